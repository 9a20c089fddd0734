namespace Quorvel.Core.GameEvents;

/// <summary>The gift bubble of the thought bubbles was tapped.</summary>
public sealed class GiftGlowing
{
    /// <summary>Always true.</summary>
    public bool IsShow;
}
