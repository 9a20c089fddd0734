/*
 * Reads and writes the accounts table for the request handlers, and gathers an account's public
 * info with its linked identities. Lookups go through Read, which turns a row into an immutable
 * Account snapshot; later updates do not show in a snapshot already held. The data versions stay
 * out of the snapshot and are queried afresh on each call.
 */
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Service;

/// <summary>Accounts: creation, lookup, login moments and the two data versions.</summary>
internal static class AccountStore
{
    private const string Table = "accounts";
    /// <summary>
    /// Read takes these by position, so a change of order here must be matched there.
    /// </summary>
    private const string Columns = "id, custom_id, created, last_login, banned";

    public sealed record Account(string Id, string? CustomId, DateTime Created, DateTime? LastLogin, bool Banned);

    /// <summary>
    /// SQLite compares this column byte by byte, so "Ab" and "ab" are different accounts.
    /// </summary>
    public static Account? FindByCustomId(RequestContext c, string customId) =>
        Read(c, $"SELECT {Columns} FROM accounts WHERE custom_id = $custom", ("$custom", customId));

    public static Account? Find(RequestContext c, string id) =>
        Read(c, $"SELECT {Columns} FROM accounts WHERE id = $id", ("$id", id));

    public static Account Create(RequestContext c, string? customId)
    {
        var id = Ids.New();
        // custom_id is UNIQUE, so a second account with the same id fails here, while several null
        // ids may coexist.
        c.Execute("INSERT INTO accounts (id, custom_id, created) VALUES ($id, $custom, $now)", ("$id", id), ("$custom", customId), ("$now", c.NowText));
        return new Account(id, customId, c.Now, null, false);
    }

    public static void RecordLogin(RequestContext c, string id) =>
        c.Execute("UPDATE accounts SET last_login = $now WHERE id = $id", ("$now", c.NowText), ("$id", id));

    public static uint DataVersion(RequestContext c, string id, bool readOnly)
    {
        foreach (var row in c.Query(readOnly ? "SELECT read_only_version FROM accounts WHERE id = $id" : "SELECT data_version FROM accounts WHERE id = $id", ("$id", id)))
            return (uint)StoredColumn.Integer(c, row, 0, Table, id, 0, uint.MaxValue, 0);
        // No such account.
        return 0;
    }

    /// <summary>Raises a data version by one (versions only ever increase) and returns the new one.</summary>
    public static uint BumpDataVersion(RequestContext c, string id, bool readOnly)
    {
        // Raised inside SQL and then read back on the same connection: 4 becomes 5 and 5 is
        // returned. An unknown id updates nothing and gives 0.
        c.Execute(readOnly ? "UPDATE accounts SET read_only_version = read_only_version + 1 WHERE id = $id"
                           : "UPDATE accounts SET data_version = data_version + 1 WHERE id = $id", ("$id", id));
        return DataVersion(c, id, readOnly);
    }

    public static UserAccountInfo Info(RequestContext c, Account account)
    {
        var info = new UserAccountInfo { BackendId = account.Id, Created = account.Created, CustomId = account.CustomId };
        // A unique index on account and platform allows at most one row per platform, so no
        // identity overwrites another of its platform.
        foreach (var row in c.Query("SELECT platform, game_services_id FROM links WHERE account_id = $id", ("$id", account.Id)))
        {
            var name = $"of account {account.Id}";
            // A row without a usable identity is skipped, and the other links still count.
            if (StoredColumn.RequiredText(c, row, 1, "links", name) is not { } identity) continue;
            if (StoredColumn.Integer(c, row, 0, "links", name, int.MinValue, int.MaxValue, -1) == (int)GameServicesPlatform.AltGameServices) info.AltGameServicesId = identity;
            else info.GameServicesId = identity;
        }
        return info;
    }

    private static Account? Read(RequestContext c, string sql, (string, object?) parameter)
    {
        // Both callers filter on a unique column, so the first row is the only one. Any non-zero
        // banned value counts as banned.
        foreach (var row in c.Query(sql, parameter))
        {
            var id = row.GetString(0);
            return new Account(id, row.IsDBNull(1) ? null : row.GetString(1), StoredColumn.Moment(c, row, 2, Table, id),
                StoredColumn.OptionalMoment(c, row, 3, Table, id), StoredColumn.Integer(c, row, 4, Table, id, long.MinValue, long.MaxValue, 0) != 0);
        }
        return null;
    }
}
