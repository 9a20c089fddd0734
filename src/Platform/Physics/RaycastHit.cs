using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The object the collider sits on.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>That object's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>That object's tag ("TouchReaction", "InteractiveObject").</summary>
    public string Tag => Collider.SceneObject.Tag;
}
