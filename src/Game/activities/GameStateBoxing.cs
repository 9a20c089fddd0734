using Quorvel.Body;
using Quorvel.Core;

namespace Quorvel.Activities;

/// <summary>The boxing game: the character boxes the punching bag until it stops. Its play comes with the boxing game.</summary>
public sealed class GameStateBoxing : GameStateActivity<ActivityPropPunchingBag>, IGymActivityState
{
    /// <summary>Starts the game not yet begun.</summary>
    public GameStateBoxing(ActivityDataModel activity) : base(activity)
    {
        currentState = State.Invalid;
        ambianceFile = "FX/Ambience Box People";
    }

    /// <summary>The framework's begin; the character takes up the game's animation.</summary>
    public override void Begin()
    {
        base.Begin();
        playerAnimator?.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.Boxing);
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
