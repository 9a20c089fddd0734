using Quorvel.Body;
using Quorvel.Core;

namespace Quorvel.Activities;

/// <summary>The dumbbell game: the character lifts until it stops. Its play comes with the dumbbell game.</summary>
public sealed class GameStateDumbbells : GameStateActivity<ActivityPropDumbbell>, IGymActivityState
{
    /// <summary>The arm that lifts; the HUD fills that hand's bar, or both when idle.</summary>
    public enum HandState
    {
        /// <summary>The left arm lifts.</summary>
        LeftHand = 0,
        /// <summary>The right arm lifts.</summary>
        RightHand = 1,
        /// <summary>Neither: both bars show the same value.</summary>
        Idle = 2,
    }

    /// <summary>Starts the game not yet begun.</summary>
    public GameStateDumbbells(ActivityDataModel activity) : base(activity)
    {
        currentState = State.Invalid;
        ambianceFile = "FX/Ambience Box People";
    }

    /// <summary>The framework's begin; the character takes up the game's animation.</summary>
    public override void Begin()
    {
        base.Begin();
        playerAnimator?.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.Dumbbells);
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
