using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Storage;
using Quorvel.UI;

namespace Quorvel.Services;

/// <summary>
/// The game's client of the backend: the login with its start-up data, the version gate, the account scripts, the
/// catalogue, inventory and coin purchases, user data and statistics, server scripts and their results, errors,
/// account links and title news. Every answer arrives through the main-thread queue, on a later frame.
/// </summary>
public sealed partial class BackendManager : ComponentSingleton<BackendManager>, ManagerInterface, IUserDataBackend
{
    /// <summary>The completion of every inventory-changing operation; the lists are empty on failure.</summary>
    public delegate void InventoryUpdateCallback(bool success, string errorMessage, uint coinsReward,
        IReadOnlyList<string> unlockedItems, IReadOnlyList<string> grantedItems);

    /// <summary>Receives the title news.</summary>
    public delegate void TitleNewsCallback(IReadOnlyList<TitleNewsItem> news);

    /// <summary>Preference-store key naming the game-services identity whose linked account to log in to.</summary>
    public const string LinkedAccountKey = "LinkedAccount";

    /// <summary>The title-data tables, in the order they are handed out.</summary>
    public static readonly IReadOnlyList<string> TitleDataKeys =
    [
        "Achievements", "Ads", "Challenges", "DefaultCameraSettings", "Incentives", "PlayerLevels",
        "SettingsGlobal", "SpecialAnimations", "Stats", "Tips", "Tutorials", "Versions",
    ];

    private static readonly IReadOnlyList<string> NoItems = [];

    private bool catalogDataReady;
    private bool titleDataReady;
    private bool loginFinished; // the account script has run: from now on play goes on whatever a request meets
    private DateTime lastSaveDate;
    private uint userDataVersion;
    private uint userReadOnlyDataVersion;
    private Dictionary<string, UserDataRecord>? userData;
    private Dictionary<string, UserDataRecord>? userReadOnlyData;
    private Dictionary<string, int>? userStatisticsData;
    private readonly List<GameServicesIdPair> linkedAccounts = [];
    private readonly List<GameServicesIdPair> gameServicesLinkedAccounts = [];
    private BackendConnection? connection;

    /// <summary>The backend's account id of the logged-in player; empty before the login.</summary>
    public string BackendID { get; private set; } = string.Empty;

    /// <summary>The backend client library, for the operations other subsystems call directly; null when none is connected.</summary>
    public BackendClient? Client => connection?.Client;

    /// <summary>True once a login has succeeded.</summary>
    public bool IsLoggedIn => connection?.Client.IsLoggedIn ?? false;

    // Handshake

    /// <summary>Registers with the root component and picks up the world's backend connection.</summary>
    protected override void Awake()
    {
        GameEngine.Instance?.AddManager(this);
        UserDataManager.DefaultBackend = static () => Existing;
        lastSaveDate = UtcNow;
        connection = World.GetSystem<BackendConnection>();
        if (connection is null) Log.Error("[BackendManager] no backend connection in this world; nothing will be sent");
    }

    /// <summary>True once the title data has been handed out and the first catalogue and inventory fetch completed.</summary>
    public bool Ready() => catalogDataReady && titleDataReady;

    /// <summary>Nothing to set up.</summary>
    public void Initialize() { }

    /// <summary>Grants the level-up rewards of levels reached earlier and not granted yet.</summary>
    public void PostInitialize() => CheckGrantedLevelUpItems();

    // Login

    /// <summary>Logs in with the device's identifier (or the linked account) and asks for all start-up data.</summary>
    public void Login()
    {
        if (connection is null)
        {
            Log.Error("[BackendManager] cannot log in: no backend connection");
            return;
        }
        var info = new PlayerCombinedInfoRequestParams
        {
            GetUserAccountInfo = true, GetUserData = true, GetUserReadOnlyData = true,
            GetPlayerStatistics = true, GetTitleData = true,
        };
        if (Preferences.HasKey(LinkedAccountKey))
        {
            LoginLinkedAccount(Preferences.GetString(LinkedAccountKey), info);
            return;
        }
        var request = new LoginWithCustomIdRequest
        {
            TitleId = connection.TitleId,
            CreateAccount = true,
            CustomId = Device.UniqueIdentifier,
            InfoRequestParameters = info,
        };
        connection.Client.LoginWithCustomId(request, OnLogin, OnLoginError, "DeviceId");
    }

