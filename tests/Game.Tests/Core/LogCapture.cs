/*
 * Adds itself to the static Log as a sink on construction and keeps each line with its level until
 * disposed. Verbose is shared by the whole process, so Dispose must run to restore it.
 */
using Quorvel.Platform.Engine;

namespace Quorvel.Game.Tests.Core;

/// <summary>Collects log lines while alive (verbose on), for tests that check what was logged.</summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this reads the value before it is
    /// overwritten.
    /// </summary>
    private readonly bool wasVerbose = Log.Verbose;
    private readonly List<(LogLevel Level, string Line)> lines = [];

    public LogCapture()
    {
        Log.Verbose = true;
        Log.AddSink(this);
    }

    public IReadOnlyList<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line).ToList();

    public IReadOnlyList<string> Warnings => lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Line).ToList();

    public IReadOnlyList<string> All => lines.Select(l => l.Line).ToList();

    /// <summary>
    /// Counts lines, not occurrences, and is case-sensitive.
    /// </summary>
    public int Count(string text) => lines.Count(l => l.Line.Contains(text, StringComparison.Ordinal));

    public void Write(LogLevel level, string line)
    {
        lock (lines) lines.Add((level, line));
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        Log.Verbose = wasVerbose;
    }
}
