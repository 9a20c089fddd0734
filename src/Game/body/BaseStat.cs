using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>
/// A stat of the body: its value, bounds and modifiers. Subclasses decide how it moves: per frame, when consumed,
/// or after the game was closed. The base class itself only keeps its value.
/// </summary>
public class BaseStat
{
    /// <summary>One modifier of a stat property; modifiers of one property add up.</summary>
    public sealed class Modifier
    {
        /// <summary>The modifier's identity within a stat.</summary>
        public readonly string id;

        /// <summary>What it scales: "Value", "Min", "Max", "RateFormula" or "RestoreFormula".</summary>
        public readonly string property;

        /// <summary>The value as formula text.</summary>
        public readonly string value;

        /// <summary>The formula's value, evaluated once when the modifier is built (0 when it cannot be evaluated).</summary>
        public readonly float realValue;

        /// <summary>Builds a modifier and evaluates its value formula.</summary>
        public Modifier(string? id, string? property, string? value)
        {
            this.id = id ?? string.Empty;
            this.property = property ?? string.Empty;
            this.value = value ?? string.Empty;
            if (value == null) return;
            if (StringToFormula.TryEval(value, out var result, out var error) && double.IsFinite(result))
                realValue = (float)result;
            else
                Log.Error("[BaseStat] modifier {0} has an invalid value {1}: {2}", this.id, value, error ?? "not a finite number");
        }

        /// <inheritdoc />
        public override string ToString() => $"{id}:{property}={value}";
    }

    private readonly Dictionary<string, Modifier> modifiers = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedFormulaErrors = new(StringComparer.Ordinal);

    /// <summary>The row this stat was built from.</summary>
    public StatDataModel dataModel { get; }

    /// <summary>What the stat reads and tells of the game.</summary>
    protected IStatEnvironment Environment { get; }

    /// <summary>Set when the stat goes live.</summary>
    public bool Initialized { get; private set; }

    /// <summary>The current value.</summary>
    public float Value { get; set; }

    /// <summary>The value before the last per-frame step.</summary>
    protected float _lastValue;

    /// <summary>Multiplier of consumed amounts; 1 without modifiers.</summary>
    public float modifiedValue { get; private set; } = 1;

    /// <summary>Multiplier of the row's lower bound; 1 without modifiers.</summary>
    public float modifiedMin { get; private set; } = 1;

    /// <summary>Multiplier of the row's upper bound; 1 without modifiers.</summary>
    public float modifiedMax { get; private set; } = 1;

    /// <summary>Multiplier of the rate formula's value; 1 without modifiers.</summary>
    public float modifiedRateFormula { get; private set; } = 1;

    /// <summary>Multiplier of the restore formula's value; 1 without modifiers.</summary>
    public float modifiedRestoreFormula { get; private set; } = 1;

    /// <summary>Builds the stat from its row: value 0, not live, no modifiers.</summary>
    public BaseStat(StatDataModel row, IStatEnvironment environment)
    {
        dataModel = row;
        Environment = environment;
        Name = row.Name;
        SaveKey = Name + "CurrentValue";
        StatType = row.EStatsType;
    }

    /// <summary>The stat's name as written in its row.</summary>
    public string Name { get; }

    /// <summary>The user-data key of the saved value.</summary>
    public string SaveKey { get; }

    /// <summary>The stat's kind.</summary>
    public StatDataModel.EnumStatsType StatType { get; }

    /// <summary>The lower bound after modifiers.</summary>
    public float Min => dataModel.Min * modifiedMin;

    /// <summary>The upper bound after modifiers.</summary>
    public float Max => dataModel.Max * modifiedMax;

    /// <summary>The value when nothing is saved.</summary>
    public int InitialValue => dataModel.InitialValue;

    /// <summary>The per-frame change formula.</summary>
    public string RateFormula => dataModel.RateFormula;

    /// <summary>The closed-time change formula.</summary>
    public string RestoreFormula => dataModel.RestoreFormula;

    /// <summary>The modifiers in force, by id.</summary>
    public IReadOnlyDictionary<string, Modifier> Modifiers => modifiers;

    /// <summary>Marks the stat live.</summary>
    public void Initialize() => Initialized = true;

    /// <summary>
    /// Writes the value into user data under the name followed by "CurrentValue"; a stat whose row could not be read
    /// writes nothing, as its value was bounded by defaults and would replace the saved one.
    /// </summary>
    public void Save()
    {
        if (!dataModel.IsReadable)
        {
            Log.Info("[BaseStat {0}] row unreadable; keeping the saved value", Name);
            return;
        }
        Environment.Save(SaveKey, Value);
        Log.Info("[BaseStat {0}] saving value {1}", Name, Value);
    }

    /// <summary>Adds a modifier unless one of its id is already held.</summary>
    public void AddModifier(Modifier modifier)
    {
        if (modifiers.ContainsKey(modifier.id))
        {
            Log.Warning("[BaseStat] Adding repeated modifier {0}", modifier.id);
            return;
        }
        modifiers[modifier.id] = modifier;
        CacheModifiers();
    }

