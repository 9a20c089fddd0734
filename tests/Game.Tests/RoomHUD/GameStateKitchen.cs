using Quorvel.Core;

namespace Quorvel.Game.Tests.RoomHUD;

/// <summary>A kitchen that only stands there, named as the game names its kitchen state.</summary>
internal sealed class GameStateKitchen : GameStateManager.GameState
{
    public override void Begin() => BeginCallback?.Invoke();

    public override void Update() { }

    public override void End() { }
}
