using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Core;

/// <summary>Creating, parenting and destroying engine objects with null checks.</summary>
public static class ObjectExtensions
{
    /// <summary>The value; when it is null, logs that with the frame number and T's name (and the message) and gives null.</summary>
    public static T? BreakIfNull<T>(this T? value, string? optionalMessage = null, params object?[] formatArgs) where T : class
    {
        if (value is not null && !(value is EngineObject e && e.IsDestroyed)) return value;
        var frame = World.CurrentOrNull?.Clock.FrameCount ?? 0;
        var suffix = optionalMessage is null ? string.Empty : " --> " + Log.SafeFormat(optionalMessage, formatArgs);
        Log.Error("[ERROR] [{0}] object [{1}] is null{2}", frame, typeof(T).Name, suffix);
        return null;
    }

    /// <summary>A new instance of the template.</summary>
    public static SceneObject Instantiate(Template template) => World.Current.Instantiate(template);

    /// <summary>A new instance of the template at a world placement.</summary>
    public static SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation) =>
        World.Current.Instantiate(template, position, rotation);

    /// <summary>Makes the child a child of the parent, keeping its placement in the world.</summary>
    public static SceneObject AddAsChild(this SceneObject parent, SceneObject child)
    {
        child.Transform.SetParent(parent.Transform, worldPositionStays: true);
        return child;
    }

    /// <summary>Parents the child, then makes its former world position and rotation its local ones.</summary>
    public static SceneObject AddAsChildRelative(this SceneObject parent, SceneObject child)
    {
        var position = child.Transform.Position;
        var rotation = child.Transform.Rotation;
        parent.AddAsChild(child);
        child.Transform.LocalPosition = position;
        child.Transform.LocalRotation = rotation;
        return child;
    }

    /// <summary>Destroys the object at the end of the frame, unless it is null.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj.IsAlive()) World.Current.Destroy(obj);
    }
}
