using System.Collections;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Engine;
using Quorvel.Popups;
using Quorvel.UI;
using IncentiveKind = Quorvel.Economy.IncentivesDataModel.EnumIncentiveType;
using Place = Quorvel.Economy.IncentivesDataModel.EnumPlaceType;
using StatKind = Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Economy;

/// <summary>
/// The free gift and the small incentive counters. Every so many seconds it puts a gift box into the room, its kind
/// chosen by the room and by the character's hunger and stamina; it draws the templates of the "Incentives" table
/// for the gift box, the level-up and the weight-loss rewards, counts the app starts that bring up the rate-us prompt
/// and the gifts that offered a selfie. Its counters and moments live in user data and run on the wall clock.
/// </summary>
public sealed class IncentivesManager : DataManagerSingleton<IncentivesManager, IncentivesDataModel>, ManagerInterface
{
    /// <summary>The shipped gift box template.</summary>
    public const string GiftResource = "GiftIncentive";

    /// <summary>User data: a gift box has been put into the scene and not opened.</summary>
    public const string HasFreeGiftOnScreenKey = "HasFreeGiftOnScreen";
    /// <summary>User data: when the free-gift countdown last restarted, seconds since 1970.</summary>
    public const string ElapsedGiftWasOpenedTimeKey = "ElapsedGiftWasOpenedTime";
    /// <summary>User data: gifts that offered the selfie since the counter was last reset.</summary>
    public const string ShareSelfieCounterKey = "ShareSelfieCounter";
    /// <summary>User data: when the selfie counter went from 0 to 1.</summary>
    public const string ElapsedShareSelfieTimeKey = "ElapsedShareSelfieTime";
    /// <summary>User data: app starts counted towards the rate-us prompt.</summary>
    public const string CurrentRateUsCounterKey = "CurrentRateUsCounter";
    /// <summary>User data: the player rated the game.</summary>
    public const string RateUsShownKey = "RateUsShown";

    /// <summary>Seconds between free gifts when the settings row lacks them.</summary>
    public const long DefaultSecondsForNextFreeGift = 1800;

    // The settings as read before they arrive (then they are read once, when they have).
    private long secondsForNextFreeGift = -1;
    private long secondsForResetSelfie = 21600;
    private int limitGiftShareUser = 2;
    private int rateUsSessionCounter = 5;
    private bool rateUsBackToShow;
    private bool settingsRead;

    private bool ready;
    private bool firstReadyUpdate = true;
    private Template? giftPrefab;
    private GiftIncentive? currentGift;
    private PopupFreeGiftViewController? giftPopup;
    private bool listening;
    private bool warnedNoTemplate;

    // Read after every frame: parsed again only when the stored text changes.
    private readonly StoredUserNumber hasFreeGiftOnScreen = new(HasFreeGiftOnScreenKey);
    private readonly StoredUserNumber elapsedGiftWasOpenedTime = new(ElapsedGiftWasOpenedTimeKey);
    private readonly StoredUserNumber shareSelfieCounter = new(ShareSelfieCounterKey);
    private readonly StoredUserNumber elapsedShareSelfieTime = new(ElapsedShareSelfieTimeKey);
    private readonly List<IncentivesDataModel> candidates = [];

    /// <summary>The draws' source of chance; tests give a scripted one.</summary>
    public Random Random { get; set; } = new();

    // ---- handshake ----

    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <summary>Stores the "Incentives" table, then loads the gift box template in the background.</summary>
    public override void SetData(string? json)
    {
        base.SetData(json);
        StartRoutine(LoadResources());
    }

    /// <inheritdoc />
    public bool Ready() => ready;

    /// <summary>Listens to the rate-us answers.</summary>
    public void Initialize()
    {
        if (listening || GameEngine.Instance is not { } engine) return;
        engine.EventManager.AddListener<RateUsEvent>(OnRateUsEvent);
        listening = true;
    }

    /// <inheritdoc />
    public void PostInitialize() { }

    // ---- settings and user data ----

    /// <summary>Seconds between free gifts (-1 before the settings arrive).</summary>
    public long SecondsForNextFreeGift => secondsForNextFreeGift;

    /// <summary>Seconds after which the selfie counter falls back to 0.</summary>
    public long SecondsForResetSelfie => secondsForResetSelfie;

    /// <summary>Selfie offers allowed before the counter resets.</summary>
    public int LimitGiftShareUser => limitGiftShareUser;

