using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// The stats popup, top to bottom: title ribbon and close button; the level in its lilac experience ring beside the two
/// title badges; the body chart (fat, thin and muscle corners, the ball among them) with the three percentages; a grid
/// of the weight lost and the activity totals; the share button.
/// </summary>
public static class PopupStatsViewTemplate
{
    /// <summary>Drawing depth of the stats popup.</summary>
    public const int Depth = 55;

    /// <summary>The chart's centre in its own coordinates: where the ball stands with no stat above 0.</summary>
    public static readonly Vector2 ChartCentre = new(90f, 65f);

    /// <summary>The chart's fat corner, where the ball stands at 100 % fat.</summary>
    public static readonly Vector2 FatCorner = new(-60f, 160f);

    /// <summary>The chart's thin corner.</summary>
    public static readonly Vector2 ThinCorner = new(240f, 160f);

    /// <summary>The chart's muscle corner.</summary>
    public static readonly Vector2 MuscleCorner = new(90f, -70f);

    private static readonly Color FatColor = Color.FromBytes(255, 150, 120);
    private static readonly Color ThinColor = Color.FromBytes(120, 200, 240);
    private static readonly Color MuscleColor = Color.FromBytes(120, 210, 140);

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupStatsView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root) => Build<PopupStatsViewPresenter>(root, Depth, shade: true);

    /// <summary>Builds the stats content on a presenter of type T (the popup's or the share composition's).</summary>
    public static T Build<T>(SceneObject root, int depth, bool shade) where T : PopupStatsViewPresenter, new()
    {
        var (view, b, popup) = PopupFrame.Root<T>(root, 640, 1000, depth, shade);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            PopupFrame.Ribbon(b, popup, view, PopupTexts.Get("$statsmenu.title.text"), "ic-button_orange");
            if (shade) PopupFrame.CloseButton(b, popup, view);
            Header(b, view);
            Chart(b, view);
            Totals(b, view);
            var share = PopupFrame.CandyButton(b, "ShareButton", "ic-button_green", 300, 96, PopupTexts.Get("$statsmenu.share.text"), 0, -425, textSize: 36f);
            share.SceneObject.GetComponent<UIButton>()!.Clicked += (_, _) => view.OnShareButtonClicked();
            view.ShareButton = share;
        }
        return view;
    }

    // The level in its ring on the left, the two title badges on the right.
    private static void Header(UIBuilder b, PopupStatsViewPresenter view)
    {
        var fill = b.Sprite("XpRing", "ring", 150, 150, UIPalette.Lilac, -190, 340, depth: 5, type: UISpriteType.Filled);
        fill.FillDirection = UIFillDirection.Radial360;
        using (b.Under(fill)) b.Sprite("Track", "ring_bg", 150, 150, Color.FromBytes(232, 222, 250), depth: 4);
        var ring = fill.SceneObject.AddComponent<RadialProgressBarViewPresenter>();
        ring.RadialSprite = fill;
        view.XpRadialProgressBar = ring;
        view.LevelLabel = b.Label("LevelLabel", "1", 64, 110, 80, UIPalette.Plum, -190, 344, depth: 7);
        view.LevelLabel.Alignment = UITextAlignment.Center;
        view.Description1 = Badge(b, "Description1", UIPalette.Blue, 375);
        view.Description2 = Badge(b, "Description2", UIPalette.Orange, 305);
    }

    private static UILabel Badge(UIBuilder b, string name, Color color, float y)
    {
        b.Sprite(name + "Badge", "panel", 300, 60, color, 80, y, depth: 5);
        var label = b.Label(name, string.Empty, 34, 280, 50, Color.White, 80, y + 2, depth: 6, effect: UILabelEffect.Outline);
        label.EffectColor = PopupFrame.CaptionOutline;
        label.Alignment = UITextAlignment.Center;
        return label;
    }

    // The chart's coordinates put its centre at the middle of the window; the ball moves in them.
    private static void Chart(UIBuilder b, PopupStatsViewPresenter view)
    {
        b.Sprite("ChartBack", "panel_flat", 560, 320, Color.FromBytes(247, 236, 222), 0, 45, depth: 3);
        var chart = b.Node("Chart", -ChartCentre.X, 60f - ChartCentre.Y);
        using (b.Under(chart))
        {
            Spoke(b, "Fat", FatCorner, FatColor);
            Spoke(b, "Thin", ThinCorner, ThinColor);
            Spoke(b, "Muscle", MuscleCorner, MuscleColor);
            Corner(b, "FatCorner", FatCorner, FatColor, "icon_flame");
            Corner(b, "ThinCorner", ThinCorner, ThinColor, "icon_drop");
            Corner(b, "MuscleCorner", MuscleCorner, MuscleColor, "icon_dumbbell");
            var ball = b.Sprite("BallSprite", "circle", 44, 44, UIPalette.Gold, ChartCentre.X, ChartCentre.Y, depth: 9);
            using (b.Under(ball)) b.Sprite("Shine", "circle", 16, 16, Color.White.WithAlpha(0.7f), -8, 8, depth: 10);
            view.BallSprite = ball.SceneObject;
        }
        view.minFat = ChartCentre; view.maxFat = FatCorner;
        view.minThin = ChartCentre; view.maxThin = ThinCorner;
        view.minMuscle = ChartCentre; view.maxMuscle = MuscleCorner;
        view.FatLabel = Percent(b, "FatLabel", -200, 232);
        view.SkinnyLabel = Percent(b, "SkinnyLabel", 0, 232);
        view.StrengthLabel = Percent(b, "StrengthLabel", 200, 232);
    }

    // A dotted line from the centre to a corner.
    private static void Spoke(UIBuilder b, string name, Vector2 corner, Color color)
    {
        for (var i = 1; i < 8; i++)
        {
            var p = Vector2.Lerp(ChartCentre, corner, i / 8f);
            b.Sprite(name + "Dot" + i, "dot", 10, 10, color.WithAlpha(0.8f), p.X, p.Y, depth: 5);
        }
    }

    private static void Corner(UIBuilder b, string name, Vector2 at, Color color, string icon)
    {
        b.Sprite(name, "circle", 64, 64, color, at.X, at.Y, depth: 6);
        b.Sprite(name + "Icon", icon, 40, 40, Color.White, at.X, at.Y, depth: 7);
    }

    private static UILabel Percent(UIBuilder b, string name, float x, float y)
    {
        var label = b.Label(name, string.Empty, 28, 190, 40, UIPalette.Plum, x, y, depth: 8, overflow: UILabelOverflow.ShrinkContent);
        label.Alignment = UITextAlignment.Center;
        return label;
    }

    // Two columns of three: each an icon, the value large and its caption small.
    private static void Totals(UIBuilder b, PopupStatsViewPresenter view)
    {
        view.LostLbsLabel = Total(b, "LostLbs", "icon_scale", UIPalette.Green, -150, -170, PopupTexts.Get("$statsmenu.lostweight.text"), out var lostCaption);
        view.LostLbsLabelLocalization = lostCaption;
        view.MilesWalkedLabel = Total(b, "MilesWalked", "icon_treadmill", UIPalette.Blue, 150, -170, string.Empty, out var milesCaption);
        view.MilesWalkedLabelLocalization = milesCaption;
        view.RepsMadeLabel = Total(b, "RepsMade", "icon_dumbbell", UIPalette.Lilac, -150, -250, PopupTexts.Get("$statsmenu.reps.text"), out _);
        view.PunchesLabel = Total(b, "Punches", "icon_glove", UIPalette.Orange, 150, -250, PopupTexts.Get("$statsmenu.punches.text"), out _);
        view.RopesLabel = Total(b, "Ropes", "icon_jumprope", UIPalette.Gold, -150, -330, PopupTexts.Get("$statsmenu.ropes.text"), out _);
        view.HoursInGameLabel = Total(b, "HoursInGame", "icon_star", UIPalette.Lilac, 150, -330, PopupTexts.Get("$statsmenu.timeplayed.text"), out _);
    }

    private static UILabel Total(UIBuilder b, string name, string icon, Color color, float x, float y, string caption, out UILabel captionLabel)
    {
        b.Sprite(name + "Pill", "panel", 290, 72, Color.White, x, y, depth: 3);
        b.Sprite(name + "Dot", "circle", 56, 56, color, x - 112, y, depth: 4);
        b.Sprite(name + "Icon", icon, 36, 36, Color.White, x - 112, y, depth: 5);
        var value = b.Label(name + "Label", string.Empty, 32, 200, 38, UIPalette.Plum, x + 24, y + 12, depth: 5, overflow: UILabelOverflow.ShrinkContent);
        value.Alignment = UITextAlignment.Left;
        captionLabel = b.Label(name + "Caption", caption, 20, 200, 26, UIPalette.Plum.WithAlpha(0.7f), x + 24, y - 18, depth: 5, overflow: UILabelOverflow.ShrinkContent);
        captionLabel.Alignment = UITextAlignment.Left;
        return value;
    }
}
