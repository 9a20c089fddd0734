/*
 * Opens the service's SQLite file anew for each call, runs one command and disposes the
 * connection, so calls share no state.
 */
using Microsoft.Data.Sqlite;
using Quorvel.Backend.Service;

namespace Quorvel.Backend.Tests;

/// <summary>Direct access to a closed service's database, for set-ups no request can make.</summary>
internal static class Sql
{
    public static void Execute(string dataFolder, string sql, params (string, object)[] parameters)
    {
        using var db = Open(dataFolder);
        using var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives the first column of the first row, or null when the query returns no row.
    /// </summary>
    public static object? Scalar(string dataFolder, string sql)
    {
        using var db = Open(dataFolder);
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>
    /// The caller owns and disposes the connection. With pooling off, disposing really closes the
    /// file instead of keeping a handle that could block a later restart or clean-up.
    /// </summary>
    private static SqliteConnection Open(string dataFolder)
    {
        var db = new SqliteConnection($"Data Source={Path.Combine(dataFolder, BackendService.DatabaseFileName)};Pooling=False");
        db.Open();
        return db;
    }
}
