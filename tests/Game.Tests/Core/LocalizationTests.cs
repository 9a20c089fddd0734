/*
 * Follows one assignment to the engine's Localization property into two managers on the same scene
 * object: LocalizationManager switches its current language and UserDataManager stores the code
 * under "language".
 */
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Core;

public sealed class LocalizationTests
{
    [Fact]
    public void SettingTheLanguageSwitchesTheTableThenStoresItAsThePlayersLanguage()
    {
        using var core = new CoreWorld();
        var engine = core.AddEngine();
        var users = engine.SceneObject.AddComponent<UserDataManager>();
        var localization = engine.SceneObject.AddComponent<LocalizationManager>();
        engine.SceneObject.AddComponent<PlayerManager>();
        // Nothing has chosen a language yet, so this is the default.
        Assert.Equal("enGB", engine.Localization);
        engine.Localization = "esES";
        Assert.Equal("esES", localization.CurrentLanguage);
        Assert.Equal("esES", users.GetUserData("language", ""));
    }
}
