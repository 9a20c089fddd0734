using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>The login popup: title ribbon and close button, a line of welcome and four connect buttons stacked.</summary>
public static class PopupLoginViewTemplate
{
    /// <summary>Drawing depth of the login popup.</summary>
    public const int Depth = 45;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupLoginView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupLoginViewPresenter>(root, 600, 720, Depth);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            PopupFrame.Ribbon(b, popup, view, PopupTexts.Get("$login.title.text"), "ic-button_green");
            PopupFrame.CloseButton(b, popup, view);
            PopupFrame.Message(b, "Welcome", PopupTexts.Get("$login.description.text"), 500, 110, 230, size: 34f);
            view.ConnectGuess = PopupFrame.CandyButton(b, "ConnectGuess", "ic-button_yellow", 440, 96, PopupTexts.Get("$login.guest.text"), 0, 100, textSize: 34f);
            view.ConnectGameServices = PopupFrame.CandyButton(b, "ConnectGameServices", "ic-button_green", 440, 96, PopupTexts.Get("$login.gameservices.text"), 0, -10, textSize: 34f);
            view.ConnectAltGameServices = PopupFrame.CandyButton(b, "ConnectAltGameServices", "ic-button_blue", 440, 96, PopupTexts.Get("$login.altgameservices.text"), 0, -120, textSize: 34f);
            view.ConnectSocialPage = PopupFrame.CandyButton(b, "ConnectSocialPage", "ic-button_orange", 440, 96, PopupTexts.Get("$login.social.text"), 0, -230, textSize: 34f);
        }
        // Shown under the HUD camera without a forced layer, so the template puts itself on the HUD's layer.
        root.SetLayerRecursively(Layers.NameToLayer("HUD"));
    }
}
