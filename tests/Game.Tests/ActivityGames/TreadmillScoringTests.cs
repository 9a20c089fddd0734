/*
 * Checks the treadmill's pure scoring arithmetic, with no game running: efficiency, coins and the
 * streak multiplier.
 */
using Quorvel.Activities;

namespace Quorvel.Game.Tests.ActivityGames;

public sealed class TreadmillScoringTests
{
    /// <summary>
    /// At half a coin a second, 25 seconds give 12.5, rounded to 12, and 27 give 13.5, rounded to
    /// 14.
    /// </summary>
    [Theory]
    [InlineData(19.9f, 19.9f, 0f, 0)]
    [InlineData(20f, 20f, 1f, 10)]
    [InlineData(60f, 45f, 0.75f, 30)]
    [InlineData(25f, 0f, 0f, 12)]
    [InlineData(27f, 27f, 1f, 14)]
    public void ShortRunsScoreNothingAndCoinsRoundHalvesToEven(float run, float inBand, float efficiency, int coins)
    {
        Assert.Equal(efficiency, TreadmillScoring.Efficiency(inBand, run, 20f), 4);
        Assert.Equal(coins, TreadmillScoring.Coins(run, 0.5f, 20f));
    }

    /// <summary>
    /// Whole hundreds count, with 1 as the least.
    /// </summary>
    [Theory]
    [InlineData(99f, 1f)]
    [InlineData(100f, 1f)]
    [InlineData(199f, 1f)]
    [InlineData(200f, 2f)]
    [InlineData(310f, 3f)]
    public void TheStreakStepsUpEveryTimeForStreakOfUnbrokenBandTime(float seconds, float multiplier) =>
        Assert.Equal(multiplier, TreadmillScoring.StreakMultiplier(seconds, 100f, 1f));
}
