using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>Toolkit helpers for placing views.</summary>
public static class UITools
{
    /// <summary>
    /// Instantiates a template under a parent: local position, rotation and scale reset, and the whole new tree on the
    /// parent's layer. Null (logged) when the parent or template is missing.
    /// </summary>
    public static SceneObject? AddChild(SceneObject? parent, Template? template)
    {
        if (parent.IsDead() || template is null)
        {
            Log.Error("[UITools] AddChild needs a parent and a template ({0}, {1})", parent?.Name, template?.Name);
            return null;
        }
        var child = parent.World.Instantiate(template, parent.Transform);
        child.Transform.ResetLocal();
        child.SetLayerRecursively(parent.Layer);
        return child;
    }

    /// <summary>Makes an empty child under a parent on its layer.</summary>
    public static SceneObject AddChild(SceneObject parent, string name)
    {
        var child = parent.CreateChild(name);
        child.Layer = parent.Layer;
        return child;
    }

    /// <summary>Activates or deactivates an object, re-applying the anchors of a newly shown tree.</summary>
    public static void SetActive(SceneObject? obj, bool active)
    {
        if (obj.IsDead()) return;
        obj.SetActive(active);
        if (!active) return;
        foreach (var r in obj.GetComponentsInChildren<UIRect>()) r.UpdateAnchors();
    }
}
