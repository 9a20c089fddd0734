using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Quorvel.App;
using Quorvel.Game.Tests.Harness;

namespace Quorvel.Game.Tests.App;

/// <summary>
/// Whole runs of the App on a copy of a real data folder with one bad value written into one of its files, as another
/// program (or a damaged disk) might leave it: the run ends as it should, says what was wrong in one line, and no file
/// that can be read is lost or moved aside.
/// </summary>
public sealed class DataFaultFixtureTests : IClassFixture<DataFolderFixtureTests.SoundFolder>, IDisposable
{
    private const string Started = "to state GameStateBedroom";

    private readonly string folder;

    public DataFaultFixtureTests(DataFolderFixtureTests.SoundFolder sound)
    {
        folder = Directory.CreateTempSubdirectory("quorvel-fault-").FullName;
        DataFolderFixtureTests.SoundFolder.Copy(sound.Path, folder);
    }

    public static TheoryData<string, int, string?> Faults => new()
    {
        // fault, exit code, a part of the one error line it gives, if any (a run that exits 0 must have reached the bedroom)
        { "challenge rule count of 2,000,000,000", 0, "challenge.0NumRulesValues is 2000000000, outside 0 to 32" },
        { "challenge counter count of int.Max", 0, "challenge.1NumAttributesValues is 2147483647, outside 0 to 19" },
        { "challenge counter attribute of -3", 0, "challenge.2Attribute:Idx:0 is -3, outside 0 to 18" },
        { "NULL prefs value", 0, "(key CurrentWardrobeId) skipped: its value is NULL" },
        { "NULL prefs key", 0, "(key none) skipped: its key is not a text" },
        { "item uses of 5,000,000,000", 0, "table items, row " },
        { "purchase date that is not a date", 0, "column purchase_date: \"last tuesday\" is not a date" },
        { "account creation that is not a date", 0, "table accounts, row " },
        { "user-data timestamp that is not a date", 0, "column last_updated: \"soon\" is not a date" },
        { "user-data value that is a blob", 0, "is not a text; the row is skipped" },
        { "statistic past 32 bits", 0, "column value: 5000000000 is outside -2147483648 to 2147483647; read as 2147483647" },
        { "statistic version past 32 bits", 0, "column version: 4294967296 is outside 0 to 4294967295; read as 4294967295" },
        { "data version past 32 bits", 0, "column data_version: 4294967296 is outside 0 to 4294967295; read as 4294967295" },
        { "balance of -500 written past the CHECK", 0, "quick_check: CHECK constraint failed in currencies" },
        { "balance past 32 bits", 0, "column balance: 5000000000 is outside 0 to 2147483647; read as 2147483647" },
        { "mood of 1e30 where its Max is 100", 0, "[BaseStat mood] saved value 1E+30 is outside 0 to 100; restored as 100" },
        { "muscle of 3e38", 0, "[BaseStat muscle] saved value 3E+38 is outside 0 to 100; restored as 100" },
        { "player level of -5", 0, "[PlayerManager] saved level -5 is outside 1 to 15; restored as 1" },
        { "device.json identifier over 100 characters", 1, "device.json' cannot be used: its UniqueIdentifier has 101 characters, more than the 100 a login takes" },
        { "analytics.jsonl on a full device", 0, "[AppEventLog] cannot write" },
        { "analytics.jsonl a link to another file", 0, null },
    };

