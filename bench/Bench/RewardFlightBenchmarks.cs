using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.UI;

namespace Quorvel.Bench;

/// <summary>
/// Reward coins in flight over the booted bedroom: each iteration starts a flight of 20 coins, lets it settle for
/// 10 frames, then measures frames of the icons rising and travelling (goal: no allocation per frame).
/// Run: dotnet run -c Release --project bench/Bench -- --quick --filter '*RewardFlightBenchmarks*'
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class RewardFlightBenchmarks
{
    private const float Frame = 1 / 60f;
    private const int MeasuredFrames = 90;
    private string folder = null!;
    private World world = null!;
    private GUIManager gui = null!;

    // The icons fly into a stand-in for the status bars, with a coin icon in the top right corner.
    private sealed class Bars : Component, IStatusBarsView
    {
        private Transform? coin;
        public bool IsShown => true;
        public Transform? GetResourceIcon(Resource.ResourceType type) => coin ??= SceneObject.CreateChild("Coin", new System.Numerics.Vector3(200f, 560f, 0f)).Transform;
        public void CollectEffect(Resource.ResourceType type, float delay) { }
    }

    /// <summary>Boots a fresh account to the bedroom and puts the status bars' stand-in under the HUD camera.</summary>
    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("quorvel-bench-flight-").FullName;
        world = new World(new FakeTimeProvider());
        var device = new DeviceInfo { UniqueIdentifier = "bench-flight", AdvertisingIdentifier = "ads" };
        world.Scenes.Load(GameBoot.Configure(world, new HostContext { DataFolder = folder, Device = device, Headless = true }));
        for (var i = 0; i < 5000 && GameStateManager.Existing?.IsInState<GameStateBedroom>() != true; i++)
        {
            world.Step(Frame);
            Thread.Sleep(0);
        }
        for (var i = 0; i < 30; i++) world.Step(Frame);
        gui = GUIManager.Existing!;
        gui.StatusBarsView = gui.Camera2D!.SceneObject.CreateChild("Bars").AddComponent<Bars>();
    }

    /// <summary>Lets the last flight land, then starts a new one of 20 coins and steps past its start.</summary>
    [IterationSetup]
    public void StartFlight()
    {
        world.MakeCurrent();
        for (var i = 0; i < 240; i++) world.Step(Frame);
        gui.CollectParticlesFromPlayer(Resource.ResourceType.COINS, 20, null);
        for (var i = 0; i < 10; i++) world.Step(Frame);
    }

    /// <summary>Frees the world and the folder.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>One frame with 20 coins in the air (measured over 90 frames of their flight).</summary>
    [Benchmark(OperationsPerInvoke = MeasuredFrames)]
    public void FrameOfACoinFlight()
    {
        for (var i = 0; i < MeasuredFrames; i++) world.Step(Frame);
    }
}
