namespace Quorvel.Content;

/// <summary>The unit primitives an <see cref="ItemSketch"/> places.</summary>
public enum ItemShape
{
    /// <summary>A ball (an ellipsoid of its size).</summary>
    Ball,
    /// <summary>An upright cylinder.</summary>
    Can,
    /// <summary>A cone pointing up.</summary>
    Cone,
    /// <summary>A ring lying flat.</summary>
    Ring,
    /// <summary>A softly rounded block.</summary>
    Block,
}
