/*
 * Checks what a tap on the stamina plus leads to, with a StaminaRefill built on a fake that
 * records its screen calls. Outside a gym game the result is read from those calls, inside one
 * from the stamina value. Both the owned refill and the game state decide the outcome, so
 * BuyRefill and EnterGymGame have to run before the tap. The backend answers over later frames, so
 * the tests step the game until an answer shows.
 */
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.HUD;
using Quorvel.Services;

namespace Quorvel.Game.Tests.HUD;

public sealed class StaminaPlusTests : IDisposable
{
    private const string RefillId = "com.quorvel2.powerup_stamina";
    private readonly HUDGame game = new();
    private readonly Screens screens = new();

    /// <summary>
    /// Swaps in a StaminaRefill on the recording screens, so a tap ends in the Calls list. xUnit
    /// makes a new instance for each test case, so the list starts empty.
    /// </summary>
    public StaminaPlusTests() => game.Bars.StaminaPlus = new StaminaRefill(screens);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Records calls in order and changes nothing: OpenInventory does not set InventoryShown, so a
    /// test sets that flag itself.
    /// </summary>
    private sealed class Screens : IStaminaRefillScreens
    {
        public readonly List<string> Calls = [];
        public bool InventoryShown;
        public bool IsInventoryShown => InventoryShown;
        public void OpenShop(int shopTab) => Calls.Add("shop " + shopTab);
        public void HideRoomMenus() => Calls.Add("menus hidden");
        public void OpenInventory(int inventoryTab) => Calls.Add("inventory " + inventoryTab);
    }

    /// <summary>
    /// Its empty hooks leave stamina alone, so a change seen in a test comes from the refill.
    /// </summary>
    private sealed class GymGame : GameStateManager.GameState, IGymActivityState
    {
        public override void Begin() { }
        public override void Update() { }
        public override void End() { }
    }

    private void BuyRefill()
    {
        var done = false;
        BackendManager.Existing!.PurchaseItem(RefillId, 60, (success, message, _, _, _) =>
        {
            Assert.True(success, message);
            done = true;
        });
        // Waits for both the reply and the inventory entry, because the tap looks for an owned
        // refill.
        Assert.True(game.Game.RunUntil(() => done && InventoryManager.Existing!.HasBoughtStamina(), 300));
    }

    private void EnterGymGame()
    {
        game.Game.States.ChangeGameState(new GymGame());
        game.Game.Step(2);
        Assert.True(game.Game.States.PlayerIsInGymActivity);
    }

    private float Stamina => game.Stats.GetCurrentResource(StatDataModel.EnumStatsType.STAMINA);

    /// <summary>
    /// The calls are joined in order, so "menus hidden|inventory 1" also checks that the room menus
    /// go before the inventory opens.
    /// </summary>
    [Theory]
    [InlineData(false, false, "shop 4")]
    [InlineData(true, false, "menus hidden|inventory 1")]
    [InlineData(true, true, "")]
    public void Outside_a_gym_game_the_plus_opens_the_shop_or_the_inventory_on_their_powerups(bool owned, bool inventoryOpen, string calls)
    {
        if (owned) BuyRefill();
        screens.InventoryShown = inventoryOpen;
        game.BarsView.OnStaminaButtonClicked();
        Assert.Equal(calls, string.Join("|", screens.Calls));
    }

    [Fact]
    public void In_a_gym_game_the_plus_drinks_one_refill_once_the_backend_has_used_it_up()
    {
        BuyRefill();
        EnterGymGame();
        game.Stats.SetResource(StatDataModel.EnumStatsType.STAMINA, 10f);

        game.BarsView.OnStaminaButtonClicked();
        // No frame has run since the tap, so stamina must still be 10; it fills only after the
        // refill has left the inventory.
        Assert.Equal(10f, Stamina);
        Assert.True(game.Game.RunUntil(() => !InventoryManager.Existing!.HasBoughtStamina(), 300));
        Assert.Equal(game.Stats.GetMaxResourceStorage(StatDataModel.EnumStatsType.STAMINA), Stamina);
        Assert.Empty(screens.Calls);
    }

    [Fact]
    public void In_a_gym_game_without_a_refill_the_plus_does_nothing()
    {
        EnterGymGame();
        game.Stats.SetResource(StatDataModel.EnumStatsType.STAMINA, 10f);
        game.BarsView.OnStaminaButtonClicked();
        // Thirty frames give a late effect time to show before the value is read.
        game.Game.Step(30);
        Assert.Equal(10f, Stamina);
        Assert.Empty(screens.Calls);
    }

    [Fact]
    public void A_refill_the_backend_refuses_to_use_leaves_stamina_as_it_was()
    {
        BuyRefill();
        EnterGymGame();
        game.Stats.SetResource(StatDataModel.EnumStatsType.STAMINA, 10f);
        var inventory = InventoryManager.Existing!;
        var refill = inventory.GetPowerupItem(PowerupDataModel.EnumPowerupType.StaminaRefill)!;
        // The inventory still counts the refill as owned, but the backend knows no such instance,
        // so the tap gets as far as the request and is refused there.
        inventory.PowerupItemsDictionary[refill].ItemInstanceId = "no-such-instance";

        game.BarsView.OnStaminaButtonClicked();
        // A refusal leaves stamina unchanged, so the log line is the sign that the answer has
        // come.
        Assert.True(game.Game.RunUntilLogged("[StaminaRefill] the backend did not use up", 300));
        Assert.Equal(10f, Stamina);
    }
}
