using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>
/// The game states an activity's "GameStateName" may name, and the rooms activities return to: a fixed table, so a
/// name from data never picks code by reflection.
/// </summary>
public static class ActivityGameStates
{
    private static readonly Dictionary<string, (Type Class, Func<ActivityDataModel, GameStateActivity> Make)> activities =
        new(StringComparer.Ordinal)
        {
            ["GameStateTreadmill"] = (typeof(GameStateTreadmill), a => new GameStateTreadmill(a)),
            ["GameStateJumpRope"] = (typeof(GameStateJumpRope), a => new GameStateJumpRope(a)),
            ["GameStateBoxing"] = (typeof(GameStateBoxing), a => new GameStateBoxing(a)),
            ["GameStateDumbbells"] = (typeof(GameStateDumbbells), a => new GameStateDumbbells(a)),
            ["GameStateYoga"] = (typeof(GameStateYoga), a => new GameStateYoga(a)),
            ["GameStateSleep"] = (typeof(GameStateSleep), a => new GameStateSleep(a)),
            ["GameStateEatandDrink"] = (typeof(GameStateEatandDrink), a => new GameStateEatandDrink(a)),
        };

    /// <summary>The state class of a name, or null when the table has none.</summary>
    public static Type? ClassOf(string? gameStateName) =>
        gameStateName is not null && activities.TryGetValue(gameStateName, out var entry) ? entry.Class : null;

    /// <summary>A new state playing the activity; null (logged) when its "GameStateName" is not in the table.</summary>
    public static GameStateActivity? Create(ActivityDataModel activity)
    {
        if (activities.TryGetValue(activity.GameStateName, out var entry)) return entry.Make(activity);
        Log.Error("[ActivityGameStates] activity {0} names no known game state '{1}'", activity.ItemId, activity.GameStateName);
        return null;
    }

    /// <summary>A new room state of a room name: the gym or the kitchen by their names, the bedroom for any other.</summary>
    public static GameStateManager.GameState CreateRoom(string? roomStateName) => roomStateName switch
    {
        nameof(GameStateGym) => new GameStateGym(),
        nameof(GameStateKitchen) => new GameStateKitchen(),
        _ => new GameStateBedroom(),
    };
}
