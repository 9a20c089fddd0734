using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// The three unlock cards on one layout: a prop or a food on its glowing stand (an outfit shows a hanger badge
/// instead), what it improves, what it is, the level it needs, the price and the green unlock-now button.
/// </summary>
public static class PopupUpgradePropViewTemplate
{
    /// <summary>Drawing depth of the popups.</summary>
    public const int Depth = 46;

    /// <summary>UI units per model unit of a prop (halved again by the popup: props are room-sized).</summary>
    public const float PropModelScale = 320f;

    /// <summary>UI units per model unit of a food.</summary>
    public const float FoodModelScale = 800f;

    /// <summary>Registers the prop, food and outfit templates at their paths.</summary>
    public static void Register(World world)
    {
        world.Resources.RegisterTemplate(UIPaths.KPopupUpgradePropView, root => Build(root, PropModelScale, false));
        world.Resources.RegisterTemplate(UIPaths.KPopupUpgradeFoodView, root => Build(root, FoodModelScale, false));
        world.Resources.RegisterTemplate(UIPaths.KPopupWardrobeView, root => Build(root, 0f, true));
    }

    private static void Build(SceneObject root, float modelScale, bool outfit)
    {
        var (view, b, popup) = PopupFrame.Root<PopupUpgradePropViewPresenter>(root, 600, 780, Depth);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            PopupFrame.Ribbon(b, popup, view, string.Empty, "ic-button_orange");
            PopupFrame.CloseButton(b, popup, view);

            if (outfit)
            {
                b.Sprite("BadgeGlow", "glow", 330, 330, UIPalette.Lilac.WithAlpha(0.45f), 0, 190, depth: 3);
                b.Sprite("Badge", "circle", 210, 210, new Color(0.95f, 0.9f, 1f), 0, 190, depth: 4);
                b.Sprite("BadgeRing", "circle_outline", 210, 210, UIPalette.Lilac, 0, 190, depth: 4);
                b.Sprite("BadgeHeart", "icon_heart", 110, 110, UIPalette.Red.WithAlpha(0.85f), 0, 196, depth: 5);
            }
            else
            {
                view.PropDummy = PopupPieces.ModelStand(b, 190, modelScale, UIPalette.Yellow);
            }

            view.PropUpdgradeDescriptionLabel = b.Label("PropUpdgradeDescriptionLabel", string.Empty, 38, 520, 56, UIPalette.Green, 0, 36, depth: 5, effect: UILabelEffect.Outline);
            view.PropUpdgradeDescriptionLabel.EffectColor = new Color(0.1f, 0.35f, 0.15f, 0.35f);
            view.PropDescriptionLabel = PopupFrame.Message(b, "PropDescriptionLabel", string.Empty, 500, 110, -40, size: 30f);
            view.CurrentLevelLabel = PopupPieces.LevelPill(b, "CurrentLevelLabel", 0, -128);
            if (!outfit) view.CoinsLabel = PopupPieces.PricePill(b, "CoinsLabel", 0, -206);
            view.UnlockNowButton = PopupFrame.CandyButton(b, "UnlockNowButton", "ic-button_green", 320, 100, PopupTexts.Get("$buttons.unlock.text"), 0, -304, textSize: 42f);
        }
    }
}
