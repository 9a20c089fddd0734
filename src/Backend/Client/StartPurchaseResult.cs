namespace Quorvel.Backend.Client;

/// <summary>An opened order.</summary>
public sealed class StartPurchaseResult : BackendResult
{
    /// <summary>The order id.</summary>
    public string OrderId { get; set; } = "";

    /// <summary>The order's lines.</summary>
    public List<CartItem> Contents { get; set; } = new();

    /// <summary>How it can be paid (always one option: "CO").</summary>
    public List<PaymentOption> PaymentOptions { get; set; } = new();

    /// <summary>The player's balances when the order was opened.</summary>
    public Dictionary<string, int> VirtualCurrencyBalances { get; set; } = new();
}
