/*
 * Exercises PreferenceStore against real SQLite files: round trips, sealing, clearing, and what
 * happens when the file is corrupt, locked, read-only or cannot be opened. Most tests write
 * through one store, close it and open a second on the same path, so that the assertions see what
 * reached the disk and not what the first store remembers. Damage and locks are made from outside,
 * with raw file writes or a separate SQLite connection, and LogCapture shows whether the failure
 * was reported.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Quorvel.Platform.Storage;
using Quorvel.Platform.Tests.Engine;
using Quorvel.Tests.Shared;

namespace Quorvel.Platform.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each has its own folder and
    /// database.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorvel-prefs-");

    private string DbPath => Path.Combine(folder.FullName, "prefs.db");

    /// <summary>
    /// Runs after the test method has closed its stores, which matters on Windows, where an open
    /// file would make the delete fail.
    /// </summary>
    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Values_of_every_kind_come_back_after_a_reopen_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // Spanish writes a decimal comma, so 71.25 formatted by the current culture would become
        // 71,25 and might not be read back as the same number.
        CultureInfo.CurrentCulture = new CultureInfo("es-ES");
        try
        {
            using (var store = new PreferenceStore(DbPath))
            {
                // The quotes and the SQL inside the value would break a statement that was built
                // by joining strings.
                store.SetString("name", "Ñandú 'quoted'; DROP TABLE prefs; --");
                store.SetInt("coins", -42);
                store.SetFloat("weight", 71.25f);
                store.SetInt("gone", 1);
                store.DeleteKey("gone");
                store.Save();
            }
            using var reopened = new PreferenceStore(DbPath);
            Assert.Equal("Ñandú 'quoted'; DROP TABLE prefs; --", reopened.GetString("name"));
            Assert.Equal(-42, reopened.GetInt("coins"));
            Assert.Equal(71.25f, reopened.GetFloat("weight"));
            Assert.False(reopened.HasKey("gone"));
            Assert.Equal(7, reopened.GetInt("missing", 7));
        }
        finally
        {
            // Restored even when an assertion fails, so that the Spanish culture does not leak
            // into whatever runs next on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_sealed_store_keeps_what_it_saved_whatever_is_written_or_cleared_later()
    {
        using (var store = new PreferenceStore(DbPath))
        {
            store.SetString("old", "gone");
            store.Save();
            store.DeleteAll();
            store.SetString("LinkedAccount", "Player One");
            // No Save comes between the last two changes and Seal, yet the file must end up with
            // LinkedAccount and without the old key. Changes pending at this point therefore still
            // count, and only later ones are dropped.
            store.Seal();
            store.SetInt("SuspendTime", 5);
            store.DeleteKey("LinkedAccount");
            store.DeleteAll();
            store.Save();
            Assert.True(store.IsSealed);
            Assert.Equal(["LinkedAccount"], store.Keys);
        }
        using var reopened = new PreferenceStore(DbPath);
        Assert.Equal(["LinkedAccount"], reopened.Keys);
        Assert.Equal("Player One", reopened.GetString("LinkedAccount"));
        // The seal belongs to the store object and is not kept in the file.
        Assert.False(reopened.IsSealed);
    }

    [Fact]
    public void A_value_read_as_another_kind_gives_the_default()
    {
        using var store = new PreferenceStore();
        store.SetString("level", "3");
        // The text could be parsed as 3, but no conversion between kinds takes place.
        Assert.Equal(9, store.GetInt("level", 9));
        store.SetInt("level", 3);
        Assert.Equal("fallback", store.GetString("level", "fallback"));
    }

    [Fact]
    public void Delete_all_then_save_leaves_an_empty_file_that_takes_new_values()
    {
        using (var store = new PreferenceStore(DbPath))
        {
            store.SetInt("a", 1);
            store.SetString("b", "x");
            store.Save();
            // The clear and the new value go out in the same Save, so the clear must not take the
            // later key with it.
            store.DeleteAll();
            store.SetInt("after", 5);
            store.Save();
        }
        using var reopened = new PreferenceStore(DbPath);
        Assert.Equal(["after"], reopened.Keys.ToArray());
        Assert.Equal(5, reopened.GetInt("after"));
    }

    [Fact]
    public void Unsaved_changes_are_written_when_the_store_is_closed()
    {
        // There is no call to Save: the Dispose at the end of the using statement has to write the
        // value.
        using (var store = new PreferenceStore(DbPath)) store.SetInt("kept", 3);
        using var reopened = new PreferenceStore(DbPath);
        Assert.Equal(3, reopened.GetInt("kept"));
    }

    [Fact]
    public void A_corrupt_file_is_moved_aside_logged_and_replaced_by_a_working_empty_store()
    {
        using var log = new LogCapture();
        // SQLite recognises its files by a fixed header, which this text lacks.
        File.WriteAllText(DbPath, "this is not a database, just some bytes that are long enough to look like a header......");
        using (var store = new PreferenceStore(DbPath))
        {
            Assert.Empty(store.Keys);
            store.SetInt("fresh", 1);
            store.Save();
        }
        Assert.Single(folder.GetFiles("prefs.db.corrupt-*"));
        Assert.True(log.HasError(DbPath));
        using var reopened = new PreferenceStore(DbPath);
        Assert.Equal(1, reopened.GetInt("fresh"));
    }

    [Fact]
    public void A_file_with_a_sound_header_but_malformed_pages_is_moved_aside()
    {
        // 200 values of 100 characters need over 20,000 bytes, so the file extends well past the
        // second page that is overwritten below.
        using (var store = new PreferenceStore(DbPath))
            for (var i = 0; i < 200; i++) store.SetString("key" + i, new string('x', 100));
        using (var file = File.OpenWrite(DbPath))
        {
            file.Position = 4096; // the second page: the table's root, past the intact header page
            // OpenWrite does not truncate, so bytes 4096 to 8191 are replaced in place and the
            // rest of the file stays as it was.
            file.Write(Enumerable.Repeat((byte)0xA5, 4096).ToArray());
        }
        using var log = new LogCapture();
        using (var store = new PreferenceStore(DbPath)) Assert.Empty(store.Keys);
        Assert.Single(folder.GetFiles("prefs.db.corrupt-*"));
        Assert.True(log.HasError(DbPath));
    }

    [SkippableTheory]
    [InlineData("locked")]
    [InlineData("read-only")]
    public void A_file_that_is_locked_or_read_only_stays_untouched_and_the_run_keeps_its_preferences_in_memory(string fixture)
    {
        using (var store = new PreferenceStore(DbPath)) store.SetInt("coins", 12);
        var before = File.ReadAllBytes(DbPath);
        using var log = new LogCapture();
        // The usings unwind in reverse: the store closes first, while the file is still unusable,
        // so its closing save cannot reach the disk either. Only then is the fixture released,
        // which lets the file be read and compared below.
        using (Unusable(fixture))
        using (var store = new PreferenceStore(DbPath))
        {
            store.SetInt("level", 4);
            store.Save();
            Assert.Equal(4, store.GetInt("level"));
        }
        Assert.Empty(folder.GetFiles("prefs.db.corrupt-*"));
        Assert.Equal(before, File.ReadAllBytes(DbPath));
        Assert.True(log.HasError(DbPath));
        using var reopened = new PreferenceStore(DbPath);
        // The earlier value is still there, since the run with the unusable file never replaced
        // it.
        Assert.Equal(12, reopened.GetInt("coins"));
    }

    [Theory]
    [InlineData("BEGIN EXCLUSIVE;")] // an exclusive transaction left open
    [InlineData("BEGIN IMMEDIATE; INSERT INTO prefs VALUES ('other', 0, 'x');")] // a write left uncommitted
    public void A_lock_taken_during_play_keeps_saves_in_memory_without_waiting_until_it_is_released(string lockSql)
    {
        using var log = new LogCapture();
        using var store = new PreferenceStore(DbPath);
        store.SetInt("coins", 12);
        // This save must succeed before the lock is taken, as the second case inserts into the
        // prefs table and needs it to exist.
        Assert.True(store.Save());
        // Without pooling, Dispose really closes the connection and frees the lock. A pooled one
        // could keep the file handle open.
        var holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString());
        holder.Open();
        using (var command = holder.CreateCommand())
        {
            command.CommandText = lockSql;
            command.ExecuteNonQuery();
        }

        store.SetInt("coins", 13);
        Assert.False(store.Save());
        Assert.True(store.KeepsMemoryOnly);
        // A lock must not be reported as a full disk.
        Assert.False(store.SaveFoundDiskFull);
        store.SetInt("level", 2);
        Assert.False(store.Save());
        Assert.Equal(13, store.GetInt("coins"));
        // Two saves have failed by now, but only one error may be logged.
        Assert.Single(log.Errors(DbPath));

        holder.Dispose();
        // Closing the other connection rolled back its open transaction, so this save can write
        // both changes made meanwhile, coins 13 and level 2.
        Assert.True(store.Save());
        Assert.False(store.KeepsMemoryOnly);
        using var reopened = new PreferenceStore(DbPath);
        Assert.Equal(13, reopened.GetInt("coins"));
        Assert.Equal(2, reopened.GetInt("level"));
    }

    private IDisposable Unusable(string fixture)
    {
        // The exception makes a SkippableTheory report the case as skipped instead of failed.
        if (fixture == "read-only") return ReadOnlyPath.TryMake(DbPath) ?? throw new SkipException("no way to make a file read-only here");
        // Another program holding the file: an exclusive lock kept until its connection closes.
        var holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString());
        holder.Open();
        using var command = holder.CreateCommand();
        // In exclusive locking mode SQLite keeps its lock after a transaction ends. The empty
        // transaction takes the lock, and COMMIT leaves it held until the caller disposes the
        // returned connection.
        command.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; COMMIT;";
        command.ExecuteNonQuery();
        return holder;
    }

    [Fact]
    public void A_store_path_that_cannot_be_opened_or_moved_aside_gives_a_working_store_in_memory()
    {
        using var log = new LogCapture();
        Directory.CreateDirectory(DbPath); // something in the way that no move aside can fix
        using var store = new PreferenceStore(DbPath);
        store.SetInt("level", 4);
        // There is no usable file to write to, yet this must not throw or lose the value.
        store.Save();
        Assert.Equal(4, store.GetInt("level"));
        Assert.True(log.HasError(DbPath));
    }
}
