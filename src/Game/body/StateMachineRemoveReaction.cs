using Quorvel.Platform.Animation;

namespace Quorvel.Body;

/// <summary>Ends the character's reaction when the animator enters (Start) or leaves (End) the state, so the reaction fades out.</summary>
public sealed class StateMachineRemoveReaction : StateMachineBehaviour
{
    /// <summary>When the behaviour acts.</summary>
    public enum ActivityMode
    {
        /// <summary>On entering.</summary>
        Start = 0,
        /// <summary>On leaving.</summary>
        End = 1,
    }

    /// <summary>When the reaction ends.</summary>
    public ActivityMode mode = ActivityMode.End;

    /// <inheritdoc />
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (mode == ActivityMode.Start) Remove(animator, layerIndex);
    }

    /// <inheritdoc />
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (mode == ActivityMode.End) Remove(animator, layerIndex);
    }

    private static void Remove(Animator animator, int layerIndex)
    {
        if (animator.GetLayerWeight(layerIndex) <= 0f) return;
        (animator.GetComponentInParent<Player>() ?? Player.Existing)?.StopCurrentReaction();
    }
}
