/*
 * Checks the timing of two popups shown around an activity: the reward, which rates the result and
 * reports its values when it ends, and the countdown that runs from 3 to GO!. PopupWorld builds
 * the world, and its Seconds method plays frames, so the tests look at fixed moments between the
 * steps. Both popups wait in game time, which the tests stop through the clock's TimeScale.
 * Listeners are attached before ShowView, and the reward gets its values from SetTexts first.
 */
using Quorvel.Popups;
using RewardType = Quorvel.Popups.PopupRewardActivityViewController.RewardType;

namespace Quorvel.Game.Tests.Popups;

public sealed class ActivityPopupTests
{
    /// <summary>
    /// The limits lie at 0.8, 0.64, 0.48, 0.32 and 0.16, and a value exactly on a limit gets the
    /// lower rating: 0.81 is PERFECT, 0.8 is AWESOME. Values outside 0 to 1 and NaN end as
    /// TRY_AGAIN, so 1.2 does not count as PERFECT.
    /// </summary>
    [Theory]
    [InlineData(1f, RewardType.PERFECT)]
    [InlineData(0.81f, RewardType.PERFECT)]
    [InlineData(0.8f, RewardType.AWESOME)]
    [InlineData(0.64f, RewardType.GREAT)]
    [InlineData(0.5f, RewardType.GREAT)]
    [InlineData(0.48f, RewardType.WELL_DONE)]
    [InlineData(0.32f, RewardType.GETTING_THERE)]
    [InlineData(0.17f, RewardType.GETTING_THERE)]
    [InlineData(0.16f, RewardType.TRY_AGAIN)]
    [InlineData(0f, RewardType.TRY_AGAIN)]
    [InlineData(-0.5f, RewardType.TRY_AGAIN)]
    [InlineData(1.2f, RewardType.TRY_AGAIN)]
    [InlineData(float.NaN, RewardType.TRY_AGAIN)]
    public void EfficiencyGivesItsRating(float efficiency, RewardType expected) =>
        Assert.Equal(expected, PopupRewardActivityViewController.RateEfficiency(efficiency));

    // coins → the coins line.
    [Theory]
    [InlineData(0, "")]
    [InlineData(-3, "")]
    [InlineData(25, "[EF490FFF]25[-] [FFFFFFFF]coins![-]")]
    public void TheRewardShowsTheRatingAtOnceAndTheCoinsASecondLaterAndReportsAtTwo(int coins, string line)
    {
        using var stage = new PopupWorld();
        var popup = PopupRewardActivityViewController.Create();
        var reports = new List<(bool, bool, float, int)>();
        popup.OnAnimationFinishedEvent += (a, b, c, d) => reports.Add((a, b, c, d));
        popup.SetTexts(true, false, 0.8f, coins);
        popup.ShowView(null);
        // At 0.3 s the title is visible; the coins line already has its text but is still
        // transparent.
        stage.Seconds(0.3f);
        var view = popup.PopupRewardActivityView!;
        Assert.Equal("AWESOME!", view.TitleText);
        Assert.Equal(1f, view.TitleLabel!.Alpha);
        Assert.Equal(0f, view.DescriptionLabel!.Alpha);
        Assert.Equal(line, view.DescriptionLabel.Text);
        // Now at 1.3 s, past the one-second mark of the coins line but before the report.
        stage.Seconds(1f);
        Assert.Equal(1f, view.DescriptionLabel.Alpha);
        Assert.Empty(reports);
        // 0.3 + 1 + 0.7 = 2 s: the four values come back as SetTexts got them, and the popup has
        // begun to hide.
        stage.Seconds(0.7f);
        Assert.Equal([(true, false, 0.8f, coins)], reports);
        Assert.False(popup.IsShown);
        // Leaves time for a second report, which must not come.
        stage.Seconds(3f);
        Assert.Single(reports);
    }

    [Fact]
    public void AnEarlyHideReportsOnceAndARetryReportsTheSameValuesAgain()
    {
        using var stage = new PopupWorld();
        var popup = PopupRewardActivityViewController.Create();
        var reports = new List<int>();
        popup.OnAnimationFinishedEvent += (_, _, _, coins) => reports.Add(coins);
        popup.SetTexts(false, true, 1f, 40);
        popup.ShowView(null);
        stage.Seconds(0.5f);
        // Hiding at 0.5 s reports at once instead of waiting for the two seconds; neither the
        // second hide nor the rest of the time adds another report.
        popup.HideView(null);
        Assert.Equal([40], reports);
        popup.HideView(null);
        stage.Seconds(3f);
        Assert.Equal([40], reports);

        // Shown again without SetTexts, so the values of the first showing must still be there and
        // are reported a second time.
        popup.ShowView(null);
        stage.Seconds(2.1f);
        Assert.Equal([40, 40], reports);
        Assert.Equal("PERFECT!", popup.PopupRewardActivityView!.TitleText);
    }

