namespace Quorvel.Backend.Client;

/// <summary>The items of a catalogue, in catalogue order.</summary>
public sealed class GetCatalogItemsResult : BackendResult
{
    /// <summary>The items.</summary>
    public List<CatalogItem> Catalog { get; set; } = new();
}
