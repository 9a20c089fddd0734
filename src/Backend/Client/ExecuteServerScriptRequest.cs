namespace Quorvel.Backend.Client;

/// <summary>Runs a server script by name with a JSON parameter object.</summary>
public sealed class ExecuteServerScriptRequest
{
    /// <summary>The script's name ("onLevelUp", ...).</summary>
    public string FunctionName { get; set; } = "";

    /// <summary>The parameter object: a JsonNode, or any object serialised by its public properties; null for none.</summary>
    public object? FunctionParameter { get; set; }

    /// <summary>Record the call as a play-stream event.</summary>
    public bool GeneratePlayStreamEvent { get; set; }

    /// <summary>Which revision to run.</summary>
    public ScriptRevisionOption RevisionSelection { get; set; }

    /// <summary>The revision when <see cref="RevisionSelection"/> is Specific.</summary>
    public int? SpecificRevision { get; set; }
}
