using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.UI;

namespace Quorvel.Economy;

/// <summary>The rule environment of the running game: level, weight, catalogue, inventory and texts from their managers.</summary>
public sealed class GameRuleEnvironment : IRuleEnvironment
{
    private const string FastFoodType = "FAST";

    /// <inheritdoc />
    public uint PlayerLevel => PlayerManager.Existing?.Level ?? 1;

    /// <inheritdoc />
    public float CurrentWeight => FitnessManager.Existing?.CurrentWeight ?? FitnessManager.BaseWeight;

    /// <inheritdoc />
    public float AbsoluteMinWeight => FitnessManager.Existing?.AbsoluteMinWeight ?? 0f;

    /// <inheritdoc />
    public Random Random { get; } = new();

    /// <inheritdoc />
    public string Localize(string key) => LocalizationManager.Existing?.GetLocalizedEntry(key) ?? key;

    /// <inheritdoc />
    public bool TryFindFood(string prefabName, out bool isFastFood)
    {
        isFastFood = false;
        if (FoodItemsManager.Existing is not { } foods) return false;
        foreach (var food in foods.itemList)
        {
            if (!string.Equals(food.GetProperty(string.Empty, "ResourceName"), prefabName, StringComparison.Ordinal)) continue;
            isFastFood = string.Equals(food.GetProperty(string.Empty, "FoodType"), FastFoodType, StringComparison.OrdinalIgnoreCase);
            return true;
        }
        return false;
    }

    /// <inheritdoc />
    public string? ActivityIdOfProp(string propItemId) =>
        ActivityManager.Existing is { } activities && activities.Props.TryGetValue(propItemId, out var prop)
            ? prop.GetProperty<string?>(null, "ActivityId")
            : null;

    /// <inheritdoc />
    public bool OwnsActivity(string activityItemId)
    {
        if (ActivityManager.Existing is not { } activities || InventoryManager.Existing is not { } inventory) return false;
        var known = false;
        foreach (var activity in activities.itemList)
            if (activity.ItemData?.ItemId == activityItemId) { known = true; break; }
        if (!known) return false;
        foreach (var item in inventory.Items)
            if (item.ItemId == activityItemId) return true;
        return false;
    }
}
