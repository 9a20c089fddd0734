using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Quorvel.App;
using Quorvel.Game.Tests.Harness;
using Quorvel.Game.Tests.Services;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.Tests.Shared;

namespace Quorvel.Game.Tests.App;

/// <summary>
/// Whole runs of the App on a data folder (a copy of one a first run left behind) broken in one way each: the exit code,
/// the line that says what is wrong, and that no sound file is moved aside or, when the run refuses to start, changed.
/// </summary>
public sealed class DataFolderFixtureTests : IClassFixture<DataFolderFixtureTests.SoundFolder>, IDisposable
{
    private readonly string folder;
    private readonly List<IDisposable> undo = [];
    private string? seed;

    public DataFolderFixtureTests(SoundFolder sound)
    {
        folder = Directory.CreateTempSubdirectory("quorvel-fixture-").FullName;
        SoundFolder.Copy(sound.Path, folder);
    }

    public static TheoryData<string, int, string, string?> Fixtures => new()
    {
        // fixture, exit code, a part of the error line, the one file moved aside (if any)
        { "folder in place of backend.db", 1, "backend.db' cannot be used: a folder is in the way", null },
        { "folder in place of prefs.db", 0, "prefs.db' cannot be used", null },
        { "folder in place of device.json", 1, "device.json", null },
        { "folder in place of the log file", 0, "quorvel.log", null },
        { "locked prefs.db", 0, "prefs.db' cannot be used (SQLite Error 5", null },
        { "read-only prefs.db", 0, "prefs.db", null },
        { "read-only backend.db", 1, "backend.db' cannot be used", null },
        { "read-only data folder", 1, "backend.db' cannot be used", null },
        { "malformed pages in backend.db", 0, "backend.db' is corrupt", "backend.db" },
        { "malformed pages in prefs.db", 0, "prefs.db' is corrupt", "prefs.db" },
        { "wrong-typed seed value", 1, "'TitleData/Stats.json' row 1, key \"Max\": must be a whole number, not \"abc\"", null },
        { "missing seed file", 1, "'TitleData/Tips.json' (file): the file is missing", null },
        { "data path too long for SQLite", 1, "longer than the 512 characters SQLite takes", null },
    };

