namespace Quorvel.Backend.Client;

/// <summary>One owned item (a stack for consumables).</summary>
public sealed class ItemInstance
{
    /// <summary>The catalogue item id.</summary>
    public string ItemId { get; set; } = "";

    /// <summary>The instance's own id (needed to consume it).</summary>
    public string ItemInstanceId { get; set; } = "";

    /// <summary>The item class.</summary>
    public string ItemClass { get; set; } = "";

    /// <summary>The catalogue version the item came from.</summary>
    public string CatalogVersion { get; set; } = "";

    /// <summary>The display name.</summary>
    public string DisplayName { get; set; } = "";

    /// <summary>Uses left for a consumable; none for a durable item.</summary>
    public int? RemainingUses { get; set; }

    /// <summary>When it was first granted (UTC).</summary>
    public DateTime PurchaseDate { get; set; }

    /// <summary>The price paid per unit, 0 for a grant.</summary>
    public uint UnitPrice { get; set; }

    /// <summary>The currency paid in, none for a grant.</summary>
    public string? UnitCurrency { get; set; }
}
