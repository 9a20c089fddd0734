namespace Quorvel.Platform.Engine;

/// <summary>Writes log lines to "logs/quorvel.log" in the data folder; the previous run's file is kept as ".1".</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;
    private readonly object gate = new();
    private readonly string path;
    private bool failed; // a write failed (a full disk): the file takes no more lines this run

    /// <summary>Opens a fresh log file, rotating the last one.</summary>
    public FileLogSink(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "logs");
        Directory.CreateDirectory(folder);
        path = Path.Combine(folder, "quorvel.log");
        if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string line)
    {
        string? reason = null;
        lock (gate)
        {
            if (failed) return;
            try { writer.WriteLine($"{DateTime.UtcNow:O} {level,-7} {line}"); }
            catch (IOException e)
            {
                failed = true;
                reason = e.Message;
            }
        }
        // Told through the other sinks (the terminal); this one is past taking lines.
        if (reason is not null) Log.Error("[FileLogSink] writing '{0}' failed ({1}); the log goes on in the terminal only", path, reason);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (gate)
        {
            // A full disk leaves unwritten lines in the buffer; closing must not fail the game's exit for them.
            try { writer.Dispose(); }
            catch (IOException) { }
        }
    }
}
