/*
 * Runs the stats manager inside a `BodyWorld`, which joins it to the player, fitness, user data
 * and event parts, and checks loading, frame steps, saving, restoring, modifier sets and
 * allocations. Tests change stats through the manager, move time with `Frames` (60 to a second) or
 * `CloseFor`, then compare values and recorded events. Stored values reach the live stats through
 * `RestoreStats` or initialisation, so the order of saving, changing and restoring matters. Each
 * world is disposed at the end of its test.
 */
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using static Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Game.Tests.Body;

public class StatsManagerTests
{
    [Fact]
    public void SeedStatsGoLiveWithTheirInitialValues()
    {
        using var body = new BodyWorld();
        Assert.Equal(7, body.Stats.Stats.Count);
        Assert.IsType<RuntimeStat>(body.Stats.GetStat(FOOD));
        Assert.IsType<RuntimeStat>(body.Stats.GetStat(STAMINA));
        Assert.IsType<DynamicStat>(body.Stats.GetStat(XP));
        Assert.IsType<FitnessStat>(body.Stats.GetStat(FAT));
        // Lookup by name ignores case, although two stats whose names differ in case are not equal
        // to each other.
        Assert.Same(body.Stats.GetStat("FOOD"), body.Stats.GetStat("food"));
        Assert.Equal(80, body.Value(FOOD));
        Assert.Equal(100, body.Value(FAT));
        Assert.Equal(1u, body.Player.Level);
        Assert.Equal(0, body.Player.XpPercent);
        Assert.Equal(body.Fitness.StartingWeight, body.Fitness.CurrentWeight, 3);
        Assert.Equal(0, body.Fitness.WeightLost, 3);
    }

    [Fact]
    public void BeforeInitialisationQueriesAreEmptyAndRestoreOnlyLogs()
    {
        using var body = new BodyWorld(initialize: false);
        Assert.Equal(0, body.Stats.GetCurrentResource(FOOD));
        Assert.Equal(0, body.Stats.GetPercentResource(FOOD));
        Assert.Equal(0, body.Stats.GetMaxResourceStorage(FOOD));
        Assert.False(body.Stats.IsFullResource(FOOD));
        Assert.Null(body.Stats.GetStat(FOOD));
        // Without live stats, adding and saving must do nothing, so no key may appear in the user
        // data.
        body.Stats.AddResource(FOOD, 10, 1);
        body.Stats.SaveStats();
        Timers.SaveSuspendTime();
        body.Stats.RestoreStats();
        Assert.False(body.Users.HasUserData("foodCurrentValue"));
        // A restore that comes too early must not use up the suspend moment; the key has to remain
        // for one that can apply it.
        Assert.True(Timers.ElapsedSuspendTime >= 0 && GameContext.Current!.Preferences.HasKey("SuspendTime"));
    }

    [Fact]
    public void UnknownStatTypeIsSkippedAndTheManagerStillBecomesReady()
    {
        // `GameEngine` is an existing class but not a stat, and the last row names no class. Both
        // rows are dropped while the valid one loads.
        const string rows = """
            [{"Name":"food","Max":100,"InitialValue":50,"StatType":"RuntimeStat"},
             {"Name":"stamina","Max":100,"StatType":"GameEngine"},
             {"Name":"mood","Max":100,"StatType":""}]
            """;
        using var body = new BodyWorld(stats: rows);
        Assert.True(body.Stats.Ready());
        Assert.Single(body.Stats.Stats);
        Assert.Equal(50, body.Value(FOOD));
    }

    [Fact]
    public void AStatWhoseRowHoldsAWrongTypedValueNeverOverwritesItsSavedValue()
    {
        // The text in `Max` makes the food row unreadable. The stat still exists, but its saved 55
        // must survive frames and a save.
        const string rows = """
            [{"Name":"food","Min":0,"Max":"abc","InitialValue":80,"RateFormula":"Timers.DeltaTime*-1","StatType":"RuntimeStat"},
             {"Name":"stamina","Min":0,"Max":100,"InitialValue":90,"RateFormula":"Timers.DeltaTime*-1","StatType":"RuntimeStat"}]
            """;
        using var body = new BodyWorld(stats: rows, initialize: false);
        // Saved values go in before initialisation because that is when they are picked up:
        // stamina starts from 60, not 90.
        body.Users.SetUserData("foodCurrentValue", 55f);
        body.Users.SetUserData("staminaCurrentValue", 60f);
        body.Initialize();
        body.Frames(30);
        body.Stats.SaveStats();
        Assert.Equal(55f, body.Users.GetUserData("foodCurrentValue", 0f));
        // Stamina is the control: 30 frames at -1 per second give 59.5, so frames and saving did
        // work.
        Assert.Equal(59.5f, body.Users.GetUserData("staminaCurrentValue", 0f), 0.01f);
        Assert.False(body.Stats.GetStat(FOOD)!.dataModel.IsReadable);
    }