    /// <summary>The login's success: hands out the start-up data, checks the version and runs the account's script.</summary>
    public void OnLogin(LoginResult result)
    {
        BackendID = result.BackendId;
        var method = result.CustomData as string ?? "DeviceId";
        TrackLogin(method, true, null);

        var info = result.InfoResultPayload;
        ProcessTitleData(info?.TitleData ?? new Dictionary<string, string>());
        ProcessUserData(info?.UserDataVersion ?? 0, info?.UserData ?? []);
        ProcessReadOnlyUserData(info?.UserReadOnlyDataVersion ?? 0, info?.UserReadOnlyData ?? []);
        ProcessPlayerStatisticsData(info?.PlayerStatistics ?? []);

        if (!IsBundleCurrent())
        {
            ShowRequiredVersionAlert();
            return;
        }
        // Only the login that created the account may wipe local progress; an account left without read-only data
        // by an earlier session is an existing one, and its migration sets it up.
        if (result.NewlyCreated && userReadOnlyData!.Count == 0) CreateNewAccount();
        else MigrateAccount();
    }

    /// <summary>The login's failure: the error window whose button logs in again.</summary>
    public void OnLoginError(BackendError error)
    {
        string description;
        switch (error.Code)
        {
            case BackendErrorCode.AccountNotFound:
            case BackendErrorCode.AccountBanned:
            case BackendErrorCode.InvalidUsernameOrPassword:
            case BackendErrorCode.AccountNotLinked:
            case BackendErrorCode.InvalidAccount:
                description = Localized("$accounts.banned.text", BackendID);
                TrackLogin(FailedLoginMethod, false, error.Message);
                break;
            case BackendErrorCode.ServiceUnavailable:
                description = Localized("$serverunavailable.error.text");
                break;
            default:
                description = Localized("$transaction.error.text", error.Message);
                break;
        }
        if (EndRunOnFullDisk(error)) return;
        GUI?.ShowError(false, description, Localized("$error.title.text"), Localized("$error.retry.text"), Login);
        LogError(error);
        if (IsDeadLink(error)) ForgetLinkedAccount();
    }

    /// <summary>Hands each title-data table to its manager in the fixed order; a missing or malformed table is skipped.</summary>
    public void ProcessTitleData(IReadOnlyDictionary<string, string> titleData)
    {
        var receivers = TitleDataReceivers();
        for (var i = 0; i < TitleDataKeys.Count; i++)
        {
            var key = TitleDataKeys[i];
            if (!titleData.TryGetValue(key, out var json) || !IsTable(key, json))
            {
                Log.Error("[BackendManager] title data {0} is missing or invalid; its manager keeps its defaults", key);
                continue;
            }
            if (!receivers[key](json!)) Log.Error("[BackendManager] no manager in the scene receives the title data {0}", key);
        }
        titleDataReady = true;
    }

    /// <summary>Replaces the cached user data and its version.</summary>
    public void ProcessUserData(uint version, IReadOnlyDictionary<string, UserDataRecord> data)
    {
        userData = new Dictionary<string, UserDataRecord>(data);
        userDataVersion = version;
    }

    /// <summary>Replaces the cached read-only user data and its version.</summary>
    public void ProcessReadOnlyUserData(uint version, IReadOnlyDictionary<string, UserDataRecord> data)
    {
        userReadOnlyData = new Dictionary<string, UserDataRecord>(data);
        userReadOnlyDataVersion = version;
    }

    /// <summary>Merges statistics into the cache: new names are added, known ones take the new value.</summary>
    public void ProcessPlayerStatisticsData(IEnumerable<StatisticValue> statistics)
    {
        userStatisticsData ??= [];
        foreach (var statistic in statistics) userStatisticsData[statistic.StatisticName] = statistic.Value;
    }

    // Account

