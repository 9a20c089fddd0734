namespace Quorvel.Economy;

/// <summary>Completion of a purchase: the outcome and, on failure, the backend's message (empty otherwise).</summary>
public delegate void ItemPurchaseCallback(bool success, string errorMessage);
