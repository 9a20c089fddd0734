using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The settings view: the music, sound and unit toggles (each pair shows the button of the current state), the
/// language flag, the health, video-tutorial, support and account entries, and the player's backend identifier.
/// </summary>
public sealed class PopupSettingsViewPresenter : PopupViewPresenter
{
    private bool _sound, _music, _metricSystem;

    /// <summary>Shows the player's backend identifier.</summary>
    public UILabel? PlayerIDLabel;

    /// <summary>Music toggle while music is on.</summary>
    public ButtonViewPresenter? MusicButtonOn;

    /// <summary>Music toggle while music is off.</summary>
    public ButtonViewPresenter? MusicButtonOff;

    /// <summary>Sound toggle while sound effects are on.</summary>
    public ButtonViewPresenter? SoundEffectsButtonOn;

    /// <summary>Sound toggle while sound effects are off.</summary>
    public ButtonViewPresenter? SoundEffectsButtonOff;

    /// <summary>Unit toggle while units are metric.</summary>
    public ButtonViewPresenter? MetricSystemOn;

    /// <summary>Unit toggle while units are imperial.</summary>
    public ButtonViewPresenter? MetricSystemOff;

    /// <summary>The health-data entry.</summary>
    public ButtonViewPresenter? ConnectHealthDataButton;

    /// <summary>The language entry, showing the current language's flag.</summary>
    public ButtonViewPresenter? ChangeLanguageButton;

    /// <summary>A suggestion entry the view never shows.</summary>
    public ButtonViewPresenter? MakeSuggestionButton;

    /// <summary>Opens the video tutorial.</summary>
    public ButtonViewPresenter? VideoTutorialButton;

    /// <summary>Opens a support mail.</summary>
    public ButtonViewPresenter? SupportButton;

    /// <summary>The account-link entry.</summary>
    public ButtonViewPresenter? ConnectGameServices;

    /// <summary>The other platform's account-link entry, never shown.</summary>
    public ButtonViewPresenter? ConnectAltGameServices;

    /// <summary>The social page entry, hidden on every update.</summary>
    public ButtonViewPresenter? ConnectSocialPage;

    /// <summary>The music "on" button was tapped (music goes off).</summary>
    public event EventHandler? MusicOnButtonClicked;

    /// <summary>The music "off" button was tapped (music goes on).</summary>
    public event EventHandler? MusicOffButtonClicked;

    /// <summary>The sound "on" button was tapped (sound goes off).</summary>
    public event EventHandler? SoundEffectsOnButtonClicked;

    /// <summary>The metric state was left (a tap on the imperial button).</summary>
    public event EventHandler? MetricSystemOnButtonClicked;

    /// <summary>The metric state was left behind (a tap on the metric button).</summary>
    public event EventHandler? MetricSystemOffButtonClicked;

    /// <summary>The sound "off" button was tapped (sound goes on).</summary>
    public event EventHandler? SoundEffectsOffButtonClicked;

    /// <summary>The language entry was tapped.</summary>
    public event EventHandler? ChangeLanguageButtonClicked;

    /// <summary>The suggestion entry was tapped.</summary>
    public event EventHandler? MakeSuggestionButtonClicked;

    /// <summary>The health-data entry was tapped.</summary>
    public event EventHandler? ConnectHealthDataButtonClicked;

    /// <summary>The video-tutorial entry was tapped.</summary>
    public event EventHandler? VideoTutorialButtonClicked;

    /// <summary>The support entry was tapped.</summary>
    public event EventHandler? SupportButtonClicked;

    /// <summary>The account-link entry was tapped.</summary>
    public event EventHandler? ConnectGameServicesButtonClicked;

    /// <summary>The other platform's account-link entry was tapped.</summary>
    public event EventHandler? ConnectAltGameServicesButtonClicked;

    /// <summary>The social page entry was tapped.</summary>
    public event EventHandler? ConnectSocialPageButtonClicked;

    /// <summary>Sound effects on, as the toggle shows.</summary>
    public bool Sound => _sound;

    /// <summary>Music on, as the toggle shows.</summary>
    public bool Music => _music;

    /// <summary>Metric units, as the toggle shows.</summary>
    public bool MetricSystem => _metricSystem;

