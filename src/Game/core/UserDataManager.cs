using System.Globalization;
using Quorvel.Body;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Storage;
using Quorvel.UI;

namespace Quorvel.Core;

/// <summary>
/// The player's saved state on the device: user data (text under a key) and statistics (32-bit integers) in the
/// preference store, with the lists of keys written so that exactly those go to the backend. Numbers are stored in
/// the invariant culture. A key may not contain ",", the separator of the key lists.
/// </summary>
public sealed class UserDataManager : ComponentSingleton<UserDataManager>, ManagerInterface
{
    /// <summary>The marker that the store holds this account's data.</summary>
    public const string LocalDataAvailableKey = "LocalDataAvailable";

    private const string SavedUserKeysKey = "SavedUserKeys";
    private const string SavedStatisticKeysKey = "SavedStatisticKeys";

    private SavedKeyList? _savedUserKeys;
    private SavedKeyList? _savedStatisticKeys;
    private IUserDataBackend? backend;
    private bool saveFailureShown;
    // Numbers that change every frame, kept until the store's copy is read or saved so no text is made per frame.
    private readonly Dictionary<string, float> unwrittenFloats = new(StringComparer.Ordinal);

    /// <summary>True once <see cref="SetupData"/> has finished.</summary>
    public bool ready { get; private set; }

    /// <summary>The keys written as user data, in order of first write.</summary>
    public IReadOnlyList<string> SavedUserKeys => UserKeys;

    /// <summary>The keys written as statistics, in order of first write.</summary>
    public IReadOnlyList<string> SavedStatisticKeys => StatisticKeys;

    /// <summary>The backend seam; the backend client by default, a fake in tests.</summary>
    public IUserDataBackend? Backend
    {
        get => backend ??= DefaultBackend?.Invoke();
        set => backend = value;
    }

    /// <summary>Makes the default backend seam; the backend client sets it when it is created.</summary>
    public static Func<IUserDataBackend?>? DefaultBackend { get; set; }

    private PreferenceStore Store => GameContext.Of(World).Preferences;

    private SavedKeyList UserKeys => _savedUserKeys ??= ReadKeyList(SavedUserKeysKey);

    private SavedKeyList StatisticKeys => _savedStatisticKeys ??= ReadKeyList(SavedStatisticKeysKey);

    /// <summary>Registers with the root component and opens the play session of this run.</summary>
    protected override void Awake()
    {
        GameEngine.Instance?.AddManager(this);
        Timers.StartSession();
    }

    /// <inheritdoc />
    public bool Ready() => ready;

    /// <inheritdoc />
    public void Initialize() { }

    /// <inheritdoc />
    public void PostInitialize() { }

    /// <summary>Stores a boolean as "True" or "False" and lists the key.</summary>
    public void SetUserData(string key, bool value) => SetText(key, value ? "True" : "False");

    /// <summary>Stores a 32-bit integer as invariant text and lists the key.</summary>
    public void SetUserData(string key, int value) => SetText(key, DataConvert.ToText(value));

    /// <summary>Stores a 64-bit integer as invariant text and lists the key.</summary>
    public void SetUserData(string key, long value) => SetText(key, DataConvert.ToText(value));

    /// <summary>Stores a float as invariant round-trip text and lists the key.</summary>
    public void SetUserData(string key, float value) => SetText(key, DataConvert.ToText(value));

    /// <summary>Stores a text (null as the empty text) and lists the key.</summary>
    public void SetUserData(string key, string? value) => SetText(key, value ?? string.Empty);

    /// <summary>
    /// Stores a float that changes every frame: listed now, written as the same invariant round-trip text as
    /// <see cref="SetUserData(string, float)"/> once anything reads the store's copy, saves or syncs it.
    /// </summary>
    public void SetFrequentUserData(string key, float value)
    {
        if (!IsValidKey(key)) return;
        unwrittenFloats[key] = value;
        UserKeys.Add(key);
    }

