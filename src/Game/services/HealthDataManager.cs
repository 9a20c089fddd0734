using System.Collections;
using System.Globalization;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Services;
using Quorvel.UI;

namespace Quorvel.Services;

/// <summary>
/// Turns yesterday's real-life steps or workout minutes into a daily bonus: once the health service reports either
/// daily limit reached, the real-life exercise popup is offered, and claiming it removes fat from the character. The
/// service's answers arrive as <see cref="DidAuthenticate"/>, <see cref="StepsForYesterday"/> and
/// <see cref="MinutesForYesterday"/>, on the main thread.
/// </summary>
public sealed class HealthDataManager : ComponentSingleton<HealthDataManager>, ManagerInterface
{
    /// <summary>Game seconds between two polling passes.</summary>
    public const float PollSeconds = 60f;

    /// <summary>Seconds the bonus window waits before and between its checks.</summary>
    public const float BonusWaitSeconds = 5f;

    private const string LastQueryKey = "LastHealthQuerry";
    private const string AppliedBonusKey = "AppliedBonus";
    private const string RewardMarkKey = "HasHealthDataReward";
    private const string AuthorizedKey = "HealthDataAuthorized";
    private const string RewardMarkPattern = "yyyy/MM/dd HH:mm";

    private static readonly WaitForSeconds PollWait = new(PollSeconds);
    private static readonly WaitForSeconds BonusWait = new(BonusWaitSeconds);

    private Action<bool>? _authenticateAction;
    private Routine? polling;
    private Routine? bonusWindow;
    private bool popupLogged;

    /// <summary>Yesterday's steps as last reported.</summary>
    public int NumberOfSteps { get; private set; }

    /// <summary>Yesterday's workout minutes as last reported.</summary>
    public int WorkoutMinutes { get; private set; }

    /// <summary>True once either total was reported since the last authorisation.</summary>
    public bool HasValidData { get; private set; }

    /// <summary>The health-data service; made when the manager wakes.</summary>
    public HealthDataService? Service { get; private set; }

    /// <summary>Whether the device has a health store.</summary>
    public bool IsHealthDataAvailable => Service?.IsAvailable ?? false;

    /// <summary>Whether the app may read the health store.</summary>
    public bool IsAppAuthorized => Service?.IsAuthorized ?? false;

    /// <summary>The real-life exercise popup; until that popup exists, the offer is logged once.</summary>
    public IHealthBonusPopup? BonusPopup { get; set; }

    /// <summary>True while the bonus window waits to offer the popup.</summary>
    public bool BonusWindowRunning => bonusWindow is { IsDone: false };

