using System.Text;
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Service;

/// <summary>
/// User data (client-written), read-only data reads and statistics. An account's data is capped far above what the
/// game writes (a value of 64 kB, 1,000 keys, 1 MB in all; 1,000 statistics), so no caller can grow what every login returns.
/// </summary>
internal static class UserDataOperations
{
    /// <summary>The most keys (writes and removals together) one update may hold.</summary>
    public const int MaxKeysPerUpdate = 10;

    /// <summary>The longest value, in UTF-8 bytes.</summary>
    public const int MaxValueBytes = 64 * 1024;

    /// <summary>The most user-data keys an account holds.</summary>
    public const int MaxKeysPerAccount = 1000;

    /// <summary>The most bytes (UTF-8 keys and values together) of an account's user data.</summary>
    public const long MaxBytesPerAccount = 1024 * 1024;

    /// <summary>The most statistics an account holds.</summary>
    public const int MaxStatisticsPerAccount = 1000;

    private const int MaxKeyLength = 256;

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
            if (value != null && Encoding.UTF8.GetByteCount(value) > MaxValueBytes)
                throw new BackendFault(BackendErrorCode.InvalidParams, $"The value of \"{key}\" is longer than {MaxValueBytes} bytes.");
            UserDataStore.Write(c, account, false, key, value);
        }
        foreach (var key in removals) UserDataStore.Write(c, account, false, key, null);
        // Checked after the writes, inside the request's transaction: a refusal rolls them all back.
        var (keys, bytes) = UserDataStore.Size(c, account, false);
        if (keys > MaxKeysPerAccount)
            throw new BackendFault(BackendErrorCode.InvalidParams, $"An account holds at most {MaxKeysPerAccount} user-data keys; this update would make {keys}.");
        if (bytes > MaxBytesPerAccount)
            throw new BackendFault(BackendErrorCode.InvalidParams, $"An account holds at most {MaxBytesPerAccount} bytes of user data; this update would make {bytes}.");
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
            // The level prices unlocks and purchases, so it rises only as far as the recorded experience reaches.
            if (update.StatisticName == PlayerProgress.LevelStatistic) PlayerProgress.RefuseUnearnedLevel(c, account, update.Value);
            StatisticsStore.Set(c, account, update.StatisticName, update.Value);
        }
        if (StatisticsStore.Count(c, account) is var count && count > MaxStatisticsPerAccount)
            throw new BackendFault(BackendErrorCode.InvalidParams, $"An account holds at most {MaxStatisticsPerAccount} statistics; this update would make {count}.");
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
