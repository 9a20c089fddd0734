using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>The catalogue of the powerups; its play comes with the economy.</summary>
public sealed class PowerupItemsManager : CatalogDataManager<PowerupItemsManager, PowerupDataModel>;
