using System.Text.Json;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Services;

/// <summary>
/// A local stand-in for a phone's local-notifications package: channels, notifications scheduled by id at a time,
/// cancel-all and dismiss-all. The pending set is kept in "notifications.json" in the data folder; a due one is shown
/// through the desktop's notifier (or logged) while the game runs. Nothing fires while the game is closed.
/// </summary>
public sealed class LocalNotificationScheduler
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

    private readonly string path;
    private readonly IDesktopNotifier notifier;
    private readonly List<LocalNotification> pending = [];
    private readonly List<LocalNotification> shown = [];
    private readonly Dictionary<string, NotificationChannel> channels = new(StringComparer.Ordinal);

    /// <summary>A scheduler keeping its set in a data folder, showing through <paramref name="notifier"/>.</summary>
    public LocalNotificationScheduler(string dataFolder, IDesktopNotifier notifier)
    {
        path = Path.Combine(dataFolder, FileName);
        this.notifier = notifier;
        Load();
    }

    /// <summary>The notifications waiting to be shown, in order of scheduling.</summary>
    public IReadOnlyList<LocalNotification> Pending => pending;

    /// <summary>The notifications shown and not yet dismissed.</summary>
    public IReadOnlyList<LocalNotification> Shown => shown;

    /// <summary>The file's path.</summary>
    public string FilePath => path;

    /// <summary>Registers a channel.</summary>
    public void Initialize(NotificationChannel channel) => channels[channel.Id] = channel;

    /// <summary>Schedules a notification, replacing a pending one of the same id and channel; false on an unknown channel.</summary>
    public bool Schedule(LocalNotification notification)
    {
        if (!channels.ContainsKey(notification.ChannelId))
        {
            Log.Warning("[LocalNotificationScheduler] unknown channel {0}", notification.ChannelId);
            return false;
        }
        pending.RemoveAll(n => n.Id == notification.Id && n.ChannelId == notification.ChannelId);
        pending.Add(notification);
        Save();
        return true;
    }

    /// <summary>Cancels every pending notification.</summary>
    public void CancelAll()
    {
        if (pending.Count == 0) return;
        pending.Clear();
        Save();
    }

    /// <summary>Dismisses every shown notification.</summary>
    public void DismissAll() => shown.Clear();

    /// <summary>Shows each pending notification whose time has come; returns how many.</summary>
    public int DeliverDue(DateTimeOffset now)
    {
        var delivered = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            var n = pending[i];
            if (n.DeliverAt > now) continue;
            pending.RemoveAt(i--);
            shown.Add(n);
            delivered++;
            if (!notifier.Show(n.Title, n.Body)) Log.Info("[LocalNotificationScheduler] {0}: {1}", n.Title, n.Body);
        }
        if (delivered > 0) Save();
        return delivered;
    }

    private void Load()
    {
        try
        {
            if (!File.Exists(path)) return;
            var saved = JsonSerializer.Deserialize<List<LocalNotification>>(File.ReadAllText(path));
            if (saved is not null) pending.AddRange(saved);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning("[LocalNotificationScheduler] {0} could not be read and starts empty: {1}", path, e.Message);
        }
    }

    private void Save()
    {
        try
        {
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(pending, JsonOptions));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[LocalNotificationScheduler] {0} could not be written: {1}", path, e.Message);
        }
    }
}
