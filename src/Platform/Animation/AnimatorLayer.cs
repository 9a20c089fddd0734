namespace Quorvel.Platform.Animation;

/// <summary>A layer of a controller: its states, any-state transitions, blending, default weight and bone mask.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> anyState = [];

    /// <summary>Makes a layer.</summary>
    public AnimatorLayer(string name, AnimatorLayerBlending blending = AnimatorLayerBlending.Override, float defaultWeight = 1f)
    {
        Name = name;
        Blending = blending;
        DefaultWeight = defaultWeight;
    }

    /// <summary>The layer's name.</summary>
    public string Name { get; }

    /// <summary>Override or additive.</summary>
    public AnimatorLayerBlending Blending { get; }

    /// <summary>Weight when the animator starts (the base layer always weighs 1).</summary>
    public float DefaultWeight { get; set; }

    /// <summary>Bones (and parts) the layer may move; null for all.</summary>
    public HashSet<string>? Mask { get; set; }

    /// <summary>The states, the first being the default unless <see cref="DefaultState"/> says otherwise.</summary>
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions tested from whatever state plays, before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>Name of the state the layer starts in (null: the first state).</summary>
    public string? DefaultState { get; set; }

    /// <summary>Adds a state; returns it for configuring.</summary>
    public AnimatorState AddState(string name, Motion? motion = null)
    {
        var s = new AnimatorState(name, motion);
        states.Add(s);
        return s;
    }

    /// <summary>Adds an any-state transition; returns it for configuring.</summary>
    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        anyState.Add(t);
        return t;
    }

    /// <summary>Restricts the layer to the given bones; returns the layer for chaining.</summary>
    public AnimatorLayer MaskTo(params HumanBone[] bones)
    {
        Mask ??= new HashSet<string>(StringComparer.Ordinal);
        foreach (var b in bones) Mask.Add(b.ToString());
        return this;
    }

    /// <summary>The index of a state by name, or -1.</summary>
    public int StateIndex(string name)
    {
        for (var i = 0; i < states.Count; i++)
            if (states[i].Name == name) return i;
        return -1;
    }
}
