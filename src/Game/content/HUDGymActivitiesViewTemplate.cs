using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Content;

/// <summary>
/// The five activity HUDs. Each has, at the left edge under the status bars, a round coral stop button and a coral
/// "?" button; then its own display at the bottom of the screen: the treadmill's speed meter with its green target
/// band, the dumbbells' two hand bars at the sides with the repetitions badge, and the punch and jump badges.
/// </summary>
public static class HUDGymActivitiesViewTemplate
{
    /// <summary>Drawing depth of the activity HUDs.</summary>
    public const int Depth = 15;

    /// <summary>Half the treadmill meter's length in pixels.</summary>
    public const int IndicatorRange = 250;

    /// <summary>The buttons' coral.</summary>
    public static readonly Color Coral = Color.FromBytes(255, 128, 112);

    private static readonly Color Well = UIPalette.Plum.WithAlpha(0.3f);
    private static readonly Color PulseColor = new(1f, 0.95f, 0.6f, 0.85f);
    private static Texture? whiteTexture;

    /// <summary>Registers the five templates at their paths.</summary>
    public static void Register(World world)
    {
        world.Resources.RegisterTemplate(UIPaths.KHUDTreadmillView, BuildTreadmill);
        world.Resources.RegisterTemplate(UIPaths.KHUDDumbbellsView, BuildDumbbells);
        world.Resources.RegisterTemplate(UIPaths.KHUDBoxingView, BuildBoxing);
        world.Resources.RegisterTemplate(UIPaths.KHUDJumpRopeView, BuildJumpRope);
        world.Resources.RegisterTemplate(UIPaths.KHUDYogaView, BuildYoga);
    }

    /// <summary>The treadmill HUD: the buttons and the speed meter.</summary>
    public static void BuildTreadmill(SceneObject root)
    {
        var (view, b) = Begin<HUDTreadmillViewPresenter>(root);
        view.indicatorRange = IndicatorRange;
        const float length = 2f * IndicatorRange;
        var meter = BottomBand(b, "Meter", length + 60f, 150f, 150f);
        view.MeterBackground = meter.SceneObject;
        using (b.Under(meter))
        {
            TutorialGlow.Add(b, length + 60f, 150f, depth: 0);
            b.Shadow(length + 60f, 150f, 0, -8, depth: 1, alpha: 0.3f);
            b.Sprite("Card", "panel", length + 60f, 150f, UIPalette.Cream, depth: 2);
            b.Sprite("SlowIcon", "icon_heart", 30, 30, UIPalette.Plum.WithAlpha(0.5f), -length / 2f, -46, depth: 3);
            b.Sprite("FastIcon", "icon_bolt", 34, 34, UIPalette.Plum.WithAlpha(0.5f), length / 2f, -46, depth: 3);
            b.Sprite("Well", "bar_bg", length + 12f, 52f, Well, 0, -4, depth: 3);
            var track = b.Node("Track", -IndicatorRange, -4);
            using (b.Under(track))
            {
                view.RangeIndicator = b.Sprite("RangeIndicator", "bar_fill", 200, 40, UIPalette.Green, 100, 0, depth: 4, pivot: UIPivot.Left);
                view.ArrowIndicator = b.Sprite("ArrowIndicator", "arrow_down", 52, 52, Coral, 0, 44, depth: 6);
                using (b.Under(view.ArrowIndicator)) b.Sprite("Needle", "panel_flat", 8, 60, Coral, 0, -40, depth: 5);
            }
        }
        Finish(root);
    }

    /// <summary>The dumbbell HUD: the buttons, a bar for each hand at the sides and the repetitions badge.</summary>
    public static void BuildDumbbells(SceneObject root)
    {
        var (view, b) = Begin<HUDDumbbellsViewPresenter>(root);
        view.LeftHandProgressBar = HandBar(b, "LeftHandProgressBar", left: true);
        view.RightHandProgressBar = HandBar(b, "RightHandProgressBar", left: false);
        var badge = Badge(b, "icon_dumbbell", out var label);
        view.RepsButton = badge;
        view.NumRepsLabel = label;
        using (b.Under(label)) TutorialGlow.Add(b, 120, 90, depth: 0);
        Finish(root);
    }

    /// <summary>The boxing HUD: the buttons, the punches badge and the area the boxing how-to points at.</summary>
    public static void BuildBoxing(SceneObject root)
    {
        var (view, b) = Begin<HUDBoxingViewPresenter>(root);
        var target = b.Widget("TutorialWidget", 320, 320, 0, 40);
        view.TutorialWidget = target.SceneObject;
        using (b.Under(target)) TutorialGlow.Add(b, 320, 320, depth: 0);
        view.RepsButton = Badge(b, "icon_glove", out var label);
        view.PunchesNumberLabel = label;
        Finish(root);
    }

    /// <summary>The jump-rope HUD: the buttons and the jumps badge.</summary>
    public static void BuildJumpRope(SceneObject root)
    {
        var (view, b) = Begin<HUDJumpRopeViewPresenter>(root);
        view.RepsButton = Badge(b, "icon_jumprope", out var label);
        view.JumpsNumberLabel = label;
        Finish(root);
    }