    /// <summary>
    /// The start of the current bonus day, kept as ISO 8601 UTC: a day ago when never stored, now when stored empty
    /// or unreadable.
    /// </summary>
    public DateTime LastQueryDate
    {
        get
        {
            var preferences = Preferences;
            var now = UtcNow;
            if (!preferences.HasKey(LastQueryKey)) return now.AddDays(-1);
            var text = preferences.GetString(LastQueryKey, string.Empty);
            return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date) ? date : now;
        }
        set
        {
            Preferences.SetString(LastQueryKey, value.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture));
            Preferences.Save();
        }
    }

    /// <summary>Registers with the root component and opens the service.</summary>
    protected override void Awake()
    {
        Service ??= new HealthDataService(GameContext.Of(World).DataFolder, World.MainThread.Post);
        GameEngine.Instance?.AddManager(this);
        Log.Info("[HealthDataManager] Starting!");
    }

    /// <summary>Always ready.</summary>
    public bool Ready() => true;

    /// <inheritdoc />
    public void Initialize() => Log.Info("[HealthDataManager] Initializing!");

    /// <inheritdoc />
    public void PostInitialize() { }

    /// <summary>Asks the service for read authorisation; the completion learns whether it was granted.</summary>
    public void Authenticate(Action<bool>? completion)
    {
        _authenticateAction = completion;
        Log.Info("Authenticating HealthDataManager with delegate " + SceneObject.Name);
        Service?.RequestAuthorization(DidAuthenticate);
    }

    /// <summary>The service's answer to an authorisation request.</summary>
    public void DidAuthenticate(string status)
    {
        Log.Info("[HealthDataManager] Did authenticate: {0}", status);
        switch (status)
        {
            case "authorized":
                Preferences.SetString(AuthorizedKey, "1");
                Preferences.Save();
                NumberOfSteps = 0;
                WorkoutMinutes = 0;
                HasValidData = false;
                // One cycle at a time: a repeated authorisation keeps the one that runs.
                if (polling is not { IsDone: false }) polling = StartRoutine(Poll());
                break;
            case "unauthorized":
            case "unsuported":
                GUIManager.Existing?.ShowError(false, Localized("$health.error." + status), null, string.Empty, null);
                break;
        }
        var completion = _authenticateAction;
        completion?.Invoke(status == "authorized");
    }

    /// <summary>The service's count of yesterday's steps; a text that is not a whole number is refused.</summary>
    public void StepsForYesterday(string count)
    {
        if (!int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var steps)) return;
        NumberOfSteps = steps;
        HasValidData = true;
        Log.Info("[HealthDataManager] Got {0} steps for yesterday!", steps);
    }

    /// <summary>The service's count of yesterday's workout minutes; a text that is not a whole number is refused.</summary>
    public void MinutesForYesterday(string count)
    {
        if (!int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var minutes)) return;
        WorkoutMinutes = minutes;
        HasValidData = true;
        Log.Info("[HealthDataManager] Got {0} workout minutes for yesterday!", minutes);
    }

    /// <summary>Removes the bonus's weight as fat, once a day.</summary>
    public void ApplyHealthBonuses(float weightLost)
    {
        if (Preferences.HasKey(AppliedBonusKey)) return;
        var perPoint = FitnessManager.FatKiloPerPoint;
        if (perPoint > 0f) StatsManager.Existing?.AddResource(StatDataModel.EnumStatsType.FAT, -weightLost / perPoint, 1f);
        else Log.Warning("[HealthDataManager] no fat per kilo in the settings: the bonus removes no fat");
        Preferences.SetString(AppliedBonusKey, "1");
        Preferences.DeleteKey(RewardMarkKey);
        Preferences.Save();
    }

    /// <summary>The time left until the next bonus day: whole hours while more than one is left, then minutes.</summary>
    public string TimeStringForBonus()
    {
        var elapsed = UtcNow - LastQueryDate;
        var left = TimeSpan.FromDays(1) - new TimeSpan(elapsed.Hours, elapsed.Minutes, 0);
        if (24 - elapsed.Hours > 1) return Log.SafeFormat("{0} {1}", [24 - elapsed.Hours, Localized("$time.hours.text")]);
        return Log.SafeFormat("{0} {1}", [(int)Math.Max(0, left.TotalMinutes), Localized("$time.minutes.text")]);
    }

    /// <summary>Offers the popup when today's bonus is untaken and either of yesterday's totals reached its limit.</summary>
    public void CheckHealthBonusAvailable()
    {
        if (Preferences.HasKey(AppliedBonusKey)) return;
        if (SettingsGlobalsManager.Existing?.GetHealthDataDailyLimits() is not { } limits) return;
        if (NumberOfSteps < limits.GetProperty(0, "Steps") && WorkoutMinutes < limits.GetProperty(0, "WorkoutMinutes")) return;
        // One window at a time, so unclaimed bonuses never stack popups.
        if (bonusWindow is not { IsDone: false }) bonusWindow = StartRoutine(BonusWindow());
        if (Preferences.HasKey(RewardMarkKey)) return;
        Preferences.SetString(RewardMarkKey, LocalNow.AddDays(1).ToString(RewardMarkPattern, CultureInfo.InvariantCulture));
        Preferences.Save();
    }

    private IEnumerator Poll()
    {
        while (true)
        {
            PollOnce();
            yield return PollWait;
        }
    }

    private void PollOnce()
    {
        var elapsed = UtcNow - LastQueryDate;
        if (elapsed.TotalDays >= 1)
        {
            LastQueryDate = UtcNow;
            Preferences.DeleteKey(AppliedBonusKey);
            Preferences.Save();
        }
        else Log.Info("[HealthDataManager] only ({0} hours) elapsed since last bonus claim", elapsed.Hours);
        var since = LastQueryDate.AddDays(-1).ToString("dd/MM/yyyy HH:mm:ss.fff", CultureInfo.InvariantCulture) + "Z";
        Service?.RequestStepsSince(since, StepsForYesterday);
        Service?.RequestWorkoutMinutesSince(since, MinutesForYesterday);
        CheckHealthBonusAvailable();
    }

    private IEnumerator BonusWindow()
    {
        yield return BonusWait;
        while (GameStateManager.Existing?.PlayerIsInGymActivity == true) yield return BonusWait;
        while (GUIManager.Existing?.IsInventoryShown() == true) yield return BonusWait;
        if (Preferences.HasKey(AppliedBonusKey)) yield break;
        if (BonusPopup is { } popup)
        {
            if (!popup.IsShown) popup.Show();
        }
        else if (!popupLogged)
        {
            popupLogged = true;
            Log.Info("[HealthDataManager] no real-life exercise popup in this scene");
        }
    }

    private Platform.Storage.PreferenceStore Preferences => GameContext.Of(World).Preferences;

    private DateTime UtcNow => World.TimeProvider.GetUtcNow().UtcDateTime;

    private DateTime LocalNow => World.TimeProvider.GetLocalNow().DateTime;

    private static string Localized(string key) => LocalizationManager.Instance?.GetLocalizedEntry(key) ?? key;
}
