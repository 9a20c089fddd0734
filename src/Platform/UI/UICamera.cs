using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>
/// The UI pass of a camera ("UICamera", "UITopCamera", "UISelfieCamera"): draws the panels on the camera's layers
/// over what was drawn before, takes touches for them, and converts between screen, viewport and UI world points.
/// </summary>
public sealed class UICamera : Component, ICameraPass
{
    private Camera? camera;

    /// <summary>The camera on the same object.</summary>
    public Camera? Camera => camera.IsAlive() ? camera : camera = GetComponent<Camera>();

    /// <summary>Layers drawn and touched (the camera's culling mask).</summary>
    public int LayerMask => Camera?.CullingMask ?? 0;

    /// <summary>Draw and touch order among UI cameras (the camera's depth).</summary>
    public float Depth => Camera?.Depth ?? 0f;

    /// <summary>The UI root this camera belongs to.</summary>
    public UIRoot? Root => GetComponentInParent<UIRoot>() ?? UIRoot.Find(World);

    /// <summary>Size of what the camera draws into, in pixels (its render target, else the screen).</summary>
    public Vector2 ViewPixels => Camera?.TargetTexture is { } t ? new(t.Width, t.Height) : new(World.Input.ScreenWidth, World.Input.ScreenHeight);

    /// <summary>Pixels per UI unit for this camera's view.</summary>
    public float PixelsPerUnit => ViewPixels.Y / (Root?.ActiveHeight ?? 1280);

    /// <summary>UI world point of a screen point (pixels, origin bottom left).</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var c = Transform.Position;
        var p = (screen - ViewPixels / 2f) / PixelsPerUnit;
        return new Vector3(c.X + p.X, c.Y + p.Y, 0f);
    }

    /// <summary>Screen point (pixels, origin bottom left) of a UI world point.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var c = Transform.Position;
        return new Vector2(world.X - c.X, world.Y - c.Y) * PixelsPerUnit + ViewPixels / 2f;
    }

    /// <summary>UI world point of a viewport point (0..1 across the view; z is kept as given).</summary>
    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var w = ScreenToWorld(new Vector2(viewport.X, viewport.Y) * ViewPixels);
        return w with { Z = viewport.Z };
    }

    /// <summary>Viewport point (0..1) of a UI world point.</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var s = WorldToScreen(world) / ViewPixels;
        return new Vector3(s.X, s.Y, world.Z);
    }

    /// <summary>Draws this camera's UI (called by the renderer in camera order).</summary>
    public void Draw(Camera camera) => UIRenderer.Shared.Draw(this);

    /// <inheritdoc />
    protected internal override void OnEnable() => UIEventSystem.Of(World).Register(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => UIEventSystem.Of(World).Unregister(this);
}
