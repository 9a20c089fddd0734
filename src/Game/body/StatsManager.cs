using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>
/// Owns the body's stats: builds them from the "Stats" rows, steps the running ones every frame while its automatic
/// update is on, saves and restores their values, applies modifier sets and answers resource questions by kind.
/// </summary>
public sealed class StatsManager : DataManagerSingleton<StatsManager, StatDataModel>, ManagerInterface, IStatEnvironment
{
    private bool autoUpdate = true;
    private bool ready;
    private bool isReadyCurrentStats;
    private readonly List<BaseStat> readyData = [];
    private readonly List<BaseStat> initializedData = [];
    // The per-frame advance reuses one payload per stat, made when the stat goes live, so no frame allocates.
    private readonly Dictionary<BaseStat, ResourcesEvent> updateEvents = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<BaseStat, ResourcesEvent> consumeEvents = new(ReferenceEqualityComparer.Instance);
    // Experience and weight move every frame of a running game: one payload each, read by listeners while raised.
    private readonly XPUpdateEvent xpEvent = new();
    private readonly WeightUpdateEvent weightEvent = new();

    /// <summary>The live stats in row order.</summary>
    public IReadOnlyList<BaseStat> Stats => initializedData;

    /// <summary>Whether the per-frame step runs.</summary>
    public bool AutoUpdate => autoUpdate;

    /// <summary>True once the live stats have been restored in this run, so their values (and the leaving moment) may be saved.</summary>
    public bool HasRestoredStats { get; private set; }

    // ---- handshake ----

    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <summary>True once the "Stats" table has arrived and the stat objects exist.</summary>
    public bool Ready() => ready;

    /// <summary>Nothing: the stats go live in the player manager's initialisation.</summary>
    public void Initialize() { }

    /// <summary>Nothing.</summary>
    public void PostInitialize() { }

    /// <summary>Reads the "Stats" rows and builds one stat per row.</summary>
    public override void SetData(string? json)
    {
        var first = itemList.Count;
        base.SetData(json);
        PrepareStats(itemList.GetRange(first, itemList.Count - first));
        ready = true;
    }

    /// <summary>Builds a stat of each row's class; a row naming no stat class is logged and skipped.</summary>
    public void PrepareStats(List<StatDataModel> rows)
    {
        foreach (var row in rows)
        {
            if (!StatClasses.TryCreate(row, this, out var stat))
            {
                Log.Error("[StatsManager] unknown StatType {0} for stat {1}; row skipped", row.StatType, row.Name);
                continue;
            }
            if (!row.IsReadable) Log.Error("[StatsManager] the row of stat {0} holds a value of the wrong type; its saved value is kept, not overwritten", row.Name);
            readyData.Add(stat);
            Log.Info("[StatsManager] prepared {0} {1}", row.StatType, row.Name);
        }
    }

    /// <summary>Makes the prepared stats live (a name already live is not added twice).</summary>
    public void InitializeStats()
    {
        foreach (var stat in readyData)
        {
            if (stat.Initialized || initializedData.Contains(stat)) continue;
            initializedData.Add(stat);
            updateEvents[stat] = new ResourcesEvent();
            stat.Initialize();
        }
        readyData.RemoveAll(initializedData.Contains);
    }

    // ---- per frame ----

    /// <summary>One frame of the stat update, as the frame loop runs it; tests measure it on its own.</summary>
    public void Step() => Update();

    /// <summary>Steps every live stat while the automatic update is on.</summary>
    protected override void Update()
    {
        if (!autoUpdate) return;
        for (var i = 0; i < initializedData.Count; i++)
        {
            isReadyCurrentStats = true;
            initializedData[i].Update();
        }
    }

    /// <summary>Switches the per-frame step; the reason is for the caller's record.</summary>
    public void SetAutoUpdate(bool update, string reason)
    {
        autoUpdate = update;
        Log.Info("[StatsManager] auto update {0} ({1})", update, reason);
    }

