using System.Globalization;
using System.Runtime.InteropServices;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Services;
using Quorvel.UI;

namespace Quorvel.Services;

/// <summary>
/// Reports the player's progress to the install-attribution service and the social network's app-event logging,
/// both local stand-ins writing to "analytics.jsonl" in the data folder, and only with the player's consent.
/// </summary>
public sealed class AnalyticsManager : AlwaysReadyManager<AnalyticsManager>
{
    private const float PoundsPerKilo = 2.20462f;
    private const string ConsentKey = "GDPREnabled";
    private const string GDPRTextKey = "$gdpr.alert.text";
    private const string GDPRAcceptKey = "$gdpr.accept.text";

    private AppEventLog? eventLog;
    private AttributionClient? attribution;
    private SocialEventsClient? social;
    private bool listening;
    private bool hasBought;
    private uint startingCoins;
    private float startingWeight;
    private DateTime startDate, shopOpenedDate, activityStartDate;

    /// <summary>True once the session's start values were taken.</summary>
    public bool initialized { get; private set; }

    /// <summary>The player's consent: true while user data is not ready, then the stored answer (true when absent).</summary>
    public bool GDPREnabled
    {
        get => UserDataManager.Existing is { ready: true } users ? users.GetUserData(ConsentKey, true) : true;
        set
        {
            if (UserDataManager.Existing is { ready: true } users) users.SetUserData(ConsentKey, value);
        }
    }

    /// <summary>True when the player has answered the consent question.</summary>
    public bool HasGDPRKey => UserDataManager.Existing is { ready: true } users && users.HasUserData(ConsentKey);

    /// <summary>The social network's app-event logging.</summary>
    public SocialEventsClient Social => social ??= new SocialEventsClient(EventLog, World.MainThread.Post);

    private AppEventLog EventLog => eventLog ??= new AppEventLog(GameContext.Of(World).DataFolder, World.TimeProvider);

    /// <summary>Listens to the game's events from the start, before the handshake completes.</summary>
    protected override void Start()
    {
        if (listening || GameEngine.Instance is not { } engine) return;
        listening = true;
        var events = engine.EventManager;
        events.AddListener<WeightUpdateEvent>(OnWeightUpdate);
        events.AddListener<GiftClaimed>(OnGiftClaimed);
        events.AddListener<ActivityBegins>(OnActivityBegins);
        events.AddListener<ActivityEnds>(OnActivityEnds);
        events.AddListener<ActivityLevel>(OnActivityLevel);
        events.AddListener<ShopShown>(OnShopShown);
        events.AddListener<ShopClosed>(OnShopClosed);
        events.AddListener<ShopItemBougth>(OnShopItemBought);
        events.AddListener<ShareMedia>(OnShareMedia);
        events.AddListener<YogaFinished>(OnYogaFinished);
        events.AddListener<ChallengeComplete>(OnChallengeComplete);
    }

    /// <summary>Takes the session's start values and connects the services.</summary>
    public override void PostInitialize()
    {
        TakeStartValues();
        initialized = true;
        Connect(null);
    }

    /// <summary>Logs an app event when the social library is initialised; dropped otherwise.</summary>
    public void LogSocialEvent(string eventName, Dictionary<string, object>? parameters = null)
    {
        EventLog.Consent = GDPREnabled;
        if (Social.IsInitialized) Social.LogAppEvent(eventName, parameters);
    }

    /// <summary>Sends a named event to the attribution service and logs it as an app event.</summary>
    public void CustomEvent(string eventName)
    {
        Log.Info("[AnalyticsManager] Sending custom event {0}", eventName);
        attribution?.TrackEvent(eventName);
        LogSocialEvent(eventName);
    }

    /// <summary>
    /// Sends a named event with a value: the attribution service gets the name with the value when it is a whole
    /// number, else the text "name - value"; the app event carries the value under <paramref name="eventValueName"/>.
    /// </summary>
    public void CustomEvent(string eventName, string eventValue, string eventValueName)
    {
        Log.Info("[AnalyticsManager] Sending custom event {0} with {1} value", eventName, eventValue);
        if (long.TryParse(eventValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)) attribution?.TrackEvent(eventName, number);
        else attribution?.TrackEvent(Log.SafeFormat("{0} - {1}", [eventName, eventValue]));
        LogSocialEvent(eventName, new Dictionary<string, object> { [eventValueName] = eventValue });
    }

    /// <summary>Sends an error message to both services.</summary>
    public void ErrorEvent(string message)
    {
        Log.Info("[AnalyticsManager] Sending error event {0}", message);
        attribution?.TrackEvent("Error", message);
        LogSocialEvent("Error", new Dictionary<string, object> { ["ErrorMessage"] = message });
    }

