using System.Numerics;

namespace Quorvel.Platform.Physics;

/// <summary>A box collider, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Edge lengths in local units.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override ColliderShape WorldShape()
    {
        var t = Transform;
        return ColliderShape.Box(t.TransformPoint(Center), t.Rotation, Vector3.Abs(Size * 0.5f * t.LossyScale));
    }
}
