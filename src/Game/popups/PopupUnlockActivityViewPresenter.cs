using System.Globalization;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>The unlock-activity view: the game's name as the title, its description, the level it needs, its price and the buy button.</summary>
public sealed class PopupUnlockActivityViewPresenter : PopupViewPresenter
{
    /// <summary>Buys the game.</summary>
    public ButtonViewPresenter? BuyButton;

    /// <summary>The price in coins.</summary>
    public UILabel? CoinsLabel;

    /// <summary>What the game is.</summary>
    public UILabel? ActivityDescriptionLabel;

    /// <summary>The level the game needs, or what the player does now to have it.</summary>
    public UILabel? CurrentLevelLabel;

    /// <summary>The game's icon on the badge.</summary>
    public UISprite? ActivityIcon;

    /// <summary>Raised when the buy button is tapped.</summary>
    public event EventHandler? BuyButtonButtonClicked;

    /// <summary>Fills the view from the game's name and description keys, its level and its price.</summary>
    public void SetButtons(string displayName, string description, uint playerLevel, uint coins)
    {
        TitleText = PopupTexts.Get("$" + displayName);
        if (ActivityDescriptionLabel is not null) ActivityDescriptionLabel.Text = PopupTexts.Get("$" + description);
        if (CurrentLevelLabel is not null) CurrentLevelLabel.Text = PopupTexts.Format("$buttons.unlocklevel.text", playerLevel.ToString(CultureInfo.InvariantCulture));
        if (CoinsLabel is not null) CoinsLabel.Text = coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the game's own icon, in its colour, on the badge.</summary>
    public void SetIcon(string itemId)
    {
        if (ActivityIcon is null) return;
        var (sprite, color) = ActivityIcons.Of(itemId);
        ActivityIcon.SpriteName = sprite;
        ActivityIcon.Color = color;
    }

    /// <summary>Shows the view and its buy button.</summary>
    public override void Show(Action? endAnimationCallback)
    {
        base.Show(endAnimationCallback);
        PopupButtons.Bind(BuyButton, OnBuyClicked);
    }

    /// <summary>Hides the view and its buy button.</summary>
    public override void Hide(Action? endAnimationCallback)
    {
        base.Hide(endAnimationCallback);
        PopupButtons.Release(BuyButton, OnBuyClicked);
    }

    private void OnBuyClicked(object? sender, ButtonPresenterEventArgs args) => BuyButtonButtonClicked?.Invoke(this, EventArgs.Empty);
}
