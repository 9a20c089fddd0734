namespace Quorvel.Economy;

/// <summary>
/// The inventory's rules of eating and drinking, apart from the tray that shows them: when the character takes a food
/// or a refill, and where a powerup or the food tab's button leads from the room the player is in.
/// </summary>
public static class InventoryRules
{
    /// <summary>
    /// Why a food is not eaten: full (or on an endless-food powerup) before tired, for a full character refuses even
    /// when tired; out of stamina it will not eat; otherwise none.
    /// </summary>
    public static FoodRefusal RefuseFood(bool foodFull, bool infiniteFood, float? stamina)
    {
        if (foodFull || infiniteFood) return FoodRefusal.Full;
        return stamina is <= 0f ? FoodRefusal.Tired : FoodRefusal.None;
    }

    /// <summary>
    /// True when a refill would be wasted: a stamina refill at full stamina, a hunger refill at full food, and (when
    /// <paramref name="checkInfinite"/>, as for a tap) also while the matching endless powerup runs. Other powerups are
    /// never refused.
    /// </summary>
    public static bool RefuseRefill(PowerupDataModel.EnumPowerupType type, bool staminaFull, bool foodFull,
        bool infiniteStamina, bool infiniteFood, bool checkInfinite) => type switch
    {
        PowerupDataModel.EnumPowerupType.StaminaRefill => staminaFull || (checkInfinite && infiniteStamina),
        PowerupDataModel.EnumPowerupType.HungerRefill => foodFull || (checkInfinite && infiniteFood),
        _ => false,
    };

    /// <summary>
    /// How a powerup is used where the player is: asleep, after the character wakes; during a gym game, at once; in
    /// the gym or the bedroom, drunk by the character; elsewhere (the kitchen), put on the plate.
    /// </summary>
    public static PowerupUse UsePowerup(bool asleep, bool inGymActivity, bool inGymOrBedroom)
    {
        if (asleep) return PowerupUse.AfterWakingUp;
        if (inGymActivity) return PowerupUse.AtOnce;
        return inGymOrBedroom ? PowerupUse.Drunk : PowerupUse.OnThePlate;
    }

    /// <summary>
    /// Where the food tab's button leads: in the kitchen (awake) it shows the food tab; asleep, the character wakes and
    /// goes to the kitchen; elsewhere, to the kitchen.
    /// </summary>
    public static FoodButtonRoute RouteFoodButton(bool asleep, bool inKitchen)
    {
        if (inKitchen && !asleep) return FoodButtonRoute.FoodTab;
        return asleep ? FoodButtonRoute.WakeUpThenKitchen : FoodButtonRoute.Kitchen;
    }
}
