using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>An activity's level upgrade with fixed sample content; nothing in the game makes it, and its buttons do nothing.</summary>
public sealed class PopupUpgradeActivityViewController : PopupViewController
{
    private const int SampleLevel = 6;
    private readonly int coins = 200;

    private PopupUpgradeActivityViewController() : base(UIPaths.KPopupUpgradeActivityView, GUIManager.CameraType.TopHUDCamera, true) { }

    /// <summary>The view of the current showing.</summary>
    public PopupUpgradeActivityViewPresenter? PopupUpgradeActivityView => PopupViewPresenter as PopupUpgradeActivityViewPresenter;

    /// <summary>A new upgrade-activity popup.</summary>
    public static PopupUpgradeActivityViewController Create() => new();

    /// <summary>Shows a new view with the sample content.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback) || PopupUpgradeActivityView is not { } view) return;
        view.SetButtons("JUMP ROPE", "Jump rope description", SampleLevel, coins);
        view.UnlockButtonButtonClicked += OnUnlockButtonButtonClicked;
        view.LevelButtonClicked += OnLevelButtonClicked;
    }

    /// <summary>Hides the popup and lets its buttons go.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        var view = PopupUpgradeActivityView;
        base.HideView(endAnimationCallback);
        if (view is null) return;
        view.UnlockButtonButtonClicked -= OnUnlockButtonButtonClicked;
        view.LevelButtonClicked -= OnLevelButtonClicked;
    }

    private void OnUnlockButtonButtonClicked(object? sender, EventArgs args) { }

    private void OnLevelButtonClicked(object? sender, EventArgs args) { }
}