    /// <summary>A stored float (invariant text, blanks trimmed); the default when absent or unreadable.</summary>
    public float GetUserData(string key, float defaultValue)
    {
        if (unwrittenFloats.TryGetValue(key, out var unwritten)) return unwritten;
        if (!Store.HasKey(key)) return defaultValue;
        var text = Store.GetString(key);
        if (float.TryParse(text.AsSpan().Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return value;
        Log.Error("[UserDataManager] can't read {0} as {1}: {2}", key, nameof(Single), text);
        return defaultValue;
    }

    /// <summary>The stored text converted to T (bool, int, long, float, double, text); the default when absent or unreadable.</summary>
    public T GetUserData<T>(string key, T defaultValue)
    {
        WriteUnwritten(key);
        if (!Store.HasKey(key)) return defaultValue;
        var text = Store.GetString(key);
        if (DataConvert.TryParse(typeof(T), text, out var value) && value is T typed) return typed;
        Log.Error("[UserDataManager] can't read {0} as {1}: {2}", key, typeof(T).Name, text);
        return defaultValue;
    }

    /// <summary>
    /// A stored boolean ("True"/"False" in any case, blanks trimmed); the default when absent or unreadable. Flags
    /// such as "IsSleeping" are read every frame, so this reads them without the generic path's boxing.
    /// </summary>
    public bool GetUserData(string key, bool defaultValue)
    {
        WriteUnwritten(key);
        if (!Store.HasKey(key)) return defaultValue;
        var text = Store.GetString(key);
        if (bool.TryParse(text.AsSpan().Trim(), out var value)) return value;
        Log.Error("[UserDataManager] can't read {0} as {1}: {2}", key, nameof(Boolean), text);
        return defaultValue;
    }

    /// <summary>A boolean, false when absent.</summary>
    public bool GetUserData(string key) => GetUserData(key, false);

    /// <summary>The stored text converted to T; T's zero value (no text for a text) when absent.</summary>
    public T GetUserData<T>(string key) => GetUserData(key, default(T)!);

    /// <summary>True when the store holds any entry under the key.</summary>
    public bool HasUserData(string key) => unwrittenFloats.ContainsKey(key) || Store.HasKey(key);

    /// <summary>Stores a statistic and lists the key.</summary>
    public void SetStatistic(string key, int value)
    {
        if (!IsValidKey(key)) return;
        Store.SetInt(key, value);
        StatisticKeys.Add(key);
    }

    /// <summary>The stored statistic, 0 when absent.</summary>
    public int GetStatistic(string key) => GetStatistic(key, 0);

    /// <summary>The stored statistic, or the default when absent.</summary>
    public int GetStatistic(string key, int defaultValue) => Store.HasKey(key) ? Store.GetInt(key, defaultValue) : defaultValue;

    /// <summary>Stores a tutorial's completion under its id.</summary>
    public void SetTutorial(string tutorialId, bool completed) => SetUserData(tutorialId, completed);

    /// <summary>
    /// Writes both key lists and flushes the store. A save that fails is not reported as done: play goes on with the
    /// values in memory, the next save tries again, and the player is told once per run.
    /// </summary>
    public void Save()
    {
        WriteAllUnwritten();
        SetKeysList();
        if (Store.Save())
        {
            Log.Info("[UserDataManager] Local save completed!");
            return;
        }
        if (!Store.IsKeptOnDisk)
        {
            Log.Info("[UserDataManager] Local save kept in memory: the preferences file cannot be used in this run");
            return;
        }
        Log.Warning("[UserDataManager] Local save not done ({0}); play goes on and the next save tries again", Store.SaveFault ?? "unknown");
        TellPlayerSaveFailed();
    }

    /// <summary>Sends every listed key the store holds to the backend; the client sends only what differs.</summary>
    public void SyncToServer()
    {
        WriteAllUnwritten();
        var client = Backend;
        if (client is null)
        {
            Log.Error("[UserDataManager] no backend client in this world; nothing was sent");
            return;
        }
        if (UserKeys.Count > 0)
        {
            var data = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var key in UserKeys)
                if (Store.HasKey(key)) data[key] = Store.GetString(key);
            client.SaveUserData(data);
        }
        if (StatisticKeys.Count > 0)
        {
            var stats = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var key in StatisticKeys)
                if (Store.HasKey(key)) stats[key] = Store.GetInt(key);
            client.SaveStatistics(stats);
        }
        Log.Info("[UserDataManager] Finished SyncToServer");
    }

    /// <summary>The start-up step: with local data, push it and be ready; without, pull the backend's copy.</summary>
    public void SetupData()
    {
        if (Store.HasKey(LocalDataAvailableKey))
        {
            SyncToServer();
            ready = true;
        }
        else SyncFromServer();
    }

