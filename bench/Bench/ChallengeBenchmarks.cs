using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Backend.Service;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Platform.Engine;

namespace Quorvel.Bench;

/// <summary>
/// The rule counters with the seed's challenges and achievements: one game event fed through every tracked rule,
/// and a frame while a slot counts healthy-eating days (goal for both: under 5 µs, no allocation).
/// </summary>
[MemoryDiagnoser]
public class ChallengeBenchmarks
{
    private readonly RopeSkipped noJumps = new() { Quantity = 0 };
    private World world = null!;
    private EventManager bus = null!;

    /// <summary>Draws the three slots from the seed, tracks every achievement and runs into steady state.</summary>
    [GlobalSetup]
    public void Setup()
    {
        world = new World(new FakeTimeProvider(new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero)));
        world.MakeCurrent();
        var root = world.CreateObject("Root");
        var engine = root.AddComponent<GameEngine>();
        var challenges = root.AddComponent<ChallengeManager>();
        var achievements = root.AddComponent<AchievementManager>();
        challenges.SetData(Seed("Challenges"));
        achievements.SetData(Seed("Achievements"));
        challenges.Initialize();
        challenges.PostInitialize();
        achievements.PostInitialize();
        // A rule every event walks and every frame feeds: the healthy-eating days.
        challenges.InProgress[0] = new Challenge.InProgress(challenges.GetTemplateById("challenge_healthy_1")!);
        bus = engine.EventManager;
        for (var i = 0; i < 120; i++) world.Step(1 / 60f);
    }

    /// <summary>Frees the world.</summary>
    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    /// <summary>A jump-rope result through the bus: every slot and achievement counts it and is evaluated.</summary>
    [Benchmark]
    public void FeedOneEvent() => bus.Raise(noJumps);

    /// <summary>One frame of the world holding the counters, with a healthy-eating slot fed and evaluated.</summary>
    [Benchmark]
    public void FrameWithHealthyEatingSlot() => world.Step(1 / 60f);

    private static string Seed(string table) =>
        File.ReadAllText(Path.Combine(BackendService.DefaultSeedFolder, "TitleData", table + ".json"));
}
