using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>
/// Keeps a 3D object inside the UI drawing just after the outermost panel above it that draws something, following
/// that panel whenever the toolkit renumbers its draw order.
/// </summary>
public sealed class UIRenderQueueFix : Component
{
    private readonly List<UIPanel> panels = [];
    private readonly List<MeshRenderer> renderers = [];
    private bool panelsFound;

    /// <summary>Added to the panel's render queue (set on the template).</summary>
    public int RenderQueueOffset { get; set; }

    /// <summary>The render queue last given to the materials; 0 before the first.</summary>
    public int currentRenderQueue { get; private set; }

    /// <summary>The panels on the path from the root down to this object, ancestors first; found once.</summary>
    public IReadOnlyList<UIPanel> Panels => panels;

    /// <summary>Follows the panels' render queue.</summary>
    protected override void Update()
    {
        if (!panelsFound) FindPanels();
        var q = 0;
        for (var i = 0; i < panels.Count && q == 0; i++)
            if (panels[i].IsAlive()) q = Math.Max(0, panels[i].RenderQueue);
        q += RenderQueueOffset;
        if (panels.Count < 3) q += 2;
        if (q == currentRenderQueue) return;
        renderers.Clear();
        SceneObject.CollectInChildren(renderers, includeInactive: true);
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i].Material is { } material) material.RenderQueue = q;
        currentRenderQueue = q;
    }

    private void FindPanels()
    {
        panelsFound = true;
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<UIPanel>() is { } panel) panels.Insert(0, panel);
    }
}