    /// <summary>Shows the view and its always-shown entries and binds every tap but the suggestion's.</summary>
    public override void Show(Action? endAnimationCallback)
    {
        base.Show(endAnimationCallback);
        ChangeLanguageButton?.Show(null);
        VideoTutorialButton?.Show(null);
        SupportButton?.Show(null);
        ConnectHealthDataButton?.Show(null);
        LinkedAccountChanged();
        Bind(MusicButtonOn, OnMusicOn);
        Bind(MusicButtonOff, OnMusicOff);
        Bind(SoundEffectsButtonOn, OnSoundOn);
        Bind(SoundEffectsButtonOff, OnSoundOff);
        Bind(MetricSystemOn, OnMetricOn);
        Bind(MetricSystemOff, OnMetricOff);
        Bind(ConnectHealthDataButton, OnHealth);
        Bind(ChangeLanguageButton, OnLanguage);
        Bind(VideoTutorialButton, OnVideo);
        Bind(SupportButton, OnSupport);
        Bind(ConnectGameServices, OnGameServices);
        Bind(ConnectAltGameServices, OnAltGameServices);
        Bind(ConnectSocialPage, OnSocialPage);
    }

    /// <summary>Hides the view and its entries and releases every tap.</summary>
    public override void Hide(Action? endAnimationCallback)
    {
        base.Hide(endAnimationCallback);
        PopupButtons.Release(MusicButtonOn, OnMusicOn);
        PopupButtons.Release(MusicButtonOff, OnMusicOff);
        PopupButtons.Release(SoundEffectsButtonOn, OnSoundOn);
        PopupButtons.Release(SoundEffectsButtonOff, OnSoundOff);
        PopupButtons.Release(MetricSystemOn, OnMetricOn);
        PopupButtons.Release(MetricSystemOff, OnMetricOff);
        PopupButtons.Release(ConnectHealthDataButton, OnHealth);
        PopupButtons.Release(ChangeLanguageButton, OnLanguage);
        PopupButtons.Release(VideoTutorialButton, OnVideo);
        PopupButtons.Release(SupportButton, OnSupport);
        PopupButtons.Release(ConnectGameServices, OnGameServices);
        PopupButtons.Release(ConnectAltGameServices, OnAltGameServices);
        PopupButtons.Release(ConnectSocialPage, OnSocialPage);
    }

    /// <summary>Shows the toggles' states, the player's identifier, the flag and the health and account entries.</summary>
    public void SetButtons(bool sound, bool music, bool isMetricSystem)
    {
        _sound = sound;
        _music = music;
        _metricSystem = isMetricSystem;
        ShowPair(MusicButtonOn, MusicButtonOff, music);
        ShowPair(SoundEffectsButtonOn, SoundEffectsButtonOff, sound);
        ShowPair(MetricSystemOn, MetricSystemOff, isMetricSystem);
        if (PlayerIDLabel is not null)
            PlayerIDLabel.Text = string.Concat("PlayerID: [F9C901FF]", BackendManager.Existing?.BackendID ?? string.Empty, "[-]");
        ConnectGameServices?.Hide(null);
        ChangeLanguageFlag();
        HealthManagerChanged();
    }

    /// <summary>Puts the current language's flag on the language entry, then updates the health and account entries.</summary>
    public void ChangeLanguageFlag()
    {
        var flag = PlayerManager.Existing?.Language switch
        {
            "enGB" => "bt-english_flag",
            "esES" => "bt-spanish_flag",
            _ => null,
        };
        if (flag is not null && ChangeLanguageButton?.Button is { } button)
        {
            button.NormalSprite = flag;
            if (button.Target is UISprite sprite) sprite.SpriteName = flag;
        }
        HealthManagerChanged();
        LinkedAccountChanged();
    }

    /// <summary>Shows the health entry with the text of the store's state, or hides it when there is no store.</summary>
    public void HealthManagerChanged()
    {
        if (ConnectHealthDataButton is not { } button) return;
        button.Show(null);
        var health = HealthDataManager.Existing;
        if (health is { IsHealthDataAvailable: true })
        {
            button.Text = Localized(health.IsAppAuthorized ? "$settingsmenu.claimhealthstorebonus.text" : "$settingsmenu.connecthealthstore.text");
            return;
        }
        button.Hide(null);
        button.Text = Localized("$settingsmenu.healthstoreunavailable.text");
    }

