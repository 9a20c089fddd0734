using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Physics;

/// <summary>
/// The world's colliders: ray casts on demand, and on each fixed tick the overlaps where at least one collider is a
/// trigger, reported as enter, stay and exit to the <see cref="ITriggerReceiver"/> components on both objects.
/// Colliders on the same object never report each other.
/// </summary>
public sealed class PhysicsWorld : IWorldSystem
{
    /// <summary>The mask of the default ray casts: every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    private readonly List<Collider> colliders = [];
    private readonly List<ColliderShape> shapes = [];
    private readonly List<(System.Numerics.Vector3 Min, System.Numerics.Vector3 Max)> bounds = [];
    private Dictionary<long, (Collider A, Collider B)> overlaps = [];
    private Dictionary<long, (Collider A, Collider B)> previous = [];
    private readonly List<(Collider A, Collider B)> exits = [];
    private readonly List<(Collider A, Collider B, TriggerPhase Phase)> reports = [];

    /// <summary>The world's physics, added on first use.</summary>
    public static PhysicsWorld Of(World world) => world.GetOrAddSystem<PhysicsWorld>();

    /// <summary>Colliders taking part now.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>The closest collider a ray hits in front of its origin within a distance, on the layers of a mask.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = true)
    {
        hit = default;
        var found = false;
        var best = maxDistance;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Eligible(c, layerMask, hitTriggers)) continue;
            if (!c.Raycast(ray, out var h, best)) continue;
            if (found && h.Distance >= best) continue;
            hit = h;
            best = h.Distance;
            found = true;
        }
        return found;
    }

    /// <summary>Fills a list with every hit of a ray, nearest first; returns the count.</summary>
    public int RaycastAll(Ray ray, List<RaycastHit> into, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = true)
    {
        into.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Eligible(c, layerMask, hitTriggers) || !c.Raycast(ray, out var h, maxDistance)) continue;
            var at = into.Count;
            while (at > 0 && into[at - 1].Distance > h.Distance) at--;
            into.Insert(at, h);
        }
        return into.Count;
    }

    /// <inheritdoc />
    public void FixedStep(World world) => StepTriggers();

    /// <summary>Finds this tick's overlaps and reports the changes (the fixed tick calls it).</summary>
    public void StepTriggers()
    {
        shapes.Clear();
        bounds.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var s = colliders[i].WorldShape();
            shapes.Add(s);
            bounds.Add(s.Bounds());
        }
        (previous, overlaps) = (overlaps, previous);
        overlaps.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            for (var j = i + 1; j < colliders.Count; j++)
            {
                var b = colliders[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.SceneObject == b.SceneObject) continue;
                var (amin, amax) = bounds[i];
                var (bmin, bmax) = bounds[j];
                if (amin.X > bmax.X || bmin.X > amax.X || amin.Y > bmax.Y || bmin.Y > amax.Y || amin.Z > bmax.Z || bmin.Z > amax.Z) continue;
                if (!shapes[i].Overlaps(shapes[j])) continue;
                overlaps[Key(a, b)] = a.Id < b.Id ? (a, b) : (b, a);
            }
        }
        // Reports are gathered first: a receiver may switch colliders off, which changes the overlap set.
        reports.Clear();
        foreach (var (key, pair) in overlaps)
            reports.Add((pair.A, pair.B, previous.ContainsKey(key) ? TriggerPhase.Stay : TriggerPhase.Enter));
        foreach (var (key, pair) in previous)
            if (!overlaps.ContainsKey(key)) reports.Add((pair.A, pair.B, TriggerPhase.Exit));
        for (var i = 0; i < reports.Count; i++)
        {
            var (a, b, phase) = reports[i];
            if (phase != TriggerPhase.Exit && !overlaps.ContainsKey(Key(a, b))) continue;
            Deliver(a, b, phase);
        }
        reports.Clear();
    }

    internal void Add(Collider c)
    {
        if (!colliders.Contains(c)) colliders.Add(c);
    }

    internal void Remove(Collider c)
    {
        if (!colliders.Remove(c)) return;
        // An exit handler may switch off another collider: that nested removal works above this one's entries.
        var start = exits.Count;
        foreach (var (_, pair) in overlaps)
            if (pair.A == c || pair.B == c) exits.Add(pair);
        var end = exits.Count;
        for (var i = start; i < end; i++)
        {
            var pair = exits[i];
            if (!overlaps.Remove(Key(pair.A, pair.B))) continue;
            Deliver(pair.A, pair.B, TriggerPhase.Exit);
        }
        exits.RemoveRange(start, exits.Count - start);
    }

    private static bool Eligible(Collider c, int layerMask, bool hitTriggers) =>
        (hitTriggers || !c.IsTrigger) && (layerMask & (1 << c.SceneObject.Layer)) != 0;

    private static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private static void Deliver(Collider a, Collider b, TriggerPhase phase)
    {
        Tell(a, b, phase);
        Tell(b, a, phase);
    }

    private static void Tell(Collider self, Collider other, TriggerPhase phase)
    {
        if (self.SceneObject.IsDestroyed) return;
        var list = self.SceneObject.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not ITriggerReceiver r || list[i].IsDestroyed || !list[i].IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter: r.OnTriggerEnter(other); break;
                    case TriggerPhase.Stay: r.OnTriggerStay(other); break;
                    default: r.OnTriggerExit(other); break;
                }
            }
            catch (Exception e) { Log.Exception(e, "[PhysicsWorld] Trigger " + phase + " failed on " + self.SceneObject.Name); }
        }
    }

    private enum TriggerPhase { Enter, Stay, Exit }
}
