using System.Globalization;
using Microsoft.Data.Sqlite;
using Quorvel.Backend.Client;
using Quorvel.Backend.Data;

namespace Quorvel.Backend.Service;

/// <summary>One request's view of the service: its transaction, the seed data, the moment it runs at and the caller's account.</summary>
internal sealed class RequestContext
{
    private readonly SqliteConnection db;
    private readonly SqliteTransaction tx;

    public RequestContext(SqliteConnection db, SqliteTransaction tx, SeedData seed, DateTime now, SessionTable sessions, SignInTokens tokens, Action<string>? log, StoredFaults faults)
    {
        this.db = db;
        this.tx = tx;
        Seed = seed;
        Now = now;
        Sessions = sessions;
        Tokens = tokens;
        Log = log;
        Faults = faults;
    }

    public SeedData Seed { get; }

    /// <summary>The request's moment (UTC); every write of one request carries the same.</summary>
    public DateTime Now { get; }

    public SessionTable Sessions { get; }

    public SignInTokens Tokens { get; }

    public Action<string>? Log { get; }

    /// <summary>Where a stored value the service cannot use is reported.</summary>
    public StoredFaults Faults { get; }

    /// <summary>The logged-in caller's account (set for requests that need a session).</summary>
    public string? AccountId { get; set; }

    /// <summary>The caller's account; a request without a session is refused.</summary>
    public string Account => AccountId ?? throw new BackendFault(BackendErrorCode.NotAuthenticated, "Log in first.");

    /// <summary>Set to roll the transaction back while still answering (a failed script).</summary>
    public bool Discard { get; set; }

    /// <summary>The request's moment as stored text.</summary>
    public string NowText => FormatTime(Now);

    public static string FormatTime(DateTime utc) => utc.ToString("O", CultureInfo.InvariantCulture);

    public static DateTime ParseTime(string text) =>
        DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    /// <summary>Reads a stored moment, false when the text is not one.</summary>
    public static bool TryParseTime(string text, out DateTime utc) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out utc);

    /// <summary>Runs a statement with bound parameters; returns the rows changed.</summary>
    public int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row, or null.</summary>
    public object? Scalar(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        var value = command.ExecuteScalar();
        return value is DBNull ? null : value;
    }

    /// <summary>Reads rows with bound parameters.</summary>
    public IEnumerable<SqliteDataReader> Query(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        using var reader = command.ExecuteReader();
        while (reader.Read()) yield return reader;
    }

    private SqliteCommand Command(string sql, (string Name, object? Value)[] parameters)
    {
        var command = db.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
