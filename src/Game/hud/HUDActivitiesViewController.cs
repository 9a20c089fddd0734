using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// The gym menu: starts a gym game when the character has the stamina and food for it (else it sits down tired or
/// rubs its tummy, and that bar shakes), offers a game not bought yet, and sells the next level of a game's prop.
/// </summary>
public sealed class HUDActivitiesViewController : HUDBaseController
{
    /// <summary>The global settings row of the stamina and food a game needs.</summary>
    public const string StatLimitsRow = "ActivityStatLimits";

    private static readonly ResetGameStateHUDTimes ResetTimes = new();
    private readonly ActivityOffers offers;
    private readonly EventManager.EventDelegate<ActivitiesUpdated> onActivitiesChanged;
    private bool registered;

    private HUDActivitiesViewController()
    {
        offers = new ActivityOffers(nameof(HUDActivitiesViewController), ActivityPopups.Create(), OnPurchased);
        onActivitiesChanged = OnActivitiesChanged;
    }

    /// <summary>The view.</summary>
    public HUDActivitiesViewPresenter? View => HudView as HUDActivitiesViewPresenter;

    /// <summary>The unlock, upgrade and no-coins popups the menu owns.</summary>
    public IActivityPopups Popups => offers.Popups;

    /// <summary>The unlock and upgrade flow.</summary>
    public ActivityOffers Offers => offers;

    /// <summary>The settings row "ActivityStatLimits" ("StaminaLimit" and "FoodLimit", shares of each stat's maximum), or null.</summary>
    public SettingsGlobalsDataModel? statLimitsModel => SettingsGlobalsManager.Existing?.GetSettings(StatLimitsRow);

    /// <summary>Makes the menu on the HUD camera, hidden, with its buttons bound and listening for inventory changes.</summary>
    public static HUDActivitiesViewController Create()
    {
        var controller = new HUDActivitiesViewController();
        controller.InstantiateHud(UIPaths.KHUDActivitiesView, GUIManager.CameraType.HUDCamera);
        controller.View?.SceneObject.SetActive(false);
        controller.View?.InitButtons();
        controller.RegisterEvents();
        return controller;
    }

    /// <summary>Takes the view's eight taps and listens for inventory changes (once).</summary>
    public void RegisterEvents()
    {
        if (registered) return;
        registered = true;
        if (View is { } view)
        {
            view.OnTreadmillButtonClickedEvent += OnTreadmillButtonClicked;
            view.OnJumpRopeButtonClickedEvent += OnJumpRopeButtonClicked;
            view.OnBoxingButtonClickedEvent += OnBoxingButtonClicked;
            view.OnDummbelsButtonClickedEvent += OnDummbelsButtonClicked;
            view.OnTreadmillUpgradeButtonClickedEvent += OnTreadmillUpgradeButtonClicked;
            view.OnJumpRopeUpgradeButtonClickedEvent += OnJumpRopeUpgradeButtonClicked;
            view.OnBoxingUpgradeButtonClickedEvent += OnBoxingUpgradeButtonClicked;
            view.OnDummbelsUpgradeButtonClickedEvent += OnDummbelsUpgradeButtonClicked;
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
            view.OnTreadmillButtonClickedEvent -= OnTreadmillButtonClicked;
            view.OnJumpRopeButtonClickedEvent -= OnJumpRopeButtonClicked;
            view.OnBoxingButtonClickedEvent -= OnBoxingButtonClicked;
            view.OnDummbelsButtonClickedEvent -= OnDummbelsButtonClicked;
            view.OnTreadmillUpgradeButtonClickedEvent -= OnTreadmillUpgradeButtonClicked;
            view.OnJumpRopeUpgradeButtonClickedEvent -= OnJumpRopeUpgradeButtonClicked;
            view.OnBoxingUpgradeButtonClickedEvent -= OnBoxingUpgradeButtonClicked;
            view.OnDummbelsUpgradeButtonClickedEvent -= OnDummbelsUpgradeButtonClicked;
        }
        GameEngine.Existing?.EventManager.RemoveListener(onActivitiesChanged);
    }

    /// <inheritdoc />
    public override void Uninitialize() => UnregisterEvents();

    /// <summary>Sets each card from the inventory, in the order jump rope, dumbbells, boxing, treadmill.</summary>
    public void ActiveButtons()
    {
        if (View is not { } view) return;
        offers.Refresh(view.JumpRope, upgradable: true);
        offers.Refresh(view.Dumbbells, upgradable: true);
        offers.Refresh(view.Boxing, upgradable: true);
        offers.Refresh(view.Treadmill, upgradable: true);
    }

