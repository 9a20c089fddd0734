/*
 * Plays the inventory tray end to end: a local backend sells the items, the booted game shows them
 * and the tests tap or drag them. Own buys stacks, EnterKitchen seats the character, Open shows a
 * tab, and Tap or DragUp uses a row. Using an item has two stages that the tests keep apart: the
 * row's label drops at once, while the amount in the inventory follows when the backend has
 * consumed the item. Tap calls the button's events directly, whereas DragUp moves the scripted
 * pointer and so depends on the frames stepped in between.
 */
using System.Numerics;
using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.Services;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Popups;
using Quorvel.UI;
using static Quorvel.Body.StatDataModel;

namespace Quorvel.Game.Tests.Popups;

/// <summary>The inventory tray in the booted game: its tabs, tap and drag use of food and powerups, and its closing.</summary>
public sealed class InventoryPopupTests : IDisposable
{
    /// <summary>
    /// A new game already holds one apple, so after buying one the tests expect an amount of 2.
    /// </summary>
    private const string Apple = "com.quorvel2.food_apple";
    private readonly BackendGame game;
    /// <summary>
    /// The height of 960 is repeated in DragUp, where positions are turned upside down; change both
    /// together.
    /// </summary>
    private readonly ScriptedInput input = new() { ScreenSize = (540, 960) };

    /// <summary>
    /// Waits for the splash screen to leave, so that it can't lie over the tray when a finger
    /// presses on a row.
    /// </summary>
    public InventoryPopupTests()
    {
        game = BackendGame.Start();
        game.World.InputSource = input;
        game.RunToBedroom();
        Assert.True(game.RunUntil(() => !game.GUI.HUDSplashScreenViewController.IsShown, 400));
    }

    public void Dispose() => game.Dispose();

    private static InventoryManager Inventory => InventoryManager.Existing!;

    private static Quorvel.Core.EventManager Bus => Quorvel.Core.GameEngine.Existing!.EventManager;

    private PopupInventoryViewController Popup => game.GUI.PopupInventoryViewController!;

    private static FoodItemDataModel Food(string id) => FoodItemsManager.Existing!.GetFoodDetails(id)!;

    private static PowerupDataModel Powerup(string id) => PowerupItemsManager.Existing!.GetPowerupDetails(id)!;

    private static float FoodStat => StatsManager.Existing!.GetStat(EnumStatsType.FOOD)!.Value;

    // Buys items through the local backend, so their stacks are real ones it can consume.
    private void Own(params (string Id, int Count)[] items)
    {
        foreach (var (id, count) in items)
        {
            // Read again for each entry, so that stock the game starts with, or an earlier entry
            // for the same item, is counted in.
            var have = Count(id);
            for (var i = 0; i < count; i++)
            {
                // Turns true on a successful purchase alone. A refused one leaves it false, and
                // the wait then runs out with the item's name in the message.
                var done = false;
                // The id's text decides which manager supplies the model, and the model supplies
                // the price the backend is asked to charge.
                ShopItemDataModel item = id.Contains("powerup") ? Powerup(id) : Food(id);
                game.Backend.PurchaseItem(id, (int)item.Coins, (ok, _, _, _, _) => done = ok);
                Assert.True(game.RunUntil(() => done), "could not buy " + id);
            }
            // The purchase answer can come before the inventory shows the new stack, so the amount
            // is waited for separately.
            Assert.True(game.RunUntil(() => Count(id) == have + count), id + " not in the inventory");
        }
    }

    /// <summary>
    /// The dictionaries are keyed by model, so this searches by id, food first. An item without a
    /// stack counts as 0.
    /// </summary>
    private static int Count(string id)
    {
        foreach (var (food, entry) in Inventory.FoodItemsDictionary) if (food.ItemId == id) return entry.Amount;
        foreach (var (powerup, entry) in Inventory.PowerupItemsDictionary) if (powerup.ItemId == id) return entry.Amount;
        return 0;
    }

    // Through the kitchen room, as the room bar goes: the scene with its table anchors, then the seat at the table.
    private void EnterKitchen()
    {
        game.States.ChangeGameState(new GameStateKitchen());
        // The kitchen state hands over to the eating state by itself. Waiting for its Prop as well
        // makes sure the seat is ready for food.
        Assert.True(game.RunUntil(() => game.States.currentGameState is GameStateEatandDrink { Prop: not null }, 900));
        game.Step(5);
    }

    private void Open(EInventoryState tab)
    {
        // Checks that the tray is up, but not on which tab: asking for food in the bedroom gives
        // the powerups page.
        game.GUI.ActivateInventory(true, (int)tab);
        game.Step(20);
        Assert.True(game.GUI.IsInventoryShown());
    }

