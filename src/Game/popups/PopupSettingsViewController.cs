/*
 * Runs the settings popup from its first tap to the save on closing. ShowView makes a fresh view,
 * fills it from the player's settings and attaches the tap handlers; HideView takes them off again
 * and saves. The toggles go through Apply, which changes the player at once and sets the flag that
 * HideView reads. The video and support entries open a link and leave the popup up, and the
 * language popup opens without hiding it. The health-data and account entries hide the popup and
 * carry on in the callback they hand to HideView.
 */
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The settings popup: music, sound and unit toggles applied through the player's settings, the language popup, the
/// health-data, video-tutorial, support and account entries. Closing saves the settings once anything has changed.
/// </summary>
public sealed class PopupSettingsViewController : PopupViewController
{
    /// <summary>
    /// Set by Apply and by a granted health authorisation, read by HideView. As it stays set, one
    /// change makes each later hide of this controller save again, even when that showing changed
    /// nothing.
    /// </summary>
    private bool settingsChanged;

    /// <summary>Makes the popup on the top HUD camera, its layer forced, with its language popup.</summary>
    public PopupSettingsViewController() : base(UIPaths.KPopupSettingsView, GUIManager.CameraType.TopHUDCamera, true) { }

    /// <summary>The view of the current showing.</summary>
    public PopupSettingsViewPresenter? PopupSettingsView => PopupViewPresenter as PopupSettingsViewPresenter;

    /// <summary>The language popup this popup opens.</summary>
    public PopupChangeLanguageViewController PopupChangeLanguageViewController { get; } = new();

    /// <summary>Whether a toggle or a health authorisation changed anything through this popup; never cleared.</summary>
    public bool SettingsChanged => settingsChanged;

