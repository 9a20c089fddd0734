/*
 * Covers how UserDataManager turns values into text in the preference store, lists the keys it has
 * written and exchanges them with a backend. Each test gets its own world, manager and fake
 * backend, which records what is pushed and supplies what is pulled. Tests often write to
 * core.Store directly, going behind the manager, to set up stored text that the manager did not
 * produce. Frequently changing floats take a separate path: the manager holds them and hands them
 * to the store when it is read, saved or synced.
 */
using System.Globalization;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Storage;

namespace Quorvel.Game.Tests.Core;

public sealed class UserDataManagerTests : IDisposable
{
    private readonly CoreWorld core = new();
    private readonly UserDataManager users;
    private readonly FakeUserDataBackend backend = new();

    public UserDataManagerTests()
    {
        users = core.World.CreateObject("root").AddComponent<UserDataManager>();
        users.Backend = backend;
    }

    public void Dispose() => core.Dispose();

    [Fact]
    public void ValuesRoundTripAsTextInTheInvariantCulture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // Spanish uses a decimal comma, so formatting by the current culture would store
            // "0,5".
            CultureInfo.CurrentCulture = new CultureInfo("es-ES");
            users.SetUserData("b", true);
            users.SetUserData("i", -42);
            // 2 to the power 40 does not fit in an int, so this proves the long path keeps the
            // full value.
            users.SetUserData("l", 1L << 40);
            users.SetUserData("f", 0.5f);
            users.SetUserData("s", (string?)null);
            Assert.Equal("True", core.Store.GetString("b"));
            Assert.Equal("0.5", core.Store.GetString("f"));
            Assert.True(users.GetUserData("b", false));
            Assert.Equal(-42, users.GetUserData("i", 0));
            Assert.Equal(1L << 40, users.GetUserData("l", 0L));
            Assert.Equal(0.5f, users.GetUserData("f", 0f));
            // A null string is stored as empty text, so the key exists and the default "x" is not
            // used.
            Assert.Equal("", users.GetUserData("s", "x"));
            Assert.Equal(9, users.GetUserData("absent", 9));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    /// <summary>
    /// Each name picks one branch of the switch in the test below; "sync" falls to the default
    /// branch.
    /// </summary>
    public static TheoryData<string> StoreReaders => ["generic read", "save", "sync"];

    // A number that changes every frame is held back, yet every reader of the store sees the same text.
    [Theory]
    [MemberData(nameof(StoreReaders))]
    public void AFrequentFloatReachesTheStoreAsItsRoundTripTextWhenRead(string reader)
    {
        users.SetFrequentUserData("xp", 0.1f);
        // Replaces the held 0.1, which must not turn up anywhere later.
        users.SetFrequentUserData("xp", 0.3f);
        Assert.Equal(0.3f, users.GetUserData("xp", 0f));
        // A held number already counts as present and listed, before any branch below makes it
        // reach the store.
        Assert.True(users.HasUserData("xp"));
        Assert.Equal(["xp"], users.SavedUserKeys);
        switch (reader)
        {
            // Asking for a double takes the generic read instead of the float one, and the
            // tolerance of six decimals allows for float precision.
            case "generic read": Assert.Equal(0.3, users.GetUserData<double>("xp", 0), 6); break;
            case "save": users.Save(); break;
            default:
                users.SyncToServer();
                // The text is the shortest that reads back as the same float: "0.3", not the
                // longer digits that 0.3f shows when widened to a double.
                Assert.Equal("0.3", backend.SentData.Single()["xp"]);
                break;
        }
        Assert.Equal("0.3", core.Store.GetString("xp"));
    }

    [Fact]
    public void AFrequentFloatGivesWayToALaterWriteAndToANewAccount()
    {
        users.SetFrequentUserData("xp", 0.3f);
        // An ordinary write must discard the held 0.3; otherwise the Save below would put it over
        // "text".
        users.SetUserData("xp", "text");
        users.Save();
        Assert.Equal("text", core.Store.GetString("xp"));

        users.SetFrequentUserData("xp", 0.7f);
        // Clears the store only, while the manager still holds 0.7. SetNewAccount has to drop that
        // too, or Save would bring the old account's value back.
        core.Store.DeleteAll();
        users.SetNewAccount();
        users.Save();
        Assert.False(users.HasUserData("xp"));
    }

    [Fact]
    public void AnUnreadableFloatIsTheDefaultAndLogged()
    {
        using var log = new LogCapture();
        // "half" is no number, so its read gives the default and the one logged error; the spaces
        // around 2.5 are accepted without an error.
        core.Store.SetString("f", "half");
        core.Store.SetString("g", " 2.5 ");
        Assert.Equal(7f, users.GetUserData("f", 7f));
        Assert.Equal(2.5f, users.GetUserData("g", 0f));
        Assert.Single(log.Errors);
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData(" TRUE ", true)]
    [InlineData("False", false)]
    public void BooleansReadInAnyCase(string stored, bool expected)
    {
        core.Store.SetString("flag", stored);
        // The default is the opposite of the expected value, so a failed parse cannot pass
        // unnoticed.
        Assert.Equal(expected, users.GetUserData("flag", !expected));
    }

