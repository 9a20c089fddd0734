namespace Quorvel.Backend.Client;

/// <summary>A game-services identity and the backend account linked to it (none when unlinked).</summary>
public sealed class GameServicesIdPair
{
    /// <summary>The game-services identity.</summary>
    public string GameServicesId { get; set; } = "";

    /// <summary>The linked backend account id, or none.</summary>
    public string? BackendId { get; set; }
}