    /// <summary>Whether a stat has been stepped at least once.</summary>
    public bool ReadyCurrentStats() => isReadyCurrentStats;

    // ---- lookups and resources ----

    /// <summary>The first live stat whose name matches without regard to case, or null.</summary>
    public BaseStat? GetStat(string name)
    {
        foreach (var stat in initializedData)
            if (string.Equals(stat.Name, name, StringComparison.OrdinalIgnoreCase)) return stat;
        return null;
    }

    /// <summary>The first live stat of that kind, or null.</summary>
    public BaseStat? GetStat(StatDataModel.EnumStatsType kind)
    {
        for (var i = 0; i < initializedData.Count; i++)
            if (initializedData[i].StatType == kind) return initializedData[i];
        return null;
    }

    /// <summary>Whether the stat is at or above its maximum; false when none lives.</summary>
    public bool IsFullResource(StatDataModel.EnumStatsType kind) => GetStat(kind) is { } s && s.Value >= s.Max;

    /// <summary>Consumes the stat (its class applies bounds, budget and events); nothing when none lives.</summary>
    public void AddResource(StatDataModel.EnumStatsType kind, float amount, float multiplier) => GetStat(kind)?.Consume(amount, multiplier);

    /// <summary>Value ÷ maximum; 0 when none lives or its maximum is 0.</summary>
    public float GetPercentResource(StatDataModel.EnumStatsType kind) => GetStat(kind) is { Max: > 0 } s ? s.Value / s.Max : 0;

    /// <summary>The value; 0 when none lives.</summary>
    public float GetCurrentResource(StatDataModel.EnumStatsType kind) => GetStat(kind)?.Value ?? 0;

    /// <summary>The maximum after modifiers; 0 when none lives.</summary>
    public float GetMaxResourceStorage(StatDataModel.EnumStatsType kind) => GetStat(kind)?.Max ?? 0;

    /// <summary>Sets the value to 0, then consumes the amount so the class's bounds and events apply.</summary>
    public void SetResource(StatDataModel.EnumStatsType kind, float amount)
    {
        if (GetStat(kind) is not { } stat) return;
        stat.Value = 0;
        stat.Consume(amount, 1);
    }

    // ---- modifiers ----

    /// <summary>Adds a modifier set (stat name → modifiers) to the live stats.</summary>
    public void AddModifiers(Dictionary<string, List<BaseStat.Modifier>>? set) => ApplyModifiers(set, true);

    /// <summary>Removes a modifier set's modifiers from the live stats by id.</summary>
    public void RemoveModifiers(Dictionary<string, List<BaseStat.Modifier>>? set) => ApplyModifiers(set, false);

    // ---- save and restore ----

    /// <summary>Writes every live stat's value into user data.</summary>
    public void SaveStats()
    {
        if (!ready)
        {
            Log.Info("[StatsManager] not ready to save Stats, no data set!");
            return;
        }
        foreach (var stat in initializedData) stat.Save();
        Log.Info("[StatsManager] Saved Stats {0}", TimeUtils.Now.ToLocalTime());
    }

    /// <summary>Reloads every live stat and catches up the closed time; then deletes the suspend moment.</summary>
    public void RestoreStats()
    {
        if (initializedData.Count == 0)
        {
            Log.Info("[StatsManager] The stats data hasn't been initialized.");
            return;
        }
        foreach (var stat in initializedData) stat.Restore();
        Timers.ResetElapsedSuspendTime();
        HasRestoredStats = true;
        Log.Info("[StatsManager] Restored Stats {0}", TimeUtils.Now.ToLocalTime());
    }

