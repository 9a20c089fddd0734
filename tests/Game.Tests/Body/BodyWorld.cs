/*
 * Builds the smallest world in which the body's managers run, so tests can step frames and close
 * the game without the full start-up. The constructor creates the managers, loads the three
 * tables, optionally starts recording events and then initializes. Tests that need saved state
 * pass initialize: false, write the state, and call Initialize themselves. Current world and
 * services are static, so a test must dispose its BodyWorld before another is built.
 */
using Microsoft.Extensions.Time.Testing;
using Quorvel.Backend.Service;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Game.Tests.Body;

/// <summary>
/// A world with the body's managers over an in-memory store, fed the shipped seed tables, with wall-clock time
/// under a fake clock. Frames step at 1/60 s.
/// </summary>
internal sealed class BodyWorld : IDisposable
{
    /// <summary>
    /// A fixed starting moment keeps tests that compare calendar dates repeatable.
    /// </summary>
    public readonly FakeTimeProvider Time = new(new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero));
    public readonly World World;
    /// <summary>
    /// Filled when record is true, in the order raised; tests clear it after their setup.
    /// </summary>
    public readonly List<object> Events = new();

    /// <summary>
    /// A null table means the shipped seed; pass "[]" for an empty one.
    /// </summary>
    public BodyWorld(string? stats = null, string? levels = null, string? settings = null, bool initialize = true, bool record = true)
    {
        // Drops services left by an earlier test. A fake must therefore be assigned after the
        // constructor has run, or it is lost here.
        BodyServices.Current = null!;
        World = new World(Time);
        // The world is made current before its managers are added and before the static accessors
        // below are used.
        World.MakeCurrent();
        var root = World.CreateObject("Root");
        root.AddComponent<UserDataManager>();
        root.AddComponent<SettingsGlobalsManager>();
        root.AddComponent<StatsManager>();
        root.AddComponent<PlayerManager>();
        root.AddComponent<FitnessManager>();
        Settings.SetData(settings ?? Seed("SettingsGlobal"));
        Stats.SetData(stats ?? Seed("Stats"));
        Player.SetData(levels ?? Seed("PlayerLevels"));
        var bus = GameEngine.Instance!.EventManager;
        // Listeners are added after the tables load and before Initialize, so events raised by the
        // first restore are recorded too.
        if (record) Record(bus);
        if (initialize) Initialize();
    }

    /// <summary>
    /// Allocates on events, which is why a test that measures allocations turns recording off.
    /// </summary>
    private void Record(EventManager bus)
    {
        bus.AddListener<Quorvel.Core.GameEvents.ResourcesEvent>(e => Events.Add(e));
        // Experience and weight payloads are reused per raise: keep a copy of each one's values.
        bus.AddListener<Quorvel.Core.GameEvents.WeightUpdateEvent>(e => Events.Add(new Quorvel.Core.GameEvents.WeightUpdateEvent { Weight = e.Weight, LbsLost = e.LbsLost, Delay = e.Delay }));
        bus.AddListener<Quorvel.Core.GameEvents.XPUpdateEvent>(e => Events.Add(new Quorvel.Core.GameEvents.XPUpdateEvent { Delay = e.Delay }));
    }

    /// <summary>
    /// These accessors hide a null: they hold from the constructor's AddComponent calls until the
    /// world is disposed.
    /// </summary>
    public StatsManager Stats => StatsManager.Existing!;
    public PlayerManager Player => PlayerManager.Existing!;
    public FitnessManager Fitness => FitnessManager.Existing!;
    public SettingsGlobalsManager Settings => SettingsGlobalsManager.Existing!;
    public UserDataManager Users => UserDataManager.Existing!;

    public static string Seed(string table) => File.ReadAllText(Path.Combine(BackendService.DefaultSeedFolder, "TitleData", table + ".json"));

    public float Value(StatDataModel.EnumStatsType kind) => Stats.GetCurrentResource(kind);

    /// <summary>
    /// Fitness comes before the player, and the tables must already be loaded.
    /// </summary>
    public void Initialize()
    {
        Fitness.Initialize();
        Player.Initialize();
    }

    public void Frames(int count)
    {
        // Sixty frames make one second of game time.
        for (var i = 0; i < count; i++) World.Step(1 / 60f);
    }

    /// <summary>Pauses (saving), lets real time pass, and resumes (restoring).</summary>
    public void CloseFor(TimeSpan closed)
    {
        // The moment is stored before the clock moves, so the restore on resume sees exactly the
        // closed time.
        Timers.SaveSuspendTime();
        World.SetPaused(true);
        Time.Advance(closed);
        World.SetPaused(false);
    }

    public void Dispose()
    {
        // Services are cleared after the world, so anything that runs during teardown still sees
        // the test's own.
        World.Dispose();
        BodyServices.Current = null!;
    }
}
