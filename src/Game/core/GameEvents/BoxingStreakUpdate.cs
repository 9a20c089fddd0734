namespace Quorvel.Core.GameEvents;

/// <summary>A boxing hit above the streak threshold.</summary>
public sealed class BoxingStreakUpdate
{
    /// <summary>Always 1.</summary>
    public int Quantity;
}
