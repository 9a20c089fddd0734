namespace Quorvel.Platform.Engine;

/// <summary>Writes log lines to "logs/quorvel.log" in the data folder; the previous run's file is kept as ".1".</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;
    private readonly object gate = new();

    /// <summary>Opens a fresh log file, rotating the last one.</summary>
    public FileLogSink(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "logs");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "quorvel.log");
        if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string line)
    {
        lock (gate) writer.WriteLine($"{DateTime.UtcNow:O} {level,-7} {line}");
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (gate) writer.Dispose();
    }
}
