using Quorvel.Core;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.UI;

/// <summary>
/// The GUI manager: builds the main screens and serves the fade, the back key and the HUD switches. Only the parts
/// the start-up and the scene loads use are built here; the screens come with the UI framework.
/// </summary>
public sealed class GUIManager : ComponentSingleton<GUIManager>, ManagerInterface
{
    private bool mainGuiCreated;

    /// <summary>The colour fade; null until the main GUI is built.</summary>
    public HUDFadeViewPresenter? Fade { get; private set; }

    /// <summary>The splash screen's controller.</summary>
    public HUDSplashScreenViewController HUDSplashScreenViewController { get; } = new();

    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <inheritdoc />
    public bool Ready() => true;

    /// <inheritdoc />
    public void Initialize() { }

    /// <inheritdoc />
    public void PostInitialize() { }

    /// <summary>Creates the main screens once: for now the colour fade.</summary>
    public void CreateMainGUI()
    {
        if (mainGuiCreated) return;
        mainGuiCreated = true;
        var fadeObject = SceneObject.CreateChild("HUDFade");
        Fade = fadeObject.AddComponent<HUDFadeViewPresenter>();
        Log.Error("[GUIManager] CreateMainGUI is not built yet: only the colour fade exists");
    }

    /// <summary>Fade in or out with the fade view's own transition; nothing before the main GUI exists.</summary>
    public void ShowFadeInOut(FadeState state, Color color, float time)
    {
        if (Fade.IsDead()) return;
        switch (state)
        {
            case FadeState.FADE_IN: Fade.Show(color); break;
            case FadeState.FADE_OUT: Fade.Hide(color); break;
            default: Log.Error("[GUIManager] ShowFadeInOut {0} is not built yet", state); break;
        }
    }

    /// <summary>The back key: taken (true) while the splash screen shows; false when no screen is open.</summary>
    public bool AndroidBackPressed() => HUDSplashScreenViewController.IsShown;

    /// <summary>Shows or hides the thought-bubble HUD.</summary>
    public void ActiveHUDThinkingBubbles(bool active) =>
        Log.Error("[GUIManager] ActiveHUDThinkingBubbles is not built yet ({0})", active);
}