    /// <summary>Shows the account entry as linked or not, and hides the social page entry.</summary>
    public void LinkedAccountChanged()
    {
        if (ConnectGameServices is { } link)
        {
            link.Show(null);
            var linked = World.CurrentOrNull is { } world && GameContext.Of(world).Preferences.HasKey(BackendManager.LinkedAccountKey);
            link.Text = Localized(linked ? "$button.linked.text" : "$button.link.text");
        }
        ConnectSocialPage?.Hide(null);
    }

    private static string Localized(string key) => LocalizationManager.Existing?.GetLocalizedEntry(key) ?? key;

    private static void ShowPair(ButtonViewPresenter? on, ButtonViewPresenter? off, bool state)
    {
        if (state) { off?.Hide(null); on?.Show(null); }
        else { on?.Hide(null); off?.Show(null); }
    }

    // Binds a tap without showing the button: which toggle of a pair shows is the state's to say.
    private static void Bind(ButtonViewPresenter? button, EventHandler<ButtonPresenterEventArgs> onClick)
    {
        if (button is null) return;
        button.ButtonClicked -= onClick;
        button.ButtonClicked += onClick;
    }

    private void Flip(ref bool flag, ButtonViewPresenter? tapped, ButtonViewPresenter? other, EventHandler? raise)
    {
        flag = !flag;
        tapped?.Hide(null);
        other?.Show(null);
        raise?.Invoke(this, EventArgs.Empty);
    }

    private void OnMusicOn(object? s, ButtonPresenterEventArgs a) => Flip(ref _music, MusicButtonOn, MusicButtonOff, MusicOnButtonClicked);

    private void OnMusicOff(object? s, ButtonPresenterEventArgs a) => Flip(ref _music, MusicButtonOff, MusicButtonOn, MusicOffButtonClicked);

    private void OnSoundOn(object? s, ButtonPresenterEventArgs a) => Flip(ref _sound, SoundEffectsButtonOn, SoundEffectsButtonOff, SoundEffectsOnButtonClicked);

    private void OnSoundOff(object? s, ButtonPresenterEventArgs a) => Flip(ref _sound, SoundEffectsButtonOff, SoundEffectsButtonOn, SoundEffectsOffButtonClicked);

    // The unit events name the state left behind.
    private void OnMetricOn(object? s, ButtonPresenterEventArgs a) => Flip(ref _metricSystem, MetricSystemOn, MetricSystemOff, MetricSystemOffButtonClicked);

    private void OnMetricOff(object? s, ButtonPresenterEventArgs a) => Flip(ref _metricSystem, MetricSystemOff, MetricSystemOn, MetricSystemOnButtonClicked);

    private void OnHealth(object? s, ButtonPresenterEventArgs a) => ConnectHealthDataButtonClicked?.Invoke(this, EventArgs.Empty);

    private void OnLanguage(object? s, ButtonPresenterEventArgs a) => ChangeLanguageButtonClicked?.Invoke(this, EventArgs.Empty);

    private void OnVideo(object? s, ButtonPresenterEventArgs a) => VideoTutorialButtonClicked?.Invoke(this, EventArgs.Empty);

    private void OnSupport(object? s, ButtonPresenterEventArgs a) => SupportButtonClicked?.Invoke(this, EventArgs.Empty);

    private void OnGameServices(object? s, ButtonPresenterEventArgs a) => ConnectGameServicesButtonClicked?.Invoke(this, EventArgs.Empty);

    private void OnAltGameServices(object? s, ButtonPresenterEventArgs a) => ConnectAltGameServicesButtonClicked?.Invoke(this, EventArgs.Empty);

    private void OnSocialPage(object? s, ButtonPresenterEventArgs a) => ConnectSocialPageButtonClicked?.Invoke(this, EventArgs.Empty);

    /// <summary>Raises <see cref="MakeSuggestionButtonClicked"/>; no tap is bound to it.</summary>
    public void OnMakeSuggestionButtonClicked() => MakeSuggestionButtonClicked?.Invoke(this, EventArgs.Empty);
}
