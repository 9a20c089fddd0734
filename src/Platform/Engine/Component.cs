using System.Collections;

namespace Quorvel.Platform.Engine;

/// <summary>
/// Behaviour attached to a scene object. The frame loop calls the lifecycle hooks: <see cref="Awake"/> when created
/// (deferred until the object is first active), <see cref="OnEnable"/>/<see cref="OnDisable"/>, <see cref="Start"/>
/// once before the first <see cref="Update"/>, <see cref="LateUpdate"/> after all updates, <see cref="FixedUpdate"/>
/// on the fixed tick, and the application hooks.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;

    internal SceneObject? SceneObjectOrNull { get; private set; }
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }

    /// <summary>
    /// Whether the frame loop calls <see cref="Update"/> now; a component whose step has nothing to do for a while
    /// switches it off (on by default; the other hooks are unaffected).
    /// </summary>
    protected internal bool WantsUpdate { get; set; } = true;

    /// <summary>The object this component sits on.</summary>
    public SceneObject SceneObject => SceneObjectOrNull ?? throw new InvalidOperationException("The component is not attached.");

    /// <summary>The object's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The world of the object.</summary>
    public World World => SceneObject.World;

    /// <summary>The world's clock.</summary>
    public Clock Clock => SceneObject.World.Clock;

    /// <summary>The object's name.</summary>
    public string Name => SceneObject.Name;

    /// <summary>Whether the component takes part in the frame loop; switching calls enable/disable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (SceneObjectOrNull is not null) World.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && SceneObjectOrNull is { } o && o.ActiveInHierarchy;

    /// <summary>Creation hook; runs once, when the object is first active.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Runs each time the component becomes enabled and active.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Runs each time the component stops being enabled and active.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Runs once before the component's first frame step.</summary>
    protected internal virtual void Start() { }

    /// <summary>The per-frame step.</summary>
    protected internal virtual void Update() { }

    /// <summary>The late step, after every component's frame step and the routines.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>The fixed-tick step.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The application gained (true) or lost (false) focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>The application is quitting.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>The component is being destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Starts a routine on this component; it runs at once up to its first wait and is stepped once per frame.
    /// It ends when the component is destroyed or its object becomes inactive.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>The first live component of type T on the same object.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>The first live component of type T on this object or below.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>The first live component of type T on this object or above.</summary>
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    internal void Attach(SceneObject owner) => SceneObjectOrNull = owner;
}
