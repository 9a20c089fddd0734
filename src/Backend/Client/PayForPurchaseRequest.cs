namespace Quorvel.Backend.Client;

/// <summary>Chooses how an order is paid.</summary>
public sealed class PayForPurchaseRequest
{
    /// <summary>The order id.</summary>
    public string OrderId { get; set; } = "";

    /// <summary>The payment option's currency.</summary>
    public string Currency { get; set; } = "";

    /// <summary>The payment option's provider name.</summary>
    public string ProviderName { get; set; } = "";
}
