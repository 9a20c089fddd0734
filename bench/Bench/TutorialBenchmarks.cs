using BenchmarkDotNet.Attributes;
using Quorvel.Economy;

namespace Quorvel.Bench;

/// <summary>
/// A new player's bedroom frame while the welcome bubble waits for its tap, against a returning player's idle
/// bedroom: the bubble adds a view and nothing allocated (the stats' changes reach the tutorial watch every frame).
/// </summary>
[MemoryDiagnoser]
public class TutorialBenchmarks
{
    private BootedBedroom game = null!;

    /// <summary>A player who has seen every tutorial, the bedroom settled.</summary>
    [GlobalSetup(Target = nameof(IdleBedroomFrame))]
    public void SetupIdle()
    {
        game = new BootedBedroom("tutorials-seen");
        game.Step(60 * 10);
    }

    /// <summary>A new player, stepped until the welcome bubble is up with all its elements.</summary>
    [GlobalSetup(Target = nameof(WelcomeBubbleFrame))]
    public void SetupWelcome()
    {
        game = new BootedBedroom("tutorials-new", tutorials: true);
        for (var i = 0; i < 60 * 20 && TutorialManager.Existing?.HUDTutorialViewController?.TutorialView is not { TutorialShown: true }; i++) game.Step(1);
        game.Step(60);
    }

    /// <summary>Frees the game.</summary>
    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    /// <summary>A bedroom frame without tutorials.</summary>
    [Benchmark(Baseline = true)]
    public void IdleBedroomFrame() => game.Step(1);

    /// <summary>A bedroom frame with the welcome bubble waiting.</summary>
    [Benchmark]
    public void WelcomeBubbleFrame() => game.Step(1);
}
