using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;
using Quorvel.Platform.UI;
using Quorvel.Services;
using Quorvel.UI;
using Quorvel.Content;

namespace Quorvel.Popups;

/// <summary>
/// The inventory tray at the bottom of the screen: a row per owned stack of food or powerups and a shop shortcut.
/// A tap or an upward drag uses the item: food goes on the kitchen plate for the eating state, a powerup is drunk in
/// the bedroom and gym, applied at once in a gym game, plated in the kitchen, and first wakes a sleeping character.
/// An item is used up (and its effects apply) once, when the room reports it eaten or drunk; until then its row only
/// shows one less. Made once; listens for the whole run.
/// </summary>
public sealed class PopupInventoryViewController : PopupViewController
{
    /// <summary>Tag of the kitchen plate's anchor for food.</summary>
    public const string FoodPlacerTag = "FoodPlacer";

    /// <summary>Tag of the kitchen plate's anchor for drinks and powerups.</summary>
    public const string DrinksPlacerTag = "DrinksPlacer";

    /// <summary>Sound of the tray coming up.</summary>
    public const string ShowSound = SoundPaths.DownMenuAppears;

    /// <summary>Sound of the tray going down.</summary>
    public const string HideSound = SoundPaths.DownMenuDisappears;

    /// <summary>Sound of an item taken from its row.</summary>
    public const string UseSound = SoundPaths.BlueFoodButton;

    // The shop's powerups tab (its food tab is MenuTabs.ShopFood).
    private const int ShopPowerupsTab = 4;

    private static readonly Vector3 OutOfSight = new(-1000f, -1000f, -1000f);

    private readonly List<string> tabOpened = [];
    private readonly List<InventoryItemViewPresenter> foodRows = [];
    private readonly List<InventoryItemViewPresenter> powerupRows = [];
    private bool _inventoryActive = true;
    private SceneObject? _foodPlacer;
    private SceneObject? _drinkPlacer;
    private SceneObject? _foodObjDragged;
    private InventoryItemViewPresenter? _currentItemView;
    private FoodItemDataModel? _currentShopFood;
    private PowerupDataModel? _currentPowerup;
    private bool _hiddenByAnotherPanel;
    private EInventoryState _state = EInventoryState.Food;
    private EInventoryState _lastState = EInventoryState.Food;
    private bool drinkStateMissingLogged;

    private PopupInventoryViewController() : base(UIPaths.KPopupInventoryView, GUIManager.CameraType.HUDCamera, false) { }

    /// <summary>The view of the current showing.</summary>
    public PopupInventoryViewPresenter? PopupInventoryView => PopupViewPresenter as PopupInventoryViewPresenter;

    /// <summary>The tab to show.</summary>
    public EInventoryState State => _state;

    /// <summary>The food in hand, from a row's press until it is eaten or let go.</summary>
    public FoodItemDataModel? CurrentShopFood => _currentShopFood;

    /// <summary>The powerup in hand, from a row's press until it is drunk or let go.</summary>
    public PowerupDataModel? CurrentPowerup => _currentPowerup;

    /// <summary>The model following the finger, while an item is dragged.</summary>
    public SceneObject? DraggedModel => _foodObjDragged;

    /// <summary>The rows of a tab in this showing, shop shortcut last.</summary>
    public IReadOnlyList<InventoryItemViewPresenter> RowsOf(EInventoryState tab) => tab == EInventoryState.Food ? foodRows : powerupRows;

    /// <summary>Makes the controller and registers its listeners for the whole run.</summary>
    public static PopupInventoryViewController Create()
    {
        var controller = new PopupInventoryViewController();
        controller.Listen();
        return controller;
    }

    /// <summary>Whether the rows can be used; applied to the open page's buttons.</summary>
    public bool InventoryActive
    {
        get => _inventoryActive;
        set
        {
            _inventoryActive = value;
            if (PopupInventoryView is { } view) view.InventoryActive = value;
            ActiveElements(value, false);
        }
    }

