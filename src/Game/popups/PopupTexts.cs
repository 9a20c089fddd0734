using System.Globalization;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>The popups' texts: string-table lookups, and patterns filled without ever throwing.</summary>
public static class PopupTexts
{
    /// <summary>The text of a "$" key in the current language; the key itself before the localisation manager exists.</summary>
    public static string Get(string key) => LocalizationManager.Instance?.GetLocalizedEntry(key) ?? key;

    /// <summary>The key's text with its numbered placeholders filled.</summary>
    public static string Format(string key, params object?[] args) => FormatPattern(Get(key), args);

    /// <summary>
    /// Fills a pattern's numbered placeholders; a pattern that does not fit its arguments (a translation that lost a
    /// brace) is logged and shown as it stands.
    /// </summary>
    public static string FormatPattern(string pattern, params object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, args);
        }
        catch (FormatException)
        {
            Log.Error("[PopupTexts] The text \"{0}\" does not fit its {1} values; shown as it stands", pattern, args.Length);
            return pattern;
        }
    }
}
