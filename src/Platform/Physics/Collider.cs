using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Physics;

/// <summary>
/// A shape on a scene object that rays hit and triggers overlap; its tag and layer are its object's. Disabling the
/// component (or its object) takes it out of every query.
/// </summary>
public abstract class Collider : Component
{
    private static int nextId;

    /// <summary>A trigger only reports overlaps; a solid collider also reports them when the other one is a trigger.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The object's tag.</summary>
    public string Tag => SceneObject.Tag;

    /// <summary>The object's layer.</summary>
    public int Layer => SceneObject.Layer;

    internal int Id { get; } = Interlocked.Increment(ref nextId);

    /// <summary>World-space axis-aligned bounds.</summary>
    public (Vector3 Min, Vector3 Max) Bounds => WorldShape().Bounds();

    /// <summary>Casts a ray at this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        var d = WorldShape().Raycast(ray, out var normal);
        if (d < 0f || d > maxDistance)
        {
            hit = default;
            return false;
        }
        hit = new RaycastHit(this, ray.GetPoint(d), normal, d);
        return true;
    }

    /// <summary>True when this collider overlaps another now.</summary>
    public bool Overlaps(Collider other)
    {
        var a = WorldShape();
        var b = other.WorldShape();
        return a.Overlaps(b);
    }

    internal abstract ColliderShape WorldShape();

    /// <inheritdoc />
    protected internal override void OnEnable() => PhysicsWorld.Of(World).Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => PhysicsWorld.Of(World).Remove(this);
}