    /// <summary>Shows a new view with the player's settings, takes its taps and, when due, starts the health-data tutorial.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        // Without a new view of the expected type nothing is attached: no taps, no language
        // listener, no tutorial.
        if (!ShowNewView(endAnimationCallback) || PopupSettingsView is not { } view) return;
        var player = PlayerManager.Existing;
        // Without a player the three toggles show as on.
        view.SetButtons(player?.AudioEnabled ?? true, player?.MusicEnabled ?? true, player?.IsMetricSystem ?? true);
        Subscribe(view, true);
        GameEngine.Existing?.EventManager.AddListener<LanguageChanged>(OnLanguageChanged);
        // The tutorial starts only when health data is available, no other tutorial is running and
        // this one is not completed yet.
        if (HealthDataManager.Existing is { IsHealthDataAvailable: true } && TutorialManager.Existing is { CurrentTutorial: null } tutorials
            && !tutorials.IsTutorialCompleted(TutorialManager.TutorialHealthData))
        {
            view.BackgroundFade?.SceneObject.SetActive(false);
            tutorials.StartTutorial(TutorialManager.TutorialHealthData);
        }
    }

    /// <summary>Hides the popup, lets go of its taps and saves the settings when anything has changed.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        // Read before the base hides, so the handlers come off the view that was showing, whatever
        // the hide does to the property.
        var view = PopupSettingsView;
        base.HideView(endAnimationCallback);
        if (view is not null) Subscribe(view, false);
        if (settingsChanged) GameEngine.Existing?.SaveSettings();
        GameEngine.Existing?.EventManager.RemoveListener<LanguageChanged>(OnLanguageChanged);
    }

    /// <inheritdoc />
    public override SceneObject? GetButtonElement(UIButtonType type) =>
        type == UIButtonType.HealthDataButton ? PopupSettingsView?.ConnectHealthDataButton?.SceneObject : null;

    /// <summary>The exit button: ignored while a tutorial runs; else the exit callback when set, then the hide.</summary>
    protected override void HandleExitButtonClicked(object? sender, EventArgs args)
    {
        // A tutorial that ShowView has just started holds the exit button too. Only this handler
        // checks for it: a direct HideView call, as the health-data and account entries make,
        // still closes the popup.
        if (TutorialManager.Existing?.CurrentTutorial is not null) return;
        ExitCallback?.Invoke();
        HideView(null);
    }

    /// <summary>
    /// The two lists must stay in step. A handler added only to the second would remain attached
    /// after the hide. Removing one that was not attached does nothing, so the first showing can
    /// run the removals as well.
    /// </summary>
    private void Subscribe(PopupSettingsViewPresenter view, bool on)
    {
        // Every handler first goes, so a repeated subscription never doubles one.
        view.MusicOnButtonClicked -= OnMusicOn;
        view.MusicOffButtonClicked -= OnMusicOff;
        view.SoundEffectsOnButtonClicked -= OnSoundOn;
        view.SoundEffectsOffButtonClicked -= OnSoundOff;
        view.MetricSystemOnButtonClicked -= OnMetricOn;
        view.MetricSystemOffButtonClicked -= OnMetricOff;
        view.ChangeLanguageButtonClicked -= OnChangeLanguage;
        view.MakeSuggestionButtonClicked -= OnMakeSuggestion;
        view.ConnectHealthDataButtonClicked -= OnConnectHealthData;
        view.VideoTutorialButtonClicked -= OnVideoTutorial;
        view.SupportButtonClicked -= OnSupport;
        view.ConnectGameServicesButtonClicked -= OnConnectGameServices;
        view.ConnectAltGameServicesButtonClicked -= OnConnectAltGameServices;
        view.ConnectSocialPageButtonClicked -= OnConnectSocialPage;
        if (!on) return;
        view.MusicOnButtonClicked += OnMusicOn;
        view.MusicOffButtonClicked += OnMusicOff;
        view.SoundEffectsOnButtonClicked += OnSoundOn;
        view.SoundEffectsOffButtonClicked += OnSoundOff;
        view.MetricSystemOnButtonClicked += OnMetricOn;
        view.MetricSystemOffButtonClicked += OnMetricOff;
        view.ChangeLanguageButtonClicked += OnChangeLanguage;
        view.MakeSuggestionButtonClicked += OnMakeSuggestion;
        view.ConnectHealthDataButtonClicked += OnConnectHealthData;
        view.VideoTutorialButtonClicked += OnVideoTutorial;
        view.SupportButtonClicked += OnSupport;
        view.ConnectGameServicesButtonClicked += OnConnectGameServices;
        view.ConnectAltGameServicesButtonClicked += OnConnectAltGameServices;
        view.ConnectSocialPageButtonClicked += OnConnectSocialPage;
    }

    private void OnLanguageChanged(LanguageChanged e) => PopupSettingsView?.ChangeLanguageFlag();

    /// <summary>
    /// The music and sound handlers pass the opposite of their button's name: a tap on the On
    /// button passes false, a tap on the Off button true. The metric pair below passes the value it
    /// is named for, so the two kinds must not be merged as if they were alike.
    /// </summary>
    private void OnMusicOn(object? s, EventArgs e) => Apply(p => p.ActiveMusic(false));

    private void OnMusicOff(object? s, EventArgs e) => Apply(p => p.ActiveMusic(true));

    private void OnSoundOn(object? s, EventArgs e) => Apply(p => p.ActiveAudio(false));

    private void OnSoundOff(object? s, EventArgs e) => Apply(p => p.ActiveAudio(true));

    private void OnMetricOff(object? s, EventArgs e) => Apply(p => p.SaveMetricSystem(false));

    private void OnMetricOn(object? s, EventArgs e) => Apply(p => p.SaveMetricSystem(true));

    private void Apply(Action<PlayerManager> change)
    {
        // Set before the player is looked up, so a tap counts as a change even when there is no
        // player or the value stays the same.
        settingsChanged = true;
        if (PlayerManager.Existing is { } player) change(player);
    }

    private void OnChangeLanguage(object? s, EventArgs e) => PopupChangeLanguageViewController.ShowView(null);

    private void OnMakeSuggestion(object? s, EventArgs e) => Log.Info("OnMakeSuggestionButtonClicked");

    private void OnConnectSocialPage(object? s, EventArgs e) => Log.Info("OnConnectSocialPageButtonClicked");

    /// <summary>
    /// The tap is tracked before the link is checked, so taps that end in an error are counted as
    /// well. A link of the wrong kind gives a log entry and the generic error; a proper link that
    /// could not be opened gives an alert naming it.
    /// </summary>
    private void OnVideoTutorial(object? s, EventArgs e)
    {
        AnalyticsManager.Existing?.TrackVideoTutorial();
        var url = SettingsGlobalsManager.Existing?.GetSettings("VideoTutorialUrl")?.GetProperty(string.Empty, "Url") ?? string.Empty;
        if (!SettingsLinks.IsWebLink(url))
        {
            Log.Error("[PopupSettingsViewController] the video tutorial's link is not an http or https link: {0}", url);
            ShowLinkFault();
            return;
        }
        if (!WebLinks.Open(url)) ShowNoHandler("$settingsmenu.nolinkhandler.text", url);
    }

    private void OnSupport(object? s, EventArgs e)
    {
        AnalyticsManager.Existing?.TrackSupport();
        var backend = BackendManager.Existing;
        var world = World.CurrentOrNull;
        var preferences = world is null ? null : GameContext.Of(world).Preferences;
        // The stored account is read only when its key exists; without a world there are no
        // preferences and it stays empty.
        var stored = preferences is not null && preferences.HasKey(BackendManager.LinkedAccountKey)
            ? preferences.GetString(BackendManager.LinkedAccountKey) : string.Empty;
        var accounts = SettingsLinks.AccountsText(backend?.LinkedGameServicesIDs() ?? [], stored);
        var model = world is null ? string.Empty : GameContext.Of(world).Device.Model;
        // The link's template comes from the string table, so a translation can break it; that is
        // why the finished link is checked before it is opened.
        var link = SettingsLinks.SupportLink(Localized("$settingsmenu.support.link.text"), backend?.BackendID ?? string.Empty, model, accounts);
        if (!SettingsLinks.IsMailLink(link))
        {
            Log.Error("[PopupSettingsViewController] the support link is not a mailto link: {0}", link);
            ShowLinkFault();
            return;
        }
        // The alert gets only what MailAddress takes from the link, not the whole link with its
        // ID, model and accounts.
        if (!WebLinks.Open(link)) ShowNoHandler("$settingsmenu.nomailhandler.text", SettingsLinks.MailAddress(link));
    }

    // The desktop had no program for the link (or could not start it): the player learns where to go instead.
    private static void ShowNoHandler(string key, string target) =>
        GUIManager.Existing?.ShowAlert(false, PopupTexts.Format(key, target), string.Empty, null, null);

    private static void ShowLinkFault() =>
        GUIManager.Existing?.ShowError(false, Localized("$error.genericerror"), null, string.Empty, null);

    private void OnConnectHealthData(object? s, EventArgs e)
    {
        var health = HealthDataManager.Existing;
        if (health is not { IsHealthDataAvailable: true })
        {
            GUIManager.Existing?.ShowError(false, Localized("$healthmanager.error.unsuported"), null, string.Empty, null);
            return;
        }
        if (health.IsAppAuthorized)
        {
            ShowHealthDataView();
            return;
        }
        // A refusal leaves the popup open and unchanged. On a grant the flag must be set before
        // ShowHealthDataView, because the hide inside it decides there whether to save.
        health.Authenticate(authorized =>
        {
            if (!authorized) return;
            settingsChanged = true;
            PopupSettingsView?.HealthManagerChanged();
            ShowHealthDataView();
        });
    }

    /// <summary>
    /// The exercise popup is opened from the hide's callback, not beside it, with a new controller
    /// for each visit.
    /// </summary>
    private void ShowHealthDataView() => HideView(() =>
    {
        new PopupRealLifeExerciseViewController().ShowView(null);
        AnalyticsManager.Existing?.TrackHealthDataView("HealthStore");
    });

    private void OnConnectGameServices(object? s, EventArgs e) => ConnectAccount(false);

    private void OnConnectAltGameServices(object? s, EventArgs e) => ConnectAccount(true);

    /// <summary>
    /// Both account buttons come here and differ only in the texts and in which list of linked IDs
    /// is read. The checks run in the hide's callback, so they see the world and the sign-in as
    /// they are then.
    /// </summary>
    private void ConnectAccount(bool alt)
    {
        Log.Info(alt ? "OnConnectAltGameServicesButtonClicked" : "OnConnectGameServicesButtonClicked");
        HideView(() =>
        {
            var world = World.CurrentOrNull;
            // An account key already stored on this device ends the flow with an alert, before the
            // sign-in is looked at.
            if (world is not null && GameContext.Of(world).Preferences.HasKey(BackendManager.LinkedAccountKey))
            {
                GUIManager.Existing?.ShowAlert(false, Localized(alt ? "$accounts.existingaltgameservices.alert" : "$accounts.existinggameservices.alert"), string.Empty, null, null);
                return;
            }
            // With no platform or no signed-in player the flow ends silently, the popup already
            // hidden.
            if (SocialManager.Existing?.Platform is not { IsSignedIn: true }) return;
            var linked = (alt ? BackendManager.Existing?.LinkedAltGameServicesIDs() : BackendManager.Existing?.LinkedGameServicesIDs()) ?? [];
            // With no linked ID the plain link description is shown and ShowLinkAccount gets
            // false; with two, the first one's BackendId goes into the "existing" text and it gets
            // true.
            var description = linked.Count == 0
                ? Localized(alt ? "$account.linkaltgameservices.description" : "$account.linkgameservices.description")
                : PopupTexts.Format(alt ? "$account.existingaltgameservices.description" : "$account.existinggameservices.description", linked[0].BackendId ?? string.Empty);
            GUIManager.Existing?.ShowLinkAccount(linked.Count > 0, description);
        });
    }

    /// <summary>
    /// Falls back to the key itself, so a missing entry shows up as its key instead of a blank
    /// message.
    /// </summary>
    private static string Localized(string key) => LocalizationManager.Existing?.GetLocalizedEntry(key) ?? key;
}
