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
        NumberRenderQueues();
        MoveQueuedModels();
    }

    /// <summary>Render queue of the first batch a camera draws; later batches count up from it.</summary>
    public const int FirstRenderQueue = 3000;

    // Panels that draw something take the next queue number, as draw calls would.
    private void NumberRenderQueues()
    {
        var queue = FirstRenderQueue;
        for (var i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            var draws = b.Widgets.Count > 0 || b.Models.Count > 0;
            if (b.Panel is { } panel && (draws || panel.RenderQueue == 0)) panel.RenderQueue = draws ? queue : 0;
            if (draws) queue++;
        }
    }

    // A model whose material asks for a render queue draws after the last batch at or below that queue.
    private void MoveQueuedModels()
    {
        for (var i = 0; i < batches.Count; i++)
        {
            var models = batches[i].Models;
            for (var m = models.Count - 1; m >= 0; m--)
            {
                var q = models[m].DrawnMaterial?.RenderQueue ?? 0;
                if (q <= 0) continue;
                var target = -1;
                var queue = FirstRenderQueue;
                for (var j = 0; j < batches.Count; j++)
                {
                    var b = batches[j];
                    if (b.Widgets.Count == 0 && b.Models.Count == 0) continue;
                    if (queue <= q) target = j;
                    queue++;
                }
                if (target < 0 || target == i) continue;
                var model = models[m];
                models.RemoveAt(m);
                batches[target].Models.Add(model);
            }
        }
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
            bool clipped = batch.Clipped && !panel.IgnoreParentClipping;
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
