namespace Quorvel.HUD;

/// <summary>The screens the stamina "+" opens or clears, as the GUI manager offers them.</summary>
public interface IStaminaRefillScreens
{
    /// <summary>True while the inventory is open.</summary>
    bool IsInventoryShown { get; }

    /// <summary>Opens the shop on a tab.</summary>
    void OpenShop(int shopTab);

    /// <summary>Hides the room-switch bar and the gym and bedroom menus, which the inventory takes the place of.</summary>
    void HideRoomMenus();

    /// <summary>Opens the inventory on a tab.</summary>
    void OpenInventory(int inventoryTab);
}