    [SkippableTheory]
    [MemberData(nameof(Fixtures))]
    public void A_broken_data_folder_gives_its_exit_code_and_a_line_naming_the_file_and_moves_no_sound_file_aside(
        string fixture, int exit, string message, string? movedAside)
    {
        var dataDir = Break(fixture);
        var before = Snapshot(folder);
        int code;
        IReadOnlyList<string> errors;
        using (var log = new LogCapture())
        {
            code = QuorvelApp.Run(["--headless", "--frames", "10", "--data-dir", dataDir], Backend);
            errors = log.Errors;
        }
        foreach (var step in Enumerable.Reverse(undo)) step.Dispose();
        undo.Clear();

        Assert.Equal(exit, code);
        Assert.Contains(errors, line => line.Contains(message, StringComparison.Ordinal));
        var moved = Directory.GetFiles(folder, "*.corrupt-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).Select(Path.GetFileName);
        Assert.Equal(movedAside is null ? [] : [movedAside], moved.Select(f => f![..f!.IndexOf(".corrupt-", StringComparison.Ordinal)]));
        // A run that refuses to start changes nothing; one that starts may save, but only into the files it was given.
        var after = Snapshot(folder);
        if (code != 0) Assert.All(before, file => Assert.Equal(file.Value, after.GetValueOrDefault(file.Key)));
        else Assert.All(before.Keys.Where(f => f != movedAside), f => Assert.True(after.ContainsKey(f), $"{f} is gone"));
        if (code != 0) Assert.DoesNotContain(after.Keys, f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        foreach (var step in Enumerable.Reverse(undo)) step.Dispose();
        if (seed is not null) Directory.Delete(seed, recursive: true);
        Directory.Delete(folder, recursive: true);
    }

    // Breaks the copy of the sound folder; returns the data folder to run on.
    private string Break(string fixture)
    {
        switch (fixture)
        {
            case "folder in place of backend.db": Replace("backend.db"); break;
            case "folder in place of prefs.db": Replace("prefs.db"); break;
            case "folder in place of device.json": Replace("device.json"); break;
            case "folder in place of the log file": Replace(Path.Combine("logs", "quorvel.log")); break;
            case "locked prefs.db": undo.Add(Lock(Path.Combine(folder, "prefs.db"))); break;
            case "read-only prefs.db": MakeReadOnly("prefs.db"); break;
            case "read-only backend.db": MakeReadOnly("backend.db"); break;
            case "read-only data folder": MakeReadOnly(""); break;
            case "malformed pages in backend.db": Scribble("backend.db"); break;
            case "malformed pages in prefs.db": Scribble("prefs.db"); break;
            case "wrong-typed seed value":
                seed = BackendGame.EditedSeed("Stats", table =>
                {
                    table[0]!["Max"] = "abc";
                    return table;
                });
                break;
            case "missing seed file":
                seed = BackendGame.EditedSeed("Tips", table => table);
                File.Delete(Path.Combine(seed, "TitleData", "Tips.json"));
                break;
            case "data path too long for SQLite":
                return Path.Combine([folder, .. Enumerable.Repeat(new string('x', 100), 6)]);
            default: throw new ArgumentException(fixture);
        }
        return folder;
    }

    // The shipped seed unless the fixture brings its own.
    private void Backend(World world)
    {
        if (seed is not null) world.AddSystem(BackendConnection.OpenLocal(world, folder, seed));
    }

    private void Replace(string file)
    {
        File.Delete(Path.Combine(folder, file));
        Directory.CreateDirectory(Path.Combine(folder, file));
    }

    private void MakeReadOnly(string file) =>
        undo.Add(ReadOnlyPath.TryMake(Path.Combine(folder, file)) ?? throw new SkipException("no way to make a path read-only here"));

    // Another program holding the file: an exclusive lock kept until its connection closes.
    private static SqliteConnection Lock(string path)
    {
        var holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        holder.Open();
        using var command = holder.CreateCommand();
        command.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; COMMIT;";
        command.ExecuteNonQuery();
        return holder;
    }

    // Garbage over every page but the first, so the header still reads as a database.
    private void Scribble(string file)
    {
        using var stream = File.OpenWrite(Path.Combine(folder, file));
        var length = stream.Length;
        Assert.True(length > 4096, $"{file} has only its first page");
        stream.Position = 4096;
        stream.Write(Enumerable.Repeat((byte)0xA5, (int)(length - 4096)).ToArray());
    }

    // Every file but the logs (each run rotates them) and SQLite's passing journal files, by its path in the folder and
    // a hash of its bytes.
    private static Dictionary<string, string> Snapshot(string root) =>
        Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f))
            .Where(f => !f.StartsWith("logs", StringComparison.Ordinal) && !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal))
            .ToDictionary(f => f, f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(Path.Combine(root, f)))));

    /// <summary>A data folder as a first short run leaves it, made once for every fixture.</summary>
    public sealed class SoundFolder : IDisposable
    {
        public SoundFolder()
        {
            Assert.Equal(0, QuorvelApp.Run(["--headless", "--frames", "120", "--data-dir", Path]));
            Assert.True(File.Exists(System.IO.Path.Combine(Path, "prefs.db")) && File.Exists(System.IO.Path.Combine(Path, "backend.db")));
        }

        public string Path { get; } = Directory.CreateTempSubdirectory("quorvel-sound-").FullName;

        public static void Copy(string from, string to)
        {
            foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            {
                var target = System.IO.Path.Combine(to, System.IO.Path.GetRelativePath(from, file));
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
