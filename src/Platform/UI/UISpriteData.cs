namespace Quorvel.Platform.UI;

/// <summary>One named picture of an atlas: its pixel rectangle and the borders that stay unscaled when sliced.</summary>
public sealed record UISpriteData(string Name, int X, int Y, int Width, int Height, int BorderLeft, int BorderBottom, int BorderRight, int BorderTop)
{
    /// <summary>True when any border is set (the sprite can be sliced).</summary>
    public bool HasBorder => BorderLeft > 0 || BorderRight > 0 || BorderTop > 0 || BorderBottom > 0;
}
