using System.Globalization;
using Microsoft.Data.Sqlite;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Storage;

/// <summary>
/// Key-value preferences (text, 32-bit integer, float) in one key space, kept in memory and written to SQLite
/// ("prefs.db") on <see cref="Save"/>, so a crash mid-save loses nothing older than the last save.
/// A corrupt file is moved aside and the store starts empty; any other file it cannot use stays untouched.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private enum Kind { Text = 0, Integer = 1, Float = 2 }

    private const int LockWaitSeconds = 5;

    private readonly Dictionary<string, (Kind Kind, string Value)> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);
    private readonly string? path;
    private bool cleared;
    private SqliteConnection? connection;

    /// <summary>An in-memory store (tests, or when no data folder is usable).</summary>
    public PreferenceStore() { }

    /// <summary>
    /// Opens (or creates) the store file. A corrupt file is moved aside and the store starts empty; a file that is
    /// locked, read-only or otherwise unusable is left as it is and this run keeps its preferences in memory only.
    /// </summary>
    public PreferenceStore(string filePath)
    {
        path = filePath;
        try { Open(); }
        catch (SqliteException e) when (IsCorruption(e))
        {
            Log.Error("[PreferenceStore] '{0}' is corrupt ({1}); moving it aside and starting empty", filePath, e.Message);
            values.Clear();
            try
            {
                MoveAside();
                Open();
            }
            catch (Exception again) when (again is SqliteException or IOException or UnauthorizedAccessException)
            {
                NotKept(again.Message);
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Locked by another program, read-only, a folder in the way: the file may hold good data, so it stays.
            NotKept(e.Message);
        }
    }

    /// <summary>True when the key holds a value of any kind.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Every key (in no order the caller may rely on).</summary>
    public IEnumerable<string> Keys => values.Keys;

    /// <summary>Stores a text.</summary>
    public void SetString(string key, string value) => Set(key, Kind.Text, value ?? string.Empty);

    /// <summary>Stores a 32-bit integer.</summary>
    public void SetInt(string key, int value) => Set(key, Kind.Integer, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Stores a float.</summary>
    public void SetFloat(string key, float value) => Set(key, Kind.Float, value.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>The text at a key; the default when missing or not a text.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) ? (v.Kind == Kind.Text ? v.Value : defaultValue) : defaultValue;

    /// <summary>The integer at a key; the default when missing or not an integer.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Integer && int.TryParse(v.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    /// <summary>The float at a key; the default when missing or not a float.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Float && float.TryParse(v.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    /// <summary>Removes a key.</summary>
    public void DeleteKey(string key)
    {
        if (IsSealed) return;
        if (values.Remove(key)) changed.Add(key);
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (IsSealed) return;
        values.Clear();
        changed.Clear();
        cleared = true;
    }

    /// <summary>True once <see cref="Seal"/> has run: the store then takes no changes for the rest of the run.</summary>
    public bool IsSealed { get; private set; }

    /// <summary>
    /// Saves what the store holds, then ignores every later change and save, so what it holds is what the next run
    /// finds (the game seals it when it must start afresh, after the player switched accounts).
    /// </summary>
    public void Seal()
    {
        Save(LockWaitSeconds * 1000);
        IsSealed = true;
    }

    /// <summary>True while the store keeps its file; false when this run keeps preferences in memory only.</summary>
    public bool IsKeptOnDisk => connection is not null;

    /// <summary>
    /// True while this run's changes are in memory only: the file could not be opened, or the last save met another
    /// program's lock or a write error. Each later save tries the file again.
    /// </summary>
    public bool KeepsMemoryOnly => connection is null || SaveFault is not null;

    /// <summary>Why the last save left changes in memory (SQLite's words), or null after one that wrote them all.</summary>
    public string? SaveFault { get; private set; }

    /// <summary>True when the last save failed because the disk is full.</summary>
    public bool SaveFoundDiskFull { get; private set; }

    /// <summary>
    /// Writes the changes since the last save in one transaction. False when they are not on disk: the write failed
    /// (<see cref="SaveFault"/> says why; the changes stay in memory for the next save) or the store has no file.
    /// The save never waits for another program's lock: a locked file keeps the changes in memory at once.
    /// </summary>
    public bool Save() => Save(waitMilliseconds: 0);

    private bool Save(int waitMilliseconds)
    {
        if (IsSealed) return true;
        if (connection is null) return false;
        if (!cleared && changed.Count == 0 && SaveFault is null) return true;
        var handle = connection.Handle!;
        try
        {
            // BEGIN IMMEDIATE takes the write lock now, through SQLite's own busy wait (none in play) rather than the
            // library's retry loop of seconds, so a lock held elsewhere costs a frame nothing.
            SQLitePCL.raw.sqlite3_busy_timeout(handle, waitMilliseconds);
            Exec("BEGIN IMMEDIATE");
            try
            {
                WriteChanges();
                Exec("COMMIT");
            }
            catch
            {
                SQLitePCL.raw.sqlite3_exec(handle, "ROLLBACK");
                throw;
            }
            changed.Clear();
            cleared = false;
            if (SaveFault is not null) Log.Info("[PreferenceStore] '{0}' saved again; the changes kept in memory are in the file", path!);
            SaveFault = null;
            SaveFoundDiskFull = false;
            return true;
        }
        catch (SqliteException e)
        {
            var first = SaveFault is null;
            SaveFault = e.Message;
            SaveFoundDiskFull = e.SqliteErrorCode == 13; // SQLITE_FULL
            // One line per run of failures, not one per save.
            if (!first) return false;
            if (e.SqliteErrorCode is 5 or 6)
                Log.Error("[PreferenceStore] '{0}' is locked by another program ({1}); this run's changes stay in memory and each save tries again without waiting", path!, e.Message);
            else
                Log.Error("[PreferenceStore] Saving '{0}' failed ({1}); the changes stay in memory and the next save tries again", path!, e.Message);
            return false;
        }
        finally
        {
            SQLitePCL.raw.sqlite3_busy_timeout(handle, LockWaitSeconds * 1000);
        }
    }

    private void Exec(string sql)
    {
        var rc = SQLitePCL.raw.sqlite3_exec(connection!.Handle!, sql);
        if (rc != SQLitePCL.raw.SQLITE_OK) throw new SqliteException(SQLitePCL.raw.sqlite3_errmsg(connection.Handle!).utf8_to_string(), rc);
    }

    private void WriteChanges()
    {
        if (cleared)
        {
            using var wipe = connection!.CreateCommand();
            wipe.CommandText = "DELETE FROM prefs";
            wipe.ExecuteNonQuery();
        }
        using var upsert = connection!.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs(key, kind, value) VALUES ($k, $t, $v) ON CONFLICT(key) DO UPDATE SET kind = $t, value = $v";
        var pk = upsert.Parameters.Add("$k", SqliteType.Text);
        var pt = upsert.Parameters.Add("$t", SqliteType.Integer);
        var pv = upsert.Parameters.Add("$v", SqliteType.Text);
        using var delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM prefs WHERE key = $k";
        var dk = delete.Parameters.Add("$k", SqliteType.Text);
        foreach (var key in changed)
        {
            if (values.TryGetValue(key, out var v))
            {
                pk.Value = key; pt.Value = (int)v.Kind; pv.Value = v.Value;
                upsert.ExecuteNonQuery();
            }
            else
            {
                dk.Value = key;
                delete.ExecuteNonQuery();
            }
        }
    }

    /// <summary>Saves and closes the file.</summary>
    public void Dispose()
    {
        // The last save may wait for another program's lock: no frame is left to freeze.
        if (!IsSealed && connection is not null) Save(LockWaitSeconds * 1000);
        connection?.Dispose();
        connection = null;
    }

    // SQLITE_CORRUPT and SQLITE_NOTADB: the file's content is broken, not merely out of reach.
    private static bool IsCorruption(SqliteException e) => e.SqliteErrorCode is 11 or 26;

    private void NotKept(string reason)
    {
        Log.Error("[PreferenceStore] '{0}' cannot be used ({1}); it is left untouched and preferences are not kept after this run", path!, reason);
        values.Clear();
    }

    private void Set(string key, Kind kind, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (IsSealed) return;
        values[key] = (kind, value);
        changed.Add(key);
    }

    private void Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path!))!);
        // Another program's lock is waited for a few seconds, not SQLite's default half minute behind a frozen start.
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = LockWaitSeconds }.ToString());
        try
        {
            connection.Open();
            using (var setup = connection.CreateCommand())
            {
                setup.CommandText = "PRAGMA journal_mode=WAL; CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL);";
                setup.ExecuteNonQuery();
            }
            using var read = connection.CreateCommand();
            read.CommandText = "SELECT rowid, key, kind, value FROM prefs";
            using var reader = read.ExecuteReader();
            while (reader.Read()) ReadRow(reader);
        }
        catch
        {
            connection.Dispose();
            connection = null;
            throw;
        }
    }

    // A row another program left unreadable (a NULL, an unknown kind) is skipped, so the rest still load; it stays in
    // the file until the game writes that key again.
    private void ReadRow(SqliteDataReader row)
    {
        var key = row.IsDBNull(1) ? null : row.GetValue(1) as string;
        var reason = key is null ? "its key is not a text"
            : row.IsDBNull(2) || row.GetValue(2) is not long kind ? "its kind is not a number"
            : kind is not ((long)Kind.Text or (long)Kind.Integer or (long)Kind.Float) ? $"its kind {kind} is unknown"
            : row.IsDBNull(3) ? "its value is NULL"
            : null;
        if (reason is null)
        {
            values[key!] = ((Kind)row.GetInt64(2), row.GetString(3));
            return;
        }
        Log.Error("[PreferenceStore] '{0}' row {1} (key {2}) skipped: {3}", path!, row.GetInt64(0), key ?? "none", reason);
    }

    private void MoveAside()
    {
        SqliteConnection.ClearAllPools();
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            var file = path + suffix;
            if (File.Exists(file)) File.Move(file, $"{path}.corrupt-{stamp}{suffix}", overwrite: true);
        }
    }
}
