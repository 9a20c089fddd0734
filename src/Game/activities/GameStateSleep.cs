using Quorvel.Core;

namespace Quorvel.Activities;

/// <summary>
/// Sleep in the bed (a plain prop): the bedroom hands over the bed that stands in the room. No tired faces while
/// asleep; a stop goes straight back to the bedroom. The sleep sequence comes with the rooms.
/// </summary>
public sealed class GameStateSleep : GameStateActivity<ActivityProp>
{
    /// <summary>Sleep not yet begun.</summary>
    public GameStateSleep(ActivityDataModel activity) : base(activity) => currentState = State.Invalid;

    /// <summary>The framework's step; a stop wakes the character in the bedroom.</summary>
    public override void Update()
    {
        base.Update();
        if (currentState != State.Stopping) return;
        currentState = State.Ending;
        GameStateManager.Existing?.ChangeGameState(new GameStateBedroom());
    }

    /// <summary>Asleep, the character shows no tired face.</summary>
    protected override void ApplyTiredFacialExpression() { }
}
