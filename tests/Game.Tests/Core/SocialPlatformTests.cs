/*
 * Drives AndroidPlatform over a GameServicesClient that keeps its records in a temporary folder,
 * one per test. Initialize signs the player in, and reports only count after it. The bridge
 * translates the game's own keys into platform ids through its Leaderboards and Achievements
 * tables, so results are checked on the client under those ids.
 */
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Services;

namespace Quorvel.Game.Tests.Core;

public sealed class SocialPlatformTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorvel-social-").FullName;
    private readonly List<string> linkRequests = [];

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void AScoreBeforeSignInIsLostAndKnownKeysReachTheirLeaderboard()
    {
        var client = new GameServicesClient(folder);
        var bridge = new AndroidPlatform(client, linkRequests.Add);
        // Comes before Initialize, so this score is dropped; the 12 below is the one that counts.
        bridge.ReportLeaderboardProgress("com.quorvel2.ropesskipped", 5);
        bridge.Initialize();
        bridge.ReportLeaderboardProgress("com.quorvel2.ropesskipped", 12);
        bridge.ReportLeaderboardProgress("com.quorvel2.unknown", 99);
        var id = AndroidPlatform.Leaderboards.Single(l => l.Key == "com.quorvel2.ropesskipped").Id;
        // A second client on the same folder shows that the score was written to disk, not just
        // held in memory.
        Assert.Equal([("LocalPlayer", 12L)], new GameServicesClient(folder).ListLeaderboard(id));
        Assert.Equal(18, id.Length);
    }

    [Fact]
    public void ThePlayersOwnScoreIsReadBackOnlyWhileSignedInAndUnderAKnownKey()
    {
        var client = new GameServicesClient(folder);
        var bridge = new AndroidPlatform(client, linkRequests.Add);
        Assert.False(bridge.TryGetScore("com.quorvel2.randistance", out _));
        bridge.Initialize();
        // Being signed in is not enough: with no score reported yet, the read still fails.
        Assert.False(bridge.TryGetScore("com.quorvel2.randistance", out _));
        // Zero is a real score, so the read now succeeds with 0, unlike the failed read above.
        bridge.ReportLeaderboardProgress("com.quorvel2.randistance", 0);
        Assert.True(bridge.TryGetScore("com.quorvel2.randistance", out var score));
        Assert.Equal(0, score);
        Assert.False(bridge.TryGetScore("com.quorvel2.unknown", out _));
    }

    [Fact]
    public void TheLinkedAccountsAreAskedForOnceAfterSignIn()
    {
        var bridge = new AndroidPlatform(new GameServicesClient(folder), linkRequests.Add);
        // Without a sign-in, Update asks for nothing.
        bridge.Update();
        Assert.Empty(linkRequests);
        bridge.Initialize();
        bridge.Update();
        // The second Update after sign-in must not repeat the request.
        bridge.Update();
        Assert.Equal(["LocalPlayer"], linkRequests);
    }

    [Fact]
    public void AchievementsArriveUnderTheirPlatformIdsAndUnknownIdsAreDropped()
    {
        var client = new GameServicesClient(folder);
        var bridge = new AndroidPlatform(client, linkRequests.Add);
        bridge.Initialize();
        var (key, platformId) = AndroidPlatform.Achievements[0];
        // "any" is not a key in the table, so nothing is recorded under it.
        bridge.ReportAchievementProgress("any", 100);
        bridge.ReportAchievementProgress(key, 100);
        Assert.Equal(0, client.AchievementSteps("any"));
        Assert.Equal(100, client.AchievementSteps(platformId));
    }

    [Fact]
    public void AnUnreadableRecordFileStartsEmpty()
    {
        // This is not valid JSON. The client must log one error and start with no records instead
        // of throwing from its constructor.
        File.WriteAllText(Path.Combine(folder, "gameservices.json"), "{broken");
        using var log = new LogCapture();
        var client = new GameServicesClient(folder);
        Assert.Empty(client.ListLeaderboard("x"));
        Assert.Single(log.Errors);
    }
}
