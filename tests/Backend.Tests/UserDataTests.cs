/*
 * Checks how user data and statistics are written, versioned, limited and read back, using a
 * harness with a logged-in player. Update and SetStats expect success, UpdateFails expects a
 * refusal, and the tests then read the state through a get request or a new login. Several tests
 * restart the service before that login, so that the values must have survived outside the running
 * service. The internal helpers also serve other tests, where Earn has to come before a
 * PlayerLevel that depends on it.
 */
using Quorvel.Backend.Client;
using Quorvel.Backend.Service;

namespace Quorvel.Backend.Tests;

public class UserDataTests
{
    [Fact]
    public void EveryUpdateRaisesTheVersionAndTheRecordsCarryTheirMoment()
    {
        using var h = new BackendHarness();
        h.Login();
        Assert.Equal(1u, Update(h, ("a", "1"), ("b", "2")).DataVersion);
        // Moves the harness clock so the two updates carry different moments; without this step
        // the strict comparison of a and b below would fail.
        h.Time.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(2u, Update(h, ("b", "3")).DataVersion);
        var data = h.Ok<GetUserDataResult>((c, ok, err) => c.GetUserData(new GetUserDataRequest(), ok, err));
        Assert.Equal(2u, data.DataVersion);
        Assert.Equal("1", data.Data["a"].Value);
        Assert.Equal("3", data.Data["b"].Value);
        // Only b was written again, so it carries the current harness time while a keeps the
        // moment of the first update.
        Assert.Equal(h.Time.GetUtcNow().UtcDateTime, data.Data["b"].LastUpdated);
        Assert.True(data.Data["a"].LastUpdated < data.Data["b"].LastUpdated);

        h.Restart();
        var login = h.Login();
        Assert.Equal(2u, login.InfoResultPayload!.UserDataVersion);
        Assert.Equal("3", login.InfoResultPayload.UserData!["b"].Value);
    }

    [Fact]
    public void TenKeysGoInOneUpdateElevenAreRefusedAndNothingIsWritten()
    {
        using var h = new BackendHarness();
        h.Login();
        Assert.Equal(1u, Update(h, Enumerable.Range(0, 10).Select(i => ($"k{i}", "v")).ToArray()).DataVersion);
        // Eleven new names, n0 to n10, overlap none of the ten stored keys, so a partial write
        // would show up as a count above 10 or a version above 1.
        var error = h.Fails<UpdateUserDataResult>((c, ok, err) => c.UpdateUserData(new UpdateUserDataRequest
        {
            Data = Enumerable.Range(0, 11).ToDictionary(i => $"n{i}", _ => (string?)"v"),
        }, ok, err));
        Assert.Equal(BackendErrorCode.DataUpdateTooLarge, error.Code);
        var data = h.Ok<GetUserDataResult>((c, ok, err) => c.GetUserData(new GetUserDataRequest(), ok, err));
        Assert.Equal(1u, data.DataVersion);
        Assert.Equal(10, data.Data.Count);
    }

    [Fact]
    public void ANullValueOrARemovalDeletesAKey()
    {
        using var h = new BackendHarness();
        h.Login();
        Update(h, ("a", "1"), ("b", "2"), ("c", "3"));
        // Uses both ways of deleting in one request: a null value for a and the removal list for
        // b. Together they raise the version once, from 1 to 2.
        h.Ok<UpdateUserDataResult>((c, ok, err) => c.UpdateUserData(new UpdateUserDataRequest { Data = { ["a"] = null }, KeysToRemove = new List<string> { "b" } }, ok, err));
        var data = h.Ok<GetUserDataResult>((c, ok, err) => c.GetUserData(new GetUserDataRequest(), ok, err));
        Assert.Equal(new[] { "c" }, data.Data.Keys);
        Assert.Equal(2u, data.DataVersion);
    }

    [Fact]
    public void ReadsCanBeLimitedToKeysAndSkippedWhenTheVersionIsUnchanged()
    {
        using var h = new BackendHarness();
        h.Login();
        Update(h, ("a", "1"), ("b", "2"));
        // A requested key that doesn't exist, here zz, is left out of the answer without an error.
        var some = h.Ok<GetUserDataResult>((c, ok, err) => c.GetUserData(new GetUserDataRequest { Keys = new List<string> { "b", "zz" } }, ok, err));
        Assert.Equal(new[] { "b" }, some.Data.Keys);
        // The stored version is 1, the same as the caller's, so the answer carries no data but
        // still states the version.
        var unchanged = h.Ok<GetUserDataResult>((c, ok, err) => c.GetUserData(new GetUserDataRequest { IfChangedFromDataVersion = 1 }, ok, err));
        Assert.Empty(unchanged.Data);
        Assert.Equal(1u, unchanged.DataVersion);
    }

