using BenchmarkDotNet.Attributes;
using Quorvel.Backend.Client;
using Quorvel.Backend.Service;

namespace Quorvel.Bench;

/// <summary>
/// The local backend through its client: a login of an existing account with the full combined info (its time is the
/// round trip; goal under 5 ms), and 1,000 user-data updates of 10 keys in flight together (time per request).
/// Requests per second = 1 / the reported mean.
/// </summary>
[MemoryDiagnoser]
public class BackendBenchmarks
{
    private const int Updates = 1000;
    private string dataFolder = null!;
    private BackendService service = null!;
    private BackendClient client = null!;
    private readonly SemaphoreSlim answered = new(0);
    private int round;

    /// <summary>Opens the service on a fresh folder with an account that holds data, statistics and read-only data.</summary>
    [GlobalSetup]
    public void Setup()
    {
        dataFolder = Directory.CreateTempSubdirectory("quorvel-bench-").FullName;
        service = BackendService.Open(dataFolder);
        // Callbacks run on the service's worker: the benchmark measures the backend, not a frame loop.
        client = new BackendClient(service, action => action());
        Login();
        Wait(c => c.ExecuteServerScript(new ExecuteServerScriptRequest { FunctionName = "onAccountCreation", FunctionParameter = new { firstSessionDate = "", deviceName = "", deviceModel = "", deviceType = "" } }, _ => answered.Release(), Fail));
        for (var batch = 0; batch < 10; batch++)
            Wait(c => c.UpdateUserData(Batch(batch), _ => answered.Release(), Fail));
        var stats = new UpdatePlayerStatisticsRequest();
        for (var i = 0; i < 20; i++) stats.Statistics.Add(new StatisticUpdate { StatisticName = $"Stat{i}", Value = i });
        Wait(c => c.UpdatePlayerStatistics(stats, _ => answered.Release(), Fail));
    }

    /// <summary>Closes the service and removes its folder.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        service.Dispose();
        Directory.Delete(dataFolder, true);
    }

    /// <summary>One login of the existing account with account info, user data, read-only data, statistics and title data.</summary>
    [Benchmark]
    public void LoginWithCombinedInfo() => Login();

    /// <summary>1,000 updates of 10 keys each, all sent before the first answer is awaited.</summary>
    [Benchmark(OperationsPerInvoke = Updates)]
    public void UserDataUpdatesOfTenKeys()
    {
        round++;
        for (var i = 0; i < Updates; i++) client.UpdateUserData(Batch(round * Updates + i), _ => answered.Release(), Fail);
        for (var i = 0; i < Updates; i++) answered.Wait();
    }

    private void Login() => Wait(c => c.LoginWithCustomId(new LoginWithCustomIdRequest
    {
        CustomId = "bench-device", CreateAccount = true,
        InfoRequestParameters = new PlayerCombinedInfoRequestParams { GetUserAccountInfo = true, GetUserData = true, GetUserReadOnlyData = true, GetPlayerStatistics = true, GetTitleData = true },
    }, _ => answered.Release(), Fail));

    private static UpdateUserDataRequest Batch(int n)
    {
        var request = new UpdateUserDataRequest();
        for (var k = 0; k < 10; k++) request.Data[$"Key{(n * 10 + k) % 100}"] = $"value {n}";
        return request;
    }

    private void Wait(Action<BackendClient> call)
    {
        call(client);
        answered.Wait();
    }

    private static void Fail(BackendError error) => throw new InvalidOperationException(error.ToString());
}
