using Microsoft.Data.Sqlite;
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Service;

/// <summary>
/// Virtual-currency balances, from 0 (the table refuses less too) to <see cref="MaxBalance"/>: a balance is a 32-bit
/// number for the client, so a credit stops there and a stored balance beyond it (or below 0) is read as the nearest end.
/// </summary>
internal static class Wallet
{
    /// <summary>The coins' currency code.</summary>
    public const string Coins = "CO";

    /// <summary>The largest balance an account holds.</summary>
    public const long MaxBalance = int.MaxValue;

    private const string Table = "currencies";

    public static Dictionary<string, int> Balances(RequestContext c, string account)
    {
        var balances = new Dictionary<string, int>(StringComparer.Ordinal) { [Coins] = 0 };
        foreach (var row in c.Query("SELECT code, balance FROM currencies WHERE account_id = $id ORDER BY code", ("$id", account)))
            if (StoredColumn.RequiredText(c, row, 0, Table, $"of account {account}") is { } code) balances[code] = (int)Read(c, row, account);
        return balances;
    }

    public static long Balance(RequestContext c, string account, string code)
    {
        foreach (var row in c.Query("SELECT code, balance FROM currencies WHERE account_id = $id AND code = $code", ("$id", account), ("$code", code)))
            return Read(c, row, account);
        return 0;
    }

    /// <summary>Takes an amount; refuses with 1059 (nothing changed) when the balance is short.</summary>
    public static void Charge(RequestContext c, string account, string code, long amount)
    {
        if (amount < 0) throw new BackendFault(BackendErrorCode.InvalidParams, "A charge cannot be negative.");
        if (amount == 0) return;
        Set(c, account, code, RequireFunds(c, account, code, amount) - amount);
    }

    /// <summary>The balance, when it covers the amount; refuses with 1059 otherwise.</summary>
    public static long RequireFunds(RequestContext c, string account, string code, long amount)
    {
        var balance = Balance(c, account, code);
        if (balance < amount)
            throw new BackendFault(BackendErrorCode.InsufficientFunds, $"Insufficient funds: {amount} {code} needed, {balance} {code} held.");
        return balance;
    }

    /// <summary>
    /// Adds an amount and returns what was added: a balance is a 32-bit number for the client, so it stops at its largest
    /// value, and a reward must not report coins that never arrived.
    /// </summary>
    public static long Credit(RequestContext c, string account, string code, long amount)
    {
        if (amount < 0) throw new BackendFault(BackendErrorCode.InvalidParams, "A credit cannot be negative.");
        if (amount == 0) return 0;
        var balance = Balance(c, account, code);
        var credited = Math.Clamp(MaxBalance - balance, 0, amount);
        Set(c, account, code, balance + credited);
        return credited;
    }

    private static long Read(RequestContext c, SqliteDataReader row, string account) =>
        StoredColumn.Integer(c, row, 1, Table, $"{account}/{row.GetValue(0)}", 0, MaxBalance, 0);

    private static void Set(RequestContext c, string account, string code, long balance) =>
        c.Execute("""
            INSERT INTO currencies (account_id, code, balance) VALUES ($id, $code, $balance)
            ON CONFLICT (account_id, code) DO UPDATE SET balance = excluded.balance
            """, ("$id", account), ("$code", code), ("$balance", balance));
}
