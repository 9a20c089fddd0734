using Quorvel.Body;
using Quorvel.Core;

namespace Quorvel.Activities;

/// <summary>The treadmill game: the character runs on the treadmill until it stops. Its play comes with the treadmill game.</summary>
public sealed class GameStateTreadmill : GameStateActivity<ActivityPropTreadmill>, IGymActivityState
{
    /// <summary>Starts the game not yet begun.</summary>
    public GameStateTreadmill(ActivityDataModel activity) : base(activity)
    {
        currentState = State.Invalid;
        ambianceFile = "FX/Ambience Box People";
    }

    /// <summary>The framework's begin; the character takes up the game's animation.</summary>
    public override void Begin()
    {
        base.Begin();
        playerAnimator?.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.Treadmill);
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
