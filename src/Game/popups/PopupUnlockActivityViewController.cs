using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// Offers a locked game for its coin price. Its owner (a room menu) hooks the buy button to do the purchase; the
/// popup's own reaction only closes it.
/// </summary>
public sealed class PopupUnlockActivityViewController : PopupViewController
{
    /// <summary>The level label's text once the player has reached the level: the game is the coins away.</summary>
    public const string UnlockNowKey = "$buttons.unlocknow.text";

    private ActivityDataModel? _activityDataModel;

    private PopupUnlockActivityViewController() : base(UIPaths.KPopupUnlockActivityView, GUIManager.CameraType.TopHUDCamera, true) { }

    /// <summary>The view of the current showing.</summary>
    public PopupUnlockActivityViewPresenter? PopupUnlockActivityView => PopupViewPresenter as PopupUnlockActivityViewPresenter;

    /// <summary>A new unlock popup.</summary>
    public static PopupUnlockActivityViewController Create() => new();

    /// <summary>Sets the game the next show offers.</summary>
    public void SetProp(ActivityDataModel activity) => _activityDataModel = activity;

    /// <summary>Shows a new view filled with the game.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback) || PopupUnlockActivityView is not { } view) return;
        if (_activityDataModel is { } activity)
        {
            view.SetButtons(activity.DisplayName, activity.Description, activity.PlayerLevel, activity.Coins);
            view.SetIcon(activity.ItemId);
            // A player who has reached the game's level only has to pay: the label says so instead of a level passed.
            if (HasReached(activity.PlayerLevel) && view.CurrentLevelLabel is { } level) level.Text = PopupTexts.Get(UnlockNowKey);
        }
        view.BuyButtonButtonClicked += OnBuyButtonButtonClicked;
    }

    /// <summary>Hides the popup and lets its buy button go.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        var view = PopupUnlockActivityView;
        base.HideView(endAnimationCallback);
        if (view is not null) view.BuyButtonButtonClicked -= OnBuyButtonButtonClicked;
    }

    /// <summary>True when the player's level is at least a level.</summary>
    public static bool HasReached(uint level) => (PlayerManager.Existing?.Level ?? 0) >= level;

    /// <summary>The buy button's own reaction: the popup closes.</summary>
    public void OnBuyButtonButtonClicked(object? sender, EventArgs args) => HideView(null);
}
