using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// The splash screen that covers the login and the start-up: it counts as up while its view exists, takes the
/// start-up's stages to its loading bar, and goes 5 s after it is asked to hide, its view destroyed.
/// </summary>
public sealed class HUDSplashScreenViewController : HUDBaseController
{
    /// <summary>The view; null once it is gone (or when it could not be made).</summary>
    public HUDSplashScreenViewPresenter? SplashScreenView { get; private set; }

    /// <summary>The share of the loading bar asked for so far (0 to 1); it never goes back.</summary>
    public float ProgressTarget { get; private set; }

    /// <summary>True while the splash's view exists: the back key, the idle specials and the tutorials wait.</summary>
    public bool IsShown => SplashScreenView.IsAlive();

    /// <summary>Makes the splash on the top camera with the bundle version, listening for a loaded scene.</summary>
    public static HUDSplashScreenViewController Create()
    {
        var controller = new HUDSplashScreenViewController();
        controller.InstantiateHud(UIPaths.KHUDSplashScreenView, GUIManager.CameraType.TopHUDCamera);
        controller.SplashScreenView = controller.HudView as HUDSplashScreenViewPresenter;
        if (controller.SplashScreenView is { } view) view.VersionText = CurrentBundleVersion.version;
        GameEngine.Instance?.EventManager.AddListener<SceneLoadedEvent>(controller.OnSceneLoaded);
        return controller;
    }

    /// <summary>The login begins: the loading screen shows and the bar heads for 20 %.</summary>
    public void ShowStartConnection()
    {
        SplashScreenView?.ShowLoadingScreen();
        UpdateBar(0.2f);
    }

    /// <summary>The login succeeded: the bar heads for 40 %.</summary>
    public void NotifySuccessfulLogin() => UpdateBar(0.4f);

    /// <summary>The connection failed: the bar goes and the error window asks to check the connection.</summary>
    public void NotifyConnectionError() => ShowLoadingError("Please check your internet connection and try again");

    /// <summary>The servers failed: the bar goes and the error window says so.</summary>
    public void NotifyServerError() => ShowLoadingError("We're having some problems our servers, please try again later");

    private void ShowLoadingError(string description)
    {
        SplashScreenView?.HideLoadingScreen();
        GUIManager.Existing?.ShowError(false, description, null, string.Empty, null);
    }

    /// <summary>Every manager has started: the bar heads for 100 %.</summary>
    public void NotifyLoadFinished() => UpdateBar(1f);

    /// <summary>The start-up state is over: the bar heads for 80 %, unless it is already past it.</summary>
    public void NotifyGameStateInit() => UpdateBar(0.8f);

    /// <summary>The splash goes 5 s from now, its view destroyed; once it is gone this does nothing.</summary>
    public override void Hide()
    {
        if (SplashScreenView is not { } view || view.IsDead()) return;
        view.HideSplash(() =>
        {
            SplashScreenView = null;
            HudView = null;
            GUIManager.Existing?.UnregisterViewController(this);
            GameEngine.Instance?.EventManager.RemoveListener<SceneLoadedEvent>(OnSceneLoaded);
            Log.Info("[HUDSplashScreenViewController] splash screen gone");
        });
    }

    // A stage reached never moves the bar back.
    private void UpdateBar(float share)
    {
        ProgressTarget = MathF.Max(ProgressTarget, share);
        SplashScreenView?.UpdateBar(ProgressTarget);
    }

    private void OnSceneLoaded(SceneLoadedEvent e) => Hide();
}
