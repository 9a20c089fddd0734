using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>
/// Draws a 3D camera into the screen rectangle between two UI objects, its top-left and bottom-right corners, as
/// the UI camera sees them; the rectangle follows the corners every frame.
/// </summary>
public sealed class UIViewport : Component
{
    /// <summary>The UI camera the corners are seen by; the UI camera above this object when not set.</summary>
    public UICamera? SourceCamera { get; set; }

    /// <summary>The object at the rectangle's top-left corner.</summary>
    public Transform? TopLeft { get; set; }

    /// <summary>The object at the rectangle's bottom-right corner.</summary>
    public Transform? BottomRight { get; set; }

    /// <summary>The 3D camera drawn into the rectangle.</summary>
    public Camera? ViewportCamera { get; set; }

    /// <summary>Places the 3D camera's rectangle between the corners now (also done after every frame's steps).</summary>
    public void UpdateViewport()
    {
        if (ViewportCamera is not { } camera || TopLeft is not { } topLeft || BottomRight is not { } bottomRight) return;
        if ((SourceCamera ??= GetComponentInParent<UICamera>()) is not { } ui) return;
        var view = ui.ViewPixels;
        var a = ui.WorldToScreen(topLeft.Position) / view;
        var b = ui.WorldToScreen(bottomRight.Position) / view;
        camera.Rect = new ViewportRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(a.Y - b.Y));
    }

    /// <inheritdoc />
    protected internal override void LateUpdate() => UpdateViewport();
}
