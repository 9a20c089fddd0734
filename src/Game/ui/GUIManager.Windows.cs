using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

public sealed partial class GUIManager
{
    /// <summary>What a caller asked the error or alert window to show; texts are already localised.</summary>
    public sealed record WindowRequest(bool ShowCancel, string Description, string? Title, string AcceptTitle, Action? AcceptAction, Action? CancelAction);

    /// <summary>The last request the error window took.</summary>
    public WindowRequest? LastError { get; private set; }

    /// <summary>The last request the alert window took.</summary>
    public WindowRequest? LastAlert { get; private set; }

    /// <summary>Shows the error window with a description, an optional title, the accept caption and its action.</summary>
    public void ShowError(bool showCancel, string description, string? title, string acceptTitle, Action? acceptAction)
    {
        LastError = new WindowRequest(showCancel, description, title, acceptTitle, acceptAction, null);
        NotBuiltYet("the error window");
    }

    /// <summary>Shows the alert window with a description, the accept caption and the two actions.</summary>
    public void ShowAlert(bool showCancel, string description, string acceptTitle, Action? acceptAction, Action? cancelAction)
    {
        LastAlert = new WindowRequest(showCancel, description, null, acceptTitle, acceptAction, cancelAction);
        NotBuiltYet("the alert window");
    }

    /// <summary>True when a screen point is over a hit area of the HUD or the top HUD, so the scene must not take the touch.</summary>
    public bool TouchHUD(Vector2 screenPosition) => TouchHUD(screenPosition, Layers.GetMask("HUD", "TopHUD"));

    /// <summary>True when a screen point is over a UI hit area on the given layers; false without the HUD camera.</summary>
    public bool TouchHUD(Vector2 screenPosition, int layerMask) =>
        Camera2D.IsAlive() && UIEventSystem.Of(World).HitTest(screenPosition, layerMask) is not null;

    /// <summary>The back key: taken (true) while the splash screen or a fade shows; false when no screen is open.</summary>
    public bool AndroidBackPressed() => HUDSplashScreenViewController.IsShown || (Fade.IsAlive() && Fade.IsShown);
}
