/*
 * Checks how IncentivesManager spaces free gifts by wall-clock time and how it counts app starts
 * towards the rate-us prompt. Most tests boot a real game through GiftGame, set a counter, a
 * setting or the clock, and then read the manager's state after some frames. Advancing the game
 * clock stands for waiting, while Seconds and Step run the frames in which the manager notices
 * that time has passed. The restart tests hand the first run to a second boot, which keeps its
 * data folder, clock and device, so what survives must have been stored. The managers are reached
 * through static instances, so after a second boot they belong to that run.
 */
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Economy;

/// <summary>The free gift's countdown on the wall clock, across restarts, and the rate-us count of app starts.</summary>
public sealed class FreeGiftTimerTests
{
    /// <summary>
    /// Seconds. It is both the interval that the untouched settings give and the fallback when the
    /// setting is missing, so tests of either kind compare with it.
    /// </summary>
    private const long HalfHour = 1800;

    // A gym game's state, as far as the gift can tell.
    private sealed class GymGame : GameStateManager.GameState, IGymActivityState
    {
        /// <summary>
        /// The state matters for its IGymActivityState interface; its bodies are empty so that
        /// entering it does nothing of its own.
        /// </summary>
        public override void Begin() { }
        public override void Update() { }
        public override void End() { }
    }

    /// <summary>
    /// Leaves the game with no waiting gift and a freshly started countdown, the starting point for
    /// the tests that wait for the next one. It claims directly instead of tapping, then allows 180
    /// frames, three seconds, for the popup to appear.
    /// </summary>
    private static void OpenAndClose(GiftGame g)
    {
        g.Gift!.ClaimReward();
        g.Until(() => g.Incentives.IsGiftPopupShown(), 180, "the gift popup");
        g.Incentives.HideGiftPopup();
        g.Seconds(0.5f);
    }

    [Theory]
    [InlineData("restarted 3000 s ago", 3000L, 600L)]
    [InlineData("restarted 4000 s ago", 4000L, 0L)]
    [InlineData("restarted in the future (clock set back)", -500L, 3600L)]
    [InlineData("never", null, 0L)]
    public void TheCountdownIsTheIntervalLessTheTimeSinceItRestartedWithinItsBounds(string when, long? ago, long left)
    {
        // With a 3600 s interval, 3000 s gone leaves 600. After 4000 s the difference is -400,
        // which is held at 0, and a start 500 s in the future would give 4100, which is held at
        // 3600.
        using var g = GiftGame.Boot();
        SettingsGlobalsManager.Existing!.GetSettings("IncentiveInfo")!.ParsedData!["SecondsForNextFreeGift"] = 3600;
        g.Incentives.ReadSettings(SettingsGlobalsManager.Existing);
        // A stored "-1" stands for a countdown that has not started, so a gift is due at once.
        if (ago is { } seconds) g.Incentives.ElapsedGiftWasOpenedTime = TimeUtils.Timestamp - seconds;
        else UserDataManager.Existing!.SetUserData(IncentivesManager.ElapsedGiftWasOpenedTimeKey, "-1");

        Assert.True(left == g.Incentives.SecondsUntilNextFreeGift, $"{when}: {g.Incentives.SecondsUntilNextFreeGift}");
    }

    [Theory]
    [InlineData("no interval", false)]
    [InlineData("no settings row", true)]
    public void WithoutItsIntervalTheGiftComesEveryHalfHourWithAWarning(string what, bool noRow)
    {
        using var g = GiftGame.Boot();
        var settings = SettingsGlobalsManager.Existing!;
        // Removing the row and removing just its key take different paths: the first logs that the
        // row is absent, the second reads as an interval of 0. Both end at the half hour, as a
        // warning and not an error.
        if (noRow) settings.itemList.Remove(settings.GetSettings("IncentiveInfo")!);
        else settings.GetSettings("IncentiveInfo")!.ParsedData!.Remove("SecondsForNextFreeGift");

        g.Incentives.ReadSettings(settings);

        Assert.Equal(HalfHour, g.Incentives.SecondsForNextFreeGift);
        Assert.True(g.Game.HasLogged(noRow ? "no IncentiveInfo settings" : "SecondsForNextFreeGift is 0"), what);
        Assert.Empty(g.Game.Errors);
    }

