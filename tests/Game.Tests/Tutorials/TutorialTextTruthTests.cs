using Quorvel.Activities;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.UI;
using Kind = Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Game.Tests.Tutorials;

/// <summary>
/// The tutorials' texts say what the player sees: the shop tutorial's "You look hungry!" only with the character
/// hungry, the sleep tutorial's "You look tired" only with it tired, whatever started them; the info step lasts until
/// the card it talks about has been seen; the inventory step speaks only with the food it asks for on screen. A press
/// that would have started a tutorial whose words are false does what it does without one.
/// </summary>
public class TutorialTextTruthTests
{
    // "HungerPercent" and "StaminaPercent" are raised to 30 so a share of 0.25 is hungry or tired to the thought
    // bubble and the tutorials, but above the fifth at which falling food or stamina starts them by itself.
    [Theory]
    [InlineData("shop button", 0.8f, false)]
    [InlineData("shop button", 0.25f, true)]
    [InlineData("kitchen button", 0.8f, false)]
    [InlineData("kitchen button", 0.25f, true)]
    [InlineData("inventory food", 0.8f, false)]
    [InlineData("inventory food", 0.25f, true)]
    [InlineData("good luck", 0.8f, false)]
    [InlineData("good luck", 0.25f, true)]
    [InlineData("food falls", 0.15f, true)]
    public void The_shop_tutorial_says_hungry_only_when_the_character_is(string trigger, float food, bool starts)
    {
        using var t = new TutorialGame();
        t.SkipFirstSession();
        TutorialGame.SetBubbleSetting("HungerPercent", 30f);
        var hungerShare = 0.3f;
        var gui = t.Gui;
        var bar = gui.HUDGameStatesViewController!.View!;
        if (trigger == "kitchen button" || trigger == "inventory food")
        {
            // From the gym, so a tutorial's move to the bedroom shows.
            Popups.PopupWorld.Tap(bar.GymButton);
            Assert.True(t.Game.RunUntil(() => t.Game.States.IsInState<GameStateGym>() && t.Game.World.Scenes.IsLoaded("Gym"), 600));
        }
        t.SetShare(Kind.FOOD, food);
        switch (trigger)
        {
            case "shop button": Popups.PopupWorld.Tap(bar.ShopButton); break;
            case "kitchen button": Popups.PopupWorld.Tap(bar.KitchenButton); break;
            case "inventory food":
                // The inventory on its powerups, then its food tab, which outside the kitchen leads there.
                gui.ActivateInventory(true, (int)global::Quorvel.Popups.EInventoryState.Powerups);
                Assert.True(t.Game.RunUntil(() => gui.IsInventoryShown(), 300));
                t.Game.Step(30);
                Popups.PopupWorld.Tap(gui.PopupInventoryViewController!.PopupInventoryView!.FoodButton);
                break;
            case "good luck":
                t.Tutorials.StartTutorial(TutorialManager.TutorialGoodLuck);
                t.Next(TutorialManager.TutorialGoodLuck);
                break;
        }
        t.Game.Step(2);
        Assert.Equal(starts ? TutorialManager.TutorialShop : 0, t.CurrentId);
        if (starts)
        {
            t.UntilShown(TutorialManager.TutorialShop);
            Assert.True(t.View!.TextLabel!.SceneObject.ActiveInHierarchy);
            Assert.InRange(t.Stats.GetPercentResource(Kind.FOOD), 0f, hungerShare);
            Assert.True(t.Game.States.IsInState<GameStateBedroom>());
        }
        else if (trigger == "shop button") Assert.True(t.Game.RunUntil(() => gui.PopupShopViewController!.IsShown, 120));
        else if (trigger is "kitchen button" or "inventory food")
            Assert.True(t.Game.RunUntil(() => t.Game.States.currentGameState is GameStateKitchen or GameStateEatandDrink, 600), "the press went to the kitchen");
        Assert.False(t.Tutorials.IsShopTutorialFinished());
        Assert.Empty(t.Game.Errors);
    }

    [Theory]
    [InlineData("sleep button", 0.75f, false)]
    [InlineData("sleep button", 0.25f, true)]
    [InlineData("bed", 0.75f, false)]
    [InlineData("bed", 0.25f, true)]
    [InlineData("shop tutorial done", 0.75f, false)]
    [InlineData("shop tutorial done", 0.25f, true)]
    [InlineData("stamina falls", 0.1f, true)]
    public void The_sleep_tutorial_says_tired_only_when_the_character_is(string trigger, float stamina, bool starts)
    {
        using var t = new TutorialGame();
        t.SkipFirstSession();
        TutorialGame.SetBubbleSetting("StaminaPercent", 30f);
        if (trigger == "shop tutorial done")
        {
            t.SetShare(Kind.FOOD, 0.15f);
            t.Next(TutorialManager.TutorialShop);
            // Each step's event in turn, outside the kitchen, so the sleep tutorial's turn comes as the last ends.
            t.Raise(new ShopShown());
            t.Raise(new ShopItemInfoEvent());
            t.Raise(new ShopCartPurchase());
            t.Raise(new ShopClosed());
            t.Raise(new KitchenButtonEvent());
            t.SetShare(Kind.STAMINA, stamina);
            t.Raise(new InventoryFoodButtonEvent());
        }
        else
        {
            t.SetShare(Kind.STAMINA, stamina);
            if (trigger == "sleep button") t.Gui.HUDBedroomViewController!.View!.OnSleepButtonClicked();
            else if (trigger == "bed") ((GameStateBedroom)t.Game.States.currentGameState!).TapBed();
        }
        t.Game.Step(2);
        Assert.Equal(starts ? TutorialManager.TutorialSleep : 0, t.CurrentId);
        if (starts)
        {
            t.UntilShown(TutorialManager.TutorialSleep);
            Assert.InRange(t.Stats.GetPercentResource(Kind.STAMINA), 0f, 0.3f);
        }
        else if (trigger is "sleep button" or "bed")
            Assert.True(t.Game.RunUntil(() => t.Game.States.IsInState<GameStateSleep>(), 600), "the press sent the character to bed");
        Assert.False(t.Tutorials.IsSleepTutorialFinished());
        Assert.Empty(t.Game.Errors);
    }