    /// <summary>
    /// Single fails if the item has no row or has two, so each lookup also checks that a stack has
    /// one row.
    /// </summary>
    private InventoryItemViewPresenter Row(EInventoryState tab, string id) => Popup.RowsOf(tab).Single(r => r.ItemId == id);

    private static void Tap(InventoryItemViewPresenter row)
    {
        // The order matters: press picks the item, release ends the press and click uses it.
        var button = row.ItemCoinsButton!;
        button.OnButtonPressed();
        button.OnButtonReleased();
        button.OnButtonClicked();
    }

    // Presses a row with the finger and slides it straight up until the item lifts off; the finger stays down.
    private void DragUp(InventoryItemViewPresenter row)
    {
        // Each canvas has its own camera, so the position is worked out with the one above this
        // row.
        var camera = row.SceneObject.GetComponentInParent<Platform.UI.UICamera>()!;
        var screen = camera.WorldToScreen(row.ItemCoinsButton!.SceneObject.Transform.Position);
        // The pointer counts from the top and the camera from the bottom, hence the turn around
        // 960.
        var start = new Vector2(screen.X, 960f - screen.Y);
        input.Pointer = start;
        input.PointerDown = true;
        // The press needs a step of its own at the starting point, so that the row picks its item
        // before the finger moves.
        game.Step();
        // Used for the failure message: it names what lay under the finger if the row didn't get
        // the press. HitTest takes the position unturned.
        var hit = Platform.UI.UIEventSystem.Of(game.World).HitTest(new Vector2(screen.X, screen.Y));
        Assert.True(Popup.CurrentShopFood is not null || Popup.CurrentPowerup is not null, $"hit {hit?.Name} parent {hit?.Transform.Parent?.SceneObject.Name} at {screen}");
        for (var i = 1; i <= 8; i++)
        {
            // Moves 15 a frame, 120 in all, straight up. A smaller pointer Y is higher on the
            // screen.
            input.Pointer = start - new Vector2(0f, 15f * i);
            game.Step();
        }
        Assert.NotNull(Popup.DraggedModel);
    }

    /// <summary>
    /// Tests set a low value so that a full stat can't refuse the food and a later rise can be
    /// seen.
    /// </summary>
    private void SetFoodStat(float value)
    {
        var stat = StatsManager.Existing!.GetStat(EnumStatsType.FOOD)!;
        stat.Value = value;
    }

    /// <summary>
    /// The rows sit on both sides of each limit. A length of 49 is undecided and 50 is enough; 44
    /// and 316 degrees still lift the item, while 45 and 315 already count as a discard, so the
    /// upward cone leaves out its edges.
    /// </summary>
    [Theory]
    [InlineData(0f, 49f, PopupInventoryViewPresenter.EGesture.Undecided)]
    [InlineData(0f, 50f, PopupInventoryViewPresenter.EGesture.Drag)]
    [InlineData(44f, 100f, PopupInventoryViewPresenter.EGesture.Drag)]
    [InlineData(45f, 100f, PopupInventoryViewPresenter.EGesture.Discard)]
    [InlineData(315f, 100f, PopupInventoryViewPresenter.EGesture.Discard)]
    [InlineData(316f, 100f, PopupInventoryViewPresenter.EGesture.Drag)]
    [InlineData(180f, 100f, PopupInventoryViewPresenter.EGesture.Discard)]
    [InlineData(90f, 100f, PopupInventoryViewPresenter.EGesture.Discard)]
    public void AFingerLiftsTheItemOnlyWhenItMovesFarEnoughUpward(float degrees, float length, PopupInventoryViewPresenter.EGesture expected)
    {
        // Angles measured clockwise from straight up; exact multiples of 45 are rounded to the nearest float first.
        var radians = degrees * MathF.PI / 180f;
        // Here Y grows upward, unlike the pointer. Sine goes to X and cosine to Y, so 90 degrees
        // gives about (100, 0), a move to the right.
        var move = degrees == 0f ? new Vector2(0f, length) : new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * length;
        // Rounded sine and cosine could fall on either side of the limit; equal parts put the move
        // exactly on the diagonal. It is about 141 long, still well past the minimum.
        if (degrees is 45f) move = new Vector2(100f, 100f);
        if (degrees is 315f) move = new Vector2(-100f, 100f);
        Assert.Equal(expected, PopupInventoryViewPresenter.ClassifyMove(move, out _));
    }

