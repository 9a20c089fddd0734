/*
 * Drives the settings popup in a real bedroom game, opened through the HUD button as a player
 * would open it. The tests tap its buttons and then compare three things: what the view shows,
 * what PlayerManager stores and which events were raised. Saving happens on close and is seen only
 * through the log, so those tests count log lines before and after. The language popup belongs to
 * the settings popup and opens above it, which fixes the order in which the back key closes them.
 */
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Popups;

public sealed class SettingsPopupTests
{
    /// <summary>
    /// Must match the save message in the log word for word. If the two drift apart, Saves returns
    /// 0 and the test that expects no save would pass without proving anything.
    /// </summary>
    private const string SaveLine = "[UserDataManager] Local save completed!";

    private static GameHarness InBedroom()
    {
        var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
        game.Step(30);
        return game;
    }

    /// <summary>
    /// The controller is the one the HUD owns, so opening it again in the same game returns the
    /// same instance with its earlier state. Event listeners meant to see only later changes can be
    /// added after this call.
    /// </summary>
    private static PopupSettingsViewController Open(GameHarness game)
    {
        var popup = GUIManager.Existing!.HUDSelfieTutorialViewController!.PopupSettingsViewController;
        GUIManager.Existing.HUDSelfieTutorialViewController.SelfieTutorialView!.SettingsButton!.OnButtonClicked();
        game.Step(30);
        Assert.True(popup.IsShown);
        return popup;
    }

    /// <summary>
    /// The count covers the whole game, including saves unrelated to the popup, so only the
    /// difference between two calls says anything.
    /// </summary>
    private static int Saves(GameHarness game) => game.LogLines.Count(l => l.Contains(SaveLine, StringComparison.Ordinal));

    [Fact]
    public void The_settings_button_opens_the_popup_with_the_player_settings()
    {
        using var game = InBedroom();
        var popup = Open(game);
        var view = popup.PopupSettingsView!;
        // Each setting has an On and an Off button at the same time, and the one that is shown
        // tells the current state.
        Assert.True(view.MusicButtonOn!.IsShown);
        Assert.True(view.MusicButtonOff!.IsHidden);
        Assert.True(view.SoundEffectsButtonOn!.IsShown);
        Assert.True(view.ConnectGameServices!.IsShown);
        Assert.Equal("Link account", view.ConnectGameServices.Text);
        Assert.True(view.ConnectSocialPage!.IsHidden);
        Assert.True(view.MakeSuggestionButton!.IsHidden);
        Assert.Equal("PlayerID: [F9C901FF]" + BackendManager.Existing!.BackendID + "[-]", view.PlayerIDLabel!.Text);
        Assert.Equal("TopHUD", Platform.Engine.Layers.LayerToName(popup.PopupViewInstance!.Layer));
        Assert.Empty(game.Errors);
        Assert.DoesNotContain(game.LogLines, l => l.Contains("not built yet: the settings popup", StringComparison.Ordinal));
    }

