namespace Quorvel.Backend.Client;

/// <summary>The states of an order.</summary>
public enum TransactionStatus
{
    /// <summary>Opened, not paid.</summary>
    CreateCart = 0,
    /// <summary>Payment accepted; waiting for confirmation.</summary>
    Init = 1,
    /// <summary>Approved by the provider.</summary>
    Approved = 2,
    /// <summary>Confirmed: charged and granted.</summary>
    Succeeded = 3,
    /// <summary>The provider refused it.</summary>
    FailedByProvider = 4,
}
