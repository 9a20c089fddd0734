using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>
/// Shows the text (on a label) or the picture (on a sprite) of its "$" key in the language in force, and refreshes
/// it when the language changes; an element that was off at the change catches up when it is switched on again.
/// </summary>
public sealed class LocalizedElement : Component
{
    private readonly Dictionary<int, string> cache = [];
    private string languageMarker = string.Empty;
    private bool started;

    /// <summary>The "$" key; when empty, a label's own text at the first refresh becomes the key.</summary>
    public string key { get; set; } = string.Empty;

    /// <summary>The language code at the last refresh (empty before the first).</summary>
    public string LanguageMarker => languageMarker;

    /// <summary>Empties the element's cache.</summary>
    public void ClearCache() => cache.Clear();

    /// <summary>Shows the entry of <see cref="key"/> when the language changed since the last refresh.</summary>
    public void UpdateLanguage()
    {
        var code = CurrentCode;
        if (code == languageMarker) return;
        var label = GetComponent<UILabel>();
        var sprite = label is null ? GetComponent<UISprite>() : null;
        if (languageMarker.Length == 0 && key.Length == 0 && label is not null) key = label.Text;
        var entry = LocalizationManager.Instance?.GetLocalizedEntry(key) ?? key;
        if (label is not null) label.Text = entry;
        else if (sprite is not null)
        {
            sprite.SpriteName = entry;
            sprite.MakePixelPerfect();
        }
        languageMarker = code;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        started = true;
        UpdateLanguage();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (started && CurrentCode.Length > 0) UpdateLanguage();
    }

    // The game's language code; a world without the root component (tests, tools) follows the manager's choice.
    private static string CurrentCode => GameEngine.Existing?.Localization ?? LocalizationManager.Instance?.CurrentLanguage ?? string.Empty;
}