    /// <summary>The yoga HUD: the buttons only.</summary>
    public static void BuildYoga(SceneObject root)
    {
        Begin<HUDYogaViewPresenter>(root);
        Finish(root);
    }

    // The view's panel and presenter, and the stop and how-to buttons every activity HUD has.
    private static (T View, UIBuilder Builder) Begin<T>(SceneObject root) where T : HUDGymActivitiesViewPresenter, new()
    {
        root.AddComponent<UIPanel>().Depth = Depth;
        var view = root.AddComponent<T>();
        var b = new UIBuilder(root);
        var column = b.Widget("ButtonColumn", 120, 240);
        column.LeftAnchor.Set(null, 0f, 12f);
        column.TopAnchor.Set(null, 1f, -6f - HUDStatsBarsViewTemplate.BandHeight);
        column.UpdateAnchors();
        using (b.Under(column))
        {
            view.StopActivityButton = RoundButton(b, "StopActivityButton", 60, out var stop);
            using (b.Under(stop)) b.Sprite("Icon", "white", 34, 34, Color.White, 0, 4, depth: 4);
            view.tutorialActivityButton = RoundButton(b, "TutorialActivityButton", -60, out var help);
            using (b.Under(help)) b.Label("Icon", "?", 58, 60, 64, Color.White, 0, 6, depth: 4);
        }
        return (view, b);
    }

    private static void Finish(SceneObject root) => root.SetLayerRecursively(Layers.NameToLayer("HUD"));

    private static ButtonViewPresenter RoundButton(UIBuilder b, string name, float y, out UIButton button)
    {
        button = b.Button(name, "button", 100, 100, null, Coral, 0, y, depth: 2);
        using (b.Under(button))
        {
            TutorialGlow.Add(b, 100, 100, depth: 0);
            b.Shadow(84, 84, 0, -8, depth: 1, alpha: 0.3f);
        }
        var presenter = button.SceneObject.AddComponent<ButtonViewPresenter>();
        return presenter;
    }

    // A band anchored across the bottom of the screen, its content centred.
    private static UIWidget BottomBand(UIBuilder b, string name, float w, float h, float bottom)
    {
        var band = b.Widget(name, w, h);
        band.BottomAnchor.Set(null, 0f, bottom);
        band.UpdateAnchors();
        return band;
    }

    // A cream badge at the bottom centre with the game's icon and a big plum number.
    private static SceneObject Badge(UIBuilder b, string icon, out UILabel label)
    {
        var band = BottomBand(b, "RepsButton", 200, 200, 150f);
        using (b.Under(band))
        {
            b.Shadow(180, 180, 0, -8, depth: 1, alpha: 0.3f);
            b.Sprite("Face", "circle", 190, 190, UIPalette.Cream, depth: 2);
            b.Sprite("Rim", "circle_outline", 190, 190, Coral, depth: 3);
            b.Sprite("Icon", icon, 50, 50, Coral, 0, 52, depth: 4);
            label = b.Label("NumberLabel", "0", 84, 170, 96, UIPalette.Plum, 0, -18, depth: 4);
        }
        return band.SceneObject;
    }

    // A tall rounded bar at one side of the screen that fills from the bottom, with its pulse overlay.
    private static ProgressBar HandBar(UIBuilder b, string name, bool left)
    {
        const float width = 70f, height = 380f;
        var group = b.Widget(name, width + 20f, height + 20f);
        if (left) group.LeftAnchor.Set(null, 0f, 30f);
        else group.RightAnchor.Set(null, 1f, -30f);
        group.UpdateAnchors();
        var bar = group.SceneObject.AddComponent<ProgressBar>();
        bar.AnimationObject = group.SceneObject;
        using (b.Under(group))
        {
            TutorialGlow.Add(b, width + 20f, height + 20f, depth: 0);
            b.Shadow(width, height, 0, -8, depth: 1, alpha: 0.3f);
            b.Sprite("Track", "panel_flat", width + 20f, height + 20f, UIPalette.Cream, depth: 2);
            b.Sprite("Well", "bar_bg", width, height, Well, depth: 3);
            var fill = b.Sprite("Fill", "bar_fill", width - 10f, height - 10f, UIPalette.Orange, 0, -(height - 10f) / 2f, depth: 4, pivot: UIPivot.Bottom);
            var increaser = fill.SceneObject.AddComponent<UIProgressBarValueIncreaser>();
            increaser.isHorizontal = false;
            bar.ValueIncreaser = increaser;
            var pulse = b.Node("Pulse", 0, -(height - 10f) / 2f).AddComponent<UITexture>();
            pulse.MainTexture = WhiteTexture();
            pulse.Size = new(width - 10f, height - 10f);
            pulse.Pivot = UIPivot.Bottom;
            pulse.Color = PulseColor;
            pulse.Depth = 5;
            var highlight = pulse.SceneObject.AddComponent<UIProgressBarValueIncreaserTexture>();
            highlight.isHorizontal = false;
            bar.ValueIncreaser2Texture = highlight;
            pulse.SceneObject.SetActive(false);
        }
        return bar;
    }

    // One small white texture shared by every pulse overlay; the overlay's colour tints it.
    private static Texture WhiteTexture() => whiteTexture ??= new Texture(4, 4, Color.White) { Name = "HUDPulse" };
}
