namespace Quorvel.Platform.UI;

/// <summary>How a sprite covers its widget.</summary>
public enum UISpriteType
{
    /// <summary>The whole picture stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine slices: corners keep their size, edges and centre stretch.</summary>
    Sliced,
    /// <summary>The picture repeated at its own size.</summary>
    Tiled,
    /// <summary>Part of the picture shown by a fill amount.</summary>
    Filled,
}
