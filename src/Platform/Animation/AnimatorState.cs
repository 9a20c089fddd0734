namespace Quorvel.Platform.Animation;

/// <summary>A state of a layer: what it plays, how fast, its tag, its transitions and its behaviours.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = [];
    private readonly List<StateMachineBehaviour> behaviours = [];

    /// <summary>Makes a state; names are unique within a layer.</summary>
    public AnimatorState(string name, Motion? motion = null)
    {
        Name = name;
        Motion = motion;
        NameHash = Animator.StringToHash(name);
    }

    /// <summary>The state's name.</summary>
    public string Name { get; }

    /// <summary>The id code of the name.</summary>
    public int NameHash { get; }

    /// <summary>The tag code compares ("Idle"); empty for none.</summary>
    public string Tag
    {
        get => tag;
        set
        {
            tag = value;
            TagHash = Animator.StringToHash(value);
        }
    }

    private string tag = string.Empty;

    /// <summary>The id code of the tag.</summary>
    public int TagHash { get; private set; } = Animator.StringToHash(string.Empty);

    /// <summary>The clip or blend tree played; null plays nothing for one second.</summary>
    public Motion? Motion { get; set; }

    /// <summary>Playback speed factor.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter multiplying the speed ("ActivitySpeed"), or null.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>Whether the motion loops; otherwise it holds its last pose.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Transitions out of this state, tested in order.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Behaviour templates; each animator plays its own copies.</summary>
    public IReadOnlyList<StateMachineBehaviour> Behaviours => behaviours;

    internal int SpeedParameterIndex { get; set; } = -1;

    /// <summary>Adds a transition to another state; returns it for configuring.</summary>
    public AnimatorTransition AddTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        transitions.Add(t);
        return t;
    }

    /// <summary>Adds a behaviour (its settings set); returns the state for chaining.</summary>
    public AnimatorState AddBehaviour(StateMachineBehaviour behaviour)
    {
        behaviours.Add(behaviour);
        return this;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
