namespace Quorvel.Backend.Client;

/// <summary>The player's items and virtual-currency balances.</summary>
public sealed class GetUserInventoryResult : BackendResult
{
    /// <summary>The owned item instances.</summary>
    public List<ItemInstance> Inventory { get; set; } = new();

    /// <summary>Balances by currency code ("CO").</summary>
    public Dictionary<string, int> VirtualCurrency { get; set; } = new();
}
