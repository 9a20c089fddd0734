/*
 * Drives the fully booted game to see what the back key closes when an ad card or a gym game is in
 * front. The nested Game boots the harness, waits until the bedroom is clear and both kinds of ad
 * are available, and offers the key press and the passing of time as helpers. The tests then read
 * the card, the coins, the running state and the count of background requests, which must stay at
 * zero throughout.
 */
using Quorvel.Activities;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;
using State = Quorvel.Activities.GameStateActivity.State;

namespace Quorvel.Game.Tests.Core;

/// <summary>
/// The back key in the running game over what the player closes by its button: the ad cards, and a game's how-to
/// even while the game runs; in a gym game nothing else answers it.
/// </summary>
public sealed class BackKeyOverTheGameTests
{
    /// <summary>
    /// The identifier that the activity manager looks the game up by.
    /// </summary>
    private const string Treadmill = "com.quorvel2.activity_treadmill";

    private sealed class Game : IDisposable
    {
        private readonly ScriptedInput input = new();

        public Game()
        {
            Harness = GameHarness.Start();
            Harness.World.InputSource = input;
            Harness.World.BackgroundRequested += () => Backgrounded++;
            Assert.True(Harness.RunUntil(() => Harness.States.IsInState<GameStateBedroom>(), 900));
            Assert.True(Harness.RunUntil(() => !GUIManager.Instance!.HUDSplashScreenViewController.IsShown, 900));
            Ads = AdsManager.Existing!;
            // Ads become available some steps after the boot; without this wait a test could ask
            // for a card that cannot be shown yet.
            Assert.True(Harness.RunUntil(() => Ads.VideoAvailable && Ads.interstitialAvailable, 60));
            Harness.Step(30);
        }

        public GameHarness Harness { get; }

        public AdsManager Ads { get; }

        public int Backgrounded { get; private set; }

        /// <summary>
        /// Looked up anew on each read, so it turns null once the card is gone.
        /// </summary>
        public AdCardViewPresenter? Card => Harness.Find<AdCardViewPresenter>();

        /// <summary>
        /// The release matters: a key left down would not count as a new press next time. The three
        /// steps after it leave time for a closing card to disappear.
        /// </summary>
        public void PressBack()
        {
            input.SetKey(Key.Escape, true);
            Harness.Step();
            input.SetKey(Key.Escape, false);
            Harness.Step(3);
        }

        /// <summary>
        /// Turns time into steps at 60 a second and drops any fraction, so 1.5 gives 90 steps.
        /// </summary>
        public void Seconds(float seconds) => Harness.Step((int)(seconds * 60));

        public void Dispose() => Harness.Dispose();
    }

    [Fact]
    public void AnInterstitialClosesOnTheKeyOnlyOnceItsCloseButtonShows()
    {
        using var game = new Game();
        game.Ads.Library!.ShowInterstitial();
        game.Harness.Step(2);
        Assert.False(game.Card!.CanClose);

        // A press before the close button shows must leave the card in place.
        game.PressBack();
        Assert.NotNull(game.Card);

        // The full delay is stepped on top of the steps already taken, so the button is due by
        // now.
        game.Seconds(AdCardViewPresenter.InterstitialCloseDelay);
        Assert.True(game.Card!.CanClose);
        game.PressBack();
        Assert.Null(game.Card);
        Assert.Equal(0, game.Backgrounded);
        Assert.Empty(game.Harness.Errors);
    }

    [Fact]
    public void ARewardedVideoClosesOnTheKeyAsByItsButtonAndPaysNothing()
    {
        using var game = new Game();
        var coins = InventoryManager.Existing!.Coins;
        game.Ads.ShowRewardedVideo(IncentivesDataModel.EnumIncentiveType.COINS, 100, false, false, false, null, AdPlacements.ShopCoins);
        game.Harness.Step(2);
        Assert.True(game.Card!.CanClose);
        game.PressBack();
        Assert.Null(game.Card);
        // Waits a second beyond the full length of the video, so that a reward still running on a
        // timer would show up in the coins.
        game.Seconds(AdCardViewPresenter.VideoSeconds + 1f);
        Assert.Equal(coins, InventoryManager.Existing.Coins);
        Assert.Equal(0, game.Backgrounded);
        // Closed unwatched, the placement still offers a video.
        Assert.True(game.Ads.IsVideoAvailable(AdPlacements.ShopCoins));
    }

    [Fact]
    public void AGymGamesHowToClosesOnTheKeyAndTheGameCountsDownThenTheKeyDoesNothing()
    {
        using var game = new Game();
        var h = game.Harness;
        h.States.ChangeGameState(new GameStateGym());
        Assert.True(h.RunUntil(() => h.States.IsInState<GameStateGym>(), 600));
        h.Step(60);
        ActivityLauncher.Launch(ActivityManager.Existing!.GetActivity(Treadmill)!);
        // Reads the current state on each call and gives null while it is not an activity, so the
        // wait below is safe during the change of state.
        GameStateActivity? Running() => h.States.currentGameState as GameStateActivity;
        Assert.True(h.RunUntil(() => Running()?.CurrentState == State.Playing, 1200));
        var treadmill = Running()!;

        // The how-to button replays the game's tutorial; its step shows a skip button after its delay.
        treadmill.ForceTutorialState();
        var tutorials = TutorialManager.Existing!;
        // The pattern also fails on a missing controller, so the wait covers both the tutorial
        // screen appearing and its skip button.
        Assert.True(h.RunUntil(() => tutorials.HUDTutorialViewController is { CanSkip: true }, 600));
        game.PressBack();
        Assert.Null(tutorials.CurrentTutorial);
        // Closing the tutorial does not resume play at once; the countdown comes first.
        Assert.True(h.RunUntil(() => treadmill.CurrentState == State.Playing, 600));

        // In the running game the key reaches nothing else.
        game.PressBack();
        // The same instance, not merely the same type: the key must not have restarted the game.
        Assert.Same(treadmill, h.States.currentGameState);
        Assert.Equal(State.Playing, treadmill.CurrentState);
        Assert.Equal(0, game.Backgrounded);
    }
}
