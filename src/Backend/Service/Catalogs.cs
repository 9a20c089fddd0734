using Quorvel.Backend.Client;

namespace Quorvel.Backend.Service;

/// <summary>Catalogue lookups for requests: the version asked for (or the default), items by id, prices.</summary>
internal static class Catalogs
{
    public static string Version(RequestContext c, string? requested)
    {
        var version = string.IsNullOrEmpty(requested) ? c.Seed.DefaultCatalogVersion : requested;
        if (!c.Seed.Catalogs.ContainsKey(version)) throw new BackendFault(BackendErrorCode.CatalogNotFound, $"No catalogue of version \"{version}\".");
        return version;
    }

    public static CatalogItem Item(RequestContext c, string version, string? itemId) =>
        (itemId == null ? null : c.Seed.FindItem(version, itemId))
        ?? throw new BackendFault(BackendErrorCode.ItemNotFound, $"Item \"{itemId}\" is not in catalogue {version}.");

    /// <summary>The item's price in a currency; an item without a price in it is not sold for it.</summary>
    public static uint Price(CatalogItem item, string currency) =>
        item.VirtualCurrencyPrices.TryGetValue(currency, out var price)
            ? price
            : throw new BackendFault(BackendErrorCode.InvalidParams, $"\"{item.ItemId}\" is not sold for {currency}.");

    /// <summary>A copy for a caller, who may change it freely.</summary>
    public static CatalogItem Copy(CatalogItem item) => new()
    {
        ItemId = item.ItemId,
        ItemClass = item.ItemClass,
        CatalogVersion = item.CatalogVersion,
        DisplayName = item.DisplayName,
        Description = item.Description,
        CustomData = item.CustomData,
        VirtualCurrencyPrices = new Dictionary<string, uint>(item.VirtualCurrencyPrices),
        UsageCount = item.UsageCount,
        BundledItems = new List<string>(item.BundledItems),
        BundledVirtualCurrencies = new Dictionary<string, uint>(item.BundledVirtualCurrencies),
    };
}
