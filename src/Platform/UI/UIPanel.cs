using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>
/// A group of widgets drawn together: panels draw in ascending <see cref="Depth"/>, each optionally clipping its
/// widgets to a region. 3D models (mesh renderers on a layer of <see cref="ModelLayerMask"/>) under a panel draw
/// right after that panel's widgets.
/// </summary>
public sealed class UIPanel : UIRect
{
    /// <summary>Draw order among panels (higher on top).</summary>
    public int Depth { get; set; }

    /// <summary>First render queue of the panel's draw calls at its camera's last draw (from 3000 up, in draw order); 0 before it has drawn.</summary>
    public int RenderQueue { get; internal set; }

    /// <summary>Whether widgets are cut to the clip region.</summary>
    public UIClipping Clipping { get; set; }

    /// <summary>Centre of the clip region in local units (before the clip offset).</summary>
    public Vector2 ClipCenter { get; set; }

    /// <summary>Size of the clip region in units.</summary>
    public Vector2 ClipSize { get; set; } = new(300f, 300f);

    /// <summary>Shift of the clip region; scroll views move the panel and shift the region back by the same amount.</summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>
    /// True when the panel draws outside the clip regions of the panels above it, for a pointer that hangs on a
    /// widget inside a scroll view yet points at it from beyond its edge.
    /// </summary>
    public bool IgnoreParentClipping { get; set; }

    /// <summary>True when the panel clips.</summary>
    public bool HasClipping => Clipping != UIClipping.None;

    /// <inheritdoc />
    public override (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            if (HasClipping)
            {
                var c = ClipCenter + ClipOffset;
                return (c - ClipSize / 2f, c + ClipSize / 2f);
            }
            if (Root is { } root)
            {
                var (min, max) = root.WorldScreenRect;
                var a = Transform.InverseTransformPoint(new Vector3(min, 0f));
                var b = Transform.InverseTransformPoint(new Vector3(max, 0f));
                return (new(a.X, a.Y), new(b.X, b.Y));
            }
            return (new(-360f, -640f), new(360f, 640f));
        }
    }

    /// <summary>True when a world point lies in the clip region (always true without clipping).</summary>
    public bool IsVisible(Vector2 world)
    {
        if (!HasClipping) return true;
        var (min, max) = WorldRect;
        return world.X >= min.X && world.X <= max.X && world.Y >= min.Y && world.Y <= max.Y;
    }

    /// <summary>True when any part of the widget lies inside the clip region (and the widget is active).</summary>
    public bool IsVisible(UIWidget? widget)
    {
        if (widget.IsDead() || !widget.SceneObject.ActiveInHierarchy) return false;
        if (!HasClipping) return true;
        var (cmin, cmax) = WorldRect;
        var (wmin, wmax) = widget.WorldRect;
        return wmax.X > cmin.X && wmin.X < cmax.X && wmax.Y > cmin.Y && wmin.Y < cmax.Y;
    }

    /// <inheritdoc />
    protected override void ApplyEdges(float? left, float? bottom, float? right, float? top)
    {
        if (!HasClipping) return;
        // Anchoring a clipped panel moves its clip region, so scroll views can fill their container.
        var (min, max) = LocalRect;
        var p = Transform.LocalPosition;
        var l = left.HasValue ? left.Value - p.X : min.X;
        var r = right.HasValue ? right.Value - p.X : max.X;
        var b = bottom.HasValue ? bottom.Value - p.Y : min.Y;
        var t = top.HasValue ? top.Value - p.Y : max.Y;
        ClipSize = new Vector2(MathF.Max(0f, r - l), MathF.Max(0f, t - b));
        ClipCenter = new Vector2((l + r) / 2f, (b + t) / 2f) - ClipOffset;
    }

    /// <summary>The layers whose mesh renderers are drawn as UI models among the panels: "Top3DHUD" and those a program adds.</summary>
    public static int ModelLayerMask { get; set; } = Layers.GetMask("Top3DHUD");

    internal static bool IsModel(MeshRenderer renderer) => (ModelLayerMask & (1 << renderer.SceneObject.Layer)) != 0;
}
