using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>
/// A 3D view inside a screen: the toolkit's viewport draws a camera into the rectangle between two corner objects,
/// and <see cref="SetViewport"/> places those corners against the screen.
/// </summary>
public class Camera3D : Component
{
    /// <summary>The toolkit's viewport that draws the camera between the two corners.</summary>
    public UIViewport? ViewportCamera { get; set; }

    /// <summary>A camera kept for templates; nothing reads it.</summary>
    public Camera? Cam { get; set; }

    /// <summary>The anchored rectangle on the top-left corner object.</summary>
    public UIRect? topLeftAnchor { get; private set; }

    /// <summary>The anchored rectangle on the bottom-right corner object.</summary>
    public UIRect? bottomRightAnchor { get; private set; }

    /// <summary>Finds the corners' rectangles when the viewport was already given.</summary>
    protected override void Awake() => FindAnchors();

    /// <summary>
    /// Anchors the top-left corner at the screen's top-left corner plus <paramref name="topLeft"/> and the bottom-right
    /// corner at the screen's bottom-right corner plus <paramref name="bottomRight"/>, both in fractions of the screen's
    /// size (x right, y up); the camera then draws between them.
    /// </summary>
    public void SetViewport(Vector2 topLeft, Vector2 bottomRight)
    {
        FindAnchors();
        if (topLeftAnchor is { } a) Anchor(a, topLeft.X, 1f + topLeft.Y);
        if (bottomRightAnchor is { } b) Anchor(b, 1f + bottomRight.X, bottomRight.Y);
        ViewportCamera?.UpdateViewport();
    }

    private void FindAnchors()
    {
        if (ViewportCamera is not { } viewport) return;
        if (topLeftAnchor.IsDead()) topLeftAnchor = viewport.TopLeft?.SceneObject.GetComponent<UIRect>();
        if (bottomRightAnchor.IsDead()) bottomRightAnchor = viewport.BottomRight?.SceneObject.GetComponent<UIRect>();
    }

    // All four edges on one screen point: the corner object sits there whatever its size.
    private static void Anchor(UIRect corner, float x, float y)
    {
        corner.LeftAnchor.Set(null, x, 0f);
        corner.RightAnchor.Set(null, x, 0f);
        corner.BottomAnchor.Set(null, y, 0f);
        corner.TopAnchor.Set(null, y, 0f);
        corner.UpdateAnchors();
    }
}
