using System.Globalization;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Services;
using Quorvel.UI;

namespace Quorvel.Services;

/// <summary>
/// Reminds the player to come back while the game is not in front: on every focus loss and at quit, every local
/// notification is cancelled and a fresh set of up to six is scheduled from the character's stats, the health-bonus
/// mark and fixed reminders, spaced by the configured gap; a regained focus cancels them all.
/// </summary>
public sealed class NotificationManager : ComponentSingleton<NotificationManager>, ManagerInterface
{
    /// <summary>The channel every notification is posted on.</summary>
    public static readonly NotificationChannel Channel = new()
    {
        Id = "game_channel0",
        Name = "Default Game Channel",
        Description = "Generic notifications",
        ShowsBadge = true,
        EnableLights = false,
        EnableVibration = true,
        HighPriority = false,
        PublicOnLockScreen = true,
    };

    /// <summary>The gap between two notifications when the settings say nothing: 12 hours.</summary>
    public const long DefaultTimeBetweenNotifications = 43200;

    private const string NotificationsNumberKey = "NotificationsNumber";
    private const string HealthRewardKey = "HasHealthDataReward";
    private const string TitleKey = "$localnotification.title";
    private const float DeliverCheckSeconds = 1f;

    private readonly List<LNotification> _notifications = [];
    private readonly Color _notificationColor = Color.White;
    private long _timeBetweenNotifications = DefaultTimeBetweenNotifications;
    private float sinceDeliverCheck;

    /// <summary>One notification being put together: a delay in seconds from scheduling, and its localised texts.</summary>
    public sealed class LNotification
    {
        /// <summary>Delay in seconds from the moment of scheduling.</summary>
        public long FireDate;

        /// <summary>The localised title.</summary>
        public string Title = string.Empty;

        /// <summary>The localised message.</summary>
        public string Message = string.Empty;

        /// <summary>Always white; kept with the notification for platforms that colour it.</summary>
        public Color BgColor = Color.White;
    }

    /// <summary>The food fraction at which the cheat-meal notification is due; the bedroom sets it.</summary>
    public float foodLimitForCheatMeal = 0.2f;

    /// <summary>The food fraction at which the cheat-meal notification is due.</summary>
    public float FoodLimitForCheatMeal
    {
        get => foodLimitForCheatMeal;
        set => foodLimitForCheatMeal = value;
    }

    /// <summary>The local-notifications package; made when the manager wakes.</summary>
    public LocalNotificationScheduler? Scheduler { get; private set; }

    /// <summary>Picks among a notification's messages; seeded in tests.</summary>
    public Random Random { get; set; } = new();

    /// <summary>The number of notifications scheduled last time.</summary>
    public int NotificationsNumber
    {
        get => GameContext.Of(World).Preferences.GetInt(NotificationsNumberKey, 0);
        set => GameContext.Of(World).Preferences.SetInt(NotificationsNumberKey, value);
    }

    /// <summary>The notifications of the last scheduling, in order.</summary>
    public IReadOnlyList<LNotification> Notifications => _notifications;

    /// <summary>Sets up the package on its channel, clears whatever was left, then registers with the root component.</summary>
    protected override void Awake()
    {
        var context = GameContext.Of(World);
        Scheduler = new LocalNotificationScheduler(context.DataFolder, context.Host.Headless ? DesktopNotifier.None : new DesktopNotifier());
        Scheduler.Initialize(Channel);
        CancelNotificationAll();
        GameEngine.Instance?.AddManager(this);
    }

    /// <summary>Always ready.</summary>
    public bool Ready() => true;

    /// <inheritdoc />
    public void Initialize() { }

    /// <inheritdoc />
    public void PostInitialize() { }

    /// <summary>Every focus change cancels the set; losing focus schedules a new one.</summary>
    protected override void OnApplicationFocus(bool focused)
    {
        CancelNotificationAll();
        if (!focused) SendNewNotifications();
    }

    /// <summary>Quitting leaves a fresh set behind.</summary>
    protected override void OnApplicationQuit()
    {
        CancelNotificationAll();
        SendNewNotifications();
    }

    /// <summary>Shows the notifications that fall due while the game runs in the background.</summary>
    protected override void Update()
    {
        sinceDeliverCheck += World.Clock.UnscaledDeltaTime;
        if (sinceDeliverCheck < DeliverCheckSeconds) return;
        sinceDeliverCheck = 0f;
        if (Scheduler is { Pending.Count: > 0 } scheduler) scheduler.DeliverDue(World.TimeProvider.GetLocalNow());
    }

