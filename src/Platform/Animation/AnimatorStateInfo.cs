namespace Quorvel.Platform.Animation;

/// <summary>What a layer plays: state name and tag, normalised time (whole loops plus the fraction), length.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float length, float speed)
    {
        Name = state.Name;
        NameHash = state.NameHash;
        Tag = state.Tag;
        TagHash = state.TagHash;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = speed;
        Loop = state.Loop;
    }

    /// <summary>The state's name (empty when nothing plays).</summary>
    public string Name { get; init; }

    /// <summary>The id code of the name (0 when nothing plays).</summary>
    public int NameHash { get; init; }

    /// <summary>The state's tag.</summary>
    public string Tag { get; init; }

    /// <summary>The id code of the tag.</summary>
    public int TagHash { get; init; }

    /// <summary>0 at the start, 1 at the end of the first loop, 2.5 halfway through the third.</summary>
    public float NormalizedTime { get; init; }

    /// <summary>Seconds of one loop at speed 1.</summary>
    public float Length { get; init; }

    /// <summary>The state's current playback speed.</summary>
    public float Speed { get; init; }

    /// <summary>Whether the state loops.</summary>
    public bool Loop { get; init; }

    /// <summary>True when the state has this name.</summary>
    public bool IsName(string name) => Name is not null && Name == name;

    /// <summary>True when the state has this tag.</summary>
    public bool IsTag(string tag) => Tag is not null && Tag == tag;
}
