using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quorvel.Backend.Service;

/// <summary>
/// Reads columns that another program (or a damaged disk) may have left holding what the service cannot use: the
/// fault is one of that row, so the value is clamped to what the service can hold, or the row is skipped, and the
/// table, row and column are reported once per run rather than failing every request that reads them.
/// </summary>
internal static class StoredColumn
{
    /// <summary>A whole number, clamped to the range the service holds it in; <paramref name="fallback"/> when it is no number.</summary>
    public static long Integer(RequestContext c, SqliteDataReader row, int column, string table, string rowName, long min, long max, long fallback)
    {
        var value = row.GetValue(column);
        if (value is long number)
        {
            if (number >= min && number <= max) return number;
            var clamped = Math.Clamp(number, min, max);
            Report(c, row, column, table, rowName, $"{number} is outside {min} to {max}; read as {clamped}");
            return clamped;
        }
        long? read = value switch
        {
            double d when !double.IsNaN(d) => (long)Math.Clamp(Math.Round(d), min, max),
            string s when long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => Math.Clamp(parsed, min, max),
            _ => null,
        };
        Report(c, row, column, table, rowName, $"{Shown(value)} is not a whole number within {min} to {max}; read as {read ?? fallback}");
        return read ?? fallback;
    }

    /// <summary>A stored moment; the request's moment when the text is not one.</summary>
    public static DateTime Moment(RequestContext c, SqliteDataReader row, int column, string table, string rowName)
    {
        var value = row.GetValue(column);
        if (value is string text && RequestContext.TryParseTime(text, out var moment)) return moment;
        Report(c, row, column, table, rowName, $"{Shown(value)} is not a date; read as the moment of the request");
        return c.Now;
    }

    /// <summary>A stored moment that may be absent; absent when the text is not one.</summary>
    public static DateTime? OptionalMoment(RequestContext c, SqliteDataReader row, int column, string table, string rowName)
    {
        var value = row.GetValue(column);
        if (value is DBNull) return null;
        if (value is string text && RequestContext.TryParseTime(text, out var moment)) return moment;
        Report(c, row, column, table, rowName, $"{Shown(value)} is not a date; read as none");
        return null;
    }

    /// <summary>A text the row cannot do without; null (the caller skips the row) when it holds none.</summary>
    public static string? RequiredText(RequestContext c, SqliteDataReader row, int column, string table, string rowName)
    {
        var value = row.GetValue(column);
        if (value is string text) return text;
        if (value is long or double) return Convert.ToString(value, CultureInfo.InvariantCulture);
        Report(c, row, column, table, rowName, $"{Shown(value)} is not a text; the row is skipped");
        return null;
    }

    private static void Report(RequestContext c, SqliteDataReader row, int column, string table, string rowName, string what) =>
        c.Faults.Report($"table {row.GetDataTypeName(column) switch { _ => TableOf(row) }}, row {rowName}, column {row.GetName(column)}: {what}");

    // Every query reading through this class names its table first after FROM; the reader knows only column names.
    private static string TableOf(SqliteDataReader row) => row.GetSchemaTable()?.Rows is { Count: > 0 } rows && rows[0]["BaseTableName"] is string table ? table : "?";

    private static string Shown(object value) => value switch
    {
        DBNull => "NULL",
        string s => $"\"{(s.Length > 40 ? s[..40] + "…" : s)}\"",
        byte[] b => $"a blob of {b.Length} bytes",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "?",
    };
}
