using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorvel.Core;

/// <summary>Converts JSON values to the types data models read, in the invariant culture.</summary>
public static class JsonConvert
{
    /// <summary>
    /// Converts a node to the target type. A JSON null gives null for texts, lists, objects and nullable values and
    /// fails for numbers and booleans; objects and lists convert only to JSON node types. False when it does not convert.
    /// </summary>
    public static bool TryConvert(JsonNode? node, Type target, out object? value)
    {
        value = null;
        var underlying = Nullable.GetUnderlyingType(target);
        if (node is null) return !target.IsValueType || underlying is not null;
        var type = underlying ?? target;
        if (type.IsInstanceOfType(node)) { value = node; return true; }
        if (node is not JsonValue v) return false;
        switch (v.GetValueKind())
        {
            case JsonValueKind.String:
                return DataConvert.TryParse(type, v.GetValue<string>(), out value);
            case JsonValueKind.True:
            case JsonValueKind.False:
                var b = v.GetValueKind() == JsonValueKind.True;
                if (type == typeof(bool)) { value = b; return true; }
                if (type == typeof(string)) { value = b ? "True" : "False"; return true; }
                if (DataConvert.IsWholeNumber(type) || type == typeof(float) || type == typeof(double))
                {
                    value = Convert.ChangeType(b ? 1 : 0, type, CultureInfo.InvariantCulture);
                    return true;
                }
                return false;
            case JsonValueKind.Number:
                return FromNumber(v.ToJsonString(), type, out value);
            default:
                return false;
        }
    }

    private static bool FromNumber(string text, Type type, out object? value)
    {
        value = null;
        var inv = CultureInfo.InvariantCulture;
        if (!double.TryParse(text, NumberStyles.Float, inv, out var d)) return false;
        if (type == typeof(string))
        {
            value = long.TryParse(text, NumberStyles.Integer, inv, out var whole) ? whole.ToString(inv) : d.ToString("R", inv);
            return true;
        }
        if (type == typeof(bool)) { value = d != 0; return true; }
        if (type == typeof(float)) { value = (float)d; return true; }
        if (type == typeof(double)) { value = d; return true; }
        if (type == typeof(decimal)) { value = (decimal)d; return true; }
        if (type.IsEnum)
        {
            if (!DataConvert.TryWhole(typeof(long), d, text, out var raw)) return false;
            value = Enum.ToObject(type, (long)raw!);
            return true;
        }
        if (DataConvert.IsWholeNumber(type)) return DataConvert.TryWhole(type, d, text, out value);
        return false;
    }
}