    [Fact]
    public void KeysAndValuesAreStoredAsGivenNeverAsSql()
    {
        using var h = new BackendHarness();
        h.Login();
        // Both texts would end a quoted literal if they were spliced into a statement. Reading the
        // exact value back after a restart shows that they were stored as plain data and that the
        // tables still work.
        const string key = "x'); DROP TABLE user_data; --";
        const string value = "'; DELETE FROM accounts; -- ñ \"quoted\"";
        Update(h, (key, value));
        h.Restart();
        Assert.Equal(value, h.Login().InfoResultPayload!.UserData![key].Value);
    }

    [Theory]
    [InlineData(1, 0, true)]           // an empty value is a value
    [InlineData(256, 32_768, true)]    // the longest key and value (64 kB of two-byte letters)
    [InlineData(257, 1, false)]
    [InlineData(1, 32_769, false)]     // a byte past 64 kB
    [InlineData(1, 51_200, false)]     // 100 kB
    public void KeysAndValuesOfOddSizesRoundTripOrAreRefusedWhole(int keyLength, int valueLength, bool accepted)
    {
        using var h = new BackendHarness();
        h.Login();
        // Both letters take two bytes in UTF-8, so size in bytes differs from length: 32,768
        // letters make 65,536 bytes.
        var key = new string('é', keyLength);
        var value = new string('ß', valueLength);
        // Run hands back the error without expecting either outcome. The short entry "other"
        // travels in the same request, to show that one bad entry refuses the whole update.
        var (_, error) = h.Run<UpdateUserDataResult>((c, ok, err) => c.UpdateUserData(new UpdateUserDataRequest { Data = { ["other"] = "kept?", [key] = value } }, ok, err));
        Assert.Equal(accepted, error == null);
        h.Restart();
        var info = h.Login().InfoResultPayload!;
        if (accepted) Assert.Equal(value, info.UserData![key].Value);
        else Assert.Empty(info.UserData!);
        // The first accepted update gives version 1; a refused one leaves a new account at 0.
        Assert.Equal(accepted ? 1u : 0u, info.UserDataVersion);
    }

