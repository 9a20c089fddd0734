namespace Quorvel.Platform.Animation;

/// <summary>What a state plays: a clip or a blend tree of clips.</summary>
public abstract class Motion
{
    internal abstract int Gather(Animator animator, AnimationClip[] clips, float[] weights, int count, float weight);

    internal abstract float WeightedLength(Animator animator);

    internal abstract void CollectClips(List<AnimationClip> into);
}
