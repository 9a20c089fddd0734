namespace Quorvel.Core;

/// <summary>What user data needs of the backend client: its last known copy and the two save calls.</summary>
public interface IUserDataBackend
{
    /// <summary>The backend's user data as last received (key to text); empty before the login.</summary>
    IReadOnlyDictionary<string, string> UserData { get; }

    /// <summary>The backend's statistics as last received; empty before the login.</summary>
    IReadOnlyDictionary<string, int> UserStatisticsData { get; }

    /// <summary>Sends the user-data keys whose text differs from the backend's copy.</summary>
    void SaveUserData(Dictionary<string, string> data);

    /// <summary>Sends the statistics whose value differs from the backend's copy.</summary>
    void SaveStatistics(Dictionary<string, int> statistics);
}
