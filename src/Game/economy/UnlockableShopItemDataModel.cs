using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Services;

namespace Quorvel.Economy;

/// <summary>
/// A shop item that becomes available at its player level (or weight), or earlier through a one-time unlock that the
/// server script "onUnlockItems" records in the player's read-only data.
/// </summary>
public class UnlockableShopItemDataModel : ShopItemDataModel, UnlockInterface
{
    /// <summary>A model without data; its manager hands it the catalogue item.</summary>
    public UnlockableShopItemDataModel() { }

    /// <summary>A model of a catalogue item.</summary>
    public UnlockableShopItemDataModel(CatalogItem item) : base(item) { }

    /// <summary>The read-only data key that marks the item as unlocked.</summary>
    public string UnlockKey => "Unlocked_" + ItemId;

    /// <summary>Whether the read-only data holds the unlock mark; false before any read-only data has arrived.</summary>
    public virtual bool Unlocked() => BackendManager.Existing?.HasReadOnlyData(UnlockKey) ?? false;

    /// <summary>Whether the condition of that kind holds now; never for <see cref="UnlockType.None"/>.</summary>
    public virtual bool CanUnlock(UnlockType type) => UnmetCondition(type) is null;

    /// <summary>
    /// Unlocks the item on the backend when the condition holds (paid for <see cref="UnlockType.Coins"/>); when it does
    /// not, nothing is sent and the callback gets a failure with the reason. User data is sent after every answer.
    /// </summary>
    public virtual void Unlock(UnlockType type, ItemUnlockCallback callback)
    {
        if (UnmetCondition(type) is { } reason)
        {
            RefuseUnlock(reason, callback);
            return;
        }
        SendUnlock(Coins, type == UnlockType.Coins, callback);
    }

    /// <summary>Buys one of the item for its coin price (the shop's cart buys most); the callback follows the answer.</summary>
    public virtual void Purchase(ItemPurchaseCallback callback) => BuyWithCoins(callback);

    /// <summary>Runs "onUnlockItems" for this item; the callback, then a user-data sync, follow its answer.</summary>
    protected void SendUnlock(uint coins, bool purchased, ItemUnlockCallback callback)
    {
        if (BackendManager.Existing is not { } backend)
        {
            RefuseUnlock("no backend connection", callback);
            return;
        }
        backend.UnlockItems([ItemId], coins, purchased, (success, message, _, _, _) =>
        {
            callback(success, success ? string.Empty : message);
            UserDataManager.Existing?.SyncToServer();
        });
    }

    /// <summary>Reports an unlock that was not sent: logged, and the callback gets the reason in a later frame.</summary>
    protected void RefuseUnlock(string reason, ItemUnlockCallback callback)
    {
        Log.Warning("[{0}] unlock of {1} refused: {2}", GetType().Name, ItemId, reason);
        ItemCallbacks.Later(() => callback(false, reason));
    }

    // Null when the condition holds; otherwise why not.
    private string? UnmetCondition(UnlockType type)
    {
        switch (type)
        {
            case UnlockType.Coins:
                var coins = InventoryManager.Existing?.Coins ?? 0;
                return coins >= Coins ? null : $"not enough coins ({coins} of {Coins})";
            case UnlockType.Level:
                var level = PlayerManager.Existing?.Level ?? 0;
                return level >= PlayerLevel ? null : $"player level {level} below {PlayerLevel}";
            case UnlockType.Weight:
                if (FitnessManager.Existing is not { } fitness) return "no weight known";
                var weight = fitness.CurrentWeight;
                return weight <= (float)Weight ? null : $"weight {weight} kg above {Weight} kg";
            default:
                return "no unlock condition";
        }
    }
}
