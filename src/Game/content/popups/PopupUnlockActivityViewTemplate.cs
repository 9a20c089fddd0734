using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// Unlock a game: its name on the ribbon, its icon on a locked badge, what the game is, the level it needs, the price and the
/// green unlock button.
/// </summary>
public static class PopupUnlockActivityViewTemplate
{
    /// <summary>Drawing depth of the popup.</summary>
    public const int Depth = 46;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupUnlockActivityView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupUnlockActivityViewPresenter>(root, 600, 700, Depth);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            PopupFrame.Ribbon(b, popup, view, string.Empty, "ic-button_blue", 460f);
            PopupFrame.CloseButton(b, popup, view);

            b.Sprite("BadgeGlow", "glow", 300, 300, UIPalette.Blue.WithAlpha(0.45f), 0, 170, depth: 3);
            b.Sprite("Badge", "circle", 190, 190, new Color(0.86f, 0.93f, 1f), 0, 170, depth: 4);
            b.Sprite("BadgeRing", "circle_outline", 190, 190, UIPalette.Blue, 0, 170, depth: 4);
            view.ActivityIcon = b.Sprite("BadgeIcon", "icon_star", 110, 110, UIPalette.Gold, 0, 172, depth: 5);
            b.Sprite("BadgeLock", "icon_lock", 62, 62, UIPalette.Lilac, 64, 110, depth: 6);

            view.ActivityDescriptionLabel = PopupFrame.Message(b, "ActivityDescriptionLabel", string.Empty, 500, 120, 10, size: 34f);
            view.CurrentLevelLabel = PopupPieces.LevelPill(b, "CurrentLevelLabel", 0, -90);
            view.CoinsLabel = PopupPieces.PricePill(b, "CoinsLabel", 0, -170);
            view.BuyButton = PopupFrame.CandyButton(b, "BuyButton", "ic-button_green", 320, 100, PopupTexts.Get("$buttons.unlock.text"), 0, -270, textSize: 42f);
        }
    }
}
