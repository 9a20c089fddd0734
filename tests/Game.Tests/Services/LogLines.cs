/*
 * Joins the log as a sink when built and keeps what it receives until disposed. Writes and reads
 * lock the same list and reads return copies, so lines logged from another thread cannot upset a
 * search.
 */
using Quorvel.Platform.Engine;

namespace Quorvel.Game.Tests.Services;

/// <summary>Collects log lines (verbose on) while alive.</summary>
internal sealed class LogLines : ILogSink, IDisposable
{
    /// <summary>
    /// Read before the constructor turns verbose on, so Dispose can put back the earlier setting.
    /// </summary>
    private readonly bool wasVerbose = Log.Verbose;
    private readonly List<(LogLevel Level, string Line)> lines = [];

    public LogLines()
    {
        Log.Verbose = true;
        Log.AddSink(this);
    }

    public IReadOnlyList<string> All { get { lock (lines) return lines.Select(l => l.Line).ToList(); } }

    public IReadOnlyList<string> Errors { get { lock (lines) return lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line).ToList(); } }

    public int Count(string text)
    {
        lock (lines) return lines.Count(l => l.Line.Contains(text, StringComparison.Ordinal));
    }

    public bool Has(string text) => Count(text) > 0;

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
