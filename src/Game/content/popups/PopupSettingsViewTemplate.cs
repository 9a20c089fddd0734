using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// The settings popup, top to bottom: title ribbon and close button; music, sound and unit rows, each a name and a
/// big green (on) or grey (off) toggle; the language row with its flag; the health entry; video tutorial and support
/// side by side; the account link; the player's identifier.
/// </summary>
public static class PopupSettingsViewTemplate
{
    /// <summary>Drawing depth of the settings popup.</summary>
    public const int Depth = 60;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupSettingsView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupSettingsViewPresenter>(root, 640, 1040, Depth);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            // The title follows a language change made while this popup is open.
            PopupFrame.Ribbon(b, popup, view, PopupTexts.Get("$settingsmenu.title.text"), "ic-button_blue").SceneObject.AddComponent<LocalizedElement>().key = "$settingsmenu.title.text";
            PopupFrame.CloseButton(b, popup, view);

            RowName(b, "MusicLabel", "$settingsmenu.music.text", 380);
            view.MusicButtonOn = Toggle(b, "MusicButtonOn", "ic-button_green", "$settingsmenu.on.text", 380);
            view.MusicButtonOff = Toggle(b, "MusicButtonOff", "ic-button_gray", "$settingsmenu.off.text", 380);

            RowName(b, "SoundLabel", "$settingsmenu.sound.text", 270);
            view.SoundEffectsButtonOn = Toggle(b, "SoundEffectsButtonOn", "ic-button_green", "$settingsmenu.on.text", 270);
            view.SoundEffectsButtonOff = Toggle(b, "SoundEffectsButtonOff", "ic-button_gray", "$settingsmenu.off.text", 270);

            RowName(b, "UnitsLabel", "$settingsmenu.units.text", 160);
            view.MetricSystemOn = Toggle(b, "MetricSystemOn", "ic-button_green", "$settingsmenu.metric.text", 160);
            view.MetricSystemOff = Toggle(b, "MetricSystemOff", "ic-button_yellow", "$settingsmenu.imperial.text", 160);

            RowName(b, "LanguageLabel", "$settingsmenu.language.text", 40);
            view.ChangeLanguageButton = Flag(b, "ChangeLanguageButton", 130, 40);

            view.ConnectHealthDataButton = Entry(b, "ConnectHealthDataButton", "ic-button_orange", 520, "$settingsmenu.connecthealthstore.text", 0, -90);
            view.VideoTutorialButton = Entry(b, "VideoTutorialButton", "ic-button_yellow", 250, "$settingsmenu.videotutorial.text", -135, -200);
            view.SupportButton = Entry(b, "SupportButton", "ic-button_yellow", 250, "$settingsmenu.support.text", 135, -200);
            view.ConnectGameServices = Entry(b, "ConnectGameServices", "ic-button_green", 520, "$button.link.text", 0, -310);
            view.ConnectAltGameServices = Entry(b, "ConnectAltGameServices", "ic-button_green", 520, "$button.link.text", 0, -310);
            view.ConnectSocialPage = Entry(b, "ConnectSocialPage", "ic-button_blue", 520, "$settingsmenu.social.text", 0, -310);
            view.MakeSuggestionButton = Entry(b, "MakeSuggestionButton", "ic-button_blue", 520, "$settingsmenu.suggestion.text", 0, -310);

            view.PlayerIDLabel = b.Label("PlayerIDLabel", "PlayerID:", 26, 560, 44, UIPalette.Plum, 0, -430, depth: 5, overflow: UILabelOverflow.ShrinkContent);
            view.PlayerIDLabel.Alignment = UITextAlignment.Center;
        }
    }

    // A row's name on the left, in the plum of the interface, kept in the language in force.
    private static void RowName(UIBuilder b, string name, string key, float y)
    {
        var label = b.Label(name, PopupTexts.Get(key), 40, 300, 70, UIPalette.Plum, -140, y, depth: 5, overflow: UILabelOverflow.ShrinkContent);
        label.Alignment = UITextAlignment.Left;
        label.SceneObject.AddComponent<LocalizedElement>().key = key;
    }

    // The big toggle on the right of a row; both of a pair sit in one place and only one shows.
    private static ButtonViewPresenter Toggle(UIBuilder b, string name, string sprite, string key, float y)
    {
        var toggle = PopupFrame.CandyButton(b, name, sprite, 220, 92, PopupTexts.Get(key), 150, y, textSize: 36f);
        toggle.ButtonLabel!.SceneObject.AddComponent<LocalizedElement>().key = key;
        return toggle;
    }

    private static ButtonViewPresenter Flag(UIBuilder b, string name, float x, float y)
    {
        var button = b.Button(name, "bt-english_flag", 120, 120, null, Color.White, x + 20, y, depth: 10);
        return button.SceneObject.AddComponent<ButtonViewPresenter>();
    }

    // The health and account entries' texts depend on state and are set by the view; the others follow the language.
    private static ButtonViewPresenter Entry(UIBuilder b, string name, string sprite, float w, string key, float x, float y)
    {
        var entry = PopupFrame.CandyButton(b, name, sprite, w, 90, PopupTexts.Get(key), x, y, textSize: 32f);
        if (name is not ("ConnectHealthDataButton" or "ConnectGameServices"))
            entry.ButtonLabel!.SceneObject.AddComponent<LocalizedElement>().key = key;
        return entry;
    }
}
