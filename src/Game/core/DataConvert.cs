using System.Globalization;

namespace Quorvel.Core;

/// <summary>
/// Numbers, booleans and moments as stored text, always in the invariant culture (so "0.5" is one half on every
/// system), and moments as ISO 8601 round-trip UTC.
/// </summary>
public static class DataConvert
{
    /// <summary>Invariant text of a value: "True"/"False" for booleans, round-trip text for numbers and moments.</summary>
    public static string ToText(object? value) => value switch
    {
        null => string.Empty,
        string s => s,
        bool b => b ? "True" : "False",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        DateTime t => ToText(t),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    /// <summary>A moment as ISO 8601 round-trip UTC text.</summary>
    public static string ToText(DateTime moment) => moment.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture);

    /// <summary>Reads a moment written by <see cref="ToText(DateTime)"/> (or any invariant date text) as UTC.</summary>
    public static bool TryParseMoment(string? text, out DateTime moment)
    {
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out moment))
            return true;
        moment = default;
        return false;
    }

    /// <summary>
    /// Parses text as the wanted type: booleans "True"/"False" in any case (blanks trimmed), numbers in the invariant
    /// culture (a fractional text read as a whole number rounds half to even), texts as they are, enumerations by name
    /// or alias. False when the text does not convert.
    /// </summary>
    public static bool TryParse(Type type, string? text, out object? value)
    {
        value = null;
        if (type == typeof(string)) { value = text ?? string.Empty; return true; }
        if (text is null) return false;
        var t = text.Trim();
        var inv = CultureInfo.InvariantCulture;
        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (target == typeof(bool))
        {
            if (!bool.TryParse(t, out var b)) return false;
            value = b;
            return true;
        }
        if (target.IsEnum)
        {
            if (EnumUtils.TryToEnum(target, t, out var member)) { value = member; return true; }
            if (long.TryParse(t, NumberStyles.Integer, inv, out var raw)) { value = Enum.ToObject(target, raw); return true; }
            return false;
        }
        if (target == typeof(float))
        {
            if (!float.TryParse(t, NumberStyles.Float, inv, out var f)) return false;
            value = f;
            return true;
        }
        if (target == typeof(double))
        {
            if (!double.TryParse(t, NumberStyles.Float, inv, out var d)) return false;
            value = d;
            return true;
        }
        if (target == typeof(decimal))
        {
            if (!decimal.TryParse(t, NumberStyles.Float, inv, out var m)) return false;
            value = m;
            return true;
        }
        if (target == typeof(DateTime))
        {
            if (!TryParseMoment(t, out var moment)) return false;
            value = moment;
            return true;
        }
        if (IsWholeNumber(target))
        {
            if (!double.TryParse(t, NumberStyles.Float, inv, out var d)) return false;
            return TryWhole(target, d, t, out value);
        }
        return false;
    }

    /// <summary>True for the integer types.</summary>
    public static bool IsWholeNumber(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(uint) || t == typeof(ulong) || t == typeof(short)
        || t == typeof(ushort) || t == typeof(byte) || t == typeof(sbyte);

    /// <summary>A number converted to a whole-number type, rounding half to even; false when out of range.</summary>
    public static bool TryWhole(Type target, double number, string? exactText, out object? value)
    {
        value = null;
        var inv = CultureInfo.InvariantCulture;
        // Exact integer text first, so 64-bit values beyond double precision survive.
        if (exactText is not null && (target == typeof(long) || target == typeof(ulong)))
        {
            if (target == typeof(long) && long.TryParse(exactText, NumberStyles.Integer, inv, out var l)) { value = l; return true; }
            if (target == typeof(ulong) && ulong.TryParse(exactText, NumberStyles.Integer, inv, out var u)) { value = u; return true; }
        }
        if (!double.IsFinite(number)) return false;
        var rounded = Math.Round(number, MidpointRounding.ToEven);
        try
        {
            value = Convert.ChangeType(rounded, target, inv);
            return true;
        }
        catch (OverflowException) { return false; }
    }
}