    /// <summary>Tracks a login by its method; before the social library is up it connects first and tracks after.</summary>
    public void TrackLogin(string method, bool success, string? extra)
    {
        if (!Social.IsInitialized)
        {
            ConnectSocial(() => TrackLogin(method, success, extra));
            return;
        }
        var device = GameContext.Of(World).Device;
        var parameters = new Dictionary<string, object>
        {
            ["DeviceModel"] = device.Model,
            ["DeviceType"] = device.Type,
            ["Succes"] = success,
        };
        if (!string.IsNullOrEmpty(extra)) parameters["Extra"] = extra;
        LogSocialEvent(method, parameters);
    }

    /// <summary>Tracks the creation of a new account.</summary>
    public void TrackSignup()
    {
        var device = GameContext.Of(World).Device;
        LogSocialEvent("New Account", new Dictionary<string, object>
        {
            ["DeviceModel"] = device.Model,
            ["DeviceType"] = device.Type,
            ["OS"] = RuntimeInformation.OSDescription,
        });
    }

    /// <summary>Tracks a rating given from the rate-us popup.</summary>
    public void TrackRateUs() => LogSocialEvent("Rating");

    /// <summary>Tracks a look at the health data of a provider.</summary>
    public void TrackHealthDataView(string provider) => LogSocialEvent("ViewHealthData", new Dictionary<string, object> { ["Provider"] = provider });

    /// <summary>Tracks a click on the video tutorial.</summary>
    public void TrackVideoTutorial() => LogSocialEvent("VideoTutorialClicked");

    /// <summary>Tracks a click on support.</summary>
    public void TrackSupport() => LogSocialEvent("SupportClicked");

    /// <summary>Tracks the linking of a health-data provider.</summary>
    public void TrackHealthConnection(string provider) => LogSocialEvent("LinkHealthData", new Dictionary<string, object> { ["Provider"] = provider });

    /// <summary>Tracks the linking of the account to a provider.</summary>
    public void TrackAccountLink(string provider) => LogSocialEvent("LinkAccount", new Dictionary<string, object> { ["Provider"] = provider });

    /// <summary>
    /// Asks the player for consent in the alert window: accept stores true, cancel false; either answer connects the
    /// services again and restarts the ads library.
    /// </summary>
    public void ShowGDPRConfig() =>
        GUIManager.Existing?.ShowAlert(true, Localized(GDPRTextKey), Localized(GDPRAcceptKey), () => AnswerConsent(true), () => AnswerConsent(false));

    /// <summary>Connects the services again after a consent answer.</summary>
    public void ConsentChanged() => Connect(null);

    private void AnswerConsent(bool consent)
    {
        GDPREnabled = consent;
        ConsentChanged();
        AdsManager.Existing?.SetupAdNetworks();
    }

    private static string Localized(string key) => LocalizationManager.Instance?.GetLocalizedEntry(key) ?? key;