    [Fact]
    public void AnAccountHoldsAThousandKeysAndOneMegabyteOfUserDataAndAThousandStatistics()
    {
        using var h = new BackendHarness();
        h.Login();
        // An update takes at most ten keys, so a thousand need a hundred batches. Batch 3 with i =
        // 7 writes k37, and the last key is k999.
        for (var batch = 0; batch < 100; batch++)
            Update(h, Enumerable.Range(0, 10).Select(i => ($"k{batch * 10 + i}", "v")).ToArray());
        Assert.Equal(BackendErrorCode.InvalidParams, UpdateFails(h, ("one-more", "v")).Code);
        // Rewriting and removing keys stays possible at the cap.
        Update(h, ("k0", "changed"));
        // Removing ten keys makes room, so the key that was refused at the cap is accepted next.
        h.Ok<UpdateUserDataResult>((c, ok, err) => c.UpdateUserData(new UpdateUserDataRequest { KeysToRemove = Enumerable.Range(0, 10).Select(i => $"k{i}").ToList() }, ok, err));
        Update(h, ("one-more", "v"));

        // A second harness is used because the first account is near its key cap, which could
        // cause the refusal instead of the total size.
        using var big = new BackendHarness();
        big.Login();
        var value = new string('x', UserDataOperations.MaxValueBytes);
        // One value per update, under keys v00 to v14. At 65,536 bytes each, fifteen values come
        // to 983,040 bytes; a sixteenth brings the values alone to 1,048,576, the figure named in
        // the error message.
        for (var i = 0; i < 15; i++) Update(big, ($"v{i:00}", value));
        var error = UpdateFails(big, ("v15", value));
        Assert.Equal(BackendErrorCode.InvalidParams, error.Code);
        Assert.Contains("1048576 bytes", error.Message);
        // The refused sixteenth value left the fifteen stored ones in place.
        Assert.Equal(15, big.Login().InfoResultPayload!.UserData!.Count);

        var stats = new UpdatePlayerStatisticsRequest();
        // The whole allowance goes in one request; the ten-key limit of user data updates doesn't
        // apply to statistics.
        for (var i = 0; i < UserDataOperations.MaxStatisticsPerAccount; i++) stats.Statistics.Add(new StatisticUpdate { StatisticName = $"s{i}", Value = i });
        h.Ok<UpdatePlayerStatisticsResult>((c, ok, err) => c.UpdatePlayerStatistics(stats, ok, err));
        var extra = new UpdatePlayerStatisticsRequest { Statistics = { new StatisticUpdate { StatisticName = "s-extra", Value = 1 } } };
        Assert.Equal(BackendErrorCode.InvalidParams, h.Fails<UpdatePlayerStatisticsResult>((c, ok, err) => c.UpdatePlayerStatistics(extra, ok, err)).Code);
        // s1 already exists, so setting it adds no statistic and is accepted at the cap.
        var again = new UpdatePlayerStatisticsRequest { Statistics = { new StatisticUpdate { StatisticName = "s1", Value = 7 } } };
        h.Ok<UpdatePlayerStatisticsResult>((c, ok, err) => c.UpdatePlayerStatistics(again, ok, err));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void EmptyKeysAreRefused(string? key)
    {
        using var h = new BackendHarness();
        h.Login();
        // The null case is passed on as null; the exclamation mark only quiets the compiler.
        var request = new UpdatePlayerStatisticsRequest { Statistics = { new StatisticUpdate { StatisticName = key!, Value = 1 } } };
        Assert.Equal(BackendErrorCode.InvalidParams, h.Fails<UpdatePlayerStatisticsResult>((c, ok, err) => c.UpdatePlayerStatistics(request, ok, err)).Code);
    }

    [Fact]
    public void StatisticsAreSetNotAdded()
    {
        using var h = new BackendHarness();
        h.Login();
        // Needed first, because PlayerLevel is checked against recorded experience; 1000 XP is
        // enough for the levels 2 and 3 set below.
        Earn(h, 1000);
        SetStats(h, ("PlayerLevel", 2), ("Steps", 0));
        SetStats(h, ("PlayerLevel", 3), ("Weight", -5));
        var stats = h.Ok<GetPlayerStatisticsResult>((c, ok, err) => c.GetPlayerStatistics(new GetPlayerStatisticsRequest(), ok, err)).Statistics;
        // The level is 3, not 2 + 3, and Steps keeps its 0 though the second request doesn't name
        // it. Zero and negative values are stored as given, and the order is compared too.
        Assert.Equal(new[] { ("PlayerLevel", 3), ("Steps", 0), ("Weight", -5) }, stats.Select(s => (s.StatisticName, s.Value)));
        var one = h.Ok<GetPlayerStatisticsResult>((c, ok, err) => c.GetPlayerStatistics(new GetPlayerStatisticsRequest { StatisticNames = new List<string> { "Steps" } }, ok, err)).Statistics;
        Assert.Equal("Steps", Assert.Single(one).StatisticName);
        h.Restart();
        Assert.Equal(3, h.Login().InfoResultPayload!.PlayerStatistics!.Single(s => s.StatisticName == "PlayerLevel").Value);
    }

    /// <summary>
    /// Sends all entries as one update, so the version rises once per call. Keys must differ within
    /// a call, since ToDictionary throws on a repeated one.
    /// </summary>
    internal static UpdateUserDataResult Update(BackendHarness h, params (string Key, string Value)[] entries) =>
        h.Ok<UpdateUserDataResult>((c, ok, err) => c.UpdateUserData(new UpdateUserDataRequest { Data = entries.ToDictionary(e => e.Key, e => (string?)e.Value) }, ok, err));

    private static BackendError UpdateFails(BackendHarness h, params (string Key, string Value)[] entries) =>
        h.Fails<UpdateUserDataResult>((c, ok, err) => c.UpdateUserData(new UpdateUserDataRequest { Data = entries.ToDictionary(e => e.Key, e => (string?)e.Value) }, ok, err));

    /// <summary>Records an experience total, as the game pushes it before the level it leads to.</summary>
    internal static void Earn(BackendHarness h, double experience) =>
        Update(h, ("xpCurrentValue", experience.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>Records the experience of the last level, then the level statistic.</summary>
    internal static void ReachLevel(BackendHarness h, int level)
    {
        // Has to run before SetStats, which fails the test if the service refuses a level beyond
        // the recorded experience.
        Earn(h, 1_000_000);
        SetStats(h, ("PlayerLevel", level));
    }

    /// <summary>
    /// Sends all pairs in one request and fails the test if the service refuses it.
    /// </summary>
    internal static void SetStats(BackendHarness h, params (string Name, int Value)[] stats)
    {
        var request = new UpdatePlayerStatisticsRequest();
        foreach (var (name, value) in stats) request.Statistics.Add(new StatisticUpdate { StatisticName = name, Value = value });
        h.Ok<UpdatePlayerStatisticsResult>((c, ok, err) => c.UpdatePlayerStatistics(request, ok, err));
    }
}
