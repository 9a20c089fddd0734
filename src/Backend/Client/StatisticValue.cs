namespace Quorvel.Backend.Client;

/// <summary>One statistic of the player.</summary>
public sealed class StatisticValue
{
    /// <summary>The statistic's name.</summary>
    public string StatisticName { get; set; } = "";

    /// <summary>Its current value.</summary>
    public int Value { get; set; }

    /// <summary>How many times it has been set.</summary>
    public uint Version { get; set; }
}
