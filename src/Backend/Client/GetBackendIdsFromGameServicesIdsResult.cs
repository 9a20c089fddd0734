namespace Quorvel.Backend.Client;

/// <summary>One pair per identity asked for, in the order asked.</summary>
public sealed class GetBackendIdsFromGameServicesIdsResult : BackendResult
{
    /// <summary>The pairs.</summary>
    public List<GameServicesIdPair> Data { get; set; } = new();
}
