using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;

namespace Quorvel.Bench;

/// <summary>
/// The game core: a raise on the bus with three listeners (goal: no allocation), a frame of the root with the state
/// machine in a room state (goal: no allocation), and the start-up of a fresh account to the bedroom against the
/// local backend (goal: under 1 s of wall time).
/// </summary>
[MemoryDiagnoser]
public class CoreBenchmarks
{
    private readonly ResourcesEvent payload = new() { ResourceType = Economy.Resource.ResourceType.FOOD, Source = "Bench" };
    private EventManager bus = null!;
    private World world = null!;
    private int heard;

    /// <summary>A bus with three listeners and a world whose state machine sits in a room state.</summary>
    [GlobalSetup]
    public void Setup()
    {
        bus = new EventManager();
        bus.AddListener<ResourcesEvent>(Hear);
        bus.AddListener<ResourcesEvent>(HearToo);
        bus.AddListener<ResourcesEvent>(static _ => { });
        world = new World(new FakeTimeProvider());
        var root = world.CreateObject("GameEngine");
        root.AddComponent<GameEngine>();
        var machine = root.AddComponent<GameStateManager>();
        for (var i = 0; i < 3; i++) world.Step(1 / 60f);
        machine.ChangeGameState(new Idle());
        for (var i = 0; i < 60; i++) world.Step(1 / 60f);
    }

    /// <summary>Frees the world.</summary>
    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    /// <summary>One raise reaching three listeners.</summary>
    [Benchmark]
    public void Raise() => bus.Raise(payload);

    /// <summary>One frame of the root and the state machine.</summary>
    [Benchmark]
    public void StateMachineFrame()
    {
        world.MakeCurrent();
        world.Step(1 / 60f);
    }

    /// <summary>A fresh data folder and account from the start-up scene to the bedroom.</summary>
    [Benchmark]
    public bool StartupToBedroom()
    {
        var folder = Directory.CreateTempSubdirectory("quorvel-bench-").FullName;
        try
        {
            using var game = new World(new FakeTimeProvider());
            var device = new DeviceInfo { UniqueIdentifier = "bench-" + Path.GetFileName(folder), AdvertisingIdentifier = "ads" };
            var scene = GameBoot.Configure(game, new HostContext { DataFolder = folder, Device = device, Headless = true });
            game.Scenes.Load(scene);
            for (var i = 0; i < 5000; i++)
            {
                game.Step(1 / 60f);
                if (GameStateManager.Existing?.IsInState<GameStateBedroom>() == true) return true;
                Thread.Sleep(0);
            }
            return false;
        }
        finally
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    private void Hear(ResourcesEvent e) => heard++;

    private void HearToo(ResourcesEvent e) => heard += 2;

    private sealed class Idle : GameStateManager.GameState
    {
        public override void Begin() { }
        public override void Update() { }
        public override void End() { }
    }
}
