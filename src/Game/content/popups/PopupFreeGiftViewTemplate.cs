using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// The free gift (also the passive incentive's card): the title ribbon, the subtitle, the gift box turning on its
/// glowing stand, what the reward is, the green action button and the grey skip button under it.
/// </summary>
public static class PopupFreeGiftViewTemplate
{
    /// <summary>Drawing depth of the gift popups.</summary>
    public const int Depth = 47;

    /// <summary>UI units per model unit of the gift box.</summary>
    public const float ModelScale = 1150f;

    /// <summary>Registers the gift and passive-incentive templates at their paths.</summary>
    public static void Register(World world)
    {
        world.Resources.RegisterTemplate(UIPaths.KPopupFreeGiftView, root => Build<PopupFreeGiftViewPresenter>(root));
        world.Resources.RegisterTemplate(UIPaths.KPopupPassiveIncentiveView, root => Build<PopupPassiveIncentiveViewPresenter>(root));
    }

    private static void Build<T>(SceneObject root) where T : PopupFreeGiftViewPresenter, new()
    {
        var (view, b, popup) = PopupFrame.Root<T>(root, 600, 800, Depth);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            PopupFrame.Ribbon(b, popup, view, PopupTexts.Get("$freegiftmenu.freegift.text"), "ic-button_red");
            PopupFrame.CloseButton(b, popup, view);

            view.SubtitleLabelLabel = b.Label("SubtitleLabel", string.Empty, 34, 520, 80, UIPalette.Lilac, 0, 300, depth: 5);
            view.SubtitleLabelLabel.Alignment = UITextAlignment.Center;
            view.PropDummy = PopupPieces.ModelStand(b, 120, ModelScale, UIPalette.Gold, 270f, 80f);
            // A few sparkles round the box.
            b.Sprite("Sparkle0", "icon_star", 44, 44, UIPalette.Gold, -150, 220, depth: 5);
            b.Sprite("Sparkle1", "icon_star", 32, 32, UIPalette.Yellow, 160, 190, depth: 5);
            b.Sprite("Sparkle2", "icon_star", 26, 26, UIPalette.Orange, 130, 40, depth: 5);

            view.DescriptionLabel = PopupFrame.Message(b, "DescriptionLabel", string.Empty, 520, 110, -82, size: 38f);
            view.WatchVideoButton = PopupFrame.CandyButton(b, "WatchVideoButton", "ic-button_green", 360, 104, string.Empty, 0, -206, textSize: 40f);
            view.SkipVideoButton = PopupFrame.CandyButton(b, "SkipVideoButton", "ic-button_gray", 240, 76, string.Empty, 0, -318, textSize: 32f);
        }
    }
}
