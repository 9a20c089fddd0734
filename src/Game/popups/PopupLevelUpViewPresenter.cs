using System.Globalization;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>The level-up card: the new level inside the experience ring, the coins granted, what was unlocked and the claim button.</summary>
public sealed class PopupLevelUpViewPresenter : PopupViewPresenter
{
    /// <summary>The new level.</summary>
    public UILabel? LevelLabel;

    /// <summary>The experience ring round the level.</summary>
    public RadialProgressBarViewPresenter? XpRadialProgressBar;

    /// <summary>The unlocked and granted items, a line each.</summary>
    public UILabel? Description;

    /// <summary>The coins granted.</summary>
    public UILabel? CoinsLabel;

    /// <summary>Claims the rewards.</summary>
    public ButtonViewPresenter? ClaimButton;

    /// <summary>Raised when the claim button is tapped.</summary>
    public event EventHandler? ClaimButtonClicked;

    /// <summary>Shows the level and fills the ring to the progress within it.</summary>
    public void SetXP(uint level, float xp)
    {
        if (LevelLabel is not null) LevelLabel.Text = level.ToString(CultureInfo.InvariantCulture);
        XpRadialProgressBar?.SetProgress(xp);
    }

    /// <summary>Writes the items' lines and the coins.</summary>
    public void SetButtons(string description, uint coins)
    {
        if (Description is not null) Description.Text = description;
        if (CoinsLabel is not null) CoinsLabel.Text = coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the view, the ring and the claim button.</summary>
    public override void Show(Action? endAnimationCallback)
    {
        base.Show(endAnimationCallback);
        XpRadialProgressBar?.Show(null);
        PopupButtons.Bind(ClaimButton, OnClaimClicked);
    }

    /// <summary>Hides the view, the ring and the claim button.</summary>
    public override void Hide(Action? endAnimationCallback)
    {
        base.Hide(endAnimationCallback);
        PopupButtons.Release(ClaimButton, OnClaimClicked);
        XpRadialProgressBar?.Hide(null);
    }

    /// <summary>Raises <see cref="ClaimButtonClicked"/>.</summary>
    public void OnClaimButtonClicked() => ClaimButtonClicked?.Invoke(this, EventArgs.Empty);

    private void OnClaimClicked(object? sender, ButtonPresenterEventArgs args) => OnClaimButtonClicked();
}
