namespace Quorvel.Backend.Service;

/// <summary>
/// The faults found in stored rows during this run, each reported once as an error: the same bad row is read by many
/// requests, and one line says all there is to say.
/// </summary>
internal sealed class StoredFaults
{
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly Action<string>? logError;
    private readonly string databaseName;

    public StoredFaults(string databasePath, Action<string>? logError)
    {
        this.logError = logError;
        databaseName = Path.GetFileName(databasePath);
    }

    /// <summary>Logs a fault of one stored value (its table, row and column, and what was made of it) the first time.</summary>
    public void Report(string fault)
    {
        bool first;
        lock (reported) first = reported.Add(fault);
        if (first) logError?.Invoke($"[BackendService] {databaseName} {fault}");
    }
}
