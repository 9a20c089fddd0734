using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.HUD;
using State = Quorvel.Activities.GameStateActivity.State;

namespace Quorvel.Game.Tests.ActivityGames;

/// <summary>
/// Each game of the real game on the shipped catalogue, left without a tap from its first moment of play: a gym game
/// stops itself once its timeout has run in play (its own fails included, its countdowns not) and goes back to the
/// gym with nothing said about stamina; yoga has no timeout and holds on.
/// </summary>
public sealed class InputTimeoutTests
{
    private const float TimeoutSeconds = 10f;

    public static TheoryData<string, bool> Games => new()
    {
        { HUDActivitiesViewPresenter.TreadmillId, true },
        { HUDActivitiesViewPresenter.JumpRopeId, true },
        { HUDActivitiesViewPresenter.BoxingId, true },
        { HUDActivitiesViewPresenter.DumbbellsId, true },
        { HUDBedroomViewPresenter.YogaId, false },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_game_left_without_a_tap_ends_at_its_timeout_only_in_the_gym(string itemId, bool timesOut)
    {
        using var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 1500));
        var state = FirstLevelGame.StartPlaying(game, itemId, fromGym: timesOut);

        // Seconds of play with no tap, counted as the game counts them: its countdowns between rounds are no play.
        var played = 0f;
        var stoppedAfter = -1f;
        for (var frame = 0; frame < 40 * 60 && stoppedAfter < 0f; frame++)
        {
            if (state.CurrentState is State.Playing or State.Mistake or State.Failure) played += GameHarness.FrameSeconds;
            game.Step();
            if (state.CurrentState is State.Stopping or State.Ending) stoppedAfter = played;
        }

        if (!timesOut)
        {
            Assert.True(stoppedAfter < 0f, $"yoga stopped after {stoppedAfter} s without a tap");
            Assert.Same(state, game.States.currentGameState);
            return;
        }
        Assert.InRange(stoppedAfter, TimeoutSeconds - 0.05f, TimeoutSeconds + 0.05f);
        Assert.False(state.NoStamina);
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateGym>(), 600));
        Assert.Empty(game.Errors);
    }
}
