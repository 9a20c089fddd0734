using System.Numerics;
using Quorvel.Body;
using Quorvel.Core;

namespace Quorvel.Activities;

/// <summary>
/// The gym: loads its scene and puts the character on its spot, where the gym games are picked and their equipment
/// stands. The room's own play comes with the rooms.
/// </summary>
public sealed class GameStateGym : GameStateManager.GameState
{
    /// <summary>The gym's scene.</summary>
    public const string SceneName = "Gym";

    /// <summary>Where the character stands in the gym, on the equipment's spot.</summary>
    public static readonly Vector3 PlayerPosition = new(4.5f, 0, -3f);

    /// <summary>Loads the gym scene, places the character and runs the begin callback.</summary>
    public override void Begin()
    {
        GameStateManager.Instance?.LoadLevel(SceneName);
        if (Player.Existing is { } player) player.Transform.Position = PlayerPosition;
        BeginCallback?.Invoke();
    }

    /// <inheritdoc />
    public override void Update() { }

    /// <inheritdoc />
    public override void End() { }
}
