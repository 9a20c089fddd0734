using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Content;

/// <summary>
/// The splash screen over everything: a warm peach backdrop, the pet's logo in a sunny glow with the game's name, the
/// loading text and bar, the tip of the moment, and the version at the foot of the screen.
/// </summary>
public static class HUDSplashScreenViewTemplate
{
    /// <summary>
    /// Drawing depth of the splash on the top camera: over the colour fade, so a scene load behind it never flashes
    /// black, and under the progress, error and alert windows, so a failed login can still be answered.
    /// </summary>
    public const int Depth = 60;

    /// <summary>The game's name on the splash.</summary>
    public const string Title = "Quorvel";

    private static readonly Color Backdrop = Color.FromBytes(255, 226, 210);

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KHUDSplashScreenView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        root.AddComponent<UIPanel>().Depth = Depth;
        var view = root.AddComponent<HUDSplashScreenViewPresenter>();
        var b = new UIBuilder(root);
        // The backdrop takes every tap, so nothing under the splash reacts while it is up.
        var backdrop = UIBuilder.Fill(b.Sprite("Backdrop", "white", 10, 10, Backdrop, depth: 0));
        backdrop.SceneObject.AddComponent<UICollider>();
        b.Sprite("Glow", "glow", 620, 620, UIPalette.Yellow.WithAlpha(0.55f), 0, 250, depth: 2);
        b.Sprite("GlowLow", "glow", 900, 700, Color.FromBytes(250, 190, 210).WithAlpha(0.6f), 0, -420, depth: 1);
        b.Sprite("LogoShadow", "circle", 190, 34, UIPalette.Shadow.WithAlpha(0.16f), 0, 104, depth: 3);
        b.Sprite("Logo", "logo", 300, 300, Color.White, 0, 260, depth: 4);
        var title = b.Label("TitleLabel", Title, 104, 620, 130, UIPalette.Plum, 0, 30, depth: 5, effect: UILabelEffect.Outline);
        title.EffectColor = Color.White;
        title.EffectDistance = 4f;
        b.Label("Subtitle", HUDTexts.Get("$splash.subtitle.text"), 34, 600, 50, UIPalette.Plum.WithAlpha(0.8f), 0, -50, depth: 5);

        view.LoadingLabel = b.Label("LoadingLabel", HUDTexts.Get("$splash.loading.text"), 34, 400, 50, UIPalette.Plum, 0, -200, depth: 5);
        var container = b.Widget("BarFillContainer", 600, 64, 0, -262);
        view.BarFillContainerWidget = container;
        using (b.Under(container))
        {
            b.Shadow(590, 58, 0, -6, depth: 5, alpha: 0.35f);
            b.Sprite("Frame", "panel_flat", 590, 58, UIPalette.Cream, depth: 6);
            b.Sprite("Well", "bar_bg", 569, 42, UIPalette.Plum.WithAlpha(0.3f), depth: 7);
            view.ProgressBarFill = b.Sprite("Fill", "bar_fill", 0, 34, UIPalette.Green, -HUDSplashScreenViewPresenter.kBarWidthMax / 2f, 0, depth: 8, pivot: UIPivot.Left);
        }

        var tip = b.Label("LoadingTipLabel", string.Empty, 32, 600, 130, UIPalette.Plum, 0, -400, depth: 6, overflow: UILabelOverflow.ShrinkContent);
        tip.Alignment = UITextAlignment.Center;
        using (b.Under(tip))
        {
            b.Shadow(630, 150, 0, -6, depth: 4, alpha: 0.25f);
            b.Sprite("TipCard", "panel", 630, 150, UIPalette.Cream.WithAlpha(0.95f), depth: 5);
        }
        view.LoadingTipLabel = tip;

        view.VersionLabelTitle = b.Label("VersionLabelTitle", HUDTexts.Get("$splash.version.text"), 26, 200, 36, UIPalette.Plum.WithAlpha(0.7f), -50, -590, depth: 5, pivot: UIPivot.Center);
        view.VersionLabel = b.Label("VersionLabel", string.Empty, 26, 120, 36, UIPalette.Plum.WithAlpha(0.7f), 80, -590, depth: 5);
        root.SetLayerRecursively(Layers.NameToLayer("TopHUD"));
    }
}
