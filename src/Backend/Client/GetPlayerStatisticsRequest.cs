namespace Quorvel.Backend.Client;

/// <summary>Reads the player's statistics.</summary>
public sealed class GetPlayerStatisticsRequest
{
    /// <summary>Only these names; none for all.</summary>
    public List<string>? StatisticNames { get; set; }
}
