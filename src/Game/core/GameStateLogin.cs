using Quorvel.Platform.Engine;
using Quorvel.Services;

namespace Quorvel.Core;

/// <summary>The first state: logs in to the backend; the backend client moves on to the initialisation.</summary>
public sealed class GameStateLogin : GameStateManager.GameState
{
    /// <summary>Starts the login.</summary>
    public override void Begin() => BackendManager.Existing?.Login();

    /// <inheritdoc />
    public override void Update() { }

    /// <inheritdoc />
    public override void End() { }
}
