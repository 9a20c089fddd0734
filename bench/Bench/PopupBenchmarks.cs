using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Bench;

/// <summary>
/// Popups over the booted bedroom: a frame with the error window shown and idle (goal: no allocation), and a whole
/// show and hide of the error window, its transitions stepped to their ends.
/// Run: dotnet run -c Release --project bench/Bench -- --quick --filter '*PopupBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class PopupBenchmarks
{
    private const float Frame = 1 / 60f;
    private string folder = null!;
    private World world = null!;
    private PopupErrorViewController shown = null!;
    private PopupErrorViewController cycled = null!;

    /// <summary>Boots a fresh account to the bedroom and opens an error window over it.</summary>
    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("quorvel-bench-popups-").FullName;
        world = new World(new FakeTimeProvider());
        var device = new DeviceInfo { UniqueIdentifier = "bench-popups", AdvertisingIdentifier = "ads" };
        world.Scenes.Load(GameBoot.Configure(world, new HostContext { DataFolder = folder, Device = device, Headless = true }));
        for (var i = 0; i < 5000 && GameStateManager.Existing?.IsInState<GameStateBedroom>() != true; i++)
        {
            world.Step(Frame);
            Thread.Sleep(0);
        }
        for (var i = 0; i < 30; i++) world.Step(Frame);
        shown = new PopupErrorViewController(UIPaths.KPopupErrorView);
        shown.SetButtons(true, "Couldn't save your progress.", null, "Retry", null, null);
        shown.ShowView(null);
        cycled = new PopupErrorViewController(UIPaths.KPopupErrorView);
        cycled.SetButtons(false, "No connection.", null, null, null, null);
        for (var i = 0; i < 60; i++) world.Step(Frame);
    }

    /// <summary>Frees the world and the folder.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>One frame of the bedroom under the idle error window.</summary>
    [Benchmark]
    public void FrameWithErrorWindowShown()
    {
        world.MakeCurrent();
        world.Step(Frame);
    }

    /// <summary>A second error window made, grown in, shrunk away and destroyed: 0.5 s of frames.</summary>
    [Benchmark]
    public void ShowAndHideErrorWindow()
    {
        world.MakeCurrent();
        cycled.ShowView(null);
        for (var i = 0; i < 13; i++) world.Step(Frame);
        cycled.HideView(null);
        for (var i = 0; i < 20; i++) world.Step(Frame);
    }
}
