/*
 * Tests PlayerManager: levels and their modifiers, sleep, stored settings, exercise records,
 * server dates and rewards. Tests drive it through a BodyWorld by changing stats, raising events
 * on the bus or calling it directly, then read back the state, recorded events or FakeBodyServices
 * calls. Rewards take the longest path: coin grants run a server script, and a failed one stays in
 * PendingRewards until a retry succeeds or the player dismisses it. Retries are delayed, so those
 * tests step frames before checking.
 */
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using static Quorvel.Body.StatDataModel.EnumStatsType;
using Incentive = Quorvel.Economy.IncentivesDataModel.EnumIncentiveType;

namespace Quorvel.Game.Tests.Body;

public class PlayerManagerTests
{
    /// <summary>
    /// Thresholds of 100, 250 and 450, with a stamina modifier on level 3 alone, so reaching that
    /// level or starting on it can be told apart.
    /// </summary>
    private const string Levels = """
        [{"Level":1,"XP":100},{"Level":2,"XP":250},{"Level":3,"XP":450,
          "Modifiers":[{"stat":"stamina","id":"lvl3","property":"Max","value":"1.5"}]}]
        """;

    [Fact]
    public void ExperienceAcrossSeveralThresholdsRaisesALevelPerThreshold()
    {
        using var body = new BodyWorld(levels: Levels);
        // 300 passes both 100 and 250 in a single gain, so two level-ups must follow from one
        // call.
        body.Stats.AddResource(XP, 300, 1);
        Assert.Equal(3u, body.Player.Level);
        // The fill counts from the last threshold: (300 - 250) / (450 - 250) is 0.25.
        Assert.Equal(0.25f, body.Player.XpPercent, 4);
        var levels = body.Events.OfType<ResourcesEvent>().Where(e => e.ResourceType == Resource.ResourceType.LEVEL).ToList();
        Assert.Equal(new uint[] { 2, 3 }, levels.Select(e => e.CurrentValue));
        Assert.All(levels, e => Assert.Equal("PlayerManager.IncrementLevel", e.Source));
        // The two updates without delay come first and the one delayed by 1 is last.
        Assert.Equal(new[] { 0f, 0f, 1f }, body.Events.OfType<XPUpdateEvent>().Select(e => e.Delay));
        // The level is kept as a user statistic, which is where the next start reads it.
        Assert.Equal(3, body.Users.GetStatistic("PlayerLevel"));

        // Far past the last threshold the level stays at the table's end and the bar shows full.
        body.Stats.AddResource(XP, 10000, 1);
        Assert.Equal(3u, body.Player.Level);
        Assert.Equal(1f, body.Player.XpPercent);
    }

    [Fact]
    public void TheSavedLevelsModifiersApplyAtStartAndNotAtALevelUp()
    {
        // The inner block disposes this world before the next one is built.
        using (var body = new BodyWorld(levels: Levels))
        {
            body.Stats.AddResource(XP, 300, 1);
            // Level 3 is reached, yet the maximum is still 100: its modifiers wait for the next
            // start.
            Assert.Equal(100, body.Stats.GetMaxResourceStorage(STAMINA));
        }
        using var next = new BodyWorld(levels: Levels, initialize: false);
        // Written before Initialize, since that is when the saved level's modifiers are applied.
        next.Users.SetStatistic("PlayerLevel", 3);
        next.Initialize();
        // The modifier's 1.5 multiplies the maximum of 100.
        Assert.Equal(150, next.Stats.GetMaxResourceStorage(STAMINA));
    }

    [Fact]
    public void EmptyStoreMeansLevelOneAndDefaults()
    {
        using var body = new BodyWorld();
        Assert.Equal(1u, body.Player.Level);
        Assert.Equal(0, body.Player.XpPercent);
        Assert.Equal("enGB", body.Player.Language);
        Assert.True(body.Player.AudioEnabled);
        Assert.True(body.Player.MusicEnabled);
        Assert.True(body.Player.IsMetricSystem);
        Assert.False(body.Player.IsSleeping);
        // The number of rows in the seeded level table; adding a level there changes it.
        Assert.Equal(15, body.Player.MaxLevels());
    }

