namespace Quorvel.Backend.Client;

/// <summary>Asks for the catalogue of a version.</summary>
public sealed class GetCatalogItemsRequest
{
    /// <summary>The catalogue version; none takes the newest.</summary>
    public string? CatalogVersion { get; set; }
}
