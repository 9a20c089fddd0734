namespace Quorvel.Core.GameEvents;

/// <summary>The boxing game ended.</summary>
public sealed class BoxingPunchUpdate
{
    /// <summary>Punches thrown.</summary>
    public int Quantity;
}
