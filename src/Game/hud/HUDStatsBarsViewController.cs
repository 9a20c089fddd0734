using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Activities;
using Quorvel.Platform.Engine;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// The status bars, on screen for the whole game: answers the stat, experience, weight and coin events with its view's
/// animated updates, and turns the view's taps into the shop, the inventory, a stamina refill or the stats popup.
/// </summary>
public sealed class HUDStatsBarsViewController : HUDBaseController
{
    /// <summary>The shop's coins tab.</summary>
    public const int ShopCoinsTab = 1;
    /// <summary>The shop's food tab.</summary>
    public const int ShopFoodTab = 3;
    /// <summary>The shop's powerups tab.</summary>
    public const int ShopPowerupsTab = 4;
    /// <summary>The inventory's powerups tab.</summary>
    public const int InventoryPowerupsTab = 1;

    private int currentStamina = -1, currentFood = -1;
    private float lastXpPercent;

    private HUDStatsBarsViewController() { }

    /// <summary>The view.</summary>
    public HUDStatsBarsViewPresenter? HUDBarsPresenter { get; private set; }

    /// <summary>The stats popup the experience ring opens.</summary>
    public PopupStatsViewController PopupStatsViewController { get; } = new();

    /// <summary>What the stamina "+" does; its screens are the GUI manager's.</summary>
    public StaminaRefill StaminaPlus { get; set; } = new(new GUIStaminaRefillScreens());

    /// <summary>The stamina value last applied from an event (-1 before any).</summary>
    public int CurrentStamina => currentStamina;

    /// <summary>The food value last applied from an event (-1 before any).</summary>
    public int CurrentFood => currentFood;

    /// <summary>Makes the status bars: the view on the HUD camera filled with the game's values, and the listeners.</summary>
    public static HUDStatsBarsViewController Create()
    {
        var controller = new HUDStatsBarsViewController();
        controller.InstantiateHud(UIPaths.KHUDStatsPrefab, GUIManager.CameraType.HUDCamera);
        controller.HUDBarsPresenter = controller.HudView as HUDStatsBarsViewPresenter;
        if (controller.HudView is not null && controller.HUDBarsPresenter is null)
            Log.Error("[HUDStatsBarsViewController] the view at {0} is not a status bars view", UIPaths.KHUDStatsPrefab);
        controller.InitView();
        controller.RegisterListeners();
        return controller;
    }

    /// <inheritdoc />
    public override void Show()
    {
        base.Show();
        HUDBarsPresenter?.Show();
    }

    /// <inheritdoc />
    public override void Hide()
    {
        base.Hide();
        HUDBarsPresenter?.Hide();
    }

    /// <inheritdoc />
    public override void ShowWithoutTransition()
    {
        base.ShowWithoutTransition();
        HUDBarsPresenter?.ShowWithoutTransition();
    }

    /// <inheritdoc />
    public override void HideWithoutTransition()
    {
        base.HideWithoutTransition();
        HUDBarsPresenter?.HideWithoutTransition();
    }

    /// <summary>Shakes a resource's bar (not enough stamina or food for what was asked).</summary>
    public void TwerkEffect(Resource.ResourceType type, float delayTime) => HUDBarsPresenter?.Twerking(type, delayTime);

    /// <summary>Pulses a resource's icon (a reward arrived).</summary>
    public void CollectEffect(Resource.ResourceType type, float delayTime) => HUDBarsPresenter?.CollectEffect(type, delayTime);

    /// <summary>Shows the coin button.</summary>
    public void ShowWalletCoinsButton() => HUDBarsPresenter?.ShowCoinsButton();

    /// <summary>Hides the coin button (while an activity game runs).</summary>
    public void HideWalletCoinsButton() => HUDBarsPresenter?.HideCoinsButton();

    /// <summary>True while the stats popup the experience ring opens is shown.</summary>
    public bool HasPopupsShown() => PopupStatsViewController.IsShown;

    /// <summary>Hides the stats popup.</summary>
    public void HidePopups() => PopupStatsViewController.HideView(null);

    /// <summary>Ends the status bars: every listener removed and the view destroyed.</summary>
    public void Kill()
    {
        if (HUDBarsPresenter is { } view)
        {
            view.CoinsClicked -= OnCoinsClicked;
            view.FoodShopClicked -= OnFoodShopClicked;
            view.StaminaShopClicked -= OnStaminaShopClicked;
            view.XPButtonTooltipClicked -= OnXpClicked;
        }
        if (GameEngine.Instance?.EventManager is { } bus)
        {
            bus.RemoveListener<ResourcesEvent>(OnResources);
            bus.RemoveListener<LevelUpEvent>(OnLevelUp);
            bus.RemoveListener<XPUpdateEvent>(OnXpUpdate);
            bus.RemoveListener<WeightUpdateEvent>(OnWeightUpdate);
            bus.RemoveListener<MetricSystemChanged>(OnMetricSystemChanged);
            bus.RemoveListener<ChangeNewState>(OnChangeNewState);
        }
        if (HudView is { } shown && shown.SceneObject.IsAlive()) World.Current.Destroy(shown.SceneObject);
        GUIManager.Existing?.UnregisterViewController(this);
    }

    /// <inheritdoc />
    public override SceneObject? GetButtonElement(UIButtonType type)
    {
        var view = HUDBarsPresenter;
        if (view is null) return null;
        return type switch
        {
            UIButtonType.PlayerBar => view.PlayerBarFake,
            UIButtonType.WeightBar => view.WeightIcon?.SceneObject,
            UIButtonType.XPBar => view.XpIcon?.SceneObject,
            UIButtonType.StaminaProgressBar => view.StaminaProgressBar?.SceneObject,
            UIButtonType.FoodProgressBar => view.FoodProgressBar?.SceneObject,
            UIButtonType.CoinsBar => view.CoinsButton?.SceneObject,
            _ => null,
        };
    }