    /// <summary>Slides the menu in (true) or out.</summary>
    public void PlayAnimation(bool show) => View?.PlayAnimation(show);

    /// <summary>
    /// The jump rope's button on show for the tutorial arrow (the locked one until the rope is bought, so the arrow is
    /// seen on a new player's card); none for any other type.
    /// </summary>
    public override SceneObject? GetButtonElement(UIButtonType type) =>
        type == UIButtonType.JumpRopeButton ? View?.JumpRope.Current?.Button?.SceneObject : null;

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
    /// Starts a game when the character can: stamina below "StaminaLimit" sits it down tired, food below "FoodLimit"
    /// makes it hungry (each with its bar shaking); a share equal to its limit passes.
    /// </summary>
    public void ChangeActivity(ActivityDataModel activity)
    {
        var stats = StatsManager.Existing;
        var limits = statLimitsModel;
        var stamina = stats?.GetPercentResource(StatDataModel.EnumStatsType.STAMINA) ?? 0f;
        var food = stats?.GetPercentResource(StatDataModel.EnumStatsType.FOOD) ?? 0f;
        if (stamina < (limits?.GetProperty(0f, "StaminaLimit") ?? 0f))
        {
            Player.Existing?.PlayReaction(AnimationConstants.Reaction.SitTired, true);
            Shake(Resource.ResourceType.STAMINA);
            TutorialManager.Existing?.ReleaseTutorialHold(TutorialManager.TutorialGameState);
            return;
        }
        if (food < (limits?.GetProperty(0f, "FoodLimit") ?? 0f))
        {
            Player.Existing?.PlayReaction(AnimationConstants.Reaction.Hungry, false);
            Shake(Resource.ResourceType.FOOD);
            TutorialManager.Existing?.ReleaseTutorialHold(TutorialManager.TutorialGameState);
            return;
        }
        ActivityLauncher.Launch(activity);
    }

    /// <summary>Shakes a status bar's icon.</summary>
    public static void Shake(Resource.ResourceType type) => GUIManager.Existing?.HUDStatsBarsViewController?.TwerkEffect(type, -1f);

    private void OnGameClicked(string itemId)
    {
        GameEngine.Existing?.EventManager.Raise(ResetTimes);
        if (ActivityManager.Existing?.GetActivity(itemId) is not { } activity)
        {
            Log.Warning("[HUDActivitiesViewController] no activity {0} in the catalogue", itemId);
            return;
        }
        if (ActivityManager.Existing.GetActivityLevel(itemId) != 0) ChangeActivity(activity);
        else
        {
            // A game the player does not own yet: the offer comes up, and a tutorial that led here lets go.
            TutorialManager.Existing?.ReleaseTutorialHold(TutorialManager.TutorialGameState);
            offers.OfferWithoutProp(activity);
        }
    }

    private void OnUpgradeClicked(string itemId)
    {
        if (ActivityManager.Existing?.GetActivity(itemId) is { } activity) offers.UpgradeActivity(activity);
    }

    // A purchase refreshes the cards wherever the player is now, and shows the menu only in the gym.
    private void OnPurchased()
    {
        ActiveButtons();
        if (GameStateManager.Existing?.IsInState<GameStateGym>() ?? false) Show();
    }

    private void OnTreadmillButtonClicked(object? sender, EventArgs e) => OnGameClicked(HUDActivitiesViewPresenter.TreadmillId);
    private void OnJumpRopeButtonClicked(object? sender, EventArgs e) => OnGameClicked(HUDActivitiesViewPresenter.JumpRopeId);
    private void OnBoxingButtonClicked(object? sender, EventArgs e) => OnGameClicked(HUDActivitiesViewPresenter.BoxingId);
    private void OnDummbelsButtonClicked(object? sender, EventArgs e) => OnGameClicked(HUDActivitiesViewPresenter.DumbbellsId);
    private void OnTreadmillUpgradeButtonClicked(object? sender, EventArgs e) => OnUpgradeClicked(HUDActivitiesViewPresenter.TreadmillId);
    private void OnJumpRopeUpgradeButtonClicked(object? sender, EventArgs e) => OnUpgradeClicked(HUDActivitiesViewPresenter.JumpRopeId);
    private void OnBoxingUpgradeButtonClicked(object? sender, EventArgs e) => OnUpgradeClicked(HUDActivitiesViewPresenter.BoxingId);
    private void OnDummbelsUpgradeButtonClicked(object? sender, EventArgs e) => OnUpgradeClicked(HUDActivitiesViewPresenter.DumbbellsId);
}
