using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;

namespace Quorvel.Economy;

/// <summary>
/// One food or drink of the catalogue: what eating a portion does to food, fat and thin, and its early unlock at a
/// price per missing level.
/// </summary>
public sealed class FoodItemDataModel : UnlockableShopItemDataModel
{
    /// <summary>The kinds of food; each has its own price per level in the settings row "CostPerLevel".</summary>
    public enum EnumFoodType
    {
        /// <summary>Not parsed yet, or no kind.</summary>
        NONE = 0,
        /// <summary>Fast food.</summary>
        [FieldAlias("fast")] FAST = 1,
        /// <summary>Everyday food.</summary>
        [FieldAlias("normal")] NORMAL = 2,
        /// <summary>Healthy food.</summary>
        [FieldAlias("healthy")] HEALTHY = 3,
    }

    private EnumFoodType foodType;

    /// <summary>A food without data; its manager hands it the catalogue item.</summary>
    public FoodItemDataModel() { }

    /// <summary>A food of a catalogue item.</summary>
    public FoodItemDataModel(CatalogItem item) : base(item) { }

    /// <summary>Drunk instead of eaten.</summary>
    public bool IsDrink => GetProperty(false, "IsDrink");

    /// <summary>Eaten with a spoon.</summary>
    public bool UseSpoon => GetProperty(false, "UseSpoon");

    /// <summary>Food (hunger) points a portion adds.</summary>
    public int Food => GetProperty(0, "Food");

    /// <summary>Fat points a portion adds while the character has fat.</summary>
    public float Fat => GetProperty(0f, "Fat");

    /// <summary>Thin points a portion takes away while the character has no fat.</summary>
    public float Thin => GetProperty(0f, "Thin");

    /// <summary>The kind of food as the data spells it.</summary>
    public string FoodType => GetProperty(string.Empty, "FoodType") ?? string.Empty;

    /// <summary>The kind of food, parsed once it parses.</summary>
    public EnumFoodType EFoodType
    {
        get
        {
            if (foodType == EnumFoodType.NONE) foodType = EnumUtils.ToEnum<EnumFoodType>(FoodType);
            return foodType;
        }
    }

    /// <summary>The coins that unlock the food before its level (the catalogue price is one portion's).</summary>
    public uint GetFoodCoins() => FoodItemsManager.Existing?.GetCoinsFoodCPL(ItemId) ?? 0;

    /// <summary>
    /// For <see cref="UnlockType.Coins"/> the early unlock at the per-level price; any other kind follows the shared
    /// rule. Without enough coins nothing is sent and the callback gets a failure.
    /// </summary>
    public override void Unlock(UnlockType type, ItemUnlockCallback callback)
    {
        if (type != UnlockType.Coins)
        {
            base.Unlock(type, callback);
            return;
        }
        var price = GetFoodCoins();
        var coins = InventoryManager.Existing?.Coins ?? 0;
        if (coins < price)
        {
            RefuseUnlock($"not enough coins ({coins} of {price})", callback);
            return;
        }
        SendUnlock(price, true, callback);
    }

    /// <summary>
    /// Eats one portion: unless no weight gain runs, fat grows (when there is fat) or thin shrinks, and the weight
    /// change is announced; then food grows, and the settings are saved.
    /// </summary>
    public void ApplyEffects(float multiplier)
    {
        var stats = StatsManager.Existing;
        var noWeightGain = PowerupItemsManager.Existing?.RemainingTimeNoWeightGain ?? 0;
        if (noWeightGain == 0 && stats is not null)
        {
            var fitness = FitnessManager.Existing;
            var before = fitness?.CurrentWeight ?? 0;
            if (stats.GetCurrentResource(StatDataModel.EnumStatsType.FAT) > 0)
                stats.AddResource(StatDataModel.EnumStatsType.FAT, Fat, multiplier);
            else
                stats.AddResource(StatDataModel.EnumStatsType.THIN, -Thin, multiplier);
            var now = fitness?.CurrentWeight ?? 0;
            GameEngine.Existing?.EventManager.Raise(new WeightUpdateEvent
            {
                Weight = now, LbsLost = (before - now) * FitnessManager.PoundsPerKilo, Delay = 0,
            });
        }
        stats?.AddResource(StatDataModel.EnumStatsType.FOOD, Food, multiplier);
        GameEngine.Existing?.SaveSettings();
    }
}
