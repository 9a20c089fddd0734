namespace Quorvel.Popups;

/// <summary>The shop's tabs.</summary>
public enum EShopState
{
    /// <summary>No tab.</summary>
    None = 0,
    /// <summary>Free coins for a video.</summary>
    Coins = 1,
    /// <summary>Outfits.</summary>
    Wardrobe = 2,
    /// <summary>Food and drinks.</summary>
    Food = 3,
    /// <summary>Powerups.</summary>
    Powerups = 4,
}
