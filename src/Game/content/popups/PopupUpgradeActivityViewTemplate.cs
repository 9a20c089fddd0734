using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>Upgrade a game: its name on the ribbon, a star badge, its description and level, the next level's button, the price and unlock-now.</summary>
public static class PopupUpgradeActivityViewTemplate
{
    /// <summary>Drawing depth of the popup.</summary>
    public const int Depth = 46;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupUpgradeActivityView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupUpgradeActivityViewPresenter>(root, 600, 760, Depth);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            PopupFrame.Ribbon(b, popup, view, string.Empty, "ic-button_orange");
            PopupFrame.CloseButton(b, popup, view);
            b.Sprite("BadgeGlow", "glow", 300, 300, UIPalette.Orange.WithAlpha(0.45f), 0, 190, depth: 3);
            b.Sprite("Badge", "circle", 190, 190, new Color(1f, 0.93f, 0.84f), 0, 190, depth: 4);
            b.Sprite("BadgeStar", "icon_star", 110, 110, UIPalette.Gold, 0, 194, depth: 5);
            view.ActivityDescriptionLabel = PopupFrame.Message(b, "ActivityDescriptionLabel", string.Empty, 500, 100, 30, size: 34f);
            view.CurrentLevelLabel = PopupPieces.LevelPill(b, "CurrentLevelLabel", 0, -60);
            view.LevelButton = PopupFrame.CandyButton(b, "LevelButton", "ic-button_blue", 240, 80, string.Empty, 0, -140, textSize: 32f);
            view.CoinsLabel = PopupPieces.PricePill(b, "CoinsLabel", 0, -220);
            view.UnlockNowButton = PopupFrame.CandyButton(b, "UnlockNowButton", "ic-button_green", 320, 100, PopupTexts.Get("$buttons.unlock.text"), 0, -316, textSize: 42f);
        }
    }
}
