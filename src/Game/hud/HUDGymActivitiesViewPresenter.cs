using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// Base of the activity HUDs' views: the stop button and the how-to button, whose taps it passes on to its
/// controller; the game's own display lives in the subclasses.
/// </summary>
public abstract class HUDGymActivitiesViewPresenter : HUDViewPresenter
{
    /// <summary>The round stop button.</summary>
    public ButtonViewPresenter? StopActivityButton { get; set; }

    /// <summary>The "?" button that replays the game's how-to.</summary>
    public ButtonViewPresenter? tutorialActivityButton { get; set; }

    /// <summary>The stop button was tapped.</summary>
    public event EventHandler? OnStopActivityButtonClickedEvent;

    /// <summary>The how-to button was tapped.</summary>
    public event EventHandler? OnTutorialActivityButtonClickedEvent;

    /// <summary>Takes the two buttons' taps (once, however often called).</summary>
    public virtual void InitButtons()
    {
        if (StopActivityButton is not null)
        {
            StopActivityButton.ButtonClicked -= OnStopClicked;
            StopActivityButton.ButtonClicked += OnStopClicked;
        }
        if (tutorialActivityButton is not null)
        {
            tutorialActivityButton.ButtonClicked -= OnTutorialClicked;
            tutorialActivityButton.ButtonClicked += OnTutorialClicked;
        }
    }

    /// <inheritdoc />
    public override void Hide(Action? endAnimationCallback = null)
    {
        base.Hide(endAnimationCallback);
        HideChild(StopActivityButton);
    }

    /// <summary>Shows the stop button.</summary>
    public void ActiveStopButton() => ShowChild(StopActivityButton);

    /// <summary>Hides the stop button.</summary>
    public void HideStopButton() => HideChild(StopActivityButton);

    /// <summary>Shows the how-to button.</summary>
    public void ActiveTutorialButton() => ShowChild(tutorialActivityButton);

    /// <summary>Hides the how-to button.</summary>
    public void HideTutorialButton() => HideChild(tutorialActivityButton);

    private void OnStopClicked(object? sender, ButtonPresenterEventArgs e) => OnStopActivityButtonClickedEvent?.Invoke(sender, e);

    private void OnTutorialClicked(object? sender, ButtonPresenterEventArgs e) => OnTutorialActivityButtonClickedEvent?.Invoke(sender, e);
}
