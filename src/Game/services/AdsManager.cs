using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Services;
using Quorvel.UI;

namespace Quorvel.Services;

/// <summary>
/// Interstitial ads at named moments of play, each placement at its own frequency from the "Ads" table, and
/// rewarded videos that grant an incentive when watched to the end. The ads themselves come from the mediation
/// library (<see cref="AdsMediationClient"/>), whose events arrive on the main thread.
/// </summary>
public sealed class AdsManager : DataManagerSingleton<AdsManager, AdsDataModel>, ManagerInterface
{
    private readonly Dictionary<string, int> currentFrequency = new(StringComparer.Ordinal);
    private bool ready;
    private bool listening;
    private bool subscribed;
    private string? prevState;
    private IncentivesDataModel.EnumIncentiveType incentiveType;
    private int awardedCoins;
    private bool showEnjoyPopup;
    private Action? onFinished;
    private bool rewardPending;

    /// <summary>Grants an incentive (kind, coins, enjoy popup, finish action); the player manager's by default.</summary>
    public Action<IncentivesDataModel.EnumIncentiveType, int, bool, Action?> GrantReward { get; set; } = static (kind, coins, enjoy, finished) =>
        PlayerManager.Instance?.AddReward(kind, coins, enjoy, finished);

    /// <summary>The mediation library; made when the manager wakes.</summary>
    public AdsMediationClient? Library { get; private set; }

    /// <summary>The identifier ads are attributed to: the advertising identifier, else the device's unique one.</summary>
    public string AdvertisingIdentifier { get; private set; } = string.Empty;

    /// <summary>The requests left until the next interstitial of each placement with a frequency.</summary>
    public IReadOnlyDictionary<string, int> CurrentFrequency => currentFrequency;

    /// <summary>True when a rewarded video can be shown now.</summary>
    public bool VideoAvailable => Library?.IsRewardedVideoAvailable ?? false;

    /// <summary>True when a rewarded video can be shown now at a placement (none: at no placement in particular).</summary>
    public bool IsVideoAvailable(string? placement) => VideoAvailable && !(Library?.IsRewardedVideoPlacementCapped(placement) ?? false);

    /// <summary>True when an interstitial is loaded.</summary>
    public bool interstitialAvailable => Library?.IsInterstitialReady ?? false;

    /// <summary>Registers, makes the library and asks for the advertising identifier.</summary>
    protected override void Awake()
    {
        base.Awake();
        GameEngine.Instance?.AddManager(this);
        Library ??= new AdsMediationClient(World.MainThread.Post, World.TimeProvider, GameContext.Of(World).Preferences) { Screen = new AdCardScreen(World) };
        RequestAdvertisingIdentifier();
        Subscribe();
    }

    /// <summary>Listens to the library's events.</summary>
    protected override void OnEnable() => Subscribe();

    /// <summary>Stops listening to the library's events.</summary>
    protected override void OnDisable() => Unsubscribe();

    /// <summary>Appends the "Ads" rows.</summary>
    public override void SetData(string? json)
    {
        base.SetData(json);
        ready = true;
    }

    /// <summary>True once the "Ads" table arrived and the advertising identifier is known.</summary>
    public bool Ready() => ready && AdvertisingIdentifier.Length > 0;

    /// <summary>
    /// Listens to state changes, sets up the counts and the rewarded videos' cooldowns, starts the library and loads an
    /// interstitial.
    /// </summary>
    public void Initialize()
    {
        if (!listening && GameEngine.Instance is { } engine)
        {
            engine.EventManager.AddListener<ChangeNewState>(OnChangeNewState);
            listening = true;
        }
        var users = UserDataManager.Instance;
        foreach (var row in itemList)
        {
            if (row.Placement.Length > 0 && row.VideoCooldown > 0) Library?.SetRewardedVideoPacing(row.Placement, TimeSpan.FromSeconds(row.VideoCooldown));
            if (row.Frequency == 0 || row.Placement.Length == 0) continue;
            var key = "Ads" + row.Placement;
            currentFrequency[row.Placement] = users is not null && users.HasUserData(key) ? users.GetUserData(key, row.Frequency) : row.Frequency;
        }
        SetupAdNetworks();
        Library?.LoadInterstitial();
    }

    /// <inheritdoc />
    public void PostInitialize() { }

    /// <summary>Starts the ads library with the settings' app key and the advertising identifier as user id.</summary>
    public void SetupAdNetworks()
    {
        if (Library is null) return;
        Log.Info("[AdsManager] Starting AdsManager");
        Log.Info("[AdsManager] Rewarded video aviability changed to: {0}", Library.IsRewardedVideoAvailable);
        Library.UserId = AdvertisingIdentifier;
        Library.ClientSideCallbacks = true;
        Log.Info("[AdsManager] Starting the ads library");
        Library.Start(AppKey());
        Library.TracksNetworkState = true;
    }

