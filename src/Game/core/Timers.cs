using Quorvel.Platform.Engine;
using Quorvel.Platform.Storage;

namespace Quorvel.Core;

/// <summary>
/// The durations that drive the body over real time (the stat formulas read these properties): time since the
/// suspend moment, the last meal and the last rest, time without a touch, time played and the frame time.
/// Saved moments are ISO 8601 UTC texts in the preference store; elapsed times are never negative.
/// </summary>
public static class Timers
{
    private const string SuspendTimeKey = "SuspendTime";
    private const string LastFoodTimeKey = "LastFoodTime";
    private const string LastRestTimeKey = "LastRestTime";
    private const string TimePlayedKey = "TimePlayed";

    // The in-memory moments belong to one world; a new world (a new run, a new test) starts them afresh.
    private static World? owner;
    private static DateTime _lastAloneDate;
    private static DateTime _lastStartTime;
    private static bool sessionOpen;

    /// <summary>Seconds since the app was last paused or quit; 0 when no moment is saved.</summary>
    public static double ElapsedSuspendTime => Elapsed(SuspendTimeKey);

    /// <summary>Seconds since the character last finished eating or drinking; 0 when never.</summary>
    public static double ElapsedFoodTime => Elapsed(LastFoodTimeKey);

    /// <summary>Seconds since the character last went to sleep or woke up; 0 when never.</summary>
    public static double ElapsedRestTime => Elapsed(LastRestTimeKey);

    /// <summary>Seconds since the last touch of the screen.</summary>
    public static double ElapsedAloneTime
    {
        get
        {
            EnsureStarted();
            return NonNegative((UtcNow - _lastAloneDate).TotalSeconds);
        }
    }

    /// <summary>Whole seconds of all closed play sessions (the statistic "TimePlayed").</summary>
    public static int TimePlayed => Store?.GetInt(TimePlayedKey) ?? 0;

    /// <summary>The scaled duration of the current frame.</summary>
    public static float DeltaTime => World.CurrentOrNull?.Clock.DeltaTime ?? 0f;

    /// <summary>Writes now as the suspend moment and flushes.</summary>
    public static void SaveSuspendTime()
    {
        var now = UtcNow;
        Log.Info("[Timers] Saving SuspendTime: {0}", DataConvert.ToText(now));
        WriteMoment(SuspendTimeKey, now);
    }

    /// <summary>Deletes the suspend moment, once the stats have been restored for the closed time.</summary>
    public static void ResetElapsedSuspendTime() => Store?.DeleteKey(SuspendTimeKey);

    /// <summary>Writes now as the last meal and flushes.</summary>
    public static void ResetFoodTime() => WriteMoment(LastFoodTimeKey, UtcNow);

    /// <summary>Writes now as the last rest (going to sleep) and flushes.</summary>
    public static void SaveRestTime()
    {
        var now = UtcNow;
        Log.Info("[Timers] Saving LastRestTime: {0}", DataConvert.ToText(now));
        WriteMoment(LastRestTimeKey, now);
    }

    /// <summary>Writes now as the last rest (waking up) and flushes.</summary>
    public static void ResetRestTime() => WriteMoment(LastRestTimeKey, UtcNow);

    /// <summary>A touch: the alone time starts again.</summary>
    public static void ResetAloneTime()
    {
        EnsureStarted();
        _lastAloneDate = UtcNow;
    }

    /// <summary>Opens a play session (on resume).</summary>
    public static void StartSession()
    {
        EnsureStarted();
        _lastStartTime = UtcNow;
        sessionOpen = true;
        Log.Info("[Timers] Starting Session");
    }

    /// <summary>
    /// Closes the open play session and adds its whole seconds to "TimePlayed". Without an open session (a quit right
    /// after a pause) nothing is added, so the time in the background never counts.
    /// </summary>
    public static void StopSession()
    {
        EnsureStarted();
        if (!sessionOpen) return;
        sessionOpen = false;
        var seconds = (int)Math.Min(int.MaxValue, NonNegative((UtcNow - _lastStartTime).TotalSeconds));
        var users = UserDataManager.Instance;
        if (users is not null)
        {
            var total = (long)users.GetStatistic(TimePlayedKey) + seconds;
            users.SetStatistic(TimePlayedKey, (int)Math.Min(int.MaxValue, total));
        }
        Log.Info("[Timers] Stopping Session - Session Length {0}s", seconds);
    }

    private static DateTime UtcNow => TimeUtils.Now;

    private static PreferenceStore? Store => GameContext.Current?.Preferences;

    private static void EnsureStarted()
    {
        var world = World.CurrentOrNull;
        if (ReferenceEquals(owner, world) && owner is not null) return;
        owner = world;
        _lastAloneDate = UtcNow;
        _lastStartTime = UtcNow;
        sessionOpen = true;
    }

    private static double Elapsed(string key)
    {
        var store = Store;
        if (store is null || !store.HasKey(key)) return 0;
        var text = store.GetString(key);
        if (!DataConvert.TryParseMoment(text, out var moment))
        {
            Log.Error("[Timers] unreadable moment {0} under {1}", text, key);
            return 0;
        }
        return NonNegative((UtcNow - moment).TotalSeconds);
    }

    private static void WriteMoment(string key, DateTime moment)
    {
        var store = Store;
        if (store is null) return;
        store.SetString(key, DataConvert.ToText(moment));
        store.Save();
    }

    // A wall clock set back must not run the body backwards or shrink the time played.
    private static double NonNegative(double seconds) => seconds > 0 && double.IsFinite(seconds) ? seconds : 0;
}
