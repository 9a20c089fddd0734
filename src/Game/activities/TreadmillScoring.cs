namespace Quorvel.Activities;

/// <summary>The treadmill's sums: the streak multiplier, the efficiency and the coins of a run.</summary>
public static class TreadmillScoring
{
    /// <summary>1 below one streak step; past it the streak factor times the whole steps of unbroken band time.</summary>
    public static float StreakMultiplier(float continuousPerfectTime, float timeForStreak, float streakMultiplier) =>
        timeForStreak > 0f && continuousPerfectTime >= timeForStreak
            ? streakMultiplier * MathF.Floor(continuousPerfectTime / timeForStreak)
            : 1f;

    /// <summary>The share of run time spent in the band; 0 for a run shorter than the minimum.</summary>
    public static float Efficiency(float totalPerfectRunTime, float totalRunTime, float minRunTime) =>
        totalRunTime >= minRunTime && totalRunTime > 0f ? Math.Clamp(totalPerfectRunTime / totalRunTime, 0f, 1f) : 0f;

    /// <summary>Coins for the run time, halves to even; 0 for a run shorter than the minimum.</summary>
    public static int Coins(float totalRunTime, float coinsPerSecond, float minRunTime) =>
        totalRunTime >= minRunTime ? (int)MathF.Round(totalRunTime * coinsPerSecond, MidpointRounding.ToEven) : 0;
}
