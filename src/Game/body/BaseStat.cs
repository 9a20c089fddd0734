using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>
/// A stat of the body: its value, bounds and modifiers. Subclasses decide how it moves: per frame, when consumed,
/// or after the game was closed.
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

    /// <summary>The modifiers in force, by id.</summary>
    public IReadOnlyDictionary<string, Modifier> Modifiers => modifiers;

    /// <summary>The current value.</summary>
    public float Value { get; set; }

    /// <summary>The stat's name.</summary>
    public virtual string Name => string.Empty;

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
