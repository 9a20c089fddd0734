using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.Popups;

namespace Quorvel.UI;

// The error, alert and progress windows every part of the game reports through, and the touch test.
public sealed partial class GUIManager
{
    /// <summary>What a caller asked the error or alert window to show; texts are already localised.</summary>
    public sealed record WindowRequest(bool ShowCancel, string Description, string? Title, string AcceptTitle, Action? AcceptAction, Action? CancelAction);

    /// <summary>The error window; made at start.</summary>
    public PopupErrorViewController? PopupErrorViewController { get; set; }

    /// <summary>The alert window: the error window's class on its own template; made at start.</summary>
    public PopupErrorViewController? PopupAlertViewController { get; set; }

    /// <summary>The progress window shown while a purchase or a grant is on its way; made at start.</summary>
    public PopupPurchaseProgressViewController? PopupPurchaseProgressViewController { get; set; }

    /// <summary>The last request the error window took.</summary>
    public WindowRequest? LastError { get; private set; }

    /// <summary>The last request the alert window took.</summary>
    public WindowRequest? LastAlert { get; private set; }

    private void CreateWindows()
    {
        PopupErrorViewController = new PopupErrorViewController(UIPaths.KPopupErrorView);
        PopupAlertViewController = new PopupErrorViewController(UIPaths.KPopupAlertView);
        PopupPurchaseProgressViewController = new PopupPurchaseProgressViewController();
        PopupLinkAccountViewController = PopupLinkAccountViewController.Create(UIPaths.KPopupLinkAccountView);
    }

    /// <summary>
    /// Shows the error window with a description, an optional title, the accept caption and its action; dropped
    /// (with a warning) while the error window is open.
    /// </summary>
    public void ShowError(bool showCancel, string description, string? title, string acceptTitle, Action? acceptAction)
    {
        if (!TakeRequest(PopupErrorViewController, "error", description)) return;
        LastError = new WindowRequest(showCancel, description, title, acceptTitle, acceptAction, null);
        PopupErrorViewController!.SetButtons(showCancel, description, title, acceptTitle, acceptAction, null);
        PopupErrorViewController.ShowView(null);
    }

    /// <summary>
    /// Shows the alert window with a description, the accept caption and the two actions; dropped (with a warning)
    /// while the alert window is open. Error and alert are independent windows.
    /// </summary>
    public void ShowAlert(bool showCancel, string description, string acceptTitle, Action? acceptAction, Action? cancelAction)
    {
        if (!TakeRequest(PopupAlertViewController, "alert", description)) return;
        LastAlert = new WindowRequest(showCancel, description, null, acceptTitle, acceptAction, cancelAction);
        PopupAlertViewController!.SetButtons(showCancel, description, null, acceptTitle, acceptAction, cancelAction);
        PopupAlertViewController.ShowView(null);
    }

    /// <summary>
    /// Shows the error window with a retry button (and a cancel button with <paramref name="showCancel"/>);
    /// <paramref name="dismissed"/> runs when it closes without the retry. False, and nothing runs, when the window
    /// was already open and dropped the request.
    /// </summary>
    public bool ShowErrorWithRetry(string description, string retryTitle, Action retry, Action? dismissed, bool showCancel = false)
    {
        var window = PopupErrorViewController;
        if (window is null || window.IsShown)
        {
            TakeRequest(window, "error", description);
            return false;
        }
        var retried = false;
        void Closed(object? sender, EventArgs args)
        {
            window.ViewHidden -= Closed;
            if (!retried) dismissed?.Invoke();
        }
        ShowError(showCancel, description, null, retryTitle, () =>
        {
            retried = true;
            retry();
        });
        if (!window.IsShown) return false;
        window.ViewHidden += Closed;
        return true;
    }

    // An open window keeps its message; a second request is dropped, and said so, as a message is lost with it.
    private bool TakeRequest(PopupErrorViewController? window, string kind, string description)
    {
        if (window is null)
        {
            Log.Warning("[GUIManager] no {0} window yet; dropped: {1}", kind, description);
            return false;
        }
        if (!window.IsShown) return true;
        Log.Warning("[GUIManager] the {0} window is open; dropped: {1}", kind, description);
        return false;
    }

    /// <summary>Shows the progress window (once, however often asked) with the caption of what it waits for.</summary>
    public void ShowProgressWindow(ProgressType type)
    {
        if (PopupPurchaseProgressViewController is not { } progress) return;
        if (!progress.IsShown) progress.ShowView(null);
        progress.SetPurchaseType(type);
    }

    /// <summary>Hides the progress window, whatever number of shows came before.</summary>
    public void HideProgressWindow() => PopupPurchaseProgressViewController?.HideView(null);

    /// <summary>True when a screen point is over a hit area of the HUD or the top HUD, so the scene must not take the touch.</summary>
    public bool TouchHUD(Vector2 screenPosition) => TouchHUD(screenPosition, HudLayers);

    // Made once: the games ask on every tap, and the mask's name list would be a new array each time.
    private static readonly int HudLayers = Layers.GetMask("HUD", "TopHUD");

    /// <summary>True when a screen point is over a UI hit area on the given layers; false without the HUD camera.</summary>
    public bool TouchHUD(Vector2 screenPosition, int layerMask) =>
        Camera2D.IsAlive() && UIEventSystem.Of(World).HitTest(screenPosition, layerMask) is not null;

    /// <summary>
    /// The name of the UI hit area on "HUD" or "TopHUD" under a screen point: the empty text when there is none,
    /// null without the HUD camera.
    /// </summary>
    public string? TouchHUDName(Vector2 screenPosition)
    {
        if (Camera2D.IsDead()) return null;
        return UIEventSystem.Of(World).HitTest(screenPosition, HudLayers)?.Name ?? string.Empty;
    }
}
