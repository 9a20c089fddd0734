using Microsoft.Extensions.Time.Testing;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Animation;
using StatKind = Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Game.Tests.Rooms;

/// <summary>The real game booted to the bedroom with its bed in place, with recording room services.</summary>
internal sealed class RoomGame : IDisposable
{
    public readonly GameHarness Game;
    public readonly FakeRoomServices Services = new();

    private RoomGame(GameHarness game)
    {
        Game = game;
        RoomServices.Current = Services;
    }

    /// <summary>Boots (on a data folder, when given) until the bedroom stands with its bed.</summary>
    public static RoomGame ToBedroom(string? dataFolder = null, FakeTimeProvider? time = null)
    {
        var game = new RoomGame(GameHarness.Start(dataFolder, time));
        Assert.True(game.Game.RunUntil(() => game.Bedroom is { CurrentState: GameStateBedroom.State.Ready }, 900), string.Join("\n", game.Game.Errors));
        // The splash screen fades away over the room before touches reach it.
        Assert.True(game.Game.RunUntil(() => Quorvel.UI.GUIManager.Existing?.HUDSplashScreenViewController.IsShown != true, 600));
        game.Game.Step(60);
        return game;
    }

    /// <summary>
    /// Boots a game that was closed asleep, until the sleep state has put the character back in bed; the hook gets
    /// the event bus before the first frame, so it hears the start-up's own events.
    /// </summary>
    public static RoomGame ToBedroomOrSleep(string dataFolder, FakeTimeProvider time, Action<EventManager>? listen = null)
    {
        var game = new RoomGame(GameHarness.Start(dataFolder, time));
        listen?.Invoke(game.Game.Engine.EventManager);
        Assert.True(game.Game.RunUntil(() => GameStateManager.Existing?.currentGameState is GameStateSleep, 900), string.Join("\n", game.Game.Errors));
        return game;
    }

    public GameStateManager States => Game.States;
    public GameStateBedroom? Bedroom => GameStateManager.Existing?.currentGameState as GameStateBedroom;
    public Player Player => Player.Existing!;
    public Animator Animator => Player.animator!;
    public StatsManager Stats => StatsManager.Existing!;

    /// <summary>The base layer's current animator state.</summary>
    public string AnimatorState => Animator.GetCurrentStateInfo(AnimationConstants.Layers.BaseLayer).Name;

    /// <summary>Sets a stat to a fraction of its maximum.</summary>
    public void SetFraction(StatKind kind, float fraction) => Stats.SetResource(kind, Stats.GetMaxResourceStorage(kind) * fraction);

    /// <summary>An animation event of the character's clips, sent the way the animator sends it.</summary>
    public void Event(string name) => Player.OnAnimationEvent(new AnimationEvent { FunctionName = name });

    /// <summary>Steps until a condition holds; fails with the errors when it never does.</summary>
    public void Until(Func<bool> condition, int frames = 600, string what = "the condition") =>
        Assert.True(Game.RunUntil(condition, frames), what + " never came:\n" + string.Join("\n", Game.Errors));

    public void Dispose()
    {
        RoomServices.Current = null!;
        Game.Dispose();
    }
}