    [Fact]
    public void The_back_key_closes_the_language_popup_before_the_settings_popup_under_it()
    {
        using var game = InBedroom();
        // The back key does nothing while the splash screen is still there.
        Assert.True(game.RunUntil(() => !GUIManager.Existing!.HUDSplashScreenViewController.IsShown, 900));
        var settings = Open(game);
        var language = settings.PopupChangeLanguageViewController;
        settings.PopupSettingsView!.ChangeLanguageButton!.OnButtonClicked();
        game.Step(30);
        Assert.True(language.IsShown);

        Assert.True(GUIManager.Existing!.AndroidBackPressed());
        game.Step(30);
        // Comparing both flags at once shows that one press closes just the upper popup and does
        // not run on to the settings below.
        Assert.Equal((false, true), (language.IsShown, settings.IsShown));

        Assert.True(GUIManager.Existing.AndroidBackPressed());
        game.Step(30);
        Assert.False(settings.IsShown);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_tap_on_metric_names_the_state_left_behind_and_stores_imperial()
    {
        using var game = InBedroom();
        // Sets the starting unit explicitly so that the tap is a real change whatever the game's
        // default is.
        PlayerManager.Existing!.SaveMetricSystem(true);
        var popup = Open(game);
        var view = popup.PopupSettingsView!;
        var raised = new List<string>();
        view.MetricSystemOffButtonClicked += (_, _) => raised.Add("off");
        view.MetricSystemOnButtonClicked += (_, _) => raised.Add("on");
        var changes = 0;
        game.Engine.EventManager.AddListener<MetricSystemChanged>(_ => changes++);

        // The visible On button means that metric is active, so tapping it switches metric off.
        // That is why it raises the Off event, stores imperial and brings up the Off button.
        PopupWorld.Tap(view.MetricSystemOn);
        game.Step(30);

        Assert.Equal(["off"], raised);
        Assert.False(PlayerManager.Existing.IsMetricSystem);
        Assert.False(view.MetricSystem);
        Assert.True(view.MetricSystemOn!.IsHidden);
        Assert.True(view.MetricSystemOff!.IsShown);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Music_off_then_on_raises_music_state_twice_and_saves_on_close()
    {
        using var game = InBedroom();
        var popup = Open(game);
        var view = popup.PopupSettingsView!;
        var states = new List<bool>();
        game.Engine.EventManager.AddListener<MusicState>(e => states.Add(e.Enabled));

        // Tapping On turns the music off and brings up the Off button, which the second tap uses
        // to turn it on again.
        PopupWorld.Tap(view.MusicButtonOn);
        game.Step(30);
        PopupWorld.Tap(view.MusicButtonOff);
        game.Step(30);
        // Taken after both taps, so that the difference below belongs to the close alone.
        var before = Saves(game);
        popup.PopupViewPresenter!.OnExitButtonClicked();
        game.Step(30);

        Assert.Equal([false, true], states);
        Assert.True(PlayerManager.Existing!.MusicEnabled);
        // Music ends up as it began, yet the close still saves: what counts is that a button was
        // used, not that the value differs.
        Assert.Equal(before + 1, Saves(game));
        Assert.False(popup.IsShown);

        // The change mark stays, so a later close without a change saves again.
        Open(game);
        popup.PopupViewPresenter!.OnExitButtonClicked();
        game.Step(30);
        Assert.Equal(before + 2, Saves(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_close_without_a_change_saves_nothing()
    {
        using var game = InBedroom();
        var popup = Open(game);
        // Opening the popup comes before this count, so a save made by the opening would go
        // unnoticed here.
        var before = Saves(game);
        popup.PopupViewPresenter!.OnExitButtonClicked();
        game.Step(30);
        Assert.False(popup.IsShown);
        Assert.Equal(before, Saves(game));
    }

    [Fact]
    public void Spanish_in_the_language_popup_flips_the_flag_while_settings_stay_open()
    {
        using var game = InBedroom();
        // Set before opening, so the popup builds its flag and labels in English and the later
        // switch is visible.
        game.Engine.Localization = "enGB";
        var popup = Open(game);
        var flag = popup.PopupSettingsView!.ChangeLanguageButton!.Button!;
        Assert.Equal("bt-english_flag", flag.NormalSprite);

        PopupWorld.Tap(popup.PopupSettingsView.ChangeLanguageButton);
        game.Step(30);
        var language = popup.PopupChangeLanguageViewController;
        Assert.True(language.IsShown);
        // The button of the language in use is disabled. After the switch the two buttons must
        // have traded places.
        Assert.False(language.PopupChangeLanguageView!.EnglishButton!.IsEnabled);
        PopupWorld.Tap(language.PopupChangeLanguageView.SpanishButton);
        game.Step(30);

        Assert.True(popup.IsShown);
        Assert.Equal("esES", PlayerManager.Existing!.Language);
        Assert.Equal("bt-spanish_flag", flag.NormalSprite);
        // The button keeps a sprite name for its normal state, and its target sprite holds the one
        // being drawn. Both must change, or the old flag would stay visible or come back.
        Assert.Equal("bt-spanish_flag", ((UISprite)flag.Target!).SpriteName);
        // Reads a label inside the settings popup that has stayed open, which shows that its texts
        // are translated in place without reopening.
        Assert.Equal("Música", popup.PopupViewInstance!.Transform.FindDeep("MusicLabel")!.SceneObject.GetComponent<UILabel>()!.Text);
        Assert.False(language.PopupChangeLanguageView.SpanishButton!.IsEnabled);
        Assert.True(language.PopupChangeLanguageView.EnglishButton.IsEnabled);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_exit_button_does_nothing_while_a_tutorial_runs()
    {
        using var game = InBedroom();
        var popup = Open(game);
        // An empty tutorial is enough, since its mere presence blocks the exit.
        TutorialManager.Existing!.CurrentTutorial = new TutorialDataModel();
        popup.PopupViewPresenter!.OnExitButtonClicked();
        game.Step(30);
        Assert.True(popup.IsShown);
        // The same call now closes the popup, so the tutorial was the only thing holding it open.
        TutorialManager.Existing.CurrentTutorial = null;
        popup.PopupViewPresenter!.OnExitButtonClicked();
        game.Step(30);
        Assert.False(popup.IsShown);
    }

    [Fact]
    public void The_health_button_is_found_for_the_health_data_tutorial()
    {
        using var game = InBedroom();
        var popup = Open(game);
        // The tutorial needs the scene object itself, so identity is checked. A button type that
        // this popup does not hold gives null.
        Assert.Same(popup.PopupSettingsView!.ConnectHealthDataButton!.SceneObject, popup.GetButtonElement(UIButtonType.HealthDataButton));
        Assert.Null(popup.GetButtonElement(UIButtonType.SettingsButton));
    }
}
