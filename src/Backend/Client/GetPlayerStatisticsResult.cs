namespace Quorvel.Backend.Client;

/// <summary>The player's statistics.</summary>
public sealed class GetPlayerStatisticsResult : BackendResult
{
    /// <summary>The values, by name order.</summary>
    public List<StatisticValue> Statistics { get; set; } = new();
}
