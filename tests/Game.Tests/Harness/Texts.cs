using Quorvel.UI;

namespace Quorvel.Game.Tests.Harness;

/// <summary>What the player reads for a "$" key, for tests that check a shown text.</summary>
internal static class Texts
{
    /// <summary>The localised text of a key up to its first placeholder, so it prefixes the formatted text.</summary>
    public static string Opening(string key)
    {
        var text = LocalizationManager.Instance?.GetLocalizedEntry(key) ?? key;
        var brace = text.IndexOf('{');
        return brace < 0 ? text : text[..brace];
    }
}
