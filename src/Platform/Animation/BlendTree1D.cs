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
        var n = children.Count;
        if (n == 0) return count;
        var v = Value(animator);
        if (n == 1 || v <= children[0].Threshold) return children[0].Clip.Gather(animator, clips, weights, count, weight);
        if (v >= children[n - 1].Threshold) return children[n - 1].Clip.Gather(animator, clips, weights, count, weight);
        var i = 1;
        while (children[i].Threshold < v) i++;
        var (t0, c0) = children[i - 1];
        var (t1, c1) = children[i];
        var f = t1 > t0 ? (v - t0) / (t1 - t0) : 1f;
        if (f < 1f) count = c0.Gather(animator, clips, weights, count, weight * (1f - f));
        if (f > 0f) count = c1.Gather(animator, clips, weights, count, weight * f);
        return count;
    }

    internal override float WeightedLength(Animator animator)
    {
        var n = children.Count;
        if (n == 0) return 1f;
        var v = Value(animator);
        if (n == 1 || v <= children[0].Threshold) return children[0].Clip.Length;
        if (v >= children[n - 1].Threshold) return children[n - 1].Clip.Length;
        var i = 1;
        while (children[i].Threshold < v) i++;
        var (t0, c0) = children[i - 1];
        var (t1, c1) = children[i];
        var f = t1 > t0 ? (v - t0) / (t1 - t0) : 1f;
        return c0.Length + (c1.Length - c0.Length) * f;
    }

    internal override void CollectClips(List<AnimationClip> into)
    {
        foreach (var (_, clip) in children) clip.CollectClips(into);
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
