using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// Asks the player to rate the game and reports the answer on the bus (<see cref="RateUsEvent"/>); a rating is also
/// tracked as an analytics event. No store page is opened. Skip and the exit button answer no; the back key answers nothing.
/// </summary>
public sealed class PopupRateUsViewController : PopupViewController
{
    /// <summary>Makes the popup on the HUD camera.</summary>
    public PopupRateUsViewController() : base(UIPaths.KPopupRateUsView) { }

    /// <summary>The view of the current showing.</summary>
    public PopupRateUsViewPresenter? PopupRateUsView => PopupViewPresenter as PopupRateUsViewPresenter;

    /// <summary>Shows a new view with its rate and skip buttons bound.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback) || PopupRateUsView is not { } view) return;
        view.RateUsButtonClicked += OnRateUsButtonClicked;
        view.SkipButtonClicked += HandleExitButtonClicked;
    }

    /// <summary>Hides the popup and lets go of its buttons, answering nothing.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        var view = PopupRateUsView;
        base.HideView(endAnimationCallback);
        if (view is null) return;
        view.RateUsButtonClicked -= OnRateUsButtonClicked;
        view.SkipButtonClicked -= HandleExitButtonClicked;
    }

    /// <summary>Skip or exit: answers no, runs the exit callback when set, and hides.</summary>
    protected override void HandleExitButtonClicked(object? sender, EventArgs args)
    {
        Raise(rated: false);
        ExitCallback?.Invoke();
        HideView(null);
    }

    private void OnRateUsButtonClicked(object? sender, EventArgs args)
    {
        Raise(rated: true);
        HideView(null);
        AnalyticsManager.Existing?.TrackRateUs();
    }

    private static void Raise(bool rated) => GameEngine.Existing?.EventManager.Raise(new RateUsEvent { Rated = rated });
}
