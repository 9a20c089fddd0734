using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>The language view: an English and a Spanish flag button, the current language's one disabled.</summary>
public sealed class PopupChangeLanguageViewPresenter : PopupViewPresenter
{
    private Languages? marked;

    /// <summary>The English flag.</summary>
    public ButtonViewPresenter? EnglishButton;

    /// <summary>The Spanish flag.</summary>
    public ButtonViewPresenter? SpanishButton;

    /// <summary>Raised when the English flag is tapped.</summary>
    public event EventHandler? EnglishButtonClicked;

    /// <summary>Raised when the Spanish flag is tapped.</summary>
    public event EventHandler? SpanishButtonClicked;

    /// <summary>Shows the view and both flags, each bound to its event.</summary>
    public override void Show(Action? endAnimationCallback)
    {
        base.Show(endAnimationCallback);
        PopupButtons.Bind(EnglishButton, OnEnglishClicked);
        PopupButtons.Bind(SpanishButton, OnSpanishClicked);
        Watch(EnglishButton, true);
        Watch(SpanishButton, true);
    }

    /// <summary>Hides the view and both flags and releases them.</summary>
    public override void Hide(Action? endAnimationCallback)
    {
        base.Hide(endAnimationCallback);
        PopupButtons.Release(EnglishButton, OnEnglishClicked);
        PopupButtons.Release(SpanishButton, OnSpanishClicked);
        Watch(EnglishButton, false);
        Watch(SpanishButton, false);
    }

    /// <summary>Marks the language in force: its flag disabled, the other one enabled.</summary>
    public void SelectLanguageButton(Languages language)
    {
        marked = language;
        Mark(language);
    }

    /// <summary>The end of a show turns every button on; the marking is put back after it.</summary>
    protected override void OnViewDidShow(Action? endAnimationCallback)
    {
        base.OnViewDidShow(endAnimationCallback);
        if (marked is { } language) Mark(language);
    }

    private void Watch(ButtonViewPresenter? button, bool on)
    {
        if (button is null) return;
        button.ViewDidShow -= OnButtonShown;
        if (on) button.ViewDidShow += OnButtonShown;
    }

    private void OnButtonShown(object? sender, EventArgs args)
    {
        if (marked is { } language) Mark(language);
    }

    private void Mark(Languages language)
    {
        var english = language == Languages.enGB;
        if (english) { EnglishButton?.Disable(); SpanishButton?.Enable(); }
        else { EnglishButton?.Enable(); SpanishButton?.Disable(); }
    }

    private void OnEnglishClicked(object? sender, ButtonPresenterEventArgs args) => EnglishButtonClicked?.Invoke(this, EventArgs.Empty);

    private void OnSpanishClicked(object? sender, ButtonPresenterEventArgs args) => SpanishButtonClicked?.Invoke(this, EventArgs.Empty);
}
