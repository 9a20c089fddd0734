namespace Quorvel.Backend.Client;

/// <summary>The statistics were stored.</summary>
public sealed class UpdatePlayerStatisticsResult : BackendResult
{
}
