using System.Text.Json;

namespace Quorvel.Body;

/// <summary>One row of the title data "Stats": a stat's name, bounds, initial value, formulas and class.</summary>
public sealed class StatDataModel
{
    /// <summary>The kinds of stat; the aliases are the lower-case names.</summary>
    public enum EnumStatsType
    {
        /// <summary>Not parsed yet, or no stat.</summary>
        NONE = 0,
        /// <summary>"xp": experience.</summary>
        XP = 1,
        /// <summary>"thin".</summary>
        THIN = 2,
        /// <summary>"muscle".</summary>
        MUSCLE = 3,
        /// <summary>"fat".</summary>
        FAT = 4,
        /// <summary>"food": hunger.</summary>
        FOOD = 5,
        /// <summary>"stamina".</summary>
        STAMINA = 6,
        /// <summary>"mood".</summary>
        MOOD = 7,
    }

    private readonly JsonElement _row;
    private EnumStatsType _eStatsType;

    /// <summary>Wraps one row object.</summary>
    public StatDataModel(JsonElement row)
    {
        _row = row;
        Name = JsonRow.Text(row, "Name");
        Min = JsonRow.Int(row, "Min");
        Max = JsonRow.Int(row, "Max");
        InitialValue = JsonRow.Int(row, "InitialValue");
        RateFormula = JsonRow.Text(row, "RateFormula");
        RestoreFormula = JsonRow.Text(row, "RestoreFormula");
        StatType = JsonRow.Text(row, "StatType");
    }

    /// <summary>The row object as read from the table.</summary>
    public JsonElement Row => _row;

    /// <summary>Builds a row from its values (tests and tools).</summary>
    public static StatDataModel Create(string name, int min, int max, int initialValue, string rateFormula,
        string restoreFormula, string statType) =>
        new(JsonSerializer.SerializeToElement(new Dictionary<string, object>
        {
            ["Name"] = name, ["Min"] = min, ["Max"] = max, ["InitialValue"] = initialValue,
            ["RateFormula"] = rateFormula, ["RestoreFormula"] = restoreFormula, ["StatType"] = statType,
        }));

    /// <summary>The stat's name: its kind and its save key.</summary>
    public string Name { get; }

    /// <summary>Lower bound before modifiers.</summary>
    public int Min { get; }

    /// <summary>Upper bound before modifiers.</summary>
    public int Max { get; }

    /// <summary>The value when nothing is saved.</summary>
    public int InitialValue { get; }

    /// <summary>The per-frame change of a running stat.</summary>
    public string RateFormula { get; }

    /// <summary>The change over the time the game was closed.</summary>
    public string RestoreFormula { get; }

    /// <summary>The name of the stat class: "BaseStat", "RuntimeStat", "DynamicStat" or "FitnessStat".</summary>
    public string StatType { get; }

    /// <summary>The kind parsed from the name (case-insensitive), cached on first use.</summary>
    public EnumStatsType EStatsType
    {
        get
        {
            if (_eStatsType == EnumStatsType.NONE) _eStatsType = ParseKind(Name);
            return _eStatsType;
        }
    }

    /// <summary>The kind named by a text, by member name without regard to case; NONE when nothing matches.</summary>
    public static EnumStatsType ParseKind(string? text) =>
        text != null && Kinds.TryGetValue(text, out var kind) ? kind : EnumStatsType.NONE;

    private static readonly Dictionary<string, EnumStatsType> Kinds = new(StringComparer.OrdinalIgnoreCase)
    {
        ["xp"] = EnumStatsType.XP, ["thin"] = EnumStatsType.THIN, ["muscle"] = EnumStatsType.MUSCLE,
        ["fat"] = EnumStatsType.FAT, ["food"] = EnumStatsType.FOOD, ["stamina"] = EnumStatsType.STAMINA,
        ["mood"] = EnumStatsType.MOOD,
    };

    /// <inheritdoc />
    public override string ToString() => $"Stat {Name}:({Min}, {Max})";
}
