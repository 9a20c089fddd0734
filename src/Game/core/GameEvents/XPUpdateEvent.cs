namespace Quorvel.Core.GameEvents;

/// <summary>Experience was set.</summary>
public sealed class XPUpdateEvent
{
    /// <summary>1 while the experience within the level is below full, else 0.</summary>
    public float Delay;
}
