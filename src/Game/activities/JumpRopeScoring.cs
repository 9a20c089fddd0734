namespace Quorvel.Activities;

/// <summary>The jump rope's sums: efficiency from turns and fails, the coins of the counted jumps, and the playback-speed map.</summary>
public static class JumpRopeScoring
{
    /// <summary>The share of turns without a fail, within [0, 1]; 0 unless there were more turns than the minimum.</summary>
    public static float Efficiency(int turns, int fails, int minNumberOfTurns) =>
        turns > minNumberOfTurns && turns > 0 ? Math.Clamp((turns - fails) / (float)turns, 0f, 1f) : 0f;

    /// <summary>Coins per jump times the counted jumps, halves to even; 0 below the minimum.</summary>
    public static int Coins(int jumps, float coinsPerJump, int minNumberOfTurns) =>
        jumps >= minNumberOfTurns ? (int)MathF.Round(coinsPerJump * jumps, MidpointRounding.ToEven) : 0;

    /// <summary>
    /// Slope and intercept that take the slowest rope to playback speed 1 and the fastest to 2; flat at 1 when the
    /// range is empty (no faster rope than the slowest, or no rope at all).
    /// </summary>
    public static (float Slope, float Intercept) PlaybackMap(float lowest, float highest)
    {
        if (!float.IsFinite(lowest) || !float.IsFinite(highest) || highest <= lowest) return (0f, 1f);
        var slope = 1f / (highest - lowest);
        return (slope, 1f - lowest * slope);
    }
}