    /// <summary>The counted app start at which the rate-us prompt shows.</summary>
    public int RateUsSessionCounter => rateUsSessionCounter;

    /// <summary>Whether declining the rate-us prompt starts the count again.</summary>
    public bool RateUsBackToShow => rateUsBackToShow;

    /// <summary>A gift box has been put into the scene and not opened.</summary>
    public bool HasFreeGiftOnScreen
    {
        get => hasFreeGiftOnScreen.Read() != 0;
        set => UserDataManager.Instance?.SetUserData(HasFreeGiftOnScreenKey, value);
    }

    /// <summary>When the free-gift countdown last restarted (-1 never); a moment below 0 is stored as 0.</summary>
    public long ElapsedGiftWasOpenedTime
    {
        get => elapsedGiftWasOpenedTime.Read(-1);
        set => UserDataManager.Instance?.SetUserData(ElapsedGiftWasOpenedTimeKey, Math.Max(0, value));
    }

    /// <summary>Gifts that offered the selfie since the counter was last reset.</summary>
    public int ShareSelfieCounter
    {
        get => (int)shareSelfieCounter.Read();
        set => UserDataManager.Instance?.SetUserData(ShareSelfieCounterKey, value);
    }

    /// <summary>When the selfie counter went from 0 to 1 (-1 never); a moment below 0 is stored as 0.</summary>
    public long ElapsedShareSelfieTime
    {
        get => elapsedShareSelfieTime.Read(-1);
        set => UserDataManager.Instance?.SetUserData(ElapsedShareSelfieTimeKey, Math.Max(0, value));
    }

    /// <summary>App starts counted towards the rate-us prompt.</summary>
    public int CurrentRateUsCounter
    {
        get => UserDataManager.Existing?.GetUserData(CurrentRateUsCounterKey, 0) ?? 0;
        set => UserDataManager.Instance?.SetUserData(CurrentRateUsCounterKey, value);
    }

    /// <summary>The player rated the game.</summary>
    public bool RateUsShown
    {
        get => UserDataManager.Existing?.GetUserData(RateUsShownKey, false) ?? false;
        set => UserDataManager.Instance?.SetUserData(RateUsShownKey, value);
    }

    /// <summary>Seconds until the next free gift, between 0 and the interval (a clock set back shows the whole interval).</summary>
    public long SecondsUntilNextFreeGift
    {
        get
        {
            var seconds = ElapsedGiftWasOpenedTime + secondsForNextFreeGift - TimeUtils.Timestamp;
            return seconds < 0 ? 0 : Math.Min(seconds, Math.Max(0, secondsForNextFreeGift));
        }
    }

    /// <summary>Seconds until the selfie counter resets, between 0 and the reset time.</summary>
    public long SecondsUntilResetShareSelfie =>
        Math.Min(secondsForResetSelfie, Math.Max(0, ElapsedShareSelfieTime + secondsForResetSelfie - TimeUtils.Timestamp));

    /// <summary>The gift box standing in the scene, or null.</summary>
    public GiftIncentive? CurrentGift => currentGift.IsAlive() ? currentGift : null;

    // ---- draws ----

    /// <summary>A template of that kind drawn with equal chance; any gift template (with a warning) when none is of that kind.</summary>
    public IncentivesDataModel? GetRandomIncentiveByCategory(IncentiveKind category)
    {
        candidates.Clear();
        foreach (var incentive in itemList)
            if (incentive.EIncentiveType == category) candidates.Add(incentive);
        return DrawOrAny(category.ToString());
    }

    /// <summary>A template of that place drawn with equal chance; any gift template (with a warning) when none is of that place.</summary>
    public IncentivesDataModel? GetRandomIncentiveByPlace(Place place)
    {
        candidates.Clear();
        foreach (var incentive in itemList)
            if (incentive.EPlaceType == place) candidates.Add(incentive);
        return DrawOrAny(place.ToString());
    }

    /// <summary>A template drawn with equal chance among those that are not level-up rewards; null when there is none.</summary>
    public IncentivesDataModel? GetRandomIncentive()
    {
        candidates.Clear();
        foreach (var incentive in itemList)
            if (incentive.EPlaceType != Place.LEVELUP) candidates.Add(incentive);
        return Draw();
    }

