using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>
/// Builds the UI root with its cameras: "UI Root" with "UICamera" (HUD, and any model layers the program draws on it)
/// and "UITopCamera" (TopHUD and Top3DHUD).
/// </summary>
public static class UIRig
{
    /// <summary>Fills a root object as "UI Root" with the two UI cameras, the HUD camera also drawing hudModelLayers; returns the root component.</summary>
    public static UIRoot Build(SceneObject root, float hudDepth = 10f, float topDepth = 20f, int hudModelLayers = 0)
    {
        root.Name = "UI Root";
        root.Layer = Layers.NameToLayer("UI");
        var ui = root.AddComponent<UIRoot>();
        AddCamera(root, "UICamera", "HUD", hudDepth, Layers.GetMask("HUD") | hudModelLayers);
        AddCamera(root, "UITopCamera", "TopHUD", topDepth, Layers.GetMask("TopHUD", "Top3DHUD"));
        return ui;
    }

    /// <summary>Adds an orthographic UI camera child that draws and touches the given layers.</summary>
    public static UICamera AddCamera(SceneObject root, string name, string layer, float depth, int mask)
    {
        var o = root.CreateChild(name);
        o.Layer = Layers.NameToLayer(layer);
        var cam = o.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.Depth = depth;
        cam.CullingMask = mask;
        cam.ClearFlags = ClearFlags.DepthOnly;
        return o.AddComponent<UICamera>();
    }
}
