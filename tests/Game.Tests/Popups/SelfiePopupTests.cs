/*
 * Covers the selfie flow from capture to close: the popup the player sees, the separate
 * composition used for sharing, the coin reward and the frozen clock of a gym game. Most tests run
 * a real harness game and go through TakeSelfie and Close, while the number formatting needs only
 * the lighter PopupWorld stage. Reward tests swap in CountingServices through the static
 * BodyServices.Current before the game starts and clear it in a finally block, so that the double
 * does not reach later tests. Whether a picture was shared is read from the disk.
 */
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.ActivityFramework;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Services;
using Quorvel.Popups;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Popups;

public sealed class SelfiePopupTests
{
    /// <summary>
    /// Records each coin grant in order instead of paying it. The done callback is not invoked, so
    /// nothing that waits for the coin animation to finish will run in these tests.
    /// </summary>
    private sealed class CountingServices : DefaultBodyServices
    {
        public readonly List<int> CoinGrants = [];
        public int Resets;
        public override void ResetIncentiveValues() => Resets++;
        public override void CollectCoinParticles(int amount, Action done) => CoinGrants.Add(amount);
    }

    private static GameHarness InBedroom()
    {
        var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>() && !GUIManager.Existing!.HUDSplashScreenViewController.IsShown, 1500));
        game.Step(30);
        return game;
    }

    /// <summary>
    /// The tests treat this file's existence as proof that a share happened, which works only while
    /// each harness starts with a data folder that lacks it.
    /// </summary>
    private static string SharedImage(GameHarness game) => Path.Combine(game.DataFolder, ShareClient.FolderName, ShareClient.ImageName);

    // Takes a selfie and waits until both pictures are captured and the popup is up.
    private static PopupSelfieViewPresenter TakeSelfie(GameHarness game, int coins)
    {
        var gui = GUIManager.Existing!;
        // Zero coins stands for a plain selfie without a reward, so the incentive type has to
        // become NONE along with the amount.
        gui.TakeSelfie(coins > 0 ? IncentivesDataModel.EnumIncentiveType.COINS : IncentivesDataModel.EnumIncentiveType.NONE, coins);
        game.Step(30);
        Assert.True(gui.PopupSelfieViewController!.IsShown);
        Assert.True(gui.PopupSelfieShareViewController!.IsShown);
        return gui.PopupSelfieViewController.PopupSelfieView!;
    }

    /// <summary>
    /// Any text other than "share" or "skip" falls through to the back key, so a misspelt case
    /// would quietly test that path.
    /// </summary>
    private static void Close(GameHarness game, PopupSelfieViewPresenter view, string how)
    {
        switch (how)
        {
            case "share": PopupWorld.Tap(view.ShareButton); break;
            case "skip": view.OnExitButtonClicked(); break;
            default: Assert.True(GUIManager.Existing!.AndroidBackPressed()); break;
        }
        game.Step(30);
    }

    /// <summary>
    /// Only sharing pays. The expected list holds one entry per grant, so [50] also rules out a
    /// double payment, and an empty list means that the gift was lost by closing.
    /// </summary>
    [Theory]
    [InlineData("share", new[] { 50 })]
    [InlineData("skip", new int[0])]
    [InlineData("back key", new int[0])]
    public void A_gift_selfie_pays_only_when_shared_and_a_later_selfie_never_pays_it_again(string how, int[] paid)
    {
        var services = new CountingServices();
        BodyServices.Current = services;
        try
        {
            // The game is declared inside the try block, so it is disposed before the finally
            // block clears the services and its shutdown still finds the double in place.
            using var game = InBedroom();
            var gui = GUIManager.Existing!;
            var closed = 0;
            game.Engine.EventManager.AddListener<SelfieClosed>(_ => closed++);

            Close(game, TakeSelfie(game, 50), how);

            Assert.Equal(paid, services.CoinGrants);
            // The pending amount must be cleared on each way out, otherwise the next shared selfie
            // would pay the forfeited gift.
            Assert.Equal(0, gui.PopupSelfieViewController!.Amount);
            Assert.Equal(1, closed);
            Assert.False(gui.PopupSelfieViewController.IsShown);
            Assert.False(gui.PopupSelfieShareViewController!.IsShown);
            // A lower bound is used because the counter cannot tell which caller asked for a
            // reset.
            Assert.True(services.Resets >= 1, "the free-gift countdown starts again on every close");
            Assert.Equal(how == "share", File.Exists(SharedImage(game)));

            // A selfie from the HUD button afterwards, shared: nothing more is paid.
            Close(game, TakeSelfie(game, 0), "share");
            // Comparing with the same list shows that the second share added nothing, whether the
            // first selfie had paid 50 or had been skipped.
            Assert.Equal(paid, services.CoinGrants);
            Assert.True(File.Exists(SharedImage(game)));
            Assert.Equal(2, closed);
            Assert.Empty(game.Errors);
        }
        finally
        {
            BodyServices.Current = null!;
        }
    }

    [Fact]
    public void A_free_gift_whose_action_is_the_selfie_pays_its_coins_once_the_selfie_is_shared()
    {
        var services = new CountingServices();
        BodyServices.Current = services;
        try
        {
            using var game = InBedroom();
            var gift = PopupFreeGiftViewController.Create();
            gift.ShowView(null);
            gift.SetButtons(50, IncentivesDataModel.EnumIncentiveType.COINS, PopupFreeGiftViewController.ActionType.SELFIE, "Smile!", false, null, null, null);
            game.Step(30);

            // With the SELFIE action this button leads to the selfie. The 50 coins only move into
            // the selfie popup's Amount here, and the grant waits for the share.
            PopupWorld.Tap(gift.PopupFreeGiftView!.WatchVideoButton);
            game.Step(30);
            var selfie = GUIManager.Existing!.PopupSelfieViewController!;
            Assert.True(selfie.IsShown);
            Assert.Equal(50, selfie.Amount);
            Assert.Empty(services.CoinGrants);

            Close(game, selfie.PopupSelfieView!, "share");
            Assert.Equal([50], services.CoinGrants);
            Assert.Empty(game.Errors);
        }
        finally
        {
            BodyServices.Current = null!;
        }
    }

    [Fact]
    public void Sharing_before_the_large_picture_exists_shares_and_pays_nothing()
    {
        var services = new CountingServices();
        BodyServices.Current = services;
        try
        {
            using var game = InBedroom();
            var gui = GUIManager.Existing!;
            // The reward is set by hand because TakeSelfie, which would normally set it, would
            // also capture the pictures this case must lack.
            gui.PopupSelfieViewController!.SetCoinsReward(IncentivesDataModel.EnumIncentiveType.COINS, 50);
            // The popup opened on its own, with no selfie taken in this run.
            gui.PopupSelfieViewController.ShowView(null);
            game.Step(30);
            PopupWorld.Tap(gui.PopupSelfieViewController.PopupSelfieView!.ShareButton);
            game.Step(30);

            Assert.Empty(services.CoinGrants);
            Assert.False(File.Exists(SharedImage(game)));
            // A failed share still closes the popup and drops the pending 50 coins, so they cannot
            // carry over to a later selfie.
            Assert.False(gui.PopupSelfieViewController.IsShown);
            Assert.Equal(0, gui.PopupSelfieViewController.Amount);
        }
        finally
        {
            BodyServices.Current = null!;
        }
    }

    [Fact]
    public void The_popup_shows_the_small_selfie_and_the_composition_the_room_and_the_character()
    {
        using var game = InBedroom();
        var gui = GUIManager.Existing!;
        var view = TakeSelfie(game, 0);
        var share = gui.PopupSelfieShareViewController!.PopupSelfieView!;

        Assert.Same(gui.SelfieLow!.LowResolutionPicture, view.ScreenshotTexture!.MainTexture);
        Assert.NotNull(share.ScreenshotTexture!.MainTexture);
        Assert.Same(game.World.Resources.Load<Platform.Rendering.Texture>(UIPaths.KBedroomEnv), share.BackgroundEnvironment!.MainTexture);
        // The composition lives on its own layer, apart from the popup the player sees on TopHUD,
        // although both are shown together.
        Assert.Equal("Selfie", Layers.LayerToName(gui.PopupSelfieShareViewController.PopupViewInstance!.Layer));
        Assert.Equal("TopHUD", Layers.LayerToName(gui.PopupSelfieViewController!.PopupViewInstance!.Layer));
        var days = PlayerManager.Existing!.DaysPlayed;
        Assert.Equal(PopupTexts.Format("$selfiemenu.days.text", $"[11D9E4FF]{days}[-]"), view.Labels.DaysLabel!.Text);
        Assert.Equal(view.Labels.WeightLabel!.Text, share.Labels.WeightLabel!.Text);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Cutting goes towards zero: 81.9 gives 81 where rounding would give 82, and -0.6 gives 0
    /// without a minus sign where rounding down would give -1.
    /// </summary>
    [Theory]
    [InlineData(81.9f, 3.7f, 12L, "81", "3", "12")]
    [InlineData(60.2f, -0.6f, 0L, "60", "0", "0")]
    public void The_values_are_cut_to_whole_numbers(float weight, float lost, long days, string shownWeight, string shownLost, string shownDays)
    {
        using var stage = new PopupWorld();
        var popup = PopupSelfieViewController.Create();
        popup.ShowView(null);
        stage.Seconds(0.4f);
        var labels = popup.PopupSelfieView!.Labels;

        // Called after the popup has been shown, so these values replace whatever the opening put
        // in the labels.
        popup.PopupSelfieView.SetButtons(weight, lost, days);

        Assert.Equal(shownWeight, labels.WeightLabel!.Text);
        Assert.Equal(shownLost, labels.PoundsLostLabel!.Text);
        Assert.Contains("[11D9E4FF]" + shownDays + "[-]", labels.DaysLabel!.Text);
        Assert.Equal("kg", labels.LbsLabelLocalization1!.Text);
        Assert.Equal("Weight lost", labels.LostLbsLabelLocalization!.Text);
    }

    /// <summary>
    /// The 0.5 case proves that the earlier scale comes back, not a fixed 1. Leaving the gym game
    /// first proves that restoring does not depend on still being in the activity at closing time.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(1f, true)]
    [InlineData(0.5f, true)]
    public void A_selfie_in_a_treadmill_run_stands_the_game_still_until_it_closes(float scale, bool leaveTheGameFirst)
    {
        using var gym = ActivityGame.ToGym();
        var game = gym.Game;
        gym.Start(ActivityGame.Treadmill);
        game.Step(10);
        Assert.True(game.States.PlayerIsInGymActivity);
        var clock = game.World.Clock;
        clock.TimeScale = scale;

        var view = TakeSelfie(game, 0);
        // The freeze must already hold while the popup is up. Checking only the end value would
        // pass even if time had never stopped.
        Assert.Equal(0f, clock.TimeScale);
        if (leaveTheGameFirst)
        {
            game.States.ChangeGameState(new GameStateGym());
            game.Step(2);
            Assert.False(game.States.PlayerIsInGymActivity);
        }
        Close(game, view, "skip");

        Assert.Equal(scale, clock.TimeScale);
    }

    /// <summary>
    /// The bedroom is no gym activity, so the scale is checked both during the selfie and after it.
    /// </summary>
    [Fact]
    public void A_selfie_outside_a_gym_game_leaves_the_time_alone()
    {
        using var game = InBedroom();
        var view = TakeSelfie(game, 0);
        Assert.Equal(1f, game.World.Clock.TimeScale);
        Close(game, view, "back key");
        Assert.Equal(1f, game.World.Clock.TimeScale);
    }
}
