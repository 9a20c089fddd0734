using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvel.Platform.Engine;

namespace Quorvel.Core;

/// <summary>The game's JSON reader for title data, catalogue custom data and tuning texts.</summary>
public static class JsonData
{
    /// <summary>The text as a JSON object; null when it is absent, the literal null, not an object, or malformed (logged).</summary>
    public static JsonObject? ParseObject(string? text) => Parse(text) as JsonObject;

    /// <summary>The text as a JSON list; null when it is absent, the literal null, not a list, or malformed (logged).</summary>
    public static JsonArray? ParseArray(string? text) => Parse(text) as JsonArray;

    /// <summary>The text as a JSON node; null when absent, the literal null, or malformed (logged).</summary>
    public static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try { return JsonNode.Parse(text); }
        catch (JsonException e)
        {
            Log.Error("[JsonData] malformed JSON ({0}): {1}", e.Message, Shorten(text));
            return null;
        }
    }

    /// <summary>A JSON value as text: a string as it is, anything else as its JSON form; null for none.</summary>
    public static string? AsText(JsonNode? node) => node switch
    {
        null => null,
        JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
        _ => node.ToJsonString(),
    };

    private static string Shorten(string text) => text.Length <= 200 ? text : text[..200] + "...";
}
