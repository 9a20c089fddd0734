using Quorvel.Backend.Client;
using Quorvel.Core;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Economy;

/// <summary>
/// The game's view of one item the catalogue sells or grants: its id, names, coin price and the keys of its custom
/// data that every shop item shares.
/// </summary>
public class ShopItemDataModel : BaseDataModel
{
    /// <summary>The currency code of coins in prices and contents.</summary>
    public const string CoinsCurrency = "CO";

    /// <summary>A model without data; its manager hands it the catalogue item.</summary>
    public ShopItemDataModel() { }

    /// <summary>A model of a catalogue item.</summary>
    public ShopItemDataModel(CatalogItem item) : base(item) { }

    /// <summary>The item's identity everywhere.</summary>
    public string ItemId => ItemData?.ItemId ?? string.Empty;

    /// <summary>The catalogue display name, also the text key of <see cref="LocalizedDisplayName"/>.</summary>
    public virtual string DisplayName => ItemData?.DisplayName ?? string.Empty;

    /// <summary>The display name in the player's language ("$" + the display name).</summary>
    public virtual string LocalizedDisplayName =>
        LocalizationManager.Existing?.GetLocalizedEntry("$" + DisplayName) ?? DisplayName;

    /// <summary>The catalogue description (a text key).</summary>
    public virtual string Description => ItemData?.Description ?? string.Empty;

    /// <summary>Name of the item's own model ("ResourceName").</summary>
    public virtual string PrefabName => GetProperty(string.Empty, "ResourceName") ?? string.Empty;

    /// <summary>Name of the model the shop and inventory show ("ShopPrefabName").</summary>
    public virtual string ShopPrefabName => GetProperty(string.Empty, "ShopPrefabName") ?? string.Empty;

    /// <summary>Text key of the offer label on the item's shop row; empty for none.</summary>
    public virtual string ShopOfferTag => GetProperty(string.Empty, "ShopOfferTag") ?? string.Empty;

    /// <summary>The item's own level; props of one activity are ordered by it.</summary>
    public virtual uint Level => GetProperty(0u, "Level");

    /// <summary>Body weight in kilograms at or below which the item unlocks by weight.</summary>
    public virtual uint Weight => GetProperty(0u, "Weight");

    /// <summary>The coin price; 0 when the item has no "CO" price.</summary>
    public virtual uint Coins =>
        ItemData is { } item && item.VirtualCurrencyPrices.TryGetValue(CoinsCurrency, out var price) ? price : 0;

    /// <summary>The player level from which the item is available.</summary>
    public uint PlayerLevel => GetProperty(0u, "PlayerLevel");

    /// <summary>Buys one of the item for its coin price; the callback follows once the inventory holds it (or the failure).</summary>
    protected void BuyWithCoins(ItemPurchaseCallback callback)
    {
        if (BackendManager.Existing is not { } backend)
        {
            ItemCallbacks.Later(() => callback(false, "no backend connection"));
            return;
        }
        var price = (int)Math.Min(Coins, int.MaxValue);
        backend.PurchaseItem(ItemId, price, (success, message, _, _, _) => callback(success, success ? string.Empty : message));
    }
}
