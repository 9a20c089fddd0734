using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>The progress window shown while a backend operation runs; it has no buttons.</summary>
public sealed class PopupPurchaseProgressViewController : PopupViewController
{
    /// <summary>Makes the window, on the top camera with its layer.</summary>
    public PopupPurchaseProgressViewController() : base(UIPaths.KPopupPurchaseProgressView, GUIManager.CameraType.TopHUDCamera, true) { }

    /// <summary>The view of the current showing.</summary>
    public PopupPurchaseProgressViewPresenter? PopupPurchaseProgressView => PopupViewPresenter as PopupPurchaseProgressViewPresenter;

    /// <summary>Sets the window's text for a kind of operation.</summary>
    public void SetPurchaseType(GUIManager.ProgressType type) => PopupPurchaseProgressView?.SetPurchaseType(type);
}