    [Fact]
    public void RunningStatsStepEveryFrameOnlyWithAutoUpdate()
    {
        using var body = new BodyWorld();
        body.Frames(600);
        // 600 frames are 10 seconds, so food loses 0.093 and stamina 0.075. Fat does not move with
        // frames.
        Assert.Equal(80 - 10 * 0.0093f, body.Value(FOOD), 0.003f);
        Assert.Equal(100 - 10 * 0.0075f, body.Value(STAMINA), 0.003f);
        Assert.Equal(100, body.Value(FAT));
        Assert.True(body.Stats.ReadyCurrentStats());

        body.Stats.SetAutoUpdate(false, "StatsManagerTests Begin");
        var food = body.Value(FOOD);
        body.Frames(120);
        Assert.Equal(food, body.Value(FOOD));
        // Turning auto update off stops only the frame steps; a direct change still applies.
        body.Stats.AddResource(FOOD, 5, 1);
        Assert.Equal(food + 5, body.Value(FOOD), 4);
    }

    // Awake, stamina wears off (slower while the game is closed); asleep, it refills at one pace open or closed.
    [Theory]
    [InlineData("awake, playing", false, false, -0.0075)]
    [InlineData("asleep, playing", true, false, 0.01)]
    [InlineData("awake, closed", false, true, -0.001)]
    [InlineData("asleep, closed", true, true, 0.01)]
    public void StaminaWearsOffAwakeAndRefillsAsleep(string when, bool asleep, bool closed, double perSecond)
    {
        using var body = new BodyWorld();
        // Starting at 50 leaves room both ways, so no clamp hides a wrong rate: an hour closed
        // gives 50 - 3.6 = 46.4 awake and 50 + 36 = 86 asleep.
        body.Stats.SetResource(STAMINA, 50);
        body.Player.SetPlayerSleeping(asleep);
        var seconds = closed ? 3600 : 10;
        if (closed) body.CloseFor(TimeSpan.FromSeconds(seconds));
        else body.Frames(seconds * 60);
        Assert.True(Math.Abs(50 + seconds * perSecond - body.Value(STAMINA)) < 0.01, $"{when}: {body.Value(STAMINA)}");
    }

    [Fact]
    public void SetResourceConsumesFromZeroAndAnnouncesOnce()
    {
        using var body = new BodyWorld();
        body.Stats.SetResource(STAMINA, 50);
        body.Events.Clear();
        // The value is already 50, yet setting it again must announce exactly once, through
        // `Consume`. The list is cleared first so that the earlier call is not counted.
        body.Stats.SetResource(STAMINA, 50);
        Assert.Equal(50, body.Value(STAMINA));
        var e = Assert.IsType<ResourcesEvent>(Assert.Single(body.Events));
        Assert.Equal((Resource.ResourceType.STAMINA, 50u, true, "RuntimeStat.Consume"), (e.ResourceType, e.CurrentValue, e.HasAnimation, e.Source));
    }

    [Fact]
    public void RestoreAfterEightHoursClosed()
    {
        using var body = new BodyWorld();
        // Fat is lowered to 70 so that its gain has room below 100. Food is filled to 100, and its
        // pause of decay must not shield it from the closed hours.
        body.Stats.AddResource(FAT, -30, 1);
        body.Stats.AddResource(FOOD, 20, 1);
        var (food, stamina, fat, mood) = (body.Value(FOOD), body.Value(STAMINA), body.Value(FAT), body.Value(MOOD));
        body.Events.Clear();

        body.CloseFor(TimeSpan.FromHours(8));

        // 28800 seconds cost food 48.96 and stamina 28.8, while fat gains 4 and mood stays.
        Assert.Equal(food - 8 * 3600 * 0.0017f, body.Value(FOOD), 2);
        Assert.Equal(stamina - 8 * 3600 * 0.001f, body.Value(STAMINA), 2);
        Assert.Equal(fat + 4, body.Value(FAT), 3);
        Assert.Equal(mood, body.Value(MOOD));
        // The elapsed time is used up by the restore, so a second one would not apply the same
        // hours again.
        Assert.Equal(0, Timers.ElapsedSuspendTime);
        Assert.Contains(body.Events, e => e is ResourcesEvent { Source: "RuntimeState.Restore", ResourceType: Resource.ResourceType.FOOD });
        Assert.Contains(body.Events, e => e is ResourcesEvent { Source: "FitnessStat.Restore", ResourceType: Resource.ResourceType.FAT });
        Assert.DoesNotContain(body.Events, e => e is WeightUpdateEvent);
    }

