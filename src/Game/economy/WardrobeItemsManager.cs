using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>The catalogue of the outfits; its play comes with the economy.</summary>
public sealed class WardrobeItemsManager : CatalogDataManager<WardrobeItemsManager, WardrobeDataModel>;
