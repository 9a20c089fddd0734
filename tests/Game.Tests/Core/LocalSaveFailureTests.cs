/*
 * Runs a UserDataManager on a SQLite preference file while a second, raw connection holds an
 * exclusive lock on that file. Each save is judged by the store's KeepsMemoryOnly flag, the number
 * of logged completion lines and the errors naming the file. A freshly opened store then shows
 * what reached the disk.
 */
using Microsoft.Data.Sqlite;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Storage;

namespace Quorvel.Game.Tests.Core;

/// <summary>A local save that meets another program's lock is kept in memory, never reported as done, and written once the lock goes.</summary>
public sealed class LocalSaveFailureTests : IDisposable
{
    private const string Done = "[UserDataManager] Local save completed!";
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorvel-save-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_lock_taken_during_play_keeps_the_save_in_memory_and_a_save_after_its_release_writes_it()
    {
        var file = Path.Combine(folder.FullName, "prefs.db");
        using var log = new LogCapture();
        using (var core = new CoreWorld(new PreferenceStore(file)))
        {
            var users = core.World.CreateObject("root").AddComponent<UserDataManager>();
            users.SetUserData("coins", 10);
            users.Save();
            Assert.Equal(1, log.Count(Done));

            // With pooling off, disposing the connection really closes it, so the lock ends with
            // this block.
            using (var holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString()))
            {
                holder.Open();
                using (var command = holder.CreateCommand())
                {
                    // The transaction is neither committed nor rolled back, so it blocks other
                    // connections until the holder is disposed.
                    command.CommandText = "BEGIN EXCLUSIVE;";
                    command.ExecuteNonQuery();
                }
                users.SetUserData("coins", 11);
                for (var i = 0; i < 3; i++) users.Save();
                Assert.True(core.Store.KeepsMemoryOnly);
                // Still 1 after three blocked saves; the single error below shows that repeated
                // failures are logged once.
                Assert.Equal(1, log.Count(Done));
                Assert.Single(log.Errors, line => line.Contains(file, StringComparison.Ordinal));
            }

            users.Save();
            Assert.False(core.Store.KeepsMemoryOnly);
            Assert.Equal(2, log.Count(Done));
        }
        using var reopened = new PreferenceStore(file);
        Assert.Equal("11", reopened.GetString("coins"));
    }
}