    // The values shown first are the values applied, so an event repeating them changes nothing.
    private void InitView()
    {
        if (HUDBarsPresenter is not { } view) return;
        var stats = StatsManager.Existing;
        var stamina = Truncate(stats?.GetCurrentResource(StatDataModel.EnumStatsType.STAMINA));
        var food = Truncate(stats?.GetCurrentResource(StatDataModel.EnumStatsType.FOOD));
        var player = PlayerManager.Existing;
        var fitness = FitnessManager.Existing;
        lastXpPercent = player?.XpPercent ?? 0f;
        view.Init(player?.Level ?? 1, lastXpPercent, fitness?.UnitAdaptedWeight ?? 0f, fitness?.WeightPercent ?? 0f,
            stamina, MaxOf(StatDataModel.EnumStatsType.STAMINA), food, MaxOf(StatDataModel.EnumStatsType.FOOD),
            InventoryManager.Existing?.Coins ?? 0);
        currentStamina = stamina;
        currentFood = food;
    }

    private void RegisterListeners()
    {
        if (HUDBarsPresenter is { } view)
        {
            view.CoinsClicked -= OnCoinsClicked;
            view.CoinsClicked += OnCoinsClicked;
            view.FoodShopClicked -= OnFoodShopClicked;
            view.FoodShopClicked += OnFoodShopClicked;
            view.StaminaShopClicked -= OnStaminaShopClicked;
            view.StaminaShopClicked += OnStaminaShopClicked;
            view.XPButtonTooltipClicked -= OnXpClicked;
            view.XPButtonTooltipClicked += OnXpClicked;
        }
        if (GameEngine.Instance?.EventManager is not { } bus) return;
        bus.AddListener<ResourcesEvent>(OnResources);
        bus.AddListener<LevelUpEvent>(OnLevelUp);
        bus.AddListener<XPUpdateEvent>(OnXpUpdate);
        bus.AddListener<WeightUpdateEvent>(OnWeightUpdate);
        bus.AddListener<MetricSystemChanged>(OnMetricSystemChanged);
        bus.AddListener<ChangeNewState>(OnChangeNewState);
    }

    private void OnResources(ResourcesEvent e)
    {
        var view = HUDBarsPresenter;
        if (view is null) return;
        switch (e.ResourceType)
        {
            case Resource.ResourceType.COINS:
                view.SetCoins(e.CurrentValue, e.Amount);
                break;
            case Resource.ResourceType.FOOD when (int)e.CurrentValue != currentFood:
                currentFood = (int)e.CurrentValue;
                view.SetFood(currentFood, MaxOf(StatDataModel.EnumStatsType.FOOD), e.HasAnimation, e.Amount);
                break;
            case Resource.ResourceType.STAMINA when (int)e.CurrentValue != currentStamina:
                currentStamina = (int)e.CurrentValue;
                view.SetStamina(currentStamina, MaxOf(StatDataModel.EnumStatsType.STAMINA), e.HasAnimation, e.Amount);
                break;
            case Resource.ResourceType.LEVEL:
                view.SetLevel(e.CurrentValue);
                break;
            // A restore after time away changes fat without a weight event, so the weight follows the body points too.
            case Resource.ResourceType.FAT or Resource.ResourceType.MUSCLE or Resource.ResourceType.THIN:
                RefreshWeight();
                break;
        }
    }

    private void OnLevelUp(LevelUpEvent e) => HUDBarsPresenter?.SetLevel(e.Level);

    // The ring always ends at the current share: an equal one changes nothing, a lower one (a level-up) empties the
    // ring first and then fills it to the new share.
    private void OnXpUpdate(XPUpdateEvent e)
    {
        var p = PlayerManager.Existing?.XpPercent ?? 0f;
        if (p < 0f || p == lastXpPercent || HUDBarsPresenter is not { } view) return;
        view.SetXP(p, e.Delay);
        if (p < lastXpPercent) view.ResetXp();
        lastXpPercent = p;
    }

    private void OnWeightUpdate(WeightUpdateEvent e) => RefreshWeight();

    private void RefreshWeight()
    {
        if (FitnessManager.Existing is { WeightPercent: >= 0f } fitness) HUDBarsPresenter?.SetWeight(fitness.UnitAdaptedWeight, fitness.WeightPercent);
    }

    private void OnMetricSystemChanged(MetricSystemChanged e)
    {
        if (FitnessManager.Existing is { } fitness) HUDBarsPresenter?.SetWeight(fitness.UnitAdaptedWeight, fitness.WeightPercent);
    }

    private void OnChangeNewState(ChangeNewState e) => HUDBarsPresenter?.ShowStaminaTime(e.newState?.GetType() == typeof(GameStateSleep));

    private void OnCoinsClicked(object? sender, EventArgs e) => GUIManager.Existing?.ActivePopupShop(true, ShopCoinsTab);

    private void OnFoodShopClicked(object? sender, EventArgs e) => GUIManager.Existing?.ActivePopupShop(true, ShopFoodTab);

    private void OnStaminaShopClicked(object? sender, EventArgs e) => StaminaPlus.Use();

    private void OnXpClicked(object? sender, EventArgs e) => PopupStatsViewController.ShowView(null);

    private static int MaxOf(StatDataModel.EnumStatsType kind) => Truncate(StatsManager.Existing?.GetMaxResourceStorage(kind));

    private static int Truncate(float? value) => value is { } v && float.IsFinite(v) ? (int)Math.Clamp(v, int.MinValue, int.MaxValue) : 0;
}
