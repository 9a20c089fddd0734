using Quorvel.Body;
using Quorvel.Core;

namespace Quorvel.Activities;

/// <summary>Yoga on the mat until it stops, then home to the bedroom. Its poses come with the yoga game.</summary>
public sealed class GameStateYoga : GameStateActivity<ActivityPropYogaMat>
{
    /// <summary>Starts the game not yet begun.</summary>
    public GameStateYoga(ActivityDataModel activity) : base(activity)
    {
        currentState = State.Invalid;
    }

    /// <summary>The framework's begin; the character takes up the game's animation.</summary>
    public override void Begin()
    {
        base.Begin();
        playerAnimator?.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.Yoga);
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
