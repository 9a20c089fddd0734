using System.Text.Json.Nodes;
using Quorvel.Backend.Client;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.Core;
using Quorvel.Platform.Storage;
using Quorvel.Services;

namespace Quorvel.Game.Tests.Economy;

/// <summary>
/// A bare world with the root component and a challenge manager over an in-memory store, fed a templates table and
/// started through the handshake by hand; <see cref="Restart"/> makes a new world over the same store.
/// </summary>
internal sealed class ChallengeWorld : IDisposable
{
    private readonly string templates;
    private CoreWorld core;
    private uint readOnlyVersion;

    public ChallengeWorld(string templates, PreferenceStore? store = null)
    {
        this.templates = templates;
        core = Make(store ?? new PreferenceStore());
    }

    public ChallengeManager Manager { get; private set; } = null!;

    public PreferenceStore Store => core.Store;

    public List<ChallengeComplete> Completed { get; } = [];

    public int Evaluations { get; private set; }

    public Challenge.InProgress Slot(int i) => (Challenge.InProgress)Manager.InProgress[i]!;

    public IEnumerable<Challenge.InProgress> Slots => Manager.InProgress.Cast<Challenge.InProgress>();

    public ChallengeWorld Start()
    {
        Manager.Initialize();
        Manager.PostInitialize();
        return this;
    }

    /// <summary>The wall-clock moment of the world.</summary>
    public DateTimeOffset Now => core.Time.GetUtcNow();

    /// <summary>Gives the client's read-only data a last-dismissal text (null: none), as a login or script would.</summary>
    public void SetDismissDate(string? text)
    {
        var backend = BackendManager.Existing ?? Manager.SceneObject.AddComponent<BackendManager>();
        var records = new Dictionary<string, UserDataRecord>();
        if (text is not null) records[ChallengeManager.DismissDateKey] = new UserDataRecord { Value = text };
        backend.ProcessReadOnlyUserData(++readOnlyVersion, records);
    }

    public void Raise<T>(T payload) where T : class => GameEngine.Instance!.EventManager.Raise(payload);

    /// <summary>
    /// Closes this world (the manager saves as it goes), lets the test change the store while the game is closed, and
    /// starts a new one over the same store.
    /// </summary>
    public void Restart(Action<PreferenceStore>? whileClosed = null)
    {
        var store = core.Store;
        core.Dispose();
        whileClosed?.Invoke(store);
        Completed.Clear();
        core = Make(store);
        Start();
    }

    public void Dispose() => core.Dispose();

    /// <summary>A templates table from (id, type, rules) rows with a fixed description and reward range.</summary>
    public static string Table(params (string Id, string Type, string Rules)[] rows)
    {
        var table = new JsonArray();
        foreach (var (id, type, rules) in rows)
            table.Add(new JsonObject
            {
                ["Id"] = id, ["Type"] = type, ["Description"] = "challenge." + type + ".text", ["Rules"] = rules,
                ["RewardMin"] = 10, ["RewardMax"] = 20,
            });
        return table.ToJsonString();
    }

    private CoreWorld Make(PreferenceStore store)
    {
        var world = new CoreWorld(store);
        world.World.MakeCurrent();
        var root = world.AddEngine().SceneObject;
        Manager = root.AddComponent<ChallengeManager>();
        Manager.SetData(templates);
        var bus = GameEngine.Instance!.EventManager;
        bus.AddListener<ChallengeComplete>(Completed.Add);
        bus.AddListener<ChallengesEvaluated>(_ => Evaluations++);
        return world;
    }
}
