using Quorvel.Backend.Client;

namespace Quorvel.Backend.Service;

/// <summary>Virtual-currency balances; a balance never goes below 0 (the table refuses it too).</summary>
internal static class Wallet
{
    /// <summary>The coins' currency code.</summary>
    public const string Coins = "CO";

    public static Dictionary<string, int> Balances(RequestContext c, string account)
    {
        var balances = new Dictionary<string, int>(StringComparer.Ordinal) { [Coins] = 0 };
        foreach (var row in c.Query("SELECT code, balance FROM currencies WHERE account_id = $id ORDER BY code", ("$id", account)))
            balances[row.GetString(0)] = (int)row.GetInt64(1);
        return balances;
    }

    public static long Balance(RequestContext c, string account, string code) =>
        c.Scalar("SELECT balance FROM currencies WHERE account_id = $id AND code = $code", ("$id", account), ("$code", code)) as long? ?? 0;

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
        var credited = Math.Min(amount, int.MaxValue - balance);
        Set(c, account, code, balance + credited);
        return credited;
    }

    private static void Set(RequestContext c, string account, string code, long balance) =>
        c.Execute("""
            INSERT INTO currencies (account_id, code, balance) VALUES ($id, $code, $balance)
            ON CONFLICT (account_id, code) DO UPDATE SET balance = excluded.balance
            """, ("$id", account), ("$code", code), ("$balance", balance));
}
