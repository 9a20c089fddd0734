using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>
/// Base of panels and widgets: an alpha that multiplies down the tree and four edge anchors that are applied
/// when the rectangle is enabled, when the screen changes size and on <see cref="UpdateAnchors"/>.
/// UI rectangles are assumed unrotated for anchoring. Only an anchored rectangle takes a frame step, so the many
/// free widgets of a screen cost the frame loop nothing (a subclass with its own Update sets WantsUpdate itself).
/// </summary>
public abstract class UIRect : Component
{
    private float alpha = 1f;
    private int appliedScreenVersion = -1;
    private bool updatingAnchors;
    private UIRoot? root;

    /// <summary>Makes a free rectangle, which takes no frame step until an edge is anchored.</summary>
    protected UIRect()
    {
        LeftAnchor.Owner = RightAnchor.Owner = BottomAnchor.Owner = TopAnchor.Owner = this;
        WantsUpdate = false;
    }

    /// <summary>Own alpha; the drawn alpha is the product with every UI rectangle above.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Alpha times the alpha of every UI rectangle above.</summary>
    public float FinalAlpha
    {
        get
        {
            var a = alpha;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var r = t.SceneObject.GetComponent<UIRect>();
                if (r is not null) return a * r.FinalAlpha;
            }
            return a;
        }
    }

    /// <summary>Left edge anchor.</summary>
    public UIAnchorPoint LeftAnchor { get; } = new();

    /// <summary>Right edge anchor.</summary>
    public UIAnchorPoint RightAnchor { get; } = new();

    /// <summary>Bottom edge anchor.</summary>
    public UIAnchorPoint BottomAnchor { get; } = new();

    /// <summary>Top edge anchor.</summary>
    public UIAnchorPoint TopAnchor { get; } = new();

    /// <summary>Re-apply the anchors every frame (for targets that move); off by default.</summary>
    public bool AnchorsEveryFrame { get; set; }

    /// <summary>True when any edge is anchored.</summary>
    public bool IsAnchored => LeftAnchor.IsSet || RightAnchor.IsSet || BottomAnchor.IsSet || TopAnchor.IsSet;

    /// <summary>The rectangle in its own local space (min corner, max corner).</summary>
    public abstract (Vector2 Min, Vector2 Max) LocalRect { get; }

    /// <summary>The UI root this rectangle lives under (or the world's first), or null; found once and kept.</summary>
    public UIRoot? Root => root.IsAlive() ? root : root = GetComponentInParent<UIRoot>() ?? UIRoot.Find(World);

    /// <summary>Anchors all four edges to a target (null = the screen) with absolute offsets.</summary>
    public void SetAnchors(UIRect? target, float left, float bottom, float right, float top)
    {
        LeftAnchor.Set(target, 0f, left);
        BottomAnchor.Set(target, 0f, bottom);
        RightAnchor.Set(target, 1f, right);
        TopAnchor.Set(target, 1f, top);
        UpdateAnchors();
    }

    /// <summary>The rectangle's corners in world space (assuming no rotation).</summary>
    public (Vector2 Min, Vector2 Max) WorldRect
    {
        get
        {
            var (min, max) = LocalRect;
            var a = Transform.TransformPoint(new Vector3(min, 0f));
            var b = Transform.TransformPoint(new Vector3(max, 0f));
            return (Vector2.Min(new(a.X, a.Y), new(b.X, b.Y)), Vector2.Max(new(a.X, a.Y), new(b.X, b.Y)));
        }
    }

    /// <summary>Moves the anchored edges to their targets now.</summary>
    public void UpdateAnchors()
    {
        if (!IsAnchored || SceneObjectOrNull is null || updatingAnchors) return;
        appliedScreenVersion = Root?.ScreenVersion ?? 0;
        updatingAnchors = true;
        try
        {
            float? left = Edge(LeftAnchor, true), right = Edge(RightAnchor, true);
            float? bottom = Edge(BottomAnchor, false), top = Edge(TopAnchor, false);
            ApplyEdges(left, bottom, right, top);
        }
        finally { updatingAnchors = false; }
    }

    /// <summary>Places the rectangle so its edges (in the parent's space; null = unchanged) are where given.</summary>
    protected abstract void ApplyEdges(float? left, float? bottom, float? right, float? top);

    /// <inheritdoc />
    protected internal override void OnEnable() => UpdateAnchors();

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (!IsAnchored) return;
        var version = Root?.ScreenVersion ?? 0;
        if (AnchorsEveryFrame || version != appliedScreenVersion) UpdateAnchors();
    }

    internal void OnAnchoringChanged() => WantsUpdate = IsAnchored;

    private float? Edge(UIAnchorPoint anchor, bool horizontal)
    {
        if (!anchor.IsSet) return null;
        Vector2 min, max;
        if (anchor.Target is { } target && target.IsAlive())
        {
            // A target that has not caught up with the screen yet is anchored first, whatever the frame order.
            if (target != this && !target.updatingAnchors && target.IsAnchored && target.appliedScreenVersion != appliedScreenVersion)
                target.UpdateAnchors();
            (min, max) = target.WorldRect;
        }
        else if (Root is { } root) (min, max) = root.WorldScreenRect;
        else return null;
        var world = Vector2.Lerp(min, max, anchor.Relative);
        var parent = Transform.Parent;
        var local = parent is null ? world : ToVector2(parent.InverseTransformPoint(new Vector3(world, 0f)));
        // The absolute offset is in UI units of the parent's space.
        return (horizontal ? local.X : local.Y) + anchor.Absolute;
    }

    /// <summary>True when a world point lies in a rectangle given in a transform's local space.</summary>
    internal static bool Contains(Transform transform, (Vector2 Min, Vector2 Max) local, Vector2 world)
    {
        var p = transform.InverseTransformPoint(new Vector3(world, 0f));
        return p.X >= local.Min.X && p.X <= local.Max.X && p.Y >= local.Min.Y && p.Y <= local.Max.Y;
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
