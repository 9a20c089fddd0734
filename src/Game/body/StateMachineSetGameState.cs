using Quorvel.Platform.Animation;

namespace Quorvel.Body;

/// <summary>
/// Switches the game state (sleep only) when the animator enters (Start) or leaves (End) the state; the state class
/// is named by text and resolved through the game's fixed registry.
/// </summary>
public sealed class StateMachineSetGameState : StateMachineBehaviour
{
    /// <summary>When the behaviour acts.</summary>
    public enum ActivityMode
    {
        /// <summary>On entering.</summary>
        Start = 0,
        /// <summary>On leaving.</summary>
        End = 1,
    }

    /// <summary>When the game state switches.</summary>
    public ActivityMode Mode = ActivityMode.Start;

    /// <summary>The class name of the game state to switch to.</summary>
    public string GameStateName = string.Empty;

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
        var bridge = AnimatorGameBridge.Of(animator.World);
        if (bridge?.CurrentGameState() is IAnimatorActivityState { AcceptsGameStateChange: true } && !string.IsNullOrEmpty(GameStateName))
            bridge.ChangeGameState(GameStateName);
    }
}
