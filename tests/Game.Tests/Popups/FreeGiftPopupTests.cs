/*
 * Drives the free-gift popup in a booted game and checks its wording, what each button grants and
 * whether the completion callback runs. The constructor installs CountingServices before the game
 * starts, then waits for the bedroom, the end of the splash screen and an available video, so each
 * test begins from the same point. Offer opens a popup whose completion raises finished, and
 * RecordVideoRewards diverts video rewards into granted. Tests that don't call RecordVideoRewards
 * watch the coin balance in the real inventory instead.
 */
using System.Text.Json.Nodes;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Popups;
using Quorvel.Services;
using Quorvel.UI;
using Kind = Quorvel.Economy.IncentivesDataModel.EnumIncentiveType;
using Action = Quorvel.Popups.PopupFreeGiftViewController.ActionType;

namespace Quorvel.Game.Tests.Popups;

/// <summary>The free-gift popup over the booted game: its texts, its action and skip paths and how each hands back.</summary>
public sealed class FreeGiftPopupTests : IDisposable
{
    /// <summary>
    /// Overrides the one method whose calls are counted; everything else keeps the behaviour of
    /// DefaultBodyServices, which the weight-loss test relies on.
    /// </summary>
    private sealed class CountingServices : DefaultBodyServices
    {
        public int Resets;
        public override void ResetIncentiveValues() => Resets++;
    }

    private readonly CountingServices services = new();
    private readonly GameHarness game;
    private readonly List<(Kind Kind, int Amount)> granted = [];
    private int finished;

