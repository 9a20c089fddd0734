using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;
using Quorvel.Content;

namespace Quorvel.Popups;

/// <summary>
/// The shop: made once with the main GUI, its view made at the first opening and kept, so rows built once stay built.
/// It opens on a tab, builds each tab's rows on that tab's first showing, and on closing hands the screen back to the
/// room it was opened in. Closing is refused while the coin cart holds items.
/// </summary>
public sealed partial class PopupShopViewController : PopupViewController
{
    /// <summary>The tab sound.</summary>
    public const string TabSound = SoundPaths.PopUp;

    private EShopState _state = EShopState.Food;
    private EShopState _lastState = EShopState.None;
    private readonly List<string> _tabOpened = [];
    private SceneObject? viewObject;
    private bool shown;
    private readonly EventManager.EventDelegate<ResourcesEvent> onResourceUpdate;
    private readonly EventHandler onCoinsTab, onPowerupsTab, onFoodTab, onWardrobeTab;

    private PopupShopViewController() : base(UIPaths.KPopupShopView, GUIManager.CameraType.HUDCamera, false)
    {
        onResourceUpdate = OnResourceUpdate;
        onCoinsTab = CoinsButtonClicked;
        onPowerupsTab = PowerupsButtonClicked;
        onFoodTab = FoodButtonClicked;
        onWardrobeTab = WardrobeButtonClicked;
        PopupNoCoinsViewController = PopupNoCoinsViewController.Create();
        PopupUpgradePropViewController = PopupUpgradePropViewController.Create(isFood: true, isWardrobe: false);
        PopupWardrobeViewController = PopupUpgradePropViewController.Create(isFood: false, isWardrobe: true);
        PopupInfoFoodViewController = new PopupInfoFoodViewController();
    }

    /// <summary>Makes the shop and the popups it owns.</summary>
    public static PopupShopViewController Create() => new();

    /// <summary>The kept view; null before the first opening.</summary>
    public PopupShopViewPresenter? PopupShopView { get; private set; }

    /// <summary>The not-enough-coins popup of buys and unlocks.</summary>
    public PopupNoCoinsViewController PopupNoCoinsViewController { get; }

    /// <summary>The unlock popup of locked foods.</summary>
    public PopupUpgradePropViewController PopupUpgradePropViewController { get; }

    /// <summary>The unlock popup of outfits not owned.</summary>
    public PopupUpgradePropViewController PopupWardrobeViewController { get; }

    /// <summary>The item-info popup of the food and powerup cards.</summary>
    public PopupInfoFoodViewController PopupInfoFoodViewController { get; }

    /// <summary>The tab to show.</summary>
    public EShopState State => _state;

    /// <summary>Tabs whose rows are built: "food", "powerups", "wardrobe", "coins".</summary>
    public IReadOnlyList<string> TabOpened => _tabOpened;

    /// <summary>True while the shop is shown.</summary>
    public override bool IsShown => shown && PopupShopView.IsAlive();

    /// <summary>Chooses the tab the next opening or tab change shows.</summary>
    public void ActivateShopState(EShopState state)
    {
        _lastState = _state;
        _state = state;
    }

