using System.Globalization;

namespace Quorvel.HUD;

/// <summary>
/// The texts of the counts a game's badge shows (0 to 999), made together on first use and shared, so a counter
/// that climbs during play writes a ready text instead of making a new string at every step; larger counts are
/// formatted as they come.
/// </summary>
public static class CountText
{
    private const int Kept = 1000;
    private static string[]? texts;

    /// <summary>The invariant decimal text of <paramref name="value"/>.</summary>
    public static string Of(int value)
    {
        if ((uint)value >= Kept) return value.ToString(CultureInfo.InvariantCulture);
        var all = texts ??= Make();
        return all[value];
    }

    private static string[] Make()
    {
        var all = new string[Kept];
        for (var i = 0; i < Kept; i++) all[i] = i.ToString(CultureInfo.InvariantCulture);
        return all;
    }
}
