namespace Quorvel.Backend.Client;

/// <summary>A way to pay an order: a currency, a provider and the total.</summary>
public sealed class PaymentOption
{
    /// <summary>The currency code ("CO").</summary>
    public string Currency { get; set; } = "";

    /// <summary>The provider to name when paying.</summary>
    public string ProviderName { get; set; } = "";

    /// <summary>The order's total in that currency.</summary>
    public uint Price { get; set; }
}
