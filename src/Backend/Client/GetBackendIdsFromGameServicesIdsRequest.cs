namespace Quorvel.Backend.Client;

/// <summary>Looks up which backend accounts are linked to game-services identities.</summary>
public sealed class GetBackendIdsFromGameServicesIdsRequest
{
    /// <summary>The platform of the identities.</summary>
    public GameServicesPlatform Platform { get; set; }

    /// <summary>The identities to look up.</summary>
    public List<string> GameServicesIds { get; set; } = new();
}
