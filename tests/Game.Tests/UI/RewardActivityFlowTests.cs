/*
 * Plays the reward flow after an activity from end to end against a test backend: popup, coin
 * flight, grant, and the return of the HUDs. Each test creates a Flow, which brings the game to
 * the bedroom and starts recording reward events, then calls ShowRewardActivity and waits by time
 * or by condition. Payment is checked on the coin count, the grant's log line and the recorded
 * events. A seed with one setting removed makes the backend refuse the grant, which leads to the
 * retry and dismissal paths.
 */
using System.Text.Json.Nodes;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.Popups;
using Quorvel.Game.Tests.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

public class RewardActivityFlowTests
{
    /// <summary>
    /// The log line of a successful grant. The setting name "Activity Reward" has a space, while
    /// the event source "ActivityReward" has none, so the two cannot be swapped.
    /// </summary>
    private const string Granted = "[PlayerManager] Activity Reward";

    private sealed class Flow : IDisposable
    {
        public Flow(string? seed = null)
        {
            Game = BackendGame.Start(seedFolder: seed);
            Game.RunToBedroom();
            Bars = FakeStatusBars.Install(Game.GUI);
            // Added once the bedroom is reached, so events raised during login are not recorded;
            // the source filter drops other resource changes after that.
            GameEngine.Instance!.EventManager.AddListener<ResourcesEvent>(e => { if (e.Source == "ActivityReward") Rewards.Add(e); });
        }

        public BackendGame Game { get; }
        public FakeStatusBars Bars { get; }
        public List<ResourcesEvent> Rewards { get; } = [];
        public GUIManager Gui => Game.GUI;
        public uint Coins => InventoryManager.Existing!.Coins;
        /// <summary>
        /// Rounds to whole frames at 60 a second, so a product just below a whole number does not
        /// lose a frame. For example, 0.45 s is 27 frames.
        /// </summary>
        public void Seconds(float s) => Game.Step((int)MathF.Round(s * 60f));
        public bool Logged(string text) => Game.Log.Has(text);
        // The gym's HUDs come back at the end of the flow.
        public bool HudsBack => Gui.HUDActivitiesViewController!.HudView?.IsShown ?? false;
        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void No_coins_skip_the_flight_and_the_grant_and_bring_the_huds_back()
    {
        using var flow = new Flow();
        var coins = flow.Coins;
        flow.Gui.ShowRewardActivity(false, false, 0.9f, 0);
        Assert.True(flow.Gui.PopupRewardActivityViewController!.IsShown);
        flow.Seconds(2.5f);
        Assert.True(flow.HudsBack);
        Assert.Empty(flow.Game.World.FindComponents<CollectParticle>());
        // Goes on to 6.5 s in all, past the point near 5 s where a flow with coins would pay, so a
        // late grant would be noticed.
        flow.Seconds(4f);
        Assert.False(flow.Logged(Granted));
        Assert.Equal(coins, flow.Coins);
    }

    [Fact]
    public void Coins_fly_after_the_popup_and_are_granted_3_s_later_once()
    {
        using var flow = new Flow();
        var coins = flow.Coins;
        flow.Gui.ShowRewardActivity(false, false, 0.9f, 25);
        flow.Seconds(2.1f);
        Assert.NotEmpty(flow.Game.World.FindComponents<CollectParticle>());
        // Now 4.9 s into the flow. The flight had begun by 2.1 s and its grant comes 3 s after its
        // start, so nothing may be paid yet.
        flow.Seconds(2.8f);
        Assert.False(flow.Logged(Granted));
        Assert.True(flow.Game.RunUntil(() => flow.Coins == coins + 25, 240));
        Assert.True(flow.Logged(Granted));
        Assert.True(flow.Game.RunUntil(() => flow.HudsBack, 120));
        var reward = Assert.Single(flow.Rewards);
        Assert.Equal(25f, reward.Amount);
        // Leaves time for a second completion; the exact comparison then fails if the coins are
        // paid twice.
        flow.Seconds(3f);
        Assert.Equal(coins + 25, flow.Coins);
    }

