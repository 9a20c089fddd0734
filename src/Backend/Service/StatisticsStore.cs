/*
 * Reads and writes the named whole-number statistics of an account, one row per name. Reads go
 * through StoredColumn, which clamps or replaces unusable stored values and reports them. Scripts
 * rely on PlayerLevel for prices and level checks, and the level-up script raises that statistic
 * through Set.
 */
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Service;

/// <summary>Statistics of an account (values are set, not added).</summary>
internal static class StatisticsStore
{
    /// <summary>
    /// Only labels the reports of bad columns; the SQL texts spell out the table name themselves.
    /// </summary>
    private const string Table = "statistics";

    public static List<StatisticValue> Read(RequestContext c, string account, IReadOnlyCollection<string>? names = null)
    {
        // Null names mean every statistic, while an empty collection matches none. Names are
        // compared by exact case.
        var wanted = names == null ? null : new HashSet<string>(names, StringComparer.Ordinal);
        var list = new List<StatisticValue>();
        foreach (var row in c.Query("SELECT name, value, version FROM statistics WHERE account_id = $id ORDER BY name", ("$id", account)))
        {
            if (StoredColumn.RequiredText(c, row, 0, Table, $"of account {account}") is not { } name) continue;
            if (wanted != null && !wanted.Contains(name)) continue;
            // The bounds passed to Integer make both casts lossless: a stored value of 3000000000
            // is read as 2147483647, and a negative version as 0.
            list.Add(new StatisticValue
            {
                StatisticName = name,
                Value = (int)StoredColumn.Integer(c, row, 1, Table, name, int.MinValue, int.MaxValue, 0),
                Version = (uint)StoredColumn.Integer(c, row, 2, Table, name, 0, uint.MaxValue, 0),
            });
        }
        return list;
    }

    /// <summary>
    /// Null means there is no row; a row whose value is not a number gives 0 instead, so callers
    /// can tell the two apart.
    /// </summary>
    public static int? Get(RequestContext c, string account, string name)
    {
        foreach (var row in c.Query("SELECT value FROM statistics WHERE account_id = $id AND name = $name", ("$id", account), ("$name", name)))
            return (int)StoredColumn.Integer(c, row, 0, Table, name, int.MinValue, int.MaxValue, 0);
        return null;
    }

    /// <summary>
    /// A new row starts at version 1, and each later call adds 1 even when the value stays the
    /// same.
    /// </summary>
    public static void Set(RequestContext c, string account, string name, int value) =>
        c.Execute("""
            INSERT INTO statistics (account_id, name, value, version) VALUES ($id, $name, $value, 1)
            ON CONFLICT (account_id, name) DO UPDATE SET value = excluded.value, version = statistics.version + 1
            """, ("$id", account), ("$name", name), ("$value", value));

    /// <summary>How many statistics the account holds.</summary>
    public static long Count(RequestContext c, string account) =>
        Convert.ToInt64(c.Scalar("SELECT COUNT(*) FROM statistics WHERE account_id = $id", ("$id", account)) ?? 0L);

    /// <summary>The player's level as the server knows it: the "PlayerLevel" statistic, at least 1.</summary>
    public static int PlayerLevel(RequestContext c, string account) => Math.Max(1, Get(c, account, "PlayerLevel") ?? 1);
}