    public FreeGiftPopupTests()
    {
        // The counter is in place before the game boots, so the game finds it from its first step.
        BodyServices.Current = services;
        game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>() && !GUIManager.Existing!.HUDSplashScreenViewController.IsShown, 1500));
        // The watch button needs a video to show. Without this wait a test could run into the
        // no-video path, which has its own test.
        Assert.True(game.RunUntil(() => Ads.VideoAvailable, 120));
        game.Step(30);
    }

    public void Dispose()
    {
        game.Dispose();
        // BodyServices.Current is static and outlives the game, so this test's counter must not
        // stay behind for the next one.
        BodyServices.Current = null!;
    }

    private AdsManager Ads => game.Find<AdsManager>()!;

    /// <summary>
    /// Turns seconds into steps at 60 a second, rounded up: 0.5 gives 30 steps and 6.5 gives 390.
    /// </summary>
    private void Seconds(float seconds) => game.Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>
    /// Shows the popup first and fills it afterwards, then gives it half a second to open. A null
    /// title leaves the popup to pick its own, such as "Free gift!" for a box video.
    /// </summary>
    private PopupFreeGiftViewController Offer(int amount, Kind kind, Action action, string description, bool doubleIt, string? title = null)
    {
        var gift = PopupFreeGiftViewController.Create();
        gift.ShowView(null);
        gift.SetButtons(amount, kind, action, description, doubleIt, title, null, () => finished++);
        Seconds(0.5f);
        return gift;
    }

    /// <summary>
    /// Replaces the ad manager's grant step, so rewards land in the list and not in the inventory.
    /// It must still call done, or whatever waits for the grant would not go on.
    /// </summary>
    private void RecordVideoRewards() => Ads.GrantReward = (kind, amount, _, done) =>
    {
        granted.Add((kind, amount));
        done?.Invoke();
    };

    [Fact]
    public void ADoubledOfferShowsTwiceItsAmountAndItsClaimGrantsThePlainAmountWithTheCompletion()
    {
        // Read before the offer, because the claim is checked as a difference from this balance.
        var coins = game.Find<InventoryManager>()!.Coins;
        var gift = Offer(30, Kind.COINS, Action.WATCH_GIFT_VIDEO, "incentives.coins.text", true, "$loseweight.congrats.text");
        var view = gift.PopupFreeGiftView!;
        // With doubleIt set, the 30 passed in is offered as 60, while the claim button below pays
        // the plain 30.
        Assert.Equal(60, gift.RewardAmount);
        Assert.Equal("Win 60 coins!", view.DescriptionLabel!.Text);
        Assert.Equal("Well done!", view.TitleText);
        Assert.Equal(("Double it!", "Claim"), (view.WatchVideoButton!.Text, view.SkipVideoButton!.Text));

        PopupWorld.Tap(view.SkipVideoButton);
        // The coins may arrive some steps after the tap, so this waits up to 300 steps for the
        // exact balance.
        Assert.True(game.RunUntil(() => game.Find<InventoryManager>()!.Coins == coins + 30, 300));
        Assert.Equal(1, finished);
        Assert.False(gift.IsShown);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ADoubledOffersVideoAsksForTheDoubledAmount()
    {
        RecordVideoRewards();
        var gift = Offer(30, Kind.COINS, Action.WATCH_GIFT_VIDEO, "incentives.coins.text", true);
        PopupWorld.Tap(gift.PopupFreeGiftView!.WatchVideoButton);
        // 390 steps leave time for the video to play to its end and hand over the reward.
        Seconds(6.5f);
        Assert.Equal([(Kind.COINS, 60)], granted);
        Assert.Equal(1, finished);
        Assert.Equal(1, services.Resets);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ADoubledOfferWithNoVideoStillRunsItsCompletionAndGrantsNothing()
    {
        RecordVideoRewards();
        // A video already playing leaves none to show.
        Ads.ShowRewardedVideo(Kind.STAMINA, 0, false, false, false, null);
        // Confirms the setup: if a video were still available, the test would pass through the
        // ordinary watch path.
        Assert.False(Ads.VideoAvailable);
        var gift = Offer(30, Kind.COINS, Action.WATCH_GIFT_VIDEO, "incentives.coins.text", true);
        PopupWorld.Tap(gift.PopupFreeGiftView!.WatchVideoButton);
        // No step runs between the tap and this check, so the completion must run within the tap
        // itself.
        Assert.Equal(1, finished);
        Assert.Empty(granted);
        Assert.False(gift.IsShown);
    }

    [Theory]
    [InlineData(3600, "60")]
    [InlineData(3601, "61")]
    [InlineData(59, "1")]
    public void ATimedRewardIsDescribedInWholeMinutesRoundedUp(int seconds, string minutes)
    {
        var gift = Offer(seconds, Kind.NO_WEIGHT_GAIN, Action.WATCH_GIFT_VIDEO, "incentives.noweightgain.description", false);
        // Seconds are divided by 60 and rounded up: 3600 gives 60, 3601 gives 61 and 59 gives 1.
        // RewardAmount still holds the seconds.
        Assert.Equal(PopupTexts.Format("$incentives.noweightgain.description", minutes), gift.PopupFreeGiftView!.DescriptionLabel!.Text);
        Assert.Equal(seconds, gift.RewardAmount);
    }

    [Fact]
    public void SkippingABoxVideoGiftShowsItsInterstitialAndRestartsTheCountdown()
    {
        // The placement's counter depends on what ran earlier, so it is compared with its value
        // before the skip.
        var before = Ads.CurrentFrequency[PopupFreeGiftViewController.GiftSkippedPlacement];
        var gift = Offer(25, Kind.COINS, Action.WATCH_GIFT_VIDEO, "incentives.coins.text", false);
        Assert.Equal(("Watch video", "No, thanks"), (gift.PopupFreeGiftView!.WatchVideoButton!.Text, gift.PopupFreeGiftView.SkipVideoButton!.Text));
        Assert.Equal("Free gift!", gift.PopupFreeGiftView.TitleText);
        // Closes the popup through its own hide method, the way out that counts as a skip. It
        // lowers the placement counter by one and resets the incentive values, but leaves the
        // completion uncalled.
        gift.HidePopupView();
        Assert.Equal(before - 1, Ads.CurrentFrequency[PopupFreeGiftViewController.GiftSkippedPlacement]);
        Assert.Equal(1, services.Resets);
        Assert.Equal(0, finished);
        // The view goes away after a closing phase, so the search for leftover presenters waits
        // half a second.
        Seconds(0.5f);
        Assert.Empty(game.World.FindComponents<PopupFreeGiftViewPresenter>());
    }

    [Theory]
    [InlineData("https://www.facebook.com/{0}", false)]
    [InlineData("file:///etc/{0}", true)]
    [InlineData("javascript:alert('{0}')", true)]
    public void TheSocialPageOfferIsMadeOnceGrantsAtOnceAndOpensOnlyWebLinks(string pattern, bool refused)
    {
        // Changes the loaded settings in memory, and must come before the offer so that the popup
        // works with this pattern.
        SettingsGlobalsManager.Existing!.GetSettings(PopupFreeGiftViewController.SocialPageSettings)!.ParsedData!["LinkPattern"] = JsonValue.Create(pattern);
        var coins = game.Find<InventoryManager>()!.Coins;
        var gift = Offer(40, Kind.COINS, Action.SOCIAL_PAGE_LINK, "incentives.coins.text", false);
        // The shown flag is already set before any tap, so an offer the player ignores counts as
        // made too.
        Assert.True(UserDataManager.Existing!.GetUserData(PopupFreeGiftViewController.SocialPageShownKey, false));
        Assert.Equal("Visit page", gift.PopupFreeGiftView!.WatchVideoButton!.Text);
        PopupWorld.Tap(gift.PopupFreeGiftView.WatchVideoButton);
        // The coins come in all three cases, also when the link is refused.
        Assert.True(game.RunUntil(() => game.Find<InventoryManager>()!.Coins == coins + 40, 300));
        Assert.Equal(refused, game.HasLogged("is not an http or https link; not opened"));
        // The hand-back restarts the countdown (the coin grant restarts it too).
        Assert.True(services.Resets >= 1);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheWeightLossCongratulationIsADoubledVideoOffer()
    {
        // Goes through the body services and not through Offer, so it covers the popup that this
        // call builds. The amount 20 is doubled to 40 in the text.
        BodyServices.Current.ShowWeightLossGift(20, Kind.COINS, "incentives.coins.text", "Well done!", "You lost 2 lb!", () => finished++);
        Seconds(0.5f);
        var view = game.World.FindComponent<PopupFreeGiftViewPresenter>()!;
        Assert.Equal(("Well done!", "You lost 2 lb!", "Win 40 coins!"), (view.TitleText, view.SubtitleLabelLabel!.Text, view.DescriptionLabel!.Text));
        PopupWorld.Tap(view.SkipVideoButton);
        Assert.True(game.RunUntil(() => finished == 1, 300));
    }

    [Fact]
    public void ThePassiveIncentiveIsMadeWithTheMainGuiButNotShown()
    {
        Assert.NotNull(GUIManager.Existing!.PopupPassiveIncentiveViewController);
        Assert.False(GUIManager.Existing.PopupPassiveIncentiveViewController!.IsShown);
        // The amount is set when the popup is made, before it is ever shown.
        Assert.Equal(200, GUIManager.Existing.PopupPassiveIncentiveViewController.RewardAmount);
    }
}