    private void LoginLinkedAccount(string gameServicesId, PlayerCombinedInfoRequestParams info)
    {
        // The stored name is no proof of identity: the game-services sign-in gives the token the backend checks.
        Log.Info("[BackendManager] logging in to the account linked to GameServicesID {0}", gameServicesId);
        var token = string.IsNullOrEmpty(gameServicesId) ? null : connection!.SignIn(GameServicesPlatform.GameServices, gameServicesId);
        if (string.IsNullOrEmpty(token))
        {
            World.MainThread.Post(() => OnLoginError(new BackendError(BackendErrorCode.AccountNotLinked, "The game-services sign-in failed.")));
            return;
        }
        var request = new LoginWithGameServicesRequest
        {
            TitleId = connection!.TitleId,
            Platform = GameServicesPlatform.GameServices,
            SignInToken = token,
            InfoRequestParameters = info,
        };
        connection.Client.LoginWithGameServices(request, OnLogin, OnLoginError, LinkedAccountKey);
    }

    // The backend's answer to the linked login: no account behind the stored identity, which every retry would meet
    // again. A failed game-services sign-in is not such an answer; it may pass on the next try.
    private static bool IsDeadLink(BackendError error) =>
        error.CustomData as string == LinkedAccountKey
        && error.Code is BackendErrorCode.AccountNotLinked or BackendErrorCode.InvalidAccount;

    private void ForgetLinkedAccount()
    {
        Log.Error("[BackendManager] no account is linked to the stored game-services identity; the retry logs in with this device");
        Preferences.DeleteKey(LinkedAccountKey);
        Preferences.Save();
    }

    private void CreateNewAccount()
    {
        Preferences.DeleteAll();
        UserDataManager.Instance?.SetNewAccount();
        Log.Info("[BackendManager] created new account {0}", BackendID);
        var now = UtcNow;
        var parameters = new JsonObject
        {
            ["firstSessionDate"] = now.ToString("O", CultureInfo.InvariantCulture),
            ["deviceName"] = Device.Name,
            ["deviceModel"] = Device.Model,
            ["deviceType"] = Device.Type,
        };
        ExecuteScript("onAccountCreation", parameters, OnCreateNewAccountScript, OnCallbackError);
    }

    private void OnCreateNewAccountScript(ExecuteServerScriptResult result)
    {
        Log.Info("[BackendManager] awarded new account items {0}.", PrintLog(result.Logs));
        TrackSignup();
        loginFinished = true;
        GameStateManager.Instance?.ChangeGameState(new GameStateInit());
    }

    private void MigrateAccount()
    {
        Log.Info("[BackendManager] logged in with BackendID: {0}", BackendID);
        ExecuteScript("onMigrateData", null, OnMigrateScript, error =>
        {
            if (EndRunOnFullDisk(error)) return;
            LogError(error);
            ShowMigrationAlert(error.Message);
        });
    }

    private void OnMigrateScript(ExecuteServerScriptResult result)
    {
        Log.Info("[BackendManager] Finished Running migration script: {0}", PrintLog(result.Logs));
        if (result.Error is { } scriptError)
        {
            Log.Error("[BackendManager] migration script error {0} - {1}", scriptError.Error, scriptError.Message);
            ShowMigrationAlert(scriptError.Message);
            return;
        }
        ProcessServerScriptResult(result.FunctionResult, null, true);
        loginFinished = true;
        GameStateManager.Instance?.ChangeGameState(new GameStateInit());
    }

    /// <summary>
    /// A full disk before the login has finished leaves no account to play: the player is told which folder needs
    /// space and the run ends with exit 1 (at the alert's button, or when the host stops). Later, play goes on.
    /// </summary>
    internal bool EndRunOnFullDisk(BackendError error)
    {
        if (loginFinished || error.Details is null || !error.Details.TryGetValue(BackendError.DiskFullDetail, out var folders)) return false;
        var folder = folders.Count > 0 ? folders[0] : GameContext.Of(World).DataFolder;
        Log.Error("[BackendManager] the disk holding {0} is full, so the login cannot finish; the game ends", folder);
        World.ExitCode = 1;
        GUI?.ShowAlert(false, Localized("$backend.diskfull.text", folder), string.Empty, World.RequestQuit, null);
        return true;
    }

    private void ShowMigrationAlert(string message) =>
        GUI?.ShowAlert(false, Localized("$migration.error.text", message, BackendID), string.Empty, World.RequestQuit, null);

    // Version gate

    private bool IsBundleCurrent() => VersionManager.Instance?.IsCurrent ?? true;

