namespace Quorvel.Economy;

/// <summary>Completion of an unlock: the outcome and, on failure, the reason (empty otherwise).</summary>
public delegate void ItemUnlockCallback(bool success, string errorMessage);
