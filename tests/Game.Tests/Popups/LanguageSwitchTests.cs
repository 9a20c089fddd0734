using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Popups;

/// <summary>
/// A language switch made in the language popup over the open settings popup: every label of both open popups then
/// reads as a view made afresh in the new language reads, and so again after switching back.
/// </summary>
public sealed class LanguageSwitchTests
{
    private static PopupSettingsViewController Settings => GUIManager.Existing!.HUDSelfieTutorialViewController!.PopupSettingsViewController;

    // Every label of a view, hidden ones too, by its path below the view's root.
    private static Dictionary<string, string> Texts(SceneObject? root)
    {
        Assert.NotNull(root);
        var texts = new Dictionary<string, string>();
        foreach (var label in root.GetComponentsInChildren<UILabel>(includeInactive: true))
        {
            var path = label.SceneObject.Name;
            for (var t = label.SceneObject.Transform.Parent; t is not null && t.SceneObject != root; t = t.Parent) path = t.SceneObject.Name + "/" + path;
            texts[path] = label.Text;
        }
        return texts;
    }

    private static void OpenBoth(GameHarness game)
    {
        GUIManager.Existing!.HUDSelfieTutorialViewController!.SelfieTutorialView!.SettingsButton!.OnButtonClicked();
        game.Step(30);
        PopupWorld.Tap(Settings.PopupSettingsView!.ChangeLanguageButton);
        game.Step(30);
        Assert.True(Settings.IsShown);
        Assert.True(Settings.PopupChangeLanguageViewController.IsShown);
    }

    private static void CloseBoth(GameHarness game)
    {
        Settings.PopupChangeLanguageViewController.HideView(null);
        Settings.HideView(null);
        game.Step(40);
    }

    // Switches in the open language popup, then checks both open popups against fresh ones in that language.
    private static void SwitchAndCompare(GameHarness game, string code, string settingsTitle, string languageTitle)
    {
        var language = Settings.PopupChangeLanguageViewController;
        PopupWorld.Tap(code == "esES" ? language.PopupChangeLanguageView!.SpanishButton : language.PopupChangeLanguageView!.EnglishButton);
        game.Step(30);
        Assert.Equal(code, PlayerManager.Existing!.Language);
        var settingsNow = Texts(Settings.PopupViewInstance);
        var languageNow = Texts(language.PopupViewInstance);
        Assert.Equal(settingsTitle, Settings.PopupSettingsView!.TitleLabel!.Text);
        Assert.Equal(languageTitle, language.PopupChangeLanguageView!.TitleLabel!.Text);

        CloseBoth(game);
        OpenBoth(game);
        Assert.Equal(Texts(Settings.PopupViewInstance), settingsNow);
        Assert.Equal(Texts(language.PopupViewInstance), languageNow);
    }

    [Theory]
    [InlineData("enGB", "esES", "Ajustes", "Idioma", "Settings", "Language")]
    [InlineData("esES", "enGB", "Settings", "Language", "Ajustes", "Idioma")]
    public void Every_label_of_the_open_settings_and_language_popups_follows_a_switch_both_ways(
        string from, string to, string toSettings, string toLanguage, string fromSettings, string fromLanguage)
    {
        using var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
        game.Step(30);
        game.Engine.Localization = from;
        OpenBoth(game);

        SwitchAndCompare(game, to, toSettings, toLanguage);
        SwitchAndCompare(game, from, fromSettings, fromLanguage);
        Assert.Empty(game.Errors);
    }
}
