/*
 * Keeps each account's key-value records in one table, where the read_only flag splits them into
 * two independent sets, so the same key can exist once in each. Reads skip a row whose key or
 * value comes back null instead of failing the whole request. Write changes rows only and leaves
 * the data version alone, so UserDataOperations writes its keys, measures the result with Size and
 * then bumps the version once, while WriteReadOnly does both steps for the read-only set.
 */
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Service;

/// <summary>User data and read-only user data records of an account.</summary>
internal static class UserDataStore
{
    private const string Table = "user_data";

    public static Dictionary<string, UserDataRecord> Read(RequestContext c, string account, bool readOnly, IReadOnlyCollection<string>? keys = null)
    {
        var records = new Dictionary<string, UserDataRecord>(StringComparer.Ordinal);
        // Null keys means no filter, while an empty collection matches nothing and gives an empty
        // result.
        var wanted = keys == null ? null : new HashSet<string>(keys, StringComparer.Ordinal);
        foreach (var row in c.Query("SELECT key, value, last_updated FROM user_data WHERE account_id = $id AND read_only = $ro ORDER BY key",
                     ("$id", account), ("$ro", readOnly ? 1 : 0)))
        {
            if (StoredColumn.RequiredText(c, row, 0, Table, $"of account {account}") is not { } key) continue;
            // Filtering comes before the value is read, so a bad value under a key nobody asked
            // for is not examined.
            if (wanted != null && !wanted.Contains(key)) continue;
            if (StoredColumn.RequiredText(c, row, 1, Table, key) is not { } value) continue;
            records[key] = new UserDataRecord { Value = value, LastUpdated = StoredColumn.Moment(c, row, 2, Table, key) };
        }
        return records;
    }

    public static string? Get(RequestContext c, string account, bool readOnly, string key)
    {
        // The three columns are the upsert's conflict target, so at most one row matches and the
        // loop returns on it.
        foreach (var row in c.Query("SELECT value FROM user_data WHERE account_id = $id AND read_only = $ro AND key = $key",
                     ("$id", account), ("$ro", readOnly ? 1 : 0), ("$key", key)))
            return StoredColumn.RequiredText(c, row, 0, Table, key);
        return null;
    }

    /// <summary>How many keys an account's user data (or read-only data) holds, and their keys' and values' UTF-8 bytes.</summary>
    public static (long Keys, long Bytes) Size(RequestContext c, string account, bool readOnly)
    {
        // The casts make length count bytes instead of characters: a key "é" adds 2, not 1. SUM
        // over no rows is NULL, which COALESCE turns into 0.
        foreach (var row in c.Query("""
                     SELECT COUNT(*), COALESCE(SUM(length(CAST(key AS BLOB)) + length(CAST(value AS BLOB))), 0)
                     FROM user_data WHERE account_id = $id AND read_only = $ro
                     """, ("$id", account), ("$ro", readOnly ? 1 : 0)))
            return (row.GetInt64(0), row.GetInt64(1));
        return (0, 0);
    }

    /// <summary>Writes (or with a null value removes) one key; the caller bumps the version once per request.</summary>
    public static void Write(RequestContext c, string account, bool readOnly, string key, string? value)
    {
        if (value == null)
        {
            c.Execute("DELETE FROM user_data WHERE account_id = $id AND read_only = $ro AND key = $key", ("$id", account), ("$ro", readOnly ? 1 : 0), ("$key", key));
            return;
        }
        // Writing an existing key replaces its value and moves last_updated forward, even when the
        // value is the same.
        c.Execute("""
            INSERT INTO user_data (account_id, read_only, key, value, last_updated) VALUES ($id, $ro, $key, $value, $now)
            ON CONFLICT (account_id, read_only, key) DO UPDATE SET value = excluded.value, last_updated = excluded.last_updated
            """, ("$id", account), ("$ro", readOnly ? 1 : 0), ("$key", key), ("$value", value), ("$now", c.NowText));
    }

    /// <summary>Writes read-only keys (server scripts only) and bumps the read-only version once.</summary>
    public static uint WriteReadOnly(RequestContext c, string account, params (string Key, string? Value)[] entries)
    {
        // A null value removes its key, and a key given twice ends with its last entry. The
        // version rises even when no entries are given.
        foreach (var (key, value) in entries) Write(c, account, true, key, value);
        return AccountStore.BumpDataVersion(c, account, true);
    }
}
