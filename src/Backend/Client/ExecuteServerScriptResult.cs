using System.Text.Json.Nodes;

namespace Quorvel.Backend.Client;

/// <summary>The answer of a server script.</summary>
public sealed class ExecuteServerScriptResult : BackendResult
{
    /// <summary>The script that ran.</summary>
    public string FunctionName { get; set; } = "";

    /// <summary>The revision that ran.</summary>
    public int Revision { get; set; }

    /// <summary>The script's result value (any JSON), none when it returned nothing or failed.</summary>
    public JsonNode? FunctionResult { get; set; }

    /// <summary>The script's log statements, in order.</summary>
    public List<ScriptLogStatement> Logs { get; set; } = new();

    /// <summary>The script's own failure, or none.</summary>
    public ScriptExecutionError? Error { get; set; }

    /// <summary>Time the script took, in seconds.</summary>
    public double ExecutionTimeSeconds { get; set; }
}
