using System.Globalization;

namespace Quorvel.Platform.Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>Receives formatted log lines.</summary>
public interface ILogSink
{
    /// <summary>Writes one finished line.</summary>
    void Write(LogLevel level, string line);
}

/// <summary>The engine's log: composite-format messages to every registered sink.</summary>
public static class Log
{
    private static readonly object gate = new();
    private static ILogSink[] sinks = [];

    /// <summary>When false (a release build), Info and Warning lines are dropped before formatting.</summary>
    public static bool Verbose { get; set; }

    /// <summary>Adds a sink; lines go to every sink in the order added.</summary>
    public static void AddSink(ILogSink sink)
    {
        lock (gate) sinks = [.. sinks, sink];
    }

    /// <summary>Removes a sink added earlier.</summary>
    public static void RemoveSink(ILogSink sink)
    {
        lock (gate) sinks = sinks.Where(s => s != sink).ToArray();
    }

    /// <summary>Writes an info line (only when verbose).</summary>
    public static void Info(string format, params object?[] args)
    {
        if (Verbose) Write(LogLevel.Info, format, args);
    }

    /// <summary>Writes a warning line (only when verbose).</summary>
    public static void Warning(string format, params object?[] args)
    {
        if (Verbose) Write(LogLevel.Warning, format, args);
    }

    /// <summary>Writes an error line, always.</summary>
    public static void Error(string format, params object?[] args) => Write(LogLevel.Error, format, args);

    /// <summary>Writes an exception with its stack as an error.</summary>
    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, "{0}: {1}", [context, exception.ToString()]);

    /// <summary>
    /// Formats without ever throwing: a malformed format string or a missing argument
    /// gives the raw message with the arguments appended.
    /// </summary>
    public static string SafeFormat(string? format, object?[]? args)
    {
        format ??= string.Empty;
        if (args is null || args.Length == 0) return format;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format + " " + string.Join(" ", args.Select(a => a?.ToString() ?? "null"));
        }
    }

    private static void Write(LogLevel level, string format, object?[] args)
    {
        var line = SafeFormat(format, args);
        var current = sinks;
        foreach (var sink in current)
        {
            try { sink.Write(level, line); }
            catch (IOException) { }
            catch (ObjectDisposedException) { }
        }
    }
}