    [Fact]
    public void SleepingAtStartAddsTheSleepModifiersAndAnnouncesTheSleptTime()
    {
        using var body = new BodyWorld(initialize: false);
        // Scales stamina's restore formula by one half while the player sleeps.
        var services = new FakeBodyServices { Sleep = new() { ["stamina"] = [new("sleep", "RestoreFormula", "0.5")] } };
        BodyServices.Current = services;
        // Sleep state and saved stamina have to be in place before Initialize, which reads them.
        body.Player.SetPlayerSleeping(true);
        body.Users.SetUserData("staminaCurrentValue", 50f);
        Assert.True(GameContext.Current!.Preferences.HasKey("LastRestTime"));
        var slept = new List<float>();
        // Subscribed before Initialize, because the slept time is announced during it.
        GameEngine.Instance!.EventManager.AddListener<SleepTimeUpdate>(e => slept.Add(e.DeltaTime));
        // Marks the start of the closed period; the two hours that follow supply both the slept
        // time and the restore.
        Timers.SaveSuspendTime();
        body.Time.Advance(TimeSpan.FromHours(2));
        body.Initialize();
        Assert.Equal(2 * 3600f, Assert.Single(slept), 0);
        // Two hours asleep refill stamina, at half pace under the modifier.
        Assert.Equal(50 + 0.5f * 7200 * 0.01f, body.Value(STAMINA), 2);
    }

    [Fact]
    public void FallingAsleepTwiceStampsTheRestMomentOnce()
    {
        using var body = new BodyWorld();
        var store = GameContext.Current!.Preferences;
        body.Player.SetPlayerSleeping(true);
        var stamped = store.GetString("LastRestTime");
        // The clock must move, or a second stamp would equal the first and go unnoticed.
        body.Time.Advance(TimeSpan.FromMinutes(5));
        body.Player.SetPlayerSleeping(true);
        // Already asleep, so the second call must not restart the rest period.
        Assert.Equal(stamped, store.GetString("LastRestTime"));
        body.Player.SetPlayerSleeping(false);
        // Waking writes a new moment, five minutes after the first.
        Assert.NotEqual(stamped, store.GetString("LastRestTime"));
        Assert.False(body.Player.IsSleeping);
    }

    [Fact]
    public void SleepingWithoutASleepPropStillRestores()
    {
        using var body = new BodyWorld(initialize: false);
        body.Player.SetPlayerSleeping(true);
        // No sleep modifiers are supplied here; initializing must cope with that and still give
        // food its 80 points.
        body.Initialize();
        Assert.Equal(80, body.Value(FOOD));
    }

    [Fact]
    public void SettingsAreStoredAndAnnounced()
    {
        using var body = new BodyWorld();
        var seen = new List<object>();
        var bus = GameEngine.Instance!.EventManager;
        bus.AddListener<AudioState>(e => seen.Add(e));
        bus.AddListener<MusicState>(e => seen.Add(e));
        bus.AddListener<MetricSystemChanged>(e => seen.Add(e));
        body.Player.ActiveAudio(false);
        body.Player.ActiveMusic(false);
        body.Player.SaveMetricSystem(false);
        // Four settings change but three events are expected, as no listener is added for the
        // language.
        body.Player.SaveLanguage("esES");
        Assert.False(body.Player.AudioEnabled);
        Assert.False(body.Player.MusicEnabled);
        Assert.False(body.Player.IsMetricSystem);
        Assert.Equal("esES", body.Player.Language);
        Assert.Equal(3, seen.Count);
        // Audio was switched first, so its event is the first one seen.
        Assert.False(((AudioState)seen[0]).Enabled);
    }

    [Theory]
    [InlineData(50, 40, 90, 50)]
    [InlineData(50, 60, 110, 60)]
    public void JumpRopeTotalsAddAndRecordsKeepTheBest(int record, int game, int total, int recordAfter)
    {
        using var body = new BodyWorld();
        var services = new FakeBodyServices();
        BodyServices.Current = services;
        body.Player.JumpRopeRecord = record;
        // The running total starts at 50 in both rows: 50 + 40 is 90 and 50 + 60 is 110.
        body.Player.CurrentRopeSkipped = 50;
        // Removes reports made while setting up, so those below come from the raised event.
        services.Leaderboards.Clear();
        GameEngine.Instance!.EventManager.Raise(new RopeSkipped { Quantity = game });
        Assert.Equal(total, body.Player.CurrentRopeSkipped);
        Assert.Equal(recordAfter, body.Player.JumpRopeRecord);
        Assert.Contains(("com.quorvel2.ropesskipped", (long)total), services.Leaderboards);
        // The record is reported when beaten: 60 against 50 is sent, 40 is not.
        Assert.Equal(game > record, services.Leaderboards.Contains(("com.quorvel2.jumproperecord", (long)game)));
    }

    /// <summary>
    /// Halves go to the nearest even number, so 12.5 counts as 12 and 13.5 as 14.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 12)]
    [InlineData(13.5f, 14)]
    public void TreadmillDistanceRoundsHalfToEven(float metres, int counted)
    {
        using var body = new BodyWorld();
        GameEngine.Instance!.EventManager.Raise(new DistanceWalked { Quantity = metres });
        Assert.Equal(counted, body.Player.CurrentMetersWalked);
        // In a fresh world the first run is both the total and the record.
        Assert.Equal(counted, body.Player.TreadmillRecord);
    }

