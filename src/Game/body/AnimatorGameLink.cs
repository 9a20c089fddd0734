using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>
/// Connects the character's state behaviours to the running game: the current game state, and the game states the
/// animator may name, from a fixed table (a name from data never picks code by reflection).
/// </summary>
public static class AnimatorGameLink
{
    /// <summary>The game states the animator can switch to, by class name.</summary>
    public static readonly IReadOnlyDictionary<string, Func<GameStateManager.GameState>> GameStates =
        new Dictionary<string, Func<GameStateManager.GameState>>(StringComparer.Ordinal)
        {
            ["GameStateBedroom"] = () => new GameStateBedroom(),
            ["GameStateGym"] = () => new GameStateGym(),
            ["GameStateKitchen"] = () => new GameStateKitchen(),
            // Sleep needs the bedroom's bed, so a request by name goes through the bedroom when there is no sleep activity.
            ["GameStateSleep"] = () => GameStateBedroom.SleepActivityModel is { } sleep ? new GameStateSleep(sleep) : new GameStateBedroom(),
        };

    /// <summary>Adds the bridge to a world.</summary>
    public static void Install(World world)
    {
        if (AnimatorGameBridge.Of(world) is not null) return;
        world.AddSystem(new AnimatorGameBridge
        {
            CurrentGameState = () => GameStateManager.Existing?.currentGameState,
            CurrentActivityPropName = CurrentActivityPropName,
            ClearCurrentActivity = ClearCurrentActivity,
            ChangeGameState = ChangeGameState,
        });
    }

    private static string? CurrentActivityPropName()
    {
        if (ActivityManager.Existing is not { CurrentActivity: { } activity } activities) return null;
        return activity.GetPropName(activities.GetActivityLevel(activity.ItemId));
    }

    private static void ClearCurrentActivity()
    {
        if (ActivityManager.Existing is { } activities) activities.CurrentActivity = null;
    }

    private static bool ChangeGameState(string name)
    {
        if (!GameStates.TryGetValue(name, out var make))
        {
            Log.Error("[AnimatorGameLink] no game state named {0}", name);
            return false;
        }
        if (GameStateManager.Existing is not { } manager) return false;
        manager.ChangeGameState(make());
        return true;
    }
}
