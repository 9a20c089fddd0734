namespace Quorvel.Activities;

/// <summary>The dumbbells' sums: efficiency as the share of the perfect set, and the coins of the repetitions.</summary>
public static class DumbbellScoring
{
    /// <summary>Repetitions over the perfect count, within [0, 1]; 0 for a perfect count of 0 or less.</summary>
    public static float Efficiency(int reps, float repsPerfect) => repsPerfect > 0f ? Math.Clamp(reps / repsPerfect, 0f, 1f) : 0f;

    /// <summary>Coins per repetition times the repetitions, halves to even.</summary>
    public static int Coins(int reps, float coinsPerRep) => (int)MathF.Round(coinsPerRep * reps, MidpointRounding.ToEven);
}
