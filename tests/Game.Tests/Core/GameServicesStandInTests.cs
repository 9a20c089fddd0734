/*
 * Checks the local game services record through its file. Each test writes through one
 * GameServicesClient and reads back through a new one on the same folder, so the values must have
 * reached the disk. The temporary folder belongs to one test instance and is deleted in Dispose.
 */
using Quorvel.Core;
using Quorvel.Platform.Services;

namespace Quorvel.Game.Tests.Core;

public sealed class GameServicesStandInTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorvel-gameservices-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Turns the game's key into the board's id; Single throws unless exactly one leaderboard has
    /// that key.
    /// </summary>
    private static string Board(string key) => AndroidPlatform.Leaderboards.Single(l => l.Key == key).Id;

    [Fact]
    public void TheCurrentWeightBoardShowsTheLatestWeightAlsoWhenItWentDown()
    {
        var bridge = new AndroidPlatform(new GameServicesClient(folder), _ => { });
        bridge.Initialize();
        // 82 and then 79 must leave 79: this board keeps the latest report, not the highest.
        bridge.ReportLeaderboardProgress("com.quorvel2.currentweight", 82);
        bridge.ReportLeaderboardProgress("com.quorvel2.currentweight", 79);
        Assert.Equal([("LocalPlayer", 79L)], new GameServicesClient(folder).ListLeaderboard(Board("com.quorvel2.currentweight")));
    }

    /// <summary>
    /// Three gaps in the JSON: both maps null, one board null with no achievements at all, and the
    /// whole document null.
    /// </summary>
    [Theory]
    [InlineData("{\"Leaderboards\":null,\"Achievements\":null}")]
    [InlineData("{\"Leaderboards\":{\"QVLB0000000000002B\":null}}")]
    [InlineData("null")]
    public void ARecordFileWithMissingMapsStartsThemEmptyAndStillRecords(string file)
    {
        File.WriteAllText(Path.Combine(folder, "gameservices.json"), file);
        var client = new GameServicesClient(folder);
        client.Initialize();
        client.SignIn();
        Assert.Empty(client.ListLeaderboard("QVLB0000000000002B"));
        Assert.True(client.ReportScore("QVLB0000000000002B", 7));
        Assert.True(client.IncrementAchievement("a", 2));
        var reread = new GameServicesClient(folder);
        Assert.Equal([("LocalPlayer", 7L)], reread.ListLeaderboard("QVLB0000000000002B"));
        Assert.Equal(2, reread.AchievementSteps("a"));
    }
}
