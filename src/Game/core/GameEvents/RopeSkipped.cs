namespace Quorvel.Core.GameEvents;

/// <summary>The jump-rope game ended.</summary>
public sealed class RopeSkipped
{
    /// <summary>Jumps made.</summary>
    public int Quantity;
}
