namespace Quorvel.Backend.Client;

/// <summary>What a login should return besides the account id.</summary>
public sealed class PlayerCombinedInfoRequestParams
{
    /// <summary>Return the account info.</summary>
    public bool GetUserAccountInfo { get; set; }

    /// <summary>Return the user data and its version.</summary>
    public bool GetUserData { get; set; }

    /// <summary>Return the read-only user data and its version.</summary>
    public bool GetUserReadOnlyData { get; set; }

    /// <summary>Return the statistics.</summary>
    public bool GetPlayerStatistics { get; set; }

    /// <summary>Return every title-data table.</summary>
    public bool GetTitleData { get; set; }
}
