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

    /// <summary>What a caller asked the error or alert window to show; texts are already localised.</summary>
    public sealed record WindowRequest(bool ShowCancel, string Description, string? Title, string AcceptTitle, Action? AcceptAction, Action? CancelAction);

    /// <summary>The last request of the error window (the window itself comes with the popups).</summary>
    public WindowRequest? LastError { get; private set; }

    /// <summary>The last request of the alert window (the window itself comes with the popups).</summary>
    public WindowRequest? LastAlert { get; private set; }

    /// <summary>Shows the error window with a description, an optional title, the accept caption and its action.</summary>
    public void ShowError(bool showCancel, string description, string? title, string acceptTitle, Action? acceptAction)
    {
        LastError = new WindowRequest(showCancel, description, title, acceptTitle, acceptAction, null);
        Log.Error("[GUIManager] ShowError is not built yet ({0})", description);
    }

    /// <summary>Shows the alert window with a description, the accept caption and the two actions.</summary>
    public void ShowAlert(bool showCancel, string description, string acceptTitle, Action? acceptAction, Action? cancelAction)
    {
        LastAlert = new WindowRequest(showCancel, description, null, acceptTitle, acceptAction, cancelAction);
        Log.Error("[GUIManager] ShowAlert is not built yet ({0})", description);
    }

    /// <summary>The back key: taken (true) while the splash screen or a fade shows; false when no screen is open.</summary>
    public bool AndroidBackPressed() => HUDSplashScreenViewController.IsShown || (Fade.IsAlive() && Fade.IsShown);

    /// <summary>Shows or hides the thought-bubble HUD.</summary>
    public void ActiveHUDThinkingBubbles(bool active) =>
        Log.Error("[GUIManager] ActiveHUDThinkingBubbles is not built yet ({0})", active);
}
