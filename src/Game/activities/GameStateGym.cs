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
        // Back from a gym game the HUDs wait for the reward popups, which bring them back.
        if (!(GameStateManager.Existing?.PlayerWasInGymActivity ?? false) && UI.GUIManager.Existing is { } gui)
        {
            gui.ActiveHUDSelfieTutorial(true);
            gui.ActiveHUDConfigSocial(true, true, true);
            gui.ActiveHUDActivities(true);
            gui.ActiveHUDGameStates(true, HUD.EGameState.Gym);
        }
        BeginCallback?.Invoke();
    }

    /// <inheritdoc />
    public override void Update() { }

    /// <summary>Hides the gym menu.</summary>
    public override void End() => UI.GUIManager.Existing?.ActiveHUDActivities(false);
}