    [Fact]
    public void AfterAnOpenedGiftTheNextWaitsHalfAnHourOfWallClockAcrossARestart()
    {
        using var first = GiftGame.Boot();
        OpenAndClose(first);
        Assert.False(first.Incentives.HasFreeGiftOnScreen);
        // Of the 1800 s, 1680 pass here, so about 120 remain when the second run boots. The boot
        // and the extra second use up a few of them, hence the range from 100 to 120 below.
        first.Game.Advance(TimeSpan.FromSeconds(HalfHour - 120));

        // Booting from the first run closes it. The using declarations dispose in reverse order,
        // so the second run goes first and the first, which owns the data folder, last.
        using var second = GiftGame.Boot(first);
        second.Seconds(1f);
        Assert.Null(second.Incentives.CurrentGift);
        Assert.InRange(second.Incentives.SecondsUntilNextFreeGift, 100, 120);

        second.Game.Advance(TimeSpan.FromSeconds(120));
        second.Game.Step();
        Assert.NotNull(second.Incentives.CurrentGift);
        Assert.True(second.Incentives.HasFreeGiftOnScreen);
        // Making the gift restarts the countdown, so the full interval shows although the new box
        // has not been opened.
        Assert.Equal(HalfHour, second.Incentives.SecondsUntilNextFreeGift);
        Assert.Empty(second.Game.Errors);
    }

    [Fact]
    public void AGiftLeftWaitingIsMadeAnewAtTheNextStartAndOnlyOneWaits()
    {
        using var first = GiftGame.Boot();
        Assert.True(first.Incentives.HasFreeGiftOnScreen);

        using var second = GiftGame.Boot(first);

        Assert.True(second.Incentives.HasFreeGiftOnScreen);
        Assert.NotNull(second.Incentives.CurrentGift);
        // The second run makes its own box, and a count of one shows that no extra box came with
        // it.
        Assert.Single(second.Game.World.FindComponents<GiftIncentive>());
        Assert.True(second.Incentives.CurrentGift!.GiftModel!.ActiveSelf);
    }

    [Fact]
    public void NoGiftIsMadeDuringAGymGameButRightAfterIt()
    {
        using var g = GiftGame.Boot();
        OpenAndClose(g);
        g.Game.States.ChangeGameState(new GymGame());
        g.Seconds(0.5f);
        // One second more than the interval passes, so the gift is due and the gym game alone
        // holds it back.
        g.Game.Advance(TimeSpan.FromSeconds(HalfHour + 1));
        g.Seconds(1f);
        Assert.Null(g.Incentives.CurrentGift);
        Assert.False(g.Incentives.HasFreeGiftOnScreen);

        // The ordinary gym state does not hold gifts back, so the overdue one appears within half
        // a second, with no new countdown.
        g.Game.States.ChangeGameState(new GameStateGym());
        g.Seconds(0.5f);

        Assert.NotNull(g.Incentives.CurrentGift);
    }

    [Fact]
    public void ARestartedCountdownPutsTheNextGiftOffByTheWholeInterval()
    {
        using var g = GiftGame.Boot();
        OpenAndClose(g);
        g.Game.Advance(TimeSpan.FromSeconds(HalfHour - 10));
        // Ten seconds were left; the reset goes through the body services and must bring back all
        // 1800.
        BodyServices.Current.ResetIncentiveValues();

        Assert.Equal(HalfHour, g.Incentives.SecondsUntilNextFreeGift);
        Assert.DoesNotContain(g.Game.LogLines, l => l.Contains("ResetIncentiveValues not built yet", StringComparison.Ordinal));
    }