    private void ShowRequiredVersionAlert()
    {
        var required = SettingsGlobalsManager.Instance?.GetGameSettings()?.GetProperty("1.0", "RequiredVersion") ?? "1.0";
        Log.Warning("[BackendManager] bundle {0} is stale; the backend requires {1}", CurrentBundleVersion.version, required);
        GUI?.ShowAlert(false, Localized("$requiredversion.error.text", required), Localized("$error.update.text"), static () => { }, null);
    }

    /// <summary>The "Versions" row of this bundle, or null (logged) when the table has none.</summary>
    private VersionDataModel? BundleVersionRow()
    {
        var row = VersionManager.Instance?.GetData(CurrentBundleVersion.version);
        if (row is null) Log.Error("[BackendManager] no Versions row for bundle {0}; using the latest scripts and catalogue", CurrentBundleVersion.version);
        return row;
    }

    // Title data

    // Managers are looked up, never made: a table whose manager is missing is reported and skipped.
    private Dictionary<string, Func<string, bool>> TitleDataReceivers() => new()
    {
        ["Achievements"] = json => Hand(AchievementManager.Existing, m => m.SetData(json)),
        ["Ads"] = json => Hand(AdsManager.Existing, m => m.SetData(json)),
        ["Challenges"] = json => Hand(ChallengeManager.Existing, m => m.SetData(json)),
        ["DefaultCameraSettings"] = json => Hand(GameEngine.Existing, m => m.SetDefaultCameraSettings(json)),
        ["Incentives"] = json => Hand(IncentivesManager.Existing, m => m.SetData(json)),
        ["PlayerLevels"] = json => Hand(PlayerManager.Existing, m => m.SetData(json)),
        ["SettingsGlobal"] = json => Hand(SettingsGlobalsManager.Existing, m => m.SetData(json)),
        ["SpecialAnimations"] = json => Hand(SpecialAnimationManager.Existing, m => m.SetData(json)),
        ["Stats"] = json => Hand(StatsManager.Existing, m => m.SetData(json)),
        ["Tips"] = json => Hand(TipManager.Existing, m => m.SetData(json)),
        ["Tutorials"] = json => Hand(TutorialManager.Existing, m => m.SetData(json)),
        ["Versions"] = json => Hand(VersionManager.Existing, m => m.SetData(json)),
    };

    private static bool Hand<T>(T? manager, Action<T> give) where T : class
    {
        if (manager is null) return false;
        give(manager);
        return true;
    }

    // Every table is a JSON list of rows except the camera settings, one object.
    private static bool IsTable(string key, string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return false;
        try
        {
            var node = JsonNode.Parse(json);
            return key == "DefaultCameraSettings" ? node is JsonObject : node is JsonArray;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    // Shared steps

    private PreferenceStore Preferences => GameContext.Of(World).Preferences;

    private DeviceInfo Device => GameContext.Of(World).Device;

    private DateTime UtcNow => World.TimeProvider.GetUtcNow().UtcDateTime;

    private static GUIManager? GUI => GUIManager.Instance;

    private static void TrackLogin(string method, bool success, string? extra) => AnalyticsManager.Existing?.TrackLogin(method, success, extra);

    private static void TrackSignup() => AnalyticsManager.Existing?.TrackSignup();

    private string FailedLoginMethod => Preferences.HasKey(LinkedAccountKey) ? LinkedAccountKey : "CustomId";

    private static string Localized(string key, params object?[] args)
    {
        var text = LocalizationManager.Instance?.GetLocalizedEntry(key) ?? key;
        return args.Length == 0 ? text : Log.SafeFormat(text, args);
    }

    /// <summary>Calls an inventory completion once, on a later frame.</summary>
    private void Complete(InventoryUpdateCallback? callback, bool success, string errorMessage = "", uint coinsReward = 0,
        IReadOnlyList<string>? unlocked = null, IReadOnlyList<string>? granted = null)
    {
        if (callback is null) return;
        var u = unlocked ?? NoItems;
        var g = granted ?? NoItems;
        World.MainThread.Post(() => callback(success, errorMessage, coinsReward, u, g));
    }

    private void Fail(InventoryUpdateCallback? callback, string message) => Complete(callback, false, message);
}