    /// <summary>What each step of the shop and sleep chain says, checked in the frame its text comes up.</summary>
    [Theory]
    [InlineData(TutorialManager.TutorialShop)]
    [InlineData(TutorialManager.TutorialStepShopInfoFoodButton)]
    [InlineData(TutorialManager.TutorialStepShopBuyFoodButton)]
    [InlineData(TutorialManager.TutorialStepKitchenGameState)]
    [InlineData(TutorialManager.TutorialStepInventoryFoodButton)]
    [InlineData(TutorialManager.TutorialSleep)]
    [InlineData(TutorialManager.TutorialStepSleepGameState)]
    public void Each_step_of_the_shop_and_sleep_chain_speaks_only_when_its_words_are_true(int step)
    {
        using var t = new TutorialGame();
        var gui = t.Gui;
        var player = t.Game.World.CreateObject("TutorialPlayer").AddComponent<TutorialPlayer>();
        t.Game.World.DontDestroyOnLoad(player.SceneObject);
        player.ToTheShop = true;
        player.StopAt = step;
        var cardSeen = false;
        gui.PopupShopViewController!.PopupInfoFoodViewController.ViewShown += (_, _) => cardSeen = true;
        string? claim = null;
        player.Inspect = (shown, _) =>
        {
            // Tired by the meal's end, so the sleep tutorial follows.
            if (shown.TutorialId == TutorialManager.TutorialStepInventoryFoodButton) t.SetShare(Kind.STAMINA, 0.1f);
        };
        player.TextShown = shown =>
        {
            if (shown.TutorialId != step) return;
            claim = step switch
            {
                TutorialManager.TutorialShop => Says("hungry", t.Stats.GetPercentResource(Kind.FOOD) <= 0.2f),
                TutorialManager.TutorialStepShopInfoFoodButton => Says("in the shop", gui.PopupShopViewController.IsShown && !cardSeen),
                TutorialManager.TutorialStepShopBuyFoodButton =>
                    Says("after the card was seen and closed", gui.PopupShopViewController.IsShown && cardSeen && !gui.PopupShopViewController.PopupInfoFoodViewController.IsShown),
                TutorialManager.TutorialStepKitchenGameState => Says("shop closed, room bar up", !gui.PopupShopViewController.IsShown && gui.HUDGameStatesViewController!.View!.IsShown),
                TutorialManager.TutorialStepInventoryFoodButton =>
                    Says("foods on screen in the kitchen", t.Game.States.currentGameState is GameStateEatandDrink && gui.IsInventoryShown()
                        && gui.PopupInventoryViewController!.RowsOf(global::Quorvel.Popups.EInventoryState.Food).Any(r => r.ItemId == TutorialPlayer.Apple && r.SceneObject.ActiveInHierarchy)),
                TutorialManager.TutorialSleep => Says("tired", t.Stats.GetPercentResource(Kind.STAMINA) <= 0.15f),
                _ => Says("the sleep button on screen", t.Game.States.IsInState<GameStateBedroom>() && gui.HUDBedroomViewController!.View!.IsShown),
            };
        };
        Assert.True(t.Game.RunUntil(() => claim is not null, 9000), "reached: " + string.Join(",", player.Seen));
        Assert.Equal("true", claim);
        Assert.Empty(t.Game.Errors);
    }

    [Fact]
    public void The_info_step_opens_the_card_and_moves_on_only_once_it_is_closed()
    {
        using var t = new TutorialGame();
        var player = t.Game.World.CreateObject("TutorialPlayer").AddComponent<TutorialPlayer>();
        t.Game.World.DontDestroyOnLoad(player.SceneObject);
        player.ToTheShop = true;
        player.StopAt = TutorialManager.TutorialStepShopInfoFoodButton;
        Assert.True(t.Game.RunUntil(() => player.Seen.Contains(TutorialManager.TutorialStepShopInfoFoodButton), 3000));
        var shop = t.Gui.PopupShopViewController!;
        var first = TutorialPlayer.FirstFoodCard(t.Gui);
        Assert.Same(first.InfoButton!.SceneObject, t.View!.ButtonObject);
        Popups.PopupWorld.Tap(first.InfoButton);
        t.Seconds(2f);
        Assert.True(shop.PopupInfoFoodViewController.IsShown);
        Assert.Equal(TutorialManager.TutorialStepShopInfoFoodButton, t.StepId);
        // Its words make way for the card they sent the player to.
        Assert.False(t.View!.Tooltip!.IsShown);
        // A second tap while the card is up changes nothing.
        shop.OnInfoButtonClicked((FoodItemDataModel)first.DataModel!);
        shop.PopupInfoFoodViewController.PopupInfoFoodView!.OnExitButtonClicked();
        t.UntilShown(TutorialManager.TutorialStepShopBuyFoodButton);
        Assert.Same(first.ItemCoinsButton!.SceneObject, t.View!.ButtonObject);
        Assert.Equal(1, t.Logged("[TUTORIAL] showing tutorial 85"));
        Assert.Empty(t.Game.Errors);
    }

    private static string Says(string what, bool holds) => holds ? "true" : "false: not " + what;
}
