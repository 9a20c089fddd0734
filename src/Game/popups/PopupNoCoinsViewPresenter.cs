namespace Quorvel.Popups;

/// <summary>
/// The not-enough-coins view: the gift view's controls, its action button buying more coins in the shop and its
/// skip button the opener's buy-now.
/// </summary>
public sealed class PopupNoCoinsViewPresenter : PopupFreeGiftViewPresenter
{
    /// <summary>Raised when the buy-more button (the action button) is tapped.</summary>
    public event EventHandler? BuyMoreButtonClicked;

    /// <summary>Raised when the buy-now button (the skip button) is tapped.</summary>
    public event EventHandler? BuyNowButtonClicked;

    /// <summary>Shows the view; its two buttons raise their own events besides the gift's.</summary>
    public override void Show(Action? endAnimationCallback)
    {
        base.Show(endAnimationCallback);
        WatchVideoButtonClicked -= OnBuyMoreButtonClicked;
        WatchVideoButtonClicked += OnBuyMoreButtonClicked;
        SkipVideoButtonClicked -= OnBuyNowButtonClicked;
        SkipVideoButtonClicked += OnBuyNowButtonClicked;
    }

    /// <summary>
    /// Moves the buy-now event behind every other reaction to the skip button, so an opener that tries its purchase
    /// again does so once this showing has closed, and a shortage that remains opens the popup anew.
    /// </summary>
    public void RaiseBuyNowLast()
    {
        SkipVideoButtonClicked -= OnBuyNowButtonClicked;
        SkipVideoButtonClicked += OnBuyNowButtonClicked;
    }

    /// <summary>Hides the view as the gift view does.</summary>
    public override void Hide(Action? endAnimationCallback)
    {
        base.Hide(endAnimationCallback);
        WatchVideoButtonClicked -= OnBuyMoreButtonClicked;
        SkipVideoButtonClicked -= OnBuyNowButtonClicked;
    }

    private void OnBuyMoreButtonClicked(object? sender, EventArgs args) => BuyMoreButtonClicked?.Invoke(this, EventArgs.Empty);

    private void OnBuyNowButtonClicked(object? sender, EventArgs args) => BuyNowButtonClicked?.Invoke(this, EventArgs.Empty);
}