    [Fact]
    public void RunDistanceShowsInMilesWithImperialUnits()
    {
        using var body = new BodyWorld();
        body.Player.CurrentMetersWalked = 1000;
        // Metric shows the stored metres unchanged; imperial converts them to miles, not to yards
        // or feet.
        Assert.Equal(1000, body.Player.AdaptedCurrentDistanceWalked);
        body.Player.SaveMetricSystem(false);
        Assert.Equal(0.621371f, body.Player.AdaptedCurrentDistanceWalked, 5);
    }

    [Fact]
    public void WeightChangesGoToTheWeightLeaderboard()
    {
        using var body = new BodyWorld();
        var services = new FakeBodyServices();
        BodyServices.Current = services;
        body.Stats.AddResource(FAT, -5, 1);
        // Five points at 0.4 kg take 2 kg off 110, and the board gets the whole number 108 in a
        // single report.
        Assert.Equal(("com.quorvel2.currentweight", 108L), Assert.Single(services.Leaderboards));
    }

    [Fact]
    public void DaysPlayedAndYogaCoolDownReadTheServerDates()
    {
        using var body = new BodyWorld();
        var services = new FakeBodyServices();
        BodyServices.Current = services;
        // With no dates from the server, no days have passed and yoga is open.
        Assert.Equal(0, body.Player.DaysPlayed);
        Assert.True(body.Player.CanPlayYoga);
        // Days count from the first session's date: Feb 26 at 10:00 to Mar 1 at 09:00 is three days on.
        services.ReadOnly["FirstSessionDate"] = "2026-02-26T10:00:00Z";
        services.ReadOnly["LastYogaSessionDate"] = "2026-03-01T08:00:00Z";
        Assert.Equal(3, body.Player.DaysPlayed);
        // Late the evening before counts as one day although under ten hours have passed: dates
        // are compared, not hours.
        services.ReadOnly["FirstSessionDate"] = "2026-02-28T23:30:00Z";
        Assert.Equal(1, body.Player.DaysPlayed);
        // One minute ago on the same date is still day zero.
        services.ReadOnly["FirstSessionDate"] = "2026-03-01T08:59:00Z";
        Assert.Equal(0, body.Player.DaysPlayed);
        // The last session was an hour ago, so the cool-down holds; 23 more hours complete a full
        // day and lift it.
        Assert.False(body.Player.CanPlayYoga);
        body.Time.Advance(TimeSpan.FromHours(23));
        Assert.True(body.Player.CanPlayYoga);
        // Text that is not a date is treated like a missing one and does not lock yoga.
        services.ReadOnly["LastYogaSessionDate"] = "yesterday";
        Assert.True(body.Player.CanPlayYoga);
    }

    [Theory]
    [InlineData(Incentive.STAMINA, "pulse STAMINA 1")]
    [InlineData(Incentive.FOOD, "pulse FOOD 1")]
    [InlineData(Incentive.DOUBLE_WEIGHT_LOSS, "powerup DOUBLE_WEIGHT_LOSS 20")]
    [InlineData(Incentive.NO_WEIGHT_GAIN, "powerup NO_WEIGHT_GAIN 20")]
    [InlineData(Incentive.YOGA, "yoga")]
    public void NonCoinRewardsGrantAndNeverCallOnFinished(Incentive type, string call)
    {
        using var body = new BodyWorld();
        var services = new FakeBodyServices();
        BodyServices.Current = services;
        // Both stats are lowered to leave room, so the reward of 20 is not clamped.
        body.Stats.SetResource(STAMINA, 50);
        body.Stats.SetResource(FOOD, 50);
        var finished = false;
        body.Player.AddReward(type, 20, false, () => finished = true);
        // An exact list: the effect comes before the sound, and nothing else may be called.
        // Power-ups receive the amount as their seconds.
        Assert.Equal(new[] { call, "sound FX/Perfect" }, services.Calls);
        // Callers must not wait on this callback for a reward that is not coins.
        Assert.False(finished);
        if (type == Incentive.STAMINA) Assert.Equal(70, body.Value(STAMINA));
        if (type == Incentive.FOOD) Assert.Equal(70, body.Value(FOOD));
    }

    [Fact]
    public void NoneOnlyPlaysTheSoundAndInfiniteStaminaIgnoresTheReward()
    {
        using var body = new BodyWorld();
        var services = new FakeBodyServices { InfiniteStamina = true };
        BodyServices.Current = services;
        // Below the maximum, so an unwanted gain would show.
        body.Stats.GetStat(STAMINA)!.Value = 40;
        body.Player.AddReward(Incentive.NONE, 5, false, null);
        body.Player.AddReward(Incentive.STAMINA, 5, false, null);
        Assert.Equal(40, body.Value(STAMINA));
        // With infinite stamina the effect still plays, but the value is left alone.
        Assert.Equal(new[] { "sound FX/Perfect", "pulse STAMINA 1", "sound FX/Perfect" }, services.Calls);
    }

