using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;

namespace Quorvel.HUD;

/// <summary>
/// What the status bars' stamina "+" does: outside a gym game it opens the shop's powerups (nothing owned) or the
/// inventory's (a refill owned); in a gym game it drinks an owned refill at once, once the backend has taken it.
/// </summary>
public sealed class StaminaRefill(IStaminaRefillScreens screens)
{
    /// <summary>The screens it opens.</summary>
    public IStaminaRefillScreens Screens { get; } = screens;

    /// <summary>Runs the stamina "+" for the game as it stands.</summary>
    public void Use()
    {
        var inventory = InventoryManager.Existing;
        var owned = inventory?.HasBoughtStamina() ?? false;
        if (!(GameStateManager.Existing?.PlayerIsInGymActivity ?? false))
        {
            if (!owned)
            {
                Screens.OpenShop(HUDStatsBarsViewController.ShopPowerupsTab);
                return;
            }
            if (Screens.IsInventoryShown) return;
            Screens.HideRoomMenus();
            Screens.OpenInventory(HUDStatsBarsViewController.InventoryPowerupsTab);
            return;
        }
        if (inventory is null || !owned) return;
        DrinkDuringGame(inventory);
    }

    // The refill is found by its kind, not by a type text, and acts only when the backend confirms it is used up.
    private static void DrinkDuringGame(InventoryManager inventory)
    {
        if (inventory.GetPowerupItem(PowerupDataModel.EnumPowerupType.StaminaRefill) is not { } refill)
        {
            Log.Warning("[StaminaRefill] no stamina refill is held");
            return;
        }
        inventory.RemoveItemFromInventory(refill, 1, consumed =>
        {
            if (consumed) refill.ApplyEffects();
            else Log.Warning("[StaminaRefill] the backend did not use up {0}; stamina unchanged", refill.ItemId);
        });
    }
}