    [Fact]
    public void AKeyIsListedOnceAtItsFirstWriteAndCommasAreRefused()
    {
        using var log = new LogCapture();
        users.SetUserData("a", 1);
        users.SetUserData("b", 1);
        users.SetUserData("a", 2);
        // The key list is stored as comma-separated text, so a key with a comma would split in two
        // when read back. It is refused with an error, and its value is not stored either.
        users.SetUserData("x,y", 1);
        // Writing "a" again neither repeats it nor moves it behind "b".
        Assert.Equal(["a", "b"], users.SavedUserKeys);
        Assert.False(users.HasUserData("x,y"));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void StoredKeyListsDropEmptyPieces()
    {
        // Splitting at the commas gives four pieces, two of them empty.
        core.Store.SetString("SavedUserKeys", "a,,b,");
        Assert.Equal(["a", "b"], users.SavedUserKeys);
    }

    [Fact]
    public void SaveWritesOnlyNonEmptyListsAndFlushes()
    {
        core.Store.SetString("SavedStatisticKeys", "old");
        users.SetUserData("a", 1);
        users.Save();
        Assert.Equal("a", core.Store.GetString("SavedUserKeys"));
        // No statistic was set here, and Save leaves the stored list alone instead of blanking it.
        Assert.Equal("old", core.Store.GetString("SavedStatisticKeys"));
    }

    [Fact]
    public void StatisticsDefaultToZeroOrTheGivenDefault()
    {
        Assert.Equal(0, users.GetStatistic("none"));
        // The given default applies only while the statistic is absent; below, the stored 12 wins
        // over 5.
        Assert.Equal(5, users.GetStatistic("none", 5));
        users.SetStatistic("ropes", 12);
        Assert.Equal(12, users.GetStatistic("ropes", 5));
        Assert.Equal(["ropes"], users.SavedStatisticKeys);
    }

    [Fact]
    public void APushSendsEveryListedKeyTheStoreStillHolds()
    {
        users.SetUserData("a", "1");
        users.SetUserData("b", "2");
        users.SetStatistic("s", 3);
        // Deletes the value behind the manager's back, so "b" stays listed without a value. The
        // push skips it, and the list still keeps it afterwards.
        core.Store.DeleteKey("b");
        users.SyncToServer();
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1" }, backend.SentData.Single());
        Assert.Equal(new Dictionary<string, int> { ["s"] = 3 }, backend.SentStatistics.Single());
        Assert.Contains("b", users.SavedUserKeys);
    }

    [Fact]
    public void WithLocalDataSetUpPushesAndIsReady()
    {
        users.SetNewAccount();
        users.SetupData();
        Assert.True(users.Ready());
        // No key or statistic has been written, so the fake backend records no push, yet set-up
        // still completes.
        Assert.Empty(backend.SentData);
        Assert.Empty(backend.SentStatistics);
    }

    [Fact]
    public void WithoutLocalDataSetUpPullsTheBackendCopyAndMarksIt()
    {
        backend.Data["language"] = "esES";
        backend.Statistics["TimePlayed"] = 77;
        // Written straight to the store, this does not count as local data: the next line still
        // asks for a pull.
        core.Store.SetString("keep", "me");
        Assert.True(users.ShouldSyncFromServer());
        users.SetupData();
        Assert.True(users.Ready());
        Assert.Equal("esES", users.GetUserData("language", ""));
        Assert.Equal(77, users.GetStatistic("TimePlayed"));
        Assert.True(users.HasUserData("LocalDataAvailable"));
        // A pull adds to the store and does not clear what was there.
        Assert.Equal("me", core.Store.GetString("keep"));
        // The LocalDataAvailable marker and the directly written "keep" are stored but not listed,
        // so a later push would not send them.
        Assert.Equal(["language"], users.SavedUserKeys);
    }

    [Fact]
    public void APullOfABackendWithoutUserDataStillCompletes()
    {
        // The backend has statistics but no user data; the empty half must not keep Ready from
        // turning true.
        backend.Statistics["s"] = 1;
        users.SetupData();
        Assert.True(users.Ready());
        Assert.Equal(1, users.GetStatistic("s"));
    }

    [Fact]
    public void UserDataSurvivesReopeningTheStoreFile()
    {
        var folder = Directory.CreateTempSubdirectory("quorvel-users-").FullName;
        try
        {
            var file = Path.Combine(folder, "prefs.db");
            using (var first = new CoreWorld(new PreferenceStore(file)))
            {
                var u = first.World.CreateObject("root").AddComponent<UserDataManager>();
                u.SetUserData("weight", 72.25f);
                u.SetStatistic("reps", 3);
                u.Save();
            }
            // The first world is closed by now, so the values come from the file. This one is
            // disposed as the try block ends, before the folder is deleted.
            using var second = new CoreWorld(new PreferenceStore(file));
            var again = second.World.CreateObject("root").AddComponent<UserDataManager>();
            Assert.Equal(72.25f, again.GetUserData("weight", 0f));
            Assert.Equal(3, again.GetStatistic("reps"));
            Assert.Equal(["weight"], again.SavedUserKeys);
        }
        finally { Directory.Delete(folder, true); }
    }
}
