namespace Quorvel.Platform.Animation;

/// <summary>A marker in a clip: a function name with optional arguments, fired when playback passes its normalised time.</summary>
public sealed class AnimationEvent
{
    /// <summary>Where in the clip, 0 (start) to 1 (end).</summary>
    public float Time { get; init; }

    /// <summary>The name receivers switch on ("AttachFood", "LeftFoot").</summary>
    public string FunctionName { get; init; } = string.Empty;

    /// <summary>Optional text argument.</summary>
    public string StringParameter { get; init; } = string.Empty;

    /// <summary>Optional whole-number argument.</summary>
    public int IntParameter { get; init; }

    /// <summary>Optional decimal argument.</summary>
    public float FloatParameter { get; init; }

    /// <summary>The clip that carries the event (set when added to a clip).</summary>
    public AnimationClip? Clip { get; internal set; }
}
