using Quorvel.Body;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Core;

/// <summary>
/// The root component: owns the event bus, the registered managers, the named one-shot timers, the language code and
/// the default camera settings, starts the login, and watches the back key.
/// </summary>
public sealed class GameEngine : ComponentSingleton<GameEngine>
{
    /// <summary>What a named timer runs when it fires.</summary>
    public delegate void TimerCallback();

    /// <summary>What a named timer's wait is given.</summary>
    public readonly record struct TimerArgument(string timerId, float timerTimeout, TimerCallback timerCallback);

    private readonly List<ManagerInterface> managers = [];
    private readonly Dictionary<string, Routine> timers = new(StringComparer.Ordinal);
    private string localization = "enGB";

    /// <summary>The follow-camera settings of the main camera; null until the title data arrives.</summary>
    public CameraSettingsDataModel? DefaultCameraSettings { get; private set; }

    /// <summary>The game-wide event bus; it exists from construction so managers made first may register listeners.</summary>
    public EventManager EventManager { get; } = new();

    /// <summary>The registered managers in registration order (callers only read it).</summary>
    public List<ManagerInterface> AllManagers => managers;

    /// <summary>
    /// The game's language code, "enGB" until set. Setting it stores the code, then tells the localisation manager
    /// and the player's saved settings.
    /// </summary>
    public string Localization
    {
        get => localization;
        set
        {
            localization = value;
            LocalizationManager.Instance?.LanguageChanged(value);
            PlayerManager.Instance?.SaveLanguage(value);
        }
    }

    /// <summary>Keeps the root across scene loads and caps the frame rate.</summary>
    protected override void Awake()
    {
        Log.Info("GameEngine started");
        World.DontDestroyOnLoad(SceneObject);
        Clock.TargetFrameRate = 60;
        Log.Info("[GameEngine] Release Build");
    }

    /// <summary>Requests the login state before the first frame.</summary>
    protected override void Start() => GameStateManager.Instance?.ChangeGameState(new GameStateLogin());

    /// <summary>
    /// The back key: an ad card or a game's how-to closes as by its button, in a gym game too; otherwise, outside a
    /// gym game, a release that no screen takes moves the app to the background.
    /// </summary>
    protected override void Update()
    {
        if (!World.Input.GetKeyUp(Key.Escape)) return;
        var gui = GUIManager.Instance;
        if (gui?.OverlayBackPressed() == true) return;
        if (GameStateManager.Existing is { PlayerIsInGymActivity: true }) return;
        if (gui?.AndroidBackPressed() == true) return;
        World.MoveToBackground();
    }

    /// <summary>Appends a manager unless that same object is already registered.</summary>
    public void AddManager(ManagerInterface manager)
    {
        foreach (var m in managers)
            if (ReferenceEquals(m, manager)) return;
        managers.Add(manager);
    }

    /// <summary>Builds the default camera settings from the title-data text; without usable text, a model of defaults.</summary>
    public void SetDefaultCameraSettings(string? data)
    {
        var settings = CameraSettingsDataModel.FromJson(data);
        if (settings is null) Log.Error("[GameEngine] error decoding data {0}", data ?? "null");
        DefaultCameraSettings = settings ?? new CameraSettingsDataModel();
    }

    /// <summary>Saves the stats, the ad frequencies and the user data, in that order; sends nothing.</summary>
    public void SaveSettings()
    {
        StatsManager.Instance?.SaveStats();
        AdsManager.Instance?.SaveFrequencies();
        UserDataManager.Instance?.Save();
    }

    /// <summary>Starts (or restarts) a named one-shot timer of scaled game seconds.</summary>
    public void StartTimer(string id, float timeout, TimerCallback callback)
    {
        StopTimer(id);
        timers[id] = StartRoutine(RunTimer(new TimerArgument(id, timeout, callback)));
        Log.Info("[GameEngine] Starting timer {0} with timeout {1}", id, timeout);
    }

    /// <summary>Cancels a named timer (one that has fired is forgotten); an unknown id does nothing.</summary>
    public void StopTimer(string id)
    {
        if (!timers.Remove(id, out var routine)) return;
        routine.Stop();
        Log.Info("[GameEngine] Stopped timer {0}", id);
    }

    /// <summary>True while a timer of that id is registered (running, or fired and not yet stopped).</summary>
    public bool HasTimer(string id) => timers.ContainsKey(id);

    /// <summary>The share plug-in's answer to a text share: the method, a comma, then "true" or "false".</summary>
    public void ShareText(string message)
    {
        var parts = (message ?? string.Empty).Split(',');
        if (parts.Length < 2)
        {
            Log.Error("[GameEngine] malformed share answer {0}", message ?? "null");
            return;
        }
        var success = parts[1] == "true";
        EventManager.Raise(new ShareMedia { Success = success, Method = parts[0] });
        Log.Info("[GameEngine] ShareText {0} {1}", parts[0], success);
    }

    /// <summary>An image was handed to the share sheet: raises the share at once with the method before the first comma.</summary>
    public void ShareImage(string message, bool success)
    {
        var method = (message ?? string.Empty).Split(',')[0];
        EventManager.Raise(new ShareMedia { Success = success, Method = method });
        Log.Info("[GameEngine] ShareImage {0} {1}", method, success);
    }

    private static System.Collections.IEnumerator RunTimer(TimerArgument argument)
    {
        yield return new WaitForSeconds(argument.timerTimeout);
        argument.timerCallback();
        Log.Info("[GameEngine] timer {0} done", argument.timerId);
    }
}
