using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;

namespace Quorvel.Game.Tests.ActivityFramework;

/// <summary>A gym game over the treadmill whose tutorial and efficiency a test sets; a stop winds down at once.</summary>
internal sealed class SampleGymGame : GameStateActivity<ActivityPropTreadmill>, IGymActivityState
{
    public int Tutorial;
    public float Efficiency;

    public SampleGymGame(ActivityDataModel activity) : base(activity) => currentState = State.Invalid;

    public override int tutorialIndex => Tutorial;
    public override float efficiencyRating => Efficiency;
    public float InputTimeLeft => currentInputTime;
    public float InputTimeout => inputTimeout;

    public override void Update()
    {
        base.Update();
        if (currentState != State.Stopping) return;
        playerAnimator?.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.None);
        currentState = State.Ending;
    }
}
