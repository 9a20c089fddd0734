namespace Quorvel.Platform.Animation;

/// <summary>Clips spread over a float parameter: the two neighbours of its value blend linearly, played in step.</summary>
public sealed class BlendTree1D : Motion
{
    private readonly List<(float Threshold, AnimationClip Clip)> children = [];
    private int parameterIndex = -2;
    private AnimatorController? boundTo;

    /// <summary>Makes a blend tree over a float parameter.</summary>
    public BlendTree1D(string parameter) => Parameter = parameter;

    /// <summary>The float parameter that places the blend.</summary>
    public string Parameter { get; }

    /// <summary>The clips with their thresholds, ascending.</summary>
    public IReadOnlyList<(float Threshold, AnimationClip Clip)> Children => children;

    /// <summary>Adds a clip at a threshold; returns the tree for chaining.</summary>
    public BlendTree1D Add(float threshold, AnimationClip clip)
    {
        var i = 0;
        while (i < children.Count && children[i].Threshold <= threshold) i++;
        children.Insert(i, (threshold, clip));
        return this;
    }

    internal override int Gather(Animator animator, AnimationClip[] clips, float[] weights, int count, float weight)
    {
        if (children.Count == 0) return count;
        var (lower, upper, f) = Locate(animator);
        if (lower == upper) return children[lower].Clip.Gather(animator, clips, weights, count, weight);
        if (f < 1f) count = children[lower].Clip.Gather(animator, clips, weights, count, weight * (1f - f));
        if (f > 0f) count = children[upper].Clip.Gather(animator, clips, weights, count, weight * f);
        return count;
    }

    internal override float WeightedLength(Animator animator)
    {
        if (children.Count == 0) return 1f;
        var (lower, upper, f) = Locate(animator);
        var a = children[lower].Clip.Length;
        return lower == upper ? a : a + (children[upper].Clip.Length - a) * f;
    }

    internal override void CollectClips(List<AnimationClip> into)
    {
        foreach (var (_, clip) in children) clip.CollectClips(into);
    }

    // The neighbouring children around the parameter's value and the upper one's share; one child past either end.
    private (int Lower, int Upper, float Share) Locate(Animator animator)
    {
        var n = children.Count;
        var v = Value(animator);
        if (n == 1 || v <= children[0].Threshold) return (0, 0, 0f);
        if (v >= children[n - 1].Threshold) return (n - 1, n - 1, 0f);
        var i = 1;
        while (children[i].Threshold < v) i++;
        var t0 = children[i - 1].Threshold;
        var t1 = children[i].Threshold;
        return (i - 1, i, t1 > t0 ? (v - t0) / (t1 - t0) : 1f);
    }

    private float Value(Animator animator)
    {
        if (boundTo != animator.Controller || parameterIndex == -2)
        {
            boundTo = animator.Controller;
            parameterIndex = boundTo?.ParameterIndex(Parameter) ?? -1;
        }
        return parameterIndex < 0 ? 0f : animator.GetFloatAt(parameterIndex);
    }
}
