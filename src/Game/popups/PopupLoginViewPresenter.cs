using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>The login view: four connect buttons (guest, either platform's game services, the social network).</summary>
public sealed class PopupLoginViewPresenter : PopupViewPresenter
{
    /// <summary>Play as a guest.</summary>
    public ButtonViewPresenter? ConnectGuess;

    /// <summary>Connect with this platform's game services.</summary>
    public ButtonViewPresenter? ConnectGameServices;

    /// <summary>Connect with the other platform's game services.</summary>
    public ButtonViewPresenter? ConnectAltGameServices;

    /// <summary>Connect with the social network.</summary>
    public ButtonViewPresenter? ConnectSocialPage;

    /// <summary>Raised when the guest button is tapped.</summary>
    public event EventHandler? ConnectGuessButtonClicked;

    /// <summary>Raised when the game-services button is tapped.</summary>
    public event EventHandler? ConnectGameServicesButtonClicked;

    /// <summary>Raised when the other platform's game-services button is tapped.</summary>
    public event EventHandler? ConnectAltGameServicesButtonClicked;

    /// <summary>Raised when the social-network button is tapped.</summary>
    public event EventHandler? ConnectSocialPageButtonClicked;

    /// <summary>Shows the view and the four buttons, each bound to its event.</summary>
    public override void Show(Action? endAnimationCallback)
    {
        base.Show(endAnimationCallback);
        PopupButtons.Bind(ConnectGuess, OnGuess);
        PopupButtons.Bind(ConnectGameServices, OnGameServices);
        PopupButtons.Bind(ConnectAltGameServices, OnAltGameServices);
        PopupButtons.Bind(ConnectSocialPage, OnSocialPage);
    }

    /// <summary>Hides the view and the four buttons and releases them.</summary>
    public override void Hide(Action? endAnimationCallback)
    {
        base.Hide(endAnimationCallback);
        PopupButtons.Release(ConnectGuess, OnGuess);
        PopupButtons.Release(ConnectGameServices, OnGameServices);
        PopupButtons.Release(ConnectAltGameServices, OnAltGameServices);
        PopupButtons.Release(ConnectSocialPage, OnSocialPage);
    }

    private void OnGuess(object? sender, ButtonPresenterEventArgs args) => ConnectGuessButtonClicked?.Invoke(this, EventArgs.Empty);

    private void OnGameServices(object? sender, ButtonPresenterEventArgs args) => ConnectGameServicesButtonClicked?.Invoke(this, EventArgs.Empty);

    private void OnAltGameServices(object? sender, ButtonPresenterEventArgs args) => ConnectAltGameServicesButtonClicked?.Invoke(this, EventArgs.Empty);

    private void OnSocialPage(object? sender, ButtonPresenterEventArgs args) => ConnectSocialPageButtonClicked?.Invoke(this, EventArgs.Empty);
}
