namespace Quorvel.Economy;

/// <summary>The kind of condition under which an item can be unlocked.</summary>
public enum UnlockType
{
    /// <summary>No condition: never unlocks.</summary>
    None = 0,
    /// <summary>Enough coins for the item's price.</summary>
    Coins = 1,
    /// <summary>The player level has reached the item's level.</summary>
    Level = 2,
    /// <summary>The body weight is at or below the item's weight.</summary>
    Weight = 3,
}
