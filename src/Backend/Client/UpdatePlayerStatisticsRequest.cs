namespace Quorvel.Backend.Client;

/// <summary>Sets statistics (each value replaces the old one).</summary>
public sealed class UpdatePlayerStatisticsRequest
{
    /// <summary>The new values.</summary>
    public List<StatisticUpdate> Statistics { get; set; } = new();
}