    /// <summary>Cancels every pending notification and dismisses every shown one.</summary>
    public void CancelNotificationAll()
    {
        Scheduler?.CancelAll();
        Scheduler?.DismissAll();
    }

    /// <summary>The same as <see cref="CancelNotificationAll"/>.</summary>
    public void ResetNotifications() => CancelNotificationAll();

    /// <summary>Builds, sorts, spaces and schedules the set; ids 1, 2, 3, … by position.</summary>
    public void SendNewNotifications()
    {
        _notifications.Clear();
        _timeBetweenNotifications = TimeBetweenNotifications();
        AddHealthBonus();
        AddStats();
        Add(86400, "$localnotification.animation.1", "$localnotification.animation.2", "$localnotification.animation.3");
        Add(129600, "$localnotification.regular.1", "$localnotification.regular.2");
        _notifications.Sort(static (a, b) => a.FireDate.CompareTo(b.FireDate));
        for (var i = 1; i < _notifications.Count; i++)
            _notifications[i].FireDate = Math.Max(_notifications[i].FireDate, _notifications[i - 1].FireDate + _timeBetweenNotifications);
        for (var i = 0; i < _notifications.Count; i++)
            SendNotification(i + 1, _notifications[i].FireDate, _notifications[i].Title, _notifications[i].Message);
        NotificationsNumber = _notifications.Count;
    }

    /// <summary>Schedules one notification on the channel with the game's icons, due the delay's seconds from now.</summary>
    public void SendNotification(int id, long delaySeconds, string title, string message)
    {
        Scheduler?.Schedule(new LocalNotification
        {
            Id = id,
            ChannelId = Channel.Id,
            Title = title,
            Body = message,
            LargeIcon = "notification_icon_big",
            SmallIcon = "notify_icon_small",
            DeliverAt = World.TimeProvider.GetLocalNow().AddSeconds(delaySeconds),
        });
    }

    private static long TimeBetweenNotifications()
    {
        var settings = SettingsGlobalsManager.Existing;
        if (settings is null || !settings.Ready()) return DefaultTimeBetweenNotifications;
        var row = settings.GetSettings("NotificationSettings");
        return row is null ? DefaultTimeBetweenNotifications : row.GetProperty(0L, "TimeBetweenNotifications");
    }

    // The health mark is a local date "yyyy/MM/dd HH:mm": a reminder when it lies ahead or less than a day behind.
    private void AddHealthBonus()
    {
        var preferences = GameContext.Of(World).Preferences;
        if (!preferences.HasKey(HealthRewardKey)) return;
        var text = preferences.GetString(HealthRewardKey, string.Empty);
        if (text.Length == 0) text = "1970/01/01 00:00";
        if (!DateTime.TryParseExact(text, "yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var mark))
        {
            Log.Warning("[NotificationManager] unreadable health bonus mark {0}", text);
            return;
        }
        var now = World.TimeProvider.GetLocalNow().DateTime;
        var span = mark - now;
        if (span <= TimeSpan.FromDays(-1)) return;
        Add(now > mark ? 3600 : (long)Math.Round(span.TotalSeconds), "$localnotification.healthdata");
    }

    private void AddStats()
    {
        var stats = StatsManager.Existing;
        if (stats is null) return;
        if (stats.GetStat(StatDataModel.EnumStatsType.STAMINA) is { } stamina && ToDelay(stamina.GetTimeToMaxValueRestored()) is { } full)
            Add(full, "$localnotification.stamina.1", "$localnotification.stamina.2");
        if (stats.GetStat(StatDataModel.EnumStatsType.FOOD) is not { } food) return;
        if (ToDelay(food.GetTimeToPercentValue(foodLimitForCheatMeal * 100f)) is { } cheat) Add(cheat, "$localnotification.cheatmeal");
        if (food.Value < 10f) Add(3600, "$localnotification.hunger.1", "$localnotification.hunger.2");
    }

    // A wait that is endless, not a number, or under a second yields no notification.
    private static long? ToDelay(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds >= float.MaxValue) return null;
        var whole = (long)seconds;
        return whole >= 1 ? whole : null;
    }

    private void Add(long delay, params string[] messageKeys)
    {
        var key = messageKeys[messageKeys.Length == 1 ? 0 : Random.Next(messageKeys.Length)];
        _notifications.Add(new LNotification { FireDate = delay, Title = Localized(TitleKey), Message = Localized(key), BgColor = _notificationColor });
    }

    private static string Localized(string key) => LocalizationManager.Instance?.GetLocalizedEntry(key) ?? key;
}
