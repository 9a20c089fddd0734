using System.Numerics;

namespace Quorvel.Platform.UI;

/// <summary>
/// The hit area of a UI object: touches land on it when it is on, whatever the look. It follows the size of the
/// widget on the same object unless given its own size.
/// </summary>
public sealed class UICollider : Engine.Component
{
    /// <summary>Own size in units, or null to follow the widget.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Centre offset in local units when <see cref="Size"/> is set.</summary>
    public Vector2 Center { get; set; }

    /// <summary>The hit rectangle in local units.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            if (Size is { } s) return (Center - s / 2f, Center + s / 2f);
            if (GetComponent<UIWidget>() is { } w) return w.LocalRect;
            return (Vector2.Zero, Vector2.Zero);
        }
    }

    /// <summary>True when a world point lies in the hit rectangle.</summary>
    public bool Contains(Vector2 world) => UIRect.Contains(Transform, LocalRect, world);
}
