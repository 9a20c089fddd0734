using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.HUD;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Popups;

/// <summary>
/// Pictures of the inventory tray for a person to look at: set QUORVEL_LOOK_DIR and run under xvfb-run, one picture
/// per run through QUORVEL_LOOK_ONLY; otherwise skipped.
/// </summary>
public sealed class InventoryLookTests
{
    [SkippableTheory]
    [InlineData("inventory-food", true)]
    [InlineData("inventory-powerups", false)]
    public void Renders(string file, bool eating)
    {
        var folder = WindowedGame.LookFolder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), _ =>
        {
            // Stacks for the picture only; nothing is used from them.
            InventoryManager.Existing!.SetInventory(
            [
                Item("com.quorvel2.food_apple", "FoodItemDataModel", 3), Item("com.quorvel2.food_banana", "FoodItemDataModel", 1),
                Item("com.quorvel2.food_milk", "FoodItemDataModel", 2), Item("com.quorvel2.food_burger", "FoodItemDataModel", 5),
                Item("com.quorvel2.powerup_stamina", "PowerupDataModel", 2), Item("com.quorvel2.powerup_hunger", "PowerupDataModel", 1),
                Item("com.quorvel2.powerup_noweightgain", "PowerupDataModel", 1),
            ]);
            if (eating && ActivityManager.Existing?.GetActivity("com.quorvel2.activity_eatanddrink") is { } eat
                && ActivityGameStates.Create(eat) is { } state)
                GameStateManager.Existing!.ChangeGameState(state);
            else GUIManager.Existing!.ActivateInventory(true, MenuTabs.InventoryPowerups);
        }, 2.5, _ => GUIManager.Existing!.ActivateInventory(true, MenuTabs.InventoryFood));
    }

    private static ItemInstance Item(string id, string itemClass, int uses) => new()
    {
        ItemId = id, ItemClass = itemClass, RemainingUses = uses, ItemInstanceId = id + "-look",
    };
}
