using Quorvel.Platform.Engine;

namespace Quorvel.Core;

/// <summary>Helpers that walk and change a tree of scene objects.</summary>
public static class SceneObjectExtension
{
    /// <summary>Sets the active flag of the object, then of each descendant, depth first.</summary>
    public static void SetRecursiveActive(this SceneObject obj, bool active)
    {
        obj.SetActive(active);
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.SetRecursiveActive(active);
    }

    /// <summary>Sets the render layer of the object and every descendant.</summary>
    public static void SetLayerRecursively(SceneObject obj, int layer) => obj.SetLayerRecursively(layer);

    /// <summary>Removes every "(Clone)" from the object's name (and the blank the engine puts before it).</summary>
    public static void CleanNameClone(this SceneObject obj) => obj.Name = obj.Name.Replace(" (Clone)", string.Empty).Replace("(Clone)", string.Empty);

    /// <summary>The direct child of that name, or the descendant at a "/"-joined path of names; null when none.</summary>
    public static SceneObject? FindChild(this SceneObject obj, string name) => obj.Transform.Find(name)?.SceneObject;

    /// <summary>The object's component of type T, or a new one added to it.</summary>
    public static T AddComponentIfNotFound<T>(this SceneObject obj) where T : Component, new() => obj.GetOrAddComponent<T>();

    /// <summary>The first component of type T on the object or, going up, on its nearest ancestor; null when none.</summary>
    public static T? GetObjectOfTypeRecursiveUp<T>(this SceneObject? obj) where T : class => obj?.GetComponentInParent<T>();
}
