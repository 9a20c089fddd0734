using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// The gym menu: starts a gym game when the character has the stamina and food for it (else it sits down tired or
/// rubs its tummy, and that bar shakes), offers a game not bought yet, and sells the next level of a game's prop.
/// </summary>
public sealed class HUDActivitiesViewController : RoomMenuController<HUDActivitiesViewPresenter>
{
    /// <summary>The global settings row of the stamina and food a game needs.</summary>
    public const string StatLimitsRow = "ActivityStatLimits";

    private HUDActivitiesViewController() : base(nameof(HUDActivitiesViewController)) { }

    /// <summary>The settings row "ActivityStatLimits" ("StaminaLimit" and "FoodLimit", shares of each stat's maximum), or null.</summary>
    public SettingsGlobalsDataModel? statLimitsModel => SettingsGlobalsManager.Existing?.GetSettings(StatLimitsRow);

    /// <summary>Makes the menu on the HUD camera, hidden, with its buttons bound and listening for inventory changes.</summary>
    public static HUDActivitiesViewController Create()
    {
        var controller = new HUDActivitiesViewController();
        controller.Open(UIPaths.KHUDActivitiesView);
        return controller;
    }

    /// <summary>The gym: a purchase shows the menu only there.</summary>
    protected override bool IsInMenuRoom => GameStateManager.Existing?.IsInState<GameStateGym>() ?? false;

    /// <summary>Takes the view's eight taps.</summary>
    protected override void BindView(HUDActivitiesViewPresenter view)
    {
        view.OnTreadmillButtonClickedEvent += OnTreadmillButtonClicked;
        view.OnJumpRopeButtonClickedEvent += OnJumpRopeButtonClicked;
        view.OnBoxingButtonClickedEvent += OnBoxingButtonClicked;
        view.OnDummbelsButtonClickedEvent += OnDummbelsButtonClicked;
        view.OnTreadmillUpgradeButtonClickedEvent += OnTreadmillUpgradeButtonClicked;
        view.OnJumpRopeUpgradeButtonClickedEvent += OnJumpRopeUpgradeButtonClicked;
        view.OnBoxingUpgradeButtonClickedEvent += OnBoxingUpgradeButtonClicked;
        view.OnDummbelsUpgradeButtonClickedEvent += OnDummbelsUpgradeButtonClicked;
        view.OnGameHeldByTutorialEvent += OnGameHeldByTutorial;
    }

    /// <inheritdoc />
    protected override void UnbindView(HUDActivitiesViewPresenter view)
    {
        view.OnTreadmillButtonClickedEvent -= OnTreadmillButtonClicked;
        view.OnJumpRopeButtonClickedEvent -= OnJumpRopeButtonClicked;
        view.OnBoxingButtonClickedEvent -= OnBoxingButtonClicked;
        view.OnDummbelsButtonClickedEvent -= OnDummbelsButtonClicked;
        view.OnTreadmillUpgradeButtonClickedEvent -= OnTreadmillUpgradeButtonClicked;
        view.OnJumpRopeUpgradeButtonClickedEvent -= OnJumpRopeUpgradeButtonClicked;
        view.OnBoxingUpgradeButtonClickedEvent -= OnBoxingUpgradeButtonClicked;
        view.OnDummbelsUpgradeButtonClickedEvent -= OnDummbelsUpgradeButtonClicked;
        view.OnGameHeldByTutorialEvent -= OnGameHeldByTutorial;
    }

    /// <summary>Sets each card from the inventory, in the order jump rope, dumbbells, boxing, treadmill.</summary>
    protected override void RefreshCards(HUDActivitiesViewPresenter view)
    {
        Offers.Refresh(view.JumpRope, upgradable: true);
        Offers.Refresh(view.Dumbbells, upgradable: true);
        Offers.Refresh(view.Boxing, upgradable: true);
        Offers.Refresh(view.Treadmill, upgradable: true);
    }

    /// <summary>
    /// The jump rope's button on show for the tutorial arrow (the locked one until the rope is bought, so the arrow is
    /// seen on a new player's card); none for any other type.
    /// </summary>
    public override SceneObject? GetButtonElement(UIButtonType type) =>
        type == UIButtonType.JumpRopeButton ? View?.JumpRope.Current?.Button?.SceneObject : null;

    /// <summary>
    /// Starts a game when the character can: stamina below "StaminaLimit" sits it down tired, food below "FoodLimit"
    /// makes it hungry (each with its bar shaking); a share equal to its limit passes.
    /// </summary>
    public void ChangeActivity(ActivityDataModel activity)
    {
        var stats = StatsManager.Existing;
        var limits = statLimitsModel;
        var food = stats?.GetPercentResource(StatDataModel.EnumStatsType.FOOD) ?? 0f;
        if (IsTooTired())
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

    /// <summary>True when stamina is below the share a game needs ("StaminaLimit"); a share equal to it passes.</summary>
    public bool IsTooTired()
    {
        var stamina = StatsManager.Existing?.GetPercentResource(StatDataModel.EnumStatsType.STAMINA) ?? 0f;
        return stamina < (statLimitsModel?.GetProperty(0f, "StaminaLimit") ?? 0f);
    }

    /// <summary>Shakes a status bar's icon.</summary>
    public static void Shake(Resource.ResourceType type) => GUIManager.Existing?.HUDStatsBarsViewController?.TwerkEffect(type, -1f);

    private void OnGameClicked(string itemId)
    {
        ResetRoomBarTimes();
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
            Offers.OfferWithoutProp(activity);
        }
    }

    // A tutorial holds the games, but a tired player still sees why none would start: the stamina bar shakes.
    private void OnGameHeldByTutorial(object? sender, EventArgs e)
    {
        if (IsTooTired()) Shake(Resource.ResourceType.STAMINA);
    }

    private void OnTreadmillButtonClicked(object? sender, EventArgs e) => OnGameClicked(HUDActivitiesViewPresenter.TreadmillId);
    private void OnJumpRopeButtonClicked(object? sender, EventArgs e) => OnGameClicked(HUDActivitiesViewPresenter.JumpRopeId);
    private void OnBoxingButtonClicked(object? sender, EventArgs e) => OnGameClicked(HUDActivitiesViewPresenter.BoxingId);
    private void OnDummbelsButtonClicked(object? sender, EventArgs e) => OnGameClicked(HUDActivitiesViewPresenter.DumbbellsId);
    private void OnTreadmillUpgradeButtonClicked(object? sender, EventArgs e) => UpgradeActivity(HUDActivitiesViewPresenter.TreadmillId);
    private void OnJumpRopeUpgradeButtonClicked(object? sender, EventArgs e) => UpgradeActivity(HUDActivitiesViewPresenter.JumpRopeId);
    private void OnBoxingUpgradeButtonClicked(object? sender, EventArgs e) => UpgradeActivity(HUDActivitiesViewPresenter.BoxingId);
    private void OnDummbelsUpgradeButtonClicked(object? sender, EventArgs e) => UpgradeActivity(HUDActivitiesViewPresenter.DumbbellsId);
}