    /// <summary>
    /// The template of a new free gift: a kitchen one when the character is hungry, a bedroom one when it is tired
    /// (awake), whichever need is greater when both; a gym one when it is rested; otherwise any. A powerup already in
    /// effect is not offered again.
    /// </summary>
    public IncentivesDataModel? GetRandomByUserState(GameStateManager.GameState? state)
    {
        var stats = StatsManager.Existing;
        var food = stats?.GetPercentResource(StatKind.FOOD) ?? 1f;
        var stamina = stats?.GetPercentResource(StatKind.STAMINA) ?? 1f;
        var bubble = SettingsGlobalsManager.Existing?.GetSettings("ThinkingBubbleInfo");
        var hungry = food <= (bubble?.GetProperty(0f, "HungerPercent") ?? 0f) / 100f;
        var tired = stamina <= (bubble?.GetProperty(0f, "StaminaPercent") ?? 0f) / 100f && state is not GameStateSleep;
        Place place;
        if (hungry && tired) place = food < stamina ? Place.KITCHEN : Place.BEDROOM;
        else if (hungry) place = Place.KITCHEN;
        else if (tired) place = Place.BEDROOM;
        else if (stats?.IsFullResource(StatKind.STAMINA) == true) place = Place.GYM;
        else return GetRandomIncentive();

        candidates.Clear();
        var powerups = PowerupItemsManager.Existing;
        var noWeightGain = powerups?.HasNoWeightGain ?? false;
        var doubleWeightLoss = powerups?.HasDoubleWeightLoss ?? false;
        foreach (var incentive in itemList)
        {
            if (incentive.EPlaceType != place) continue;
            if (noWeightGain && incentive.Category == "noweightgain") continue;
            if (doubleWeightLoss && incentive.Category == "doubleweightloss") continue;
            candidates.Add(incentive);
        }
        return DrawOrAny(place.ToString());
    }

    /// <summary>
    /// A reward amount of a template: a whole number from its minimum (included) to its maximum (excluded), cut
    /// down to a multiple of 5 except for the two weight effects, whose amount is their seconds.
    /// </summary>
    public int DrawRewardAmount(IncentivesDataModel incentive)
    {
        var (min, max) = incentive.AmountRange();
        var drawn = min == max ? min : Random.Next(min, max);
        return incentive.EIncentiveType is IncentiveKind.DOUBLE_WEIGHT_LOSS or IncentiveKind.NO_WEIGHT_GAIN ? drawn : drawn / 5 * 5;
    }

    /// <summary>
    /// The action a gift offers: the social page while it has not been offered and is enabled, the selfie while
    /// fewer than the allowed selfies were offered, else the video. A selfie is counted here.
    /// </summary>
    public PopupFreeGiftViewController.ActionType DrawActionType()
    {
        var social = SettingsGlobalsManager.Existing?.GetSettings(PopupFreeGiftViewController.SocialPageSettings);
        var socialOffered = UserDataManager.Existing?.GetUserData(PopupFreeGiftViewController.SocialPageShownKey, false) ?? false;
        var socialOpen = !socialOffered && (social?.GetProperty(false, "Enabled") ?? false);
        var selfiesLeft = ShareSelfieCounter < limitGiftShareUser;
        PopupFreeGiftViewController.ActionType action;
        if (socialOpen)
            action = selfiesLeft
                ? Pick(PopupFreeGiftViewController.ActionType.SELFIE, PopupFreeGiftViewController.ActionType.WATCH_GIFT_VIDEO, PopupFreeGiftViewController.ActionType.SOCIAL_PAGE_LINK)
                : Pick(PopupFreeGiftViewController.ActionType.SOCIAL_PAGE_LINK, PopupFreeGiftViewController.ActionType.WATCH_GIFT_VIDEO);
        else
            action = selfiesLeft
                ? Pick(PopupFreeGiftViewController.ActionType.SELFIE, PopupFreeGiftViewController.ActionType.WATCH_GIFT_VIDEO)
                : PopupFreeGiftViewController.ActionType.WATCH_GIFT_VIDEO;
        if (action == PopupFreeGiftViewController.ActionType.SELFIE)
        {
            var count = ShareSelfieCounter + 1;
            ShareSelfieCounter = count;
            if (count == 1) SaveShareSelfieCounterTime();
        }
        return action;
    }

