using Quorvel.Core;
using Quorvel.UI;

namespace Quorvel.Activities;

/// <summary>The bedroom: loads its scene and hides the splash screen 5 s after it begins. The room's play comes later.</summary>
public sealed class GameStateBedroom : GameStateManager.GameState
{
    /// <summary>The bedroom's scene.</summary>
    public const string SceneName = "Bedroom";

    private const string SplashTimer = "HideSplashScreen";

    /// <summary>Loads the bedroom scene, runs the begin callback and schedules the splash screen's hide.</summary>
    public override void Begin()
    {
        GameStateManager.Instance?.LoadLevel(SceneName);
        GameEngine.Instance?.StartTimer(SplashTimer, 5f, static () => GUIManager.Instance?.HUDSplashScreenViewController.Hide());
        BeginCallback?.Invoke();
    }

    /// <inheritdoc />
    public override void Update() { }

    /// <inheritdoc />
    public override void End() { }
}
