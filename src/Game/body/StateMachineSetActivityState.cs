using Quorvel.Platform.Animation;

namespace Quorvel.Body;

/// <summary>Sets the current activity's inner state when the animator enters (Start) or leaves (End) the state.</summary>
public sealed class StateMachineSetActivityState : StateMachineBehaviour
{
    /// <summary>When the behaviour acts.</summary>
    public enum ActivityMode
    {
        /// <summary>On entering.</summary>
        Start = 0,
        /// <summary>On leaving.</summary>
        End = 1,
    }

    /// <summary>When the state is set.</summary>
    public ActivityMode Mode = ActivityMode.Start;

    /// <summary>The activity state to set (a <c>GameStateActivity.State</c> number).</summary>
    public int ActivityState;

    /// <inheritdoc />
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (Mode == ActivityMode.Start) Apply(animator);
    }

    /// <inheritdoc />
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (Mode == ActivityMode.End) Apply(animator);
    }

    private void Apply(Animator animator)
    {
        if (AnimatorGameBridge.Of(animator.World)?.CurrentGameState() is IAnimatorActivityState { AcceptsActivityState: true } state)
            state.SetState(ActivityState);
    }
}
