using System.Numerics;

namespace Quorvel.Platform.Physics;

/// <summary>A sphere collider; its radius scales with the largest axis of its object's scale.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Radius in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    internal override ColliderShape WorldShape()
    {
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        var c = t.TransformPoint(Center);
        return ColliderShape.Swept(c, c, Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
