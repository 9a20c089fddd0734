namespace Quorvel.Platform.UI;

/// <summary>How a filled sprite grows with its fill amount.</summary>
public enum UIFillDirection
{
    /// <summary>From the left edge to the right (right to left when inverted).</summary>
    Horizontal,
    /// <summary>From the bottom edge up (top down when inverted).</summary>
    Vertical,
    /// <summary>A full turn around the centre, from the top clockwise (counter-clockwise when inverted).</summary>
    Radial360,
}
