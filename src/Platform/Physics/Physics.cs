namespace Quorvel.Platform.Physics;

/// <summary>Ray casts against the current world's colliders (see <see cref="PhysicsWorld"/>).</summary>
public static class Physics
{
    /// <summary>The closest hit of a ray within a distance, on the layers of a mask (default: all but "Ignore Raycast").</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsWorld.DefaultRaycastLayers, bool hitTriggers = true) =>
        PhysicsWorld.Of(Engine.World.Current).Raycast(ray, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Every hit of a ray, nearest first, into a list the caller reuses; returns the count.</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> into, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsWorld.DefaultRaycastLayers, bool hitTriggers = true) =>
        PhysicsWorld.Of(Engine.World.Current).RaycastAll(ray, into, maxDistance, layerMask, hitTriggers);
}
