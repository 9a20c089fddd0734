using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Tests.Engine;

/// <summary>Collects log lines while alive (tests run in parallel, so assert on lines that name your own input).</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Line)> lines = [];

    public LogCapture() => Log.AddSink(this);

    public bool HasError(string fragment)
    {
        lock (lines) return lines.Any(l => l.Level == LogLevel.Error && l.Line.Contains(fragment, StringComparison.Ordinal));
    }

    public IReadOnlyList<string> Errors(string fragment)
    {
        lock (lines) return lines.Where(l => l.Level == LogLevel.Error && l.Line.Contains(fragment, StringComparison.Ordinal)).Select(l => l.Line).ToList();
    }

    public void Write(LogLevel level, string line)
    {
        lock (lines) lines.Add((level, line));
    }

    public void Dispose() => Log.RemoveSink(this);
}
