using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The real-life exercise popup: yesterday's health data turned into a weight-loss bonus. Its exit shows the
/// "HealthDataClaimed" interstitial before it hides.
/// </summary>
public sealed class PopupRealLifeExerciseViewController : PopupViewController, IHealthBonusPopup
{
    /// <summary>The interstitial placement of the exit button.</summary>
    public const string ClaimedPlacement = "HealthDataClaimed";

    /// <summary>Makes the popup on the top HUD camera, its layer forced.</summary>
    public PopupRealLifeExerciseViewController() : base(UIPaths.KPopupRealLifeExerciseView, GUIManager.CameraType.TopHUDCamera, true) { }

    /// <summary>The view of the current showing.</summary>
    public PopupRealLifeExerciseViewPresenter? PopupRealLifeExerciseView => PopupViewPresenter as PopupRealLifeExerciseViewPresenter;

    /// <summary>Shows a new view and fills it, which applies a bonus that was earned.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback)) return;
        PopupRealLifeExerciseView?.SetButtons();
    }

    /// <summary>Shows the popup (the health-data manager's offer).</summary>
    public void Show() => ShowView(null);

    /// <summary>The exit button: the interstitial first, then the exit callback when set, then the hide.</summary>
    protected override void HandleExitButtonClicked(object? sender, EventArgs args)
    {
        AdsManager.Existing?.ShowInterstitial(ClaimedPlacement);
        ExitCallback?.Invoke();
        HideView(null);
    }
}
