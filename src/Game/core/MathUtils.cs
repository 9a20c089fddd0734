using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Quorvel.Platform.Engine;

namespace Quorvel.Core;

/// <summary>Small numeric helpers.</summary>
public static partial class MathUtils
{
    /// <summary>min when below it, max when above it, else the value.</summary>
    public static long Clamp(long value, long min, long max) => value < min ? min : value > max ? max : value;

    /// <summary>Maps a value of [startA, endA] linearly onto [startB, endB], not clamped.</summary>
    public static float Map(float value, float startA, float endA, float startB, float endB) =>
        (value - startA) * (endB - startB) / (endA - startA) + startB;

    /// <summary>A jump to the opposite bound: min when above max, max when below min, else the value.</summary>
    public static float Wrap(float value, float min, float max) => value > max ? min : value < min ? max : value;

    /// <summary>
    /// A vector from text holding exactly three numbers ("(0.5, 2, -3)"; whole numbers allowed, invariant culture);
    /// the zero vector, logged, for any other text.
    /// </summary>
    public static Vector3 Parse(string? text)
    {
        var matches = text is null ? null : Number().Matches(text);
        if (matches is { Count: 3 }
            && TryFloat(matches[0].Value, out var x) && TryFloat(matches[1].Value, out var y) && TryFloat(matches[2].Value, out var z))
            return new Vector3(x, y, z);
        Log.Error("Error parsing string {0} into a Vector3", text ?? "null");
        return Vector3.Zero;
    }

    private static bool TryFloat(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    [GeneratedRegex(@"-?[0-9]+(?:\.[0-9]+)?")]
    private static partial Regex Number();
}
