namespace Quorvel.Core.GameEvents;

/// <summary>The gift box opened.</summary>
public sealed class IncentiveGiftUpdate
{
    /// <summary>Always 1.</summary>
    public int Quantity;
}
