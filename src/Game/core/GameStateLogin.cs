using Quorvel.Platform.Engine;

namespace Quorvel.Core;

/// <summary>The first state: logs in to the backend; the backend client moves on to the initialisation.</summary>
public sealed class GameStateLogin : GameStateManager.GameState
{
    /// <summary>Starts the login.</summary>
    public override void Begin() => Log.Error("[GameStateLogin] BackendManager.Login is not built yet");

    /// <inheritdoc />
    public override void Update() { }

    /// <inheritdoc />
    public override void End() { }
}
