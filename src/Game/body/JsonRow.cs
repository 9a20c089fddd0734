using System.Globalization;
using System.Text.Json;

namespace Quorvel.Body;

/// <summary>Typed reads of one title-data row; a missing key or a value of the wrong kind gives the default.</summary>
internal static class JsonRow
{
    /// <summary>The rows of a JSON array text; null and logs nothing when the text is not an array of objects.</summary>
    public static List<JsonElement>? Rows(string? json, out string? error)
    {
        error = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "empty text";
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
            {
                error = "not a JSON list";
                return null;
            }
            var rows = new List<JsonElement>();
            foreach (var row in doc.RootElement.EnumerateArray()) rows.Add(row.Clone());
            return rows;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>A text value; numbers and booleans give their invariant text.</summary>
    public static string Text(JsonElement row, string key, string fallback = "")
    {
        if (row.ValueKind != JsonValueKind.Object || !row.TryGetProperty(key, out var v)) return fallback;
        return v.ValueKind switch
        {
            JsonValueKind.String => v.GetString() ?? fallback,
            JsonValueKind.Number => v.GetRawText(),
            JsonValueKind.True => "True",
            JsonValueKind.False => "False",
            _ => fallback,
        };
    }

    /// <summary>A number value; a numeric text is parsed in the invariant culture.</summary>
    public static double Number(JsonElement row, string key, double fallback = 0)
    {
        if (row.ValueKind != JsonValueKind.Object || !row.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number) return v.GetDouble();
        if (v.ValueKind == JsonValueKind.String &&
            double.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed)) return parsed;
        return fallback;
    }

    /// <summary>A whole-number value; a fraction rounds to the nearest whole number, halves to the even one.</summary>
    public static int Int(JsonElement row, string key, int fallback = 0)
    {
        var value = Number(row, key, double.NaN);
        if (double.IsNaN(value)) return fallback;
        return (int)Math.Clamp(Math.Round(value, MidpointRounding.ToEven), int.MinValue, int.MaxValue);
    }

    /// <summary>The array under the key, or false.</summary>
    public static bool TryArray(JsonElement row, string key, out JsonElement array)
    {
        array = default;
        return row.ValueKind == JsonValueKind.Object && row.TryGetProperty(key, out array) && array.ValueKind == JsonValueKind.Array;
    }
}
