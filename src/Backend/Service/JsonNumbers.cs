using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorvel.Backend.Service;

/// <summary>Whole numbers of seed JSON (title-data rows, catalogue custom data): rounded half to even, 0 when absent or not a number.</summary>
internal static class JsonNumbers
{
    /// <summary>A signed whole number.</summary>
    public static long Whole(JsonNode? node) => Rounded(node) is double d ? (long)Math.Clamp(d, -9e18, 9e18) : 0;

    /// <summary>An unsigned whole number; a negative one reads as 0.</summary>
    public static uint Unsigned(JsonNode? node) => Rounded(node) is double d ? (uint)Math.Clamp(d, 0, uint.MaxValue) : 0;

    private static double? Rounded(JsonNode? node) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<double>(out var d) ? Math.Round(d, MidpointRounding.ToEven) : null;
}
