namespace Quorvel.Backend.Client;

/// <summary>One item of the catalogue.</summary>
public sealed class CatalogItem
{
    /// <summary>The item id.</summary>
    public string ItemId { get; set; } = "";

    /// <summary>The item class ("FoodItemDataModel", ...).</summary>
    public string ItemClass { get; set; } = "";

    /// <summary>The catalogue version the item belongs to.</summary>
    public string CatalogVersion { get; set; } = "";

    /// <summary>The display name (a text key).</summary>
    public string DisplayName { get; set; } = "";

    /// <summary>The description (a text key).</summary>
    public string Description { get; set; } = "";

    /// <summary>The item's custom data as a JSON text, or none.</summary>
    public string? CustomData { get; set; }

    /// <summary>Prices by virtual-currency code ("CO" for coins).</summary>
    public Dictionary<string, uint> VirtualCurrencyPrices { get; set; } = new();

    /// <summary>Uses granted per purchase for a consumable; none for a durable item.</summary>
    public uint? UsageCount { get; set; }

    /// <summary>Contents: item ids the item holds (a powerup's amount is their count).</summary>
    public List<string> BundledItems { get; set; } = new();

    /// <summary>Contents: currency amounts the item holds (a coin pack's coins under "CO").</summary>
    public Dictionary<string, uint> BundledVirtualCurrencies { get; set; } = new();
}
