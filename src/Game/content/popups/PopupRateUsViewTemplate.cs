using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>The rate-us popup: title ribbon and close button, five golden stars, the question, rate and skip buttons.</summary>
public static class PopupRateUsViewTemplate
{
    /// <summary>Drawing depth of the rate-us popup.</summary>
    public const int Depth = 45;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupRateUsView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupRateUsViewPresenter>(root, 600, 640, Depth);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            PopupFrame.Ribbon(b, popup, view, PopupTexts.Get("$rateus.title.text"), "ic-button_blue");
            PopupFrame.CloseButton(b, popup, view);
            b.Sprite("StarsGlow", "glow", 560, 260, UIPalette.Yellow.WithAlpha(0.55f), 0, 170, depth: 3);
            for (var i = 0; i < 5; i++)
            {
                // The middle star stands tallest, the row arches like a smile.
                var lift = i == 2 ? 24f : i is 1 or 3 ? 12f : 0f;
                var size = i == 2 ? 116f : i is 1 or 3 ? 100f : 88f;
                b.Sprite("StarShadow" + i, "icon_star", size, size, UIPalette.Orange.WithAlpha(0.5f), -200 + i * 100, 146 + lift, depth: 4);
                b.Sprite("Star" + i, "icon_star", size, size, UIPalette.Gold, -200 + i * 100, 152 + lift, depth: 5);
            }
            PopupFrame.Message(b, "Question", PopupTexts.Get("$rateus.description.text"), 500, 150, 10, size: 36f);
            view.RateUsButton = PopupFrame.CandyButton(b, "RateUsButton", "ic-button_yellow", 340, 104, PopupTexts.Get("$rateus.rate.text"), 0, -148, textSize: 42f);
            view.SkipButton = PopupFrame.CandyButton(b, "SkipButton", "ic-button_gray", 240, 80, PopupTexts.Get("$rateus.skip.text"), 0, -258, textSize: 32f);
        }
        // Shown under the HUD camera without a forced layer, so the template puts itself on the HUD's layer.
        root.SetLayerRecursively(Layers.NameToLayer("HUD"));
    }
}
