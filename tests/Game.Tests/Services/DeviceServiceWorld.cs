using Microsoft.Extensions.Time.Testing;
using Quorvel.Backend.Service;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.Storage;

namespace Quorvel.Game.Tests.Services;

/// <summary>
/// A world for the device services' tests: the body's managers on a temporary data folder (the stand-ins write their
/// files there), fed the given settings and stats tables, with wall-clock time under a fake clock. Add the manager
/// under test with <see cref="Add{T}"/>, then <see cref="Start"/>.
/// </summary>
internal sealed class DeviceServiceWorld : IDisposable
{
    private readonly SceneObject root;

    public DeviceServiceWorld(string prefix, Action<string>? prepareFolder = null)
    {
        Folder = Directory.CreateTempSubdirectory(prefix).FullName;
        prepareFolder?.Invoke(Folder);
        BodyServices.Current = null!;
        World = new World(Time);
        World.MakeCurrent();
        World.AddSystem(new GameContext(new HostContext
        {
            DataFolder = Folder,
            Device = new DeviceInfo { UniqueIdentifier = "unit", AdvertisingIdentifier = "ads" },
            Headless = true,
        }, Preferences));
        root = World.CreateObject("Root");
        root.AddComponent<UserDataManager>();
        Settings = root.AddComponent<SettingsGlobalsManager>();
        Stats = root.AddComponent<StatsManager>();
        Player = root.AddComponent<PlayerManager>();
        Fitness = root.AddComponent<FitnessManager>();
    }

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero));

    public PreferenceStore Preferences { get; } = new();

    public string Folder { get; }

    public World World { get; }

    public SettingsGlobalsManager Settings { get; }

    public StatsManager Stats { get; }

    public PlayerManager Player { get; }

    public FitnessManager Fitness { get; }

    /// <summary>A shipped title-data table.</summary>
    public static string Seed(string table) => File.ReadAllText(Path.Combine(BackendService.DefaultSeedFolder, "TitleData", table + ".json"));

    /// <summary>Adds a manager to the root object.</summary>
    public T Add<T>() where T : Component, new() => root.AddComponent<T>();

    /// <summary>Hands the tables to their managers and starts the body.</summary>
    public void Start(string settings, string stats)
    {
        Settings.SetData(settings);
        Stats.SetData(stats);
        Player.SetData(Seed("PlayerLevels"));
        Fitness.Initialize();
        Player.Initialize();
    }

    /// <summary>A text of the string table.</summary>
    public static string Text(string key) => Quorvel.UI.LocalizationManager.Instance!.GetLocalizedEntry(key);

    /// <summary>Steps frames at 1/60 s without moving the wall clock.</summary>
    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) World.Step(1 / 60f);
    }

    /// <summary>Steps game seconds at 1/60 s, moving the wall clock along.</summary>
    public void Seconds(float seconds)
    {
        for (var i = 0; i < (int)(seconds * 60); i++)
        {
            Time.Advance(TimeSpan.FromSeconds(1 / 60.0));
            World.Step(1 / 60f);
        }
    }

    public void Dispose()
    {
        World.Dispose();
        BodyServices.Current = null!;
        Directory.Delete(Folder, recursive: true);
    }
}
