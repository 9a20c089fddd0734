using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Economy;

/// <summary>The foods and drinks of the catalogue, ordered by the player level that sells them.</summary>
public sealed class FoodItemsManager : CatalogDataManager<FoodItemsManager, FoodItemDataModel>
{
    /// <summary>The settings row with the coins one missing level costs per food kind.</summary>
    public const string CostPerLevelSettings = "CostPerLevel";

    /// <summary>Sorts the foods by player level (foods of one level keep no defined order).</summary>
    public override void Initialize() => itemList.Sort(static (a, b) => a.PlayerLevel.CompareTo(b.PlayerLevel));

    /// <summary>The first food with that item id, or null.</summary>
    public FoodItemDataModel? GetFoodDetails(string itemId)
    {
        foreach (var food in itemList)
            if (string.Equals(food.ItemId, itemId, StringComparison.Ordinal)) return food;
        return null;
    }

    /// <summary>The first food whose model name ("ResourceName") is that name, or null.</summary>
    public FoodItemDataModel? GetFoodDetailsByPrefab(string foodPrefabName)
    {
        foreach (var food in itemList)
            if (string.Equals(food.PrefabName, foodPrefabName, StringComparison.Ordinal)) return food;
        return null;
    }

    /// <summary>A new list of the foods of one kind, in the list's order.</summary>
    public List<FoodItemDataModel> GetFoodsByType(FoodItemDataModel.EnumFoodType type)
    {
        var foods = new List<FoodItemDataModel>();
        foreach (var food in itemList)
            if (food.EFoodType == type) foods.Add(food);
        return foods;
    }

    /// <summary>
    /// The coins that unlock a food early: its kind's price per level times the levels still missing (none once the
    /// player has reached it). An unknown food or a missing settings row costs 0 and is logged.
    /// </summary>
    public uint GetCoinsFoodCPL(string foodName)
    {
        if (GetFoodDetails(foodName) is not { } food)
        {
            Log.Error("[FoodItemsManager] no food {0} to price", foodName);
            return 0;
        }
        if (SettingsGlobalsManager.Existing?.GetSettings(CostPerLevelSettings) is not { } row)
        {
            Log.Error("[FoodItemsManager] no settings row {0}; {1} costs nothing to unlock", CostPerLevelSettings, foodName);
            return 0;
        }
        var perLevel = row.GetProperty(0u, food.EFoodType.ToString());
        var level = PlayerManager.Existing?.Level ?? 1;
        var missing = food.PlayerLevel > level ? food.PlayerLevel - level : 0;
        return (uint)Math.Min(uint.MaxValue, (ulong)perLevel * missing);
    }
}
