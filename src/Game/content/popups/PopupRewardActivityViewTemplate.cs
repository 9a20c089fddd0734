using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// The activity reward: a golden burst, the rating word big between two stars, and the coins line with a coin below.
/// It has no exit button: it closes itself once it has told its result.
/// </summary>
public static class PopupRewardActivityViewTemplate
{
    /// <summary>Drawing depth of the reward.</summary>
    public const int Depth = 42;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupRewardActivityView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupRewardActivityViewPresenter>(root, 640, 460, Depth);
        using (b.Under(popup))
        {
            b.Sprite("Burst", "glow", 700, 700, UIPalette.Gold.WithAlpha(0.85f), 0, 60, depth: 1);
            var holder = b.Node("TitleHolder", 0, 70);
            view.TitleHolder = holder;
            using (b.Under(holder))
            {
                b.Sprite("StarLeft", "icon_star", 92, 92, UIPalette.Yellow, -270, 6, depth: 3);
                b.Sprite("StarRight", "icon_star", 92, 92, UIPalette.Yellow, 270, 6, depth: 3);
                var title = b.Label("TitleLabel", string.Empty, 86, 460, 130, Color.White, 0, 0, depth: 4, effect: UILabelEffect.Outline);
                title.EffectColor = new Color(0.72f, 0.27f, 0.06f, 0.95f);
                title.EffectDistance = 5f;
                view.TitleLabel = title;
            }
            var coins = b.Label("DescriptionLabel", string.Empty, 54, 420, 80, Color.White, 30, -90, depth: 4, effect: UILabelEffect.Outline);
            coins.EffectColor = new Color(0.3f, 0.14f, 0.28f, 0.85f);
            coins.EffectDistance = 4f;
            view.DescriptionLabel = coins;
            using (b.Under(coins)) view.CoinsIcon = b.Sprite("Coin", "icon_coin", 74, 74, null, -160, 2, depth: 5).SceneObject;
        }
    }
}
