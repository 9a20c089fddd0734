namespace Quorvel.Body;

/// <summary>The character's weight from its fat, muscle and thin points, its display units and the weight-loss reward.</summary>
public sealed class FitnessManager
{
    /// <summary>Kilograms of body weight per fat point.</summary>
    public static float FatKiloPerPoint => 0;

    /// <summary>Kilograms of body weight per muscle point.</summary>
    public static float MuscleKiloPerPoint => 0;

    /// <summary>Kilograms taken off per thin point.</summary>
    public static float ThinKiloPerPoint => 0;
}
