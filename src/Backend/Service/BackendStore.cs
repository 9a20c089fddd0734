using Microsoft.Data.Sqlite;

namespace Quorvel.Backend.Service;

/// <summary>Opens "backend.db": checked for corruption, WAL journal, full sync on commit, schema created or migrated step by step.</summary>
internal static class BackendStore
{
    // Each entry moves the schema from version i to i + 1; append, never edit a shipped step.
    private static readonly string[] Migrations =
    {
        """
        CREATE TABLE accounts (
            id TEXT PRIMARY KEY,
            custom_id TEXT UNIQUE,
            created TEXT NOT NULL,
            last_login TEXT,
            banned INTEGER NOT NULL DEFAULT 0,
            data_version INTEGER NOT NULL DEFAULT 0,
            read_only_version INTEGER NOT NULL DEFAULT 0,
            challenge_epoch INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE user_data (
            account_id TEXT NOT NULL REFERENCES accounts(id),
            read_only INTEGER NOT NULL,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            last_updated TEXT NOT NULL,
            PRIMARY KEY (account_id, read_only, key)
        );
        CREATE TABLE statistics (
            account_id TEXT NOT NULL REFERENCES accounts(id),
            name TEXT NOT NULL,
            value INTEGER NOT NULL,
            version INTEGER NOT NULL,
            PRIMARY KEY (account_id, name)
        );
        CREATE TABLE currencies (
            account_id TEXT NOT NULL REFERENCES accounts(id),
            code TEXT NOT NULL,
            balance INTEGER NOT NULL CHECK (balance >= 0),
            PRIMARY KEY (account_id, code)
        );
        CREATE TABLE items (
            instance_id TEXT PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts(id),
            item_id TEXT NOT NULL,
            item_class TEXT NOT NULL,
            catalog_version TEXT NOT NULL,
            display_name TEXT NOT NULL,
            remaining_uses INTEGER,
            purchase_date TEXT NOT NULL,
            unit_price INTEGER NOT NULL,
            unit_currency TEXT
        );
        CREATE INDEX items_by_account ON items (account_id, item_id);
        CREATE TABLE orders (
            order_id TEXT PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts(id),
            catalog_version TEXT NOT NULL,
            status INTEGER NOT NULL,
            lines TEXT NOT NULL,
            currency TEXT NOT NULL,
            total INTEGER NOT NULL,
            created TEXT NOT NULL
        );
        CREATE TABLE links (
            platform INTEGER NOT NULL,
            game_services_id TEXT NOT NULL,
            account_id TEXT NOT NULL REFERENCES accounts(id),
            PRIMARY KEY (platform, game_services_id)
        );
        CREATE UNIQUE INDEX links_by_account ON links (account_id, platform);
        CREATE TABLE granted_levels (
            account_id TEXT NOT NULL REFERENCES accounts(id),
            level INTEGER NOT NULL,
            PRIMARY KEY (account_id, level)
        );
        CREATE TABLE challenge_claims (
            account_id TEXT NOT NULL REFERENCES accounts(id),
            challenge_id TEXT NOT NULL,
            paid_epoch INTEGER NOT NULL,
            PRIMARY KEY (account_id, challenge_id)
        );
        """,
    };

    // SQLite's longest file name (SQLITE_MAX_PATHNAME in its default build).
    private const int MaxPathLength = 512;

    /// <summary>The schema version this build writes.</summary>
    public static int SchemaVersion => Migrations.Length;

    /// <summary>
    /// Opens, checks and migrates the file. A corrupt file (unreadable, or failing SQLite's quick integrity check) is
    /// moved aside (logged through <paramref name="logError"/>) and a fresh one started; a file that cannot be used for
    /// any other reason is left as it is and refused with a <see cref="BackendStoreException"/> naming it and the reason.
    /// </summary>
    public static SqliteConnection Open(string path, Action<string>? logError)
    {
        try { return OpenAndMigrate(path, logError); }
        catch (SqliteException e) when (IsCorruption(e))
        {
            var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
            try
            {
                SqliteConnection.ClearAllPools();
                File.Move(path, aside);
                foreach (var suffix in new[] { "-wal", "-shm" })
                    if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
            }
            catch (Exception move) when (move is IOException or UnauthorizedAccessException)
            {
                throw new BackendStoreException($"'{path}' is corrupt ({e.Message}) and cannot be moved aside: {move.Message}", move);
            }
            logError?.Invoke($"[BackendService] '{path}' is corrupt ({e.Message}); moved to '{aside}', starting a new database");
            try { return OpenAndMigrate(path, logError); }
            catch (SqliteException again) { throw Unusable(path, again); }
        }
        catch (SqliteException e) { throw Unusable(path, e); }
    }

