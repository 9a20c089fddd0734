using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>
/// The top of the UI ("UI Root"): a fixed virtual height in UI units scaled to the window. UI space has its origin
/// at the centre of the screen, +X right and +Y up; one unit is <see cref="PixelsPerUnit"/> pixels.
/// </summary>
public sealed class UIRoot : Component
{
    private int lastWidth, lastHeight;

    /// <summary>The virtual UI height in units (the screen's height always spans it).</summary>
    public int ActiveHeight { get; set; } = 1280;

    /// <summary>Bumped whenever the screen size changes, so anchored rectangles re-apply.</summary>
    public int ScreenVersion { get; private set; }

    /// <summary>Screen size in pixels.</summary>
    public Vector2 ScreenPixels => new(World.Input.ScreenWidth, World.Input.ScreenHeight);

    /// <summary>Pixels per UI unit at the current screen size.</summary>
    public float PixelsPerUnit => World.Input.ScreenHeight / (float)ActiveHeight;

    /// <summary>Screen width in UI units (ceiling), as screens lay themselves out.</summary>
    public int UIScreenWidth => (int)MathF.Ceiling(ActiveHeight / (float)World.Input.ScreenHeight * World.Input.ScreenWidth);

    /// <summary>Screen height in UI units (ceiling).</summary>
    public int UIScreenHeight => (int)MathF.Ceiling(ActiveHeight / (float)World.Input.ScreenHeight * World.Input.ScreenHeight);

    /// <summary>The screen's rectangle in world space (centred on the root).</summary>
    public (Vector2 Min, Vector2 Max) WorldScreenRect
    {
        get
        {
            var half = new Vector2(ActiveHeight / (float)World.Input.ScreenHeight * World.Input.ScreenWidth, ActiveHeight) / 2f;
            var c = new Vector2(Transform.Position.X, Transform.Position.Y);
            return (c - half, c + half);
        }
    }

    /// <summary>The first active UI root of a world, or null.</summary>
    public static UIRoot? Find(World world) => world.FindComponent<UIRoot>();

    /// <inheritdoc />
    protected internal override void Awake() => CheckScreen();

    /// <inheritdoc />
    protected internal override void Update() => CheckScreen();

    /// <summary>Notices a changed screen size now (also run each frame).</summary>
    public void CheckScreen()
    {
        var w = World.Input.ScreenWidth;
        var h = World.Input.ScreenHeight;
        if (w == lastWidth && h == lastHeight) return;
        lastWidth = w;
        lastHeight = h;
        ScreenVersion++;
    }
}
