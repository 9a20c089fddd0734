using System.Numerics;

namespace Quorvel.Platform.Engine;

/// <summary>A named object of the world: active flag, layer, tag, a transform and components.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private bool lastActiveInHierarchy;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The world this object lives in.</summary>
    public World World { get; }

    /// <summary>The object's name; copies made from a template end in " (Clone)".</summary>
    public string Name { get; set; }

    /// <summary>A free label that touch and trigger code compares ("Untagged" by default).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Render and physics layer index (see <see cref="Layers"/>).</summary>
    public int Layer { get; set; }

    /// <summary>The object's placement.</summary>
    public Transform Transform { get; }

    /// <summary>True when this object survives scene loads (set on root objects).</summary>
    public bool SurvivesSceneLoad { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.SceneObject.activeSelf) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Sets the own active flag; components get enable/disable calls as the hierarchy state changes.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        OnHierarchyActiveMaybeChanged();
    }

    /// <summary>Sets the layer of this object and every descendant.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.SetLayerRecursively(layer);
    }

    /// <summary>Adds a new component of type T.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component made by the caller.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObjectOrNull is not null) throw new InvalidOperationException("The component is already attached.");
        component.Attach(this);
        components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first live component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>True when a live component of type T is on this object.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>The live components of type T on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>Adds the live components of type T on this object to a list the caller reuses.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    /// <summary>The component of type T, added when missing.</summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>First live component of type T on this object or below it, depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        // By index, as below: a foreach over the read-only children would box an enumerator on every look-up.
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var hit = t.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>All live components of type T on this object and below it, depth-first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Adds the components of type T on this object and below it to a list the caller reuses.</summary>
    public void CollectInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        // By index: the children as a read-only list would box an enumerator on every walk.
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>First live component of type T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var hit = t.SceneObject.GetComponent<T>();
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>Creates a child object under this one with identity local placement.</summary>
    public SceneObject CreateChild(string name, Vector3? localPosition = null)
    {
        var child = World.CreateObject(name);
        child.Transform.SetParent(Transform, worldPositionStays: false);
        if (localPosition is { } p) child.Transform.LocalPosition = p;
        child.Layer = Layer;
        return child;
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    internal void RemoveComponentInternal(Component component) => components.Remove(component);

    internal void OnHierarchyActiveMaybeChanged()
    {
        var now = ActiveInHierarchy;
        if (now != lastActiveInHierarchy)
        {
            lastActiveInHierarchy = now;
            World.OnActiveChanged(this, now);
        }
        // By index: a waking component may add children to this object.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.OnHierarchyActiveMaybeChanged();
    }

    internal bool LastActiveInHierarchy
    {
        get => lastActiveInHierarchy;
        set => lastActiveInHierarchy = value;
    }
}
