using BenchmarkDotNet.Attributes;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using StatKind = Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Bench;

/// <summary>
/// The rooms' steady frames: a frame asleep (raising the sleep time) and a kitchen frame waiting for food, both
/// goal 0 B; and the bedroom's begin after sleep with the kept bed found, goal under 1 ms.
/// Run: dotnet run -c Release --project bench/Bench -- --quick --filter '*RoomBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class RoomBenchmarks
{
    private BootedBedroom? asleep;
    private BootedBedroom? kitchen;
    private BootedBedroom? afterSleep;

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

    /// <summary>
    /// Boots an account and sends the character to bed, so the bedroom kept its bed for the one after sleep; the
    /// character is then counted awake, as sleep's end leaves it, and a sleep is pending so each bedroom keeps the bed.
    /// </summary>
    [GlobalSetup(Target = nameof(BedroomBeginAfterSleep))]
    public void SetupAfterSleep()
    {
        afterSleep = new BootedBedroom("after-sleep");
        Tired();
        ((GameStateBedroom)GameStateManager.Existing!.currentGameState!).StartSleepActivity();
        afterSleep.Step(2);
        if (GameStateManager.Existing.currentGameState is not GameStateSleep) throw new InvalidOperationException("the character never went to bed");
        PlayerManager.Existing!.SetPlayerSleeping(false);
        GameStateManager.Existing.ChangeGameState(new GameStateSleep(GameStateBedroom.SleepActivityModel!));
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
        afterSleep?.Dispose();
    }

    /// <summary>One frame of sleep: stamina refills and the sleep time is raised.</summary>
    [Benchmark]
    public void FrameAsleep()
    {
        // Stamina goes back down once it has refilled half-way (an hour of game time), so the character sleeps on.
        if (StatsManager.Existing!.GetPercentResource(StatKind.STAMINA) > 0.5f) Tired();
        asleep!.Step(1);
    }

    /// <summary>A bedroom begins after sleep and finds the kept bed at once (its end keeps the bed for the next round).</summary>
    [Benchmark]
    public void BedroomBeginAfterSleep()
    {
        var bedroom = new GameStateBedroom();
        bedroom.Begin();
        if (bedroom.CurrentState != GameStateBedroom.State.Ready) throw new InvalidOperationException("the bed was not found");
        bedroom.End();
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
