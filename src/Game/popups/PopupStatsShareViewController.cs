using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>The stats' share composition on the UI selfie camera: what the shared stats picture is made of.</summary>
public sealed class PopupStatsShareViewController : PopupViewController
{
    /// <summary>Makes the composition on the UI selfie camera, its layer forced.</summary>
    public PopupStatsShareViewController() : base(UIPaths.KPopupStatsShareView, GUIManager.CameraType.UISelfieCamera, true) { }

    /// <summary>The view of the current showing; null when the view is not a stats composition.</summary>
    public PopupStatsShareViewPresenter? PopupStatsShareView => PopupViewPresenter as PopupStatsShareViewPresenter;

    /// <summary>Shows a new composition filled with the player's numbers, as the stats popup shows them.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback) || PopupStatsShareView is not { } view) return;
        PopupStatsViewController.Fill(view);
    }
}