    /// <summary>The coins of the social-page offer: from "MinCoins" (included) to "MaxCoins" (excluded), not cut.</summary>
    public int DrawSocialPageCoins()
    {
        var social = SettingsGlobalsManager.Existing?.GetSettings(PopupFreeGiftViewController.SocialPageSettings);
        var (min, max) = (social?.GetProperty(0, "MinCoins") ?? 0, social?.GetProperty(0, "MaxCoins") ?? 0);
        if (min > max)
        {
            Log.Warning("[IncentivesManager] SocialPageIncentive MinCoins {0} is above MaxCoins {1}; swapped", min, max);
            (min, max) = (max, min);
        }
        return min == max ? min : Random.Next(min, max);
    }

    // ---- the free gift ----

    /// <summary>Puts a new free gift into the scene, unless a gym game runs (the check after the next frame tries again).</summary>
    public void ShowNewIncentive()
    {
        if (GameStateManager.Existing?.PlayerIsInGymActivity == true) return;
        HasFreeGiftOnScreen = true;
        CreateNewIncentive(IncentiveKind.NONE);
    }

    /// <summary>
    /// Makes the gift box for the character's state (a bedroom one while it sleeps), puts it at one of its template's
    /// spots and restarts the countdown. Without a template or a box template, nothing waits and the countdown restarts.
    /// </summary>
    public void CreateNewIncentive(IncentiveKind category)
    {
        var state = GameStateManager.Existing?.currentGameState;
        var sleeping = PlayerManager.Existing?.IsSleeping ?? false;
        var template = sleeping ? GetRandomIncentiveByPlace(Place.BEDROOM) : GetRandomByUserState(state);
        if (template is null || giftPrefab is null)
        {
            if (!warnedNoTemplate) Log.Warning("[IncentivesManager] no gift: {0}", template is null ? "the Incentives table has no gift template" : "no gift box template");
            warnedNoTemplate = true;
            HasFreeGiftOnScreen = false;
            SaveTSFreeChestOpened();
            return;
        }
        // At most one box waits: a box left from before is replaced.
        if (currentGift.IsAlive()) World.Destroy(currentGift.SceneObject);
        var box = World.Instantiate(giftPrefab);
        World.DontDestroyOnLoad(box);
        box.Transform.Position = sleeping ? template.GifSecondaryPosition()
            : template.EPlaceType == Place.BEDROOM || Random.Next(2) == 0 ? template.GiftRegularPosition()
            : template.GifSecondaryPosition();
        currentGift = box.GetComponent<GiftIncentive>();
        if (currentGift is null) Log.Warning("[IncentivesManager] the gift box template has no GiftIncentive");
        currentGift?.SetData(template);
        SaveTSFreeChestOpened();
    }

    /// <summary>The gift box was opened: nothing waits any more and the countdown restarts.</summary>
    public void GiftOpened()
    {
        HasFreeGiftOnScreen = false;
        currentGift = null;
        SaveTSFreeChestOpened();
    }

    /// <summary>Keeps the popup the opened box showed, for the back key.</summary>
    public void SetGiftPopup(PopupFreeGiftViewController popup) => giftPopup = popup;

    /// <summary>Restarts the free-gift countdown from now (after a video, a selfie, a gift's popup or a reward).</summary>
    public void ResetIncentiveValues() => SaveTSFreeChestOpened();

    /// <summary>Shows the waiting box again (the HUD came back after a gym game).</summary>
    public void ShowGift()
    {
        if (currentGift.IsAlive()) currentGift.ShowGiftObject();
    }

    /// <summary>Whether the popup of the last opened box is shown.</summary>
    public bool IsGiftPopupShown() => giftPopup?.IsShown ?? false;

    /// <summary>Closes the popup of the last opened box through its skip path.</summary>
    public void HideGiftPopup() => giftPopup?.HidePopupView();

    // ---- the check after every frame ----