    [Fact]
    public void InTheBedroomTheTrayOpensOnPowerupsWithARowPerStackAndTheShopShortcut()
    {
        // The apple is bought to show that the tray leaves food out in the bedroom even when the
        // player owns some.
        Own(("com.quorvel2.powerup_stamina", 2), (Apple, 1));
        Open(EInventoryState.Food);
        Assert.Equal(EInventoryState.Powerups, Popup.State);
        var rows = Popup.RowsOf(EInventoryState.Powerups);
        // One row for the two stamina refills, which share a stack, and one for the shop shortcut.
        // The shortcut comes last and has an empty id.
        Assert.Equal(2, rows.Count);
        Assert.Equal(string.Empty, rows[^1].ItemId);
        Assert.Equal("2", Row(EInventoryState.Powerups, "com.quorvel2.powerup_stamina").CoinsLabel!.Text);
        Assert.Empty(Popup.RowsOf(EInventoryState.Food));
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(false, EInventoryState.Food, EInventoryState.Powerups)]
    [InlineData(false, EInventoryState.Powerups, EInventoryState.Powerups)]
    [InlineData(true, EInventoryState.Food, EInventoryState.Food)]
    [InlineData(true, EInventoryState.Powerups, EInventoryState.Powerups)]
    public void TheTrayHighlightsTheTabWhosePageItShows(bool kitchen, EInventoryState asked, EInventoryState shown)
    {
        if (kitchen)
        {
            EnterKitchen();
            // The kitchen brings the tray up by itself. It is put away first, so that Open shows
            // it anew on the tab asked for.
            game.GUI.ActivateInventory(false, 0);
            game.Step(30);
        }
        Open(asked);
        var view = Popup.PopupInventoryView!;
        Assert.Equal(shown, Popup.State);
        Assert.Equal(shown, view.CurrentState);
        // Sorts the two buttons by role, so that the checks below read the same for either tab.
        var (open, other) = shown == EInventoryState.Food ? (view.FoodButton!, view.PowerupsButton!) : (view.PowerupsButton!, view.FoodButton!);
        Assert.True(view.InventoryContainerViewList[(int)shown].ActiveInHierarchy);
        // There are two pages, with indexes 0 and 1, so 1 minus the shown index is the hidden one.
        Assert.False(view.InventoryContainerViewList[1 - (int)shown].ActiveInHierarchy);
        // The open tab stands out at full colour with a white caption; the other rests faded.
        Assert.False(open.IsEnabled);
        // The open tab's button is switched off and the other can be pressed, so a tap always
        // changes the page.
        Assert.True(other.IsEnabled);
        Assert.Equal(Platform.Rendering.Color.White, open.Button!.Target!.Color);
        Assert.Equal(Content.Popups.PopupInventoryViewTemplate.PressableTab, other.Button!.Target!.Color);
        Assert.Equal(Platform.Rendering.Color.White, open.ButtonLabel!.Color);
        Assert.NotEqual(Platform.Rendering.Color.White, other.ButtonLabel!.Color);
    }

    [Fact]
    public void TheRefillCardsShowTheirNames()
    {
        Own(("com.quorvel2.powerup_stamina", 1), ("com.quorvel2.powerup_hunger", 1));
        Open(EInventoryState.Powerups);
        Assert.Equal("Stamina refill", Row(EInventoryState.Powerups, "com.quorvel2.powerup_stamina").ItemNameLabel!.Text);
        Assert.Equal("Hunger refill", Row(EInventoryState.Powerups, "com.quorvel2.powerup_hunger").ItemNameLabel!.Text);
    }

    [Fact]
    public void TheArrowsScrollAFullTrayAndGreyAtItsEnds()
    {
        Quorvel.Game.Tests.Harness.LevelFixture.Reach(2); // the carrot and the water are sold from level 2
        // Five kinds of food, plus the starting apple and the shop shortcut, are more cards than
        // the page can show at once.
        Own(("com.quorvel2.food_banana", 1), ("com.quorvel2.food_burger", 1), ("com.quorvel2.drink_milk", 1),
            ("com.quorvel2.food_carrot", 1), ("com.quorvel2.drink_water", 1));
        // No Open call is needed here, since the tray comes up with the kitchen, on its food page.
        EnterKitchen();
        var view = Popup.PopupInventoryView!;
        var left = view.LeftArrows[(int)EInventoryState.Food];
        var right = view.RightArrows[(int)EInventoryState.Food];
        var cards = view.PageScrollViews[(int)EInventoryState.Food];
        Assert.True(Popup.RowsOf(EInventoryState.Food).Count > 4);
        // Lets the page settle, so that the arrows' colours and the list's resting position are
        // final when read.
        game.Step(30);
        Assert.True(left.SceneObject.ActiveInHierarchy && right.SceneObject.ActiveInHierarchy);
        // The list starts at its left end, so the left arrow is grey and the right one can be
        // used.
        Assert.Equal(PopupInventoryViewPresenter.ArrowAtEnd, left.Button!.DefaultColor);
        Assert.Equal(Platform.Rendering.Color.White, right.Button!.DefaultColor);

        // On to the far end: the list moves left and only the right arrow greys.
        var start = cards.Transform.LocalPosition.X;
        // Clicks on until the end is surely reached, with 40 steps after each click for the list
        // to come to rest. Clicks past the end must not move it further.
        for (var i = 0; i < 6; i++)
        {
            right.OnButtonClicked();
            game.Step(40);
        }
        // Cards further right come into view when the list itself moves left, so its X has to
        // fall.
        Assert.True(cards.Transform.LocalPosition.X < start - 100f, $"list at {cards.Transform.LocalPosition.X}, from {start}");
        Assert.Equal(Platform.Rendering.Color.White, left.Button!.DefaultColor);
        Assert.Equal(PopupInventoryViewPresenter.ArrowAtEnd, right.Button!.DefaultColor);

        for (var i = 0; i < 6; i++)
        {
            left.OnButtonClicked();
            game.Step(40);
        }
        // Allows a difference of 1, as the scrolling may not stop on exactly the same fraction.
        Assert.Equal(start, cards.Transform.LocalPosition.X, 1f);
        Assert.Equal(PopupInventoryViewPresenter.ArrowAtEnd, left.Button!.DefaultColor);
        Assert.Equal(Platform.Rendering.Color.White, right.Button!.DefaultColor);
    }

