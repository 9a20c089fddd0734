namespace Quorvel.Backend.Client;

/// <summary>A confirmed order.</summary>
public sealed class ConfirmPurchaseResult : BackendResult
{
    /// <summary>The order id.</summary>
    public string OrderId { get; set; } = "";

    /// <summary>When it was confirmed (UTC).</summary>
    public DateTime PurchaseDate { get; set; }

    /// <summary>The granted (or topped-up) instances.</summary>
    public List<ItemInstance> Items { get; set; } = new();
}
