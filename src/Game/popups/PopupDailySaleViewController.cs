using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The daily sale popup with its fixed offer, a hunger refill for less. The GUI manager makes it; nothing shows it
/// yet, and buying only closes it.
/// </summary>
public sealed class PopupDailySaleViewController : PopupViewController
{
    /// <summary>The offered item's model.</summary>
    public const string OfferModelPath = "Shop/Powerup/HungerRefill";

    private readonly float _cashOld = 3f;
    private readonly float _cashNew = 2f;

    /// <summary>Makes the popup on the top camera with its layer.</summary>
    public PopupDailySaleViewController() : base(UIPaths.KPopupDailySaleView, GUIManager.CameraType.TopHUDCamera, true) { }

    /// <summary>The view of the current showing.</summary>
    public PopupDailySaleViewPresenter? PopupDailySaleView => PopupViewPresenter as PopupDailySaleViewPresenter;

    /// <summary>Shows a new view filled with the offer.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback) || PopupDailySaleView is not { } view) return;
        view.SetButtons(OfferModelPath, 40, "Permanent", "HUNGER REFILL", _cashOld, _cashNew);
        view.BuyButtonButtonClicked += OnBuyButtonButtonClicked;
    }

    /// <summary>Hides the popup and unhooks its buy button.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        var view = PopupDailySaleView;
        base.HideView(endAnimationCallback);
        if (view is not null) view.BuyButtonButtonClicked -= OnBuyButtonButtonClicked;
    }

    // Nothing is bought yet: the offer only closes.
    private void OnBuyButtonButtonClicked(object? sender, EventArgs args) => HideView(null);
}
