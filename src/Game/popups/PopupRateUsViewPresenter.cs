using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>The rate-us view: a rate button and a skip button, each reporting its tap.</summary>
public sealed class PopupRateUsViewPresenter : PopupViewPresenter
{
    /// <summary>Rate the game.</summary>
    public ButtonViewPresenter? RateUsButton;

    /// <summary>Not now.</summary>
    public ButtonViewPresenter? SkipButton;

    /// <summary>Raised when the rate button is tapped.</summary>
    public event EventHandler? RateUsButtonClicked;

    /// <summary>Raised when the skip button is tapped.</summary>
    public event EventHandler? SkipButtonClicked;

    /// <summary>Shows the view and both buttons, each bound to its event.</summary>
    public override void Show(Action? endAnimationCallback)
    {
        base.Show(endAnimationCallback);
        PopupButtons.Bind(RateUsButton, OnRateUsClicked);
        PopupButtons.Bind(SkipButton, OnSkipClicked);
    }

    /// <summary>Hides the view and both buttons and releases them.</summary>
    public override void Hide(Action? endAnimationCallback)
    {
        base.Hide(endAnimationCallback);
        PopupButtons.Release(RateUsButton, OnRateUsClicked);
        PopupButtons.Release(SkipButton, OnSkipClicked);
    }

    private void OnRateUsClicked(object? sender, ButtonPresenterEventArgs args) => RateUsButtonClicked?.Invoke(this, EventArgs.Empty);

    private void OnSkipClicked(object? sender, ButtonPresenterEventArgs args) => SkipButtonClicked?.Invoke(this, EventArgs.Empty);
}
