using BenchmarkDotNet.Attributes;
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.UI;

namespace Quorvel.Bench;

/// <summary>
/// A headless frame in the gym with the room HUDs up (room bar minimised, gym menu, thought bubble between bubbles,
/// social buttons, status bars) against the same gym with the whole UI switched off, side by side: goal under 1.2x,
/// and nothing allocated by the idle HUDs' countdowns and the bubble's follow.
/// </summary>
[MemoryDiagnoser]
public class RoomHudBenchmarks
{
    private BootedBedroom game = null!;

    /// <summary>The gym with the whole UI switched off.</summary>
    [GlobalSetup(Target = nameof(BareGymFrame))]
    public void SetupBare()
    {
        Setup();
        GUIManager.Existing!.UIRoot!.SceneObject.SetActive(false);
        game.Step(60);
    }

    /// <summary>Boots to the bedroom, walks to the gym and waits until the bar has slid away and every HUD is idle.</summary>
    [GlobalSetup(Target = nameof(GymFrameWithHuds))]
    public void Setup()
    {
        game = new BootedBedroom("room-huds");
        GameStateManager.Existing!.ChangeGameState(new GameStateGym());
        for (var i = 0; i < 600 && GameStateManager.Existing.IsInState<GameStateGym>() != true; i++) game.Step(1);
        game.Step(60 * 8);
    }

    /// <summary>Frees the game.</summary>
    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    /// <summary>A gym frame with the UI root off.</summary>
    [Benchmark(Baseline = true)]
    public void BareGymFrame() => game.Step(1);

    /// <summary>A gym frame with the room HUDs and the status bars up.</summary>
    [Benchmark]
    public void GymFrameWithHuds() => game.Step(1);
}
