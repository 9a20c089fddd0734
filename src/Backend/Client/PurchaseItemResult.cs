namespace Quorvel.Backend.Client;

/// <summary>The instances a purchase granted.</summary>
public sealed class PurchaseItemResult : BackendResult
{
    /// <summary>The granted (or topped-up) instances.</summary>
    public List<ItemInstance> Items { get; set; } = new();
}
