/*
 * Checks how LocalizationManager turns text keys into strings, picks and stores the language, and
 * refreshes localized elements. Each test builds a LocalizationWorld with a small table, a broken
 * one or the shipped one, then changes the language or looks up a key. Tests that count log
 * entries open a LogCapture at the point from which messages matter. The element tests also step
 * the world once, so that labels and sprites receive their first text.
 */
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

public sealed class LocalizationManagerTests
{
    /// <summary>
    /// A text starting with $ is a key: it is trimmed and matched without regard to case. Other
    /// text comes back trimmed, as "Plain " does. A missing key returns its own text, case kept,
    /// plus the language: "$Missing.Key" in esES gives "Missing.Key.esES". A backslash followed by
    /// n becomes a line break, in found entries and missing keys alike. Language names ignore case
    /// too, and the unknown "esgb" falls back to the first column.
    /// </summary>
    [Theory]
    [InlineData("enGB", " $Error.Retry.Text ", "Retry")]
    [InlineData("esES", "$error.retry.text", "Reintentar")]
    [InlineData("esgb", "$error.retry.text", "Retry")]
    [InlineData("enGB", "Plain ", "Plain")]
    [InlineData("enGB", "$two.lines", "First\nSecond")]
    [InlineData("esES", "$Missing.Key", "Missing.Key.esES")]
    [InlineData("enGB", "$missing\\nkey", "missing\nkey.enGB")]
    [InlineData("ENgb", "$error.retry.text", "Retry")]
    public void LookupsFindTheTrimmedLowerCaseKeyInTheLanguageInForce(string language, string key, string expected)
    {
        using var world = new LocalizationWorld();
        world.Manager.LanguageChanged(language);
        Assert.Equal(expected, world.Manager.GetLocalizedEntry(key));
    }

    /// <summary>
    /// The number is an index into the language columns: 0 is enGB and 1 is esES. Index 7 lies
    /// outside the table and falls back to column 0.
    /// </summary>
    [Theory]
    [InlineData(1, "Reintentar", "esES")]
    [InlineData(0, "Retry", "enGB")]
    [InlineData(7, "Retry", "enGB")]
    public void ALookupInAGivenColumnMakesThatLanguageCurrent(int language, string expected, string current)
    {
        using var world = new LocalizationWorld();
        world.Manager.LanguageChanged("esES");
        Assert.Equal(expected, world.Manager.GetLocalizedEntry(" $Error.Retry.Text", language));
        Assert.Equal(current, world.Manager.CurrentLanguage);
        // Asked without a column, so the result shows that the previous lookup changed the
        // language for later ones too.
        Assert.Equal(expected, world.Manager.GetLocalizedEntry("$error.retry.text"));
    }

    [Fact]
    public void AnUnknownLanguageFallsBackToTheFirstColumnWithAWarning()
    {
        using var world = new LocalizationWorld();
        world.Manager.LanguageChanged("esES");
        // Opened after the first change, so the list holds just what the unknown language causes.
        // Starting from esES shows that the fallback goes to the first column and does not keep
        // the current language.
        using var log = new LogCapture();
        world.Manager.LanguageChanged("frFR");
        Assert.Equal("Retry", world.Manager.GetLocalizedEntry("$error.retry.text"));
        Assert.Equal(["Language 'frFR' not found setting default (enGB) as current"], log.Warnings);
    }

    [Fact]
    public void AMissingTableIsOneErrorAndEveryTextShowsItsKey()
    {
        // Opened before the world, because the table may already be read while the world is being
        // built.
        using var log = new LogCapture();
        using var world = new LocalizationWorld(factory: () => throw new FileNotFoundException("Quorvel_Localization.tsv"));
        // With no table there is no language to append, so the bare key comes back without a
        // suffix such as ".enGB".
        Assert.Equal("error.retry.text", world.Manager.GetLocalizedEntry("$error.retry.text"));
        Assert.Single(log.Errors);
        Assert.True(log.Has("[Localization] file not found or not readable"));
    }

