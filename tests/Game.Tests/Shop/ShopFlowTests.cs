/*
 * Plays the shop through the running game: Bedroom starts a game, Open shows the shop on a tab,
 * Card finds an item's card, and the tests tap its buttons. A tap on a food adds it to a waiting
 * cart, which is sent to the local backend about one and a half seconds after the last tap; the
 * inventory's balance changes after the answer, while the shop's available coins drop at once.
 * Settled waits for that round to finish, so checks on the balance and on owned items come after
 * it. Each test owns its game and disposes it through using. Many of the sums rely on a new game
 * starting with 200 coins.
 */
using Quorvel.Activities;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Game.Tests.Popups;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Shop;

/// <summary>The shop in the running game: opening on a tab, the coin cart and its purchases against the local backend.</summary>
public sealed class ShopFlowTests
{
    /// <summary>
    /// The frames stepped for one second. Fractions multiply before they divide, as in 60 * 14 / 10
    /// = 84, because 14 / 10 alone would be cut to 1 in whole numbers.
    /// </summary>
    private const int SecondFrames = 60;

    /// <summary>
    /// Hands back a running game that the caller must dispose. The bedroom state alone is not
    /// enough: the splash screen must be gone too, and 30 further frames let the screen settle
    /// before anything is tapped.
    /// </summary>
    private static GameHarness Bedroom()
    {
        var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
        Assert.True(game.RunUntil(() => !GUIManager.Instance!.HUDSplashScreenViewController.IsShown, 900));
        game.Step(30);
        return game;
    }

    /// <summary>
    /// The frames between the call and the return give the popup time to open, so callers can tap
    /// cards straight away.
    /// </summary>
    private static PopupShopViewController Open(GameHarness game, EShopState tab)
    {
        GUIManager.Instance!.ActivePopupShop(true, (int)tab);
        game.Step(30);
        return GUIManager.Instance.PopupShopViewController!;
    }

    /// <summary>
    /// Climbs from the rectangle to the root, because a parent with zero alpha hides everything
    /// below it. It looks at alpha alone; whether the object is active is for the caller to check.
    /// </summary>
    private static bool Seen(Platform.UI.UIRect rect)
    {
        for (var t = rect.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Platform.UI.UIRect>() is { } r && r.Alpha <= 0f) return false;
        return true;
    }

    /// <summary>
    /// Searches the rows of all the shop's pages, not just the open tab. Single makes a missing
    /// item or one that is shown twice fail the test here.
    /// </summary>
    private static ShopItemViewPresenter Card(PopupShopViewController shop, string itemId) =>
        shop.PopupShopView!.ShopContainerList.SelectMany(p => p.SubContainers).SelectMany(r => r.ItemsViews)
            .Single(c => c.DataModel?.ItemId == itemId);

    /// <summary>
    /// Adds up the amounts of the entries with this id and gives 0 when there are none, so it can
    /// be read before the first purchase.
    /// </summary>
    private static int Owned(string itemId) =>
        InventoryManager.Existing!.FoodItemsDictionary.Where(p => p.Key.ItemId == itemId).Sum(p => p.Value.Amount);

    /// <summary>
    /// A cart price of 0 only says that the cart has been sent, so the progress popup must be gone
    /// as well before the result can be checked. A popup controller that does not exist yet counts
    /// as hidden.
    /// </summary>
    private static bool Settled(GameHarness game, PopupShopViewController shop) =>
        game.RunUntil(() => shop.CartPrice == 0 && !(GUIManager.Instance!.PopupPurchaseProgressViewController?.IsShown ?? false), 600);

