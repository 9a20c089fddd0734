namespace Quorvel.Backend.Client;

/// <summary>Writes user-data keys (at most 10 per request, removals included).</summary>
public sealed class UpdateUserDataRequest
{
    /// <summary>Key -> new text; a null text removes the key.</summary>
    public Dictionary<string, string?> Data { get; set; } = new();

    /// <summary>Keys to remove, or none.</summary>
    public List<string>? KeysToRemove { get; set; }
}
