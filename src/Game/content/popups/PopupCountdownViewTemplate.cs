using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>The countdown: a huge outlined count in the middle of the screen over a light shade, on a sunny glow.</summary>
public static class PopupCountdownViewTemplate
{
    /// <summary>Drawing depth of the countdown.</summary>
    public const int Depth = 40;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupCountdownView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupCountdownViewPresenter>(root, 600, 400, Depth);
        view.BackgroundFade!.Color = PopupFrame.ShadeColor.WithAlpha(0.25f);
        using (b.Under(popup))
        {
            b.Sprite("Glow", "glow", 520, 520, UIPalette.Yellow.WithAlpha(0.75f), 0, 10, depth: 1);
            var count = b.Label("TitleLabel", "3", 260, 560, 320, Color.White, 0, 0, depth: 3, overflow: UILabelOverflow.ShrinkContent, effect: UILabelEffect.Outline);
            count.EffectColor = new Color(0.55f, 0.22f, 0.05f, 0.95f);
            count.EffectDistance = 7f;
            view.TitleLabel = count;
        }
    }
}
