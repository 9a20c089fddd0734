namespace Quorvel.Economy;

/// <summary>
/// What rules and challenge draws read of the rest of the game: the player's level and weight, the foods, the
/// activities and props, the string table and the random source. <see cref="RuleEnvironment"/> holds the one in use.
/// </summary>
public interface IRuleEnvironment
{
    /// <summary>The player's current level.</summary>
    uint PlayerLevel { get; }

    /// <summary>The current weight in kilograms.</summary>
    float CurrentWeight { get; }

    /// <summary>The lowest weight the body can reach, in kilograms.</summary>
    float AbsoluteMinWeight { get; }

    /// <summary>Finds the food whose model name is the given one; false when no food has it.</summary>
    bool TryFindFood(string prefabName, out bool isFastFood);

    /// <summary>The activity item id a prop item belongs to, or null when no prop has that id.</summary>
    string? ActivityIdOfProp(string propItemId);

    /// <summary>Whether the activity is in the catalogue and owned; an activity not found is not owned.</summary>
    bool OwnsActivity(string activityItemId);

    /// <summary>The localised text of a "$" key.</summary>
    string Localize(string key);

    /// <summary>The random source of targets, rewards and draws.</summary>
    Random Random { get; }
}
