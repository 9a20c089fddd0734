/*
 * Covers two things: which placement a change of game state asks for, and how AdsManager counts
 * requests, shows ads and pays rewards. The manager runs in an AdsWorld, where a fake screen
 * records what is shown and lets a test close it, and a list records the rewards. A placement's
 * count starts at its frequency and goes down by one per request. At zero the ad shows and the
 * count starts over, or it stays at zero until an ad is loaded.
 */
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Game.Tests.Core;
using Quorvel.Platform.Services;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Services;

public sealed class AdsTests
{
    /// <summary>
    /// A null previous state is the start of the game, and a null placement means that no ad is
    /// asked for, as when going between an activity and its own room. Leaving sleep has its own
    /// placement, ahead of the general one for changing rooms.
    /// </summary>
    [Theory]
    [InlineData(null, "GameStateBedroom", "OpeningGame")]
    [InlineData(null, "GameStateTreadmill", "OpeningGame")]
    [InlineData("GameStateSleep", "GameStateBedroom", "WakingUp")]
    [InlineData("GameStateGym", "GameStateBedroom", "SceneTransition")]
    [InlineData("GameStateTreadmill", "GameStateGym", null)]
    [InlineData("GameStateBoxing", "GameStateGym", null)]
    [InlineData("GameStateBedroom", "GameStateGym", "SceneTransition")]
    [InlineData("GameStateEatandDrink", "GameStateKitchen", null)]
    [InlineData("GameStateDrinkPowerup", "GameStateKitchen", null)]
    [InlineData("GameStateGym", "GameStateKitchen", "SceneTransition")]
    [InlineData("GameStateGym", "GameStateTreadmill", null)]
    // An exact match only: a class merely named alike is another state.
    [InlineData("GameStateSleepy", "GameStateBedroom", "SceneTransition")]
    public void StateChangesAskForTheirPlacement(string? previous, string next, string? placement) =>
        Assert.Equal(placement, AdPlacements.ForStateChange(previous, next));

    [Fact]
    public void APlacementShowsOnEveryFrequencyThRequestWhileAnAdIsLoaded()
    {
        using var ads = new AdsWorld("""[{"Placement":"ExitShop","Frequency":3}]""");
        var shownAt = new List<int>();
        for (var request = 1; request <= 7; request++)
        {
            ads.Manager.ShowInterstitial("ExitShop");
            ads.Core.Step();
            if (ads.Screen.IsShowing)
            {
                shownAt.Add(request);
                ads.Screen.Close();
                // The steps after closing let the next ad load, so that only the count decides
                // whether a later request shows one.
                ads.Core.Step(2);
            }
        }
        // With a frequency of 3 the count goes 2, 1, 0 and shows on request 3, then again on
        // request 6. Request 7 takes the fresh 3 down to 2.
        Assert.Equal([3, 6], shownAt);
        Assert.Equal(2, ads.Manager.CurrentFrequency["ExitShop"]);
    }

    [Fact]
    public void ACountSpentWithNothingLoadedShowsOnTheNextRequestAndRestarts()
    {
        using var ads = new AdsWorld("""[{"Placement":"LevelUp","Frequency":2},{"Placement":"ExitShop","Frequency":1}]""");
        ads.Manager.ShowInterstitial("ExitShop");   // takes the loaded ad; its card stays open
        ads.Manager.ShowInterstitial("LevelUp");
        ads.Manager.ShowInterstitial("LevelUp");    // count spent with nothing loaded
        Assert.Single(ads.Screen.Shown);
        // The count rests at zero and does not start over, which keeps the ad owed until one can
        // be shown.
        Assert.Equal(0, ads.Manager.CurrentFrequency["LevelUp"]);
        ads.Screen.Close();
        ads.Core.Step(2);
        ads.Manager.ShowInterstitial("LevelUp");
        Assert.Equal(2, ads.Screen.Shown.Count);
        // The owed ad shows on the very next request, and only then does the count return to its
        // full frequency.
        Assert.Equal(2, ads.Manager.CurrentFrequency["LevelUp"]);
    }

    [Fact]
    public void ASavedCountOfOneShowsAtTheFirstRequestAndUnknownPlacementsCountNothing()
    {
        // The saved count is kept under the placement's name with Ads in front. A saved 1 takes
        // the place of the table's 4, so the first request brings it to zero.
        using var ads = new AdsWorld("""[{"Placement":"FoodFilled","Frequency":4}]""", saved: ("AdsFoodFilled", 1));
        ads.Manager.ShowInterstitial("NoSuchPlacement");
        ads.Manager.ShowInterstitial("FoodFilled");
        Assert.Equal([AdKind.Interstitial], ads.Screen.Shown);
        Assert.Equal(4, ads.Manager.CurrentFrequency["FoodFilled"]);
        // The unknown placement must not leave an entry of its own behind.
        Assert.Single(ads.Manager.CurrentFrequency);
    }

