using System.Text.Json.Nodes;

namespace Quorvel.Backend.Client;

/// <summary>One log statement a server script wrote.</summary>
public sealed class ScriptLogStatement
{
    /// <summary>"Info", "Debug" or "Error".</summary>
    public string Level { get; set; } = "";

    /// <summary>The message.</summary>
    public string Message { get; set; } = "";

    /// <summary>Extra data, or none.</summary>
    public JsonNode? Data { get; set; }
}
