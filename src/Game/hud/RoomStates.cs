using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.HUD;

/// <summary>The room states the HUDs move the character to, by class name: a fixed table, never a lookup by reflection.</summary>
public static class RoomStates
{
    /// <summary>The gym's state name.</summary>
    public const string Gym = nameof(GameStateGym);

    /// <summary>The kitchen's state name.</summary>
    public const string Kitchen = "GameStateKitchen";

    /// <summary>The bedroom's state name.</summary>
    public const string Bedroom = nameof(GameStateBedroom);

    private static readonly Dictionary<string, Func<GameStateManager.GameState?>> factories = new(StringComparer.Ordinal)
    {
        [Gym] = () => new GameStateGym(),
        [Kitchen] = () => HUDRoomServices.Current.CreateKitchenState(),
        [Bedroom] = () => new GameStateBedroom(),
    };

    /// <summary>A new state of the named room; null when the room has no state (yet) or the name is none of the three.</summary>
    public static GameStateManager.GameState? Create(string name)
    {
        if (factories.TryGetValue(name, out var make)) return make();
        Log.Error("[RoomStates] no room state named {0}", name);
        return null;
    }

    /// <summary>The room the bar marks for the current game state: the gym for the gym and its games, the kitchen for its states, else the bedroom.</summary>
    public static EGameState RoomOf(GameStateManager.GameState? state)
    {
        if (state is null) return EGameState.Bedroom;
        if (state is GameStateGym || state is GameStateActivity { Activity.IsGymActivity: true }) return EGameState.Gym;
        if (state.GetType().Name == Kitchen || state is GameStateEatandDrink) return EGameState.Kitchen;
        return EGameState.Bedroom;
    }
}
