using System.Numerics;

namespace Quorvel.Platform.UI;

/// <summary>Which point of a rectangle sits at its local position.</summary>
public enum UIPivot
{
    /// <summary>Top left corner.</summary>
    TopLeft,
    /// <summary>Middle of the top edge.</summary>
    Top,
    /// <summary>Top right corner.</summary>
    TopRight,
    /// <summary>Middle of the left edge.</summary>
    Left,
    /// <summary>Centre.</summary>
    Center,
    /// <summary>Middle of the right edge.</summary>
    Right,
    /// <summary>Bottom left corner.</summary>
    BottomLeft,
    /// <summary>Middle of the bottom edge.</summary>
    Bottom,
    /// <summary>Bottom right corner.</summary>
    BottomRight,
}

/// <summary>Pivot helpers.</summary>
public static class UIPivotExtensions
{
    /// <summary>The pivot as fractions of the size: (0, 0) bottom left, (1, 1) top right.</summary>
    public static Vector2 ToOffset(this UIPivot pivot) => pivot switch
    {
        UIPivot.TopLeft => new(0f, 1f),
        UIPivot.Top => new(0.5f, 1f),
        UIPivot.TopRight => new(1f, 1f),
        UIPivot.Left => new(0f, 0.5f),
        UIPivot.Center => new(0.5f, 0.5f),
        UIPivot.Right => new(1f, 0.5f),
        UIPivot.BottomLeft => new(0f, 0f),
        UIPivot.Bottom => new(0.5f, 0f),
        _ => new(1f, 0f),
    };
}