    /// <summary>Removes the modifier of that id; nothing when it is not held.</summary>
    public void RemoveModifier(string id)
    {
        if (modifiers.Remove(id)) CacheModifiers();
    }

    /// <summary>The per-frame step; only running stats move.</summary>
    public virtual void Update() { }

    /// <summary>Reloads the saved value after the game was closed or at start-up.</summary>
    public virtual void Restore() => Value = RestoredValue();

    /// <summary>Seconds until the value reaches a share of its maximum (0 to 100); 0 for stats that do not run.</summary>
    public virtual float GetTimeToPercentValue(float percent) => 0;

    /// <summary>Seconds until the value reaches its maximum while playing; 0 for stats that do not run.</summary>
    public virtual float GetTimeToMaxValue() => 0;

    /// <summary>Seconds until the value reaches its maximum while the game is closed; 0 for stats that do not run.</summary>
    public virtual float GetTimeToMaxValueRestored() => 0;

    /// <summary>Adds amount × multiplier × the value modifier, within the bounds.</summary>
    public virtual void Consume(float amount, float multiplier)
    {
        if (TryChange(amount, multiplier, out var change)) Value = Clamp(Value + change, Min, Max);
    }

    /// <summary>Stats are equal when their names are (ordinal).</summary>
    public override bool Equals(object? obj) => obj is BaseStat other && string.Equals(Name, other.Name, StringComparison.Ordinal);

    /// <summary>Hash of the name, so equal stats hash alike.</summary>
    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Name);

    /// <inheritdoc />
    public override string ToString() => $"{Name} = {Value:F2}";

    /// <summary>The saved value, or the initial value when none is saved.</summary>
    protected float SavedValue() => Environment.TryLoad(SaveKey, out var saved) && float.IsFinite(saved) ? saved : InitialValue;

    /// <summary>
    /// The saved value within the stat's bounds: another program may have written any number, and one past the bounds
    /// would be saved again and pushed to the backend (and drive the weight) for good.
    /// </summary>
    protected float RestoredValue()
    {
        var saved = SavedValue();
        var value = Clamp(saved, Min, Max);
        if (value != saved) Log.Error("[BaseStat {0}] saved value {1} is outside {2} to {3}; restored as {4}", Name, saved, Min, Max, value);
        return value;
    }

    /// <summary>
    /// The change a consumption makes (amount × multiplier × the value modifier); false, logged, when it is not a
    /// finite number, since a stored NaN or infinity would stick to the value for good.
    /// </summary>
    protected bool TryChange(float amount, float multiplier, out float change)
    {
        change = amount * multiplier * modifiedValue;
        if (float.IsFinite(change)) return true;
        Log.Error("[BaseStat {0}] consumption of {1} x {2} ignored: not a finite number", Name, amount, multiplier);
        return false;
    }

    /// <summary>
    /// The restore formula's change for the closed time, through the restore modifier; 0 when no time has passed or
    /// the formula gives no usable number.
    /// </summary>
    protected float RestoreChange(double elapsed) =>
        elapsed > 0 && TryEvaluate(RestoreFormula, out var restored) ? modifiedRestoreFormula * (float)restored : 0f;

    /// <summary>Clamps with the lower bound tested first.</summary>
    protected static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>
    /// Evaluates one of the stat's formulas; a text that cannot be evaluated or a result that is not a finite
    /// number is logged once per formula and gives false, so the caller leaves the value as it was.
    /// </summary>
    protected bool TryEvaluate(string text, out double value)
    {
        var formula = Environment.Variables.Parse(text);
        if (!formula.IsValid)
        {
            ReportFormula(text, formula.Error!);
            value = 0;
            return false;
        }
        value = formula.Evaluate();
        if (double.IsFinite(value)) return true;
        ReportFormula(text, "not a finite number");
        value = 0;
        return false;
    }

    private void ReportFormula(string text, string error)
    {
        if (reportedFormulaErrors.Add(text)) Log.Error("[BaseStat {0}] formula {1} ignored: {2}", Name, text, error);
    }

    private void CacheModifiers()
    {
        float value = 0, min = 0, max = 0, rate = 0, restore = 0;
        foreach (var modifier in modifiers.Values)
        {
            switch (modifier.property)
            {
                case "Value": value += modifier.realValue; break;
                case "Min": min += modifier.realValue; break;
                case "Max": max += modifier.realValue; break;
                case "RateFormula": rate += modifier.realValue; break;
                case "RestoreFormula": restore += modifier.realValue; break;
            }
        }
        modifiedValue = value > 0 ? value : 1;
        modifiedMin = min > 0 ? min : 1;
        modifiedMax = max > 0 ? max : 1;
        modifiedRateFormula = rate > 0 ? rate : 1;
        modifiedRestoreFormula = restore > 0 ? restore : 1;
        Log.Info("[BaseStat {0}]: Cached Modifiers: modifiedValue: {1} - modifiedMin: {2} - modifiedMax: {3} - modifiedRateFormula: {4} - modifiedRestoreFormula: {5}",
            Name.ToUpperInvariant(), modifiedValue, modifiedMin, modifiedMax, modifiedRateFormula, modifiedRestoreFormula);
    }
}
