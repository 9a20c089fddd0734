namespace Quorvel.Body;

/// <summary>The fixed registry of stat classes a "Stats" row may name in its "StatType".</summary>
public static class StatClasses
{
    private static readonly Dictionary<string, Func<StatDataModel, IStatEnvironment, BaseStat>> Factories = new(StringComparer.Ordinal)
    {
        [nameof(BaseStat)] = static (row, env) => new BaseStat(row, env),
        [nameof(RuntimeStat)] = static (row, env) => new RuntimeStat(row, env),
        [nameof(DynamicStat)] = static (row, env) => new DynamicStat(row, env),
        [nameof(FitnessStat)] = static (row, env) => new FitnessStat(row, env),
    };

    /// <summary>A new stat of the row's class, or false when the row names no stat class.</summary>
    public static bool TryCreate(StatDataModel row, IStatEnvironment environment, out BaseStat stat)
    {
        if (Factories.TryGetValue(row.StatType, out var create))
        {
            stat = create(row, environment);
            return true;
        }
        stat = null!;
        return false;
    }
}
