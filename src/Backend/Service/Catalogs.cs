using System.Globalization;
using System.Text.Json.Nodes;
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Service;

/// <summary>Catalogue lookups for requests: the version asked for (or the default), items by id, prices.</summary>
internal static class Catalogs
{
    /// <summary>The item class of foods and drinks.</summary>
    public const string FoodClass = "FoodItemDataModel";

    /// <summary>The item class of activities (the gym games, sleep, eating).</summary>
    public const string ActivityClass = "ActivityDataModel";

    /// <summary>The item class of activity props.</summary>
    public const string PropClass = "PropDataModel";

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

    /// <summary>
    /// A prop below its player level costs its upgrade price (the per-level price times the levels missing, charged by the
    /// discounted-purchase script); its catalogue price is its price from that level on, so it is refused before.
    /// </summary>
    public static void RefuseEarlyProp(RequestContext c, string account, CatalogItem item)
    {
        if (item.ItemClass == PropClass && PlayerLevel(item) is var level && level > StatisticsStore.PlayerLevel(c, account))
            throw new BackendFault(BackendErrorCode.InvalidParams, $"\"{item.ItemId}\" is sold at its catalogue price from player level {level} on.");
    }

    /// <summary>
    /// An item with a player level in its custom data (a food, an outfit) is sold from that level on, or before it once
    /// unlocked with coins (its "Unlocked_" read-only mark). A prop follows <see cref="RefuseEarlyProp"/>; an activity's
    /// catalogue price is what the game charges to unlock it before its level.
    /// </summary>
    public static void RefuseBelowLevel(RequestContext c, string account, CatalogItem item)
    {
        if (item.ItemClass is PropClass or ActivityClass) return;
        var level = PlayerLevel(item);
        if (level <= 1 || level <= StatisticsStore.PlayerLevel(c, account)) return;
        if (UserDataStore.Get(c, account, true, Scripts.UnlockScripts.UnlockKey(item.ItemId)) != null) return;
        throw new BackendFault(BackendErrorCode.InvalidParams, $"\"{item.ItemId}\" is sold from player level {level} on, or once unlocked.");
    }

    /// <summary>The player level from which the item is available at its plain price ("PlayerLevel" of its custom data).</summary>
    public static uint PlayerLevel(CatalogItem item) => CustomNumber(item, "PlayerLevel");

    /// <summary>A custom-data key as an unsigned whole number (a number or a text of one; 0 otherwise).</summary>
    public static uint CustomNumber(CatalogItem item, string key)
    {
        var node = Custom(item, key);
        if (node is JsonValue v && v.TryGetValue<string>(out var text))
            return uint.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        return JsonNumbers.Unsigned(node);
    }

    /// <summary>A custom-data key as text ("" when absent or not a text).</summary>
    public static string CustomText(CatalogItem item, string key) => Custom(item, key) is JsonValue v && v.TryGetValue<string>(out var s) ? s : "";

    // The loader keeps only custom data that is one JSON object.
    private static JsonNode? Custom(CatalogItem item, string key) => item.CustomData == null ? null : JsonNode.Parse(item.CustomData)?[key];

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
