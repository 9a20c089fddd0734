/*
 * Lets a stat be tested without a world: it supplies the time, saved values, level table and
 * formula variables that stats ask for, and records what they report. Add builds a stat from a
 * row, initializes it and makes it reachable for the others through Find. When a stat changes, its
 * reports land in the lists, which tests compare directly. Time does not pass by itself; a test
 * sets DeltaTimeValue and Elapsed.
 */
using Quorvel.Body;

namespace Quorvel.Game.Tests.Body;

/// <summary>A stat environment in memory: saved values, a set of live stats, recorded events and a level table.</summary>
internal sealed class FakeStatEnvironment : IStatEnvironment
{
    /// <summary>
    /// Keyed by stat name plus a suffix, such as "fatCurrentValue"; tests write here to stand for
    /// an earlier session.
    /// </summary>
    public readonly Dictionary<string, float> Store = new();
    public readonly List<BaseStat> Stats = new();
    public readonly List<(string Stat, float Amount, bool Animated, string Source, float Value)> Resources = new();
    public readonly List<(float Weight, float LbsLost)> Weights = new();
    public readonly List<(float Percent, float Delay)> XpUpdates = new();
    public readonly List<uint> LevelUps = new();
    /// <summary>
    /// Index 0 holds level 1's threshold, so level 3 reads 450.
    /// </summary>
    public float[] LevelXp = { 100, 250, 450 };
    /// <summary>
    /// When set, IncrementLevel leaves the level as it was, as a store that refuses the write
    /// would.
    /// </summary>
    public bool LevelStoreFails;
    public int FailedLevelUps;

    public double DeltaTimeValue = 1 / 60.0;
    public double Elapsed;

    public FakeStatEnvironment()
    {
        // Registered as functions, not values, so a test may change the fields after construction
        // and formulas see the new numbers.
        Variables.Register("Timers.DeltaTime", () => DeltaTimeValue);
        Variables.Register("Timers.ElapsedSuspendTime", () => Elapsed);
        // Must agree with the 0.5 that CurrentWeight uses for a fat point.
        Variables.Register("FitnessManager.FatKiloPerPoint", static () => 0.5);
    }

    public FormulaVariables Variables { get; } = new();
    public float DeltaTime => (float)DeltaTimeValue;
    public double ElapsedSuspendTime => Elapsed;
    public bool HasInfiniteFood { get; set; }
    public bool HasInfiniteStamina { get; set; }
    public bool HasNoWeightGain { get; set; }
    public uint Level { get; set; } = 1;
    public int LevelCount => LevelXp.Length;

    // Weight as the game computes it with 0.5 kg per fat point, 0.3 per muscle point and 0.2 off per thin point.
    public float CurrentWeight =>
        GetCurrentResource(StatDataModel.EnumStatsType.FAT) * 0.5f + GetCurrentResource(StatDataModel.EnumStatsType.MUSCLE) * 0.3f
        - GetCurrentResource(StatDataModel.EnumStatsType.THIN) * 0.2f + 70;

    /// <summary>
    /// The type argument's name becomes the row's stat class, so the factory must return that same
    /// type for the final cast to hold.
    /// </summary>
    public T Add<T>(string name, int min, int max, int initial, string rate = "", string restore = "") where T : BaseStat
    {
        var row = StatDataModel.Create(name, min, max, initial, rate, restore, typeof(T).Name);
        Assert.True(StatClasses.TryCreate(row, this, out var stat));
        // Initialized before it joins the list, so Find does not return a stat that is half set
        // up.
        stat.Initialize();
        Stats.Add(stat);
        return (T)stat;
    }

    /// <summary>
    /// Gives the first match or null; the two lookups below turn null into zero or into no action.
    /// </summary>
    public BaseStat? Find(StatDataModel.EnumStatsType kind) => Stats.Find(s => s.StatType == kind);

    public bool TryLoad(string key, out float value) => Store.TryGetValue(key, out value);
    public void Save(string key, float value) => Store[key] = value;
    public float GetCurrentResource(StatDataModel.EnumStatsType kind) => Find(kind)?.Value ?? 0;
    public void AddResource(StatDataModel.EnumStatsType kind, float amount, float multiplier) => Find(kind)?.Consume(amount, multiplier);
    public void ResourceChanged(BaseStat stat, float amount, bool hasAnimation, string source) =>
        Resources.Add((stat.Name, amount, hasAnimation, source, stat.Value));
    public void WeightChanged(float weight, float lbsLost) => Weights.Add((weight, lbsLost));

    public bool TryGetLevelXp(uint level, out float xp)
    {
        // Level 0 and levels past the table give 0 and false. With three thresholds, level 4 is
        // the first one past the end.
        xp = level >= 1 && level <= LevelXp.Length ? LevelXp[level - 1] : 0;
        return level >= 1 && level <= LevelXp.Length;
    }

    public void IncrementLevel()
    {
        if (LevelStoreFails)
        {
            // Turns an endless level-up loop into a test failure: the 51st refused attempt throws.
            if (++FailedLevelUps > 50) throw new InvalidOperationException("the level-up loop does not end");
            return;
        }
        // Raised first, so LevelUps holds the level reached and not the one left.
        Level++;
        LevelUps.Add(Level);
    }

    public void SetXpPercent(float percent, float delay) => XpUpdates.Add((percent, delay));
}
