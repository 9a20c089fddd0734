using BenchmarkDotNet.Attributes;
using Quorvel.Economy;
using Quorvel.UI;

namespace Quorvel.Bench;

/// <summary>
/// The challenges popup open over the booted bedroom while the challenges are evaluated every frame, so each frame
/// refreshes its three rows (goal: no allocation; the rows make their texts again only when the numbers change).
/// Run: dotnet run -c Release --project bench/Bench -- --quick --filter '*ChallengesPopupBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class ChallengesPopupBenchmarks
{
    private BootedBedroom game = null!;

    /// <summary>Boots to the bedroom and opens the popup from the trophy button.</summary>
    [GlobalSetup]
    public void Setup()
    {
        game = new BootedBedroom("challenges-popup");
        for (var i = 0; i < 900 && GUIManager.Instance!.HUDSplashScreenViewController.IsShown; i++) game.Step(1);
        GUIManager.Instance!.HUDConfigSocialViewController!.View!.SocialChallengeButton!.OnButtonClicked();
        game.Step(60);
        if (GUIManager.Instance.HUDConfigSocialViewController.PopupChallengesViewController.PopupChallengesView is null)
            throw new InvalidOperationException("the challenges popup did not open");
    }

    /// <summary>Frees the world and the folder.</summary>
    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    /// <summary>One frame with the popup open and an evaluation that refreshes its rows.</summary>
    [Benchmark]
    public void FrameWithRowsRefreshed()
    {
        game.World.MakeCurrent();
        ChallengeManager.Existing!.Evaluate();
        game.World.Step(BootedBedroom.Frame);
    }
}
