using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>The catalogue of the foods; its play comes with the economy.</summary>
public sealed class FoodItemsManager : CatalogDataManager<FoodItemsManager, FoodItemDataModel>;
