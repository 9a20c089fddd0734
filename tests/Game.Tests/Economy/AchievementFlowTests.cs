/*
 * Boots the whole game, raises rope-skipping events and checks what reaches game services and what
 * the achievement manager still tracks. Boot brings a game to the bedroom, Reported reads the
 * recorded steps back from the data folder, and Tracked asks the running manager. The test closes
 * its first game and boots a second over the same folder, clock and device, so reached marks carry
 * over while counters do not.
 */
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Services;

namespace Quorvel.Game.Tests.Economy;

/// <summary>Achievements in the running game: reports to game services, reached marks and a new run's counters.</summary>
public sealed class AchievementFlowTests
{
    private const string InBedroom = "[GameStateManager] Going from state GameStateInit to state GameStateBedroom";
    private const string Rope1 = "com.quorvel2.achievement.rope1";
    private const string Rope2 = "com.quorvel2.achievement.rope2";
    private const string Rope3 = "com.quorvel2.achievement.rope3";

    /// <summary>
    /// Passing the previous game reuses its data folder, clock and device, which makes the boot a
    /// restart rather than a fresh install. A boot that misses the bedroom fails with the game's
    /// own errors as the message.
    /// </summary>
    private static GameHarness Boot(GameHarness? previous = null)
    {
        var game = previous is null ? GameHarness.Start() : GameHarness.Start(previous.DataFolder, previous.Time, previous.Device);
        Assert.True(game.RunUntilLogged(InBedroom, 900), string.Join("\n", game.Errors));
        return game;
    }

    /// <summary>
    /// Translates the game's achievement key to the platform identifier; Single throws when a key
    /// is missing or listed twice.
    /// </summary>
    private static int Reported(GameHarness game, string id) =>
        new GameServicesClient(game.DataFolder).AchievementSteps(AndroidPlatform.Achievements.Single(a => a.Key == id).Id);

    private static bool Tracked(string id) =>
        AchievementManager.Existing!.InProgress.OfType<Achievement.InProgress>().Any(a => a.Id == id);

    [Fact]
    public void TwoAchievementsReachedByOneEventAreBothReportedOnceAndNotTrackedAgain()
    {
        using var first = Boot();
        Assert.True(Tracked(Rope1));
        // One event of 300 jumps passes the targets of both rope1 and rope2 but not that of rope3.
        first.Engine.EventManager.Raise(new RopeSkipped { Quantity = 300 });

        Assert.Equal(100, Reported(first, Rope1));
        Assert.Equal(100, Reported(first, Rope2));
        Assert.Equal(0, Reported(first, Rope3));
        Assert.False(Tracked(Rope1) || Tracked(Rope2));
        Assert.True(GameContext.Of(first.World).Preferences.HasKey(AchievementManager.BuildKey(Rope2)));
        first.Close();

        using var second = Boot(first);
        Assert.False(Tracked(Rope1) || Tracked(Rope2));
        // Counters start again with each run: 300 jumps of the last run do not count toward 600.
        second.Engine.EventManager.Raise(new RopeSkipped { Quantity = 300 });
        Assert.Equal(0, Reported(second, Rope3));
        second.Engine.EventManager.Raise(new RopeSkipped { Quantity = 300 });
        Assert.Equal(100, Reported(second, Rope3));
        Assert.Equal(100, Reported(second, Rope1));
    }
}
