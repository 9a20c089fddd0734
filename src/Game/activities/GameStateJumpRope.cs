using Quorvel.Body;
using Quorvel.Core;

namespace Quorvel.Activities;

/// <summary>The jump-rope game: the character skips until it stops. Its play comes with the jump-rope game.</summary>
public sealed class GameStateJumpRope : GameStateActivity<ActivityPropJumpRope>, IGymActivityState
{
    /// <summary>Starts the game not yet begun.</summary>
    public GameStateJumpRope(ActivityDataModel activity) : base(activity)
    {
        currentState = State.Invalid;
        ambianceFile = "FX/Ambience Box People";
    }

    /// <summary>The framework's begin; the character takes up the game's animation.</summary>
    public override void Begin()
    {
        base.Begin();
        playerAnimator?.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.JumpRope);
    }

    /// <summary>The framework's step; a stop winds down at once, the character going back to its idle.</summary>
    public override void Update()
    {
        base.Update();
        if (currentState != State.Stopping) return;
        playerAnimator?.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.None);
        currentState = State.Ending;
    }
}
