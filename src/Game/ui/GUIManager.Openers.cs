using Quorvel.Popups;
using Quorvel.Services;

namespace Quorvel.UI;

// The main popups the GUI manager owns, and the operations through which the rest of the game opens them.
public sealed partial class GUIManager
{
    /// <summary>The countdown before a game; made with the main GUI.</summary>
    public PopupCountdownViewController? PopupCountdownViewController { get; set; }

    /// <summary>The reward popup after a gym game; made with the main GUI.</summary>
    public PopupRewardActivityViewController? PopupRewardActivityViewController { get; set; }

    /// <summary>The rate-us popup; made with the main GUI.</summary>
    public PopupRateUsViewController? PopupRateUsViewController { get; set; }

    /// <summary>The inventory tray; made with the main GUI and kept for the whole run.</summary>
    public PopupInventoryViewController? PopupInventoryViewController { get; set; }

    /// <summary>The daily sale popup; made with the main GUI, never shown through the manager.</summary>
    public PopupDailySaleViewController? PopupDailySaleViewController { get; set; }

    /// <summary>The real-life exercise popup the health-data manager offers; made with the main GUI.</summary>
    public PopupRealLifeExerciseViewController? PopupRealLifeExerciseViewController { get; set; }

    /// <summary>The shop; made with the main GUI.</summary>
    public PopupShopViewController? PopupShopViewController { get; set; }

    /// <summary>The level-up popup after a gym game; made with the main GUI.</summary>
    public PopupLevelUpViewController? PopupLevelUpViewController { get; set; }

    /// <summary>The passive-incentive gift; made with the main GUI, never shown.</summary>
    public PopupPassiveIncentiveViewController? PopupPassiveIncentiveViewController { get; set; }

    /// <summary>The login popup; made with the main GUI, never shown.</summary>
    public PopupLoginViewController? PopupLoginViewController { get; set; }

    /// <summary>The daily sale, passive incentive, real-life exercise and login popups, in the order they were made.</summary>
    public List<PopupViewController> ExtraPopups { get; } = [];

    private void CreateMainPopups()
    {
        PopupShopViewController = PopupShopViewController.Create();
        PopupLevelUpViewController = PopupLevelUpViewController.Create();
        PopupCountdownViewController = PopupCountdownViewController.Create();
        PopupRewardActivityViewController = PopupRewardActivityViewController.Create();
        PopupInventoryViewController ??= PopupInventoryViewController.Create();
        PopupRateUsViewController = new PopupRateUsViewController();
        PopupDailySaleViewController = new PopupDailySaleViewController();
        PopupPassiveIncentiveViewController = PopupPassiveIncentiveViewController.Create();
        PopupRealLifeExerciseViewController = new PopupRealLifeExerciseViewController();
        if (HealthDataManager.Existing is { } health) health.BonusPopup = PopupRealLifeExerciseViewController;
        PopupLoginViewController = new PopupLoginViewController();
        ExtraPopups.Add(PopupDailySaleViewController);
        ExtraPopups.Add(PopupPassiveIncentiveViewController);
        ExtraPopups.Add(PopupRealLifeExerciseViewController);
        ExtraPopups.Add(PopupLoginViewController);
    }

    /// <summary>True when the inventory exists and is shown.</summary>
    public bool IsInventoryShown() => PopupInventoryViewController?.IsShown ?? false;

    /// <summary>Opens the inventory on a tab (Food 0, Powerups 1), or closes it.</summary>
    public void ActivateInventory(bool active, int inventoryState)
    {
        if (PopupInventoryViewController is not { } inventory) return;
        if (!active)
        {
            inventory.CloseView(true);
            return;
        }
        inventory.ActivateShopState(inventoryState == (int)EInventoryState.Powerups ? EInventoryState.Powerups : EInventoryState.Food);
        inventory.ShowView(null);
    }

    /// <summary>Lets the inventory take its next item.</summary>
    public void ActivateNextStepInventory() => PopupInventoryViewController?.ActivateNextStepInventory();

    /// <summary>Opens the shop on a tab (changing the tab of an open shop), or closes an open shop.</summary>
    public void ActivePopupShop(bool active, int shopState)
    {
        if (PopupShopViewController is not { } shop) return;
        if (!active)
        {
            if (shop.IsShown) shop.HideView(null);
            return;
        }
        shop.ActivateShopState((EShopState)shopState);
        if (shop.IsShown) shop.ChangeTab();
        else shop.ShowView(null);
    }

    /// <summary>Shows the countdown, when it exists.</summary>
    public void ShowCountdown() => PopupCountdownViewController?.ShowView(null);

    /// <summary>Shows or hides the rate-us popup.</summary>
    public void ActivateRateUs(bool active)
    {
        if (PopupRateUsViewController is not { } popup) return;
        if (active) popup.ShowView(null);
        else popup.HideView(null);
    }

    /// <summary>The account-linking popup; made at start.</summary>
    public PopupLinkAccountViewController? PopupLinkAccountViewController { get; set; }

    /// <summary>Opens the account-linking popup with its buttons and text, unless it is open already.</summary>
    public void ShowLinkAccount(bool switchAccountEnabled, string descriptionText)
    {
        if (PopupLinkAccountViewController is not { } popup || popup.IsShown) return;
        popup.SetButtons(switchAccountEnabled, descriptionText);
        popup.ShowView(null);
    }
}
