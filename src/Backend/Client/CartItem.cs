namespace Quorvel.Backend.Client;

/// <summary>One line of an opened order.</summary>
public sealed class CartItem
{
    /// <summary>The item id.</summary>
    public string ItemId { get; set; } = "";

    /// <summary>The item class.</summary>
    public string ItemClass { get; set; } = "";

    /// <summary>The display name.</summary>
    public string DisplayName { get; set; } = "";

    /// <summary>How many units.</summary>
    public uint Quantity { get; set; }

    /// <summary>The unit prices by currency code.</summary>
    public Dictionary<string, uint> VirtualCurrencyPrices { get; set; } = new();
}