    [Fact]
    public void A_back_key_during_the_popup_still_pays_that_game_once_and_the_next_game_once()
    {
        using var flow = new Flow();
        var coins = flow.Coins;
        flow.Gui.ShowRewardActivity(false, false, 0.9f, 25);
        flow.Seconds(0.5f);
        Assert.True(flow.Gui.AndroidBackPressed());
        Assert.True(flow.Game.RunUntil(() => flow.Coins == coins + 25, 400));
        flow.Gui.ShowRewardActivity(false, false, 0.9f, 10);
        // Waits with >= so that an overpayment ends the wait too. The exact check 4 s later
        // expects 25 + 10 = 35; a first game paid twice would give 60.
        Assert.True(flow.Game.RunUntil(() => flow.Coins >= coins + 35, 600));
        flow.Seconds(4f);
        Assert.Equal(coins + 35, flow.Coins);
        Assert.Equal(2, flow.Rewards.Count);
    }

    /// <summary>
    /// Takes the "Activity Reward" entry out of the coin limits in an edited seed, and without that
    /// entry the backend refuses the grant.
    /// </summary>
    private static string SeedWithoutActivityRewards() => BackendGame.EditedSeedFile("ServerSettings.json", node =>
    {
        node["IncentiveCoinLimits"]!.AsObject().Remove("Activity Reward");
        return node;
    });

    [Fact]
    public void A_refused_grant_offers_a_retry_that_shows_the_popup_again_half_a_second_later()
    {
        using var flow = new Flow(SeedWithoutActivityRewards());
        flow.Gui.ShowRewardActivity(false, false, 0.9f, 25);
        var error = flow.Gui.PopupErrorViewController!;
        Assert.True(flow.Game.RunUntil(() => error.IsShown, 600));
        Assert.False(flow.Logged(Granted));
        Assert.Empty(flow.Rewards);
        // Gives the window time to finish opening before its button is tapped.
        flow.Seconds(0.4f);
        var view = error.PopupErrorView!;
        Assert.Equal("Couldn't save your progress.", view.ErrorDescriptionLabel!.Text);
        Assert.Equal("Retry", view.OnlyAcceptButton!.Text);
        PopupWorld.Tap(view.OnlyAcceptButton);
        // The two waits bracket the half second: 27 frames after the tap the popup is still
        // closed, and at 33 frames it is open, with 30 frames being 0.5 s.
        flow.Seconds(0.45f);
        Assert.False(flow.Gui.PopupRewardActivityViewController!.IsShown);
        flow.Seconds(0.1f);
        Assert.True(flow.Gui.PopupRewardActivityViewController.IsShown);
    }

    [Fact]
    public void Closing_the_refused_grant_without_retry_ends_the_flow_and_offers_the_coins_again()
    {
        using var flow = new Flow(SeedWithoutActivityRewards());
        var coins = flow.Coins;
        flow.Gui.ShowRewardActivity(true, false, 0.2f, 25);
        var error = flow.Gui.PopupErrorViewController!;
        Assert.True(flow.Game.RunUntil(() => error.IsShown, 600));
        flow.Seconds(0.4f);
        // The back key closes the error window without running the retry.
        Assert.True(flow.Gui.AndroidBackPressed());
        Assert.True(flow.Game.RunUntil(() => flow.HudsBack, 120));
        // The test makes no further request, yet the 25 coins arrive and the error window stays
        // shut, so dismissing a refused grant does not lose them.
        Assert.True(flow.Game.RunUntil(() => flow.Coins == coins + 25, 600));
        Assert.False(error.IsShown);
    }

    [Fact]
    public void A_level_reached_during_the_game_collects_the_level_rewards_behind_the_progress_window()
    {
        using var flow = new Flow();
        // The second flag reports the level reached. With 0 coins there is no flight, so the
        // progress window must come from the level rewards.
        flow.Gui.ShowRewardActivity(false, true, 0.9f, 0);
        var progress = flow.Gui.PopupPurchaseProgressViewController!;
        Assert.True(flow.Game.RunUntil(() => progress.IsShown, 200));
        Assert.Equal("Collecting your rewards...", progress.PopupPurchaseProgressView!.PurchaseProgressLabel!.Text);
        Assert.True(flow.Game.RunUntil(() => !progress.IsShown, 300));
        // The level-up popup shows the rewards; the HUDs come back once it closes.
        Assert.True(flow.Game.RunUntil(() => flow.Gui.PopupLevelUpViewController!.IsShown, 60));
        Assert.False(flow.HudsBack);
        // Closes the level-up popup, which is what the HUDs are waiting for.
        flow.Gui.ActivateNextLevel(false);
        Assert.True(flow.Game.RunUntil(() => flow.HudsBack, 60));
        Assert.False(flow.Gui.PopupErrorViewController!.IsShown);
    }
}
