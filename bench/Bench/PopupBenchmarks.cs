using BenchmarkDotNet.Attributes;
using Quorvel.Platform.Engine;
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
    private const float Frame = BootedBedroom.Frame;
    private BootedBedroom game = null!;
    private PopupErrorViewController shown = null!;
    private PopupErrorViewController cycled = null!;

    /// <summary>Boots a fresh account to the bedroom and opens an error window over it.</summary>
    [GlobalSetup]
    public void Setup()
    {
        game = new BootedBedroom("popups");
        shown = new PopupErrorViewController(UIPaths.KPopupErrorView);
        shown.SetButtons(true, "Couldn't save your progress.", null, "Retry", null, null);
        shown.ShowView(null);
        cycled = new PopupErrorViewController(UIPaths.KPopupErrorView);
        cycled.SetButtons(false, "No connection.", null, null, null, null);
        game.Step(60);
    }

    /// <summary>Frees the world and the folder.</summary>
    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    /// <summary>One frame of the bedroom under the idle error window.</summary>
    [Benchmark]
    public void FrameWithErrorWindowShown()
    {
        game.World.MakeCurrent();
        game.World.Step(Frame);
    }

    /// <summary>A second error window made, grown in, shrunk away and destroyed: 0.5 s of frames.</summary>
    [Benchmark]
    public void ShowAndHideErrorWindow()
    {
        game.World.MakeCurrent();
        cycled.ShowView(null);
        for (var i = 0; i < 13; i++) game.World.Step(Frame);
        cycled.HideView(null);
        for (var i = 0; i < 20; i++) game.World.Step(Frame);
    }
}
