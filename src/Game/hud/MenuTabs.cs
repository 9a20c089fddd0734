namespace Quorvel.HUD;

/// <summary>The tabs the HUDs open the inventory and the shop on.</summary>
public static class MenuTabs
{
    /// <summary>The inventory's food tab.</summary>
    public const int InventoryFood = 0;

    /// <summary>The inventory's powerups tab.</summary>
    public const int InventoryPowerups = 1;

    /// <summary>The shop's food tab.</summary>
    public const int ShopFood = 3;
}
