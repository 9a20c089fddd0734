/*
 * Answers rule queries by asking each manager's Existing instance at the moment of the call, so
 * only the random source is kept here. While a manager is absent the answers fall back to level 1,
 * the base weight, a minimum of 0, not found, not owned, or the key itself as text.
 */
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.UI;

namespace Quorvel.Economy;

/// <summary>The rule environment of the running game: level, weight, catalogue, inventory and texts from their managers.</summary>
public sealed class GameRuleEnvironment : IRuleEnvironment
{
    /// <inheritdoc />
    public uint PlayerLevel => PlayerManager.Existing?.Level ?? 1;

    /// <inheritdoc />
    public float CurrentWeight => FitnessManager.Existing?.CurrentWeight ?? FitnessManager.BaseWeight;

    /// <inheritdoc />
    public float AbsoluteMinWeight => FitnessManager.Existing?.AbsoluteMinWeight ?? 0f;

    /// <inheritdoc />
    public Random Random { get; } = new();

    /// <inheritdoc />
    public bool TryFindFood(string prefabName, out bool isFastFood)
    {
        var food = FoodItemsManager.Existing?.GetFoodDetailsByPrefab(prefabName);
        // With no food found, the lifted comparison of null with FAST gives false, so isFastFood
        // alone cannot tell an unknown food from a known one of another type.
        isFastFood = food?.EFoodType == FoodItemDataModel.EnumFoodType.FAST;
        // False covers both an absent manager and a name the lookup does not find.
        return food is not null;
    }

    /// <inheritdoc />
    public string? ActivityIdOfProp(string propItemId) =>
        ActivityManager.Existing is { } activities && activities.Props.TryGetValue(propItemId, out var prop) ? prop.ActivityId : null;

    /// <inheritdoc />
    public bool OwnsActivity(string activityItemId) => ActivityManager.Existing?.GetActivity(activityItemId)?.Purchased() ?? false;

    /// <inheritdoc />
    public string Localize(string key) => LocalizationManager.Existing?.GetLocalizedEntry(key) ?? key;
}