    [Theory]
    [InlineData(true, 1, 1)]    // watched to the end: paid once
    [InlineData(false, 1, 0)]   // closed early: nothing
    public void ARewardedVideoPaysOnlyWhenWatchedToTheEnd(bool watched, int shows, int rewards)
    {
        using var ads = new AdsWorld("[]");
        var finished = 0;
        Assert.True(ads.Manager.VideoAvailable);
        // The callback is passed on to the reward grant, which the test world replaces with one
        // that invokes it, so finished has to match the number of rewards.
        ads.Manager.ShowRewardedVideo(IncentivesDataModel.EnumIncentiveType.STAMINA, 0, false, false, false, () => finished++);
        ads.Core.Step();
        ads.Screen.Close(watched);
        ads.Core.Step(3);
        Assert.Equal(shows, ads.Screen.Shown.Count);
        Assert.Equal(rewards, ads.Rewards.Count);
        Assert.Equal(rewards, finished);
        Assert.True(ads.Manager.VideoAvailable);
    }

    [Fact]
    public void ARewardReportedTwiceForOneVideoPaysOnce()
    {
        using var ads = new AdsWorld("[]");
        ads.Manager.ShowRewardedVideo(IncentivesDataModel.EnumIncentiveType.FOOD, 0, false, false, false, null);
        ads.Core.Step();
        ads.Screen.Close(watched: true);
        ads.Core.Step();
        // A library that repeats its reward callback for the same showing.
        ads.Screen.RepeatLastClose(watched: true);
        // The repeat comes after the first reward has been handled, so it must be recognised as
        // belonging to a showing already paid.
        ads.Core.Step();
        Assert.Single(ads.Rewards);
    }

    [Fact]
    public void WithoutAVideoTheAlertShowsAndTheRewardIsStillGrantedWhenAsked()
    {
        // Without Initialize no video is loaded, which brings up the case of an empty library.
        using var ads = new AdsWorld("[]", started: false);
        Assert.False(ads.Manager.VideoAvailable);
        ads.Manager.ShowRewardedVideo(IncentivesDataModel.EnumIncentiveType.YOGA, 0, false, false, awardIfNoVideo: true, null);
        Assert.Empty(ads.Screen.Shown);
        Assert.Equal(LocalizationManager.Instance!.GetLocalizedEntry("$reward.novideo.text"), ads.Gui.LastAlert?.Description);
        // The reward comes with no video shown because awardIfNoVideo was set; the alert appears
        // as well.
        Assert.Equal([IncentivesDataModel.EnumIncentiveType.YOGA], ads.Rewards);
    }

    /// <summary>A world with the ads manager over a fake card screen, user data and a reward recorder.</summary>
    private sealed class AdsWorld : IDisposable
    {
        

        /// <summary>
        /// The order counts: a saved value is stored before the manager exists, the fake screen and
        /// the reward recorder are in place before the first step, and Initialize comes only after
        /// the table is set.
        /// </summary>
        public AdsWorld(string table, (string Key, int Value)? saved = null, bool started = true)
        {
            var root = Core.World.CreateObject("root");
            var users = root.AddComponent<UserDataManager>();
            if (saved is { } s) users.SetUserData(s.Key, s.Value);
            Manager = root.AddComponent<AdsManager>();
            Manager.Library!.Screen = Screen;
            Gui = root.AddComponent<GUIManager>();
            // Stands in for the real grant: it notes the kind and runs the caller's callback, if
            // there is one.
            Manager.GrantReward = (kind, _, _, finished) =>
            {
                Rewards.Add(kind);
                finished?.Invoke();
            };
            Manager.SetData(table);
            Core.Step();
            if (started) Manager.Initialize();
            Core.Step();
        }

        /// <summary>
        /// Created by its initialiser, which runs before the constructor's body, so the body can
        /// already build objects in it.
        /// </summary>
        public CoreWorld Core { get; } = new();

        public AdsManager Manager { get; }

        public FakeAdScreen Screen { get; } = new();

        public List<IncentivesDataModel.EnumIncentiveType> Rewards { get; } = [];

        public GUIManager Gui { get; }

        public void Dispose() => Core.Dispose();
    }
}
