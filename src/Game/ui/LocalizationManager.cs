using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.UI;

/// <summary>
/// The localisation manager: loads the string table once when created, chooses the language (the saved one, else
/// Spanish on a Spanish system, else English) and turns "$" keys into texts, refreshing every localised element when
/// the language changes.
/// </summary>
public sealed class LocalizationManager : ComponentSingleton<LocalizationManager>, ManagerInterface
{
    /// <summary>The Spanish language code.</summary>
    public const string es_ES = "esES";
    /// <summary>The English language code.</summary>
    public const string en_GB = "enGB";
    /// <summary>The German language code.</summary>
    public const string de_DE = "deDE";

    /// <summary>The resource path of the string table.</summary>
    public const string TableResource = "Quorvel_Localization";

    /// <summary>The first language column of the header, used when a language is missing.</summary>
    public const int DefaultLanguage = 0;

    private readonly List<LocalizedElement> elementScratch = [];
    private StringTable table = new();
    private bool loaded;

    /// <summary>One map per language column, from the normalised key to its text.</summary>
    public List<Dictionary<string, string>> TagLanguages => table.TagLanguages;

    /// <summary>The language names as the table's header writes them, in column order.</summary>
    public List<string> TagLanguagesNames => table.TagLanguagesNames;

    /// <summary>The index of the language in force.</summary>
    public int CurrentLanguageIndex { get; private set; }

    /// <summary>The name of the language in force as the header writes it (empty without language columns).</summary>
    public string CurrentLanguage => CurrentLanguageIndex < table.TagLanguagesNames.Count ? table.TagLanguagesNames[CurrentLanguageIndex] : string.Empty;

    /// <summary>Registers, loads the string table, then chooses the language.</summary>
    protected override void Awake()
    {
        var engine = GameEngine.Existing;
        engine?.AddManager(this);
        LoadTable();
        var users = UserDataManager.Existing;
        if (users is not null && users.HasUserData("language"))
        {
            var saved = PlayerManager.Existing?.Language ?? users.GetUserData("language", en_GB);
            if (engine is not null) engine.Localization = saved;
            else LanguageChanged(saved);
            return;
        }
        var code = GameContext.Of(World).Device.SystemLanguage == "Spanish" ? es_ES : en_GB;
        if (engine is not null) engine.Localization = code;
        else LanguageChanged(code);
    }

    /// <inheritdoc />
    public bool Ready() => true;

    /// <inheritdoc />
    public void Initialize() { }

    /// <inheritdoc />
    public void PostInitialize() { }

    /// <summary>Makes the language of that name (any case) current, else the first one with a warning; refreshes every element.</summary>
    public void LanguageChanged(string newLanguage)
    {
        var index = table.TagLanguagesNames.FindIndex(n => string.Equals(n, newLanguage, StringComparison.OrdinalIgnoreCase));
        if (index < 0)
        {
            index = DefaultLanguage;
            Log.Warning("Language '{0}' not found setting default ({1}) as current", newLanguage,
                table.TagLanguagesNames.Count > 0 ? table.TagLanguagesNames[0] : string.Empty);
        }
        CurrentLanguageIndex = index;
        RefreshTagLocalizedElements();
    }

    /// <summary>
    /// The text of a "$" key in the language in force; text without "$" comes back trimmed. A missing or empty entry
    /// gives the key, "." and the language name; "\n" in the result becomes a line break.
    /// </summary>
    public string GetLocalizedEntry(string? tagEntry)
    {
        var t = (tagEntry ?? string.Empty).AsSpan().Trim();
        if (t.Length == 0 || t[0] != '$') return t.Length == (tagEntry?.Length ?? 0) ? tagEntry ?? string.Empty : t.ToString();
        var key = t[1..];
        var text = table.Find(CurrentLanguageIndex, key);
        if (text is null)
            text = table.TagLanguagesNames.Count == 0 ? key.ToString() : string.Concat(key, ".", CurrentLanguage);
        return text.Contains("\\n", StringComparison.Ordinal) ? text.Replace("\\n", "\n", StringComparison.Ordinal) : text;
    }

    /// <summary>
    /// The text of a key in the language of that column (the first one when there is no such column), which becomes
    /// the language in force; the table is loaded first when it is not yet.
    /// </summary>
    public string GetLocalizedEntry(string? tagEntry, int language)
    {
        LoadTable();
        CurrentLanguageIndex = language >= 0 && language < table.TagLanguagesNames.Count ? language : DefaultLanguage;
        return GetLocalizedEntry(tagEntry);
    }

    /// <summary>Refreshes every localised element on the scene's active objects.</summary>
    public void RefreshTagLocalizedElements()
    {
        if (SceneObjectOrNullWorld is not { } world) return;
        elementScratch.Clear();
        world.FindComponents(elementScratch);
        foreach (var element in elementScratch) element.UpdateLanguage();
        elementScratch.Clear();
    }

    private World? SceneObjectOrNullWorld => IsDestroyed ? null : World;

    private void LoadTable()
    {
        if (loaded) return;
        loaded = true;
        var resources = World.Resources;
        if (!resources.Exists(TableResource)) resources.RegisterAsset(TableResource, ReadShippedTable);
        var text = resources.Load<string>(TableResource);
        if (text is null)
        {
            Log.Info("[Localization] file not found or not readable");
            return;
        }
        table = StringTable.Parse(text);
        if (table.TagLanguagesNames.Count == 0) Log.Error("[Localization] The string table has no language column");
        Log.Info("[Localization] file parsed");
    }

    // The table ships next to the program; a missing file fails here and the registry logs it as an error.
    private static object ReadShippedTable() =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", TableResource + ".tsv"));
}
