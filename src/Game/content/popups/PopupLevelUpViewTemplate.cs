/*
 * Registers a builder for the level-up card under its UI path and, when that builder is run on a
 * root object, assembles the card there. Build gets the presenter, a UI builder and the popup node
 * from PopupFrame.Root, then adds the pieces under the popup node and stores the ones that change
 * in the presenter's fields. The level, coins and description labels start empty and the ring
 * starts at zero, so their content has to be set through those fields afterwards.
 */
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// Level up: the "Level up!" ribbon, the new level inside a big experience ring with stars about it, the coins won,
/// the unlocked items a line each, and the green claim button.
/// </summary>
public static class PopupLevelUpViewTemplate
{
    /// <summary>Drawing depth of the popup.</summary>
    public const int Depth = 47;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupLevelUpView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupLevelUpViewPresenter>(root, 600, 820, Depth);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            PopupFrame.Ribbon(b, popup, view, PopupTexts.Get("$levelup.title.text"), "ic-button_green");

            b.Sprite("RingGlow", "glow", 380, 380, UIPalette.Yellow.WithAlpha(0.55f), 0, 200, depth: 3);
            b.Sprite("RingFace", "circle", 210, 210, new Color(1f, 0.96f, 0.86f), 0, 200, depth: 4);
            var fill = b.Sprite("XpRing", "ring", 250, 250, UIPalette.Lilac, 0, 200, depth: 6, type: UISpriteType.Filled);
            fill.FillDirection = UIFillDirection.Radial360;
            fill.FillAmount = 0f;
            // The track is a child of the fill, so it shares its centre, yet its depth of 5 puts
            // it behind the fill's 6 and over the face's 4.
            using (b.Under(fill)) b.Sprite("Track", "ring_bg", 250, 250, UIPalette.Lilac.WithAlpha(0.3f), depth: 5);
            var ring = fill.SceneObject.AddComponent<RadialProgressBarViewPresenter>();
            ring.RadialSprite = fill;
            view.XpRadialProgressBar = ring;
            b.Label("LevelCaption", PopupTexts.Get("$levelup.level.text"), 28, 180, 36, UIPalette.Lilac, 0, 262, depth: 7);
            view.LevelLabel = b.Label("LevelLabel", string.Empty, 96, 180, 110, UIPalette.Orange, 0, 190, depth: 7, effect: UILabelEffect.Outline);
            view.LevelLabel.EffectColor = new Color(0.55f, 0.22f, 0.05f, 0.55f);
            b.Sprite("Star0", "icon_star", 58, 58, UIPalette.Gold, -170, 300, depth: 7);
            b.Sprite("Star1", "icon_star", 44, 44, UIPalette.Gold, 168, 286, depth: 7);
            b.Sprite("Star2", "icon_star", 34, 34, UIPalette.Yellow, 180, 110, depth: 7);
            b.Sprite("Star3", "icon_star", 30, 30, UIPalette.Yellow, -176, 100, depth: 7);

            // At width 240 the pill's coin sits at x = -120 + 42 = -78, and the returned label is
            // 150 wide.
            view.CoinsLabel = PopupPieces.PricePill(b, "CoinsLabel", 0, 20, 240f);
            b.Sprite("ItemsPanel", "panel", 520, 230, UIPalette.Lilac.WithAlpha(0.14f), 0, -140, depth: 3);
            // Kept 20 units smaller than the panel in height and 30 in width, so the text has a
            // margin; resize both together.
            view.Description = b.Label("Description", string.Empty, 32, 490, 210, UIPalette.Plum, 0, -140, depth: 5);
            view.Description.Alignment = UITextAlignment.Center;
            // Its top is at -322 + 52 = -270, 15 units under the panel's bottom edge at -255.
            view.ClaimButton = PopupFrame.CandyButton(b, "ClaimButton", "ic-button_green", 320, 104, PopupTexts.Get("$buttons.clam.text"), 0, -322, textSize: 44f);
        }
    }
}
