namespace Quorvel.Body;

/// <summary>
/// The whole numbers the screens show for the character's weight and the weight lost, and the unit keys beside them,
/// so the status bars, the stats popup, the selfie and the leaderboard window read one figure in the player's units.
/// </summary>
public static class WeightFigures
{
    /// <summary>The string-table key of the weight unit in force ("$kg.text", or "$lbs.text" with imperial units).</summary>
    public static string WeightUnitKey => IsMetric ? "$kg.text" : "$lbs.text";

    /// <summary>The string-table key of the distance unit in force ("$meters.text", or "$miles.text").</summary>
    public static string DistanceUnitKey => IsMetric ? "$meters.text" : "$miles.text";

    /// <summary>The current weight as shown, in the player's units.</summary>
    public static long ShownWeight => Whole(FitnessManager.Existing?.UnitAdaptedWeight ?? FitnessManager.BaseWeight);

    /// <summary>The weight lost since the start as shown, in the player's units.</summary>
    public static long ShownWeightLost => Whole(FitnessManager.Existing?.WeightLost ?? 0f);

    /// <summary>
    /// A weight as shown: cut toward zero to a whole number, so a kilogram counts once it is all gone; a value a float's
    /// hair under a whole number (a loss of exactly 1 kg worked out in pounds and back) counts as that number.
    /// </summary>
    public static long Whole(float value) => (long)MathF.Truncate(MathF.Round(value, 3));

    /// <summary>Whether the player's units are metric (the default before the player's settings exist).</summary>
    public static bool IsMetric => PlayerManager.Existing?.IsMetricSystem ?? true;
}
