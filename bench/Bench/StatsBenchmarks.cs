using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Backend.Service;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Bench;

/// <summary>
/// The body's stats with every stat of the seed data: one headless frame of a world holding only the body's
/// managers (goal: under 20 µs, no allocation), and a restore after 30 days closed.
/// </summary>
[MemoryDiagnoser]
public class StatsBenchmarks
{
    private World world = null!;
    private FakeTimeProvider time = null!;
    private StatsManager stats = null!;

    /// <summary>Builds the managers from the seed tables, brings the body to life and runs into steady state.</summary>
    [GlobalSetup]
    public void Setup()
    {
        time = new FakeTimeProvider(new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero));
        world = new World(time);
        world.MakeCurrent();
        var root = world.CreateObject("Root");
        root.AddComponent<UserDataManager>();
        var settings = root.AddComponent<SettingsGlobalsManager>();
        stats = root.AddComponent<StatsManager>();
        var player = root.AddComponent<PlayerManager>();
        var fitness = root.AddComponent<FitnessManager>();
        settings.SetData(Seed("SettingsGlobal"));
        stats.SetData(Seed("Stats"));
        player.SetData(Seed("PlayerLevels"));
        fitness.Initialize();
        player.Initialize();
        for (var i = 0; i < 120; i++) world.Step(1 / 60f);
    }

    /// <summary>Frees the world.</summary>
    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    /// <summary>One frame: every running stat steps by its rate formula and announces its change.</summary>
    [Benchmark]
    public void Frame() => world.Step(1 / 60f);

    /// <summary>Every stat reloads and catches up 30 days of closed time.</summary>
    [Benchmark]
    public void RestoreAfterThirtyDays()
    {
        world.MakeCurrent();
        var suspended = time.GetUtcNow().UtcDateTime - TimeSpan.FromDays(30);
        GameContext.Of(world).Preferences.SetString("SuspendTime", DataConvert.ToText(suspended));
        stats.RestoreStats();
    }

    private static string Seed(string table) =>
        File.ReadAllText(Path.Combine(BackendService.DefaultSeedFolder, "TitleData", table + ".json"));
}
