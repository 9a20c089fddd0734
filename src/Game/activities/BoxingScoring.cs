namespace Quorvel.Activities;

/// <summary>The boxing game's sums: the streak step, the efficiency and the coins.</summary>
public static class BoxingScoring
{
    /// <summary>The streak step of a run of hits: 0 up to <paramref name="punchesForStreak"/> hits, then hits over it (whole division).</summary>
    public static int StreakStep(int hitsInARow, int punchesForStreak) =>
        punchesForStreak > 0 && hitsInARow > punchesForStreak ? hitsInARow / punchesForStreak : 0;

    /// <summary>Hits over targets made; 0 while fewer than <paramref name="minNumberOfPunches"/> targets were made.</summary>
    public static float Efficiency(int hits, int generated, int minNumberOfPunches) =>
        generated < minNumberOfPunches || generated <= 0 ? 0f : (float)hits / generated;

    /// <summary>Coins per hit times the hits, halves to even; none below <paramref name="minNumberOfPunches"/> hits.</summary>
    public static int Coins(int hits, float coinsPerPunch, int minNumberOfPunches) =>
        hits < minNumberOfPunches ? 0 : (int)MathF.Round(coinsPerPunch * hits, MidpointRounding.ToEven);
}
