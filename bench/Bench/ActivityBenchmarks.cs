using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;

namespace Quorvel.Bench;

/// <summary>
/// The activity framework in the booted gym: entering the treadmill (its prop loaded and created, the state switched,
/// up to its countdown; goal under 50 ms) and one frame of a gym game playing with its prop (goal: no allocation).
/// Run: dotnet run -c Release --project bench/Bench -- --quick --filter '*ActivityBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class ActivityBenchmarks
{
    private const float Frame = 1 / 60f;
    private const string Treadmill = "com.quorvel2.activity_treadmill";
    private string folder = null!;
    private World world = null!;
    private World playing = null!;

    /// <summary>A gym game whose player never stops tapping, so it plays for as long as the bench runs.</summary>
    private sealed class TappingGame(ActivityDataModel activity) : GameStateActivity<ActivityPropTreadmill>(activity), IGymActivityState
    {
        public override void Update()
        {
            currentInputTime = inputTimeout;
            base.Update();
        }
    }

    /// <summary>Boots two fresh accounts to the gym; the second plays the tapping game.</summary>
    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("quorvel-bench-activity-").FullName;
        world = Boot("enter");
        playing = Boot("play");
        var state = new TappingGame(ActivityManager.Existing!.GetActivity(Treadmill)!);
        GameStateManager.Existing!.ChangeGameState(state);
        for (var i = 0; i < 600 && state.CurrentState != GameStateActivity.State.Playing; i++) playing.Step(Frame);
        if (state.CurrentState != GameStateActivity.State.Playing) throw new InvalidOperationException("the game never played");
        for (var i = 0; i < 60; i++) playing.Step(Frame);
    }

    /// <summary>Frees the worlds and the folder.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        playing.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>The treadmill from the gym to its countdown, then back to the gym.</summary>
    [Benchmark]
    public void EnterTreadmill()
    {
        world.MakeCurrent();
        var activities = ActivityManager.Existing!;
        var activity = activities.GetActivity(Treadmill)!;
        activities.CurrentActivity = activity;
        var state = (GameStateActivity)activity.CreateGameState()!;
        GameStateManager.Existing!.ChangeGameState(state);
        while (state.CurrentState is GameStateActivity.State.Invalid or GameStateActivity.State.Loading) world.Step(Frame);
        GameStateManager.Existing.ChangeGameState(new GameStateGym());
        world.Step(Frame);
    }

    /// <summary>One frame of the gym game playing with its prop.</summary>
    [Benchmark]
    public void FramePlaying()
    {
        playing.MakeCurrent();
        playing.Step(Frame);
    }

    private World Boot(string name)
    {
        var w = new World(new FakeTimeProvider());
        var device = new DeviceInfo { UniqueIdentifier = "bench-activity-" + name, AdvertisingIdentifier = "ads" };
        w.Scenes.Load(GameBoot.Configure(w, new HostContext { DataFolder = Path.Combine(folder, name), Device = device, Headless = true }));
        for (var i = 0; i < 5000 && GameStateManager.Existing?.IsInState<GameStateBedroom>() != true; i++)
        {
            w.Step(Frame);
            Thread.Sleep(0);
        }
        GameStateManager.Existing!.ChangeGameState(new GameStateGym());
        for (var i = 0; i < 60; i++) w.Step(Frame);
        return w;
    }
}
