using Quorvel.Backend.Client;

namespace Quorvel.Economy;

/// <summary>A cart on its way to the backend: its purchase lines, its item ids in cart order and its total.</summary>
public sealed record SentCart(List<ItemPurchaseRequest> Lines, List<string> ItemIds, uint Price);
