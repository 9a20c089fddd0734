namespace Quorvel.Core.GameEvents;

/// <summary>The treadmill game ended.</summary>
public sealed class DistanceWalked
{
    /// <summary>Distance covered.</summary>
    public float Quantity;
}
