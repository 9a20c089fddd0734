using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

// Placing loose panels and objects under the UI cameras, and the UI's size in UI units.
public sealed partial class GUIManager
{
    /// <summary>
    /// Places the panel template "GUI/" + name under a UI camera with that camera's layer on its whole tree, and lays
    /// its anchored rectangles out against the screen at once; null (and nothing placed) when the template is missing.
    /// </summary>
    public SceneObject? CreateNewPanel(string panelName, CameraType cameraType)
    {
        var template = World.Resources.Load<Template>(UIPaths.Combine(UIPaths.KPrefabsGUI, panelName));
        if (template is null) return null;
        var panel = InstantiatePrefabInsideUIHierarchy(template, cameraType, true);
        if (panel is null) return null;
        foreach (var rect in panel.GetComponentsInChildren<UIRect>(includeInactive: true)) rect.UpdateAnchors();
        return panel;
    }

    /// <summary>
    /// Moves an existing object under the HUD camera (<see cref="CameraType.HUDCamera"/>) or the top camera (any other
    /// type), with its local placement reset and, with <paramref name="forceLayer"/>, the camera's layer on its tree.
    /// </summary>
    public void SetCamera(SceneObject target, CameraType cameraType, bool forceLayer)
    {
        var camera = cameraType == CameraType.HUDCamera ? Camera2D : TopCamera2D;
        if (camera.IsDead())
        {
            Log.Error("[GUIManager] no {0} to move {1} under", cameraType == CameraType.HUDCamera ? "HUD camera" : "top camera", target.Name);
            return;
        }
        target.Transform.SetParent(camera.Transform, worldPositionStays: false);
        target.Transform.ResetLocal();
        if (forceLayer) target.SetLayerRecursively(camera.SceneObject.Layer);
    }

    /// <summary>The camera of the UI camera under a widget's UI root; null, with an error, when either is missing.</summary>
    public Camera? GetCameraForUIElement(UIRect widget)
    {
        if (widget.Root is not { } root)
        {
            Log.Error("[GUIManager] no UI root above {0}", widget.SceneObject.Name);
            return null;
        }
        if (root.GetComponentInChildren<UICamera>(includeInactive: true)?.Camera is not { } camera)
        {
            Log.Error("[GUIManager] no UI camera under {0}", root.SceneObject.Name);
            return null;
        }
        return camera;
    }

    /// <summary>The screen's width in UI units (rounded up); 0 without a UI root.</summary>
    public int UIScreenWidth => UIRoot.IsAlive() ? UIRoot.UIScreenWidth : 0;

    /// <summary>The screen's height in UI units (rounded up); 0 without a UI root.</summary>
    public int UIScreenHeight => UIRoot.IsAlive() ? UIRoot.UIScreenHeight : 0;

    /// <summary>Width over height of the UI, to the nearest whole number (halves to even); 0 without a UI root.</summary>
    public int AspectRatioRound => UIScreenHeight == 0 ? 0 : (int)Math.Round(UIScreenWidth / (double)UIScreenHeight, MidpointRounding.ToEven);
}