    [Fact]
    public void ATrayThatHoldsEveryCardGreysBothArrows()
    {
        // Nothing is bought, so the few cards fit on the page and there is nowhere to scroll in
        // either direction.
        Open(EInventoryState.Powerups);
        game.Step(10);
        var view = Popup.PopupInventoryView!;
        var page = (int)EInventoryState.Powerups;
        Assert.True(view.LeftArrows[page].SceneObject.ActiveInHierarchy);
        Assert.Equal(PopupInventoryViewPresenter.ArrowAtEnd, view.LeftArrows[page].Button!.DefaultColor);
        Assert.Equal(PopupInventoryViewPresenter.ArrowAtEnd, view.RightArrows[page].Button!.DefaultColor);
        // The food page's arrow hides along with its page; grey is for the ends of the page that
        // is showing.
        Assert.False(view.LeftArrows[(int)EInventoryState.Food].SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void InTheKitchenATappedFoodIsPlatedOnceAndItsEffectsApplyOnceWhenEaten()
    {
        Own((Apple, 1));
        EnterKitchen();
        // 20 is low enough for the character to accept the apple, and is the value the result is
        // compared with.
        SetFoodStat(20f);
        Open(EInventoryState.Food);
        Tap(Row(EInventoryState.Food, Apple));
        // The row shows the apple taken at once; its stack is used up only when the apple is eaten.
        Assert.Equal("1", Row(EInventoryState.Food, Apple).CoinsLabel!.Text);
        game.Step(10);
        // The label already says 1, but the stack still holds 2, because a plated apple isn't
        // consumed yet.
        Assert.Equal(2, Inventory.FoodItemsDictionary[Food(Apple)].Amount);
        // While the character eats, the tray accepts no further item.
        Assert.False(Popup.InventoryActive);
        var foodLayer = Layers.NameToLayer("FoodItems");
        // Counts just the topmost objects on the food layer. A plated apple built of several parts
        // on that layer is one object here, so Single fails if it was plated twice.
        Assert.Single(game.World.Roots.SelectMany(Descendants), o => o.Layer == foodLayer && o.Transform.Parent?.SceneObject.Layer != foodLayer);
        var eaten = 0;
        // The listener is added before the long wait, so no bite can be missed.
        Bus.AddListener<FoodEaten>(_ => eaten++);

        // The back key closes the tray while the character eats; the plated apple still counts, once.
        game.GUI.ActivateInventory(false, 0);
        Assert.True(game.RunUntil(() => eaten > 0, 900), "the apple was not eaten");
        var after = FoodStat;
        Assert.True(after > 20f, $"food {after}");
        // Raises the event a second time by hand with no food in it. The stat must not move, which
        // shows that the effects aren't applied again.
        Bus.Raise(new FoodEaten { FoodItems = [] });
        Assert.Equal(after, FoodStat);
        // The consumption goes through the backend, so the amount drops some steps after the
        // event. The 30 steps that follow would reveal a second one.
        Assert.True(game.RunUntil(() => Inventory.FoodItemsDictionary[Food(Apple)].Amount == 1));
        game.Step(30);
        Assert.Equal(1, Inventory.FoodItemsDictionary[Food(Apple)].Amount);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void WithFoodFullOrInfiniteATapIsRefusedAndNothingIsUsed(bool statFull, bool infinite)
    {
        Own((Apple, 1));
        EnterKitchen();
        Open(EInventoryState.Food);
        var stat = StatsManager.Existing!.GetStat(EnumStatsType.FOOD)!;
        PowerupItemsManager.Existing!.HasInfiniteFood = infinite;
        game.Step();
        // With infinite food the stat is kept at a third, so that the refusal can come from the
        // flag alone. In the other case the stat stands at its maximum.
        stat.Value = statFull ? stat.Max : stat.Max / 3f;
        Tap(Row(EInventoryState.Food, Apple));
        game.Step(30);
        Assert.Equal(2, Inventory.FoodItemsDictionary[Food(Apple)].Amount);
        // A refusal must leave the tray usable and no item picked; otherwise the next tap would be
        // blocked.
        Assert.True(Popup.InventoryActive);
        Assert.Null(Popup.CurrentShopFood);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OutOfStaminaAFoodIsRefusedAndKeptAndTheTrayTakesTheNextItemAtOnce(bool drag)
    {
        Own((Apple, 1));
        var stamina = StatsManager.Existing!.GetStat(EnumStatsType.STAMINA)!;
        // Stamina is emptied before the kitchen is entered, so the character is already too tired
        // when it sits down.
        stamina.Value = 0f;
        EnterKitchen();
        SetFoodStat(20f);
        Open(EInventoryState.Food);
        // The whole bar shakes, not the icon, so the test watches the icon's parent.
        var bar = game.GUI.HUDStatsBarsViewController!.HUDBarsPresenter!.GetResourceIcon(Resource.ResourceType.STAMINA)!.Parent!;

        var row = Row(EInventoryState.Food, Apple);
        if (drag)
        {
            // DragUp leaves the finger down, so the item is dropped here by lifting it. Both ways
            // must end in the same refusal.
            DragUp(row);
            input.PointerDown = false;
        }
        else Tap(row);
        // Four steps are enough for the refusal to begin and few enough to catch the bar in the
        // middle of its shake.
        game.Step(4);

        // The character sits down tired and the stamina bar shakes; the apple stays on its row, usable.
        Assert.True(Player.Existing!.IsPlayingReaction(AnimationConstants.Reaction.SitTired));
        // An unturned bar has the identity rotation, so any other value means that it is shaking.
        Assert.NotEqual(Quaternion.Identity, bar.LocalRotation);
        Assert.True(Popup.InventoryActive);
        Assert.Null(Popup.CurrentShopFood);
        Assert.Null(Popup.DraggedModel);
        Assert.Equal("2", Row(EInventoryState.Food, Apple).CoinsLabel!.Text);
        Assert.True(Row(EInventoryState.Food, Apple).ItemCoinsButton!.IsEnabled);
        game.Step(60);
        Assert.Equal(2, Inventory.FoodItemsDictionary[Food(Apple)].Amount);
        // Nothing on the food layer means that the refused apple wasn't plated at all.
        Assert.DoesNotContain(game.World.Roots.SelectMany(Descendants), o => o.Layer == Layers.NameToLayer("FoodItems"));

        // Rested, the same row feeds the character and only then uses the apple up.
        stamina.Value = stamina.Max / 2f;
        // The tired reaction has to end before the character can take the next item.
        game.Step(200);
        Tap(Row(EInventoryState.Food, Apple));
        var eaten = 0;
        Bus.AddListener<FoodEaten>(_ => eaten++);
        Assert.True(game.RunUntil(() => eaten > 0, 900), "the apple was not eaten");
        Assert.True(game.RunUntil(() => Inventory.FoodItemsDictionary[Food(Apple)].Amount == 1));
        Assert.True(FoodStat > 20f, $"food {FoodStat}");
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void OutOfStaminaInTheKitchenAStaminaRefillIsStillDrunk()
    {
        const string refill = "com.quorvel2.powerup_stamina";
        Own((refill, 1));
        var stamina = StatsManager.Existing!.GetStat(EnumStatsType.STAMINA)!;
        stamina.Value = 0f;
        EnterKitchen();
        // Puts away the food page that came up with the kitchen, so that the tray opens again on
        // powerups.
        game.GUI.ActivateInventory(false, 0);
        game.Step(30);
        Open(EInventoryState.Powerups);
        Tap(Row(EInventoryState.Powerups, refill));
        // Waits for both signs: the refill has taken effect and the tray accepts items again.
        // Either alone could be true in the middle of the drink.
        Assert.True(game.RunUntil(() => stamina.Value > 0f && Popup.InventoryActive, 900), $"stamina {stamina.Value}, active {Popup.InventoryActive}");
        Assert.True(game.RunUntil(() => Inventory.GetPowerupItemAmount(PowerupDataModel.EnumPowerupType.StaminaRefill) == 0));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void AFoodPlatedButNotEatenBeforeTheRoomChangesIsNotUsedUp()
    {
        Own((Apple, 1));
        EnterKitchen();
        SetFoodStat(20f);
        Open(EInventoryState.Food);
        Tap(Row(EInventoryState.Food, Apple));
        Assert.Equal("1", Row(EInventoryState.Food, Apple).CoinsLabel!.Text);
        // Leaves for the gym in the same frame as the tap, long before the apple could be eaten.
        game.States.ChangeGameState(new GameStateGym());
        Assert.True(game.RunUntil(() => game.InState<GameStateGym>(), 600));
        game.Step(60);
        // The stack is still 2: the label had gone down, but the use was given up along with the
        // kitchen. The tray must also be free again, with no food left as the current one.
        Assert.Equal(2, Inventory.FoodItemsDictionary[Food(Apple)].Amount);
        Assert.True(Popup.InventoryActive);
        Assert.Null(Popup.CurrentShopFood);
    }

    [Fact]
    public void TheLastOfAStackRemovesItsRowAndTheShortcutStays()
    {
        
        // Nothing is bought here; the single apple a new game starts with is the last of its
        // stack.
        EnterKitchen();
        SetFoodStat(10f);
        Open(EInventoryState.Food);
        Tap(Row(EInventoryState.Food, Apple));
        // Read without a step after the tap, so the row must go at once and not when the apple has
        // been eaten. What remains is the shortcut with its empty id.
        var rows = Popup.RowsOf(EInventoryState.Food);
        Assert.Single(rows);
        Assert.Equal(string.Empty, rows[0].ItemId);
    }

    [Fact]
    public void DraggingAnAppleUpwardInTheKitchenFeedsTheCharacter()
    {
        Own((Apple, 1));
        EnterKitchen();
        SetFoodStat(20f);
        Open(EInventoryState.Food);
        DragUp(Row(EInventoryState.Food, Apple));
        // Drawn by the UI pass among the tray's models, not left out on the tray's own layer.
        Assert.NotEqual(0, Platform.UI.UIPanel.ModelLayerMask & (1 << Popup.DraggedModel!.Layer));
        var eaten = 0;
        Bus.AddListener<FoodEaten>(_ => eaten++);
        // Lifting the finger is what uses the item. The two steps let the input be read and the
        // drag be closed.
        input.PointerDown = false;
        game.Step(2);

        Assert.Null(Popup.DraggedModel);
        Assert.Equal("1", Row(EInventoryState.Food, Apple).CoinsLabel!.Text);
        // The character eats the plated apple at the table; its effects and its use come with the last bite.
        Assert.True(game.RunUntil(() => eaten > 0, 900), "the apple was not eaten");
        Assert.True(game.RunUntil(() => Inventory.FoodItemsDictionary[Food(Apple)].Amount == 1));
        Assert.True(FoodStat > 20f, $"food {FoodStat}");
        // One more second of play shows that the apple is neither eaten nor consumed a second
        // time.
        game.Step(60);
        Assert.Equal(1, eaten);
        Assert.Equal(1, Inventory.FoodItemsDictionary[Food(Apple)].Amount);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALiftedFingerUsesTheDraggedItemAndACancelledOnePutsItBack(bool cancel)
    {
        Own((Apple, 1));
        EnterKitchen();
        SetFoodStat(20f);
        Open(EInventoryState.Food);
        DragUp(Row(EInventoryState.Food, Apple));
        // Kept in a variable because the popup drops its reference when the drag ends, while the
        // test still has to check that the model was destroyed.
        var model = Popup.DraggedModel!;
        var before = model.Transform.Position;
        // Moves 40 left and 60 up from the end of DragUp, to show that the model follows a finger
        // that is already dragging.
        input.Pointer -= new Vector2(40f, 60f);
        game.Step();
        // The model follows the finger of the frame's touch snapshot.
        Assert.Equal(input.Pointer.X, MultiTouchInput.touches[0].position.X);
        Assert.NotEqual(before, model.Transform.Position);

        if (cancel)
        {
            // Cancels the touch while the pointer is still down. The extra move of 10 must not
            // lift the item again.
            MultiTouchInput.CancelTouch(MultiTouchInput.touches[0].fingerId);
            input.Pointer -= new Vector2(0f, 10f);
            game.Step();
            Assert.Null(Popup.DraggedModel);
            Assert.False(model.IsAlive());
            Assert.Null(Popup.CurrentShopFood);
            Assert.True(Popup.InventoryActive);
            // The row hides its own picture while the item is being dragged, so a cancelled drag
            // has to show it again.
            Assert.True(Row(EInventoryState.Food, Apple).PropDummy!.ActiveSelf);
        }
        // After a cancel this lift must do nothing; in the other case it uses the apple.
        input.PointerDown = false;
        game.Step(2);
        Assert.Null(Popup.DraggedModel);
        // If the view still watched the finger, the swipe below could lift an item that nobody
        // pressed.
        Assert.False(Popup.PopupInventoryView!.IsWatchingFinger);

        // Afterwards a swipe anywhere lifts nothing.
        input.Pointer = new Vector2(270f, 300f);
        input.PointerDown = true;
        game.Step();
        for (var i = 1; i <= 6; i++)
        {
            // Six moves of 20 make 120 upward, as far as DragUp goes, so the swipe isn't refused
            // merely for being short.
            input.Pointer -= new Vector2(0f, 20f);
            game.Step();
        }
        input.PointerDown = false;
        game.Step(60);
        Assert.Null(Popup.DraggedModel);
        if (cancel)
        {
            Assert.Equal(2, Inventory.FoodItemsDictionary[Food(Apple)].Amount);
            Assert.Equal("2", Row(EInventoryState.Food, Apple).CoinsLabel!.Text);
            Assert.True(Popup.InventoryActive);
        }
        else
        {
            var eaten = 0;
            Bus.AddListener<FoodEaten>(_ => eaten++);
            // The listener is added late, after the swipe and its waiting time, and may miss the
            // event. The lowered amount therefore counts as a sign too.
            Assert.True(game.RunUntil(() => eaten > 0 || Inventory.FoodItemsDictionary[Food(Apple)].Amount == 1, 900), "the apple was not eaten");
            Assert.True(game.RunUntil(() => Inventory.FoodItemsDictionary[Food(Apple)].Amount == 1));
        }
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void InTheBedroomAStaminaRefillIsDrunkOnceAndAFullStatRefusesIt()
    {
        Own(("com.quorvel2.powerup_stamina", 2));
        Open(EInventoryState.Powerups);
        var stamina = StatsManager.Existing!.GetStat(EnumStatsType.STAMINA)!;
        // A stat at its maximum leaves nothing to refill, so the tap must be refused and both
        // bottles kept.
        stamina.Value = stamina.Max;
        Tap(Row(EInventoryState.Powerups, "com.quorvel2.powerup_stamina"));
        Assert.Equal(2, Inventory.GetPowerupItemAmount(PowerupDataModel.EnumPowerupType.StaminaRefill));

        // The refusal's shrug plays out before the next tap.
        game.Step(150);
        stamina.Value = 10f;
        Tap(Row(EInventoryState.Powerups, "com.quorvel2.powerup_stamina"));
        // Unlike food, a powerup leaves its stack at the start: the amount is already 1 while the
        // character is still drinking.
        Assert.True(game.RunUntil(() => Inventory.GetPowerupItemAmount(PowerupDataModel.EnumPowerupType.StaminaRefill) == 1), "amount " + Inventory.GetPowerupItemAmount(PowerupDataModel.EnumPowerupType.StaminaRefill));
        // The bedroom drinks the bottle; the refill applies when it is swallowed, and the tray takes taps again after.
        var bedroom = Assert.IsType<GameStateBedroom>(game.States.currentGameState);
        Assert.False(Popup.InventoryActive);
        // The current powerup is cleared and the tray is freed when the drink is over. The message
        // lists every stage, so a timeout shows where it stopped.
        Assert.True(game.RunUntil(() => Popup.CurrentPowerup is null && Popup.InventoryActive, 600), $"drink state {bedroom.DrinkState}, powerup {Popup.CurrentPowerup?.ItemId}, active {Popup.InventoryActive}, stamina {stamina.Value}, ads {game.Log.Count("[AdsManager] Placement: PowerupConsumed")}");
        Assert.True(stamina.Value > 10f);
        Assert.Equal(1, game.Log.Count("[AdsManager] Placement: PowerupConsumed"));
        // Stamina may fall by itself in the next 120 steps, so the check allows a lower value. A
        // higher one would mean that the refill was applied twice.
        var drunk = stamina.Value;
        game.Step(120);
        Assert.Equal(1, Inventory.GetPowerupItemAmount(PowerupDataModel.EnumPowerupType.StaminaRefill));
        Assert.Equal(1, game.Log.Count("[AdsManager] Placement: PowerupConsumed"));
        Assert.True(stamina.Value <= drunk);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void AsleepAPowerupWakesTheCharacterAndIsUsedOnlyOnceItStandsInTheBedroom()
    {
        const string hunger = "com.quorvel2.powerup_hunger";
        Own((hunger, 1));
        SetFoodStat(10f);
        var stamina = StatsManager.Existing!.GetStat(EnumStatsType.STAMINA)!;
        stamina.Value = stamina.Max * 0.3f;
        ((GameStateBedroom)game.States.currentGameState!).StartSleepActivity();
        // Waits for the Sleeping state itself, because the sleep activity begins with a stage in
        // which the character isn't asleep yet.
        Assert.True(game.RunUntil(() => game.States.currentGameState is GameStateSleep { CharacterState: GameStateSleep.PlayerState.Sleeping }, 1200));
        Open(EInventoryState.Powerups);

        Tap(Row(EInventoryState.Powerups, hunger));
        game.Step(30);
        // The tap puts the tray away and starts the waking, but the refill must not be used up
        // before the character is back in the bedroom.
        Assert.False(game.GUI.IsInventoryShown());
        Assert.Equal(1, Inventory.GetPowerupItemAmount(PowerupDataModel.EnumPowerupType.HungerRefill));
        // The waits follow the order of events: awake in the bedroom, then the stack used, then
        // the drink finished and the tray free.
        Assert.True(game.RunUntil(() => game.InState<GameStateBedroom>(), 1200), "the character did not wake up");
        Assert.True(game.RunUntil(() => Inventory.GetPowerupItemAmount(PowerupDataModel.EnumPowerupType.HungerRefill) == 0, 600));
        Assert.True(game.RunUntil(() => Popup.CurrentPowerup is null && Popup.InventoryActive, 600), "the refill was not drunk");
        Assert.True(FoodStat > 10f);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void InAGymGameAPowerupActsAtOnceAndTheTrayHidesWithoutAnInterstitial()
    {
        const string hunger = "com.quorvel2.powerup_hunger";
        Own((hunger, 1));
        // The activity's own state is created from its data, and the test enters it directly
        // without going through the gym.
        var treadmill = ActivityGameStates.Create(ActivityManager.Existing!.GetActivity("com.quorvel2.activity_treadmill")!)!;
        game.States.ChangeGameState(treadmill);
        Assert.True(game.RunUntil(() => game.States.PlayerIsInGymActivity, 600));
        SetFoodStat(10f);
        Open(EInventoryState.Powerups);

        Tap(Row(EInventoryState.Powerups, hunger));
        // No step runs after the tap, so the effect must come within the tap, with no drinking in
        // between.
        Assert.True(FoodStat > 10f);
        game.Step(30);
        Assert.False(game.GUI.IsInventoryShown());
        // The effect comes first and the stack follows, once the backend has consumed the item.
        Assert.True(game.RunUntil(() => Inventory.GetPowerupItemAmount(PowerupDataModel.EnumPowerupType.HungerRefill) == 0, 300));
        Assert.Null(Popup.CurrentPowerup);
        Assert.Equal(0, game.Log.Count("[AdsManager] Placement: PowerupConsumed"));
    }

    [Fact]
    public void TheStatsPopupPutsTheTrayAwayAndBringsItBack()
    {
        Open(EInventoryState.Powerups);
        // Raises the event by hand in place of the popup, so this tests how the tray reacts and
        // not the stats popup.
        Bus.Raise(new PopupStatsActive { Active = true });
        game.Step(30);
        Assert.False(game.GUI.IsInventoryShown());
        Bus.Raise(new PopupStatsActive { Active = false });
        game.Step(30);
        Assert.True(game.GUI.IsInventoryShown());
        // The tray must come back on the page it was showing, not on a default one.
        Assert.Equal(EInventoryState.Powerups, Popup.State);
    }

    [Fact]
    public void AHeldRowKeepsTheTrayOpenPastItsHideTime()
    {
        Own(("com.quorvel2.powerup_stamina", 1));
        Open(EInventoryState.Powerups);
        // The press has no release. The wait of 720 steps is longer than the one after which the
        // next test finds an untouched tray closed.
        Row(EInventoryState.Powerups, "com.quorvel2.powerup_stamina").ItemCoinsButton!.OnButtonPressed();
        game.Step(60 * 12);
        Assert.True(game.GUI.IsInventoryShown());
    }

    [Fact]
    public void TheTrayClosesItselfAfterItsHideTimeAndNotOnItsFirstFrame()
    {
        
        Open(EInventoryState.Powerups);
        // The tray must still be open after 300 steps and closed after 660, counted from the end
        // of Open. The hide time can be changed between those bounds without breaking the test.
        game.Step(60 * 5);
        Assert.True(game.GUI.IsInventoryShown());
        game.Step(60 * 6);
        Assert.False(game.GUI.IsInventoryShown());
    }

    /// <summary>
    /// Gives the object itself and then everything below it, parents before children. Run over the
    /// world's roots, it reaches each object in the scene tree once.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children)
            foreach (var d in Descendants(child.SceneObject)) yield return d;
    }
}
