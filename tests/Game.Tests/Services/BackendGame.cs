using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Backend.Service;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Services;

/// <summary>
/// The real start-up scene against the local backend on a temporary data folder, optionally with edited seed data.
/// Frames are stepped with a fixed frame time; the backend answers on its own worker, so waits poll frame by frame.
/// </summary>
internal sealed class BackendGame : IDisposable
{
    private readonly GameHarness game;
    private readonly bool ownsFolder;
    private readonly string? seedFolder;

    private BackendGame(GameHarness game, BackendConnection connection, bool ownsFolder, string? seedFolder)
    {
        this.game = game;
        Connection = connection;
        this.ownsFolder = ownsFolder;
        this.seedFolder = seedFolder;
    }

    public string DataFolder => game.DataFolder;

    public FakeTimeProvider Time => game.Time;

    public DeviceInfo Device => game.Device;

    public World World => game.World;

    public BackendConnection Connection { get; }

    public LogCapture Log => game.Capture;

    public BackendManager Backend => World.FindComponent<BackendManager>() ?? throw new InvalidOperationException("no BackendManager");

    public GUIManager GUI => World.FindComponent<GUIManager>() ?? throw new InvalidOperationException("no GUIManager");

    public GameStateManager States => World.FindComponent<GameStateManager>() ?? throw new InvalidOperationException("no GameStateManager");

    public Platform.Storage.PreferenceStore Preferences => GameContext.Of(World).Preferences;

    /// <summary>Starts a game; a null folder makes a temporary one; the seed may be edited first (see <see cref="EditedSeed"/>).</summary>
    public static BackendGame Start(string? folder = null, string? seedFolder = null, FakeTimeProvider? time = null,
        string? deviceId = null, Action<GameContext>? beforeStart = null)
    {
        var owns = folder is null;
        folder ??= Directory.CreateTempSubdirectory("quorvel-backend-").FullName;
        var device = new DeviceInfo
        {
            UniqueIdentifier = deviceId ?? "device-" + Path.GetFileName(folder),
            AdvertisingIdentifier = "ads", Name = "TestPhone", Model = "TestModel", Type = "Handheld",
        };
        BackendConnection? connection = null;
        var game = GameHarness.Start(folder, time, device, world =>
        {
            connection = BackendConnection.OpenLocal(world, folder, seedFolder);
            world.AddSystem(connection);
        }, beforeStart);
        return new BackendGame(game, connection!, owns, seedFolder);
    }

    /// <summary>A copy of the shipped seed folder with one title-data table edited.</summary>
    public static string EditedSeed(string table, Func<JsonNode, JsonNode> edit) => EditedSeedFile(Path.Combine("TitleData", table + ".json"), edit);

    /// <summary>A copy of the shipped seed folder with one file (a path inside it) edited.</summary>
    public static string EditedSeedFile(string relativePath, Func<JsonNode, JsonNode> edit)
    {
        var target = Directory.CreateTempSubdirectory("quorvel-seed-").FullName;
        CopyFolder(BackendService.DefaultSeedFolder, target);
        var path = Path.Combine(target, relativePath);
        var node = JsonNode.Parse(File.ReadAllText(path))!;
        File.WriteAllText(path, edit(node).ToJsonString());
        return target;
    }

    public bool InState<T>() where T : GameStateManager.GameState => States.IsInState<T>();

    /// <summary>Steps frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => game.RunUntil(condition, maxFrames);

    /// <summary>Steps frames until the start-up reached the bedroom.</summary>
    public void RunToBedroom()
    {
        if (!RunUntil(() => InState<Activities.GameStateBedroom>(), 2000))
            throw new Xunit.Sdk.XunitException("the start-up did not reach the bedroom:\n" + string.Join("\n", Log.Errors));
    }

    public void Step(int frames = 1) => game.Step(frames);

    /// <summary>Quits and closes the world (the backend service closes with it); the data folder stays.</summary>
    public void Close() => game.Close();

    public void Dispose()
    {
        game.Dispose();
        if (seedFolder is not null) TryDelete(seedFolder);
        if (ownsFolder) TryDelete(DataFolder);
    }

    private static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
