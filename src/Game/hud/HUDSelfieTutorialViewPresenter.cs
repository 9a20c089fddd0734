using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>The selfie and settings buttons' view; taps during a tutorial do nothing.</summary>
public sealed class HUDSelfieTutorialViewPresenter : HUDViewPresenter
{
    /// <summary>The selfie button.</summary>
    public ButtonViewPresenter? SelfieButton { get; set; }

    /// <summary>The settings button.</summary>
    public ButtonViewPresenter? SettingsButton { get; set; }

    /// <summary>The selfie button was tapped.</summary>
    public event EventHandler? OnSelfieButtonClickedEvent;

    /// <summary>The settings button was tapped.</summary>
    public event EventHandler? OnSettingsButtonClickedEvent;

    /// <summary>Takes the two buttons' taps (once, however often called).</summary>
    public void InitButtons()
    {
        if (SelfieButton is not null)
        {
            SelfieButton.ButtonClicked -= OnSelfieClicked;
            SelfieButton.ButtonClicked += OnSelfieClicked;
        }
        if (SettingsButton is not null)
        {
            SettingsButton.ButtonClicked -= OnSettingsClicked;
            SettingsButton.ButtonClicked += OnSettingsClicked;
        }
    }

    /// <summary>Shows the settings button.</summary>
    public void ShowSettingsButton() => ShowChild(SettingsButton);

    /// <summary>Hides the settings button.</summary>
    public void HideSettingsButton() => HideChild(SettingsButton);

    /// <inheritdoc />
    public override void Show(Action? endAnimationCallback = null)
    {
        base.Show(endAnimationCallback);
        ShowChild(SelfieButton);
        ShowChild(SettingsButton);
    }

    /// <inheritdoc />
    public override void Hide(Action? endAnimationCallback = null)
    {
        base.Hide(endAnimationCallback);
        HideChild(SelfieButton);
        HideChild(SettingsButton);
    }

    /// <inheritdoc />
    public override void ShowWithoutTransition()
    {
        base.ShowWithoutTransition();
        ShowChild(SelfieButton, animated: false);
        ShowChild(SettingsButton, animated: false);
    }

    /// <inheritdoc />
    public override void HideWithoutTransition()
    {
        base.HideWithoutTransition();
        HideChild(SelfieButton, animated: false);
        HideChild(SettingsButton, animated: false);
    }

    private void OnSelfieClicked(object? sender, ButtonPresenterEventArgs e)
    {
        if (!HasTutorialActive) OnSelfieButtonClickedEvent?.Invoke(this, EventArgs.Empty);
    }

    private void OnSettingsClicked(object? sender, ButtonPresenterEventArgs e)
    {
        if (!HasTutorialActive) OnSettingsButtonClickedEvent?.Invoke(this, EventArgs.Empty);
    }
}
