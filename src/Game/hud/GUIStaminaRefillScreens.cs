/*
 * Passes each request to the GUI manager, looked up anew on every call; while none exists, the
 * requests do nothing and the inventory counts as not shown.
 */
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>The stamina "+" screens reached through the GUI manager's entry points.</summary>
public sealed class GUIStaminaRefillScreens : IStaminaRefillScreens
{
    /// <inheritdoc />
    public bool IsInventoryShown => GUIManager.Existing?.IsInventoryShown() ?? false;

    /// <inheritdoc />
    public void OpenShop(int shopTab) => GUIManager.Existing?.ActivePopupShop(true, shopTab);

    /// <inheritdoc />
    public void HideRoomMenus()
    {
        // One lookup serves the three calls below, so they all reach the same manager or none.
        if (GUIManager.Existing is not { } gui) return;
        gui.ActiveHUDGameStates(false, EGameState.Bedroom);
        gui.ActiveHUDActivities(false);
        gui.ActiveHUDBedroom(false);
    }

    /// <inheritdoc />
    public void OpenInventory(int inventoryTab) => GUIManager.Existing?.ActivateInventory(true, inventoryTab);
}
