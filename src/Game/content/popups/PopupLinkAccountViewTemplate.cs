using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// The link-account popup, top to bottom: title ribbon and close button; a shield over a soft glow; the description;
/// the link or the switch button (they share one place, the popup keeps one) and a grey cancel button.
/// </summary>
public static class PopupLinkAccountViewTemplate
{
    /// <summary>Drawing depth of the link-account popup.</summary>
    public const int Depth = 60;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupLinkAccountView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupLinkAccountViewPresenter>(root, 600, 700, Depth);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            PopupFrame.Ribbon(b, popup, view, PopupTexts.Get("$linkaccount.title.text"), "ic-button_blue");
            PopupFrame.CloseButton(b, popup, view);
            b.Sprite("ShieldGlow", "glow", 300, 240, UIPalette.Blue.WithAlpha(0.45f), 0, 175, depth: 3);
            b.Sprite("ShieldDot", "circle", 150, 150, UIPalette.Blue, 0, 175, depth: 4);
            b.Sprite("Shield", "icon_shield", 90, 90, Color.White, 0, 178, depth: 5);
            view.ErrorDescriptionLabel = PopupFrame.Message(b, "ErrorDescriptionLabel", string.Empty, 500, 190, -20, size: 32f);
            view.LinkButton = PopupFrame.CandyButton(b, "LinkButton", "ic-button_green", 340, 100, PopupTexts.Get("$button.link.text"), 0, -185, textSize: 38f);
            view.SwitchButton = PopupFrame.CandyButton(b, "SwitchButton", "ic-button_orange", 340, 100, PopupTexts.Get("$button.switch.text"), 0, -185, textSize: 38f);
            view.CancelButton = PopupFrame.CandyButton(b, "CancelButton", "ic-button_gray", 240, 80, PopupTexts.Get("$error.cancel.text"), 0, -290, textSize: 32f);
        }
    }
}
