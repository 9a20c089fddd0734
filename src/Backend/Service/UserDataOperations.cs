using Quorvel.Backend.Client;

namespace Quorvel.Backend.Service;

/// <summary>User data (client-written), read-only data reads and statistics.</summary>
internal static class UserDataOperations
{
    /// <summary>The most keys (writes and removals together) one update may hold.</summary>
    public const int MaxKeysPerUpdate = 10;
    private const int MaxKeyLength = 256;
    private const int MaxValueLength = 100_000;

    public static UpdateUserDataResult UpdateUserData(RequestContext c, UpdateUserDataRequest request)
    {
        var account = c.Account;
        var removals = request.KeysToRemove ?? new List<string>();
        var data = request.Data ?? new Dictionary<string, string?>();
        var keyCount = data.Count + removals.Count;
        if (keyCount > MaxKeysPerUpdate)
            throw new BackendFault(BackendErrorCode.DataUpdateTooLarge, $"At most {MaxKeysPerUpdate} keys may be written in one update ({keyCount} given).");
        foreach (var key in data.Keys.Concat(removals)) CheckKey(key);
        foreach (var (key, value) in data)
        {
            if (value is { Length: > MaxValueLength }) throw new BackendFault(BackendErrorCode.InvalidParams, $"The value of \"{key}\" is longer than {MaxValueLength} characters.");
            UserDataStore.Write(c, account, false, key, value);
        }
        foreach (var key in removals) UserDataStore.Write(c, account, false, key, null);
        var version = keyCount == 0 ? AccountStore.DataVersion(c, account, false) : AccountStore.BumpDataVersion(c, account, false);
        return new UpdateUserDataResult { DataVersion = version };
    }

    public static GetUserDataResult GetUserData(RequestContext c, GetUserDataRequest request, bool readOnly)
    {
        var account = c.Account;
        var version = AccountStore.DataVersion(c, account, readOnly);
        var unchanged = request.IfChangedFromDataVersion is uint known && known == version;
        return new GetUserDataResult
        {
            DataVersion = version,
            Data = unchanged ? new Dictionary<string, UserDataRecord>() : UserDataStore.Read(c, account, readOnly, request.Keys),
        };
    }

    public static UpdatePlayerStatisticsResult UpdatePlayerStatistics(RequestContext c, UpdatePlayerStatisticsRequest request)
    {
        var account = c.Account;
        foreach (var update in request.Statistics ?? new List<StatisticUpdate>())
        {
            if (update == null) throw new BackendFault(BackendErrorCode.InvalidParams, "A statistic update is empty.");
            CheckKey(update.StatisticName);
            StatisticsStore.Set(c, account, update.StatisticName, update.Value);
        }
        return new UpdatePlayerStatisticsResult();
    }

    public static GetPlayerStatisticsResult GetPlayerStatistics(RequestContext c, GetPlayerStatisticsRequest request) =>
        new() { Statistics = StatisticsStore.Read(c, c.Account, request.StatisticNames) };

    private static void CheckKey(string? key)
    {
        if (string.IsNullOrEmpty(key) || key.Length > MaxKeyLength)
            throw new BackendFault(BackendErrorCode.InvalidParams, $"Keys and names must be 1 to {MaxKeyLength} characters.");
    }
}
