using Quorvel.Body;
using Quorvel.Core;

namespace Quorvel.Activities;

/// <summary>
/// Eating and drinking in the kitchen over the invisible eat object: it plays from the start, without a countdown,
/// and keeps the stat update on. The eating itself comes with the kitchen.
/// </summary>
public sealed class GameStateEatandDrink : GameStateActivity<ActivityPropEatObject>
{
    /// <summary>Eating plays from the start.</summary>
    public GameStateEatandDrink(ActivityDataModel activity) : base(activity) => currentState = State.Playing;

    /// <summary>The framework's begin, with the stat update back on at once.</summary>
    public override void Begin()
    {
        base.Begin();
        StatsManager.Existing?.SetAutoUpdate(true, nameof(GameStateEatandDrink) + " Begin");
        playerAnimator?.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.EatandDrink);
    }

    /// <summary>The framework's step; a stop ends the meal at once.</summary>
    public override void Update()
    {
        base.Update();
        if (currentState != State.Stopping) return;
        playerAnimator?.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.None);
        currentState = State.Ending;
    }

    /// <summary>No countdown: the meal runs as soon as the eat object is there.</summary>
    protected override void ReadyState() => currentState = State.Playing;
}
