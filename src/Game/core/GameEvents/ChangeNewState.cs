namespace Quorvel.Core.GameEvents;

/// <summary>A game-state change was requested.</summary>
public sealed class ChangeNewState
{
    /// <summary>The state just requested.</summary>
    public GameStateManager.GameState? newState;
}
