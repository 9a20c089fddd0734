using System.Globalization;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>The upgrade-activity view: the game's name and description, its current level, the next level's button, the price and unlock-now.</summary>
public sealed class PopupUpgradeActivityViewPresenter : PopupViewPresenter
{
    /// <summary>Shows the next level.</summary>
    public ButtonViewPresenter? LevelButton;

    /// <summary>Unlocks the next level now.</summary>
    public ButtonViewPresenter? UnlockNowButton;

    /// <summary>The price in coins.</summary>
    public UILabel? CoinsLabel;

    /// <summary>What the game is.</summary>
    public UILabel? ActivityDescriptionLabel;

    /// <summary>The game's current level.</summary>
    public UILabel? CurrentLevelLabel;

    /// <summary>Raised when the unlock-now button is tapped.</summary>
    public event EventHandler? UnlockButtonButtonClicked;

    /// <summary>Raised when the level button is tapped.</summary>
    public event EventHandler? LevelButtonClicked;

    /// <summary>Fills the view: title, description, current level, price and the next level's caption.</summary>
    public void SetButtons(string title, string description, int level, int coins)
    {
        TitleText = title;
        if (ActivityDescriptionLabel is not null) ActivityDescriptionLabel.Text = description;
        if (CurrentLevelLabel is not null) CurrentLevelLabel.Text = PopupTexts.Format("$buttons.currentlevel.text", level.ToString(CultureInfo.InvariantCulture));
        if (CoinsLabel is not null) CoinsLabel.Text = coins.ToString(CultureInfo.InvariantCulture);
        if (LevelButton is not null) LevelButton.Text = PopupTexts.Format("$buttons.level.text", (level + 1).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the view and both buttons.</summary>
    public override void Show(Action? endAnimationCallback)
    {
        base.Show(endAnimationCallback);
        PopupButtons.Bind(UnlockNowButton, OnUnlockClicked);
        PopupButtons.Bind(LevelButton, OnLevelClicked);
    }

    /// <summary>Hides the view and both buttons.</summary>
    public override void Hide(Action? endAnimationCallback)
    {
        base.Hide(endAnimationCallback);
        PopupButtons.Release(UnlockNowButton, OnUnlockClicked);
        PopupButtons.Release(LevelButton, OnLevelClicked);
    }

    private void OnUnlockClicked(object? sender, ButtonPresenterEventArgs args) => UnlockButtonButtonClicked?.Invoke(this, EventArgs.Empty);

    private void OnLevelClicked(object? sender, ButtonPresenterEventArgs args) => LevelButtonClicked?.Invoke(this, EventArgs.Empty);
}
