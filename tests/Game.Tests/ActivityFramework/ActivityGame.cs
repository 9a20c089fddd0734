using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;

namespace Quorvel.Game.Tests.ActivityFramework;

/// <summary>
/// The real game booted to the gym on a fresh account, with recording activity services: starts activities as the
/// gym menu does and counts their begin and end events.
/// </summary>
internal sealed class ActivityGame : IDisposable
{
    public const string Treadmill = "com.quorvel2.activity_treadmill";
    public const string Yoga = "com.quorvel2.activity_yoga";
    public const string Sleep = "com.quorvel2.activity_sleep";
    public const string JumpRope = "com.quorvel2.activity_jump_rope";
    public const string Dumbbells = "com.quorvel2.activity_dumbbells";

    public readonly GameHarness Game;
    public readonly FakeActivityServices Services = new();
    public readonly List<ActivityBegins> Begins = [];
    public readonly List<ActivityEnds> Ends = [];

    private ActivityGame(GameHarness game)
    {
        Game = game;
        ActivityServices.Current = Services;
        // The gym games' how-tos count as seen, so they go straight to their countdown unless a test clears them.
        Services.Completed.UnionWith([TutorialManager.TutorialGymTreadmill, TutorialManager.TutorialGymJumpRope, TutorialManager.TutorialGymDumbbells]);
    }

    public ActivityManager Activities => ActivityManager.Existing!;

    /// <summary>Boots to the bedroom, then walks into the gym; every activity owns its first prop.</summary>
    public static ActivityGame ToGym()
    {
        var game = new ActivityGame(GameHarness.Start());
        var h = game.Game;
        Assert.True(h.RunUntil(() => h.States.IsInState<GameStateBedroom>(), 900), string.Join("\n", h.Errors));
        h.Engine.EventManager.AddListener<ActivityBegins>(game.Begins.Add);
        h.Engine.EventManager.AddListener<ActivityEnds>(game.Ends.Add);
        foreach (var activity in game.Activities.itemList)
            if (activity.GetPropData(1) is { } first) activity.SetCurrentProp(first);
        h.States.ChangeGameState(new GameStateGym());
        Assert.True(h.RunUntil(() => h.States.IsInState<GameStateGym>() && h.World.Scenes.IsLoaded(GameStateGym.SceneName), 300));
        return game;
    }

    /// <summary>Starts an activity as the menus do, with a seeded random source, and steps into its begin.</summary>
    public GameStateActivity Start(string activityId, int seed = 7)
    {
        var activity = Activities.GetActivity(activityId)!;
        Activities.CurrentActivity = activity;
        var state = (GameStateActivity)activity.CreateGameState()!;
        state.Random = new Random(seed);
        Game.States.ChangeGameState(state);
        Game.Step();
        Assert.Same(state, Game.States.currentGameState);
        return state;
    }

    /// <summary>Starts the sample gym game over the treadmill's data, and steps into its begin.</summary>
    public SampleGymGame StartSample(int tutorial = 0, float efficiency = 0f)
    {
        var activity = Activities.GetActivity(Treadmill)!;
        Activities.CurrentActivity = activity;
        var state = new SampleGymGame(activity) { Tutorial = tutorial, Efficiency = efficiency };
        Game.States.ChangeGameState(state);
        Game.Step();
        return state;
    }

    /// <summary>Steps until the gym is current again; false when it never was.</summary>
    public bool BackInGym(int frames = 300) => Game.RunUntil(() => Game.States.IsInState<GameStateGym>(), frames);

    /// <summary>Steps until the activity's inner state is the wanted one; false when it never was.</summary>
    public bool RunUntil(GameStateActivity state, GameStateActivity.State wanted, int frames = 300) =>
        Game.RunUntil(() => state.CurrentState == wanted, frames);

    public void Dispose()
    {
        ActivityServices.Current = null!;
        Game.Dispose();
    }
}
