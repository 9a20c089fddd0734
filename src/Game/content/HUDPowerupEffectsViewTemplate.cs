using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Content;

/// <summary>
/// The powerup strip under the status bars, right of the social buttons' column and above the character's head: a
/// round badge per timed powerup (a mint shield for no weight gain, an orange flame for double weight loss) inside a
/// ring that empties with its time, and the tooltip pill beside them.
/// </summary>
public static class HUDPowerupEffectsViewTemplate
{
    /// <summary>Drawing depth of the strip.</summary>
    public const int Depth = 13;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KHUDPowerupEffectsView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        root.AddComponent<UIPanel>().Depth = Depth;
        var view = root.AddComponent<HUDPowerupEffectsViewPresenter>();
        var b = new UIBuilder(root);
        var strip = b.Widget("Strip", 720, 150);
        strip.LeftAnchor.Set(null, 0f, 0f);
        strip.RightAnchor.Set(null, 1f, 0f);
        strip.TopAnchor.Set(null, 1f, -6f - HUDStatsBarsViewTemplate.BandHeight);
        strip.UpdateAnchors();
        using (b.Under(strip))
        {
            view.NoWeightGainView = Badge(b, "NoWeightGain", -188, UIPalette.Green, "icon_shield", out var noWeightGainRing);
            view.NoWeightGainRadialBar = noWeightGainRing;
            view.NoWeightGainView.ButtonClicked += (_, _) => view.ONoWeightGainTooltipClicked();
            view.DoubleWeightLossView = Badge(b, "DoubleWeightLoss", -93, UIPalette.Orange, "icon_flame", out var doubleWeightLossRing);
            view.DoubleWeightLossRadialBar = doubleWeightLossRing;
            view.DoubleWeightLossView.ButtonClicked += (_, _) => view.OnDoubleWeightTooltipClicked();

            var tooltip = b.Label("EffectLabel", string.Empty, 24, 240, 40, UIPalette.Plum, 100, 22, depth: 8);
            tooltip.Alpha = 0f;
            using (b.Under(tooltip))
            {
                b.Shadow(256, 44, 0, -4, depth: 6, alpha: 0.3f);
                b.Sprite("Pill", "panel_flat", 256, 48, UIPalette.Cream, 0, 0, depth: 7);
            }
            view.EffectLabel = tooltip;
        }
        root.SetLayerRecursively(Layers.NameToLayer("HUD"));
    }

    private static ButtonViewPresenter Badge(UIBuilder b, string name, float x, Color color, string icon, out UISprite ring)
    {
        var button = b.Button(name, "circle", 84, 84, null, UIPalette.Cream, x, 22, depth: 2);
        using (b.Under(button))
        {
            b.Shadow(70, 70, 0, -6, depth: 1, alpha: 0.3f);
            b.Sprite("Track", "ring_bg", 84, 84, color.WithAlpha(0.5f), depth: 3);
            ring = b.Sprite("Ring", "ring", 84, 84, color, depth: 4, type: UISpriteType.Filled);
            ring.FillDirection = UIFillDirection.Radial360;
            ring.FillAmount = 1f;
            b.Sprite("Face", "circle", 54, 54, color, depth: 5);
            b.Sprite("Icon", icon, 38, 38, Color.White, 0, 0, depth: 6);
        }
        return button.SceneObject.AddComponent<ButtonViewPresenter>();
    }
}
