/*
 * Turns text into a requested type through one chain of type tests, each parse paired with its
 * type; unparsable text and a type without a branch both give false, on which GetReadOnlyData
 * returns its caller's default.
 */
using System.Globalization;

namespace Quorvel.Services;

/// <summary>Reads backend value texts as typed values, in the invariant culture; dates as ISO 8601 UTC.</summary>
internal static class BackendValueText
{
    /// <summary>Converts the text to T; false when it does not read as one.</summary>
    public static bool TryConvert<T>(string text, out T value)
    {
        value = default!;
        // Unwraps int? to int so both share a branch; the final cast accepts the boxed int for
        // either.
        var type = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        object? result = null;
        var invariant = CultureInfo.InvariantCulture;
        if (type == typeof(string)) result = text;
        else if (type == typeof(bool) && bool.TryParse(text.Trim(), out var b)) result = b;
        else if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, invariant, out var i)) result = i;
        else if (type == typeof(uint) && uint.TryParse(text, NumberStyles.Integer, invariant, out var u)) result = u;
        else if (type == typeof(long) && long.TryParse(text, NumberStyles.Integer, invariant, out var l)) result = l;
        else if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, invariant, out var f)) result = f;
        else if (type == typeof(double) && double.TryParse(text, NumberStyles.Float, invariant, out var d)) result = d;
        else if (type == typeof(DateTime) && DateTime.TryParse(text, invariant,
                     DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var t)) result = t;
        if (result is null) return false;
        // Unboxing demands the exact type, so a branch must box its own: a boxed int cast to uint
        // would throw.
        value = (T)result;
        return true;
    }
}
