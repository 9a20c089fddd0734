using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>
/// How the character's state behaviours reach the game: the current game state, the current activity's prop,
/// and state changes by name through the game's fixed registry of state classes. The game fills it at boot; a
/// world without one leaves the behaviours idle.
/// </summary>
public sealed class AnimatorGameBridge : IWorldSystem
{
    /// <summary>The current game state, or null.</summary>
    public Func<object?> CurrentGameState { get; set; } = () => null;

    /// <summary>The template name of the current activity's prop at its level, or null without a current activity.</summary>
    public Func<string?> CurrentActivityPropName { get; set; } = () => null;

    /// <summary>Clears the activity manager's current activity.</summary>
    public Action ClearCurrentActivity { get; set; } = () => { };

    /// <summary>Asks for a new game state by class name; false when the name is not in the registry.</summary>
    public Func<string, bool> ChangeGameState { get; set; } = _ => false;

    /// <summary>The bridge of a world, or null.</summary>
    public static AnimatorGameBridge? Of(World? world) => world?.GetSystem<AnimatorGameBridge>();
}
