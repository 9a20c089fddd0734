using Quorvel.Core;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Activities;

/// <summary>The bedroom: hides the splash screen and loads its scene. The room's play comes later.</summary>
public sealed class GameStateBedroom : GameStateManager.GameState
{
    /// <summary>The bedroom's scene.</summary>
    public const string SceneName = "Bedroom";

    /// <summary>Hides the splash screen, starts the main theme, loads the bedroom scene and runs the begin callback.</summary>
    public override void Begin()
    {
        GUIManager.Instance?.HUDSplashScreenViewController.Hide();
        ShowHUD();
        SoundManager.Existing?.PlayMusic(SoundManager.Music.Main);
        GameStateManager.Instance?.LoadLevel(SceneName);
        BeginCallback?.Invoke();
    }

    /// <inheritdoc />
    public override void Update() { }

    /// <summary>Hides the bedroom menu.</summary>
    public override void End() => GUIManager.Existing?.ActiveHUDBedroom(false);

    /// <summary>The bedroom's HUDs: the social buttons, the selfie and settings buttons, the room bar and the bedroom menu.</summary>
    public static void ShowHUD()
    {
        if (GUIManager.Existing is not { } gui) return;
        gui.ActiveHUDConfigSocial(true, true, true);
        gui.ActiveHUDSelfieTutorial(true);
        gui.ActiveHUDGameStates(true, HUD.EGameState.Bedroom);
        gui.ActiveHUDBedroom(true);
    }
}
