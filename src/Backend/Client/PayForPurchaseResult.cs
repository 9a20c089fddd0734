namespace Quorvel.Backend.Client;

/// <summary>The answer to a payment: the order's status (Init means go on and confirm).</summary>
public sealed class PayForPurchaseResult : BackendResult
{
    /// <summary>The order id.</summary>
    public string OrderId { get; set; } = "";

    /// <summary>The order's status, or none.</summary>
    public TransactionStatus? Status { get; set; }

    /// <summary>The currency of the payment.</summary>
    public string PurchaseCurrency { get; set; } = "";

    /// <summary>The total to be charged at confirmation.</summary>
    public uint PurchasePrice { get; set; }

    /// <summary>The player's balances now (nothing is charged before confirmation).</summary>
    public Dictionary<string, int> VirtualCurrency { get; set; } = new();
}
