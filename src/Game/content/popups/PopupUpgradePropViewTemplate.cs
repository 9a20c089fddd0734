using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// The three unlock cards on one layout: a prop, a food or the character wearing an outfit on its glowing stand, what
/// it improves, what it is, the level it needs, the price and the green unlock-now button.
/// </summary>
public static class PopupUpgradePropViewTemplate
{
    /// <summary>Drawing depth of the popups.</summary>
    public const int Depth = 46;

    /// <summary>UI units per model unit of a prop (halved again by the popup: props are room-sized).</summary>
    public const float PropModelScale = 320f;

    /// <summary>UI units per model unit of a food.</summary>
    public const float FoodModelScale = 800f;

    /// <summary>UI units per model unit of the character copy that wears an outfit.</summary>
    public const float OutfitModelScale = 120f;

    // How far below the stand's centre the copy's feet stand, so the copy's middle sits on it.
    private const float OutfitLift = 110f;

    /// <summary>Registers the prop, food and outfit templates at their paths.</summary>
    public static void Register(World world)
    {
        // A prop's showcase model is centred on its origin, so it stands at the circle's centre; a food stands on its base.
        world.Resources.RegisterTemplate(UIPaths.KPopupUpgradePropView, root => Build(root, PropModelScale, false, lift: 0f));
        world.Resources.RegisterTemplate(UIPaths.KPopupUpgradeFoodView, root => Build(root, FoodModelScale, false));
        world.Resources.RegisterTemplate(UIPaths.KPopupWardrobeView, root => Build(root, 0f, true));
    }

    private static void Build(SceneObject root, float modelScale, bool outfit, float lift = 70f)
    {
        var (view, b, popup) = PopupFrame.Root<PopupUpgradePropViewPresenter>(root, 600, 780, Depth);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            PopupFrame.Ribbon(b, popup, view, string.Empty, "ic-button_orange");
            PopupFrame.CloseButton(b, popup, view);

            // The outfit is shown on a copy of the character, standing on the lilac stand and facing the player.
            view.PropDummy = outfit
                ? PopupPieces.ModelStand(b, 190, OutfitModelScale, UIPalette.Lilac, lift: OutfitLift)
                : PopupPieces.ModelStand(b, 190, modelScale, UIPalette.Yellow, lift: lift);

            view.PropUpdgradeDescriptionLabel = b.Label("PropUpdgradeDescriptionLabel", string.Empty, 38, 520, 56, UIPalette.Green, 0, 36, depth: 5, effect: UILabelEffect.Outline);
            view.PropUpdgradeDescriptionLabel.EffectColor = new Color(0.1f, 0.35f, 0.15f, 0.35f);
            view.PropDescriptionLabel = PopupFrame.Message(b, "PropDescriptionLabel", string.Empty, 500, 110, -40, size: 30f);
            if (outfit)
            {
                // An outfit's button itself names the level it waits for; the price shows in its pill throughout.
                view.PricePill = b.Node("PricePill", 0, -150);
                using (b.Under(view.PricePill)) view.CoinsLabel = PopupPieces.PricePill(b, "CoinsLabel", 0, 0);
                view.UnlockNowButton = PopupFrame.CandyButton(b, "UnlockNowButton", "ic-button_green", 380, 100, PopupTexts.Get("$buttons.unlock.text"), 0, -284, textSize: 40f);
            }
            else
            {
                view.CurrentLevelLabel = PopupPieces.LevelPill(b, "CurrentLevelLabel", 0, -128);
                view.CoinsLabel = PopupPieces.PricePill(b, "CoinsLabel", 0, -206);
                view.UnlockNowButton = PopupFrame.CandyButton(b, "UnlockNowButton", "ic-button_green", 320, 100, PopupTexts.Get("$buttons.unlock.text"), 0, -304, textSize: 42f);
            }
        }
    }
}
