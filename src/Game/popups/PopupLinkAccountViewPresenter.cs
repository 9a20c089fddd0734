using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The link-account view: the description and either the switch or the link button, with cancel; each button reports
/// its tap.
/// </summary>
public sealed class PopupLinkAccountViewPresenter : PopupViewPresenter
{
    /// <summary>Switch this device to the account already linked to the game-services identity.</summary>
    public ButtonViewPresenter? SwitchButton;

    /// <summary>Link this account to the game-services identity.</summary>
    public ButtonViewPresenter? LinkButton;

    /// <summary>Close without doing anything.</summary>
    public ButtonViewPresenter? CancelButton;

    /// <summary>The popup's text.</summary>
    public UILabel? ErrorDescriptionLabel;

    /// <summary>Raised when the switch button is tapped.</summary>
    public event EventHandler? SwitchButtonClicked;

    /// <summary>Raised when the link button is tapped.</summary>
    public event EventHandler? LinkButtonClicked;

    /// <summary>Raised when the cancel button is tapped.</summary>
    public event EventHandler? CancelButtonClicked;

    /// <summary>Shows the view and its three buttons, each bound to its event.</summary>
    public override void Show(Action? endAnimationCallback)
    {
        base.Show(endAnimationCallback);
        PopupButtons.Bind(SwitchButton, OnSwitchClicked);
        PopupButtons.Bind(LinkButton, OnLinkClicked);
        PopupButtons.Bind(CancelButton, OnCancelClicked);
    }

    /// <summary>Hides the view and its buttons and releases them.</summary>
    public override void Hide(Action? endAnimationCallback)
    {
        base.Hide(endAnimationCallback);
        PopupButtons.Release(SwitchButton, OnSwitchClicked);
        PopupButtons.Release(LinkButton, OnLinkClicked);
        PopupButtons.Release(CancelButton, OnCancelClicked);
    }

    /// <summary>Writes the text and keeps switch and cancel, or link and cancel.</summary>
    public void SetButtons(bool switchAccountEnabled, string descriptionText)
    {
        if (ErrorDescriptionLabel is not null) ErrorDescriptionLabel.Text = descriptionText;
        if (switchAccountEnabled) LinkButton?.Hide(null);
        else SwitchButton?.Hide(null);
    }

    private void OnSwitchClicked(object? sender, ButtonPresenterEventArgs args) => SwitchButtonClicked?.Invoke(this, EventArgs.Empty);

    private void OnLinkClicked(object? sender, ButtonPresenterEventArgs args) => LinkButtonClicked?.Invoke(this, EventArgs.Empty);

    private void OnCancelClicked(object? sender, ButtonPresenterEventArgs args) => CancelButtonClicked?.Invoke(this, EventArgs.Empty);
}
