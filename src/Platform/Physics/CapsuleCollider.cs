using System.Numerics;

namespace Quorvel.Platform.Physics;

/// <summary>A capsule collider: a segment along a local axis swept by a radius; height counts the end caps.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Radius in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Full length including both caps, in local units.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>The axis the capsule lies along.</summary>
    public CapsuleAxis Direction { get; set; } = CapsuleAxis.Y;

    internal override ColliderShape WorldShape()
    {
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        var (axis, along, across) = Direction switch
        {
            CapsuleAxis.X => (Vector3.UnitX, s.X, MathF.Max(s.Y, s.Z)),
            CapsuleAxis.Z => (Vector3.UnitZ, s.Z, MathF.Max(s.X, s.Y)),
            _ => (Vector3.UnitY, s.Y, MathF.Max(s.X, s.Z)),
        };
        var radius = Radius * across;
        var half = MathF.Max(0f, Height * along * 0.5f - radius);
        var c = t.TransformPoint(Center);
        var dir = t.TransformDirection(axis);
        return ColliderShape.Swept(c - dir * half, c + dir * half, radius);
    }
}
