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
        // Of the bedroom's HUDs, the selfie and settings buttons are the ones built so far.
        GUIManager.Instance?.ActiveHUDSelfieTutorial(true);
        SoundManager.Existing?.PlayMusic(SoundManager.Music.Main);
        GameStateManager.Instance?.LoadLevel(SceneName);
        BeginCallback?.Invoke();
    }

    /// <inheritdoc />
    public override void Update() { }

    /// <inheritdoc />
    public override void End() { }
}
