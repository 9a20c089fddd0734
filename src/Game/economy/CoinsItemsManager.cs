using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>The catalogue of the coin packs; its play comes with the economy.</summary>
public sealed class CoinsItemsManager : CatalogDataManager<CoinsItemsManager, CoinsDataModel>;
