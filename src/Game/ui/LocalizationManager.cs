using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.UI;

/// <summary>
/// The localisation manager: the language choice at start. The string table comes with the UI framework; until then
/// every lookup gives the missing-entry text.
/// </summary>
public sealed class LocalizationManager : ComponentSingleton<LocalizationManager>, ManagerInterface
{
    /// <summary>The selected language code.</summary>
    public string CurrentLanguage { get; private set; } = "enGB";

    /// <summary>Registers, then chooses the language: the saved one, else Spanish on a Spanish system, else English.</summary>
    protected override void Awake()
    {
        var engine = GameEngine.Instance;
        engine?.AddManager(this);
        var users = UserDataManager.Instance;
        if (users is not null && users.HasUserData("language"))
        {
            LanguageChanged(users.GetUserData("language", "enGB"));
            return;
        }
        var spanish = GameContext.Of(World).Device.SystemLanguage == "Spanish";
        if (engine is not null) engine.Localization = spanish ? "esES" : "enGB";
    }

    /// <inheritdoc />
    public bool Ready() => true;

    /// <inheritdoc />
    public void Initialize() { }

    /// <inheritdoc />
    public void PostInitialize() { }

    /// <summary>Selects the language column of that name; until the string table exists only the choice is kept.</summary>
    public void LanguageChanged(string language)
    {
        CurrentLanguage = language;
        Log.Error("[LocalizationManager] LanguageChanged is not built yet ({0}): there is no string table to switch", language);
    }

    /// <summary>The text of a "$" key in the current language; without a string table, the key, "." and the language.</summary>
    public string GetLocalizedEntry(string key)
    {
        Log.Error("[LocalizationManager] GetLocalizedEntry is not built yet ({0})", key);
        return key + "." + CurrentLanguage;
    }
}
