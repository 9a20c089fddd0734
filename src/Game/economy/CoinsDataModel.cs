using Quorvel.Backend.Client;

namespace Quorvel.Economy;

/// <summary>One coin pack of the catalogue: coins granted for watching a rewarded video.</summary>
public sealed class CoinsDataModel : ShopItemDataModel
{
    /// <summary>A pack without data; its manager hands it the catalogue item.</summary>
    public CoinsDataModel() { }

    /// <summary>A pack of a catalogue item.</summary>
    public CoinsDataModel(CatalogItem item) : base(item) { }

    /// <summary>The coins the pack grants: the "CO" amount of its contents, 0 without one.</summary>
    public uint CoinAward =>
        ItemData is { } item && item.BundledVirtualCurrencies.TryGetValue(CoinsCurrency, out var coins) ? coins : 0;

    /// <summary>The pack's label.</summary>
    public string AwardDisplayName => LocalizedDisplayName;
}
