using Quorvel.Activities;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Game.Tests.Popups;
using Quorvel.Platform.Engine;
using Quorvel.Popups;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Services;

/// <summary>
/// The shop's free coins in the running game with the shipped seed: a coin pack's video pays once, and the shop's
/// placement then offers no video until its cooldown has passed, also after a restart.
/// </summary>
public sealed class RewardedVideoLimitTests
{
    private const string Small = "com.quorvel2.coins_small", Large = "com.quorvel2.coins_large";

    private static void ReachBedroom(GameHarness game)
    {
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
        Assert.True(game.RunUntil(() => !GUIManager.Instance!.HUDSplashScreenViewController.IsShown, 900));
        Assert.True(game.RunUntil(() => AdsManager.Existing!.VideoAvailable, 60));
        game.Step(30);
    }

    private static TimeSpan Cooldown() =>
        TimeSpan.FromSeconds(AdsManager.Existing!.itemList.Single(r => r.Placement == AdPlacements.ShopCoins).VideoCooldown);

    // Opens the shop's coins tab and taps a pack's video button; the shop closes behind the card.
    private static void TapPack(GameHarness game, string itemId)
    {
        GUIManager.Instance!.ActivePopupShop(true, (int)EShopState.Coins);
        game.Step(30);
        var shop = GUIManager.Instance.PopupShopViewController!;
        var card = shop.PopupShopView!.ShopContainerList.SelectMany(p => p.SubContainers).SelectMany(r => r.ItemsViews)
            .Single(c => c.DataModel?.ItemId == itemId);
        PopupWorld.Tap(card.ItemCoinsButton);
        game.Step(2);
    }

    private static uint Coins => InventoryManager.Existing!.Coins;

    private static bool NoVideoAlertShown() =>
        GUIManager.Instance!.PopupAlertViewController!.IsShown
        && GUIManager.Instance.PopupAlertViewController.Description == LocalizationManager.Instance!.GetLocalizedEntry("$reward.novideo.text");

    // Watches the card to its end and waits for the coins; then checks nothing more is paid.
    private static void WatchAndExpectPaid(GameHarness game, uint before, uint award)
    {
        Assert.NotNull(game.Find<AdCardViewPresenter>());
        Assert.True(game.RunUntil(() => Coins == before + award, (int)(AdCardViewPresenter.VideoSeconds * 60) + 600));
        game.Step(120);
        Assert.Equal(before + award, Coins);
        Assert.Null(game.Find<AdCardViewPresenter>());
    }

    [Fact]
    public void AfterAPaidCoinVideoTheShopOffersNoneUntilItsCooldownHasPassed()
    {
        using var game = GameHarness.Start();
        ReachBedroom(game);
        var start = Coins;
        TapPack(game, Small);
        WatchAndExpectPaid(game, start, 100);

        // Another pack within the cooldown: no card, the no-video alert, nothing paid.
        game.Advance(Cooldown() - TimeSpan.FromMinutes(1));
        TapPack(game, Large);
        Assert.Null(game.Find<AdCardViewPresenter>());
        Assert.True(NoVideoAlertShown());
        game.Step(60 * 7);
        Assert.Equal(start + 100, Coins);
        GUIManager.Instance!.PopupAlertViewController!.HideView(null);
        game.Step(60);

        // Once the cooldown is over the next video plays and pays once.
        game.Advance(TimeSpan.FromMinutes(1));
        TapPack(game, Large);
        Assert.False(NoVideoAlertShown());
        WatchAndExpectPaid(game, start + 100, 1200);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ACooldownOutlastsARestartAndAVideoClosedEarlyStartsNone()
    {
        using var first = GameHarness.Start();
        ReachBedroom(first);
        var before = Coins;
        // Closed after a second: nothing paid, and the placement still offers a video.
        TapPack(first, Small);
        first.Step(60);
        first.Find<AdCardViewPresenter>()!.Close(watched: false);
        first.Step(10);
        Assert.Equal(before, Coins);
        TapPack(first, Small);
        WatchAndExpectPaid(first, before, 100);
        first.Close();

        using var again = GameHarness.Start(first.DataFolder, first.Time, first.Device);
        ReachBedroom(again);
        TapPack(again, Small);
        Assert.Null(again.Find<AdCardViewPresenter>());
        Assert.True(NoVideoAlertShown());
        Assert.Empty(again.Errors);
    }
}
