namespace Quorvel.Backend.Client;

/// <summary>The combined info of a login; each part is null unless it was asked for (then never null, maybe empty).</summary>
public sealed class PlayerCombinedInfo
{
    /// <summary>The account info.</summary>
    public UserAccountInfo? AccountInfo { get; set; }

    /// <summary>User data by key.</summary>
    public Dictionary<string, UserDataRecord>? UserData { get; set; }

    /// <summary>The user data's version.</summary>
    public uint UserDataVersion { get; set; }

    /// <summary>Read-only user data (written by server scripts) by key.</summary>
    public Dictionary<string, UserDataRecord>? UserReadOnlyData { get; set; }

    /// <summary>The read-only user data's version.</summary>
    public uint UserReadOnlyDataVersion { get; set; }

    /// <summary>The statistics.</summary>
    public List<StatisticValue>? PlayerStatistics { get; set; }

    /// <summary>Title data: table key -> JSON text.</summary>
    public Dictionary<string, string>? TitleData { get; set; }
}