    /// <summary>Stores each placement's count as user data.</summary>
    public void SaveFrequencies()
    {
        var users = UserDataManager.Instance;
        if (users is null) return;
        foreach (var (placement, count) in currentFrequency) users.SetUserData("Ads" + placement, count);
    }

    /// <summary>
    /// Counts one request of a placement and shows an interstitial when its count runs out; with none loaded the
    /// count stays spent, so the next request tries again.
    /// </summary>
    public void ShowInterstitial(string placement, string? serverPlacementName = null)
    {
        if (AdsGameHooks.TutorialRunning()) return;
        if (!currentFrequency.TryGetValue(placement, out var count))
        {
            Log.Info("[AdsManager] No frequency for placement " + placement);
            return;
        }
        count--;
        currentFrequency[placement] = count;
        Log.Info("[AdsManager] Placement: {0}, number of iterations: {1}", placement, count);
        if (count > 0 || Library is null) return;
        if (!Library.IsInterstitialReady)
        {
            Log.Info("[AdsManager] No ad available!! Loading new interstitial");
            Library.LoadInterstitial();
            return;
        }
        currentFrequency[placement] = FrequencyOf(placement);
        if (string.IsNullOrEmpty(serverPlacementName)) Library.ShowInterstitial();
        else if (!Library.IsPlacementCapped(serverPlacementName)) Library.ShowInterstitial(serverPlacementName);
    }

    /// <summary>
    /// Shows a rewarded video at a placement that grants the incentive when watched to its end. Without a video (none
    /// loaded, or the placement still in its cooldown after its last paid one): the no-video alert, the free-gift
    /// countdown restarted (unless asked from the level-up screen), and the reward granted at once when
    /// <paramref name="awardIfNoVideo"/>.
    /// </summary>
    public void ShowRewardedVideo(IncentivesDataModel.EnumIncentiveType incentive, int coins, bool showEnjoy, bool comeFromNextLevelUI, bool awardIfNoVideo, Action? OnFinished, string? placement = null)
    {
        incentiveType = incentive;
        awardedCoins = coins;
        showEnjoyPopup = showEnjoy;
        onFinished = OnFinished;
        if (IsVideoAvailable(placement))
        {
            Log.Info("[AdsManager] rewarded video start called");
            rewardPending = true;
            Library!.ShowRewardedVideo(placement);
            return;
        }
        if (Library?.IsRewardedVideoPlacementCapped(placement) ?? false)
            Log.Info("[AdsManager] No rewarded video at {0} for another {1:F0} s", placement, Library.RewardedVideoCooldownLeft(placement).TotalSeconds);
        if (!comeFromNextLevelUI) AdsGameHooks.ResetIncentiveCountdown();
        GUIManager.Existing?.ShowAlert(false, Localized("$reward.novideo.text"), string.Empty, null, null);
        if (awardIfNoVideo) GrantReward(incentive, coins, showEnjoy, null);
    }

    /// <summary>Asks for the placement of each state change and remembers the state.</summary>
    public void OnChangeNewState(ChangeNewState e)
    {
        if (e.newState is null) return;
        var name = e.newState.GetType().Name;
        var placement = AdPlacements.ForStateChange(prevState, name);
        prevState = name;
        if (placement is not null) ShowInterstitial(placement);
    }

    /// <summary>Tells the library the application paused or resumed.</summary>
    protected override void OnApplicationPause(bool paused) => Library?.OnApplicationPause(paused);

    /// <summary>Stops listening when the manager goes.</summary>
    protected override void OnDestroy()
    {
        Unsubscribe();
        if (listening) GameEngine.Instance?.EventManager.RemoveListener<ChangeNewState>(OnChangeNewState);
        base.OnDestroy();
    }

    private void RequestAdvertisingIdentifier()
    {
        var device = GameContext.Of(World).Device;
        // The device answers on a later frame, as the phone's identifier service does.
        World.MainThread.Post(() =>
        {
            var id = device.AdvertisingIdentifier;
            if (string.IsNullOrEmpty(id))
            {
                Log.Warning("[AdsManager] The advertising identifier came back empty; using the device's unique identifier");
                id = device.UniqueIdentifier;
            }
            AdvertisingIdentifier = id;
        });
    }

    private int FrequencyOf(string placement)
    {
        foreach (var row in itemList)
            if (row.Frequency != 0 && string.Equals(row.Placement, placement, StringComparison.Ordinal)) return row.Frequency;
        return 0;
    }

