namespace Quorvel.Backend.Client;

/// <summary>Opens an order for a cart of lines.</summary>
public sealed class StartPurchaseRequest
{
    /// <summary>The catalogue version; none takes the newest.</summary>
    public string? CatalogVersion { get; set; }

    /// <summary>The cart's lines (copied when the request is sent).</summary>
    public List<ItemPurchaseRequest> Items { get; set; } = new();
}
