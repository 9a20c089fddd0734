using Quorvel.Platform.Engine;

namespace Quorvel.Core;

/// <summary>
/// Base of the game's one-per-world components (managers, the root component, the state machine). The instance is
/// looked up in the current world, and made on a persistent object when the world has none.
/// </summary>
public abstract class ComponentSingleton<T> : Component where T : ComponentSingleton<T>, new()
{
    private static readonly object _lock = new();
    private static T? _instance;
    // Destruction marks the world it happened in: tests and hosts make new worlds, and a new world starts afresh.
    private static World? quittingWorld;

    /// <summary>
    /// The one T of the current world: the cached one while it is alive and belongs to that world, else the one
    /// found in the world, else a new one on an object "(singleton) " + the type's full name that survives scene loads.
    /// Null once a T of this world has been destroyed (shut-down), or when no world runs on this thread; such a lookup
    /// is logged as a warning unless the world has quit, when every object's teardown may still ask.
    /// </summary>
    public static T? Instance
    {
        get
        {
            var world = World.CurrentOrNull;
            if (world is null) return null;
            if (quittingWorld == world)
            {
                // Destroy hooks that run while the world shuts down look their neighbours up as a matter of course.
                if (world.HasQuit) return null;
                Log.Warning("[Singleton] Instance '{0}' already destroyed on application quit. Won't create again - returning null.", typeof(T));
                return null;
            }
            lock (_lock)
            {
                if (IsUsable(_instance, world)) return _instance;
                _instance = Find(world);
                if (_instance is not null) return _instance;
                var holder = world.CreateObject("(singleton) " + typeof(T).FullName);
                world.DontDestroyOnLoad(holder);
                _instance = holder.AddComponent<T>();
                Log.Info("[Singleton] An instance of {0} is needed in the scene, so '{1}' was created with DontDestroyOnLoad.", typeof(T), holder.Name);
                return _instance;
            }
        }
    }

    /// <summary>The T of the current world when one exists; never creates one.</summary>
    public static T? Existing
    {
        get
        {
            var world = World.CurrentOrNull;
            if (world is null || quittingWorld == world) return null;
            lock (_lock)
            {
                if (IsUsable(_instance, world)) return _instance;
                var found = world.FindComponent<T>(includeInactive: true);
                if (found is not null) _instance = found;
                return found;
            }
        }
    }

    /// <summary>The destruction hook: from now on no T of this world is found or created. Overrides call the base.</summary>
    protected override void OnDestroy()
    {
        if (SceneObjectOrNullWorld() is { } world) quittingWorld = world;
        lock (_lock)
        {
            if (ReferenceEquals(_instance, this)) _instance = null;
        }
    }

    private World? SceneObjectOrNullWorld()
    {
        try { return World; }
        catch (InvalidOperationException) { return null; }
    }

    private static bool IsUsable(T? candidate, World world) =>
        candidate is not null && !candidate.IsDestroyed && ReferenceEquals(candidate.World, world);

    private static T? Find(World world)
    {
        var found = world.FindComponents<T>(includeInactive: true);
        if (found.Count > 1)
            Log.Error("[Singleton] Something went really wrong - there should never be more than 1 singleton! Reopening the scene might fix it.");
        return found.Count > 0 ? found[0] : null;
    }
}
