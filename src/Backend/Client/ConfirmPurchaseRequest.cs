namespace Quorvel.Backend.Client;

/// <summary>Confirms a paid order: charges and grants at once.</summary>
public sealed class ConfirmPurchaseRequest
{
    /// <summary>The order id.</summary>
    public string OrderId { get; set; } = "";
}
