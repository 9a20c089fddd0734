using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using State = Quorvel.Activities.GameStateActivity.State;
using StatKind = Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Game.Tests.ActivityGames;

/// <summary>Starts a game of its first level in the running game, as its room's menu would, with half stamina.</summary>
internal static class FirstLevelGame
{
    /// <summary>
    /// From the bedroom (going to the gym first when <paramref name="fromGym"/>), starts the game of
    /// <paramref name="itemId"/> and returns once it plays.
    /// </summary>
    public static GameStateActivity StartPlaying(GameHarness game, string itemId, bool fromGym)
    {
        var stats = game.Find<StatsManager>()!;
        stats.SetResource(StatKind.STAMINA, stats.GetMaxResourceStorage(StatKind.STAMINA) * 0.5f);
        if (fromGym)
        {
            game.States.ChangeGameState(new GameStateGym());
            Assert.True(game.RunUntil(() => game.States.IsInState<GameStateGym>(), 600));
            game.Step(60);
        }
        var activities = game.Find<ActivityManager>()!;
        var activity = activities.GetActivity(itemId)!;
        activity.SetCurrentProp(activity.GetPropData(1)!);
        activities.CurrentActivity = activity;
        var state = (GameStateActivity)activity.CreateGameState()!;
        game.States.ChangeGameState(state);
        Assert.True(game.RunUntil(() => state.CurrentState == State.Playing, 1200));
        return state;
    }
}
