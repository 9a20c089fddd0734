using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>A stat that moves only when consumed, bounded below only; experience drives the level-up loop.</summary>
public class DynamicStat : BaseStat
{
    /// <summary>Builds the stat from its row.</summary>
    public DynamicStat(StatDataModel row, IStatEnvironment environment) : base(row, environment) { }

    /// <summary>Reloads the saved value within the bounds; closed time has no effect.</summary>
    public override void Restore()
    {
        Value = RestoredValue();
        Log.Info("[DynamicStat {0}] Previous Value {1} - Final Value {2}", Name, SavedValue(), Value);
    }

    /// <summary>Adds amount × multiplier × the value modifier (no upper bound); experience then runs the level-up loop.</summary>
    public override void Consume(float amount, float multiplier)
    {
        if (!TryChange(amount, multiplier, out var change)) return;
        Value = Math.Max(Value + change, Min);
        if (StatType == StatDataModel.EnumStatsType.XP) SetXpPercent(Value);
    }

    /// <summary>
    /// The level-up loop over the total experience: one level per threshold crossed (up to the last row), then the
    /// progress within the level reached, with an experience event per pass.
    /// </summary>
    public void SetXpPercent(float total)
    {
        total = Math.Max(total, Min);
        while (true)
        {
            var level = Environment.Level;
            if (!Environment.TryGetLevelXp(level, out var threshold))
            {
                Log.Error("[DynamicStat {0}] no level row for level {1}", Name, level);
                return;
            }
            var floor = 0f;
            if (level >= 2 && !Environment.TryGetLevelXp(level - 1, out floor))
            {
                Log.Error("[DynamicStat {0}] no level row for level {1}", Name, level - 1);
                return;
            }
            var reached = Clamp(total, Min, threshold);
            var span = threshold - floor;
            var percent = span > 0 ? (reached - floor) / span : 1f;
            Environment.SetXpPercent(percent, percent < 1 ? 1 : 0);
            if (MathF.Floor(total - threshold) <= 0) return;
            if (level >= Environment.LevelCount) return;
            Environment.IncrementLevel();
            if (Environment.Level > level) continue;
            // The level could not be stored; looping on would never end.
            Log.Error("[DynamicStat {0}] level {1} did not rise", Name, level);
            return;
        }
    }
}
