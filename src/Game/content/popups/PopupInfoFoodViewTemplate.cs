using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>The item info: title ribbon and close button, the item turning on a round stand, its name and its coloured description.</summary>
public static class PopupInfoFoodViewTemplate
{
    /// <summary>Drawing depth of the item info, above the shop.</summary>
    public const int Depth = 50;

    /// <summary>Size of the model on its stand, in UI units per model unit.</summary>
    public const float ModelScale = 640f;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupInfoFoodView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupInfoFoodViewPresenter>(root, 600, 720, Depth);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            PopupFrame.Ribbon(b, popup, view, PopupTexts.Get("$buttons.info.text"), "ic-button_blue");
            PopupFrame.CloseButton(b, popup, view);

            view.PropDummy = PopupPieces.ModelStand(b, 150, ModelScale, UIPalette.Blue, 230, 60,
                glowAlpha: 0.35f, glowSize: 330, face: new Color(0.93f, 0.96f, 1f));

            view.PropNameLabel = PopupFrame.Message(b, "PropNameLabel", string.Empty, 520, 60, -20, 46);
            view.PropNameLabel.Color = UIPalette.Plum;
            b.Sprite("Divider", "white", 420, 4, UIPalette.Plum.WithAlpha(0.15f), 0, -60, depth: 4);
            view.PropDescriptionLabel = PopupFrame.Message(b, "PropDescriptionLabel", string.Empty, 500, 240, -190, 32);
            view.PropDescriptionLabel.SupportEncoding = true;
        }
    }
}
