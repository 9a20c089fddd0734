/*
 * Checks which reminders NotificationManager plans and when, on a fake clock. A test sets stats or
 * the health preference, calls SendNewNotifications or takes the focus away, and reads the
 * scheduler's pending list as seconds from now. NotificationWorld builds the manager over a
 * DeviceServiceWorld, with a settings row and stat rates chosen by the test. Two reminders, at 24
 * and 36 hours, come with each of these sets; hunger, stamina and health add to them when their
 * conditions hold.
 */
using Microsoft.Extensions.Time.Testing;
using Quorvel.Body;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Services;
using Quorvel.Platform.Storage;
using Quorvel.Services;

namespace Quorvel.Game.Tests.Services;

public sealed class NotificationTests
{
    /// <summary>
    /// STAMINA_RATE and FOOD_RATE are placeholders that NotificationWorld swaps for numbers before
    /// the rows are loaded, so each test picks how fast a stat changes while the game is suspended.
    /// </summary>
    private const string Stats = """
        [
          {"Name":"food","Min":0,"Max":100,"InitialValue":80,"RateFormula":"Timers.DeltaTime*-0.0093","RestoreFormula":"Timers.ElapsedSuspendTime*FOOD_RATE","StatType":"RuntimeStat"},
          {"Name":"stamina","Min":0,"Max":100,"InitialValue":100,"RateFormula":"Timers.DeltaTime*-0.0075","RestoreFormula":"Timers.ElapsedSuspendTime*STAMINA_RATE","StatType":"RuntimeStat"},
          {"Name":"fat","Min":0,"Max":100,"InitialValue":10,"StatType":"FitnessStat"},
          {"Name":"muscle","Min":0,"Max":100,"InitialValue":0,"StatType":"FitnessStat"},
          {"Name":"thin","Min":0,"Max":100,"InitialValue":0,"StatType":"FitnessStat"}
        ]
        """;

    /// <summary>
    /// A reminder moves only when it is closer than the gap to the one before. With 43200 s, 7200
    /// becomes 3600 + 43200 = 46800, and 86400 becomes 90000. With 3600 s the first two are just
    /// far enough apart and nothing moves. No row at all means the default gap, but a row without
    /// the value means none.
    /// </summary>
    [Theory]
    // Hunger due in 1 h, stamina full in 2 h, the 12 h default gap: 1, 13, 25, 37 h.
    [InlineData(null, new long[] { 3600, 46800, 90000, 133200 })]
    // No spacing: only sorted.
    [InlineData("""{"Name":"NotificationSettings"}""", new long[] { 3600, 7200, 86400, 129600 })]
    [InlineData("""{"Name":"NotificationSettings","TimeBetweenNotifications":3600}""", new long[] { 3600, 7200, 86400, 129600 })]
    public void TheSetIsSortedSpacedByTheGapAndNumberedFromOne(string? settingsRow, long[] delays)
    {
        using var game = new NotificationWorld(settingsRow: settingsRow, staminaRate: "0.01");
        // 72 points are missing, and at 0.01 a second they take 7200 s, the two hours expected
        // above.
        game.Stats.SetResource(StatDataModel.EnumStatsType.STAMINA, 28f);
        game.Stats.SetResource(StatDataModel.EnumStatsType.FOOD, 9.5f);
        game.Notifications.SendNewNotifications();
        Assert.Equal(delays, game.PendingDelays());
        Assert.Equal(Enumerable.Range(1, delays.Length), game.Scheduler.Pending.Select(n => n.Id));
        Assert.Equal(delays.Length, game.Notifications.NotificationsNumber);
        Assert.All(game.Scheduler.Pending, n => Assert.Equal("game_channel0", n.ChannelId));
    }

    /// <summary>
    /// The limit itself is not low: food at 10 gives no reminder.
    /// </summary>
    [Theory]
    [InlineData(9.5f, true)]
    [InlineData(10f, false)]
    public void LowFoodAddsTheHungerReminderInAnHour(float food, bool hunger)
    {
        using var game = new NotificationWorld(settingsRow: """{"Name":"NotificationSettings","TimeBetweenNotifications":0}""");
        game.Stats.SetResource(StatDataModel.EnumStatsType.FOOD, food);
        game.Notifications.SendNewNotifications();
        Assert.Equal(hunger, game.PendingDelays().Contains(3600));
    }

    /// <summary>
    /// Half a point is missing, so a rate of 0.001 needs 500 s and 1000 needs 0.0005 s. The third
    /// reminder is the stamina one, as food stays at 80 and adds no hunger.
    /// </summary>
    [Theory]
    [InlineData("0", false)]          // never full: an endless wait
    [InlineData("1000", false)]       // full in under a second
    [InlineData("-0.001", false)]     // wearing off (awake): never full
    [InlineData("0.001", true)]
    public void OnlyAFiniteWaitOfASecondOrMoreGivesTheStaminaReminder(string rate, bool reminded)
    {
        using var game = new NotificationWorld(settingsRow: """{"Name":"NotificationSettings","TimeBetweenNotifications":0}""", staminaRate: rate);
        game.Stats.SetResource(StatDataModel.EnumStatsType.STAMINA, 99.5f);
        game.Notifications.SendNewNotifications();
        Assert.Equal(reminded ? 3 : 2, game.Scheduler.Pending.Count);
    }

