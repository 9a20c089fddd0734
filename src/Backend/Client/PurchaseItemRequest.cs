namespace Quorvel.Backend.Client;

/// <summary>Buys one item with a virtual currency at the price the client expects.</summary>
public sealed class PurchaseItemRequest
{
    /// <summary>The catalogue version; none takes the newest.</summary>
    public string? CatalogVersion { get; set; }

    /// <summary>The item to buy.</summary>
    public string ItemId { get; set; } = "";

    /// <summary>The currency code ("CO").</summary>
    public string VirtualCurrency { get; set; } = "";

    /// <summary>The expected price; it must equal the catalogue's.</summary>
    public int Price { get; set; }
}