    /// <summary>Marks the store as holding this account's data, right after it was cleared for a new account.</summary>
    public void SetNewAccount()
    {
        unwrittenFloats.Clear(); // the previous account's numbers
        Store.SetString(LocalDataAvailableKey, "True");
    }

    /// <summary>True when the store has no local data marker.</summary>
    public bool ShouldSyncFromServer() => !Store.HasKey(LocalDataAvailableKey);

    /// <summary>Pause and resume: the suspend moment, the play session and a local save.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Suspend();
        else Timers.StartSession();
    }

    /// <summary>Quit: the suspend moment, the play session and a local save.</summary>
    protected override void OnApplicationQuit() => Suspend();

    /// <summary>
    /// After a quit, saves once more: managers whose quit work comes after this one's (the stat values) write user
    /// data whose keys must be listed, or the next push would leave them out.
    /// </summary>
    protected override void OnDestroy()
    {
        if (World.HasQuit) Save();
        base.OnDestroy();
    }

    private void Suspend()
    {
        // The next start charges the stats for the time since this moment; saved by a run that never restored them
        // (a quit during the login), it would replace the real leaving moment and the time away would be lost.
        if (StatsManager.Existing is { HasRestoredStats: false }) Log.Info("[UserDataManager] the stats were not restored in this run; keeping the saved SuspendTime");
        else Timers.SaveSuspendTime();
        Timers.StopSession();
        Save();
    }

    // Once per run, when the error window can take it; until then the next failed save tries to show it.
    private void TellPlayerSaveFailed()
    {
        if (saveFailureShown || GUIManager.Existing is not { PopupErrorViewController.IsShown: false } gui) return;
        saveFailureShown = true;
        var texts = LocalizationManager.Instance;
        var key = Store.SaveFoundDiskFull ? "$error.diskfull.text" : "$error.localsave.text";
        var text = string.Format(CultureInfo.CurrentCulture, texts?.GetLocalizedEntry(key) ?? key, GameContext.Of(World).DataFolder);
        gui.ShowError(false, text, null, texts?.GetLocalizedEntry("$error.accept.text") ?? "OK", null);
    }

    private void SyncFromServer()
    {
        Log.Info("[UserDataManager] SyncFromServer starting");
        var client = Backend;
        if (client is null) Log.Error("[UserDataManager] no backend client in this world; nothing to copy");
        var userData = client?.UserData ?? new Dictionary<string, string>();
        var statistics = client?.UserStatisticsData ?? new Dictionary<string, int>();
        foreach (var (key, text) in userData) SetUserData(key, text);
        foreach (var (key, value) in statistics) SetStatistic(key, value);
        Store.SetString(LocalDataAvailableKey, "True");
        Save();
        Log.Info("[UserDataManager] Sync Finished. {0} UserData Keys. {1} UserStatisticsData Keys", userData.Count, statistics.Count);
        ready = true;
    }

    private void SetText(string key, string text)
    {
        if (!IsValidKey(key)) return;
        unwrittenFloats.Remove(key);
        Store.SetString(key, text);
        UserKeys.Add(key);
    }

    private void WriteUnwritten(string key)
    {
        if (unwrittenFloats.Remove(key, out var value)) Store.SetString(key, DataConvert.ToText(value));
    }

    private void WriteAllUnwritten()
    {
        foreach (var (key, value) in unwrittenFloats) Store.SetString(key, DataConvert.ToText(value));
        unwrittenFloats.Clear();
    }

    private void SetKeysList()
    {
        if (UserKeys.Count > 0)
        {
            Store.SetString(SavedUserKeysKey, UserKeys.Join());
            Log.Info("[UserDataManager] Saved {0} UserData keys", UserKeys.Count);
        }
        if (StatisticKeys.Count > 0)
        {
            Store.SetString(SavedStatisticKeysKey, StatisticKeys.Join());
            Log.Info("[UserDataManager] Saved {0} SavedStatistic keys", StatisticKeys.Count);
        }
    }

    private SavedKeyList ReadKeyList(string listKey) => Store.HasKey(listKey) ? SavedKeyList.Parse(Store.GetString(listKey)) : new SavedKeyList();

    // A "," would split the key in two when the lists are read back.
    private static bool IsValidKey(string key)
    {
        if (!string.IsNullOrEmpty(key) && !key.Contains(',')) return true;
        Log.Error("[UserDataManager] refused key {0}: keys may not be empty or contain ','", key ?? "null");
        return false;
    }
}