    private static string AppKey() =>
        SettingsGlobalsManager.Instance?.GetSettings("AdsSettings")?.GetProperty(string.Empty, "AppKey") ?? string.Empty;

    private static string Localized(string key) => LocalizationManager.Instance?.GetLocalizedEntry(key) ?? key;

    private void Subscribe()
    {
        if (subscribed || Library is null) return;
        subscribed = true;
        var l = Library;
        l.RewardedVideoOpened += OnVideoOpened;
        l.RewardedVideoClosed += OnVideoClosed;
        l.RewardedVideoAvailabilityChanged += OnVideoAvailability;
        l.RewardedVideoStarted += OnVideoStarted;
        l.RewardedVideoEnded += OnVideoEnded;
        l.RewardedVideoRewarded += OnVideoRewarded;
        l.RewardedVideoShowFailed += OnVideoShowFailed;
        l.InterstitialReady += OnInterstitialReady;
        l.InterstitialLoadFailed += OnInterstitialLoadFailed;
        l.InterstitialShowSucceeded += OnInterstitialShown;
        l.InterstitialShowFailed += OnInterstitialShowFailed;
        l.InterstitialClicked += OnInterstitialClicked;
        l.InterstitialOpened += OnInterstitialOpened;
        l.InterstitialClosed += OnInterstitialClosed;
    }

    private void Unsubscribe()
    {
        if (!subscribed || Library is null) return;
        subscribed = false;
        var l = Library;
        l.RewardedVideoOpened -= OnVideoOpened;
        l.RewardedVideoClosed -= OnVideoClosed;
        l.RewardedVideoAvailabilityChanged -= OnVideoAvailability;
        l.RewardedVideoStarted -= OnVideoStarted;
        l.RewardedVideoEnded -= OnVideoEnded;
        l.RewardedVideoRewarded -= OnVideoRewarded;
        l.RewardedVideoShowFailed -= OnVideoShowFailed;
        l.InterstitialReady -= OnInterstitialReady;
        l.InterstitialLoadFailed -= OnInterstitialLoadFailed;
        l.InterstitialShowSucceeded -= OnInterstitialShown;
        l.InterstitialShowFailed -= OnInterstitialShowFailed;
        l.InterstitialClicked -= OnInterstitialClicked;
        l.InterstitialOpened -= OnInterstitialOpened;
        l.InterstitialClosed -= OnInterstitialClosed;
    }

    private static void Mute(bool muted) => AdsGameHooks.MuteAllExceptUI(muted);

    private void OnVideoOpened()
    {
        Mute(true);
        Log.Info("[AdsManager] Rewarded video has opened");
    }

    private void OnVideoClosed()
    {
        Mute(false);
        rewardPending = false;
        Log.Info("[AdsManager] Rewarded video closed");
    }

    private void OnVideoAvailability(bool available) => Log.Info("[AdsManager] Rewarded video aviability changed to: {0}", available);

    private void OnVideoStarted() => Log.Info("[AdsManager] Rewarded video start playing");

    private void OnVideoEnded() => Log.Info("[AdsManager] Rewarded video stop playing");

    // A video pays once: a second reward callback for the same showing finds nothing pending.
    private void OnVideoRewarded()
    {
        Mute(false);
        Log.Info("[AdsManager] Rewarded video should reward");
        if (!rewardPending) return;
        rewardPending = false;
        var finished = onFinished;
        onFinished = null;
        GrantReward(incentiveType, awardedCoins, showEnjoyPopup, finished is null ? null : () => finished());
    }

    private void OnVideoShowFailed(int code, string description)
    {
        Log.Warning("[AdsManager] Rewarded video show error: {0} - {1}", code, description);
        rewardPending = false;
        Mute(false);
    }

    private void OnInterstitialReady() => Log.Info("[AdsManager] Interstitial is ready");

    private void OnInterstitialLoadFailed(int code, string description) => Log.Warning("[AdsManager] Interstitial load error: {0} - {1}", code, description);

    private void OnInterstitialShown() => Log.Info("[AdsManager] Interstitial show successfull");

    private void OnInterstitialShowFailed(int code, string description)
    {
        Log.Warning("[AdsManager] Interstitial show error: {0} - {1}", code, description);
        if (code == AdsMediationClient.NoAdLoadedCode) Library?.LoadInterstitial();
    }

    private void OnInterstitialClicked() => Log.Info("[AdsManager] Interstitial ad clicked");

    // The game stays quiet while the card covers it; the close lifts the mute.
    private void OnInterstitialOpened()
    {
        Mute(true);
        Log.Info("[AdsManager] Interstitial ad opened");
    }

    private void OnInterstitialClosed()
    {
        Mute(false);
        Log.Info("[AdsManager] Interstitial ad closed");
        Library?.LoadInterstitial();
    }
}
