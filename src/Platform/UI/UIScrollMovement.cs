namespace Quorvel.Platform.UI;

/// <summary>Axes a scroll view moves along.</summary>
public enum UIScrollMovement
{
    /// <summary>Left and right only.</summary>
    Horizontal,
    /// <summary>Up and down only.</summary>
    Vertical,
    /// <summary>Both axes.</summary>
    Unrestricted,
}
