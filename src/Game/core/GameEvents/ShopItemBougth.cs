namespace Quorvel.Core.GameEvents;

/// <summary>An item was unlocked with coins or an outfit added.</summary>
public sealed class ShopItemBougth
{
    /// <summary>The item id.</summary>
    public string ItemId = string.Empty;

    /// <summary>The item's display name.</summary>
    public string DisplayName = string.Empty;

    /// <summary>The shop tab it was bought on.</summary>
    public string Type = string.Empty;

    /// <summary>"Virtual" for coins, else the shop's currency code.</summary>
    public string Currency = string.Empty;

    /// <summary>The price in coins.</summary>
    public double Price;
}
