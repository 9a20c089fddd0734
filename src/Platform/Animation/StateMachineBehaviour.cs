namespace Quorvel.Platform.Animation;

/// <summary>
/// Code on a state, called as the animator enters it (when a transition into it begins), updates it (each frame it
/// plays, also while fading) and leaves it (when the transition out ends). Each animator gets its own copy of the
/// instance given to the state (a member-wise clone), so working fields are per animator.
/// </summary>
public abstract class StateMachineBehaviour
{
    /// <summary>The state was entered.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>The state played this frame.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>The state was left.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>The copy an animator plays; override when a field must not be shared between copies.</summary>
    protected internal virtual StateMachineBehaviour Copy() => (StateMachineBehaviour)MemberwiseClone();
}
