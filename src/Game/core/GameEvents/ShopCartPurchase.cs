namespace Quorvel.Core.GameEvents;

/// <summary>A shop cart purchase succeeded.</summary>
public sealed class ShopCartPurchase
{
    /// <summary>The item ids of the cart.</summary>
    public List<string>? ItemIds;

    /// <summary>The cart's total in coins.</summary>
    public double Price;
}
