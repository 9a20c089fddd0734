using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;

namespace Quorvel.Bench;

/// <summary>
/// A steady frame of the treadmill, the jump rope and the dumbbells in the booted gym, each played by a scripted
/// player whose taps fall inside the frames measured: the treadmill tapped four times a second, the rope jumped at
/// every pass, the dumbbells lifted rep after rep. Stamina is topped up so the games never end (goal: no
/// allocation; the game's logic well under 0.2 ms of a frame).
/// Run: dotnet run -c Release --project bench/Bench -- --quick --filter '*GymGameBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class GymGameBenchmarks
{
    private const float Frame = 1 / 60f;
    private readonly Dictionary<string, (World World, GameStateActivity Game, BootedBedroom Room)> games = [];
    private readonly SteadyGymPlayer player = new();

    /// <summary>Boots one account per game to the gym and plays each game until it runs steadily.</summary>
    [GlobalSetup]
    public void Setup()
    {
        foreach (var id in new[] { "com.quorvel2.activity_treadmill", "com.quorvel2.activity_jump_rope", "com.quorvel2.activity_dumbbells" })
            games[id] = Boot(id);
    }

    /// <summary>Frees the worlds and their folders.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var (_, _, room) in games.Values) room.Dispose();
    }

    /// <summary>One treadmill frame, a tap every fifteenth.</summary>
    [Benchmark]
    public void TreadmillFrame() => Step("com.quorvel2.activity_treadmill");

    /// <summary>One jump-rope frame, a jump as the rope comes down to the feet.</summary>
    [Benchmark]
    public void JumpRopeFrame() => Step("com.quorvel2.activity_jump_rope");

    /// <summary>One dumbbell frame, a tap every sixth.</summary>
    [Benchmark]
    public void DumbbellsFrame() => Step("com.quorvel2.activity_dumbbells");

    private void Step(string id)
    {
        var (world, game, _) = games[id];
        world.MakeCurrent();
        player.Play(game, world.Clock.FrameCount);
        world.Step(Frame);
    }

    private (World, GameStateActivity, BootedBedroom) Boot(string activityId)
    {
        // A player who has seen every tutorial, so the game goes straight to its countdown.
        var room = new BootedBedroom("gym-" + activityId);
        var world = room.World;
        // Past the splash, whose cover would take the taps.
        room.Step(400);
        GameStateManager.Existing!.ChangeGameState(new GameStateGym());
        for (var i = 0; i < 60; i++) world.Step(Frame);
        var activities = ActivityManager.Existing!;
        var activity = activities.GetActivity(activityId)!;
        activity.SetCurrentProp(activity.GetPropData(1)!);
        activities.CurrentActivity = activity;
        var game = (GameStateActivity)activity.CreateGameState()!;
        game.Random = new Random(5);
        GameStateManager.Existing.ChangeGameState(game);
        for (var i = 0; i < 1200 && game.CurrentState != GameStateActivity.State.Playing; i++) world.Step(Frame);
        if (game.CurrentState != GameStateActivity.State.Playing) throw new InvalidOperationException(activityId + " never played: " + game.CurrentState);
        // Long enough for every pool and list the game uses to reach its size.
        for (var i = 0; i < 1200; i++)
        {
            player.Play(game, world.Clock.FrameCount);
            world.Step(Frame);
        }
        if (GameStateManager.Existing.currentGameState != game) throw new InvalidOperationException(activityId + " stopped while warming up");
        return (world, game, room);
    }
}
