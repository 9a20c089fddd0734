namespace Quorvel.Core.GameEvents;

/// <summary>The weight changed.</summary>
public sealed class WeightUpdateEvent
{
    /// <summary>The current weight in kilograms.</summary>
    public float Weight;

    /// <summary>Weight lost by this change, in pounds.</summary>
    public float LbsLost;

    /// <summary>Always 0.</summary>
    public float Delay;
}
