using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The login popup with four connect buttons. The GUI manager makes it, but no path of the game shows it yet, and
/// its four handlers do nothing.
/// </summary>
public sealed class PopupLoginViewController : PopupViewController
{
    private readonly int _coins;

    /// <summary>Makes the popup on its own template under the HUD camera.</summary>
    public PopupLoginViewController() : base(UIPaths.KPopupLoginView) => _coins = 200;

    /// <summary>Makes the popup on another template under the top camera, with its layer.</summary>
    public PopupLoginViewController(string viewTemplatePath) : base(viewTemplatePath, GUIManager.CameraType.TopHUDCamera, true) { }

    /// <summary>The coins a first connection would give (nothing reads it yet).</summary>
    public int Coins => _coins;

    /// <summary>The view of the current showing.</summary>
    public PopupLoginViewPresenter? PopupLoginView => PopupViewPresenter as PopupLoginViewPresenter;

    /// <summary>Shows a new view with its four buttons hooked.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback) || PopupLoginView is not { } view) return;
        view.ConnectGuessButtonClicked += OnConnectGuessButtonClicked;
        view.ConnectGameServicesButtonClicked += OnConnectGameServicesButtonClicked;
        view.ConnectSocialPageButtonClicked += OnConnectSocialPageButtonClicked;
        view.ConnectAltGameServicesButtonClicked += OnConnectAltGameServicesButtonClicked;
    }

    /// <summary>Hides the popup and unhooks its buttons.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        var view = PopupLoginView;
        base.HideView(endAnimationCallback);
        if (view is null) return;
        view.ConnectGuessButtonClicked -= OnConnectGuessButtonClicked;
        view.ConnectGameServicesButtonClicked -= OnConnectGameServicesButtonClicked;
        view.ConnectSocialPageButtonClicked -= OnConnectSocialPageButtonClicked;
        view.ConnectAltGameServicesButtonClicked -= OnConnectAltGameServicesButtonClicked;
    }

    private void OnConnectGuessButtonClicked(object? sender, EventArgs args) { }

    private void OnConnectGameServicesButtonClicked(object? sender, EventArgs args) { }

    private void OnConnectSocialPageButtonClicked(object? sender, EventArgs args) { }

    private void OnConnectAltGameServicesButtonClicked(object? sender, EventArgs args) { }
}