    /// <summary>
    /// The enjoy flag decides the step after a successful grant: an alert when set, otherwise a
    /// reset of the incentives.
    /// </summary>
    [Theory]
    [InlineData(false, "reset incentives")]
    [InlineData(true, "alert $reward.enjoy.text")]
    public void CoinRewardsFlyThenRunTheScript(bool enjoy, string after)
    {
        using var body = new BodyWorld();
        var services = new FakeBodyServices();
        BodyServices.Current = services;
        var finished = 0;
        body.Player.AddReward(Incentive.COINS, 40, enjoy, () => finished++);
        // The fake answers at once, so the whole sequence, from flight to sound, is complete when
        // AddReward returns.
        Assert.Equal(new[] { "coins flight 40", "script onCompleteIncentive 40 Add Reward", "process result", after, "sound FX/Perfect" }, services.Calls);
        Assert.Equal(1, finished);
        Assert.Empty(body.Player.PendingRewards);
    }

    [Fact]
    public void AFailedCoinGrantStaysPendingUntilGrantedOrDismissed()
    {
        using var body = new BodyWorld();
        var services = new FakeBodyServices { ScriptSucceeds = false };
        BodyServices.Current = services;
        // A level-up reward takes the same coin path as COINS, including the script and the
        // pending list.
        body.Player.AddReward(Incentive.LEVELUP, 100, false, null);
        Assert.Contains("retry window $save.connection.error.text $error.retry.text", services.Calls);
        // Incentives are reset even though the grant failed.
        Assert.Contains("reset incentives", services.Calls);
        var pending = Assert.Single(body.Player.PendingRewards);

        services.ScriptSucceeds = true;
        services.Calls.Clear();
        services.Retry!();
        // Twenty frames are a third of a second: pressing retry does not run the script at once.
        // After forty frames it has run.
        body.Frames(20);
        Assert.Empty(services.Calls);
        body.Frames(20);
        Assert.Contains("script onCompleteIncentive 100 Add Reward", services.Calls);
        Assert.Empty(body.Player.PendingRewards);

        services.ScriptSucceeds = false;
        body.Player.AddReward(Incentive.COINS, 5, false, null);
        // The stored action belongs to the second reward's window; dismissing gives that reward
        // up.
        services.Dismiss!();
        Assert.Empty(body.Player.PendingRewards);
        _ = pending;
    }

    [Fact]
    public void ARewardWhoseRetryWindowCannotShowIsRetriedAfterTheNextGrant()
    {
        using var body = new BodyWorld();
        // The script fails and no window appears, so the player has no way to retry or dismiss.
        var services = new FakeBodyServices { ScriptSucceeds = false, RetryWindowShows = false };
        BodyServices.Current = services;
        body.Player.AddReward(Incentive.COINS, 30, false, null);
        body.Player.AddReward(Incentive.COINS, 30, false, null);
        // Two equal rewards must remain two entries and not merge into one.
        Assert.Equal(2, body.Player.PendingRewards.Count);
        services.ScriptSucceeds = true;
        // A grant that works shows the connection is back, which sets off retries of what is
        // pending.
        body.Player.AddReward(Incentive.COINS, 10, false, null);
        body.Frames(60);
        Assert.Empty(body.Player.PendingRewards);
        // The skip passes over the failed first attempts, so the two matches are the retries, one
        // per reward.
        Assert.Equal(2, services.Calls.Skip(8).Count(c => c == "script onCompleteIncentive 30 Add Reward"));
    }

    [Fact]
    public void APendingRewardIsPaidOnceWhateverRetriesMeet()
    {
        using var body = new BodyWorld();
        var services = new FakeBodyServices { ScriptSucceeds = false };
        BodyServices.Current = services;
        body.Player.AddReward(Incentive.COINS, 30, false, null);
        // Kept so the old window's button can be pressed after the reward has been retried by
        // another route.
        var retryWindow = services.Retry!;
        services.ScriptSucceeds = true;
        // Forgets the failed attempt, so the count at the end covers later scripts alone.
        services.Calls.Clear();

        // A later grant works and retries the pending one; then the player presses the old window's retry as well.
        body.Player.AddReward(Incentive.COINS, 10, false, null);
        // This press meets a retry that the grant above has already set off; together they must
        // pay once.
        retryWindow();
        body.Frames(60);
        // By now the reward is paid, so neither the old button nor a general retry may pay it
        // again.
        retryWindow();
        body.Player.RetryPendingRewards();
        body.Frames(60);

        Assert.Equal(1, services.Calls.Count(c => c == "script onCompleteIncentive 30 Add Reward"));
        Assert.Empty(body.Player.PendingRewards);
    }
}