    [Fact]
    public void ClosedTimeLeavesExperienceMuscleThinAndMoodAtTheirSavedValues()
    {
        using var body = new BodyWorld(levels: """[{"Level":1,"XP":100},{"Level":2,"XP":250}]""");
        // Fat is changed here too but left out of the comparison below, since closed time does
        // move it.
        body.Stats.AddResource(FAT, -60, 1);
        body.Stats.AddResource(MUSCLE, 25, 1);
        body.Stats.AddResource(THIN, 15, 1);
        body.Stats.AddResource(XP, 130, 1);
        var (xp, muscle, thin, mood, level) = (body.Value(XP), body.Value(MUSCLE), body.Value(THIN), body.Value(MOOD), body.Player.Level);
        body.CloseFor(TimeSpan.FromHours(8));
        Assert.Equal((xp, muscle, thin, mood, level), (body.Value(XP), body.Value(MUSCLE), body.Value(THIN), body.Value(MOOD), body.Player.Level));
        Assert.Equal(2u, level);
        // 130 passes the first threshold of 100 and leaves 30 of the 150 up to 250; closing must
        // not grant that level again.
        Assert.Equal(30f / 150, body.Player.XpPercent, 4);
    }

    [Fact]
    public void RestoreAfterThirtyDaysClampsAtTheBounds()
    {
        using var body = new BodyWorld();
        body.Stats.AddResource(FAT, -50, 1);
        // 2592000 seconds would take over 4400 from food and over 2500 from stamina, so both stop
        // at 0, while fat climbs from 50 and stops at 100.
        body.CloseFor(TimeSpan.FromDays(30));
        Assert.Equal(0, body.Value(FOOD));
        Assert.Equal(0, body.Value(STAMINA));
        Assert.Equal(100, body.Value(FAT));
    }

    [Fact]
    public void ResumeWithoutSuspendMomentChangesNothing()
    {
        using var body = new BodyWorld();
        var food = body.Value(FOOD);
        // No suspend moment was stored, so no closed time is applied and the saved value comes
        // back unchanged.
        body.Stats.SaveStats();
        body.Stats.RestoreStats();
        Assert.Equal(food, body.Value(FOOD));
    }

    [Fact]
    public void RestartRestoresTheSavedValuesThroughTheStore()
    {
        using var body = new BodyWorld();
        body.Stats.AddResource(FOOD, -30, 1);
        body.Stats.SaveStats();
        Assert.Equal(50f, body.Users.GetUserData("foodCurrentValue", 0f), 3);
        // The live value is spoiled after saving, so getting 50 back proves that the restore reads
        // the store.
        body.Stats.GetStat(FOOD)!.Value = 99;
        body.Stats.RestoreStats();
        Assert.Equal(50, body.Value(FOOD), 3);
    }

    [Fact]
    public void ModifierSetsAddOnceAndRemoveCompletely()
    {
        using var body = new BodyWorld();
        var set = new Dictionary<string, List<BaseStat.Modifier>>
        {
            ["Stamina"] = [new("sleep_max", "Max", "1.5"), new("sleep_rate", "RateFormula", "0.5")],
            ["nobody"] = [new("x", "Max", "2")],
        };
        // The second call meets ids already present and changes nothing: the maximum is 100 * 1.5
        // = 150, not 300. `Stamina` finds its stat despite the case, and the unknown `nobody` is
        // skipped.
        body.Stats.AddModifiers(set);
        body.Stats.AddModifiers(set);
        Assert.Equal(150, body.Stats.GetMaxResourceStorage(STAMINA));
        Assert.Equal(0.5f, body.Stats.GetStat(STAMINA)!.modifiedRateFormula);
        body.Stats.RemoveModifiers(set);
        Assert.Equal(100, body.Stats.GetMaxResourceStorage(STAMINA));
        Assert.Empty(body.Stats.GetStat(STAMINA)!.Modifiers);
        body.Stats.AddModifiers(null);
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        // Recording is off because keeping events in a list would itself allocate.
        using var body = new BodyWorld(record: false);
        var stats = body.Stats;
        // The delegate is created once, ahead of the measurement, and the warm-up calls get
        // one-time allocations out of the way before the first reading.
        var call = (Action)stats.Step;
        body.Frames(2);
        for (var i = 0; i < 10; i++) call();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) call();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The handler only raises a number, so any allocation measured comes from stepping or
    /// delivering events.
    /// </summary>
    private sealed class EventCounter
    {
        public int Count;
        public void On(ResourcesEvent e) => Count++;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void SteadyFramesWithListenersAllocateNothing(int state)
    {
        using var body = new BodyWorld(record: false);
        var counter = new EventCounter();
        GameEngine.Instance!.EventManager.AddListener<ResourcesEvent>(counter.On);
        // 0: every running stat drains; 1: food just filled (its pause of decay); 2: food and stamina at their minimum.
        if (state == 1) body.Stats.AddResource(FOOD, 100, 1);
        // Values are set directly, which raises no event, so the counter can stay at 0 in this
        // state.
        if (state == 2) (body.Stats.GetStat(FOOD)!.Value, body.Stats.GetStat(STAMINA)!.Value) = (0, 0);
        var call = (Action)body.Stats.Step;
        body.Frames(2);
        for (var i = 0; i < 10; i++) call();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5000; i++) call();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The counter must be 0 in state 2 and above 0 in the others, which proves that events
        // really were delivered while nothing was allocated.
        Assert.Equal(state == 2, counter.Count == 0);
    }
}
