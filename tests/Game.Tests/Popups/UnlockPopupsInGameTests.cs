/*
 * Every test runs on its own booted game, because xUnit builds a new instance for each one: the
 * constructor installs the counting services and waits for the bedroom, and Dispose takes both
 * down. Some tests fill the upgrade controller directly, others go through RoomMenuPopups as an
 * owner would. Half a second is stepped after showing or hiding a popup so that its animation can
 * finish before the next check.
 */
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.HUD;
using Quorvel.Popups;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Popups;

/// <summary>The unlock, upgrade and no-coins popups over the booted game, as the room menus use them.</summary>
public sealed class UnlockPopupsInGameTests : IDisposable
{
    private const string Treadmill = "com.quorvel2.activity_treadmill";

    private sealed class CountingServices : DefaultBodyServices
    {
        public int Resets;
        /// <summary>
        /// The call is only counted and the base is not run, so no incentive value is really reset
        /// during these tests.
        /// </summary>
        public override void ResetIncentiveValues() => Resets++;
    }

    private readonly CountingServices services = new();
    private readonly GameHarness game;

    public UnlockPopupsInGameTests()
    {
        // The services go in before the game starts, so whatever reads them during the boot
        // already gets the counting ones.
        BodyServices.Current = services;
        game = GameHarness.Start();
        // Being in the bedroom is not enough, as the splash screen may still be up. If both do not
        // hold within 1500 frames, RunUntil returns false and the test fails here rather than at
        // some later check.
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>() && !GUIManager.Existing!.HUDSplashScreenViewController.IsShown, 1500));
        game.Step(30);
    }

    public void Dispose()
    {
        // The game goes first, while the services it may still use are in place. Clearing the
        // static afterwards keeps this test's counter out of the next one.
        game.Dispose();
        BodyServices.Current = null!;
    }

    private ActivityDataModel Activity(string id = Treadmill) => game.Find<ActivityManager>()!.GetActivity(id)!;

    /// <summary>
    /// Counts 60 frames to the second and rounds up, so 0.5 gives 30 frames and a part of a frame
    /// still counts as a whole one.
    /// </summary>
    private void Seconds(float seconds) => game.Step((int)MathF.Ceiling(seconds * 60f));

    // The level-1 prop's level is reached already, so its label says to unlock it now; the level-3 one's is not.
    [Theory]
    [InlineData(1, "Unlock", "$buttons.unlocknow.text")]
    [InlineData(3, "Upgrade", "$buttons.unlocklevel.text")]
    public void APropIsOfferedAtItsPricePerLevelUnderItsTitle(int level, string title, string levelKey)
    {
        var activity = Activity();
        var prop = activity.GetPropData(level)!;
        var popup = PopupUpgradePropViewController.Create(false, false);
        popup.SetActivity(activity, prop);
        popup.ShowView(null);
        Seconds(0.5f);
        var view = popup.PopupUpgradePropView!;
        Assert.Equal(title, view.TitleText);
        // The price and the texts expected here are worked out through the same manager and text
        // lookups the game has, so a change in the catalog or the wording does not break the test.
        Assert.Equal(game.Find<ActivityManager>()!.GetCoinsActivityCPL(Treadmill, prop).ToString(), view.CoinsLabel!.Text);
        Assert.Equal(PopupTexts.Get("$" + prop.DescriptionStats), view.PropUpdgradeDescriptionLabel!.Text);
        Assert.Equal(PopupTexts.Format(levelKey, prop.PlayerLevel), view.CurrentLevelLabel!.Text);
        Assert.True(view.Model!.Transform.IsChildOf(view.PropDummy!.Transform));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void APropPopupShownTwiceStandsAtHalfScaleBothTimes()
    {
        var activity = Activity();
        var popup = PopupUpgradePropViewController.Create(false, false);
        var scales = new List<float>();
        // The same controller is shown twice on purpose: if the halving were applied to an already
        // halved holder, the second reading would be 0.25 instead of 0.5.
        for (var i = 0; i < 2; i++)
        {
            popup.SetActivity(activity, activity.GetPropData(2)!);
            popup.ShowView(null);
            Seconds(0.5f);
            scales.Add(popup.PopupUpgradePropView!.PropDummy!.Transform.LocalScale.X);
            popup.HideView(null);
            Seconds(0.5f);
        }
        // The holder sits under a stand scaled to the template's model scale; the popup halves the holder itself.
        Assert.Equal([0.5f, 0.5f], scales);
    }

    [Fact]
    public void OneTapOnTheMainButtonsHidesOnceAndRunsTheOwnersPurchaseOnce()
    {
        var popups = new RoomMenuPopups();
        var activity = Activity();
        var purchases = 0;
        // The second round guards against a handler left over from the first: it would run the
        // purchase twice, taking the count from 1 to 3 where 2 is expected.
        for (var round = 1; round <= 2; round++)
        {
            popups.ShowUpgradeProp(activity, activity.GetPropData(2)!, () => purchases++);
            Seconds(0.5f);
            PopupWorld.Tap(popups.Upgrade.PopupUpgradePropView!.UnlockNowButton);
            Assert.False(popups.HasPopupsShown());
            Assert.Equal(round, purchases);
            Seconds(0.5f);
        }
        // The unlock popup adds to the same counter, which is why one tap here makes 3.
        popups.ShowUnlockActivity(Activity("com.quorvel2.activity_boxing"), () => purchases++);
        Seconds(0.5f);
        Assert.Equal("Boxing", popups.Unlock.PopupUnlockActivityView!.TitleText);
        PopupWorld.Tap(popups.Unlock.PopupUnlockActivityView!.BuyButton);
        Assert.Equal(3, purchases);
        Assert.False(popups.HasPopupsShown());
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Three rounds, one per way out, share the counters, so each expected pair is a running total
    /// of retries and resets: (0, 0) after the video button, (1, 1) after skip and (1, 2) after
    /// exit. Only skip retries, while skip and exit both reset.
    /// </summary>
    [Fact]
    public void TheNoCoinsButtonsGoToTheShopRetryOrShowTheirInterstitial()
    {
        var popups = new RoomMenuPopups();
        var retries = 0;
        var ads = game.Find<AdsManager>()!;
        // Read before the first round, so the check at the end covers all three ways out: together
        // they may lower this placement's count by one.
        var before = ads.CurrentFrequency[PopupNoCoinsViewController.ExitPlacement];

        popups.ShowNoCoins(250, () => retries++);
        Seconds(0.5f);
        Assert.Equal("250", popups.NoCoins.PopupNoCoinsView!.CoinsLabel!.Text);
        PopupWorld.Tap(popups.NoCoins.PopupNoCoinsView!.WatchVideoButton);
        Assert.False(popups.HasPopupsShown());
        // Either sign is enough: the log line saying the shop is not built, or a live shop
        // presenter, which is recognised by its type name.
        Assert.True(game.HasLogged("not built yet: the shop") || game.World.FindComponents<PopupViewPresenter>().Any(p => p.GetType().Name == "PopupShopViewPresenter"));
        Assert.Equal((0, 0), (retries, services.Resets));
        Seconds(0.5f);

        popups.ShowNoCoins(250, () => retries++);
        Seconds(0.5f);
        PopupWorld.Tap(popups.NoCoins.PopupNoCoinsView!.SkipVideoButton);
        Assert.False(popups.HasPopupsShown());
        Assert.Equal((1, 1), (retries, services.Resets));
        Seconds(0.5f);

        popups.ShowNoCoins(250, () => retries++);
        Seconds(0.5f);
        // The handler is called directly here, without a tap on the exit button.
        popups.NoCoins.PopupNoCoinsView!.OnExitButtonClicked();
        Assert.False(popups.HasPopupsShown());
        Assert.Equal((1, 2), (retries, services.Resets));
        Assert.Equal(before - 1, ads.CurrentFrequency[PopupNoCoinsViewController.ExitPlacement]);
        Seconds(0.5f);
        Assert.Empty(game.World.FindComponents<PopupNoCoinsViewPresenter>());
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// IsType asks for exactly this class, so a substitute or even a subclass given to the gym menu
    /// would fail.
    /// </summary>
    [Fact]
    public void TheGymMenuOpensItsRealPopups() =>
        Assert.IsType<RoomMenuPopups>(GUIManager.Existing!.HUDActivitiesViewController!.Popups);
}