    [SkippableTheory]
    [MemberData(nameof(Faults))]
    public void A_bad_value_in_a_data_file_ends_the_run_as_it_should_with_one_line_and_loses_no_readable_file(string fault, int exit, string? message)
    {
        var challenge = PrefsValue("challenge.0Id");
        var account = BackendValue("SELECT id FROM accounts");
        Break(fault);
        var before = Snapshot(folder);
        int code;
        IReadOnlyList<string> errors;
        bool started;
        using (var log = new LogCapture())
        {
            code = QuorvelApp.Run(["--headless", "--frames", "180", "--verbose", "--data-dir", folder]);
            errors = log.Errors;
            started = log.Has(Started);
        }

        Assert.Equal(exit, code);
        Assert.Equal(exit == 0, started);
        if (message is null) Assert.Empty(errors);
        else Assert.Single(errors, line => line.Contains(message, StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(folder, "*.corrupt-*"));
        var after = Snapshot(folder);
        if (code != 0) Assert.All(before, file => Assert.Equal(file.Value, after.GetValueOrDefault(file.Key)));
        else Assert.All(before.Keys, f => Assert.True(after.ContainsKey(f), $"{f} is gone"));
        Check(fault, challenge, account);
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        File.Delete(LinkTarget);
    }

    // Outside the data folder, where a link in it may point.
    private string LinkTarget => folder + "-elsewhere.txt";

    private string Analytics => Path.Combine(folder, "analytics.jsonl");

    private void Break(string fault)
    {
        switch (fault)
        {
            case "challenge rule count of 2,000,000,000": Prefs("UPDATE prefs SET value = '2000000000' WHERE key = 'challenge.0NumRulesValues'"); break;
            case "challenge counter count of int.Max": Prefs("UPDATE prefs SET value = '2147483647' WHERE key = 'challenge.1NumAttributesValues'"); break;
            case "challenge counter attribute of -3": Prefs("UPDATE prefs SET value = '-3' WHERE key = 'challenge.2Attribute:Idx:0'"); break;
            case "NULL prefs value": PrefsWithoutConstraints("UPDATE prefs SET value = NULL WHERE key = 'CurrentWardrobeId'"); break;
            case "NULL prefs key": PrefsWithoutConstraints("INSERT INTO prefs (key, kind, value) VALUES (NULL, 0, 'x')"); break;
            case "item uses of 5,000,000,000": Backend("UPDATE items SET remaining_uses = 5000000000 WHERE rowid = 1"); break;
            case "purchase date that is not a date": Backend("UPDATE items SET purchase_date = 'last tuesday' WHERE rowid = 1"); break;
            case "account creation that is not a date": Backend("UPDATE accounts SET created = 'at dawn'"); break;
            case "user-data timestamp that is not a date": Backend("UPDATE user_data SET last_updated = 'soon' WHERE rowid = 1"); break;
            case "user-data value that is a blob": Backend("UPDATE user_data SET value = X'00FF' WHERE rowid = 1"); break;
            case "statistic past 32 bits": Backend("INSERT INTO statistics SELECT id, 'Steps', 5000000000, 1 FROM accounts"); break;
            case "statistic version past 32 bits": Backend("INSERT INTO statistics SELECT id, 'Steps', 1, 4294967296 FROM accounts"); break;
            case "data version past 32 bits": Backend("UPDATE accounts SET data_version = 4294967296"); break;
            case "balance of -500 written past the CHECK": Backend("PRAGMA ignore_check_constraints = ON; UPDATE currencies SET balance = -500"); break;
            case "balance past 32 bits": Backend("UPDATE currencies SET balance = 5000000000"); break;
            case "mood of 1e30 where its Max is 100": Prefs("UPDATE prefs SET value = '1E+30' WHERE key = 'moodCurrentValue'"); break;
            case "muscle of 3e38": Prefs("UPDATE prefs SET value = '3E+38' WHERE key = 'muscleCurrentValue'"); break;
            case "player level of -5": Prefs("INSERT OR REPLACE INTO prefs (key, kind, value) VALUES ('PlayerLevel', 1, '-5')"); break;
            case "device.json identifier over 100 characters":
                File.WriteAllText(Path.Combine(folder, "device.json"), $$"""{"UniqueIdentifier":"{{new string('a', 101)}}","AdvertisingIdentifier":"b"}""");
                break;
            case "analytics.jsonl on a full device":
                // The device itself, as a node in the folder (a link would be replaced, see below).
                File.Delete(Analytics);
                using (var mknod = System.Diagnostics.Process.Start("mknod", [Analytics, "c", "1", "7"]))
                    mknod.WaitForExit();
                Skip.IfNot(File.Exists(Analytics), "no way to make a full device here");
                break;
            case "analytics.jsonl a link to another file":
                File.WriteAllText(LinkTarget, "not the game's\n");
                File.Delete(Analytics);
                File.CreateSymbolicLink(Analytics, LinkTarget);
                break;
            default: throw new ArgumentException(fault);
        }
    }

    // What the run must have left behind, past the line it logged.
    private void Check(string fault, string? challengeBefore, object? accountBefore)
    {
        switch (fault)
        {
            case "challenge rule count of 2,000,000,000":
                // The slot holds a new challenge with a count that can be there.
                Assert.InRange(int.Parse(PrefsValue("challenge.0NumRulesValues")!), 1, 32);
                break;
            case "challenge counter count of int.Max":
                Assert.InRange(int.Parse(PrefsValue("challenge.1NumAttributesValues")!), 1, 19);
                break;
            case "balance of -500 written past the CHECK":
                // The account and its preferences are kept.
                Assert.Equal(accountBefore, BackendValue("SELECT id FROM accounts"));
                Assert.Equal(challengeBefore, PrefsValue("challenge.0Id"));
                break;
            case "mood of 1e30 where its Max is 100":
                // What is saved (and pushed) again is the value within the range.
                Assert.Equal("100", PrefsValue("moodCurrentValue"));
                break;
            case "muscle of 3e38":
                Assert.InRange(float.Parse(PrefsValue("muscleCurrentValue")!, System.Globalization.CultureInfo.InvariantCulture), 0f, 100f);
                break;
            case "player level of -5":
                Assert.Equal("1", PrefsValue("PlayerLevel"));
                break;
            case "analytics.jsonl a link to another file":
                // The link was replaced by the game's own file; the target is as it was.
                Assert.Equal("not the game's\n", File.ReadAllText(LinkTarget));
                Assert.Null(new FileInfo(Analytics).LinkTarget);
                Assert.Contains("\"event\"", File.ReadAllText(Analytics));
                break;
            case "NULL prefs value":
                // The other rows loaded: the saved challenges were restored, not drawn anew.
                Assert.Equal(challengeBefore, PrefsValue("challenge.0Id"));
                break;
        }
    }

    private void Backend(string sql) => Sql(Path.Combine(folder, "backend.db"), sql);

    private void Prefs(string sql) => Sql(Path.Combine(folder, "prefs.db"), sql);

    // Another program's table of the same shape, without the NOT NULL constraints, so it can hold what ours refuses.
    private void PrefsWithoutConstraints(string sql) => Prefs($"""
        ALTER TABLE prefs RENAME TO old_prefs;
        CREATE TABLE prefs(key TEXT UNIQUE, kind INTEGER, value TEXT);
        INSERT INTO prefs SELECT key, kind, value FROM old_prefs;
        DROP TABLE old_prefs;
        {sql};
        """);

    private string? PrefsValue(string key)
    {
        using var db = Open(Path.Combine(folder, "prefs.db"));
        using var command = db.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $k";
        command.Parameters.AddWithValue("$k", key);
        return command.ExecuteScalar() as string;
    }

    private object? BackendValue(string sql)
    {
        using var db = Open(Path.Combine(folder, "backend.db"));
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Sql(string path, string sql)
    {
        using var db = Open(path);
        using var command = db.CreateCommand();
        command.CommandText = sql;
        Assert.True(command.ExecuteNonQuery() > 0, sql);
    }

    private static SqliteConnection Open(string path)
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        db.Open();
        return db;
    }

    // Every file but the logs and SQLite's passing journal files, by its path in the folder and a hash of its bytes.
    private static Dictionary<string, string> Snapshot(string root) =>
        Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f))
            .Where(f => !f.StartsWith("logs", StringComparison.Ordinal) && !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal))
            .ToDictionary(f => f, f => Hash(Path.Combine(root, f)));

    // The bytes the file says it holds: a device node (which reads for ever) says none.
    private static string Hash(string path)
    {
        using var file = File.OpenRead(path);
        var info = new FileInfo(path);
        var bytes = new byte[(info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? info).Length];
        file.ReadExactly(bytes);
        return Convert.ToHexString(SHA256.HashData(bytes));
    }
}