    [Fact]
    public void ANewPlayersFirstSessionCountsNoStartAndItsGiftHidesWhileATutorialRuns()
    {
        // Starts the harness directly, because GiftGame's boot does not ask for tutorials. The
        // gift is still made during the tutorial; it is its GiftActive flag that goes off, and the
        // 60 frames give it time to do so.
        using var game = Quorvel.Game.Tests.Harness.GameHarness.Start(tutorials: true);
        Assert.True(game.RunUntil(() => TutorialManager.Existing?.CurrentTutorial is not null, 1500), "no first-session tutorial");
        Assert.True(game.RunUntil(() => IncentivesManager.Existing!.CurrentGift is not null, 300), "no gift");
        game.Step(60);

        var incentives = IncentivesManager.Existing!;
        Assert.False(TutorialManager.Existing!.IsMainTutorialFinished());
        Assert.Equal(0, incentives.CurrentRateUsCounter);
        Assert.False(incentives.CurrentGift!.GiftActive);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheRateUsPromptComesAtTheFifthCountedStart()
    {
        using var first = GiftGame.Boot();
        // Four starts are saved, so the second boot reads 4, counts itself as the fifth and shows
        // the prompt.
        first.Incentives.CurrentRateUsCounter = 4;
        UserDataManager.Existing!.Save();

        using var second = GiftGame.Boot(first);

        Assert.True(GUIManager.Existing!.PopupRateUsViewController!.IsShown);
        Assert.Equal(5, second.Incentives.CurrentRateUsCounter);
    }

    // Starts counted so far, whether declining starts the count again, rated: the prompt at this start, the count after.
    [Theory]
    [InlineData(3, false, false, false, 4)]
    [InlineData(4, false, false, true, 5)]
    [InlineData(5, false, false, false, 6)]
    [InlineData(5, true, false, false, 0)]
    [InlineData(4, true, true, false, 4)]
    public void EachStartCountsTowardsThePromptUntilThePlayerRates(int counted, bool backToShow, bool rated, bool prompt, int after)
    {
        using var g = GiftGame.Boot();
        SettingsGlobalsManager.Existing!.GetSettings("RateUsBackToShow")!.ParsedData!["Active"] = backToShow;
        g.Incentives.ReadSettings(SettingsGlobalsManager.Existing);
        // Set after the boot, so that a start counted during it does not disturb the case.
        // CountAppStart then acts as the next start: 4 becomes 5 and prompts, 5 becomes 6 without
        // a prompt, or 0 if the setting starts the count again, and a rated player's 4 stays.
        g.Incentives.CurrentRateUsCounter = counted;
        g.Incentives.RateUsShown = rated;

        g.Incentives.CountAppStart();
        g.Seconds(0.5f);

        Assert.Equal(prompt, GUIManager.Existing!.PopupRateUsViewController!.IsShown);
        Assert.Equal(after, g.Incentives.CurrentRateUsCounter);
    }

    [Theory]
    [InlineData(true, true, true, 4)]
    [InlineData(false, true, false, 0)]
    [InlineData(false, false, false, 4)]
    public void ARateUsAnswerMarksTheRatingOrStartsTheCountAgain(bool rated, bool backToShow, bool shownAfter, int counterAfter)
    {
        using var g = GiftGame.Boot();
        SettingsGlobalsManager.Existing!.GetSettings("RateUsBackToShow")!.ParsedData!["Active"] = backToShow;
        g.Incentives.ReadSettings(SettingsGlobalsManager.Existing);
        g.Incentives.CurrentRateUsCounter = 4;

        // A rating sets the shown flag and leaves the count at 4. A refusal leaves the flag off
        // and clears the count when the back-to-show setting is active; otherwise it changes
        // neither.
        g.Game.Engine.EventManager.Raise(new RateUsEvent { Rated = rated });

        Assert.Equal((shownAfter, counterAfter), (g.Incentives.RateUsShown, g.Incentives.CurrentRateUsCounter));
    }
}
