using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The error and alert window's view: a message with either one accept button or an accept and a cancel button.
/// </summary>
public sealed class PopupErrorViewPresenter : PopupViewPresenter
{
    /// <summary>Accept, beside the cancel button.</summary>
    public ButtonViewPresenter? AcceptButton;

    /// <summary>Cancel, beside the accept button.</summary>
    public ButtonViewPresenter? CancelButton;

    /// <summary>Accept, alone in the middle.</summary>
    public ButtonViewPresenter? OnlyAcceptButton;

    /// <summary>The message.</summary>
    public UILabel? ErrorDescriptionLabel;

    /// <summary>Raised when either accept button is pressed.</summary>
    public event EventHandler? AcceptButtonClicked;

    /// <summary>Raised when the cancel button is pressed.</summary>
    public event EventHandler? CancelButtonClicked;

    /// <summary>Shows the window with all three buttons, each reporting its click.</summary>
    public override void Show(Action? endAnimationCallback)
    {
        base.Show(endAnimationCallback);
        PopupButtons.Bind(OnlyAcceptButton, OnAcceptClicked);
        PopupButtons.Bind(AcceptButton, OnAcceptClicked);
        PopupButtons.Bind(CancelButton, OnCancelClicked);
    }

    /// <summary>Hides the window and its buttons and releases their clicks.</summary>
    public override void Hide(Action? endAnimationCallback)
    {
        base.Hide(endAnimationCallback);
        PopupButtons.Release(OnlyAcceptButton, OnAcceptClicked);
        PopupButtons.Release(AcceptButton, OnAcceptClicked);
        PopupButtons.Release(CancelButton, OnCancelClicked);
    }

    /// <summary>
    /// Lays out the window: accept and cancel, or the one accept button; the title (or the default one) and the
    /// accept caption (or the default one); the message unchanged.
    /// </summary>
    public void SetButtons(bool showCancel, string? errorTitle, string? errorDescription, string? acceptTitle)
    {
        if (showCancel) LeaveOut(OnlyAcceptButton);
        else
        {
            LeaveOut(CancelButton);
            LeaveOut(AcceptButton);
        }
        if (TitleLabel is not null) TitleText = string.IsNullOrEmpty(errorTitle) ? PopupTexts.Get("$error.title.text") : errorTitle;
        var caption = string.IsNullOrEmpty(acceptTitle) ? PopupTexts.Get("$error.accept.text") : acceptTitle;
        if (AcceptButton is not null) AcceptButton.Text = caption;
        if (OnlyAcceptButton is not null) OnlyAcceptButton.Text = caption;
        if (ErrorDescriptionLabel is not null) ErrorDescriptionLabel.Text = errorDescription ?? string.Empty;
    }

    // Switched off as well as hidden, so the window's own button enabling leaves no invisible button to tap.
    private static void LeaveOut(ButtonViewPresenter? button)
    {
        if (button is null) return;
        button.HideWithoutTransition();
        button.SceneObject.SetActive(false);
    }

    private void OnAcceptClicked(object? sender, ButtonPresenterEventArgs args) => AcceptButtonClicked?.Invoke(this, EventArgs.Empty);

    private void OnCancelClicked(object? sender, ButtonPresenterEventArgs args) => CancelButtonClicked?.Invoke(this, EventArgs.Empty);
}
