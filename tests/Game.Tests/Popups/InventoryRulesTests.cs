/*
 * Pins the decisions of InventoryRules as truth tables, with no game started. Each theory passes
 * plain flags straight to one static method and compares the result, so no state is shared and the
 * rows can run in any order. Most of the rows settle precedence: which flag wins when several are
 * set.
 */
using Quorvel.Economy;
using PowerupType = Quorvel.Economy.PowerupDataModel.EnumPowerupType;

namespace Quorvel.Game.Tests.Popups;

/// <summary>The inventory's eating and drinking rules without the tray.</summary>
public sealed class InventoryRulesTests
{
    /// <summary>
    /// Either full flag wins over stamina, so (true, false, 0) gives Full and not Tired. Otherwise
    /// the limit is zero: 0.01 still allows eating, 0 and -1 refuse, and a null stamina refuses
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(false, false, 50f, FoodRefusal.None)]
    [InlineData(false, false, null, FoodRefusal.None)]
    [InlineData(false, false, 0.01f, FoodRefusal.None)]
    [InlineData(false, false, 0f, FoodRefusal.Tired)]
    [InlineData(false, false, -1f, FoodRefusal.Tired)]
    [InlineData(true, false, 50f, FoodRefusal.Full)]
    [InlineData(false, true, 50f, FoodRefusal.Full)]
    // A full character refuses as full even out of stamina.
    [InlineData(true, false, 0f, FoodRefusal.Full)]
    [InlineData(false, true, 0f, FoodRefusal.Full)]
    public void AFoodIsRefusedWhenFullBeforeWhenTired(bool foodFull, bool infiniteFood, float? stamina, FoodRefusal expected) =>
        Assert.Equal(expected, InventoryRules.RefuseFood(foodFull, infiniteFood, stamina));

    /// <summary>
    /// Each refill looks only at its own need: a stamina refill with full food is accepted. The
    /// infinite flag refuses only while checkInfinite is set, whereas a full gauge refuses even
    /// without it. The two weight powerups pass with every flag true.
    /// </summary>
    [Theory]
    [InlineData(PowerupType.StaminaRefill, true, false, false, false, false, true)]
    [InlineData(PowerupType.StaminaRefill, false, true, false, false, true, false)]
    [InlineData(PowerupType.StaminaRefill, false, false, true, false, true, true)]
    [InlineData(PowerupType.StaminaRefill, false, false, true, false, false, false)]
    [InlineData(PowerupType.HungerRefill, false, true, false, false, false, true)]
    [InlineData(PowerupType.HungerRefill, true, false, false, false, true, false)]
    [InlineData(PowerupType.HungerRefill, false, false, false, true, true, true)]
    [InlineData(PowerupType.HungerRefill, false, false, false, true, false, false)]
    [InlineData(PowerupType.NoWeightGain, true, true, true, true, true, false)]
    [InlineData(PowerupType.DoubleWeightLoss, true, true, true, true, true, false)]
    public void ARefillIsRefusedOnlyWhenItWouldBeWasted(PowerupType type, bool staminaFull, bool foodFull, bool infiniteStamina,
        bool infiniteFood, bool checkInfinite, bool refused) =>
        Assert.Equal(refused, InventoryRules.RefuseRefill(type, staminaFull, foodFull, infiniteStamina, infiniteFood, checkInfinite));

    /// <summary>
    /// The flags are tried in order: asleep beats a gym activity, which beats the room. The room
    /// flag therefore matters only when the first two are false.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, PowerupUse.AfterWakingUp)]
    [InlineData(true, true, false, PowerupUse.AfterWakingUp)]
    [InlineData(false, true, true, PowerupUse.AtOnce)]
    [InlineData(false, true, false, PowerupUse.AtOnce)]
    [InlineData(false, false, true, PowerupUse.Drunk)]
    [InlineData(false, false, false, PowerupUse.OnThePlate)]
    public void APowerupIsUsedAsTheRoomAllows(bool asleep, bool inGymActivity, bool inGymOrBedroom, PowerupUse expected) =>
        Assert.Equal(expected, InventoryRules.UsePowerup(asleep, inGymActivity, inGymOrBedroom));

    /// <summary>
    /// Being asleep wins even inside the kitchen, so (true, true) wakes the character first and
    /// does not go to the food tab.
    /// </summary>
    [Theory]
    [InlineData(false, true, FoodButtonRoute.FoodTab)]
    [InlineData(true, true, FoodButtonRoute.WakeUpThenKitchen)]
    [InlineData(true, false, FoodButtonRoute.WakeUpThenKitchen)]
    [InlineData(false, false, FoodButtonRoute.Kitchen)]
    public void TheFoodButtonLeadsToTheKitchenOrItsTab(bool asleep, bool inKitchen, FoodButtonRoute expected) =>
        Assert.Equal(expected, InventoryRules.RouteFoodButton(asleep, inKitchen));
}
