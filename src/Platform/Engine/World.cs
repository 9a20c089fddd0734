using System.Numerics;

namespace Quorvel.Platform.Engine;

/// <summary>
/// Holds the scene objects and runs the frame loop. One frame: input snapshot, scene loads due, main-thread queue,
/// fixed steps, starts and frame steps, routines, late steps, render, end-of-frame waits and destruction.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] private static World? current;

    private readonly List<SceneObject> roots = [];
    private readonly List<Component> components = [];
    // Components whose type overrides a frame hook, in creation order, so the loop visits only those.
    private readonly List<Component> updaters = [];
    private readonly List<Component> lateUpdaters = [];
    private readonly List<Component> fixedUpdaters = [];
    private readonly List<Component> pendingAwake = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<EngineObject> pendingDestroy = [];
    private readonly List<(EngineObject Target, double At)> timedDestroy = [];
    private readonly List<IWorldSystem> systems = [];
    private readonly List<SceneObject> destroyScratch = [];
    private int batchDepth;
    private int destroyedComponents;
    private double fixedAccumulator;

    /// <summary>Creates an empty world and makes it the current one of this thread.</summary>
    public World(TimeProvider? timeProvider = null)
    {
        TimeProvider = timeProvider ?? TimeProvider.System;
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Resources = new ResourceRegistry(this);
        current = this;
    }

    /// <summary>The world of the running frame loop on this thread.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    /// <summary>The current world of this thread, or null.</summary>
    public static World? CurrentOrNull => current;

    /// <summary>Frame time.</summary>
    public Clock Clock { get; } = new();

    /// <summary>Wall-clock time; tests replace it to move time.</summary>
    public TimeProvider TimeProvider { get; }

    /// <summary>Callbacks from other threads and services, run each frame on the main thread.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>This frame's input.</summary>
    public Input Input { get; } = new();

    /// <summary>Where input comes from (the window, or a script in tests).</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>Draws frames; null when headless.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>True when no window exists and nothing is drawn.</summary>
    public bool IsHeadless => Renderer is null;

    /// <summary>The routines of every component.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>Scene registry and loading.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Shipped resources by path.</summary>
    public ResourceRegistry Resources { get; }

    /// <summary>True while the application is paused (minimised).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True once quit has been delivered.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Raised when the game asks to go to the background (the back key at the top level).</summary>
    public event Action? BackgroundRequested;

    /// <summary>Raised when the game asks to close.</summary>
    public event Action? QuitRequested;

    /// <summary>Root objects in creation order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Makes this world the current one of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Adds a world-wide system.</summary>
    public void AddSystem(IWorldSystem system) => systems.Add(system);

    /// <summary>The system of a type, added on first use.</summary>
    public T GetOrAddSystem<T>() where T : class, IWorldSystem, new()
    {
        var system = GetSystem<T>();
        if (system is null)
        {
            system = new T();
            systems.Add(system);
        }
        return system;
    }

    /// <summary>The first system of a type, or null.</summary>
    public T? GetSystem<T>() where T : class, IWorldSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>Creates an empty active root object.</summary>
    public SceneObject CreateObject(string name)
    {
        var obj = new SceneObject(this, name) { LastActiveInHierarchy = true };
        roots.Add(obj);
        return obj;
    }

    /// <summary>Creates a root object at a world position.</summary>
    public SceneObject CreateObject(string name, Vector3 position)
    {
        var obj = CreateObject(name);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    /// <summary>Marks the root of an object's tree to survive scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject obj) => obj.Transform.Root.SceneObject.SurvivesSceneLoad = true;

    /// <summary>
    /// Defers creation hooks until <see cref="EndBatch"/>, so that a scene or template is fully built, fields included,
    /// before any of its components wakes; hooks then run in creation order.
    /// </summary>
    public void BeginBatch() => batchDepth++;

    /// <summary>Ends a batch; at the outermost end the deferred creation hooks run.</summary>
    public void EndBatch()
    {
        if (batchDepth == 0) throw new InvalidOperationException("EndBatch without BeginBatch.");
        if (--batchDepth > 0) return;
        for (var i = 0; i < pendingAwake.Count; i++)
        {
            var c = pendingAwake[i];
            if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy) Wake(c);
        }
        pendingAwake.Clear();
    }

    /// <summary>Builds an instance of a template (named after it with " (Clone)"), optionally under a parent.</summary>
    public SceneObject Instantiate(Template template, Transform? parent = null, bool worldPositionStays = false)
    {
        BeginBatch();
        SceneObject root;
        try
        {
            root = CreateObject(template.Name + " (Clone)");
            if (parent is not null) root.Transform.SetParent(parent, worldPositionStays);
            template.Build(root);
        }
        finally
        {
            EndBatch();
        }
        return root;
    }

    /// <summary>Builds an instance of a template at a world position and rotation.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        BeginBatch();
        try
        {
            var root = Instantiate(template, parent);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            return root;
        }
        finally
        {
            EndBatch();
        }
    }

    /// <summary>First active root or descendant object with this name, or null.</summary>
    public SceneObject? Find(string name)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var hit = FindActive(roots[i], name);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>First live component of type T in the world (also one whose creation hook has not run yet).</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.SceneObject.ActiveInHierarchy)) return t;
        return null;
    }

    /// <summary>Every live component of type T in the world.</summary>
    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindComponents(list, includeInactive);
        return list;
    }

    /// <summary>Adds every live component of type T in the world to a list the caller reuses (no allocation).</summary>
    public void FindComponents<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.SceneObject.ActiveInHierarchy)) into.Add(t);
    }

    /// <summary>Number of live components of type T in the world.</summary>
    public int CountComponents<T>() where T : class
    {
        var n = 0;
        foreach (var c in components)
            if (c is T && !c.IsDestroyed) n++;
        return n;
    }

    /// <summary>Destroys an object (with its subtree) or a component at the end of this frame, or after a delay in scaled seconds.</summary>
    public void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target.IsDead()) return;
        if (delaySeconds > 0f) timedDestroy.Add((target, Clock.Time + delaySeconds));
        else if (!pendingDestroy.Contains(target)) pendingDestroy.Add(target);
    }

    /// <summary>Destroys an object (with its subtree) or a component now.</summary>
    public void DestroyImmediate(EngineObject? target)
    {
        switch (target)
        {
            case null: return;
            case { IsDestroyed: true }: return;
            case SceneObject o: DestroyObjectNow(o); break;
            case Component c: DestroyComponentNow(c); break;
        }
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/> real time.</summary>
    public void Step(float realSeconds)
    {
        current = this;
        Clock.BeginFrame(realSeconds);
        Input.BeginFrame(Clock.UnscaledDeltaTime);
        InputSource?.Poll(Input);
        Input.EndPoll();
        Scenes.ProcessPending();
        MainThread.Drain();
        RunFixedSteps();
        for (var i = 0; i < systems.Count; i++) Guard(systems[i], static (s, w) => s.EarlyStep(w));
        RunStarts();
        RunUpdates();
        Routines.StepMain();
        for (var i = 0; i < systems.Count; i++) Guard(systems[i], static (s, w) => s.FrameStep(w));
        RunLateUpdates();
        for (var i = 0; i < systems.Count; i++) Guard(systems[i], static (s, w) => s.LateStep(w));
        if (Renderer is not null)
        {
            try { Renderer.Render(this); }
            catch (Exception e) { Log.Exception(e, "[World] Render failed"); }
        }
        Routines.StepEndOfFrame();
        RunDestroys();
    }

    /// <summary>Delivers pause (true) or resume (false) to every component.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Broadcast(c => c.OnApplicationPause(paused), "OnApplicationPause");
    }

    /// <summary>Delivers a focus change to every component.</summary>
    public void SetFocus(bool focused) => Broadcast(c => c.OnApplicationFocus(focused), "OnApplicationFocus");

    /// <summary>Delivers quit to every component, once.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        Broadcast(c => c.OnApplicationQuit(), "OnApplicationQuit");
    }

    /// <summary>Asks the host to move the app to the background (minimise the window).</summary>
    public void MoveToBackground() => BackgroundRequested?.Invoke();

    /// <summary>Asks the host to close the app.</summary>
    public void RequestQuit() => QuitRequested?.Invoke();

    /// <summary>The process exit code once the run ends: 0, or 1 when the game found it cannot go on.</summary>
    public int ExitCode { get; set; }

    /// <summary>Destroys everything, without quit calls.</summary>
    public void Dispose()
    {
        foreach (var r in roots.ToArray()) DestroyObjectNow(r);
        foreach (var s in systems) (s as IDisposable)?.Dispose();
        systems.Clear();
        if (current == this) current = null;
    }

    internal int RootIndexOf(SceneObject obj) => roots.IndexOf(obj);

    internal void OnParentChanged(SceneObject obj)
    {
        if (obj.Transform.Parent is null)
        {
            if (!roots.Contains(obj)) roots.Add(obj);
        }
        else roots.Remove(obj);
    }

    internal void OnComponentAdded(Component c)
    {
        components.Add(c);
        var hooks = FrameHookTypes.Of(c.GetType());
        if ((hooks & FrameHooks.Update) != 0) updaters.Add(c);
        if ((hooks & FrameHooks.LateUpdate) != 0) lateUpdaters.Add(c);
        if ((hooks & FrameHooks.FixedUpdate) != 0) fixedUpdaters.Add(c);
        if (batchDepth > 0) pendingAwake.Add(c);
        else if (c.SceneObject.ActiveInHierarchy) Wake(c);
    }

    internal void OnActiveChanged(SceneObject obj, bool active)
    {
        var list = obj.Components;
        for (var i = 0; i < list.Count; i++)
        {
            // A hook may switch the object back (the nested change has done the rest) or add and remove components.
            if (obj.ActiveInHierarchy != active) return;
            var c = list[i];
            if (c.IsDestroyed) continue;
            if (active)
            {
                if (!c.Awoken)
                {
                    if (batchDepth == 0) Wake(c);
                }
                else if (c.Enabled && !c.EnabledCalled) CallEnable(c);
            }
            else
            {
                if (c.EnabledCalled) CallDisable(c);
                Routines.StopAll(c);
            }
            // Both branches are idempotent, so when a hook removed a component the pass simply starts again.
            if (i >= list.Count || list[i] != c) i = -1;
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (!c.Awoken || c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        if (c.Enabled && !c.EnabledCalled) CallEnable(c);
        else if (!c.Enabled && c.EnabledCalled) CallDisable(c);
    }

    private void Wake(Component c)
    {
        if (c.Awoken) return;
        c.Awoken = true;
        Call(c, static x => x.Awake(), "Awake");
        if (c.IsDestroyed) return;
        pendingStart.Add(c);
        if (c.Enabled && c.SceneObject.ActiveInHierarchy && !c.EnabledCalled) CallEnable(c);
    }

    private void CallEnable(Component c)
    {
        c.EnabledCalled = true;
        Call(c, static x => x.OnEnable(), "OnEnable");
    }

    private void CallDisable(Component c)
    {
        c.EnabledCalled = false;
        Call(c, static x => x.OnDisable(), "OnDisable");
    }

    private void RunFixedSteps()
    {
        fixedAccumulator += Clock.DeltaTime;
        // The frame is already capped at MaximumDeltaTime, so fixed time keeps up with game time after a stall;
        // the limit only guards against a fixed step set absurdly small.
        var maxSteps = (int)Math.Min(1000.0, Math.Ceiling(Clock.MaximumDeltaTime * Math.Max(1f, Clock.TimeScale) / Clock.FixedDeltaTime) + 1);
        var steps = 0;
        while (fixedAccumulator >= Clock.FixedDeltaTime && steps < maxSteps)
        {
            fixedAccumulator -= Clock.FixedDeltaTime;
            steps++;
            Clock.FixedTime += Clock.FixedDeltaTime;
            var count = fixedUpdaters.Count;
            for (var i = 0; i < count; i++)
            {
                var c = fixedUpdaters[i];
                if (!c.Started || !c.EnabledCalled || c.IsDestroyed) continue;
                try { c.FixedUpdate(); }
                catch (Exception e) { LogHookFailure(c, e, "FixedUpdate"); }
            }
            for (var i = 0; i < systems.Count; i++) Guard(systems[i], static (s, w) => s.FixedStep(w));
            Routines.StepFixed();
        }
        if (steps == maxSteps) fixedAccumulator %= Clock.FixedDeltaTime;
    }

    private void RunStarts()
    {
        var count = pendingStart.Count;
        if (count == 0) return;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var c = pendingStart[i];
            if (c.IsDestroyed) continue;
            if (c.EnabledCalled)
            {
                c.Started = true;
                Call(c, static x => x.Start(), "Start");
            }
            else pendingStart[kept++] = c;
        }
        // Components woken during the starts above were appended after count; keep them for the next frame.
        pendingStart.RemoveRange(kept, count - kept);
    }

    private void RunUpdates()
    {
        var count = updaters.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updaters[i];
            if (!c.WantsUpdate || !c.Started || !c.EnabledCalled || c.IsDestroyed) continue;
            try { c.Update(); }
            catch (Exception e) { LogHookFailure(c, e, "Update"); }
        }
    }

    private void RunLateUpdates()
    {
        var count = lateUpdaters.Count;
        for (var i = 0; i < count; i++)
        {
            var c = lateUpdaters[i];
            if (!c.Started || !c.EnabledCalled || c.IsDestroyed) continue;
            try { c.LateUpdate(); }
            catch (Exception e) { LogHookFailure(c, e, "LateUpdate"); }
        }
    }

    private void RunDestroys()
    {
        for (var i = timedDestroy.Count - 1; i >= 0; i--)
        {
            if (timedDestroy[i].At > Clock.Time) continue;
            var target = timedDestroy[i].Target;
            timedDestroy.RemoveAt(i);
            DestroyImmediate(target);
        }
        for (var i = 0; i < pendingDestroy.Count; i++) DestroyImmediate(pendingDestroy[i]);
        pendingDestroy.Clear();
        if (destroyedComponents > 0)
        {
            components.RemoveAll(static c => c.IsDestroyed);
            updaters.RemoveAll(static c => c.IsDestroyed);
            lateUpdaters.RemoveAll(static c => c.IsDestroyed);
            fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
            destroyedComponents = 0;
        }
        Routines.Compact();
    }

    private void DestroyObjectNow(SceneObject obj)
    {
        destroyScratch.Clear();
        CollectSubtree(obj, destroyScratch);
        var subtree = destroyScratch.ToArray();
        foreach (var o in subtree)
            foreach (var c in o.Components.ToArray())
                FinishComponent(c);
        foreach (var o in subtree) o.IsDestroyed = true;
        // A destroy hook may have added a component to a dying object; it goes with it.
        foreach (var o in subtree)
            for (var i = 0; i < o.Components.Count; i++)
                FinishComponent(o.Components[i]);
        var parent = obj.Transform.Parent;
        if (parent is not null)
        {
            parent.RemoveChildInternal(obj.Transform);
            obj.Transform.ClearParentInternal();
        }
        roots.Remove(obj);
    }

    // Inactive subtrees are skipped whole, so an inactive namesake never hides an active object further on.
    private static SceneObject? FindActive(SceneObject obj, string name)
    {
        if (obj.IsDestroyed || !obj.ActiveSelf) return null;
        if (obj.Name == name) return obj;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var hit = FindActive(children[i].SceneObject, name);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static void CollectSubtree(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.Children) CollectSubtree(child.SceneObject, into);
    }

    private void DestroyComponentNow(Component c)
    {
        FinishComponent(c);
        c.SceneObject.RemoveComponentInternal(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled) CallDisable(c);
        if (c.Awoken) Call(c, static x => x.OnDestroy(), "OnDestroy");
        // After the hooks: a routine they start must not outlive the component.
        Routines.StopAll(c);
        c.IsDestroyed = true;
        destroyedComponents++;
    }

    private void Broadcast(Action<Component> call, string hook)
    {
        foreach (var c in components.ToArray())
            if (c.Awoken && !c.IsDestroyed)
                Call(c, call, hook);
    }

    private static void Call(Component c, Action<Component> call, string hook)
    {
        try { call(c); }
        catch (Exception e) { LogHookFailure(c, e, hook); }
    }

    private static void LogHookFailure(Component c, Exception e, string hook) =>
        Log.Exception(e, $"[{c.GetType().Name}] {hook} failed on '{c.SceneObjectOrNull?.Name}'");

    private void Guard(IWorldSystem system, Action<IWorldSystem, World> call)
    {
        try { call(system, this); }
        catch (Exception e) { Log.Exception(e, $"[{system.GetType().Name}] failed"); }
    }
}
