namespace Quorvel.Economy;

/// <summary>Where the inventory's food tab button leads.</summary>
public enum FoodButtonRoute
{
    /// <summary>In the kitchen: the food tab shows.</summary>
    FoodTab,
    /// <summary>Asleep: the character wakes, then goes to the kitchen.</summary>
    WakeUpThenKitchen,
    /// <summary>Elsewhere: to the kitchen.</summary>
    Kitchen,
}
