namespace Quorvel.Body;

/// <summary>The answer of a server script as the body sees it: its log lines and the raw result for the backend client.</summary>
public sealed class ServerScriptOutcome
{
    /// <summary>The script's log lines joined for the log.</summary>
    public string Logs { get; init; } = string.Empty;

    /// <summary>The result object as the backend client returned it.</summary>
    public object? Result { get; init; }
}
