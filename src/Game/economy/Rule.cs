using System.Globalization;
using Quorvel.Body;
using Quorvel.Platform.Engine;

namespace Quorvel.Economy;

/// <summary>
/// One condition of a rule text, "attribute:operation:target" or "attribute:operation:min:max" (a whole target drawn
/// in the range): a progress counter compared with a target. A rule that could not be decoded never holds.
/// </summary>
public sealed partial class Rule
{
    // Activity names to their level counters, in the order they are matched back from a counter.
    private static readonly (string Name, EAttribute Attribute)[] NameTable =
    [
        ("Sleep", EAttribute.bedLevel),
        ("Boxing", EAttribute.boxingLevel),
        ("Dumbbells", EAttribute.dumbbellsLevel),
        ("Jump Rope", EAttribute.jumpRopeLevel),
        ("Treadmill", EAttribute.treadmillLevel),
    ];

    // Activities are known by their catalogue item ids, so level events and ownership tests go through this table.
    private static readonly (string ActivityId, EAttribute Attribute)[] ActivityTable =
    [
        ("com.quorvel2.activity_sleep", EAttribute.bedLevel),
        ("com.quorvel2.activity_boxing", EAttribute.boxingLevel),
        ("com.quorvel2.activity_dumbbells", EAttribute.dumbbellsLevel),
        ("com.quorvel2.activity_jump_rope", EAttribute.jumpRopeLevel),
        ("com.quorvel2.activity_treadmill", EAttribute.treadmillLevel),
    ];

    private Operation operation;
    private float minValue;
    private float maxValue;
    private bool valid;

    /// <summary>Decodes one rule piece; a malformed piece is logged and gives an invalid rule on attribute 0.</summary>
    public Rule(string text)
    {
        var fields = text.Split(':');
        if (fields.Length is not (3 or 4) || !TryReadFields(fields, out var attribute, out var op, out var first, out var second))
        {
            Log.Error("[Rule] Error: bad encoding {0}", text);
            return;
        }
        Attribute = attribute;
        operation = op;
        if (fields.Length == 3) Value = first;
        else
        {
            minValue = first;
            maxValue = second;
            Value = DrawTarget(minValue, maxValue, RuleEnvironment.Current.Random);
        }
        Value = FitTarget(Attribute, Value, RuleEnvironment.Current);
        valid = true;
    }

    /// <summary>The counter the rule tests.</summary>
    public EAttribute Attribute { get; set; }

    /// <summary>The target the counter is compared with.</summary>
    public float Value { get; set; }

    /// <summary>The comparison.</summary>
    public Operation RuleOperation => operation;

    /// <summary>False when the rule text could not be decoded.</summary>
    public bool IsValid => valid;

    /// <summary>The lower end of the target's range (0 for a fixed target).</summary>
    public float MinValue => minValue;

    /// <summary>The upper end of the target's range (0 for a fixed target).</summary>
    public float MaxValue => maxValue;

    /// <summary>Whether the rule holds for a counter value; an invalid rule or unknown operation never holds.</summary>
    public bool Evaluate(float counter)
    {
        if (!valid) return false;
        switch (operation)
        {
            case Operation.less: return counter < Value;
            case Operation.lessEqual: return counter <= Value;
            case Operation.equal: return counter == Value;
            case Operation.greaterEqual: return counter >= Value;
            case Operation.greater: return counter > Value;
            default:
                Log.Error("[Rule] Error: operation {0} not found", (int)operation);
                return false;
        }
    }

    /// <summary>The level counter of an activity name ("Jump Rope"), <see cref="EAttribute.Invalid"/> for others.</summary>
    public static EAttribute GetAttributeByName(string name)
    {
        foreach (var (entry, attribute) in NameTable)
            if (string.Equals(entry, name, StringComparison.Ordinal)) return attribute;
        return EAttribute.Invalid;
    }

    /// <summary>The activity name of a level counter, or null for the other counters.</summary>
    public static string? GetNameByAttribute(EAttribute attribute)
    {
        foreach (var (name, entry) in NameTable)
            if (entry == attribute) return name;
        return null;
    }

    /// <summary>The level counter of an activity item id, <see cref="EAttribute.Invalid"/> for others.</summary>
    public static EAttribute GetAttributeByActivityId(string activityId)
    {
        foreach (var (entry, attribute) in ActivityTable)
            if (string.Equals(entry, activityId, StringComparison.Ordinal)) return attribute;
        return EAttribute.Invalid;
    }

    /// <summary>The activity item id of a level counter, or null for the other counters.</summary>
    public static string? GetActivityIdByAttribute(EAttribute attribute)
    {
        foreach (var (activityId, entry) in ActivityTable)
            if (entry == attribute) return activityId;
        return null;
    }

    /// <summary>
    /// The level counter an unlock or upgrade event moves: an activity's id, a prop's id through its activity, or an
    /// activity name; <see cref="EAttribute.Invalid"/> when none of them is known.
    /// </summary>
    public static EAttribute GetAttributeByItemId(string itemId)
    {
        var attribute = GetAttributeByActivityId(itemId);
        if (attribute != EAttribute.Invalid) return attribute;
        if (RuleEnvironment.Current.ActivityIdOfProp(itemId) is { } activityId)
        {
            attribute = GetAttributeByActivityId(activityId);
            if (attribute != EAttribute.Invalid) return attribute;
        }
        return GetAttributeByName(itemId);
    }

    /// <summary>The attribute number of a rule piece (its first field), or false when it is not a whole number.</summary>
    public static bool TryReadAttribute(string piece, out EAttribute attribute)
    {
        attribute = 0;
        var end = piece.IndexOf(':');
        var field = end < 0 ? piece : piece[..end];
        if (!int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)) return false;
        attribute = (EAttribute)number;
        return true;
    }

    private static bool TryReadFields(string[] fields, out EAttribute attribute, out Operation op, out float first, out float second)
    {
        var invariant = CultureInfo.InvariantCulture;
        attribute = 0;
        op = 0;
        second = 0;
        var ok = int.TryParse(fields[0], NumberStyles.Integer, invariant, out var a)
                 & int.TryParse(fields[1], NumberStyles.Integer, invariant, out var o)
                 & float.TryParse(fields[2], NumberStyles.Float, invariant, out first)
                 & (fields.Length == 3 || float.TryParse(fields[3], NumberStyles.Float, invariant, out second));
        if (!ok || !float.IsFinite(first) || !float.IsFinite(second)) return false;
        attribute = (EAttribute)a;
        op = (Operation)o;
        return true;
    }

    // Every whole number of the range is equally likely, both ends included; a range holding none gives its truncated low end.
    private static float DrawTarget(float min, float max, Random random)
    {
        var low = Math.Ceiling(Math.Min(min, max));
        var high = Math.Floor(Math.Max(min, max));
        if (low > high) return MathF.Truncate(min);
        return (float)(low + random.NextInt64(0, (long)(high - low) + 1));
    }

    private static float FitTarget(EAttribute attribute, float target, IRuleEnvironment environment)
    {
        switch (attribute)
        {
            case EAttribute.XPLevel:
                return Math.Max(target, environment.PlayerLevel);
            case EAttribute.weightLost:
                // A target never asks for a weight below the lowest the body can reach.
                var weight = environment.CurrentWeight * FitnessManager.PoundsPerKilo;
                var lowest = environment.AbsoluteMinWeight * FitnessManager.PoundsPerKilo;
                return weight - target < lowest ? weight - lowest : target;
            default:
                return target;
        }
    }
}
