/*
 * Drives the level-up popup inside a fully booted game, apart from two tests that check only its
 * description text. The constructor boots to the bedroom and begins recording unlock events; tests
 * then configure and show the popup, step the frames, and close it by a claim or through
 * ActivateNextLevel. Results are read from the popup's labels, the recorded events, the ad
 * counters and whether the activities HUD is shown again.
 */
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Popups;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Popups;

/// <summary>The level-up popup over the booted game: its text, the claim and its gift, and every other close.</summary>
public sealed class LevelUpPopupTests : IDisposable
{
    /// <summary>
    /// Counts incentive resets, so a test can prove that a path made none.
    /// </summary>
    private sealed class CountingServices : DefaultBodyServices
    {
        public int Resets;
        public override void ResetIncentiveValues() => Resets++;
    }

    private readonly CountingServices services = new();
    private readonly GameHarness game;
    private readonly List<List<string>> announced = [];

    /// <summary>
    /// The counting services are installed before the game starts, so they are already current
    /// during boot. The wait also covers the splash screen, because reaching the bedroom state
    /// alone does not mean it has closed. The listener comes last and records one list per event,
    /// which lets tests check the number of events as well as their ids.
    /// </summary>
    public LevelUpPopupTests()
    {
        BodyServices.Current = services;
        game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>() && !Gui.HUDSplashScreenViewController.IsShown, 1500));
        game.Step(30);
        GameEngine.Existing!.EventManager.AddListener<ItemsUnlocked>(e => announced.Add(e.ItemIds!));
    }

    /// <summary>
    /// The game goes first, while the services are still set; the static is then cleared so the
    /// next test doesn't inherit this counter.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        BodyServices.Current = null!;
    }

    private GUIManager Gui => GUIManager.Existing!;

    private PopupLevelUpViewController Popup => Gui.PopupLevelUpViewController!;

    /// <summary>
    /// A HUD view that doesn't exist counts as not back.
    /// </summary>
    private bool HudsBack => Gui.HUDActivitiesViewController!.HudView?.IsShown ?? false;

    private int Frequency(string placement) => game.Find<AdsManager>()!.CurrentFrequency[placement];

    /// <summary>
    /// Converts at 60 steps a second, rounding up: 0.5 becomes 30 steps.
    /// </summary>
    private void Seconds(float seconds) => game.Step((int)MathF.Ceiling(seconds * 60f));

    private (FoodItemDataModel, FoodItemDataModel) TwoFoods()
    {
        var foods = game.Find<FoodItemsManager>()!.itemList;
        return (foods[0], foods[1]);
    }

    /// <summary>
    /// The single break is the separator between the unlocked and the granted block, and it stays
    /// when both are empty.
    /// </summary>
    [Fact]
    public void WithNothingUnlockedTheDescriptionIsOneLineBreak() =>
        Assert.Equal("\n", PopupLevelUpViewController.Describe([], []));

    /// <summary>
    /// One item in each block gives "A unlocked!\n", the separator "\n", then "B unlocked!\n". Item
    /// names are text keys looked up with a "$" prefix, so a "$" left in the result would mean a
    /// raw key was shown.
    /// </summary>
    [Fact]
    public void UnlockedAndGrantedItemsEachGetAnUnlockedLine()
    {
        var (apple, _) = TwoFoods();
        var text = PopupLevelUpViewController.Describe([apple.DisplayName], ["prop.treadmill2.description"]);
        Assert.Equal(PopupTexts.Get("$" + apple.DisplayName) + " unlocked!\n\n" + PopupTexts.Get("$prop.treadmill2.description") + " unlocked!\n", text);
        Assert.DoesNotContain("$", text);
    }

    /// <summary>
    /// The popup is configured with display names, but the event must carry item ids.
    /// ActivateNextLevel(false) is called twice in a row to prove that the second close announces
    /// nothing more: one event holding both ids. The presenter must also be gone from the world
    /// afterwards.
    /// </summary>
    [Fact]
    public void ClosedWithoutAClaimTheItemsAreAnnouncedOnceByIdAndTheHudsComeBack()
    {
        var (apple, banana) = TwoFoods();
        var unlocked = new List<string> { apple.DisplayName, banana.DisplayName };
        Popup.Configure(40, unlocked, []);
        unlocked.Clear(); // the popup keeps its own copy
        Popup.ShowView(null);
        Seconds(0.5f);
        Assert.Equal("40", Popup.PopupLevelUpView!.CoinsLabel!.Text);
        Assert.Equal(PopupLevelUpViewController.Describe([apple.DisplayName, banana.DisplayName], []), Popup.PopupLevelUpView.Description!.Text);
        Assert.False(HudsBack);

        Gui.ActivateNextLevel(false);
        Gui.ActivateNextLevel(false);
        Seconds(0.5f);
        Assert.True(HudsBack);
        Assert.Equal([[apple.ItemId, banana.ItemId]], announced);
        Assert.Empty(game.World.FindComponents<PopupLevelUpViewPresenter>());
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The claim announces the items and lowers its placement's counter by one, but the HUDs stay
    /// away until the gift is skipped too. The gift's 50 coins differ from the 25 configured for
    /// the level-up. Skipping lowers its own counter, announces nothing again and resets no
    /// incentive values.
    /// </summary>
    [Fact]
    public void AClaimOffersTheLevelUpGiftWhoseSkipBringsTheHudsBack()
    {
        var (apple, _) = TwoFoods();
        var levelUps = Frequency(PopupLevelUpViewController.ClaimPlacement);
        var skips = Frequency(PopupFreeGiftViewController.LevelUpSkippedPlacement);
        Popup.Configure(25, [apple.DisplayName], []);
        Popup.ShowView(null);
        Seconds(0.5f);
        PopupWorld.Tap(Popup.PopupLevelUpView!.ClaimButton);
        Seconds(0.5f);

        Assert.Equal([[apple.ItemId]], announced);
        Assert.Equal(levelUps - 1, Frequency(PopupLevelUpViewController.ClaimPlacement));
        var gift = Popup.GiftViewController!;
        Assert.True(gift.IsShown);
        Assert.True(gift.ComesFromNextLevelUI);
        Assert.Equal(50, gift.RewardAmount);
        Assert.Equal("Watch a video to win 50 coins!", gift.PopupFreeGiftView!.DescriptionLabel!.Text);
        Assert.False(HudsBack);

        PopupWorld.Tap(gift.PopupFreeGiftView.SkipVideoButton);
        Seconds(0.5f);
        Assert.True(HudsBack);
        Assert.Equal(skips - 1, Frequency(PopupFreeGiftViewController.LevelUpSkippedPlacement));
        Assert.Equal(0, services.Resets);
        Assert.Single(announced);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Emptying the incentive list before the claim leaves no gift to offer, so the claim itself
    /// must bring the HUDs back. The event is still sent with nothing unlocked: one announcement
    /// holding an empty list.
    /// </summary>
    [Fact]
    public void WithNoLevelUpIncentiveTheClaimOpensNoGiftAndBringsTheHudsBack()
    {
        game.Find<IncentivesManager>()!.itemList.Clear();
        Popup.Configure(25, [], []);
        Popup.ShowView(null);
        Seconds(0.5f);
        PopupWorld.Tap(Popup.PopupLevelUpView!.ClaimButton);
        Seconds(0.5f);
        Assert.Null(Popup.GiftViewController);
        Assert.True(HudsBack);
        Assert.Equal([[]], announced);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Here the game configures the popup itself, and passing true opens it, where false closed it
    /// above. The level is read again after the increment, so the label must show the new one.
    /// </summary>
    [Fact]
    public void ALevelUpAfterAGameShowsTheNewLevelWithItsRewards()
    {
        var player = game.Find<PlayerManager>()!;
        LevelFixture.Earn(player.Level + 1);
        player.IncrementLevel();
        Gui.ActivateNextLevel(true);
        Assert.True(game.RunUntil(() => Popup.IsShown, 300));
        Seconds(0.5f);
        Assert.Equal(player.Level.ToString(), Popup.PopupLevelUpView!.LevelLabel!.Text);
        Assert.Empty(game.Errors);
    }
}