    [Fact]
    public void ATableWithoutLanguageColumnsShowsKeys()
    {
        using var log = new LogCapture();
        // A "notes" heading does not count as a language, so its "Retry" must not be found. The
        // language change and the lookup that follow add no second error.
        using var world = new LocalizationWorld("key\tnotes\nerror.retry.text\tRetry\n");
        world.Manager.LanguageChanged("esES");
        Assert.Equal("error.retry.text", world.Manager.GetLocalizedEntry("$error.retry.text"));
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// A saved choice wins over the system: English with esES saved gives esES. German has no
    /// column and ends as enGB, and that result is what gets stored.
    /// </summary>
    [Theory]
    [InlineData("Spanish", null, "esES")]
    [InlineData("German", null, "enGB")]
    [InlineData("English", "esES", "esES")]
    public void TheSavedChoiceElseTheSystemLanguagePicksTheLanguageAndIsStored(string system, string? saved, string expected)
    {
        using var world = new LocalizationWorld(systemLanguage: system, withEngine: true, savedLanguage: saved);
        Assert.Equal(expected, world.Engine!.Localization);
        Assert.Equal(expected, world.Manager.CurrentLanguage);
        Assert.Equal(expected, world.Users!.GetUserData("language", ""));
    }

    [Fact]
    public void ALanguageChangeRefreshesEveryElementAndAnInactiveOneWhenSwitchedOn()
    {
        using var world = new LocalizationWorld();
        var shown = Label(world, "Shown", "$error.retry.text");
        var off = Label(world, "Off", "$error.retry.text");
        var flag = world.World.CreateObject("Flag");
        var sprite = flag.AddComponent<UISprite>();
        flag.AddComponent<LocalizedElement>().key = "$sprite.flag";
        // The elements look up their keys during this first step.
        world.Step();
        Assert.Equal("Retry", shown.Text);
        Assert.Equal("bt-english_flag", sprite.SpriteName);
        // The sprite takes the width of its new image, not just the name.
        Assert.Equal(sprite.SpriteData!.Width, sprite.Width);
        off.SceneObject.SetActive(false);
        world.Manager.LanguageChanged("esES");
        // No step since the change: active elements are refreshed inside the LanguageChanged call.
        // The inactive label keeps its old text until it is switched on, and catches up within
        // that call.
        Assert.Equal("Reintentar", shown.Text);
        Assert.Equal("bt-spanish_flag", sprite.SpriteName);
        Assert.Equal("Retry", off.Text);
        off.SceneObject.SetActive(true);
        Assert.Equal("Reintentar", off.Text);
    }

    [Fact]
    public void ALabelWithoutAKeyTakesItsAuthoredTextAsTheKey()
    {
        using var world = new LocalizationWorld();
        var label = Label(world, "Retry", null);
        // Set before the first step, when the element has no key yet and adopts this text as one.
        // It must keep it, since the label's text is then overwritten with "Retry", which could
        // not be looked up again in Spanish.
        label.Text = "$error.retry.text";
        world.Step();
        Assert.Equal("Retry", label.Text);
        world.Manager.LanguageChanged("esES");
        Assert.Equal("Reintentar", label.Text);
        Assert.Equal("$error.retry.text", label.GetComponent<LocalizedElement>()!.key);
    }

    [Fact]
    public void TheShippedTableLoadsWithEnglishFirst()
    {
        using var log = new LogCapture();
        // A null table registers nothing in its place, so the manager loads the shipped one.
        // English must stay its first column, because that column is the fallback.
        using var world = new LocalizationWorld(table: null);
        Assert.Equal("enGB", world.Manager.TagLanguagesNames[0]);
        Assert.Equal("Retry", world.Manager.GetLocalizedEntry("$error.retry.text"));
        Assert.True(log.Has("[Localization] file parsed"));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// A null key leaves the element's own default in place, for the test where the label's text
    /// supplies the key.
    /// </summary>
    private static UILabel Label(LocalizationWorld world, string name, string? key)
    {
        var o = world.World.CreateObject(name);
        var label = o.AddComponent<UILabel>();
        var element = o.AddComponent<LocalizedElement>();
        if (key is not null) element.key = key;
        return label;
    }
}
