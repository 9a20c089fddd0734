using Quorvel.Backend.Client;
using Quorvel.Core;
using Quorvel.Services;

namespace Quorvel.Economy;

/// <summary>A shop item owned for good once bought or granted: activities, props and outfits.</summary>
public abstract class DurableShopItemDataModel : ShopItemDataModel, PurchaseInterface
{
    /// <summary>A model without data; its manager hands it the catalogue item.</summary>
    protected DurableShopItemDataModel() { }

    /// <summary>A model of a catalogue item.</summary>
    protected DurableShopItemDataModel(CatalogItem item) : base(item) { }

    /// <summary>Buys the item for its coin price; the callback follows once the inventory holds it (or the failure).</summary>
    public virtual void Purchase(ItemPurchaseCallback callback) => BuyWithCoins(callback);

    /// <summary>
    /// Buys the item at the discount the script "onPurchaseDiscountedItems" grants for the reason: a success only when
    /// the script unlocked or granted something. User data is sent after every answer.
    /// </summary>
    public virtual void PurchaseDiscounted(string reason, ItemPurchaseCallback callback)
    {
        if (BackendManager.Existing is not { } backend)
        {
            ItemCallbacks.Later(() => callback(false, "no backend connection"));
            return;
        }
        backend.PurchaseDiscountedItems([ItemId], reason, (success, message, _, unlocked, granted) =>
        {
            var ok = success && (unlocked.Count > 0 || granted.Count > 0);
            callback(ok, success ? string.Empty : message);
            UserDataManager.Existing?.SyncToServer();
        });
    }

    /// <summary>Whether the player owns the item, as the inventory holds it.</summary>
    public abstract bool Purchased();
}
