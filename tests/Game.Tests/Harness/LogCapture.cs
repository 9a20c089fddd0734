using Quorvel.Platform.Engine;

namespace Quorvel.Game.Tests.Harness;

/// <summary>Collects log lines while alive (verbose on), for tests that check what was logged.</summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    private readonly bool wasVerbose = Log.Verbose;
    private readonly List<(LogLevel Level, string Line)> lines = [];

    public LogCapture()
    {
        Log.Verbose = true;
        Log.AddSink(this);
    }

    public IReadOnlyList<string> Errors => Lines(LogLevel.Error);

    public IReadOnlyList<string> Warnings => Lines(LogLevel.Warning);

    public IReadOnlyList<string> All
    {
        get { lock (lines) return lines.Select(l => l.Line).ToList(); }
    }

    public int Count(string text)
    {
        lock (lines) return lines.Count(l => l.Line.Contains(text, StringComparison.Ordinal));
    }

    // Stops at the first match: harness waits ask this every frame while the log grows.
    public bool Has(string text)
    {
        lock (lines)
        {
            foreach (var (_, line) in lines)
                if (line.Contains(text, StringComparison.Ordinal)) return true;
            return false;
        }
    }

    public void Write(LogLevel level, string line)
    {
        lock (lines) lines.Add((level, line));
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        Log.Verbose = wasVerbose;
    }

    // Sinks may be written from worker threads (backend calls), so every read takes the same lock.
    private List<string> Lines(LogLevel level)
    {
        lock (lines) return lines.Where(l => l.Level == level).Select(l => l.Line).ToList();
    }
}