    [Fact]
    public void The_shown_window_with_its_title_ribbon_sits_below_the_status_bars()
    {
        using var game = Bedroom();
        var shop = Open(game, EShopState.Food);
        var ribbon = shop.PopupShopView!.SceneObject.Transform.FindDeep("Ribbon")!.SceneObject.GetComponent<Platform.UI.UIWidget>()!;
        var bars = GUIManager.Instance!.HUDStatsBarsViewController!.HudView!.SceneObject;
        // What the player sees of the bars: drawn sprites, not their soft shadows nor hidden labels' pills.
        var barsBottom = bars.GetComponentsInChildren<Platform.UI.UISprite>()
            .Where(w => w.SceneObject.ActiveInHierarchy && w.Name != "Shadow" && Seen(w))
            .Min(w => w.WorldRect.Min.Y);
        // World Y grows upwards, so "below" means that the ribbon's top edge has a smaller Y than
        // the lowest visible edge of the bars.
        Assert.True(ribbon.WorldRect.Max.Y < barsBottom, $"ribbon top {ribbon.WorldRect.Max.Y}, status bars bottom {barsBottom}");
    }

    [Fact]
    public void TheFoodTabShowsTheCatalogueFoodsInTheirRows()
    {
        using var game = Bedroom();
        var shop = Open(game, EShopState.Food);
        var page = shop.PopupShopView!.ShopContainerList[0];
        var foods = FoodItemsManager.Existing!;
        // The ids are compared as sequences, so the cards must stand in the order in which the
        // catalogue returns the foods, without gaps or extras. Row 0 holds the fast foods and row
        // 2 the healthy ones.
        Assert.Equal(foods.GetFoodsByType(FoodItemDataModel.EnumFoodType.FAST).Select(f => f.ItemId), page.SubContainers[0].ItemsViews.Select(c => c.DataModel!.ItemId));
        Assert.Equal(foods.GetFoodsByType(FoodItemDataModel.EnumFoodType.HEALTHY).Select(f => f.ItemId), page.SubContainers[2].ItemsViews.Select(c => c.DataModel!.ItemId));
        Assert.Empty(page.SubContainers[3].ItemsViews);
        Assert.Equal(["food"], shop.TabOpened);
        Assert.Equal(EShopState.Food, shop.PopupShopView.CurrentState);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TwoFoodsBoughtArePaidOnceAndOwnedAfterTheCartIsSent()
    {
        using var game = Bedroom();
        var shop = Open(game, EShopState.Food);
        var apple = Card(shop, "com.quorvel2.food_apple");
        var before = InventoryManager.Existing!.Coins;
        var owned = Owned("com.quorvel2.food_apple");

        PopupWorld.Tap(apple.ItemCoinsButton);
        PopupWorld.Tap(apple.ItemCoinsButton);
        // Two apples at 10 coins are set aside at once, yet a second later the inventory still has
        // the full balance, because the cart has not been sent by then.
        Assert.Equal(before - 20, shop.AvailableCoins);
        game.Step(SecondFrames);
        Assert.Equal(before, InventoryManager.Existing.Coins);
        Assert.True(Settled(game, shop));

        Assert.Equal(before - 20, InventoryManager.Existing.Coins);
        Assert.Equal(owned + 2, Owned("com.quorvel2.food_apple"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TapsInABurstMakeOneLineAndALaterTapStartsASecondCart()
    {
        using var game = Bedroom();
        var shop = Open(game, EShopState.Food);
        var apple = Card(shop, "com.quorvel2.food_apple");
        var sent = new List<string>();
        // Records each sent cart as its item ids and price. Three apples share one line, so their
        // id appears once: "com.quorvel2.food_apple=30".
        game.Engine.EventManager.AddListener<Quorvel.Core.GameEvents.ShopCartPurchase>(e => sent.Add(string.Join(",", e.ItemIds!) + "=" + e.Price));

        // The taps fall at frames 0, 60 and 120. All three land in one cart only if each tap
        // restarts the wait; counted from the first tap, the cart would be gone before the third.
        for (var tap = 0; tap < 3; tap++)
        {
            PopupWorld.Tap(apple.ItemCoinsButton);
            if (tap < 2) game.Step(SecondFrames);
        }
        var line = Assert.Single(shop.CartItems);
        Assert.Equal(3u, line.Quantity);
        // Pins the wait between two limits: 84 frames after the last tap the cart still holds its
        // 30 coins, and 12 frames later, at 96, it has been sent.
        game.Step(SecondFrames * 14 / 10);
        Assert.Equal(30u, shop.CartPrice);
        game.Step(SecondFrames * 2 / 10);
        Assert.Equal(0u, shop.CartPrice);

        // Longer than the cart's wait, so the next tap cannot join the first cart and must open
        // one of its own.
        game.Step(SecondFrames * 16 / 10);
        PopupWorld.Tap(apple.ItemCoinsButton);
        Assert.Equal(10u, shop.CartPrice);
        Assert.True(Settled(game, shop));
        Assert.Equal(["com.quorvel2.food_apple=30", "com.quorvel2.food_apple=10"], sent);
    }

    [Fact]
    public void WhatIsPendingIsNeverSpentTwice()
    {
        using var game = Bedroom();
        var shop = Open(game, EShopState.Food);
        var burger = Card(shop, "com.quorvel2.food_burger");
        var balance = InventoryManager.Existing!.Coins;
        // Whole burgers the balance can pay for: 200 / 25 = 8. The two taps beyond that add
        // nothing to the cart and bring up the popup for missing coins, which names the price of
        // one burger, 25.
        var taps = (int)(balance / 25);
        for (var i = 0; i < taps + 2; i++) PopupWorld.Tap(burger.ItemCoinsButton);
        Assert.Equal((uint)taps * 25, shop.CartPrice);
        Assert.True(shop.PopupNoCoinsViewController.IsShown);
        Assert.Equal(25, shop.PopupNoCoinsViewController.RewardAmount);
        Assert.Equal(balance - (uint)taps * 25, shop.AvailableCoins);
        Assert.True(Settled(game, shop));
        Assert.Equal(balance - (uint)taps * 25, InventoryManager.Existing.Coins);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheShopStaysOpenWhileTheCartHoldsItemsAndClosesAfter()
    {
        using var game = Bedroom();
        var shop = Open(game, EShopState.Food);
        PopupWorld.Tap(Card(shop, "com.quorvel2.food_apple").ItemCoinsButton);
        // The exit click is ignored while the cart holds something; the same click after Settled
        // closes the shop.
        shop.PopupShopView!.OnExitButtonClicked();
        game.Step(30);
        Assert.True(shop.IsShown);
        Assert.True(Settled(game, shop));
        shop.PopupShopView.OnExitButtonClicked();
        game.Step(60);
        Assert.False(shop.IsShown);
        Assert.False(shop.PopupShopView.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Puts the game into one step of the shop tutorial by adding two rows to the tutorial table
    /// and making them current. Their order in the JSON matters: the tutorial comes first and is
    /// read as ^2, the step second and is read as ^1.
    /// </summary>
    private static void SetTutorial(int stepId)
    {
        var tutorials = TutorialManager.Existing!;
        tutorials.SetData($"[{{\"TutorialId\":{TutorialManager.TutorialShop}}},{{\"TutorialId\":{stepId}}}]");
        // The two rows just appended, after the shipped table's.
        tutorials.CurrentTutorial = tutorials.itemList[^2];
        tutorials.CurrentTutorialStep = tutorials.itemList[^1];
    }

    [Theory]
    [InlineData(TutorialManager.TutorialStepShopBuyFoodButton, 10u, true)]
    [InlineData(TutorialManager.TutorialStepShopExitButton, 0u, false)]
    [InlineData(TutorialManager.TutorialStepShopInfoFoodButton, 0u, true)]
    public void DuringTheShopTutorialOnlyItsStepsBuyAndClose(int step, uint cart, bool stillOpen)
    {
        using var game = Bedroom();
        var shop = Open(game, EShopState.Food);
        SetTutorial(step);
        // Every case makes the same moves, a buy, an info tap and a change of tab, so the rows
        // differ only in what the current step lets through. The tab change is refused in all
        // three.
        PopupWorld.Tap(Card(shop, "com.quorvel2.food_apple").ItemCoinsButton);
        PopupWorld.Tap(Card(shop, "com.quorvel2.food_apple").InfoButton);
        shop.PopupShopView!.OnPowerupsButtonClicked();
        Assert.Equal(cart, shop.CartPrice);
        // Only the info step opens the card it asks the player to look at.
        Assert.Equal(step == TutorialManager.TutorialStepShopInfoFoodButton, shop.PopupInfoFoodViewController.IsShown);
        Assert.Equal(EShopState.Food, shop.PopupShopView.CurrentState);
        // 120 frames outlast the cart's wait, so in the buying step it is not a waiting item that
        // keeps the shop open.
        game.Step(120);
        shop.PopupShopView.OnExitButtonClicked();
        game.Step(60);
        Assert.Equal(stillOpen, shop.IsShown);
    }

    [Fact]
    public void TheBackKeyClosesTheItemInfoBeforeTheShop()
    {
        using var game = Bedroom();
        var shop = Open(game, EShopState.Food);
        PopupWorld.Tap(Card(shop, "com.quorvel2.food_apple").InfoButton);
        game.Step(30);
        Assert.True(shop.PopupInfoFoodViewController.IsShown);
        // Each press closes just the topmost window and returns true to say that it was handled,
        // so it takes two presses to leave the shop.
        Assert.True(GUIManager.Instance!.AndroidBackPressed());
        game.Step(30);
        Assert.False(shop.PopupInfoFoodViewController.IsShown);
        Assert.True(shop.IsShown);
        Assert.True(GUIManager.Instance.AndroidBackPressed());
        game.Step(60);
        Assert.False(shop.IsShown);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ClosingInTheBedroomBringsBackTheRoomBarAndInTheKitchenPutsItAway()
    {
        using var game = Bedroom();
        var gui = GUIManager.Instance!;
        var shop = Open(game, EShopState.Food);
        // The room bar is put away first, so that finding it shown afterwards proves that closing
        // the shop brought it back.
        gui.ActiveHUDGameStates(false, Quorvel.HUD.EGameState.Bedroom);
        game.Step(30);
        shop.HideView(null);
        game.Step(60);
        Assert.True(gui.HUDGameStatesViewController!.HudView!.IsShown);

        game.States.ChangeGameState(new RoomHUD.GameStateKitchen());
        game.Step(30);
        Open(game, EShopState.Food);
        shop.HideView(null);
        game.Step(60);
        Assert.False(gui.HUDGameStatesViewController.HudView!.IsShown);
    }

    [Fact]
    public void ALevelUpOpensTheFoodItReachesAndItsLockShowsItsOwnLevel()
    {
        using var game = Bedroom();
        var shop = Open(game, EShopState.Food);
        var water = Card(shop, "com.quorvel2.drink_water");
        Assert.True(water.IsLocked);
        Assert.Equal("2", water.LockLevelLabel!.Text);
        Quorvel.Game.Tests.Harness.LevelFixture.Reach(2);
        // No frame is stepped between raising the event and the checks, so the card has to update
        // itself inside the event's handler.
        game.Engine.EventManager.Raise(new Quorvel.Core.GameEvents.ItemsUnlocked { ItemIds = ["com.quorvel2.drink_water"] });
        Assert.False(water.IsLocked);
        Assert.Equal("ic-button_green+", water.MainButtonSprite);
        PopupWorld.Tap(water.ItemCoinsButton);
        Assert.Equal(5u, shop.CartPrice);
    }

    [Fact]
    public void AnEarlyUnlockIsPaidFromTheBalanceAndThenTheCardBuysOncePerTap()
    {
        using var game = Bedroom();
        var shop = Open(game, EShopState.Food);
        var burger = Card(shop, "com.quorvel2.food_burger");
        // Seven burgers put 175 of the 200 coins into the cart, which leaves 25 to spend.
        for (var i = 0; i < 7; i++) PopupWorld.Tap(burger.ItemCoinsButton);
        var pizza = Card(shop, "com.quorvel2.food_pizza");
        // Read before the unlock, since the balance at the end must have dropped by exactly this
        // amount and by nothing for the burgers.
        var price = ((FoodItemDataModel)pizza.DataModel!).GetFoodCoins();
        Assert.True(pizza.IsLocked);

        PopupWorld.Tap(pizza.ItemCoinsButton);
        game.Step(30);
        var unlock = shop.PopupUpgradePropViewController;
        Assert.True(unlock.IsShown);
        PopupWorld.Tap(unlock.PopupUpgradePropView!.UnlockNowButton);
        Assert.True(game.RunUntil(() => !pizza.IsLocked, 300));
        // The unlock is taken from the balance although the cart already counts on 175 of it. What
        // is left no longer covers the cart, so the available coins stop at 0 instead of going
        // negative.
        Assert.Equal(0u, shop.AvailableCoins);
        Assert.True(Settled(game, shop));
        // The burgers' cart now costs more than the balance and is refused, which brings up the
        // error popup; the unlock stays paid.
        Assert.True(game.RunUntil(() => GUIManager.Instance!.PopupErrorViewController?.IsShown ?? false, 120));
        Assert.Equal(200u - price, InventoryManager.Existing!.Coins);

        GUIManager.Instance!.PopupErrorViewController!.HideView(null);
        game.Step(30);
        // The unlocked card now buys like any other: one tap adds one pizza for 30 coins and does
        // not open the unlock popup again.
        PopupWorld.Tap(pizza.ItemCoinsButton);
        Assert.Equal(30u, shop.CartPrice);
        Assert.False(unlock.IsShown);
    }

    [Fact]
    public void ARefusedCartShowsTheErrorAndTheLabelReturnsToTheBalance()
    {
        using var game = Bedroom();
        var shop = Open(game, EShopState.Food);
        var burger = Card(shop, "com.quorvel2.food_burger");
        // Eight burgers at 25 use up all 200 coins, so the label shows 0 before anything has been
        // paid.
        for (var i = 0; i < 8; i++) PopupWorld.Tap(burger.ItemCoinsButton);
        Assert.Equal(0, shop.PopupShopView!.CoinsShown);
        var spent = false;
        // This purchase bypasses the cart and takes 60 coins, so the balance of 140 cannot pay for
        // the cart's 200.
        Quorvel.Services.BackendManager.Existing!.PurchaseItem("com.quorvel2.powerup_stamina", 60, (ok, _, _, _, _) => spent = ok);
        Assert.True(game.RunUntil(() => spent, 300));
        Assert.True(Settled(game, shop));
        Assert.True(game.RunUntil(() => GUIManager.Instance!.PopupErrorViewController?.IsShown ?? false, 120));
        Assert.Equal(140u, InventoryManager.Existing!.Coins);
        // The refused cart no longer holds any coins back, so the label climbs from 0 to the true
        // balance.
        Assert.Equal(140, shop.PopupShopView.CoinsShown);
        Assert.Equal(0u, shop.CartPrice);
    }

    // Where the row's cards stand: the scroll view moves left as the row scrolls on towards its end.
    private static float RowOffset(ShopSubContainerViewPresenter row) => row.ItemsScrollView!.ScrollView!.Transform.LocalPosition.X;

    // A row of more cards than it shows scrolls one card on per right tap and back per left tap; the left arrow does
    // nothing at the start and a row whose cards all show does not move.
    [Theory]
    [InlineData(EShopState.Food, 0, 184f)]
    [InlineData(EShopState.Food, 2, 184f)]
    [InlineData(EShopState.Wardrobe, 0, 184f)]
    [InlineData(EShopState.Powerups, 0, 0f)]
    [InlineData(EShopState.Coins, 0, 0f)]
    public void TheRightArrowScrollsARowOnAndTheLeftArrowBack(EShopState tab, int rowIndex, float step)
    {
        using var game = Bedroom();
        var shop = Open(game, tab);
        var row = shop.PopupShopView!.PageOf(tab)!.SubContainers[rowIndex];
        // Offsets are measured against this start, so the test does not depend on where the row
        // stands in the layout. The 60 frames after each tap let the scrolling finish, and
        // positions are compared to one decimal.
        var start = RowOffset(row);

        PopupWorld.Tap(row.ArrowLeftButton);
        game.Step(60);
        Assert.Equal(start, RowOffset(row), 1);

        PopupWorld.Tap(row.ArrowRightButton);
        game.Step(60);
        Assert.Equal(start - step, RowOffset(row), 1);

        PopupWorld.Tap(row.ArrowLeftButton);
        game.Step(60);
        Assert.Equal(start, RowOffset(row), 1);
    }

    // Foods bought straight from the backend bring the balance to what a case needs.
    private static void Spend(GameHarness game, params (string ItemId, int Price)[] buys)
    {
        // The buys run one after the other, each waiting for its answer. A refused buy leaves done
        // false and fails the test, so a case cannot go on with the wrong balance.
        foreach (var (itemId, price) in buys)
        {
            var done = false;
            Quorvel.Services.BackendManager.Existing!.PurchaseItem(itemId, price, (ok, _, _, _, _) => done = ok);
            Assert.True(game.RunUntil(() => done, 300));
        }
    }

    /// <summary>
    /// For an outfit not yet owned, the card's main button opens this popup and buys nothing yet;
    /// the caller presses the popup's own button. Once the outfit is owned, the same card button
    /// puts it on.
    /// </summary>
    private static PopupUpgradePropViewController OpenOutfit(GameHarness game, PopupShopViewController shop, string outfitId)
    {
        PopupWorld.Tap(Card(shop, outfitId).ItemCoinsButton);
        game.Step(30);
        var popup = shop.PopupWardrobeViewController;
        Assert.True(popup.IsShown);
        return popup;
    }

    private static string? Worn() => WardrobeItemsManager.Existing!.CurrentWardrobe?.ItemId;

    // From its level on an outfit is bought through the cart at its catalogue price, with exactly enough coins too,
    // and then worn from its card.
    [Theory]
    [InlineData(200u)]
    [InlineData(150u)]
    public void AnOutfitAtItsLevelIsBoughtThroughTheCartAndThenWorn(uint balance)
    {
        using var game = Bedroom();
        // Two burgers at 25 bring 200 down to 150, exactly the outfit's price, to show that having
        // just enough is accepted.
        if (balance == 150u) Spend(game, ("com.quorvel2.food_burger", 25), ("com.quorvel2.food_burger", 25));
        Assert.Equal(balance, InventoryManager.Existing!.Coins);
        // The level is reached before the shop opens, so the card is already in its buyable state
        // when it is first read.
        Quorvel.Game.Tests.Harness.LevelFixture.Reach(2);
        var shop = Open(game, EShopState.Wardrobe);
        var sporty = Card(shop, "com.quorvel2.wearable1");
        Assert.Equal("150", sporty.CoinsLabel!.Text);
        Assert.Equal("bt-buy_coins", sporty.MainButtonSprite);

        var popup = OpenOutfit(game, shop, "com.quorvel2.wearable1");
        var view = popup.PopupUpgradePropView!;
        Assert.Equal("Buy", view.UnlockNowButton!.Text);
        Assert.Equal("150", view.CoinsLabel!.Text);
        Assert.Equal("Sporty", view.PropUpdgradeDescriptionLabel!.Text);
        Assert.NotNull(view.Model?.GetComponent<Quorvel.Body.PlayerHUD>());
        PopupWorld.Tap(view.UnlockNowButton);
        Assert.Equal(150u, shop.CartPrice);
        // A second tap while it is bought adds nothing.
        shop.OnPurchaseWardrobeItemButtonClicked(sporty, (WardrobeDataModel)sporty.DataModel!);
        // Still one outfit's price: a repeated purchase would have made it 300.
        Assert.Equal(150u, shop.CartPrice);
        Assert.True(Settled(game, shop));

        Assert.Equal(balance - 150u, InventoryManager.Existing.Coins);
        Assert.True(InventoryManager.Existing.WardrobeItemsDictionary.ContainsKey("com.quorvel2.wearable1"));
        Assert.Equal("Wear", sporty.CoinsLabel.Text);
        // Buying does not change clothes: the first outfit stays on until the card is tapped
        // again.
        Assert.Equal("com.quorvel2.wearable0", Worn());
        PopupWorld.Tap(sporty.ItemCoinsButton);
        Assert.Equal("com.quorvel2.wearable1", Worn());
        Assert.Equal("Worn", sporty.CoinsLabel.Text);
        Assert.Equal("Wear", Card(shop, "com.quorvel2.wearable0").CoinsLabel!.Text);
        // The shop keeps track of the worn outfit's card, and the card of the outfit taken off
        // must have gone back to "Wear".
        Assert.Same(sporty, shop.EquippedWardrobeItem);
        Assert.Empty(game.Errors);
    }

    // One coin short: the not-enough-coins popup asks for the price; its "Buy now" tries the purchase again, which
    // says again what is missing while the coins are short and buys once they cover the price.
    [Fact]
    public void OneCoinShortOfAnOutfitOpensTheNoCoinsPopupWhoseBuyNowTriesAgain()
    {
        using var game = Bedroom();
        // 25 + 10 + 8 + 8 = 51, which leaves 149 of the 200 coins, one less than the price.
        Spend(game, ("com.quorvel2.food_burger", 25), ("com.quorvel2.food_apple", 10), ("com.quorvel2.drink_milk", 8), ("com.quorvel2.drink_milk", 8));
        Assert.Equal(149u, InventoryManager.Existing!.Coins);
        Quorvel.Game.Tests.Harness.LevelFixture.Reach(2);
        var shop = Open(game, EShopState.Wardrobe);
        Assert.Equal("bt-buy_no_coins", Card(shop, "com.quorvel2.wearable1").MainButtonSprite);
        PopupWorld.Tap(OpenOutfit(game, shop, "com.quorvel2.wearable1").PopupUpgradePropView!.UnlockNowButton);
        game.Step(30);
        var noCoins = shop.PopupNoCoinsViewController;
        Assert.True(noCoins.IsShown);
        // The popup asks for the full price of 150 and not for the single coin that is missing.
        Assert.Equal(150, noCoins.RewardAmount);
        Assert.Equal(0u, shop.CartPrice);

        // SkipVideoButton is the popup's "Buy now". With 149 coins the new attempt fails as
        // before, so the popup is still shown and nothing enters the cart.
        PopupWorld.Tap(noCoins.PopupNoCoinsView!.SkipVideoButton);
        game.Step(30);
        Assert.True(noCoins.IsShown);
        Assert.Equal(0u, shop.CartPrice);
        Assert.Equal(149u, InventoryManager.Existing.Coins);

        var paid = false;
        Quorvel.Body.PlayerManager.Existing!.AddReward(IncentivesDataModel.EnumIncentiveType.COINS, 1, false, () => paid = true);
        // Waits for both the reward's callback and the new balance, since the next attempt is
        // judged by the coins the inventory holds.
        Assert.True(game.RunUntil(() => paid && InventoryManager.Existing.Coins == 150u, 300));
        PopupWorld.Tap(noCoins.PopupNoCoinsView!.SkipVideoButton);
        game.Step(30);
        Assert.False(noCoins.IsShown);
        Assert.Equal(150u, shop.CartPrice);
        Assert.True(Settled(game, shop));
        Assert.Equal(0u, InventoryManager.Existing.Coins);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void BelowItsLevelAnOutfitsButtonNamesTheLevelAndBuysNothing()
    {
        using var game = Bedroom();
        var shop = Open(game, EShopState.Wardrobe);
        var sporty = Card(shop, "com.quorvel2.wearable1");
        Assert.Equal("ic-button_gray", sporty.MainButtonSprite);
        Assert.Equal("150", sporty.CoinsLabel!.Text);
        Assert.Equal("2", sporty.LockLevelLabel!.Text);
        var popup = OpenOutfit(game, shop, "com.quorvel2.wearable1");
        Assert.Equal("Unlocks at level 2", popup.PopupUpgradePropView!.UnlockNowButton!.Text);
        // The 200 coins would cover the price of 150, so the level alone stops the purchase. The
        // button just closes the popup, and no popup for missing coins follows.
        PopupWorld.Tap(popup.PopupUpgradePropView.UnlockNowButton);
        game.Step(30);
        Assert.False(popup.IsShown);
        Assert.False(shop.PopupNoCoinsViewController.IsShown);
        Assert.Equal(0u, shop.CartPrice);
        Assert.Equal(200u, InventoryManager.Existing!.Coins);
    }

    // A free outfit at its level is claimed: the backend's inventory then holds it and its card offers to wear it.
    [Fact]
    public void AFreeOutfitAtItsLevelIsClaimedAndCanThenBeWorn()
    {
        using var game = Bedroom();
        var shop = Open(game, EShopState.Wardrobe);
        var champion = WardrobeItemsManager.Existing!.GetWardrobeDetails("com.quorvel2.wearable5")!;
        Assert.Equal(0u, champion.Coins);
        // The card is created by hand and handed to the shop's own setup methods, so it does not
        // need to be one of the cards listed on the wardrobe page.
        var instance = GUIManager.Instance!.InstantiatePrefabInsideUIHierarchy(Platform.Engine.World.Current.Resources.Load<Platform.Engine.Template>(UIPaths.KShopWardrobeView), GUIManager.CameraType.HUDCamera, false);
        var card = instance!.GetComponent<ShopItemViewPresenter>()!;
        shop.SetupWardrobeItemsViewData(card, champion);
        Assert.Equal("ic-button_gray", card.MainButtonSprite);

        Quorvel.Game.Tests.Harness.LevelFixture.Reach(12);
        // Sets the button up again now that the level has been reached, which turns the grey
        // button into the free one.
        shop.SetupWardrobeButtonData(card, champion, false);
        Assert.Equal("ic-button_yellow", card.MainButtonSprite);
        Assert.Equal("Free!", card.CoinsLabel!.Text);
        var bought = new List<string>();
        game.Engine.EventManager.AddListener<Quorvel.Core.GameEvents.ShopItemBougth>(e => bought.Add(e.ItemId + " " + e.Type));
        shop.OnPurchaseWardrobeItemButtonClicked(card, champion);
        // A free outfit still goes through the backend, so the test waits until the outfit counts
        // as purchased and the progress popup has closed.
        Assert.True(game.RunUntil(() => champion.Purchased() && !(GUIManager.Instance.PopupPurchaseProgressViewController?.IsShown ?? false), 300));
        // Comparing the whole list also shows that the purchase was announced once and no more.
        Assert.Equal(["com.quorvel2.wearable5 Wardrobe"], bought);
        Assert.Equal("Wear", card.CoinsLabel.Text);
        Assert.Equal(200u, InventoryManager.Existing!.Coins);
        PopupWorld.Tap(card.ItemCoinsButton);
        Assert.Equal("com.quorvel2.wearable5", Worn());
        Assert.Empty(game.Errors);
    }

    // The coin packs' cards each name the coins they give.
    [Fact]
    public void EachCoinPackCardShowsItsCoins()
    {
        using var game = Bedroom();
        var shop = Open(game, EShopState.Coins);
        var cards = shop.PopupShopView!.PageOf(EShopState.Coins)!.SubContainers[0].ItemsViews;
        // The texts are compared in order, so this also fixes the number of packs and their
        // sequence from the smallest to the largest.
        Assert.Equal(["100 coins", "500 coins", "1200 coins"], cards.Select(c => c.ItemNameLabel!.Text));
    }
}
