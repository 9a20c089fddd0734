using BenchmarkDotNet.Attributes;
using Quorvel.Economy;

namespace Quorvel.Bench;

/// <summary>
/// A headless bedroom frame with a fresh player's first gift box waiting by the nightstand: the incentives' check after
/// every frame, the box's tutorial watch and the idle tutorial manager (goal: no allocation), beside the same room
/// once the box has been opened and the countdown runs. The few bytes a frame that the waiting gift shows on average
/// are the thought bubble's gift bubble coming up every couple of minutes (its show transition), not a frame's work.
/// </summary>
[MemoryDiagnoser]
public class GiftBenchmarks
{
    private BootedBedroom game = null!;

    /// <summary>The bedroom after the gift was opened: its popup closed, the countdown running.</summary>
    [GlobalSetup(Target = nameof(BedroomFrameCountingDown))]
    public void SetupOpened()
    {
        Setup();
        IncentivesManager.Existing!.CurrentGift!.ClaimReward();
        for (var i = 0; i < 600 && !IncentivesManager.Existing.IsGiftPopupShown(); i++) game.Step(1);
        IncentivesManager.Existing.HideGiftPopup();
        game.Step(60 * 8);
    }

    /// <summary>Boots to the bedroom and waits until the first gift shows in the bedroom.</summary>
    [GlobalSetup(Target = nameof(BedroomFrameWithWaitingGift))]
    public void Setup()
    {
        game = new BootedBedroom("gift");
        for (var i = 0; i < 600 && IncentivesManager.Existing?.CurrentGift?.GiftModel?.ActiveSelf != true; i++) game.Step(1);
        if (IncentivesManager.Existing?.CurrentGift is null) throw new InvalidOperationException("no gift box waits in the bedroom");
        game.Step(60 * 8);
    }

    /// <summary>Frees the game.</summary>
    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    /// <summary>A bedroom frame with the countdown running and no box.</summary>
    [Benchmark(Baseline = true)]
    public void BedroomFrameCountingDown() => game.Step(1);

    /// <summary>A bedroom frame with the gift box waiting.</summary>
    [Benchmark]
    public void BedroomFrameWithWaitingGift() => game.Step(1);
}
