using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The countdown before an activity game runs: "3", "2", "1", "GO!", then the popup hides and
/// <see cref="OnCountdownFinishedEvent"/> tells the activity to start.
/// </summary>
public sealed class PopupCountdownViewController : PopupViewController
{
    private PopupCountdownViewController() : base(UIPaths.KPopupCountdownView, GUIManager.CameraType.TopHUDCamera, true) { }

    /// <summary>Raised after the popup has started to hide at the end of the count.</summary>
    public event EventHandler? OnCountdownFinishedEvent;

    /// <summary>The view of the current showing.</summary>
    public PopupCountdownViewPresenter? PopupCountdownView => PopupViewPresenter as PopupCountdownViewPresenter;

    /// <summary>Makes the controller; its view is made on every show.</summary>
    public static PopupCountdownViewController Create() => new();

    /// <summary>Shows a new view, whose count starts at once.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback) || PopupCountdownView is not { } view) return;
        view.CountdownFinished += OnCountdownFinished;
    }

    /// <summary>Hides the popup; a count still running no longer reports.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        var view = PopupCountdownView;
        base.HideView(endAnimationCallback);
        if (view is not null) view.CountdownFinished -= OnCountdownFinished;
    }

    private void OnCountdownFinished(object? sender, EventArgs args)
    {
        HideView(null);
        OnCountdownFinishedEvent?.Invoke(this, EventArgs.Empty);
    }
}