    /// <summary>Sends the session's progress on pause; on resume takes new start values and reconnects.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            if (SettingsGlobalsManager.Existing is { } s && s.Ready() && FitnessManager.Existing is { } f && f.Ready() &&
                InventoryManager.Existing is { } i && i.Ready()) SendSessionProgress();
            return;
        }
        if (FitnessManager.Existing is { } fitness && fitness.Ready() && InventoryManager.Existing is { } inventory && inventory.Ready())
            TakeStartValues();
        Connect(null);
    }

    /// <summary>Sends the session's progress when the game quits.</summary>
    protected override void OnApplicationQuit()
    {
        if (initialized) SendSessionProgress();
        eventLog?.Dispose();
    }

    /// <summary>Closes the events file.</summary>
    protected override void OnDestroy()
    {
        eventLog?.Dispose();
        eventLog = null;
        base.OnDestroy();
    }

    private void Connect(Action? completed)
    {
        var consent = GDPREnabled;
        EventLog.Consent = consent;
        attribution ??= new AttributionClient(AttributionKey(), EventLog);
        if (consent) attribution.OptIn();
        else attribution.OptOut();
        Log.Info("[AnalyticsManager] Attribution consent {0}", consent ? "enabled" : "disabled");
        attribution.Connect();
        ConnectSocial(completed);
        Log.Info("[AnalyticsManager] Connecting to Analytics. HasGDPRKey: {0}", HasGDPRKey);
    }

    private void ConnectSocial(Action? completed)
    {
        if (Social.IsInitialized)
        {
            Social.ActivateApp();
            completed?.Invoke();
            return;
        }
        Social.Initialize(() =>
        {
            Social.ActivateApp();
            completed?.Invoke();
        });
    }

    private void TakeStartValues()
    {
        startDate = Now;
        startingWeight = FitnessManager.Existing?.CurrentWeight ?? 0f;
        startingCoins = InventoryManager.Existing?.Coins ?? 0;
    }

    private void SendSessionProgress()
    {
        var weight = FitnessManager.Existing?.CurrentWeight ?? startingWeight;
        var coins = InventoryManager.Existing?.Coins ?? startingCoins;
        LogSocialEvent("SessionProgress", new Dictionary<string, object>
        {
            ["WeightChange"] = weight - startingWeight,
            ["CoinChange"] = (int)((long)coins - startingCoins),
            ["TimePlayed"] = (Now - startDate).TotalSeconds,
        });
    }

    private DateTime Now => World.TimeProvider.GetLocalNow().DateTime;

    private static string AttributionKey() =>
        SettingsGlobalsManager.Existing?.GetSettings("AnalyticsSettings")?.GetProperty(string.Empty, "AttributionApiKey") ?? string.Empty;

    private void OnWeightUpdate(WeightUpdateEvent e)
    {
        var pounds = e.Weight * PoundsPerKilo;
        var before = pounds + e.LbsLost;
        if (pounds <= 450f && before > 450f) CustomEvent("Reached 450 Lbs");
        if (pounds <= 400f && before > 400f) CustomEvent("Reached 400 Lbs");
    }

    private void OnGiftClaimed(GiftClaimed e) => CustomEvent("Gift Claimed");

    private void OnActivityBegins(ActivityBegins e)
    {
        activityStartDate = Now;
        LogSocialEvent(e.ItemId, new Dictionary<string, object>
        {
            ["Stamina"] = e.Stamina, ["Fat"] = e.Fat, ["Muscle"] = e.Muscle, ["Thin"] = e.Thin, ["XP"] = e.XP,
            ["PlayerLevel"] = e.PlayerLevel, ["ActivityLevel"] = e.ActivityLevel,
        });
    }

    private void OnActivityEnds(ActivityEnds e) =>
        LogSocialEvent(e.ItemId, new Dictionary<string, object>
        {
            ["Score"] = e.Score ?? 0d, ["Perfect"] = e.Perfect ?? false,
            ["Stamina"] = e.Stamina, ["Fat"] = e.Fat, ["Muscle"] = e.Muscle, ["Thin"] = e.Thin, ["XP"] = e.XP,
            ["PlayerLevel"] = e.PlayerLevel, ["TimePlayed"] = (Now - activityStartDate).TotalSeconds,
        });

    private void OnActivityLevel(ActivityLevel e)
    {
        if (e.Level == 1) CustomEvent(Log.SafeFormat("Unlocked {0}", [e.ItemId]));
    }

    private void OnShopShown(ShopShown e)
    {
        shopOpenedDate = Now;
        LogSocialEvent("ShopOpen");
    }

    private void OnShopClosed(ShopClosed e) => LogSocialEvent("ShopClosed", new Dictionary<string, object> { ["HasBought"] = hasBought });

    private void OnShopItemBought(ShopItemBougth e)
    {
        if (!hasBought)
        {
            LogSocialEvent("TimeUntilPurchase", new Dictionary<string, object> { ["Time"] = (Now - shopOpenedDate).TotalSeconds });
            hasBought = true;
        }
        if (e.Currency == "Virtual")
            LogSocialEvent("VirtualPurchase", new Dictionary<string, object> { ["Price"] = e.Price, ["DisplayName"] = e.DisplayName, ["ItemId"] = e.ItemId });
    }

    private void OnShareMedia(ShareMedia e) =>
        LogSocialEvent("Share", new Dictionary<string, object>
        {
            ["Method"] = e.Method, ["Content Name"] = e.ContentName, ["Type"] = e.ContentType, ["ID"] = e.ContentId,
        });

    private void OnChallengeComplete(ChallengeComplete e) =>
        LogSocialEvent("ChallengeCompleted", new Dictionary<string, object>
        {
            ["Description"] = e.ChallengeInfo?.Description ?? string.Empty, ["Reward"] = e.ChallengeInfo?.Reward ?? 0,
        });

    private void OnYogaFinished(YogaFinished e) =>
        LogSocialEvent("YogaActivity", new Dictionary<string, object> { ["TimesFallen"] = e.TimesFallen, ["StaminaRecovered"] = e.StaminaRecovered });
}