    [Theory]
    [InlineData(-10.0 / 60, 3600L)]     // ten minutes past: an hour from now
    [InlineData(-25.0, null)]           // more than a day past: none
    [InlineData(5.0, 18000L)]           // five hours ahead: then
    public void TheHealthBonusMarkGivesAReminderUntilADayHasPassed(double hoursFromNow, long? delay)
    {
        using var game = new NotificationWorld(settingsRow: """{"Name":"NotificationSettings","TimeBetweenNotifications":0}""");
        var mark = game.Time.GetLocalNow().DateTime.AddHours(hoursFromNow);
        // The mark holds whole minutes, so the exact delays below need a clock that stands on a
        // full minute. The invariant culture keeps the slashes, which a format otherwise replaces
        // with the local date separator.
        game.Preferences.SetString("HasHealthDataReward", mark.ToString("yyyy/MM/dd HH:mm", System.Globalization.CultureInfo.InvariantCulture));
        game.Notifications.SendNewNotifications();
        // Found by its text, because an id only tells the place in the sorted set.
        var health = game.Scheduler.Pending.Where(n => n.Body == game.Text("$localnotification.healthdata")).ToList();
        Assert.Equal(delay is null ? 0 : 1, health.Count);
        if (delay is { } d) Assert.Equal(d, (long)Math.Round((health[0].DeliverAt - game.Time.GetLocalNow()).TotalSeconds));
    }

    [Fact]
    public void AnUnreadableHealthMarkSchedulesNoHealthReminder()
    {
        using var game = new NotificationWorld(settingsRow: """{"Name":"NotificationSettings","TimeBetweenNotifications":0}""");
        game.Preferences.SetString("HasHealthDataReward", "yesterday-ish");
        game.Notifications.SendNewNotifications();
        // The bad mark costs only its own reminder; the two that come with each set are still
        // planned.
        Assert.Equal(2, game.Scheduler.Pending.Count);
    }

    [Fact]
    public void FocusLostRegainedAndLostLeavesOneSetNumberedFromOneOnDisk()
    {
        using var game = new NotificationWorld();
        game.World.SetFocus(false);
        Assert.NotEmpty(game.Scheduler.Pending);
        game.World.SetFocus(true);
        Assert.Empty(game.Scheduler.Pending);
        // The second loss must start again from 1 and leave nothing behind from the first set.
        game.World.SetFocus(false);
        Assert.Equal(Enumerable.Range(1, game.Scheduler.Pending.Count), game.Scheduler.Pending.Select(n => n.Id));
        // A second scheduler on the same folder knows only what was saved, so equal lists show
        // that the set reached the disk.
        var reread = new LocalNotificationScheduler(game.Folder, DesktopNotifier.None);
        Assert.Equal(game.Scheduler.Pending.Select(n => (n.Id, n.Body, n.DeliverAt)), reread.Pending.Select(n => (n.Id, n.Body, n.DeliverAt)));
    }

    [Fact]
    public void ADueNotificationIsShownWhileTheGameRunsInTheBackground()
    {
        using var game = new NotificationWorld();
        game.Notifications.SendNotification(7, 60, "Quorvel", "Come back!");
        // One second past the due time; the frames after it let the running game notice.
        game.Time.Advance(TimeSpan.FromSeconds(61));
        game.Step(70);
        Assert.DoesNotContain(game.Scheduler.Pending, n => n.Id == 7);
        Assert.Contains(game.Scheduler.Shown, n => n.Id == 7);
    }

    /// <summary>The device-services world with the notification manager, fed test stats.</summary>
    private sealed class NotificationWorld : IDisposable
    {
        private readonly DeviceServiceWorld world = new("quorvel-notify-");

        /// <summary>
        /// By default stamina wears off and food stands still, so neither adds a reminder unless a
        /// test asks for it.
        /// </summary>
        public NotificationWorld(string? settingsRow = null, string staminaRate = "-0.001", string foodRate = "0")
        {
            Notifications = world.Add<NotificationManager>();
            // A fixed seed makes whatever the manager draws the same on every run.
            Notifications.Random = new Random(7);
            world.Start(settingsRow is null ? "[]" : "[" + settingsRow + "]", NotificationTests.Stats.Replace("STAMINA_RATE", staminaRate).Replace("FOOD_RATE", foodRate));
        }

        public FakeTimeProvider Time => world.Time;

        public PreferenceStore Preferences => world.Preferences;

        public string Folder => world.Folder;

        public World World => world.World;

        public StatsManager Stats => world.Stats;

        public NotificationManager Notifications { get; }

        public LocalNotificationScheduler Scheduler => Notifications.Scheduler!;

        public string Text(string key) => DeviceServiceWorld.Text(key);

        /// <summary>
        /// Measured from the fake clock's present time, so call it before moving the clock. The
        /// pending order is kept, which lets a test check sorting too.
        /// </summary>
        public long[] PendingDelays() =>
            Scheduler.Pending.Select(n => (long)Math.Round((n.DeliverAt - Time.GetLocalNow()).TotalSeconds)).ToArray();

        public void Step(int frames) => world.Step(frames);

        public void Dispose() => world.Dispose();
    }
}