    /// <summary>Opens the shop on its tab (the kept view comes back), unless it is shown already.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (IsShown) return;
        if (!PopupShopView.IsAlive())
        {
            _tabOpened.Clear();
            LoadPrefabs();
            InitViewData();
            if (PopupShopView is null) return;
        }
        else viewObject!.SetActive(true);
        foreach (var text in viewObject!.GetComponentsInChildren<LocalizedElement>(includeInactive: true)) text.UpdateLanguage();
        var view = PopupShopView!;
        shown = true;
        view.Show(endAnimationCallback);
        OnViewShown();
        GUIManager.Instance?.RegisterViewController(this);
        ChangeTab();
        view.InitCoins(InventoryManager.Existing?.Coins ?? 0);
        view.OnCoinsButtonClickedEvent += onCoinsTab;
        view.OnPowerupsButtonClickedEvent += onPowerupsTab;
        view.OnFoodButtonClickedEvent += onFoodTab;
        view.OnWardrobeButtonClickedEvent += onWardrobeTab;
        GameEngine.Instance?.EventManager.AddListener(onResourceUpdate);
        GameEngine.Instance?.EventManager.Raise(new ShopShown());
    }

    /// <summary>Closes the shop (refused while the cart holds items) and hands the screen back to the room.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        if (!_cart.IsEmpty)
        {
            Log.Info("[PopupShopViewController] the shop stays open while the cart holds items");
            return;
        }
        if (!IsShown) return;
        var view = PopupShopView!;
        shown = false;
        view.Hide(() =>
        {
            OnViewHidden();
            GUIManager.Instance?.HideProgressWindow();
            if (!shown && viewObject.IsAlive()) viewObject!.SetActive(false);
            endAnimationCallback?.Invoke();
        });
        GUIManager.Instance?.UnregisterViewController(this);
        view.OnCoinsButtonClickedEvent -= onCoinsTab;
        view.OnPowerupsButtonClickedEvent -= onPowerupsTab;
        view.OnFoodButtonClickedEvent -= onFoodTab;
        view.OnWardrobeButtonClickedEvent -= onWardrobeTab;
        GameEngine.Instance?.EventManager.RemoveListener(onResourceUpdate);
        foreach (var page in view.ShopContainerList) page.HideWithoutTransition();
        ReturnToRoom();
        GameEngine.Instance?.EventManager.Raise(new ShopClosed());
    }

    /// <summary>Makes the kept view under the HUD camera and hooks its exit button.</summary>
    public override void InitViewData()
    {
        if (PopupViewPrefab.BreakIfNull(ViewTemplatePath) is not { } template) return;
        var instance = GUIManager.Instance?.InstantiatePrefabInsideUIHierarchy(template, GUIManager.CameraType.HUDCamera, false);
        if (instance is null) return;
        var view = instance.GetComponent<PopupShopViewPresenter>();
        if (view.BreakIfNull("Views should have a presenter attached") is null)
        {
            ObjectExtensions.Destroy(instance);
            return;
        }
        viewObject = instance;
        PopupShopView = view;
        view!.ExitButtonClicked += HandleExitButtonClicked;
    }

    /// <summary>The kept view is never destroyed by a closing.</summary>
    public override void CleanViewData() { }

    /// <summary>Shows the chosen tab: the tab sound, the last page put away, the chosen page's rows built or rescaled.</summary>
    public void ChangeTab()
    {
        if (PopupShopView is not { } view) return;
        SoundManager.Existing?.PlayUI(TabSound, 1f, false, 0f);
        if (view.PageOf(_lastState) is { } last) PutAway(last);
        view.ActivateShopState(_state);
        if (view.PageOf(_state) is not { } page) return;
        page.SceneObject.SetActive(true);
        var key = TabKey(_state);
        if (_tabOpened.Contains(key))
        {
            if (_state == EShopState.Wardrobe) GameEngine.Instance?.EventManager.Raise(new ShopTabWardrobeChanged());
            foreach (var row in page.SubContainers) row.ResscaleItems();
        }
        else
        {
            _tabOpened.Add(key);
            BuildRows(_state, page);
        }
        page.SetButtons(true);
        page.ShowWithoutTransition();
        view.ActivateShopState(_state);
    }

    /// <summary>The back key: the first shown owned popup hides, else the shop closes (refused while the cart holds items).</summary>
    public void AndroidBackPressed()
    {
        PopupViewController? owned =
            PopupInfoFoodViewController.IsShown ? PopupInfoFoodViewController
            : PopupNoCoinsViewController.IsShown ? PopupNoCoinsViewController
            : PopupUpgradePropViewController.IsShown ? PopupUpgradePropViewController
            : PopupWardrobeViewController.IsShown ? PopupWardrobeViewController
            : null;
        if (owned is not null) owned.HideView(null);
        else HideView(null);
    }

    /// <summary>The shop's tutorial targets: the exit button and the first food card's info and buy buttons.</summary>
    public override SceneObject? GetButtonElement(UIButtonType type)
    {
        var view = PopupShopView;
        if (view is null) return null;
        return type switch
        {
            UIButtonType.ExitButton => view.ExitButton,
            UIButtonType.HamburguerButtonInfo => view.SceneObject.Transform.FindDeep("ShopFoodView")?.FindDeep("InfoButton")?.SceneObject,
            UIButtonType.HamburguerButton => view.SceneObject.Transform.FindDeep("ShopFoodView")?.FindDeep("CoinsButton")?.SceneObject,
            _ => null,
        };
    }

    /// <summary>The coins tab.</summary>
    public void CoinsButtonClicked(object? sender, EventArgs args) => SwitchTo(EShopState.Coins);

    /// <summary>The powerups tab.</summary>
    public void PowerupsButtonClicked(object? sender, EventArgs args) => SwitchTo(EShopState.Powerups);

    /// <summary>The food tab.</summary>
    public void FoodButtonClicked(object? sender, EventArgs args) => SwitchTo(EShopState.Food);

    /// <summary>The wardrobe tab.</summary>
    public void WardrobeButtonClicked(object? sender, EventArgs args) => SwitchTo(EShopState.Wardrobe);

    /// <summary>A coins event: the balance label counts to the balance.</summary>
    public void OnResourceUpdate(ResourcesEvent e)
    {
        if (e.ResourceType != Resource.ResourceType.COINS) return;
        PopupShopView?.SetCoinsIncreaser(InventoryManager.Existing?.Coins ?? 0);
    }

    /// <summary>The exit button: during a tutorial only at its exit step; then the shop closes.</summary>
    protected override void HandleExitButtonClicked(object? sender, EventArgs args)
    {
        if (BaseViewPresenter.HasTutorialActive && !IsTutorialStep(TutorialManager.TutorialStepShopExitButton)) return;
        HideView(null);
    }

    /// <summary>True when the current tutorial step has that id.</summary>
    public static bool IsTutorialStep(int stepId) => HUDTutorial.Step is not null && HUDTutorial.StepId == stepId;

    private void SwitchTo(EShopState state)
    {
        ActivateShopState(state);
        ChangeTab();
    }

    private static void PutAway(ShopContainerViewPresenter page)
    {
        page.HideWithoutTransition();
        page.SceneObject.SetActive(false);
    }

    private static string TabKey(EShopState state) => state switch
    {
        EShopState.Food => "food",
        EShopState.Powerups => "powerups",
        EShopState.Wardrobe => "wardrobe",
        EShopState.Coins => "coins",
        _ => string.Empty,
    };

    // Closing hands the screen back: the kitchen to its food inventory, the bedroom and the gym to the room bar.
    private static void ReturnToRoom()
    {
        var gui = GUIManager.Instance;
        if (gui is null) return;
        switch (GameStateManager.Existing?.currentGameState?.GetType().Name)
        {
            case "GameStateKitchen":
            case "GameStateEatandDrink":
                gui.ActivateInventory(true, 0);
                gui.ActiveHUDGameStates(false, EGameState.Bedroom);
                break;
            case "GameStateBedroom":
            case "GameStateSleep":
                gui.ActiveHUDGameStates(true, EGameState.Bedroom);
                break;
            case "GameStateGym":
                gui.ActiveHUDGameStates(true, EGameState.Gym);
                break;
        }
    }
}