    /// <summary>
    /// Once everything it reads is there: at the first check of a run (unless a tutorial holds it) the gift that was
    /// waiting comes back and the app start counts towards the rate-us prompt; later, a new gift once the countdown
    /// is over. The selfie counter resets when its time is up.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!ready) return;
        var settings = SettingsGlobalsManager.Existing;
        var stats = StatsManager.Existing;
        if (settings is null || stats is null) return;
        if (firstReadyUpdate)
        {
            if (settings.ready && stats.ReadyCurrentStats() && (TutorialManager.Existing?.Ready() ?? true)) FirstCheck(settings);
        }
        else if (!HasFreeGiftOnScreen && SecondsUntilNextFreeGift <= 0)
        {
            ShowNewIncentive();
        }
        if (settingsRead && SecondsUntilResetShareSelfie <= 0 && ShareSelfieCounter != 0) ShareSelfieCounter = 0;
    }

    /// <summary>Stops listening when the manager goes.</summary>
    protected override void OnDestroy()
    {
        if (listening) GameEngine.Existing?.EventManager.RemoveListener<RateUsEvent>(OnRateUsEvent);
        listening = false;
        base.OnDestroy();
    }

    private void FirstCheck(SettingsGlobalsManager settings)
    {
        firstReadyUpdate = false;
        ReadSettings(settings);
        if (TutorialHoldsGifts()) return;
        if (HasFreeGiftOnScreen) ShowNewIncentive();
        CountAppStart();
    }

    /// <summary>Counts this app start towards the rate-us prompt (until the player rates) and shows it at the set start.</summary>
    internal void CountAppStart()
    {
        if (RateUsShown) return;
        var counter = CurrentRateUsCounter + 1;
        CurrentRateUsCounter = counter;
        if (counter == rateUsSessionCounter) GUIManager.Existing?.ActivateRateUs(true);
        else if (counter > rateUsSessionCounter && rateUsBackToShow) CurrentRateUsCounter = 0;
    }

    // A running tutorial, or a first session not finished, holds the gift and the rate-us count of this start.
    private static bool TutorialHoldsGifts() =>
        TutorialManager.Existing is { } tutorials && (tutorials.CurrentTutorial is not null || !tutorials.IsMainTutorialFinished());

    private void OnRateUsEvent(RateUsEvent e)
    {
        if (e.Rated)
        {
            RateUsShown = true;
            return;
        }
        RateUsShown = false;
        if (rateUsBackToShow) CurrentRateUsCounter = 0;
    }

    /// <summary>
    /// Reads the settings the checks after every frame use, once they have arrived; a missing row or interval falls
    /// back to a usable value, with a warning.
    /// </summary>
    internal void ReadSettings(SettingsGlobalsManager settings)
    {
        settingsRead = true;
        var info = settings.GetSettings("IncentiveInfo");
        if (info is null) Log.Warning("[IncentivesManager] no IncentiveInfo settings; a gift every {0} s", DefaultSecondsForNextFreeGift);
        secondsForNextFreeGift = info?.GetProperty(0L, "SecondsForNextFreeGift") ?? 0;
        if (info is not null && secondsForNextFreeGift <= 0)
        {
            Log.Warning("[IncentivesManager] SecondsForNextFreeGift is {0}; a gift every {1} s", secondsForNextFreeGift, DefaultSecondsForNextFreeGift);
        }
        if (secondsForNextFreeGift <= 0) secondsForNextFreeGift = DefaultSecondsForNextFreeGift;
        secondsForResetSelfie = info?.GetProperty(0L, "SecondsForResetSelfie") ?? 0;
        limitGiftShareUser = info?.GetProperty(0, "GiftShareUser") ?? 0;
        rateUsSessionCounter = settings.GetSettings("RateUsSessionCounter")?.GetProperty(0, "Time") ?? 0;
        rateUsBackToShow = settings.GetSettings("RateUsBackToShow")?.GetProperty(false, "Active") ?? false;
        if (settings.GetSettings("ThinkingBubbleInfo") is null)
            Log.Warning("[IncentivesManager] no ThinkingBubbleInfo settings; hunger and tiredness never choose the gift's room");
    }

    private void SaveTSFreeChestOpened() => ElapsedGiftWasOpenedTime = TimeUtils.Timestamp;

    private void SaveShareSelfieCounterTime() => ElapsedShareSelfieTime = TimeUtils.Timestamp;

    private IEnumerator LoadResources()
    {
        var request = World.Resources.LoadAsync(GiftResource);
        yield return request;
        giftPrefab = request.Asset as Template;
        Log.Info("[IncentivesManager] done loading resources");
        ready = true;
    }

    private IncentivesDataModel? Draw() => candidates.Count switch
    {
        0 => null,
        1 => candidates[0],
        _ => candidates[Random.Next(candidates.Count)],
    };

    // An empty filtered list falls back to any gift template, so a thin table still gives a gift.
    private IncentivesDataModel? DrawOrAny(string wanted)
    {
        if (Draw() is { } drawn) return drawn;
        Log.Warning("[IncentivesManager] no incentive for {0}; any gift template is drawn", wanted);
        return GetRandomIncentive();
    }

    private PopupFreeGiftViewController.ActionType Pick(params PopupFreeGiftViewController.ActionType[] actions) =>
        actions[Random.Next(actions.Length)];
}
