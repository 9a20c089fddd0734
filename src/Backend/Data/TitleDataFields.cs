using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorvel.Backend.Data;

/// <summary>
/// The kinds of value the title-data tables hold in the fields the game and the scripts read. A value of the wrong
/// kind would be read as a default (a maximum of 0, say) and saved over good data, so the seed is refused instead.
/// A field may be absent; keys not listed here are not checked.
/// </summary>
internal static class TitleDataFields
{
    private enum Kind { Text, Number, Whole, List }

    private static readonly Dictionary<string, (string Key, Kind Kind)[]> Tables = new(StringComparer.Ordinal)
    {
        ["Stats"] =
        [
            ("Name", Kind.Text), ("Min", Kind.Whole), ("Max", Kind.Whole), ("InitialValue", Kind.Whole),
            ("RateFormula", Kind.Text), ("RestoreFormula", Kind.Text), ("StatType", Kind.Text),
        ],
        ["PlayerLevels"] = [("Level", Kind.Whole), ("XP", Kind.Whole), ("CoinsReward", Kind.Whole), ("Modifiers", Kind.List), ("ItemsReward", Kind.List)],
        ["SpecialAnimations"] =
        [
            ("AnimationType", Kind.Text), ("AnimationId", Kind.Whole), ("MinInactivityTime", Kind.Whole),
            ("MaxInactivityTime", Kind.Whole), ("Animations", Kind.List),
        ],
        ["DefaultCameraSettings"] =
        [
            ("Name", Kind.Text), ("TargetOffset", Kind.Text), ("Distance", Kind.Number), ("Height", Kind.Number),
            ("RotationDamping", Kind.Number), ("DistanceDamping", Kind.Number), ("HeightDamping", Kind.Number),
        ],
        ["Versions"] = [("Version", Kind.Text), ("ServerScript", Kind.Whole), ("Catalog", Kind.Text)],
        ["Ads"] = [("Placement", Kind.Text), ("Frequency", Kind.Whole), ("VideoCooldown", Kind.Whole)],
        ["Challenges"] = [("Id", Kind.Text), ("RewardMax", Kind.Whole)],
    };

    /// <summary>Throws a <see cref="SeedDataException"/> naming the file, the row and the key of the first value of the wrong kind.</summary>
    public static void Check(string file, string table, JsonNode node)
    {
        if (!Tables.TryGetValue(table, out var fields)) return;
        if (node is JsonObject single)
        {
            CheckRow(file, "at the top", single, fields);
            return;
        }
        var rows = node.AsArray();
        for (var i = 0; i < rows.Count; i++) CheckRow(file, $"row {i + 1}", rows[i]!.AsObject(), fields);
    }

    private static void CheckRow(string file, string where, JsonObject row, (string Key, Kind Kind)[] fields)
    {
        foreach (var (key, kind) in fields)
        {
            if (!row.TryGetPropertyValue(key, out var value) || Holds(value, kind)) continue;
            throw new SeedDataException(file, $"{where}, key \"{key}\"", $"must be {Describe(kind)}, not {value?.ToJsonString() ?? "null"}");
        }
    }

    private static bool Holds(JsonNode? value, Kind kind) => kind switch
    {
        Kind.Text => value is JsonValue v && v.GetValueKind() == JsonValueKind.String,
        Kind.Number => Number(value) is { } d && double.IsFinite(d),
        Kind.Whole => Number(value) is { } d && d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue,
        Kind.List => value is JsonArray,
        _ => false,
    };

    private static double? Number(JsonNode? value) =>
        value is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<double>(out var d) ? d : null;

    private static string Describe(Kind kind) => kind switch
    {
        Kind.Text => "a text",
        Kind.Number => "a number",
        Kind.Whole => "a whole number",
        _ => "a list",
    };
}
