namespace Quorvel.Economy;

/// <summary>An item owned for good once bought.</summary>
public interface PurchaseInterface
{
    /// <summary>Buys the item with coins at its price.</summary>
    void Purchase(ItemPurchaseCallback callback);

    /// <summary>Buys the item at the discount the backend grants for the reason.</summary>
    void PurchaseDiscounted(string reason, ItemPurchaseCallback callback);
}
