/*
 * Pins down three decisions of AfterActivityFlow: the step that follows a reward, whether coins
 * fly, and what the request for them contains. Its methods are static and take plain values, so
 * the tests need neither a running game nor any set-up, and they share no state.
 */
using Quorvel.Activities;

namespace Quorvel.Game.Tests.ActivityFramework;

/// <summary>What follows a gym game's reward, decided without the screens.</summary>
public sealed class AfterActivityFlowTests
{
    /// <summary>
    /// The first match wins. A new level comes before everything else. Next, with no tutorial
    /// running, comes the no-stamina how-to if stamina ran out and it is unseen. The good-luck one
    /// needs both shop and sleep done and must itself be unseen. What is left goes to the gym HUDs,
    /// as when shop or sleep is still open.
    /// </summary>
    [Theory]
    // level, no stamina, tutorial running, no-stamina seen, shop done, sleep done, good luck seen
    [InlineData(true, true, false, false, true, true, false, AfterActivityStep.LevelUp)]
    [InlineData(true, false, true, true, true, true, true, AfterActivityStep.LevelUp)]
    [InlineData(false, true, false, false, false, false, false, AfterActivityStep.NoStaminaTutorial)]
    [InlineData(false, true, false, false, true, true, false, AfterActivityStep.NoStaminaTutorial)]
    [InlineData(false, true, false, true, true, true, false, AfterActivityStep.GoodLuckTutorial)]
    [InlineData(false, false, false, false, true, true, false, AfterActivityStep.GoodLuckTutorial)]
    [InlineData(false, false, false, false, true, true, true, AfterActivityStep.GymHuds)]
    [InlineData(false, false, false, false, true, false, false, AfterActivityStep.GymHuds)]
    [InlineData(false, false, false, false, false, true, false, AfterActivityStep.GymHuds)]
    [InlineData(false, true, false, true, false, false, false, AfterActivityStep.GymHuds)]
    // A running tutorial starts no other.
    [InlineData(false, true, true, false, true, true, false, AfterActivityStep.GymHuds)]
    public void TheStepAfterTheRewardFollowsTheLevelThenTheTutorials(bool level, bool noStamina, bool running, bool noStaminaSeen,
        bool shopDone, bool sleepDone, bool goodLuckSeen, AfterActivityStep expected) =>
        Assert.Equal(expected, AfterActivityFlow.NextStep(level, noStamina, running, noStaminaSeen, shopDone, sleepDone, goodLuckSeen));

    /// <summary>
    /// Zero and negative amounts neither fly nor get granted; 1 is the smallest amount that does.
    /// </summary>
    [Theory]
    [InlineData(-3, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(42, true)]
    public void OnlyEarnedCoinsFlyAndAreGranted(int coins, bool flies) => Assert.Equal(flies, AfterActivityFlow.FliesCoins(coins));

    [Fact]
    public void TheGrantAsksForTheCoinsAsAnActivityReward()
    {
        // A missing key or a value of another type fails the test here.
        var parameters = AfterActivityFlow.GrantParameters(17);
        Assert.Equal(17, (int)parameters["coins"]!);
        Assert.Equal("Activity Reward", (string)parameters["reason"]!);
    }
}
