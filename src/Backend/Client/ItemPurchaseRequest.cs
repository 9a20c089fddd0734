namespace Quorvel.Backend.Client;

/// <summary>One line of a cart: an item and how many.</summary>
public sealed class ItemPurchaseRequest
{
    /// <summary>The item id.</summary>
    public string ItemId { get; set; } = "";

    /// <summary>How many units.</summary>
    public uint Quantity { get; set; }
}
