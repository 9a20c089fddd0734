using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>
/// Gathers what a UI camera draws this frame: panels in ascending depth, each with its widgets in ascending depth,
/// alpha multiplied down the tree and clip rectangles intersected. Reuses its lists, so a static screen allocates nothing.
/// </summary>
public sealed class UIDrawList
{
    private readonly List<UIDrawBatch> pool = [];
    private readonly List<UIDrawBatch> batches = [];
    private int used, order;

    private static readonly Comparison<UIDrawBatch> ByDepth = static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order);
    private static readonly Comparison<(UIWidget Widget, float Alpha, int Order)> ByWidgetDepth =
        static (a, b) => a.Widget.Depth != b.Widget.Depth ? a.Widget.Depth.CompareTo(b.Widget.Depth) : a.Order.CompareTo(b.Order);

    /// <summary>The batches of the last collection, in draw order.</summary>
    public IReadOnlyList<UIDrawBatch> Batches => batches;

    /// <summary>Collects everything a UI camera draws.</summary>
    public void Collect(UICamera camera) => Collect(camera.World, camera.LayerMask);

    /// <summary>Collects every active widget on the given layers.</summary>
    public void Collect(World world, int layerMask)
    {
        used = 0;
        order = 0;
        batches.Clear();
        var loose = Next(null, false, default, default);
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], layerMask, loose, 1f);
        batches.Sort(ByDepth);
        for (var i = 0; i < batches.Count; i++) batches[i].Widgets.Sort(ByWidgetDepth);
    }

    private UIDrawBatch Next(UIPanel? panel, bool clipped, Vector2 min, Vector2 max)
    {
        if (used == pool.Count) pool.Add(new UIDrawBatch());
        var b = pool[used++];
        b.Reset();
        b.Panel = panel;
        b.Depth = panel?.Depth ?? 0;
        b.Order = order++;
        b.Clipped = clipped;
        b.ClipMin = min;
        b.ClipMax = max;
        batches.Add(b);
        return b;
    }

    private void Visit(SceneObject obj, int mask, UIDrawBatch batch, float alpha)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var inMask = (mask & (1 << obj.Layer)) != 0;
        var rect = obj.GetComponent<UIRect>();
        // A switched-off panel hides everything it holds.
        if (rect is UIPanel { Enabled: false }) return;
        if (rect is UIPanel panel)
        {
            bool clipped = batch.Clipped;
            Vector2 min = batch.ClipMin, max = batch.ClipMax;
            if (panel.HasClipping)
            {
                var (pmin, pmax) = panel.WorldRect;
                if (clipped) { min = Vector2.Max(min, pmin); max = Vector2.Min(max, pmax); }
                else { min = pmin; max = pmax; clipped = true; }
            }
            batch = Next(panel, clipped, min, max);
        }
        if (rect is not null) alpha *= rect.Alpha;
        if (alpha <= 0.001f) return;
        if (inMask)
        {
            if (rect is UIWidget widget && widget.Enabled) batch.Widgets.Add((widget, alpha, order++));
            if (obj.GetComponent<MeshRenderer>() is { Enabled: true } model && UIPanel.IsModel(model)) batch.Models.Add(model);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].SceneObject, mask, batch, alpha);
    }
}