    [Fact]
    public void TheRewardWaitsInGameTime()
    {
        using var stage = new PopupWorld();
        var popup = PopupRewardActivityViewController.Create();
        var reported = false;
        popup.OnAnimationFinishedEvent += (_, _, _, _) => reported = true;
        popup.SetTexts(false, false, 0.5f, 10);
        popup.ShowView(null);
        // With the time scale at 0, five seconds of frames bring the report no nearer; the full
        // two seconds are still to run afterwards.
        stage.World.Clock.TimeScale = 0f;
        stage.Seconds(5f);
        Assert.False(reported);
        stage.World.Clock.TimeScale = 1f;
        stage.Seconds(2.1f);
        Assert.True(reported);
    }

    [Fact]
    public void TheCountdownCountsASecondAPartAndEndsAtFourAfterItStartedToHide()
    {
        using var stage = new PopupWorld();
        var countdown = PopupCountdownViewController.Create();
        var shownWhenFinished = new List<bool>();
        // Stores whether the popup was shown at the moment of the event; the false expected below
        // means hiding starts before listeners are called.
        countdown.OnCountdownFinishedEvent += (_, _) => shownWhenFinished.Add(countdown.IsShown);
        countdown.ShowView(null);
        var texts = new List<string>();
        // Reads the text in the middle of each second, at 0.5, 1.5, 2.5 and 3.5 s, away from the
        // moments at which it changes.
        for (var second = 0; second < 4; second++)
        {
            stage.Seconds(0.5f);
            texts.Add(countdown.PopupCountdownView!.TitleText);
            stage.Seconds(0.5f);
        }
        Assert.Equal(["3", "2", "1", "GO!"], texts);
        Assert.Equal([false], shownWhenFinished);
        stage.Seconds(2f);
        Assert.Single(shownWhenFinished);
        // Two seconds after the end the view has been removed, not just hidden.
        Assert.Equal(0, stage.LiveViews<PopupCountdownViewPresenter>());
    }

    [Fact]
    public void TheRatingSoundPlaysAtTheShowAndTheWhistleAtGo()
    {
        // The stage is asked for sound here because the test reads which clips are playing.
        using var stage = new PopupWorld(sound: true);
        var reward = PopupRewardActivityViewController.Create();
        reward.SetTexts(false, false, 1f, 0);
        reward.ShowView(null);
        stage.Core.Step();
        Assert.Contains("UI FX/Perfect", stage.Playing());

        var countdown = PopupCountdownViewController.Create();
        countdown.ShowView(null);
        // GO! appears at 3 s, so the whistle is looked for just before, at 2.9 s, and just after,
        // at 3.1 s.
        stage.Seconds(2.9f);
        Assert.DoesNotContain("FX FX/Whistle Referee", stage.Playing());
        stage.Seconds(0.2f);
        Assert.Contains("FX FX/Whistle Referee", stage.Playing());
        Assert.Empty(stage.Log.Errors);
    }

    [Fact]
    public void TheCountdownStandsStillWithGameTime()
    {
        using var stage = new PopupWorld();
        var countdown = PopupCountdownViewController.Create();
        var finished = 0;
        countdown.OnCountdownFinishedEvent += (_, _) => finished++;
        countdown.ShowView(null);
        // Stops in the middle of the second number. Afterwards 1.5 + 2.6 = 4.1 s of game time
        // takes the countdown just past its end at 4 s.
        stage.Seconds(1.5f);
        stage.World.Clock.TimeScale = 0f;
        stage.Seconds(10f);
        Assert.Equal("2", countdown.PopupCountdownView!.TitleText);
        Assert.Equal(0, finished);
        stage.World.Clock.TimeScale = 1f;
        stage.Seconds(2.6f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void AListenerThatLeavesBeforeTheEndIsNotCalled()
    {
        using var stage = new PopupWorld();
        var countdown = PopupCountdownViewController.Create();
        int stayed = 0, left = 0;
        // Kept in a variable because removing a handler needs an equal delegate; a second lambda
        // with the same body would not match.
        EventHandler leaving = (_, _) => left++;
        countdown.OnCountdownFinishedEvent += (_, _) => stayed++;
        countdown.OnCountdownFinishedEvent += leaving;
        countdown.ShowView(null);
        stage.Seconds(2f);
        // Removed halfway, at 2 s, so the listener list must be read when the countdown ends and
        // not when it starts.
        countdown.OnCountdownFinishedEvent -= leaving;
        stage.Seconds(2.1f);
        Assert.Equal(1, stayed);
        Assert.Equal(0, left);
    }
}
