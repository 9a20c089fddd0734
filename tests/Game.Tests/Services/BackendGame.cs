using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Backend.Service;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Services;

/// <summary>
/// The real start-up scene against the local backend on a temporary data folder, optionally with edited seed data.
/// Frames are stepped with a fixed frame time; the backend answers on its own worker, so waits poll frame by frame.
/// </summary>
internal sealed class BackendGame : IDisposable
{
    private const float FrameSeconds = 1f / 60f;
    private readonly bool ownsFolder;
    private readonly string? seedFolder;
    private readonly LogCapture log = new();
    private bool closed;

    private BackendGame(string folder, bool ownsFolder, string? seedFolder, FakeTimeProvider time, DeviceInfo device, Action<GameContext>? beforeStart)
    {
        DataFolder = folder;
        this.ownsFolder = ownsFolder;
        this.seedFolder = seedFolder;
        Time = time;
        Device = device;
        World = new World(time);
        var context = new HostContext { DataFolder = folder, Device = device, Headless = true };
        Connection = BackendConnection.OpenLocal(World, folder, seedFolder);
        World.AddSystem(Connection);
        var scene = GameBoot.Configure(World, context);
        beforeStart?.Invoke(GameContext.Of(World));
        World.Scenes.Load(scene);
    }

    public string DataFolder { get; }

    public FakeTimeProvider Time { get; }

    public DeviceInfo Device { get; }

    public World World { get; }

    public BackendConnection Connection { get; }

    public LogCapture Log => log;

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
        time ??= new FakeTimeProvider(new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.Zero));
        var device = new DeviceInfo
        {
            UniqueIdentifier = deviceId ?? "device-" + Path.GetFileName(folder),
            AdvertisingIdentifier = "ads", Name = "TestPhone", Model = "TestModel", Type = "Handheld",
        };
        return new BackendGame(folder, owns, seedFolder, time, device, beforeStart);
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
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
            // The service answers on its worker; give it a moment instead of racing through frames.
            if (!condition()) Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Steps frames until the start-up reached the bedroom.</summary>
    public void RunToBedroom()
    {
        if (!RunUntil(() => InState<Activities.GameStateBedroom>(), 2000))
            throw new Xunit.Sdk.XunitException("the start-up did not reach the bedroom:\n" + string.Join("\n", log.Errors));
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
            World.Step(FrameSeconds);
        }
    }

    /// <summary>Quits and closes the world (the backend service closes with it); the data folder stays.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        World.MakeCurrent();
        World.Quit();
        World.Dispose();
        log.Dispose();
    }

    public void Dispose()
    {
        Close();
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
