using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// Tells the player a purchase costs more coins than they have: buy more in the shop's coins tab, or buy now (the
/// opener hooks that button to try its purchase again). Made once by its owner and shown for each shortage.
/// </summary>
public sealed class PopupNoCoinsViewController : PopupFreeGiftViewController
{
    /// <summary>The shop's coins tab.</summary>
    public const int ShopCoinsTab = 1;

    /// <summary>The interstitial placement of closing the popup.</summary>
    public const string ExitPlacement = "NoEnoughCoins";

    private PopupNoCoinsViewController() : base(UIPaths.KPopupNoCoinsView) { }

    /// <summary>The view of the current showing.</summary>
    public PopupNoCoinsViewPresenter? PopupNoCoinsView => PopupViewPresenter as PopupNoCoinsViewPresenter;

    /// <summary>A new no-coins popup.</summary>
    public static new PopupNoCoinsViewController Create() => new();

    /// <summary>Sets the coins to show (the whole part of the amount).</summary>
    public void Init(float coins) => _rewardAmount = (int)coins;

    /// <summary>
    /// Shows the gift popup's view (keeping its handlers: with no reward its action does nothing, its skip restarts
    /// the gift countdown), the coins, and the popup's own buy-more, buy-now and exit reactions.
    /// </summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        var before = PopupViewPresenter;
        base.ShowView(endAnimationCallback);
        if (PopupNoCoinsView is not { } view || ReferenceEquals(view, before)) return;
        // The gift's skip path closes the current showing; a retry that reopens the popup must come after it.
        view.RaiseBuyNowLast();
        view.SetButtons(_rewardAmount);
        view.BuyMoreButtonClicked += OnBuyMoreButtonClicked;
        view.BuyNowButtonClicked += OnBuyNowButtonClicked;
        view.ExitButtonClicked += OnExitButtonClicked;
    }

    /// <summary>Hides the popup and lets its buttons go.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        var view = PopupNoCoinsView;
        base.HideView(endAnimationCallback);
        if (view is null) return;
        view.BuyMoreButtonClicked -= OnBuyMoreButtonClicked;
        view.BuyNowButtonClicked -= OnBuyNowButtonClicked;
        view.ExitButtonClicked -= OnExitButtonClicked;
    }

    private void OnBuyMoreButtonClicked(object? sender, EventArgs args)
    {
        HideView(null);
        GUIManager.Existing?.ActivePopupShop(true, ShopCoinsTab);
    }

    private void OnBuyNowButtonClicked(object? sender, EventArgs args)
    {
        if (IsShown) HideView(null);
    }

    private void OnExitButtonClicked(object? sender, EventArgs args) => AdsManager.Existing?.ShowInterstitial(ExitPlacement);
}
