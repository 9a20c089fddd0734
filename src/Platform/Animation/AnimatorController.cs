namespace Quorvel.Platform.Animation;

/// <summary>
/// An animator's definition in code: parameters and layers of states. Build it fully, then give it to an animator;
/// one controller may drive several animators (each keeps its own parameters, times and behaviour copies).
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = [];
    private readonly List<AnimatorLayer> layers = [];
    private readonly Dictionary<int, int> parameterById = [];
    private bool resolved;

    /// <summary>Makes an empty controller.</summary>
    public AnimatorController(string name = "Controller") => Name = name;

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>The parameters.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    /// <summary>The layers, base first.</summary>
    public IReadOnlyList<AnimatorLayer> Layers => layers;

    /// <summary>Adds a parameter; returns the controller for chaining.</summary>
    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        var p = new AnimatorParameter(name, type, defaultValue);
        if (!parameterById.TryAdd(p.Id, parameters.Count)) throw new ArgumentException($"Parameter '{name}' exists already.", nameof(name));
        parameters.Add(p);
        resolved = false;
        return this;
    }

    /// <summary>Adds a layer; returns it for adding states.</summary>
    public AnimatorLayer AddLayer(string name, AnimatorLayerBlending blending = AnimatorLayerBlending.Override, float defaultWeight = 1f)
    {
        var l = new AnimatorLayer(name, blending, layers.Count == 0 ? 1f : defaultWeight);
        layers.Add(l);
        resolved = false;
        return l;
    }

    /// <summary>The index of a parameter by id code, or -1.</summary>
    public int ParameterIndex(int id) => parameterById.TryGetValue(id, out var i) ? i : -1;

    /// <summary>The index of a parameter by name, or -1.</summary>
    public int ParameterIndex(string name) => ParameterIndex(Animator.StringToHash(name));

    /// <summary>The index of a layer by name, or -1.</summary>
    public int LayerIndex(string name)
    {
        for (var i = 0; i < layers.Count; i++)
            if (layers[i].Name == name) return i;
        return -1;
    }

    /// <summary>Every clip that some state can play.</summary>
    public List<AnimationClip> CollectClips()
    {
        var list = new List<AnimationClip>();
        foreach (var l in layers)
            foreach (var s in l.States)
                s.Motion?.CollectClips(list);
        return list;
    }

    /// <summary>Links names to indices once; unknown names are logged and never match.</summary>
    internal void Resolve()
    {
        if (resolved) return;
        resolved = true;
        foreach (var layer in layers)
        {
            foreach (var t in layer.AnyStateTransitions) ResolveTransition(layer, t);
            foreach (var s in layer.States)
            {
                s.SpeedParameterIndex = s.SpeedParameter is null ? -1 : ParameterIndex(s.SpeedParameter);
                foreach (var t in s.Transitions) ResolveTransition(layer, t);
            }
        }
    }

    private void ResolveTransition(AnimatorLayer layer, AnimatorTransition t)
    {
        t.DestinationIndex = layer.StateIndex(t.Destination);
        if (t.DestinationIndex < 0) Engine.Log.Error("[AnimatorController] {0}: no state {1} in layer {2}", Name, t.Destination, layer.Name);
        foreach (var c in t.Conditions)
        {
            c.ParameterIndex = ParameterIndex(c.Parameter);
            if (c.ParameterIndex < 0) Engine.Log.Error("[AnimatorController] {0}: no parameter {1}", Name, c.Parameter);
        }
    }
}
