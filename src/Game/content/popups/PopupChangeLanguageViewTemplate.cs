using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>The language popup: title ribbon and close button, the English and Spanish flags side by side, each named below.</summary>
public static class PopupChangeLanguageViewTemplate
{
    /// <summary>Drawing depth of the language popup, above the settings popup.</summary>
    public const int Depth = 70;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupChangeLanguageView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupChangeLanguageViewPresenter>(root, 600, 520, Depth);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            // The title follows a language change made while this popup is open.
            PopupFrame.Ribbon(b, popup, view, PopupTexts.Get("$languagemenu.title.text"), "ic-button_blue").SceneObject.AddComponent<LocalizedElement>().key = "$languagemenu.title.text";
            PopupFrame.CloseButton(b, popup, view);
            view.EnglishButton = FlagButton(b, "EnglishButton", "bt-english_flag", "English", -135);
            view.SpanishButton = FlagButton(b, "SpanishButton", "bt-spanish_flag", "Español", 135);
        }
    }

    // Each language names itself in its own words, whatever the language in force.
    private static ButtonViewPresenter FlagButton(UIBuilder b, string name, string sprite, string caption, float x)
    {
        var button = b.Button(name, sprite, 200, 200, null, Color.White, x, 20, depth: 10);
        var label = b.Label(name + "Name", caption, 38, 240, 60, UIPalette.Plum, x, -130, depth: 5);
        label.Alignment = UITextAlignment.Center;
        return button.SceneObject.AddComponent<ButtonViewPresenter>();
    }
}
