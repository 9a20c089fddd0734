using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>
/// One read-only set of follow-camera settings, from the title data "DefaultCameraSettings" or from an activity's
/// "CameraSettings" object. Missing or malformed values take their defaults; numbers are read in the invariant culture.
/// </summary>
public sealed class CameraSettingsDataModel
{
    /// <summary>Settings with every default.</summary>
    public CameraSettingsDataModel() { }

    /// <summary>A label of the set.</summary>
    public string Name { get; private init; } = string.Empty;

    /// <summary>The look-at point relative to the followed node, in the node's own axes.</summary>
    public Vector3 TargetOffset { get; private init; }

    /// <summary>Horizontal distance of the camera behind the look-at point.</summary>
    public float Distance { get; private init; } = 10f;

    /// <summary>Height of the camera above the look-at point.</summary>
    public float Height { get; private init; } = 1f;

    /// <summary>How fast the camera's yaw follows the look-at node's yaw, per second.</summary>
    public float RotationDamping { get; private init; }

    /// <summary>How fast the distance follows <see cref="Distance"/>, per second.</summary>
    public float DistanceDamping { get; private init; } = 1f;

    /// <summary>How fast the height follows, per second.</summary>
    public float HeightDamping { get; private init; } = 1f;

    /// <summary>Settings from a JSON object text; null (logged) when the text is empty or not a JSON object.</summary>
    public static CameraSettingsDataModel? FromJson(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            using var doc = JsonDocument.Parse(json);
            return FromJson(doc.RootElement);
        }
        catch (JsonException e)
        {
            Log.Error("[CameraSettingsDataModel] malformed settings {0}: {1}", json, e.Message);
            return null;
        }
    }

    /// <summary>Settings from a JSON object; null (logged) when the element is not an object.</summary>
    public static CameraSettingsDataModel? FromJson(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            if (element.ValueKind is not (JsonValueKind.Null or JsonValueKind.Undefined))
                Log.Error("[CameraSettingsDataModel] settings are a {0}, not an object", element.ValueKind);
            return null;
        }
        var defaults = new CameraSettingsDataModel();
        return new CameraSettingsDataModel
        {
            Name = ReadText(element, "Name") ?? string.Empty,
            TargetOffset = ParseVector(ReadText(element, "TargetOffset")),
            Distance = ReadFloat(element, "Distance", defaults.Distance),
            Height = ReadFloat(element, "Height", defaults.Height),
            RotationDamping = ReadFloat(element, "RotationDamping", defaults.RotationDamping),
            DistanceDamping = ReadFloat(element, "DistanceDamping", defaults.DistanceDamping),
            HeightDamping = ReadFloat(element, "HeightDamping", defaults.HeightDamping),
        };
    }

    /// <summary>
    /// A vector from "(x, y, z)" text (brackets optional, whole numbers allowed); the zero vector (logged) unless it
    /// holds exactly three numbers.
    /// </summary>
    public static Vector3 ParseVector(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return Vector3.Zero;
        var parts = text.Trim().TrimStart('(').TrimEnd(')').Split(',');
        if (parts.Length == 3
            && TryParse(parts[0], out var x) && TryParse(parts[1], out var y) && TryParse(parts[2], out var z))
            return new Vector3(x, y, z);
        Log.Error("[CameraSettingsDataModel] can't parse vector {0}", text);
        return Vector3.Zero;
    }

    private static bool TryParse(string s, out float value) =>
        float.TryParse(s.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static string? ReadText(JsonElement obj, string key) =>
        obj.TryGetProperty(key, out var v) ? v.ValueKind switch
        {
            JsonValueKind.String => v.GetString(),
            JsonValueKind.Number => v.GetRawText(),
            _ => null,
        } : null;

    private static float ReadFloat(JsonElement obj, string key, float fallback)
    {
        if (!obj.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f)) return f;
        if (v.ValueKind == JsonValueKind.String && TryParse(v.GetString() ?? string.Empty, out f)) return f;
        Log.Error("[CameraSettingsDataModel] error converting {0} value {1}, using {2}", key, v.GetRawText(), fallback);
        return fallback;
    }
}
