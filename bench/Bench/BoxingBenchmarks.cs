using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Core;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;

namespace Quorvel.Bench;

/// <summary>
/// A steady boxing frame in the booted gym: the top bag's group of five targets live, their five pooled markers
/// draining and placed over the bag every frame (goal: no allocation; the game's logic well under 0.2 ms).
/// Run: dotnet run -c Release --project bench/Bench -- --quick --filter '*BoxingBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class BoxingBenchmarks
{
    private const float Frame = 1 / 60f;
    private const string Boxing = "com.quorvel2.activity_boxing";
    private BootedBedroom room = null!;
    private World world = null!;

    /// <summary>Boots to the gym and boxes until a five-target group shows its markers.</summary>
    [GlobalSetup]
    public void Setup()
    {
        // A player who has seen every tutorial, so the game goes straight to its countdown.
        room = new BootedBedroom("boxing");
        world = room.World;
        GameStateManager.Existing!.ChangeGameState(new GameStateGym());
        for (var i = 0; i < 60; i++) world.Step(Frame);

        // A bag whose groups outlast the bench and whose player never times out, so the frame stays the same.
        var activity = ActivityManager.Existing!.GetActivity(Boxing)!;
        activity.PropList.Insert(0, new PropDataModel(new CatalogItem
        {
            ItemId = "com.quorvel2.prop_punchingbag_bench", ItemClass = "PropDataModel",
            CustomData = new JsonObject
            {
                ["Level"] = 1, ["ResourceName"] = "PunchingBag_5",
                ["Data"] = "inputTimeout = 1000000; timePerTarget = 100000; unlockedPunches = AnimationConstants.PunchType.Super; targetSizeScreenPercentage = 40",
                ["Effects"] = new JsonArray(new JsonObject { ["Tag"] = "Fail", ["Stats"] = new JsonArray("stamina", "-2") }),
            }.ToJsonString(),
        }));
        activity.SetCurrentProp(activity.GetPropData(1)!);
        ActivityManager.Existing.CurrentActivity = activity;
        var state = (GameStateBoxing)activity.CreateGameState()!;
        GameStateManager.Existing.ChangeGameState(state);
        for (var i = 0; i < 900 && state.CurrentState != GameStateActivity.State.Playing; i++) world.Step(Frame);
        if (state.Bag is not { } bag || state.CurrentState != GameStateActivity.State.Playing) throw new InvalidOperationException("boxing never played");
        while (bag.currentInfo.currentTargets.Count != ActivityPropPunchingBag.MaxTargets) bag.GenerateBagMarkers();
        for (var i = 0; i < 120; i++) world.Step(Frame);
        if (bag.currentInfo.currentTargets.Any(t => t.boxingTarget is null)) throw new InvalidOperationException("the markers never showed");
    }

    /// <summary>Frees the world and the folder.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        room.Dispose();
    }

    /// <summary>One frame of boxing with five live markers.</summary>
    [Benchmark]
    public void FrameWithFiveMarkers()
    {
        world.MakeCurrent();
        world.Step(Frame);
    }
}
