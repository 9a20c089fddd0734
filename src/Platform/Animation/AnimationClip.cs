namespace Quorvel.Platform.Animation;

/// <summary>A clip written in code: keyed bone rotations and positions, blend-shape weights, and events.</summary>
public sealed class AnimationClip : Motion
{
    private readonly List<RotationCurve> rotations = [];
    private readonly List<PositionCurve> positions = [];
    private readonly List<BlendShapeCurve> shapes = [];
    private readonly List<AnimationEvent> events = [];
    private float length;

    /// <summary>Makes an empty clip; its length is the given one, else the last key's time.</summary>
    public AnimationClip(string name, float length = 0f)
    {
        Name = name;
        this.length = length;
    }

    /// <summary>The clip's name, as the sound and state code compare it.</summary>
    public string Name { get; }

    /// <summary>Seconds of one play-through (at least the last key's time; 1 for an empty clip).</summary>
    public float Length
    {
        get
        {
            var l = length;
            foreach (var c in rotations) l = MathF.Max(l, c.Duration);
            foreach (var c in positions) l = MathF.Max(l, c.Duration);
            foreach (var c in shapes) l = MathF.Max(l, c.Duration);
            return l > 0f ? l : 1f;
        }
        set => length = value;
    }

    /// <summary>The rotation curves.</summary>
    public IReadOnlyList<RotationCurve> RotationCurves => rotations;

    /// <summary>The position curves.</summary>
    public IReadOnlyList<PositionCurve> PositionCurves => positions;

    /// <summary>The blend-shape curves.</summary>
    public IReadOnlyList<BlendShapeCurve> BlendShapeCurves => shapes;

    /// <summary>The events, sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>The rotation curve of a bone (a <see cref="HumanBone"/> name or any node name), made on first use.</summary>
    public RotationCurve Rotate(string bone)
    {
        foreach (var c in rotations)
            if (c.Target == bone) return c;
        var curve = new RotationCurve(bone);
        rotations.Add(curve);
        return curve;
    }

    /// <summary>The rotation curve of a humanoid bone.</summary>
    public RotationCurve Rotate(HumanBone bone) => Rotate(bone.ToString());

    /// <summary>The position curve of a bone, made on first use.</summary>
    public PositionCurve Move(string bone)
    {
        foreach (var c in positions)
            if (c.Target == bone) return c;
        var curve = new PositionCurve(bone);
        positions.Add(curve);
        return curve;
    }

    /// <summary>The position curve of a humanoid bone.</summary>
    public PositionCurve Move(HumanBone bone) => Move(bone.ToString());

    /// <summary>The weight curve of a blend shape on a named part (the part's object name), made on first use.</summary>
    public BlendShapeCurve Shape(string part, string shape)
    {
        foreach (var c in shapes)
            if (c.Target == part && c.Shape == shape) return c;
        var curve = new BlendShapeCurve(part, shape);
        shapes.Add(curve);
        return curve;
    }

    /// <summary>Adds an event at a normalised time (clamped to [0, 1]); returns the clip for chaining.</summary>
    public AnimationClip AddEvent(float normalizedTime, string functionName, string stringParameter = "", int intParameter = 0, float floatParameter = 0f)
    {
        var e = new AnimationEvent
        {
            Time = Math.Clamp(normalizedTime, 0f, 1f),
            FunctionName = functionName,
            StringParameter = stringParameter,
            IntParameter = intParameter,
            FloatParameter = floatParameter,
        };
        e.Clip = this;
        var i = 0;
        while (i < events.Count && events[i].Time <= e.Time) i++;
        events.Insert(i, e);
        return this;
    }

    internal override int Gather(Animator animator, AnimationClip[] clips, float[] weights, int count, float weight)
    {
        if (count >= clips.Length) return count;
        clips[count] = this;
        weights[count] = weight;
        return count + 1;
    }

    internal override float WeightedLength(Animator animator) => Length;

    internal override void CollectClips(List<AnimationClip> into)
    {
        if (!into.Contains(this)) into.Add(this);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
