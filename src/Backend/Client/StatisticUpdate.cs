namespace Quorvel.Backend.Client;

/// <summary>A new value for one statistic (the value replaces the old one).</summary>
public sealed class StatisticUpdate
{
    /// <summary>The statistic's name.</summary>
    public string StatisticName { get; set; } = "";

    /// <summary>The value to store.</summary>
    public int Value { get; set; }
}
