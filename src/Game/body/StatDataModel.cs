using System.Text.Json.Nodes;
using Quorvel.Core;
using Quorvel.Economy;

namespace Quorvel.Body;

/// <summary>One row of the title data "Stats": a stat's name, bounds, initial value, formulas and class.</summary>
public sealed class StatDataModel : BaseDataModel
{
    /// <summary>The kinds of stat; the aliases are the lower-case names.</summary>
    public enum EnumStatsType
    {
        /// <summary>Not parsed yet, or no stat.</summary>
        NONE = 0,
        /// <summary>Experience.</summary>
        [FieldAlias("xp")] XP = 1,
        /// <summary>Thin points.</summary>
        [FieldAlias("thin")] THIN = 2,
        /// <summary>Muscle points.</summary>
        [FieldAlias("muscle")] MUSCLE = 3,
        /// <summary>Fat points.</summary>
        [FieldAlias("fat")] FAT = 4,
        /// <summary>Food (hunger).</summary>
        [FieldAlias("food")] FOOD = 5,
        /// <summary>Stamina.</summary>
        [FieldAlias("stamina")] STAMINA = 6,
        /// <summary>Mood.</summary>
        [FieldAlias("mood")] MOOD = 7,
    }

    // Rows never change, so each key is converted once; the per-frame step then reads plain fields.
    private bool _cached, _readable;
    private string _name = string.Empty, _rateFormula = string.Empty, _restoreFormula = string.Empty, _statType = string.Empty;
    private int _min, _max, _initialValue;
    private EnumStatsType _eStatsType;
    private Resource.ResourceType _resourceType;

    /// <summary>A row without data; the data manager attaches the row object.</summary>
    public StatDataModel() { }

    /// <summary>A row over a JSON object.</summary>
    public StatDataModel(JsonObject? data) : base(data) { }

    /// <summary>Builds a row from its values (tests and tools).</summary>
    public static StatDataModel Create(string name, int min, int max, int initialValue, string rateFormula,
        string restoreFormula, string statType) =>
        new(new JsonObject
        {
            ["Name"] = name, ["Min"] = min, ["Max"] = max, ["InitialValue"] = initialValue,
            ["RateFormula"] = rateFormula, ["RestoreFormula"] = restoreFormula, ["StatType"] = statType,
        });

    /// <summary>The stat's name: its kind and its save key.</summary>
    public string Name => Cached()._name;

    /// <summary>Lower bound before modifiers.</summary>
    public int Min => Cached()._min;

    /// <summary>Upper bound before modifiers.</summary>
    public int Max => Cached()._max;

    /// <summary>The value when nothing is saved.</summary>
    public int InitialValue => Cached()._initialValue;

    /// <summary>The per-frame change of a running stat.</summary>
    public string RateFormula => Cached()._rateFormula;

    /// <summary>The change over the time the game was closed.</summary>
    public string RestoreFormula => Cached()._restoreFormula;

    /// <summary>The name of the stat class: "BaseStat", "RuntimeStat", "DynamicStat" or "FitnessStat".</summary>
    public string StatType => Cached()._statType;

    /// <summary>False when a key the row holds has a value of the wrong type, so the row's bounds are defaults, not data.</summary>
    public bool IsReadable => Cached()._readable;

    /// <summary>The kind parsed from the name (member name or alias, any case); NONE when it names none.</summary>
    public EnumStatsType EStatsType => Cached()._eStatsType;

    /// <summary>The resource kind the stat's events carry, parsed from the name.</summary>
    public Resource.ResourceType ResourceType => Cached()._resourceType;

    /// <inheritdoc />
    public override string ToString() => $"Stat {Name}:({Min}, {Max})";

    private StatDataModel Cached()
    {
        if (_cached) return this;
        _cached = true;
        _readable = true;
        _name = Read(string.Empty, "Name") ?? string.Empty;
        _min = Read(0, "Min");
        _max = Read(0, "Max");
        _initialValue = Read(0, "InitialValue");
        _rateFormula = Read(string.Empty, "RateFormula") ?? string.Empty;
        _restoreFormula = Read(string.Empty, "RestoreFormula") ?? string.Empty;
        _statType = Read(string.Empty, "StatType") ?? string.Empty;
        _eStatsType = EnumUtils.ToEnum<EnumStatsType>(_name);
        _resourceType = EnumUtils.ToEnum<Resource.ResourceType>(_name);
        return this;
    }

    // A missing key is a plain default; a present one that does not convert makes the whole row unreadable.
    private T Read<T>(T defaultValue, string key)
    {
        if (ParsedData is { } row && row.TryGetPropertyValue(key, out var node) && !JsonConvert.TryConvert(node, typeof(T), out _)) _readable = false;
        return GetProperty(defaultValue, key);
    }
}
