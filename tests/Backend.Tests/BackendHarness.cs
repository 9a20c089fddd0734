/*
 * Runs a real backend service over a data folder and turns its callback calls into blocking ones
 * for tests. Helpers such as Login and Script hand a lambda to Ok, which, like Fails, goes through
 * Run; Run makes the call and pumps Dispatcher until a callback has fired. Open pairs a service
 * with a new client, Restart replaces both over the same folder, and Dispose closes the service
 * before the folders are removed.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Backend.Client;
using Quorvel.Backend.Service;

namespace Quorvel.Backend.Tests;

/// <summary>A real service on a temporary data folder, a client over it and a pumped dispatcher.</summary>
internal sealed class BackendHarness : IDisposable
{
    public const string Device = "device-1";
    private readonly SeedFolder seed;
    private readonly bool ownsData;

    /// <summary>
    /// A folder passed in stays the caller's: ownsData is then false and Dispose leaves it in
    /// place, so its data can be opened again later.
    /// </summary>
    public BackendHarness(Action<SeedFolder>? changeSeed = null, string? dataFolder = null)
    {
        seed = new SeedFolder();
        // The seed must be edited before Open hands its path to the service.
        changeSeed?.Invoke(seed);
        ownsData = dataFolder == null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("quorvel-backend-").FullName;
        Open();
    }

    public string DataFolder { get; }

    public string SeedPath => seed.Path;

    /// <summary>
    /// Stands still unless a test advances it, and is kept across Restart, so the reopened service
    /// goes on at the same instant.
    /// </summary>
    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));

    public ManualDispatcher Dispatcher { get; } = new();

    public BackendService Service { get; private set; } = null!;

    /// <summary>
    /// Restart swaps this for a new client, so a test logs in again before calls that need a
    /// player.
    /// </summary>
    public BackendClient Client { get; private set; } = null!;

    public List<string> Log { get; } = new();

    /// <summary>Closes the service (finishing its queue) and opens it again on the same file, with a fresh client.</summary>
    public void Restart()
    {
        Service.Dispose();
        Open();
    }

    public BackendClient NewClient() => new(Service, Dispatcher.Post);

    /// <summary>Runs a call and pumps until it answers; fails the test on an error.</summary>
    public TResult Ok<TResult>(Action<BackendClient, Action<TResult>, Action<BackendError>> call, BackendClient? client = null)
    {
        var (result, error) = Run(call, client);
        Assert.True(error == null, $"expected success, got {error}; log: {string.Join(" | ", Log)}");
        return result!;
    }

    /// <summary>Runs a call and pumps until it answers; fails the test on a success.</summary>
    public BackendError Fails<TResult>(Action<BackendClient, Action<TResult>, Action<BackendError>> call, BackendClient? client = null)
    {
        var (_, error) = Run(call, client);
        Assert.NotNull(error);
        return error!;
    }

    /// <summary>
    /// Blocks by pumping until one of the two callbacks sets done. Judge the outcome by Error:
    /// after a failure Result is just the default of its type, which for a value type is not null.
    /// </summary>
    public (TResult? Result, BackendError? Error) Run<TResult>(Action<BackendClient, Action<TResult>, Action<BackendError>> call, BackendClient? client = null)
    {
        TResult? result = default;
        BackendError? error = null;
        var done = false;
        call(client ?? Client, r => { result = r; done = true; }, e => { error = e; done = true; });
        Dispatcher.PumpUntil(() => done);
        return (result, error);
    }

    public static PlayerCombinedInfoRequestParams AllInfo => new()
    {
        GetUserAccountInfo = true, GetUserData = true, GetUserReadOnlyData = true, GetPlayerStatistics = true, GetTitleData = true,
    };

    public LoginResult Login(string customId = Device, BackendClient? client = null) =>
        Ok<LoginResult>((c, ok, err) => c.LoginWithCustomId(new LoginWithCustomIdRequest { CustomId = customId, CreateAccount = true, InfoRequestParameters = AllInfo }, ok, err), client);

    /// <summary>Logs in and runs the account set-up, as the game does for a new account.</summary>
    public LoginResult NewPlayer(string customId = Device)
    {
        var login = Login(customId);
        Script("onAccountCreation", new { firstSessionDate = "now", deviceName = "Test", deviceModel = "Model", deviceType = "Desktop" });
        return login;
    }

    /// <summary>
    /// An answer here does not mean the script worked: its own failure sits in the result's Error,
    /// which ScriptOk checks.
    /// </summary>
    public ExecuteServerScriptResult Script(string name, object? parameters = null, BackendClient? client = null) =>
        Ok<ExecuteServerScriptResult>((c, ok, err) => c.ExecuteServerScript(new ExecuteServerScriptRequest
        {
            FunctionName = name, FunctionParameter = parameters, GeneratePlayStreamEvent = true,
            RevisionSelection = ScriptRevisionOption.Specific, SpecificRevision = 1,
        }, ok, err), client);

    /// <summary>The script's result object; fails the test when the script refused.</summary>
    public JsonObject ScriptOk(string name, object? parameters = null)
    {
        var result = Script(name, parameters);
        Assert.True(result.Error == null, $"script {name} failed: {result.Error?.Error} {result.Error?.Message}");
        return Assert.IsType<JsonObject>(result.FunctionResult);
    }

    public GetUserInventoryResult Inventory() => Ok<GetUserInventoryResult>((c, ok, err) => c.GetUserInventory(new GetUserInventoryRequest(), ok, err));

    public int Coins() => Inventory().VirtualCurrency["CO"];

    public void Dispose()
    {
        // The service goes first because it works on files in the folders deleted below. Some
        // tests have closed it already, so its Dispose must accept a second call.
        Service.Dispose();
        seed.Dispose();
        // A file still in use leaves the folder behind instead of failing the test.
        if (ownsData)
            try { Directory.Delete(DataFolder, true); } catch (IOException) { }
    }

    private void Open()
    {
        // The list is locked because the service may log from a thread other than the test's.
        Service = BackendService.Open(DataFolder, seed.Path, Time, line => { lock (Log) Log.Add(line); });
        Client = NewClient();
    }
}
