using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// The bedroom menu: sleep and yoga. Yoga plays once a day (else a rewarded video buys another go) and is refused
/// with full stamina; the bed's prop is sold level by level, yoga's never. The sleep tap itself is the view's.
/// </summary>
public sealed class HUDBedroomViewController : RoomMenuController<HUDBedroomViewPresenter>
{
    /// <summary>The alert's text when yoga was played less than a day ago.</summary>
    public const string YogaDescriptionKey = "$incentives.yoga.description";

    /// <summary>The alert's accept caption.</summary>
    public const string WatchKey = "$button.watch.text";

    private HUDBedroomViewController() : base(nameof(HUDBedroomViewController)) { }

    /// <summary>Makes the menu on the HUD camera, hidden, with its buttons bound and listening for inventory changes.</summary>
    public static HUDBedroomViewController Create()
    {
        var controller = new HUDBedroomViewController();
        controller.Open(UIPaths.kHUDBedroomView);
        return controller;
    }

    /// <summary>The bedroom: a purchase shows the menu only there.</summary>
    protected override bool IsInMenuRoom => GameStateManager.Existing?.IsInState<GameStateBedroom>() ?? false;

    /// <summary>Takes the view's yoga and upgrade taps.</summary>
    protected override void BindView(HUDBedroomViewPresenter view)
    {
        view.OnYogaButtonClickedEvent += OnYogaButtonClicked;
        view.OnYogaUpgradeButtonClickedEvent += OnYogaUpgradeButtonClicked;
        view.OnSleepUpgradeButtonClickedEvent += OnSleepUpgradeButtonClicked;
    }

    /// <inheritdoc />
    protected override void UnbindView(HUDBedroomViewPresenter view)
    {
        view.OnYogaButtonClickedEvent -= OnYogaButtonClicked;
        view.OnYogaUpgradeButtonClickedEvent -= OnYogaUpgradeButtonClicked;
        view.OnSleepUpgradeButtonClickedEvent -= OnSleepUpgradeButtonClicked;
    }

    /// <summary>Sets both cards from the inventory; only the bed is ever offered an upgrade.</summary>
    protected override void RefreshCards(HUDBedroomViewPresenter view)
    {
        Offers.Refresh(view.Sleep, upgradable: true);
        Offers.Refresh(view.Yoga, upgradable: false);
    }

    /// <summary>The sleep button for the tutorial arrow (the menu slides in); none for any other type.</summary>
    public override SceneObject? GetButtonElement(UIButtonType type)
    {
        if (type != UIButtonType.SleepButton || View is not { } view) return null;
        view.PlayAnimation(true);
        return view.SleepButtonUnlocked?.Button?.SceneObject;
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
            Offers.OfferWithoutProp(yoga);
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
        AdsManager.Existing?.ShowRewardedVideo(IncentivesDataModel.EnumIncentiveType.YOGA, 0, false, false, true, null, AdPlacements.YogaVideo);

    private void OnYogaButtonClicked(object? sender, EventArgs e)
    {
        ResetRoomBarTimes();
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

    private void OnYogaUpgradeButtonClicked(object? sender, EventArgs e) => UpgradeActivity(HUDBedroomViewPresenter.YogaId);

    private void OnSleepUpgradeButtonClicked(object? sender, EventArgs e) => UpgradeActivity(HUDBedroomViewPresenter.SleepId);
}
