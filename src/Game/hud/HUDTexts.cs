using System.Globalization;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>The HUDs' texts: string-table entries, and patterns filled without throwing.</summary>
public static class HUDTexts
{
    /// <summary>The text of a "$" key in the language in force (the key itself without a localisation manager).</summary>
    public static string Get(string key) => LocalizationManager.Existing?.GetLocalizedEntry(key) ?? key;

    /// <summary>A pattern with {0} filled; a pattern that does not take its argument shows as it stands.</summary>
    public static string Format(string pattern, string value)
    {
        try { return string.Format(CultureInfo.InvariantCulture, pattern, value); }
        catch (FormatException) { return pattern; }
    }
}
