namespace Quorvel.Core.GameEvents;

/// <summary>The stats popup was shown or hidden.</summary>
public sealed class PopupStatsActive
{
    /// <summary>True when shown.</summary>
    public bool Active;
}
