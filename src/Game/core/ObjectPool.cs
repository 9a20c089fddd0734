using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Core;

/// <summary>
/// Reuses instances of templates instead of creating and destroying them. The pool lives on its own object
/// "_ObjectPool" in the current scene, so a scene load empties it and the next use makes a new one.
/// </summary>
public sealed class ObjectPool : Component
{
    /// <summary>A return waiting for its time.</summary>
    public readonly record struct DelayedPoolObject(SceneObject Instance, double EndTime);

    private static ObjectPool? _instance;

    private readonly Dictionary<Template, List<SceneObject>> prefabLookup = [];
    private readonly Dictionary<SceneObject, Template> instanceLookup = [];
    private readonly List<DelayedPoolObject> _delayedRecycle = [];
    private double sceneStart;

    /// <summary>The pool of the current scene, made on first use.</summary>
    public static ObjectPool Current
    {
        get
        {
            var world = World.Current;
            if (_instance.IsAlive() && ReferenceEquals(_instance.World, world)) return _instance;
            var holder = world.CreateObject("_ObjectPool", Vector3.Zero);
            _instance = holder.AddComponent<ObjectPool>();
            _instance.sceneStart = world.Clock.Time;
            return _instance;
        }
    }

    /// <summary>Seconds since this pool's scene was loaded.</summary>
    public double SceneTime => Clock.Time - sceneStart;

    /// <summary>Registers a template with an empty list, unless registered.</summary>
    public static void CreatePool(Template template) => Current.Register(template);

    /// <summary>Unless registered: registers the template and fills its list with <paramref name="count"/> inactive instances.</summary>
    public static void CreatePool(Template template, int count)
    {
        var pool = Current;
        if (pool.prefabLookup.ContainsKey(template)) return;
        pool.Register(template);
        var made = new List<SceneObject>(count);
        for (var i = 0; i < count; i++) made.Add(pool.Take(template, new Vector3(-1000, -1000, -1000), Quaternion.Identity, false));
        foreach (var instance in made) pool.Return(instance);
    }

    /// <summary>An active instance of the template at a placement, reused when one waits.</summary>
    public static SceneObject Spawn(Template template, Vector3 position, Quaternion rotation) => Spawn(template, position, rotation, true);

    /// <summary>An instance of the template at a placement (oldest returned first), made when none waits.</summary>
    public static SceneObject Spawn(Template template, Vector3 position, Quaternion rotation, bool isActive)
    {
        var pool = Current;
        pool.Register(template);
        return pool.Take(template, position, rotation, isActive);
    }

    /// <summary>Returns an instance now, or after <paramref name="delay"/> seconds of scene time. An unknown instance is destroyed.</summary>
    public static void Recycle(SceneObject? instance, float delay = 0f)
    {
        if (instance is null) return;
        var pool = Current;
        if (delay > 0f) pool._delayedRecycle.Add(new DelayedPoolObject(instance, pool.SceneTime + delay));
        else pool.Return(instance);
    }

    /// <summary>Carries out the returns whose time has come, keeping the others in order.</summary>
    protected override void Update()
    {
        if (_delayedRecycle.Count == 0) return;
        var now = SceneTime;
        var kept = 0;
        for (var i = 0; i < _delayedRecycle.Count; i++)
        {
            var entry = _delayedRecycle[i];
            if (entry.EndTime <= now) Return(entry.Instance);
            else _delayedRecycle[kept++] = entry;
        }
        _delayedRecycle.RemoveRange(kept, _delayedRecycle.Count - kept);
    }

    private void Register(Template template)
    {
        if (!prefabLookup.ContainsKey(template)) prefabLookup[template] = [];
    }

    private SceneObject Take(Template template, Vector3 position, Quaternion rotation, bool isActive)
    {
        var list = prefabLookup[template];
        SceneObject? instance = null;
        while (list.Count > 0 && instance is null)
        {
            var candidate = list[0];
            list.RemoveAt(0);
            if (candidate.IsAlive()) instance = candidate;
        }
        instance ??= World.Instantiate(template, position, rotation);
        instance.Transform.SetParent(Transform, worldPositionStays: false);
        instance.Transform.LocalPosition = position;
        instance.Transform.LocalRotation = rotation;
        instance.SetActive(isActive);
        instanceLookup[instance] = template;
        return instance;
    }

    private void Return(SceneObject instance)
    {
        if (instance.IsDead()) return;
        if (!instanceLookup.Remove(instance, out var template))
        {
            World.Destroy(instance);
            return;
        }
        prefabLookup[template].Add(instance);
        instance.SetActive(false);
        instance.Transform.SetParent(Transform, worldPositionStays: false);
    }
}