    /// <summary>Pause saves the stats (and flushes them, as the app may be killed in the background); resume restores them.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            RestoreStats();
            return;
        }
        SaveStats();
        UserDataManager.Instance?.Save();
    }

    /// <summary>Quit saves the stats.</summary>
    protected override void OnApplicationQuit() => SaveStats();

    // ---- what the stats read and tell ----

    FormulaVariables IStatEnvironment.Variables => FormulaVariables.Game;

    float IStatEnvironment.DeltaTime => Timers.DeltaTime;

    double IStatEnvironment.ElapsedSuspendTime => Timers.ElapsedSuspendTime;

    bool IStatEnvironment.TryLoad(string key, out float value)
    {
        value = 0;
        var users = UserDataManager.Instance;
        if (users is null || !users.HasUserData(key)) return false;
        value = users.GetUserData(key, float.NaN);
        return !float.IsNaN(value);
    }

    void IStatEnvironment.Save(string key, float value) => UserDataManager.Instance?.SetUserData(key, value);

    bool IStatEnvironment.HasInfiniteFood => BodyServices.Current.HasInfiniteFood;

    bool IStatEnvironment.HasInfiniteStamina => BodyServices.Current.HasInfiniteStamina;

    bool IStatEnvironment.HasNoWeightGain => BodyServices.Current.HasNoWeightGain;

    float IStatEnvironment.CurrentWeight => FitnessManager.WeightOf(this);

    uint IStatEnvironment.Level => PlayerManager.Existing?.Level ?? 1;

    int IStatEnvironment.LevelCount => PlayerManager.Existing?.MaxLevels() ?? 0;

    bool IStatEnvironment.TryGetLevelXp(uint level, out float xp)
    {
        var row = PlayerManager.Existing?.GetLevelData(level);
        xp = row?.XP ?? 0;
        return row is not null;
    }

    void IStatEnvironment.IncrementLevel() => PlayerManager.Existing?.IncrementLevel();

    void IStatEnvironment.SetXpPercent(float percent, float delay)
    {
        if (PlayerManager.Existing is { } player) player.XpPercent = percent;
        if (GameEngine.Instance is not { } engine) return;
        xpEvent.Delay = delay;
        engine.EventManager.Raise(xpEvent);
    }

    void IStatEnvironment.ResourceChanged(BaseStat stat, float amount, bool hasAnimation, string source)
    {
        var bus = GameEngine.Instance?.EventManager;
        if (bus is null) return;
        // The per-frame streams (a stat's own update, and the steady consumption of a running game such as yoga's
        // stamina) reuse one payload per stat and stream; listeners read it while it is raised and keep nothing.
        var payload = source switch
        {
            "RuntimeStat.Update" => EventOf(updateEvents, stat),
            "RuntimeStat.Consume" => EventOf(consumeEvents, stat),
            _ => new ResourcesEvent(),
        };
        payload.ResourceType = stat.dataModel.ResourceType;
        payload.CurrentValue = stat.Value > 0 ? (uint)stat.Value : 0;
        payload.Amount = amount;
        payload.HasAnimation = hasAnimation;
        payload.Source = source;
        bus.Raise(payload);
    }

    void IStatEnvironment.WeightChanged(float weight, float lbsLost)
    {
        if (GameEngine.Instance is not { } engine) return;
        weightEvent.Weight = weight;
        weightEvent.LbsLost = lbsLost;
        weightEvent.Delay = 0;
        engine.EventManager.Raise(weightEvent);
    }

    // Walks a set in its order; names that no live stat carries are skipped.
    private void ApplyModifiers(Dictionary<string, List<BaseStat.Modifier>>? set, bool add)
    {
        if (set is null) return;
        foreach (var (name, modifiers) in set)
        {
            if (GetStat(name) is not { } stat) continue;
            foreach (var modifier in modifiers)
            {
                if (add) stat.AddModifier(modifier);
                else stat.RemoveModifier(modifier.id);
                Log.Info(add ? "[StatsManager] Added {0} modifier {1} for property {2} = {3}" : "[StatsManager] Removed {0} modifier {1} for property {2} = {3}",
                    name, modifier.id, modifier.property, modifier.value);
            }
        }
    }

    private static ResourcesEvent EventOf(Dictionary<BaseStat, ResourcesEvent> events, BaseStat stat)
    {
        if (!events.TryGetValue(stat, out var payload)) events[stat] = payload = new ResourcesEvent();
        return payload;
    }
}
