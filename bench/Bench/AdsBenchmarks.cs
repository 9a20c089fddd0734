using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.Services;
using Quorvel.Services;

namespace Quorvel.Bench;

/// <summary>
/// The ads and analytics stand-ins: a frame of the booted bedroom with an interstitial card shown and idle (goal: no
/// allocation), and one app event appended to the events file kept open.
/// </summary>
[MemoryDiagnoser]
public class AdsBenchmarks
{
    private readonly Dictionary<string, object> parameters = new() { ["Score"] = 0.8d, ["Perfect"] = false, ["PlayerLevel"] = 3 };
    private string folder = null!;
    private World world = null!;
    private AppEventLog events = null!;

    /// <summary>Boots a fresh account to the bedroom and opens an interstitial card over it.</summary>
    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("quorvel-bench-ads-").FullName;
        world = new World(new FakeTimeProvider());
        var device = new DeviceInfo { UniqueIdentifier = "bench-ads", AdvertisingIdentifier = "ads" };
        world.Scenes.Load(GameBoot.Configure(world, new HostContext { DataFolder = folder, Device = device, Headless = true }));
        for (var i = 0; i < 5000 && GameStateManager.Existing?.IsInState<GameStateBedroom>() != true; i++)
        {
            world.Step(1 / 60f);
            Thread.Sleep(0);
        }
        for (var i = 0; i < 30; i++) world.Step(1 / 60f);
        AdsManager.Existing!.Library!.ShowInterstitial();
        for (var i = 0; i < 60; i++) world.Step(1 / 60f);
        events = new AppEventLog(folder) { Consent = true };
    }

    /// <summary>Frees the world and the folder.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        events.Dispose();
        world.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>One frame of the bedroom under the idle card.</summary>
    [Benchmark]
    public void FrameWithAdCard()
    {
        world.MakeCurrent();
        world.Step(1 / 60f);
    }

    /// <summary>One app event with three parameters appended to the events file.</summary>
    [Benchmark]
    public bool AppEvent() => events.Write("social", "com.quorvel2.activity_treadmill", parameters);
}
