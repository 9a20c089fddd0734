using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The language popup the settings popup opens: a tap on the other language's flag applies and stores that language
/// and raises <see cref="LanguageChanged"/>; opening it applies the stored language again.
/// </summary>
public sealed class PopupChangeLanguageViewController : PopupViewController
{
    /// <summary>Makes the popup on the top HUD camera, its layer forced.</summary>
    public PopupChangeLanguageViewController() : base(UIPaths.KPopupChangeLanguageView, GUIManager.CameraType.TopHUDCamera, true) { }

    /// <summary>The view of the current showing.</summary>
    public PopupChangeLanguageViewPresenter? PopupChangeLanguageView => PopupViewPresenter as PopupChangeLanguageViewPresenter;

    /// <summary>Shows a new view with both flags bound, then applies the stored language.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback) || PopupChangeLanguageView is not { } view) return;
        view.SpanishButtonClicked += OnSpanishButtonClicked;
        view.EnglishButtonClicked += OnEnglishButtonClicked;
        SelectLanguageButton(LanguageCodes.Parse(StoredLanguage));
    }

    /// <summary>Hides the popup and lets go of its flags.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        var view = PopupChangeLanguageView;
        base.HideView(endAnimationCallback);
        if (view is null) return;
        view.SpanishButtonClicked -= OnSpanishButtonClicked;
        view.EnglishButtonClicked -= OnEnglishButtonClicked;
    }

    /// <summary>Applies and stores a language, marks the flags and raises <see cref="LanguageChanged"/>.</summary>
    public void SelectLanguageButton(Languages language)
    {
        if (GameEngine.Existing is { } engine) engine.Localization = language.ToString();
        PopupChangeLanguageView?.SelectLanguageButton(language);
        GameEngine.Existing?.EventManager.Raise(new LanguageChanged());
    }

    private static string StoredLanguage => PlayerManager.Existing?.Language ?? nameof(Languages.enGB);

    private void OnSpanishButtonClicked(object? sender, EventArgs args)
    {
        if (StoredLanguage != nameof(Languages.esES)) SelectLanguageButton(Languages.esES);
    }

    private void OnEnglishButtonClicked(object? sender, EventArgs args)
    {
        if (StoredLanguage != nameof(Languages.enGB)) SelectLanguageButton(Languages.enGB);
    }
}