    /// <summary>Chooses the tab to show next; the one before becomes the last tab.</summary>
    public void ActivateShopState(EInventoryState state)
    {
        _lastState = _state;
        _state = state;
    }

    /// <summary>Shows the tray on its tab, building that tab's rows.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback) || PopupInventoryView is not { } view) return;
        SoundManager.Existing?.PlayUI(ShowSound);
        tabOpened.Clear();
        foodRows.Clear();
        powerupRows.Clear();
        _foodPlacer = FindWithTag(FoodPlacerTag);
        _drinkPlacer = FindWithTag(DrinksPlacerTag);
        view.InitButtons();
        view.InventoryActive = _inventoryActive;
        view.DragPropButtonClicked += OnDragPropButtonClicked;
        view.DragPropReleased += OnDragPropReleased;
        view.DragPropCancelled += OnDragPropCancelled;
        view.OnPowerupsButtonClickedEvent += OnPowerupsButtonClicked;
        view.OnFoodButtonClickedEvent += OnFoodButtonClicked;
        if (IsPowerupRoom(GameStateManager.Existing?.currentGameState))
        {
            _lastState = _state;
            _state = EInventoryState.Powerups;
        }
        ShowTab();
        ActiveElements(_inventoryActive, false);
    }

    /// <summary>Hides the tray; the hand is let go, but an item already plated or handed over still counts when it is eaten.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        if (PopupInventoryView is not { } view) return;
        base.HideView(endAnimationCallback);
        SoundManager.Existing?.PlayUI(HideSound);
        view.DragPropButtonClicked -= OnDragPropButtonClicked;
        view.DragPropReleased -= OnDragPropReleased;
        view.DragPropCancelled -= OnDragPropCancelled;
        view.OnPowerupsButtonClickedEvent -= OnPowerupsButtonClicked;
        view.OnFoodButtonClickedEvent -= OnFoodButtonClicked;
        // A model still on the finger belongs to no plate: it goes with the tray.
        if (_foodObjDragged.IsAlive()) ObjectExtensions.Destroy(_foodObjDragged);
        _foodObjDragged = null;
        if (_inventoryActive) ClearHand();
        _currentItemView = null;
    }

    /// <summary>Shows the room-switch bar on the current room when asked, then hides the tray.</summary>
    public void CloseView(bool showGameSates)
    {
        if (showGameSates && RoomBarOf(GameStateManager.Existing?.currentGameState) is { } room)
            GUIManager.Existing?.ActiveHUDGameStates(true, room);
        HideView(null);
    }

    /// <summary>The exit button and the auto-close: nothing while an item is in hand or a tutorial runs.</summary>
    protected override void HandleExitButtonClicked(object? sender, EventArgs args)
    {
        if (HasItemInHand || BaseViewPresenter.HasTutorialActive) return;
        CloseView(true);
    }

    /// <summary>The eating or drinking state has finished an item: the rows take the next one.</summary>
    public void ActivateNextStepInventory()
    {
        InventoryActive = true;
        GameEngine.Existing?.EventManager.Raise(new ReadyToNextItem());
    }

    /// <summary>The tutorial arrow's target: the first food row's middle panel, for the inventory food button.</summary>
    public override SceneObject? GetButtonElement(UIButtonType type)
    {
        if (type != UIButtonType.HamburguerInventoryButton || PopupViewInstance is not { } root) return null;
        return FindDeep(root.Transform, "InventoryFoodView", "MiddleHUDPanel");
    }

    /// <summary>Uses a powerup: by the room it goes to the drink, is applied at once, wakes the sleeper first, or is plated.</summary>
    public void SetPowerupItem(InventoryItemViewPresenter? row, PowerupDataModel powerup) => UsePowerup(row, powerup, null);

    // ---- rows ----

    private void ShowTab()
    {
        if (PopupInventoryView is not { } view) return;
        // Every other page goes, not only the last tab's: a tray forced onto powerups may have been asked for them too.
        var pages = view.InventoryContainerViewList;
        for (var i = 0; i < pages.Count; i++)
            if (i != (int)_state) pages[i].SetActive(false);
        view.ActivateInventoryState(_state);
        if (PageOf(_state) is not { } page) return;
        page.SetActive(true);
        view.ShowPageArrows((int)_state);
        var key = _state == EInventoryState.Food ? "food" : "powerup";
        if (!tabOpened.Contains(key))
        {
            tabOpened.Add(key);
            CreateItemViews(_state, page);
        }
        Reposition(page);
    }

    private SceneObject? PageOf(EInventoryState tab)
    {
        var pages = PopupInventoryView?.InventoryContainerViewList;
        var i = (int)tab;
        return pages is not null && i < pages.Count ? pages[i] : null;
    }

    private void CreateItemViews(EInventoryState tab, SceneObject page)
    {
        var rows = tab == EInventoryState.Food ? foodRows : powerupRows;
        var parent = RowsParent(page);
        var inventory = InventoryManager.Existing;
        if (tab == EInventoryState.Food && inventory is not null)
        {
            foreach (var (food, entry) in inventory.FoodItemsDictionary)
            {
                var item = FoodItemsManager.Existing?.GetFoodDetails(food.ItemId) ?? food;
                var amount = entry.Amount - (OnItsWay(item) ? 1 : 0);
                if (amount <= 0) continue;
                if (MakeRow(item.IsDrink ? UIPaths.KInventoryDrinkView : UIPaths.KInventoryFoodView, parent) is not { } row) continue;
                row.ItemId = item.ItemId;
                row.Food = item;
                row.SetButtons("Food", item.DisplayName, item.ShopPrefabName, amount, string.Empty, string.Empty);
                row.SetFood(!item.IsDrink && !item.UseSpoon);
                Hook(row);
                rows.Add(row);
            }
        }
        else if (inventory is not null)
        {
            foreach (var (powerup, entry) in inventory.PowerupItemsDictionary)
            {
                var amount = entry.Amount - (OnItsWay(powerup) ? 1 : 0);
                if (amount <= 0) continue;
                if (MakeRow(UIPaths.KInventoryPowerupView, parent) is not { } row) continue;
                rows.Add(row);
                if (PowerupItemsManager.Existing?.GetPowerupDetails(powerup.ItemId) is not { } item) continue;
                row.ItemId = item.ItemId;
                row.Powerup = item;
                // Every card carries its name: the row template has no text of its own for a refill to keep.
                if (IsRefill(item)) row.SetButtons("Powerup", item.DisplayName, item.ShopPrefabName, amount, string.Empty, string.Empty);
                else row.SetPowerupButtons("Powerup", item.DisplayName, item.ShopPrefabName, amount);
                Hook(row);
            }
        }
        if (MakeRow(UIPaths.KInventoryOpenShopView, parent) is { } shop)
        {
            shop.ItemCoinsButton!.ButtonClicked += (_, _) => OnOpenShopClicked(tab);
            rows.Add(shop);
        }
        foreach (var row in rows) row.Show(null);
    }

    private static SceneObject RowsParent(SceneObject page) => page.GetComponentInChildren<UIGrid>(true)?.SceneObject ?? page;

    private static void Reposition(SceneObject page) => page.GetComponentInChildren<UIGrid>(true)?.Reposition();

    private InventoryItemViewPresenter? MakeRow(string path, SceneObject parent)
    {
        var obj = World.CurrentOrNull?.Resources.Instantiate(path, parent.Transform);
        if (obj is null) return null;
        obj.CleanNameClone();
        obj.Layer = parent.Layer;
        obj.SetLayerRecursively(parent.Layer);
        var row = obj.GetComponent<InventoryItemViewPresenter>();
        if (row?.ItemCoinsButton is null)
        {
            Log.Warning("[PopupInventoryViewController] row template {0} has no row button", path);
            ObjectExtensions.Destroy(obj);
            return null;
        }
        return row;
    }

    private void Hook(InventoryItemViewPresenter row)
    {
        var button = row.ItemCoinsButton!;
        button.ButtonPressed += (_, _) => OnRowPressed(row);
        button.ButtonReleased += (_, _) => OnRowReleased(row);
        button.ButtonClicked += (_, _) => OnRowClicked(row);
    }

    private void ActiveElements(bool active, bool inactiveCurrent)
    {
        foreach (var row in RowsOf(_state))
        {
            if (row.IsDead() || row.ItemCoinsButton is not { } button) continue;
            if (active || (inactiveCurrent && ReferenceEquals(row, _currentItemView))) button.Enable();
            else button.Disable();
        }
    }

    private static int Held(FoodItemDataModel food) => InventoryManager.Existing?.FoodItemsDictionary.GetValueOrDefault(food)?.Amount ?? 0;

    private static int Held(PowerupDataModel powerup) => InventoryManager.Existing?.PowerupItemsDictionary.GetValueOrDefault(powerup)?.Amount ?? 0;

    // The row shows the item as taken while it is on its way; the stack itself is used up when the effect happens.
    private void ShowOneTaken(InventoryItemViewPresenter? row, int held) => RemoveOne(row, Math.Max(0, held - 1));

    private void RemoveOne(InventoryItemViewPresenter? row, int left)
    {
        if (row.IsDead()) return;
        if (left > 0)
        {
            row!.SetAmount(left.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        foodRows.Remove(row!);
        powerupRows.Remove(row!);
        var page = row!.SceneObject.Transform.Parent?.SceneObject;
        row.SceneObject.Transform.DetachToRoot();
        ObjectExtensions.Destroy(row.SceneObject);
        page?.GetComponent<UIGrid>()?.Reposition();
    }

    // ---- gestures ----

    private void OnRowPressed(InventoryItemViewPresenter row)
    {
        if (!_inventoryActive || PopupInventoryView is not { } view) return;
        _currentItemView = row;
        _currentShopFood = row.Food;
        _currentPowerup = row.Powerup;
        view.CheckMovementFinger(true);
    }

    private void OnDragPropButtonClicked(object? sender, EventArgs args)
    {
        if (!_inventoryActive || PopupInventoryView is not { } view || _currentItemView is not { } row) return;
        if (row.PropDummy is not { } dummy) return;
        var path = row.Food is { } food ? "Shop/Food/" + food.PrefabName : row.Powerup is { } p ? "Shop/Powerup/" + p.PrefabName : null;
        if (path is null) return;
        ActiveElements(false, true);
        SoundManager.Existing?.PlayUI(UseSound);
        var model = World.CurrentOrNull?.Resources.Instantiate(path, view.SceneObject.Transform);
        if (model is null) return;
        var at = dummy.Transform.Position;
        model.Transform.Position = at;
        model.Transform.LocalRotation = dummy.Transform.LocalRotation;
        // As big as the row's own model, so it seems to lift straight off the stand.
        model.Transform.LocalScale = dummy.Transform.LossyScale / MathF.Max(view.SceneObject.Transform.LossyScale.X, 1e-6f);
        // On the UI models' layer, as the row's own model is: on the tray's layer the UI pass would not draw it.
        model.SetLayerRecursively(Layers.NameToLayer("Top3DHUD"));
        row.SetDummyVisible(false);
        _foodObjDragged = model;
        view.SetInput(true, model);
    }

    // The carrying finger lifted: the item is used as on the row's release, which then finds nothing left to do.
    private void OnDragPropReleased(object? sender, EventArgs args)
    {
        if (_currentItemView is { } row && _foodObjDragged.IsAlive()) OnRowReleased(row);
    }

    // The carrying finger was cancelled: the model goes, the item stays on its row and the tray takes taps again.
    private void OnDragPropCancelled(object? sender, EventArgs args)
    {
        if (_foodObjDragged.IsAlive()) ObjectExtensions.Destroy(_foodObjDragged);
        _foodObjDragged = null;
        if (!_currentItemView.IsDead()) _currentItemView!.SetDummyVisible(true);
        _currentItemView = null;
        ClearHand();
        InventoryActive = true;
    }

    private void OnRowReleased(InventoryItemViewPresenter row)
    {
        if (PopupInventoryView is { } view)
        {
            view.CheckMovementFinger(false);
            view.ActiveScroll(true);
            view.SetInput(false, null);
        }
        row.SetDummyVisible(true);
        if (row.Food is { } food) ReleaseFood(row, food);
        else if (row.Powerup is { } powerup) ReleasePowerup(row, powerup);
    }

    private void OnRowClicked(InventoryItemViewPresenter row)
    {
        if (!_inventoryActive) return;
        if (row.Food is { } food) TapFood(row, food);
        else if (row.Powerup is { } powerup) TapPowerup(row, powerup);
    }

    // ---- food ----

    private void TapFood(InventoryItemViewPresenter row, FoodItemDataModel food)
    {
        if (!FoodTutorialAllows() || Refused(JudgeFood())) return;
        SoundManager.Existing?.PlayUI(UseSound);
        var model = World.CurrentOrNull?.Resources.Instantiate("Shop/Food/" + food.ShopPrefabName);
        _currentShopFood = food;
        _currentItemView = row;
        if (model is not null) PutFoodOnPlate(model, food.IsDrink, false);
        ShowOneTaken(row, Held(food));
    }

    private void ReleaseFood(InventoryItemViewPresenter row, FoodItemDataModel food)
    {
        if (!FoodTutorialAllows()) return;
        if (_foodObjDragged is not { } dragged)
        {
            // A plain tap follows as a click; only a release with nothing plated lets the food go.
            if (_inventoryActive) _currentShopFood = null;
            return;
        }
        _foodObjDragged = null;
        if (JudgeFood() is not FoodRefusal.None and var refusal)
        {
            ObjectExtensions.Destroy(dragged);
            Refused(refusal);
            return;
        }
        _currentShopFood = food;
        PutFoodOnPlate(dragged, food.IsDrink, false);
        ShowOneTaken(row, Held(food));
    }

    private static bool FoodTutorialAllows() => !HUDTutorial.IsActive || HUDTutorial.StepId == TutorialManager.TutorialStepInventoryFoodButton;

    private static FoodRefusal JudgeFood() => InventoryRules.RefuseFood(
        StatsManager.Existing?.IsFullResource(StatDataModel.EnumStatsType.FOOD) == true,
        PowerupItemsManager.Existing?.HasInfiniteFood == true,
        StatsManager.Existing?.GetStat(StatDataModel.EnumStatsType.STAMINA)?.Value);

    // Shows a refusal; true when the food was refused.
    private bool Refused(FoodRefusal refusal)
    {
        if (refusal == FoodRefusal.Full) RefuseFood();
        else if (refusal == FoodRefusal.Tired) RefuseTired();
        return refusal != FoodRefusal.None;
    }

    // Out of stamina the character will not eat: it sits down tired and the stamina bar shakes, as the gym menu does.

    private void RefuseTired()
    {
        TutorialManager.Existing?.ReleaseTutorialHold(TutorialManager.TutorialShop);
        ClearHand();
        _currentItemView = null;
        Player.Existing?.PlayReaction(AnimationConstants.Reaction.SitTired, true);
        GUIManager.Existing?.HUDStatsBarsViewController?.TwerkEffect(Resource.ResourceType.STAMINA, -1f);
        InventoryActive = true;
    }

    private void RefuseFood()
    {
        // A full character cannot eat: the shop tutorial's plate step lets go.
        TutorialManager.Existing?.ReleaseTutorialHold(TutorialManager.TutorialShop);
        ClearHand();
        _currentItemView = null;
        if (Player.Existing is { } player)
        {
            player.StopCurrentReaction();
            player.SetTriggerAnimation(AnimationConstants.Triggers.FoodFull);
        }
        InventoryActive = true;
    }

    private void PutFoodOnPlate(SceneObject model, bool isDrink, bool isPowerup)
    {
        InventoryActive = false;
        var layer = isPowerup ? ItemLayers.PowerupItems : ItemLayers.FoodItems;
        if (layer >= 0) model.SetLayerRecursively(layer);
        var placer = isDrink || isPowerup ? _drinkPlacer : _foodPlacer;
        if (placer.IsAlive()) model.Transform.SetParent(placer.Transform, false);
        else model.Transform.DetachToRoot();
        model.CleanNameClone();
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = Vector3.One;
        model.AddComponentIfNotFound<BoxCollider>();
        GameEngine.Existing?.EventManager.Raise(new InventoryFoodButtonEvent());
    }

    private void OnFoodEaten(FoodEaten e)
    {
        if (_currentShopFood is not { } food) return;
        DestroyAll(e.FoodItems);
        InventoryManager.Existing?.RemoveItemFromInventory(food, 1);
        food.ApplyEffects(1f);
        _currentShopFood = null;
    }

    // ---- powerups ----

    private void TapPowerup(InventoryItemViewPresenter row, PowerupDataModel powerup)
    {
        if (RefillRefused(powerup, checkInfinite: true))
        {
            RefusePowerup();
            return;
        }
        SetPowerupItem(row, powerup);
    }

    private void ReleasePowerup(InventoryItemViewPresenter row, PowerupDataModel powerup)
    {
        if (_foodObjDragged is not { } dragged)
        {
            if (_inventoryActive) _currentPowerup = null;
            return;
        }
        _foodObjDragged = null;
        if (RefillRefused(powerup, checkInfinite: false))
        {
            ObjectExtensions.Destroy(dragged);
            RefusePowerup();
            return;
        }
        UsePowerup(row, powerup, dragged);
    }

    private void UsePowerup(InventoryItemViewPresenter? row, PowerupDataModel powerup, SceneObject? dragged)
    {
        _currentPowerup = powerup;
        _currentItemView = row;
        var state = GameStateManager.Existing?.currentGameState;
        var use = InventoryRules.UsePowerup(state is GameStateSleep, GameStateManager.Existing?.PlayerIsInGymActivity == true, state is GameStateGym or GameStateBedroom);
        if (use == PowerupUse.AfterWakingUp)
        {
            if (dragged.IsAlive()) ObjectExtensions.Destroy(dragged);
            InventoryActive = false;
            // Nothing is counted now: the use runs again once the character stands up.
            HUDRoomServices.Current.PlayerWakeUp(() => GUIManager.Existing?.PopupInventoryViewController?.SetPowerupItem(null, powerup));
            HideView(null);
            return;
        }
        if (use == PowerupUse.AtOnce)
        {
            if (dragged.IsAlive()) ObjectExtensions.Destroy(dragged);
            var held = Held(powerup);
            InventoryManager.Existing?.RemoveItemFromInventory(powerup, 1);
            powerup.ApplyEffects();
            _currentPowerup = null;
            ShowOneTaken(row, held);
            HideView(null);
            return;
        }
        if (use == PowerupUse.Drunk)
        {
            if (dragged.IsAlive()) ObjectExtensions.Destroy(dragged);
            InventoryActive = false;
            var model = World.CurrentOrNull?.Resources.Instantiate("Shop/Powerup/" + powerup.PrefabName);
            if (model is not null) model.Transform.LocalPosition = OutOfSight;
            HandToDrinkState(model, powerup);
        }
        else
        {
            var model = dragged ?? World.CurrentOrNull?.Resources.Instantiate("Shop/Powerup/" + powerup.PrefabName);
            if (model is not null) PutFoodOnPlate(model, false, true);
        }
        ShowOneTaken(row, Held(powerup));
    }

    // The bedroom and the gym drink the bottle: the character lifts it, and its swallowing raises PowerupConsumed.
    // Without a drinking state (or a bottle) the powerup is drunk at once, so nothing is lost.
    private void HandToDrinkState(SceneObject? model, PowerupDataModel powerup)
    {
        if (GameStateManager.Existing?.currentGameState is GameStateDrinkPowerup drink && model is not null)
        {
            drink.SetPowerup(model);
            return;
        }
        if (!drinkStateMissingLogged)
        {
            drinkStateMissingLogged = true;
            Log.Info("[PopupInventoryViewController] no drinking state for {0}; the powerup applies at once", powerup.ItemId);
        }
        GameEngine.Existing?.EventManager.Raise(new PowerupConsumed { PowerupItems = model is null ? null : [model] });
        ActivateNextStepInventory();
    }

    private static bool RefillRefused(PowerupDataModel powerup, bool checkInfinite) => InventoryRules.RefuseRefill(powerup.EPowerupType,
        StatsManager.Existing?.IsFullResource(StatDataModel.EnumStatsType.STAMINA) == true,
        StatsManager.Existing?.IsFullResource(StatDataModel.EnumStatsType.FOOD) == true,
        PowerupItemsManager.Existing?.HasInfiniteStamina == true,
        PowerupItemsManager.Existing?.HasInfiniteFood == true,
        checkInfinite);

    private void RefusePowerup()
    {
        ClearHand();
        _currentItemView = null;
        Player.Existing?.SetTriggerAnimation(AnimationConstants.Triggers.StaminaFull);
        InventoryActive = true;
    }

    private void OnPowerupConsumed(PowerupConsumed e)
    {
        if (_currentPowerup is not { } powerup) return;
        DestroyAll(e.PowerupItems);
        AdsManager.Existing?.ShowInterstitial("PowerupConsumed");
        InventoryManager.Existing?.RemoveItemFromInventory(powerup, 1);
        powerup.ApplyEffects();
        _currentPowerup = null;
    }

    private static bool IsRefill(PowerupDataModel p) =>
        p.EPowerupType is PowerupDataModel.EnumPowerupType.StaminaRefill or PowerupDataModel.EnumPowerupType.HungerRefill;

    // ---- tabs, shop and other screens ----

    private void OnPowerupsButtonClicked(object? sender, EventArgs args)
    {
        if (BaseViewPresenter.HasTutorialActive) return;
        ActivateShopState(EInventoryState.Powerups);
        ShowTab();
        ActiveElements(_inventoryActive, false);
    }

    private void OnFoodButtonClicked(object? sender, EventArgs args)
    {
        if (BaseViewPresenter.HasTutorialActive) return;
        var state = GameStateManager.Existing?.currentGameState;
        var route = InventoryRules.RouteFoodButton(state is GameStateSleep, RoomStates.RoomOf(state) == EGameState.Kitchen);
        if (route == FoodButtonRoute.FoodTab)
        {
            ActivateShopState(EInventoryState.Food);
            ShowTab();
            ActiveElements(_inventoryActive, false);
            return;
        }
        if (route == FoodButtonRoute.WakeUpThenKitchen)
        {
            HUDRoomServices.Current.PlayerWakeUp(() =>
            {
                Player.Existing?.ResetCameraPosition();
                GoToKitchen();
            });
            HideView(null);
            return;
        }
        GoToKitchen();
        HideView(null);
    }

    private static void GoToKitchen()
    {
        var rooms = HUDRoomServices.Current;
        if (BaseViewPresenter.HasTutorialActive || rooms.IsShopTutorialFinished || !rooms.CheckAndApplyShopTutorial(true, "KitchenButton"))
        {
            if (RoomStates.Create(RoomStates.Kitchen) is { } kitchen) GameStateManager.Existing?.ChangeGameState(kitchen);
            return;
        }
        GUIManager.Existing?.ActiveHUDGameStates(true, EGameState.Bedroom);
    }

    private void OnOpenShopClicked(EInventoryState tab)
    {
        if (HasItemInHand || BaseViewPresenter.HasTutorialActive) return;
        HideView(null);
        GUIManager.Existing?.ActivePopupShop(true, tab == EInventoryState.Food ? MenuTabs.ShopFood : ShopPowerupsTab);
    }

    private void OnShopShown(ShopShown e) => HideView(null);

    private void OnPopupStatsActive(PopupStatsActive e)
    {
        if (e.Active)
        {
            if (!IsShown) return;
            _hiddenByAnotherPanel = true;
            HideView(null);
            return;
        }
        if (!_hiddenByAnotherPanel) return;
        _hiddenByAnotherPanel = false;
        ShowView(null);
    }

    // A room change cuts any use short: the hand is let go and the rows work again.
    private void OnChangeNewState(ChangeNewState e)
    {
        ClearHand();
        InventoryActive = true;
    }

    // ---- helpers ----

    // Plated or handed to the room and not yet eaten or drunk: its stack still holds it.
    private bool OnItsWay(ShopItemDataModel item) => !_inventoryActive && (ReferenceEquals(item, _currentShopFood) || ReferenceEquals(item, _currentPowerup));

    private bool HasItemInHand => _currentShopFood is not null || _currentPowerup is not null;

    private void ClearHand()
    {
        _currentShopFood = null;
        _currentPowerup = null;
    }

    private void Listen()
    {
        var bus = GameEngine.Existing?.EventManager;
        if (bus is null) return;
        bus.RemoveListener<FoodEaten>(OnFoodEaten);
        bus.RemoveListener<PowerupConsumed>(OnPowerupConsumed);
        bus.RemoveListener<PopupStatsActive>(OnPopupStatsActive);
        bus.RemoveListener<ShopShown>(OnShopShown);
        bus.RemoveListener<ChangeNewState>(OnChangeNewState);
        bus.AddListener<FoodEaten>(OnFoodEaten);
        bus.AddListener<PowerupConsumed>(OnPowerupConsumed);
        bus.AddListener<PopupStatsActive>(OnPopupStatsActive);
        bus.AddListener<ShopShown>(OnShopShown);
        bus.AddListener<ChangeNewState>(OnChangeNewState);
    }

    private static void DestroyAll(List<SceneObject>? objects)
    {
        if (objects is null) return;
        foreach (var obj in objects)
            if (obj.IsAlive()) ObjectExtensions.Destroy(obj);
    }

    private static bool IsPowerupRoom(GameStateManager.GameState? state) => state is GameStateGym or GameStateBedroom or GameStateSleep;

    private static EGameState? RoomBarOf(GameStateManager.GameState? state) => state switch
    {
        GameStateEatandDrink => EGameState.Kitchen,
        GameStateGym => EGameState.Gym,
        GameStateBedroom or GameStateSleep => EGameState.Bedroom,
        _ => null,
    };

    private static SceneObject? FindWithTag(string tag)
    {
        if (World.CurrentOrNull is not { } world) return null;
        foreach (var root in world.Roots)
            if (FindTagged(root.Transform, tag) is { } hit) return hit;
        return null;
    }

    private static SceneObject? FindTagged(Transform t, string tag)
    {
        if (t.SceneObject.Tag == tag) return t.SceneObject;
        for (var i = 0; i < t.ChildCount; i++)
            if (FindTagged(t.GetChild(i), tag) is { } hit) return hit;
        return null;
    }

    private static SceneObject? FindDeep(Transform t, string parentName, string childName)
    {
        // The row's panel sits inside its card button, not straight under the row.
        if (t.SceneObject.Name == parentName && t.FindDeep(childName)?.SceneObject is { } hit) return hit;
        for (var i = 0; i < t.ChildCount; i++)
            if (FindDeep(t.GetChild(i), parentName, childName) is { } found) return found;
        return null;
    }
}
