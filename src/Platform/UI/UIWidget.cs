using System.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>
/// A drawn rectangle: size in UI units, pivot, colour, depth within its panel. Switching the component off stops
/// its drawing. Subclasses fill <see cref="Geometry"/> when something they show has changed.
/// </summary>
public class UIWidget : UIRect
{
    private float width = 100f, height = 100f;
    private UIPivot pivot = UIPivot.Center;
    private Color color = Color.White;
    private bool changed = true;

    /// <summary>Width in UI units.</summary>
    public float Width
    {
        get => width;
        set { var v = MathF.Max(0f, value); if (v != width) { width = v; MarkAsChanged(); } }
    }

    /// <summary>Height in UI units.</summary>
    public float Height
    {
        get => height;
        set { var v = MathF.Max(0f, value); if (v != height) { height = v; MarkAsChanged(); } }
    }

    /// <summary>Size in UI units.</summary>
    public Vector2 Size
    {
        get => new(width, height);
        set { Width = value.X; Height = value.Y; }
    }

    /// <summary>Which point of the rectangle sits at the local position.</summary>
    public UIPivot Pivot
    {
        get => pivot;
        set { if (value != pivot) { pivot = value; MarkAsChanged(); } }
    }

    /// <summary>Tint (alpha included).</summary>
    public Color Color
    {
        get => color;
        set { if (value != color) { color = value; MarkAsChanged(); } }
    }

    /// <summary>Draw order within the panel (higher on top).</summary>
    public int Depth { get; set; }

    /// <summary>The widget's quads in local space, rebuilt by <see cref="UpdateGeometry"/> after a change.</summary>
    public UIGeometry Geometry { get; } = new();

    /// <summary>The nearest panel above (or on) this widget's object, or null.</summary>
    public UIPanel? Panel => GetComponentInParent<UIPanel>();

    /// <inheritdoc />
    public override (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var min = -pivot.ToOffset() * new Vector2(width, height);
            return (min, min + new Vector2(width, height));
        }
    }

    /// <summary>Sets the size without marking the widget changed (for widgets that size themselves while filling).</summary>
    protected void SetSizeQuietly(float w, float h)
    {
        width = MathF.Max(0f, w);
        height = MathF.Max(0f, h);
    }

    /// <summary>Marks the geometry for rebuilding.</summary>
    public void MarkAsChanged() => changed = true;

    /// <summary>Rebuilds the geometry when something changed; true when it did.</summary>
    public bool UpdateGeometry()
    {
        if (!changed) return false;
        changed = false;
        Geometry.Clear();
        OnFill(Geometry);
        return true;
    }

    /// <summary>Sizes the widget to its content's natural size (sprites: the sprite's pixels).</summary>
    public virtual void MakePixelPerfect() { }

    /// <summary>Fills the quads of this widget; the base widget draws nothing.</summary>
    protected virtual void OnFill(UIGeometry geometry) { }

    /// <inheritdoc />
    protected override void ApplyEdges(float? left, float? bottom, float? right, float? top)
    {
        var p = Transform.LocalPosition;
        var offset = pivot.ToOffset();
        if (left is { } l && right is { } r)
        {
            Width = r - l;
            p.X = l + offset.X * Width;
        }
        else if (left is { } l2) p.X = l2 + offset.X * width;
        else if (right is { } r2) p.X = r2 - (1f - offset.X) * width;
        if (bottom is { } b && top is { } t)
        {
            Height = t - b;
            p.Y = b + offset.Y * Height;
        }
        else if (bottom is { } b2) p.Y = b2 + offset.Y * height;
        else if (top is { } t2) p.Y = t2 - (1f - offset.Y) * height;
        Transform.LocalPosition = p;
    }

    /// <summary>True when the point (in world units) lies in the widget's rectangle.</summary>
    public bool Contains(Vector2 world) => Contains(Transform, LocalRect, world);
}
