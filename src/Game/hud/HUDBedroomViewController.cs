using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// The bedroom menu: sleep and yoga. Yoga plays once a day (else a rewarded video buys another go) and is refused
/// with full stamina; the bed's prop is sold level by level, yoga's never. The sleep tap itself is the view's.
/// </summary>
public sealed class HUDBedroomViewController : HUDBaseController
{
    /// <summary>The alert's text when yoga was played less than a day ago.</summary>
    public const string YogaDescriptionKey = "$incentives.yoga.description";

    /// <summary>The alert's accept caption.</summary>
    public const string WatchKey = "$button.watch.text";

    private static readonly ResetGameStateHUDTimes ResetTimes = new();
    private readonly ActivityOffers offers;
    private readonly EventManager.EventDelegate<ActivitiesUpdated> onActivitiesChanged;
    private bool registered;

    private HUDBedroomViewController()
    {
        offers = new ActivityOffers(nameof(HUDBedroomViewController), ActivityPopups.Create(), OnPurchased);
        onActivitiesChanged = OnActivitiesChanged;
    }

    /// <summary>The view.</summary>
    public HUDBedroomViewPresenter? View => HudView as HUDBedroomViewPresenter;

    /// <summary>The unlock, upgrade and no-coins popups the menu owns.</summary>
    public IActivityPopups Popups => offers.Popups;

    /// <summary>The unlock and upgrade flow.</summary>
    public ActivityOffers Offers => offers;

    /// <summary>Makes the menu on the HUD camera, hidden, with its buttons bound and listening for inventory changes.</summary>
    public static HUDBedroomViewController Create()
    {
        var controller = new HUDBedroomViewController();
        controller.InstantiateHud(UIPaths.kHUDBedroomView, GUIManager.CameraType.HUDCamera);
        controller.View?.SceneObject.SetActive(false);
        controller.View?.InitButtons();
        controller.RegisterEvents();
        return controller;
    }

    /// <summary>Takes the view's yoga and upgrade taps and listens for inventory changes (once).</summary>
    public void RegisterEvents()
    {
        if (registered) return;
        registered = true;
        if (View is { } view)
        {
            view.OnYogaButtonClickedEvent += OnYogaButtonClicked;
            view.OnYogaUpgradeButtonClickedEvent += OnYogaUpgradeButtonClicked;
            view.OnSleepUpgradeButtonClickedEvent += OnSleepUpgradeButtonClicked;
        }
        GameEngine.Existing?.EventManager.AddListener(onActivitiesChanged);
    }

    /// <summary>Lets go of the view's taps and the inventory changes.</summary>
    public void UnregisterEvents()
    {
        if (!registered) return;
        registered = false;
        if (View is { } view)
        {
            view.OnYogaButtonClickedEvent -= OnYogaButtonClicked;
            view.OnYogaUpgradeButtonClickedEvent -= OnYogaUpgradeButtonClicked;
            view.OnSleepUpgradeButtonClickedEvent -= OnSleepUpgradeButtonClicked;
        }
        GameEngine.Existing?.EventManager.RemoveListener(onActivitiesChanged);
    }

    /// <inheritdoc />
    public override void Uninitialize() => UnregisterEvents();

    /// <summary>Sets both cards from the inventory; only the bed is ever offered an upgrade.</summary>
    public void ActiveButtons()
    {
        if (View is not { } view) return;
        offers.Refresh(view.Sleep, upgradable: true);
        offers.Refresh(view.Yoga, upgradable: false);
    }

    /// <summary>Slides the menu in (true) or out.</summary>
    public void PlayAnimation(bool show) => View?.PlayAnimation(show);

    /// <summary>The sleep button for the tutorial arrow (the menu slides in); none for any other type.</summary>
    public override SceneObject? GetButtonElement(UIButtonType type)
    {
        if (type != UIButtonType.SleepButton || View is not { } view) return null;
        view.PlayAnimation(true);
        return view.SleepButtonUnlocked?.Button?.SceneObject;
    }

    /// <summary>True while one of the menu's popups is shown.</summary>
    public bool HasPopupsShown() => offers.Popups.HasPopupsShown();

    /// <summary>Hides the menu's popups that are shown.</summary>
    public void HidePopups() => offers.Popups.HidePopups();

    /// <summary>A new inventory while the menu is up (not on its way out): the cards are set again and the menu shown.</summary>
    public void OnActivitiesChanged(ActivitiesUpdated e)
    {
        if (View is not { } view || !view.SceneObject.ActiveSelf || !view.IsShown) return;
        ActiveButtons();
        Show();
    }

    /// <summary>
    /// Tries yoga: a yoga not bought yet is offered; with full stamina the character refuses; played less than a day
    /// ago, a rewarded video is offered for another go; else yoga starts (no stamina or food limits here).
    /// </summary>
    public void TrySwitchToYoga()
    {
        if (ActivityManager.Existing?.GetActivity(HUDBedroomViewPresenter.YogaId) is not { } yoga)
        {
            Log.Warning("[HUDBedroomViewController] no activity {0} in the catalogue", HUDBedroomViewPresenter.YogaId);
            return;
        }
        if (ActivityManager.Existing.GetActivityLevel(yoga.ItemId) == 0)
        {
            offers.OfferWithoutProp(yoga);
            return;
        }
        if (StatsManager.Existing?.IsFullResource(StatDataModel.EnumStatsType.STAMINA) ?? false)
        {
            Player.Existing?.SetTriggerAnimation(AnimationConstants.Triggers.StaminaFull);
            HUDActivitiesViewController.Shake(Resource.ResourceType.STAMINA);
            return;
        }
        if (PlayerManager.Existing?.CanPlayYoga ?? true)
        {
            ActivityLauncher.Launch(yoga);
            return;
        }
        GUIManager.Existing?.ShowAlert(true, HUDTexts.Get(YogaDescriptionKey), HUDTexts.Get(WatchKey), WatchYogaVideo, null);
    }

    private static void WatchYogaVideo() =>
        AdsManager.Existing?.ShowRewardedVideo(IncentivesDataModel.EnumIncentiveType.YOGA, 0, false, false, true, null);

    private void OnYogaButtonClicked(object? sender, EventArgs e)
    {
        GameEngine.Existing?.EventManager.Raise(ResetTimes);
        if (!(GameStateManager.Existing?.IsInState<GameStateSleep>() ?? false))
        {
            TrySwitchToYoga();
            return;
        }
        HUDRoomServices.Current.PlayerWakeUp(() =>
        {
            Player.Existing?.ResetCameraPosition();
            TrySwitchToYoga();
        });
    }

    private void OnYogaUpgradeButtonClicked(object? sender, EventArgs e) => Upgrade(HUDBedroomViewPresenter.YogaId);

    private void OnSleepUpgradeButtonClicked(object? sender, EventArgs e) => Upgrade(HUDBedroomViewPresenter.SleepId);

    private void Upgrade(string itemId)
    {
        if (ActivityManager.Existing?.GetActivity(itemId) is { } activity) offers.UpgradeActivity(activity);
    }

    // A purchase refreshes the cards wherever the player is now, and shows the menu only in the bedroom.
    private void OnPurchased()
    {
        ActiveButtons();
        if (GameStateManager.Existing?.IsInState<GameStateBedroom>() ?? false) Show();
    }
}
