using System.Globalization;
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// The unlock-and-upgrade flow both room menus share: refreshing a card from the inventory, offering a game or its
/// next prop in the menu's popups, the coin check (short of coins: the no-coins popup, whose buy-now tries again),
/// the purchase behind the progress window, and its outcome. Each flow keeps the activity and prop it began with.
/// </summary>
public sealed class ActivityOffers(string owner, IActivityPopups popups, Action purchased)
{
    /// <summary>Reason the backend's discounted purchase of a prop is given.</summary>
    public const string DiscountReason = "CPL Discount Purchase";

    /// <summary>The text of a failed purchase.</summary>
    public const string PurchaseErrorKey = "$shop.purchase.error.text";

    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>The menu's popups.</summary>
    public IActivityPopups Popups => popups;

    /// <summary>
    /// Sets a card from the inventory: bought or not, and (with <paramref name="upgradable"/>, only for a bought
    /// game) whether the next level's prop can be offered. A card whose activity or next prop is missing stays
    /// locked or without an upgrade, said once.
    /// </summary>
    public void Refresh(ActivityCard card, bool upgradable)
    {
        var activity = ActivityManager.Existing?.GetActivity(card.ItemId);
        if (activity is null)
        {
            Report("no activity " + card.ItemId + " in the catalogue");
            card.IsActivate = false;
            return;
        }
        card.IsActivate = activity.Purchased();
        if (!card.IsActivate)
        {
            if (card.PriceLabel is not null) card.PriceLabel.Text = activity.Coins.ToString(CultureInfo.InvariantCulture);
            return;
        }
        if (!upgradable)
        {
            card.IsUpgradeActivate = false;
            return;
        }
        var level = ActivityManager.Existing!.GetActivityLevel(card.ItemId);
        var next = level < ActivityManager.MaxActivityLevel ? activity.GetPropData(level + 1) : null;
        if (level < ActivityManager.MaxActivityLevel && next is null) Report("no level " + (level + 1) + " prop of " + card.ItemId);
        card.IsUpgradeActivate = next is not null;
    }

    /// <summary>
    /// A tap on a game that has no prop: a game not bought is offered for unlocking (its purchase brings its first
    /// prop); a bought one is never sold again, and its first prop is offered instead, so it is never a dead end.
    /// </summary>
    public void OfferWithoutProp(ActivityDataModel activity)
    {
        if (!activity.Purchased())
        {
            popups.ShowUnlockActivity(activity, () => OnUnlockActivityButtonClicked(activity));
            return;
        }
        Log.Info("[{0}] {1} is owned but has no prop; its first prop is offered", owner, activity.ItemId);
        UpgradeActivity(activity);
    }

    /// <summary>Buys the activity for its coin price, or shows the no-coins popup when the coins fall short.</summary>
    public void OnUnlockActivityButtonClicked(ActivityDataModel activity)
    {
        var price = activity.Coins;
        if ((InventoryManager.Existing?.Coins ?? 0) < price)
        {
            popups.ShowNoCoins(price, () => OnUnlockActivityButtonClicked(activity));
            return;
        }
        GUIManager.Existing?.ShowProgressWindow(GUIManager.ProgressType.AddToInventory);
        activity.Purchase((success, error) => Completed(success, error, activity.ItemId, 1));
    }

    /// <summary>Offers the prop of the next level of a game; nothing (said once) when there is none.</summary>
    public void UpgradeActivity(ActivityDataModel activity)
    {
        var level = ActivityManager.Existing?.GetActivityLevel(activity.ItemId) ?? 0;
        if (activity.GetPropData(level + 1) is not { } prop)
        {
            Report("no level " + (level + 1) + " prop of " + activity.ItemId);
            return;
        }
        popups.ShowUpgradeProp(activity, prop, () => OnUpgradeActivityButtonClicked(activity, prop));
    }

    /// <summary>Buys a prop at its price per level, or shows the no-coins popup when the coins fall short.</summary>
    public void OnUpgradeActivityButtonClicked(ActivityDataModel activity, PropDataModel prop)
    {
        var price = ActivityManager.Existing?.GetCoinsActivityCPL(activity.ItemId, prop) ?? 0;
        if ((InventoryManager.Existing?.Coins ?? 0) < price)
        {
            popups.ShowNoCoins(price, () => OnUpgradeActivityButtonClicked(activity, prop));
            return;
        }
        GUIManager.Existing?.ShowProgressWindow(GUIManager.ProgressType.AddToInventory);
        prop.PurchaseDiscounted(DiscountReason, (success, error) => Completed(success, error, prop.ItemId, prop.Level));
    }

    private void Completed(bool success, string error, string itemId, uint level)
    {
        GUIManager.Existing?.HideProgressWindow();
        if (!success)
        {
            Log.Warning("[{0}] buying {1} failed: {2}", owner, itemId, error);
            ShowPurchaseError();
            return;
        }
        GameEngine.Existing?.EventManager.Raise(new ActivityLevel { ItemId = itemId, Level = level });
        purchased();
    }

    private static void ShowPurchaseError() =>
        GUIManager.Existing?.ShowError(false, HUDTexts.Get(PurchaseErrorKey), null, string.Empty, null);

    private void Report(string what)
    {
        if (reported.Add(what)) Log.Warning("[{0}] {1}", owner, what);
    }
}
