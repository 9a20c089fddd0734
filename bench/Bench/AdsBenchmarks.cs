using BenchmarkDotNet.Attributes;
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
    private BootedBedroom game = null!;
    private AppEventLog events = null!;

    /// <summary>Boots a fresh account to the bedroom and opens an interstitial card over it.</summary>
    [GlobalSetup]
    public void Setup()
    {
        game = new BootedBedroom("ads");
        AdsManager.Existing!.Library!.ShowInterstitial();
        game.Step(60);
        events = new AppEventLog(game.Folder) { Consent = true };
    }

    /// <summary>Frees the world and the folder.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        events.Dispose();
        game.Dispose();
    }

    /// <summary>One frame of the bedroom under the idle card.</summary>
    [Benchmark]
    public void FrameWithAdCard()
    {
        game.World.MakeCurrent();
        game.World.Step(BootedBedroom.Frame);
    }

    /// <summary>One app event with three parameters appended to the events file.</summary>
    [Benchmark]
    public bool AppEvent() => events.Write("social", "com.quorvel2.activity_treadmill", parameters);
}