    /// <summary>SQLITE_CORRUPT and SQLITE_NOTADB: the file's content is broken, not merely out of reach.</summary>
    public static bool IsCorruption(SqliteException e) => e.SqliteErrorCode is 11 or 26;

    private static BackendStoreException Unusable(string path, SqliteException e) => new($"'{path}' cannot be used: {Reason(path, e)}", e);

    // SQLite says only that it cannot open the file; the usual causes can be named.
    private static string Reason(string path, SqliteException e)
    {
        foreach (var file in new[] { path, path + "-wal", path + "-shm" })
            if (Directory.Exists(file)) return $"a folder is in the way at '{file}'";
        if (e.SqliteErrorCode is 10 or 13 && DiskIsFull(path)) return $"{e.Message} The disk holding '{Path.GetDirectoryName(Path.GetFullPath(path))}' is full.";
        if (e.SqliteErrorCode != 14) return e.Message;
        if (path.Length >= MaxPathLength) return $"{e.Message} The path is longer than the {MaxPathLength} characters SQLite takes.";
        return $"{e.Message} The file or its folder may be read-only.";
    }

    // SQLite reports a disk with no room for its log as an I/O error; the free space tells the two apart.
    private static bool DiskIsFull(string path)
    {
        try { return new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(path))!).AvailableFreeSpace < 64 * 1024; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { return false; }
    }

    private static SqliteConnection OpenAndMigrate(string path, Action<string>? logError)
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString());
        try
        {
            db.Open();
            Execute(db, "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON;");
            // A sound header over malformed pages opens fine and fails every request later, so the pages are checked now.
            // A row that breaks a constraint (a NULL, a CHECK, written by another program) is a fault of that row alone:
            // reported, and read clamped or skipped by the request that meets it; the file is kept.
            var found = QuickCheck(db);
            var broken = found.Where(line => !IsRowFault(line)).ToList();
            if (broken.Count > 0) throw new SqliteException($"quick_check: {string.Join("; ", broken)}", 11);
            foreach (var line in found)
                logError?.Invoke($"[BackendService] '{path}' quick_check: {line}; the file is kept and the row is read clamped or skipped");
            // SQLite falls back to reading a file it may not write, and every request would then fail.
            if (SQLitePCL.raw.sqlite3_db_readonly(db.Handle, "main") == 1) throw new SqliteException("the file is read-only", 8);
            var version = Convert.ToInt32(Scalar(db, "PRAGMA user_version;"));
            if (version > SchemaVersion)
                throw new BackendStoreException($"'{path}' has schema version {version}, newer than this build's {SchemaVersion}; it is left untouched.");
            for (var step = version; step < SchemaVersion; step++)
            {
                using var tx = db.BeginTransaction();
                Execute(db, Migrations[step], tx);
                Execute(db, $"PRAGMA user_version={step + 1};", tx);
                tx.Commit();
            }
            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    // quick_check's own words, up to a screenful; none when the file is sound.
    private static List<string> QuickCheck(SqliteConnection db)
    {
        using var command = db.CreateCommand();
        command.CommandText = "PRAGMA quick_check(20);";
        using var reader = command.ExecuteReader();
        var lines = new List<string>();
        while (reader.Read())
            if (reader.GetString(0) is var line and not "ok") lines.Add(line);
        return lines;
    }

    private static bool IsRowFault(string line) =>
        line.StartsWith("CHECK constraint failed in ", StringComparison.Ordinal) || line.StartsWith("NULL value in ", StringComparison.Ordinal);

    private static void Execute(SqliteConnection db, string sql, SqliteTransaction? tx = null)
    {
        using var command = db.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
