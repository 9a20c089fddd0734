using BenchmarkDotNet.Attributes;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using StatKind = Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Bench;

/// <summary>
/// The rooms' steady frames: a frame asleep (raising the sleep time) and a kitchen frame waiting for food, both
/// goal 0 B.
/// Run: dotnet run -c Release --project bench/Bench -- --quick --filter '*RoomBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class RoomBenchmarks
{
    private BootedBedroom? asleep;
    private BootedBedroom? kitchen;

    /// <summary>Boots an account and puts the character to sleep in its bed.</summary>
    [GlobalSetup(Target = nameof(FrameAsleep))]
    public void SetupAsleep()
    {
        asleep = new BootedBedroom("sleep");
        Tired();
        ((GameStateBedroom)GameStateManager.Existing!.currentGameState!).StartSleepActivity();
        for (var i = 0; i < 600 && GameStateManager.Existing.currentGameState is not GameStateSleep { CharacterState: GameStateSleep.PlayerState.Sleeping }; i++) asleep.Step(1);
        if (GameStateManager.Existing.currentGameState is not GameStateSleep) throw new InvalidOperationException("the character never slept");
        asleep.Step(60);
    }

    /// <summary>Boots an account and sits the character at the kitchen table.</summary>
    [GlobalSetup(Target = nameof(FrameWaitingForFood))]
    public void SetupKitchen()
    {
        kitchen = new BootedBedroom("kitchen");
        GameStateManager.Existing!.ChangeGameState(new GameStateKitchen());
        for (var i = 0; i < 600 && GameStateManager.Existing.currentGameState is not GameStateEatandDrink { Prop: not null }; i++) kitchen.Step(1);
        if (GameStateManager.Existing.currentGameState is not GameStateEatandDrink) throw new InvalidOperationException("the kitchen never served");
        kitchen.Step(60);
    }

    /// <summary>Frees the world.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        asleep?.Dispose();
        kitchen?.Dispose();
    }

    /// <summary>One frame of sleep, stamina kept low so the character sleeps on.</summary>
    [Benchmark]
    public void FrameAsleep()
    {
        Tired();
        asleep!.Step(1);
    }

    /// <summary>One kitchen frame waiting for food.</summary>
    [Benchmark]
    public void FrameWaitingForFood()
    {
        kitchen!.Step(1);
    }

    private static void Tired()
    {
        var stats = StatsManager.Existing!;
        stats.SetResource(StatKind.STAMINA, stats.GetMaxResourceStorage(StatKind.STAMINA) * 0.2f);
    }
}
