using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// The social and inventory buttons: challenges (with a badge counting the rewards waiting), the leaderboard and the
/// inventory bag. Taps during a tutorial do nothing.
/// </summary>
public sealed class HUDConfigSocialViewPresenter : BaseViewPresenter
{
    private bool _isInventoryEnable;
    private bool _isInventoryShown = true;

    /// <summary>The challenges button with its badge.</summary>
    public ButtonBadgeViewPresenter? SocialChallengeButton { get; set; }

    /// <summary>The leaderboard button.</summary>
    public ButtonViewPresenter? AchievementsButton { get; set; }

    /// <summary>The inventory button.</summary>
    public ButtonViewPresenter? InventoryButton { get; set; }

    /// <summary>The challenges button was tapped.</summary>
    public event EventHandler? OnSocialChallengeButtonClickedEvent;

    /// <summary>The leaderboard button was tapped.</summary>
    public event EventHandler? OnAchievementsButtonClickedEvent;

    /// <summary>The inventory button was tapped.</summary>
    public event EventHandler? OnInventoryButtonClickedEvent;

    /// <summary>The inventory button takes taps; setting it switches the button at once.</summary>
    public bool IsInventoryEnable
    {
        get => _isInventoryEnable;
        set
        {
            _isInventoryEnable = value;
            if (InventoryButton is null) return;
            if (value) InventoryButton.Enable();
            else InventoryButton.Disable();
        }
    }

    /// <summary>The inventory button is shown with the view.</summary>
    public bool IsInventoryShown
    {
        get => _isInventoryShown;
        set => _isInventoryShown = value;
    }

    /// <summary>Takes the three buttons' taps.</summary>
    public void InitButtons()
    {
        Bind(SocialChallengeButton, (_, _) => Notify(OnSocialChallengeButtonClickedEvent));
        Bind(AchievementsButton, (_, _) => Notify(OnAchievementsButtonClickedEvent));
        Bind(InventoryButton, (_, _) => Notify(OnInventoryButtonClickedEvent));
    }

    /// <inheritdoc />
    public override void Show(Action? endAnimationCallback = null)
    {
        base.Show(endAnimationCallback);
        SocialChallengeButton?.Show();
        AchievementsButton?.Show();
        if (!_isInventoryShown)
        {
            InventoryButton?.Hide();
            return;
        }
        InventoryButton?.Show();
        IsInventoryEnable = _isInventoryEnable;
    }

    /// <inheritdoc />
    public override void ShowWithoutTransition()
    {
        base.ShowWithoutTransition();
        SocialChallengeButton?.ShowWithoutTransition();
        AchievementsButton?.ShowWithoutTransition();
        if (_isInventoryEnable) InventoryButton?.ShowWithoutTransition();
    }

    /// <inheritdoc />
    public override void Hide(Action? endAnimationCallback = null)
    {
        base.Hide(endAnimationCallback);
        SocialChallengeButton?.Hide();
        AchievementsButton?.Hide();
        InventoryButton?.Hide();
    }

    /// <inheritdoc />
    public override void HideWithoutTransition()
    {
        base.HideWithoutTransition();
        SocialChallengeButton?.HideWithoutTransition();
        AchievementsButton?.HideWithoutTransition();
        InventoryButton?.HideWithoutTransition();
    }

    /// <summary>Once the view and its buttons are on, a disabled or hidden inventory button stays untappable.</summary>
    public override void ActivateButtons()
    {
        base.ActivateButtons();
        if (InventoryButton is null) return;
        if (!_isInventoryShown) InventoryButton.DisableButtons();
        else if (!_isInventoryEnable) InventoryButton.Disable();
    }

    private void Notify(EventHandler? handler)
    {
        if (!HasTutorialActive) handler?.Invoke(this, EventArgs.Empty);
    }

    private static void Bind(ButtonViewPresenter? button, EventHandler<ButtonPresenterEventArgs> handler)
    {
        if (button is not null) button.ButtonClicked += handler;
    }
}
