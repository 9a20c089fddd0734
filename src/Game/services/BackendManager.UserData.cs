using System.Globalization;
using Quorvel.Backend.Client;
using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Services;

// User data, read-only user data and statistics.
public sealed partial class BackendManager
{
    /// <summary>Most keys one user-data update may carry.</summary>
    public const int UserDataBatchSize = 10;

    /// <summary>The last known backend user data: key to value (a new map).</summary>
    public Dictionary<string, string> UserData
    {
        get
        {
            var map = new Dictionary<string, string>();
            if (userData is null) return map;
            foreach (var (key, record) in userData) map[key] = record.Value;
            return map;
        }
    }

    /// <summary>The last known backend statistics: name to value (a new map).</summary>
    public Dictionary<string, int> UserStatisticsData => userStatisticsData is null ? [] : new(userStatisticsData);

    /// <summary>True once the login's user data has arrived.</summary>
    public bool HasReceivedUserData => userData is not null;

    /// <summary>Whole seconds since the last confirmed save of user data or statistics.</summary>
    public int SecondsSinceLastSave => (int)Math.Max(0, (UtcNow - lastSaveDate).TotalSeconds);

    /// <summary>Whether the last known read-only user data holds the key; false before any has arrived.</summary>
    public bool HasReadOnlyData(string key) => userReadOnlyData?.ContainsKey(key) ?? false;

    /// <summary>The read-only record's value converted to T, or T's default.</summary>
    public T? GetReadOnlyData<T>(string key) => GetReadOnlyData<T?>(key, default);

    /// <summary>The read-only record's value converted to T (invariant culture), or the default when absent or unreadable.</summary>
    public T GetReadOnlyData<T>(string key, T defaultValue)
    {
        if (userReadOnlyData is null || !userReadOnlyData.TryGetValue(key, out var record)) return defaultValue;
        if (BackendValueText.TryConvert(record.Value, out T value)) return value;
        Log.Error("[BackendManager] read-only data {0} holds {1}, not a {2}", key, record.Value, typeof(T).Name);
        return defaultValue;
    }

    /// <summary>Whether the last known statistics hold the name; false before any have arrived.</summary>
    public bool HasStatistic(string name) => userStatisticsData?.ContainsKey(name) ?? false;

    /// <summary>Sends the keys whose text differs from the backend's copy, at most ten per request.</summary>
    public void SaveUserData(IReadOnlyDictionary<string, string> newData)
    {
        if (!IsLoggedIn || userData is null) return;
        Dictionary<string, string?>? batch = null;
        foreach (var (key, value) in newData)
        {
            if (userData.TryGetValue(key, out var cached) && cached.Value == value) continue;
            batch ??= new Dictionary<string, string?>(UserDataBatchSize);
            batch[key] = value;
            if (batch.Count < UserDataBatchSize) continue;
            SendUserData(batch);
            batch = null;
        }
        if (batch is not null) SendUserData(batch);
    }

    /// <summary>Sends, in one request, every statistic that differs from the backend's copy or that it lacks.</summary>
    public void SaveStatistics(IReadOnlyDictionary<string, int> newStatistics)
    {
        if (!IsLoggedIn || userStatisticsData is null) return;
        var updates = new List<StatisticUpdate>();
        foreach (var (name, value) in newStatistics)
        {
            if (userStatisticsData.TryGetValue(name, out var cached) && cached == value) continue;
            updates.Add(new StatisticUpdate { StatisticName = name, Value = value });
        }
        if (updates.Count == 0) return;
        connection!.Client.UpdatePlayerStatistics(new UpdatePlayerStatisticsRequest { Statistics = updates },
            result =>
            {
                if (result.CustomData is DateTime sent) lastSaveDate = sent;
                FetchStatistics();
                Log.Info("[BackendManager] updated PlayerStatistics");
            },
            OnCallbackError, UtcNow);
    }

    IReadOnlyDictionary<string, string> IUserDataBackend.UserData => UserData;

    IReadOnlyDictionary<string, int> IUserDataBackend.UserStatisticsData => UserStatisticsData;

    void IUserDataBackend.SaveUserData(Dictionary<string, string> data) => SaveUserData(data);

    void IUserDataBackend.SaveStatistics(Dictionary<string, int> statistics) => SaveStatistics(statistics);

    /// <summary>Replaces the cached user data with a fetched copy.</summary>
    public void OnGetUserData(GetUserDataResult result) => ProcessUserData(result.DataVersion, result.Data);

    /// <summary>Replaces the cached read-only user data with a fetched copy.</summary>
    public void OnGetReadOnlyUserData(GetUserDataResult result) => ProcessReadOnlyUserData(result.DataVersion, result.Data);

    /// <summary>Merges fetched statistics into the cache.</summary>
    public void OnGetPlayerStatistics(GetPlayerStatisticsResult result) => ProcessPlayerStatisticsData(result.Statistics);

    private void SendUserData(Dictionary<string, string?> batch)
    {
        connection!.Client.UpdateUserData(new UpdateUserDataRequest { Data = batch },
            result =>
            {
                if (result.CustomData is DateTime sent) lastSaveDate = sent;
                // The cache changes only through a re-read, so it never holds values the backend refused.
                if (result.DataVersion != userDataVersion) FetchUserDataAndReadOnlyData();
                Log.Info("[BackendManager] saved UserData to version {0}", result.DataVersion);
            },
            OnCallbackError, UtcNow);
    }

    private void FetchUserDataAndReadOnlyData()
    {
        connection!.Client.GetUserData(new GetUserDataRequest(), OnGetUserData, OnCallbackError);
        connection.Client.GetUserReadOnlyData(new GetUserDataRequest(), OnGetReadOnlyUserData, OnCallbackError);
    }

    private void FetchStatistics() =>
        connection?.Client.GetPlayerStatistics(new GetPlayerStatisticsRequest(), OnGetPlayerStatistics, OnCallbackError);
}
