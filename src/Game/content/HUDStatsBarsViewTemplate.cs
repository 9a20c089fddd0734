/*
 * Builds the status bar view in code: Register ties Build to the resource path, and Build adds the
 * panel and the presenter, then lays out a band anchored to the top of the screen. The helpers
 * fill that band and store the labels, icons, bars and buttons they make in the presenter, which
 * must therefore exist before they run. Taps are wired straight to the presenter's handlers.
 * Values here are only starting ones, such as "0" or an empty ring. Positions are offsets from the
 * parent's centre, and a higher depth draws in front.
 */
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Content;

/// <summary>
/// The status bars along the top of the screen. First row: the player card (level in its lilac experience ring, the
/// scale in its mint weight ring, the weight and its unit) and the coin pill with its "+". Second row: the blue
/// stamina bar and the orange food bar, each with its round icon and "+", and below stamina the sleeping time text.
/// </summary>
public static class HUDStatsBarsViewTemplate
{
    /// <summary>Drawing depth of the status bars.</summary>
    public const int Depth = 12;

    /// <summary>Height of the band the bars take at the top of the screen.</summary>
    public const float BandHeight = 236f;

    /// <summary>
    /// The two light colours are the tracks seen behind the unfilled part of the experience and
    /// weight rings.
    /// </summary>
    private static readonly Color LilacLight = Color.FromBytes(226, 212, 248);
    private static readonly Color MintLight = Color.FromBytes(204, 238, 212);
    /// <summary>
    /// Holds the same value as HUDRoomKit.CaptionOutline but is a separate field, so a change to
    /// one does not reach the other.
    /// </summary>
    private static readonly Color CaptionOutline = new(0.22f, 0.16f, 0.3f, 0.8f);

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KHUDStatsPrefab, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        root.AddComponent<UIPanel>().Depth = Depth;
        var view = root.AddComponent<HUDStatsBarsViewPresenter>();
        var b = new UIBuilder(root);
        // The side anchors tie the band to both screen edges, and the top one leaves a gap of 6.
        // HUDSelfieTutorialViewTemplate starts its column at -6 - BandHeight, so changing this gap
        // or the height means checking that column too.
        var band = b.Widget("TopBand", 720, BandHeight);
        band.LeftAnchor.Set(null, 0f, 0f);
        band.RightAnchor.Set(null, 1f, 0f);
        band.TopAnchor.Set(null, 1f, -6f);
        band.UpdateAnchors();
        using (b.Under(band))
        {
            PlayerCard(b, view);
            CoinPill(b, view);
            // The last argument picks the handlers: true wires the stamina ones, false the food
            // ones. The bars are 330 wide at x = -180 and 180, so they span -345 to -15 and 15 to
            // 345, leaving 30 between them.
            view.StaminaProgressBar = Bar(b, view, "StaminaBar", -180, -46, UIPalette.Blue, "icon_bolt", Color.White, out var staminaIcon, out var staminaPlus, true);
            view.StaminaIcon = staminaIcon;
            view.StaminaButton = staminaPlus;
            view.FoodProgressBar = Bar(b, view, "FoodBar", 180, -46, UIPalette.Orange, "icon_apple", null, out var foodIcon, out var foodPlus, false);
            view.FoodIcon = foodIcon;
            view.FoodButton = foodPlus;
            StaminaTime(b, view);
        }
        // Runs after the tree is built, so the recursive walk reaches the nodes made above.
        root.SetLayerRecursively(Layers.NameToLayer("HUD"));
    }

    /// <summary>
    /// Lays out three columns inside the card's half-width of 165: the experience ring spans -158
    /// to -54, the weight ring -46 to 58, and the weight texts 62 to 158. Widening one means moving
    /// its neighbours.
    /// </summary>
    private static void PlayerCard(UIBuilder b, HUDStatsBarsViewPresenter view)
    {
        var card = b.Widget("PlayerBar", 330, 118, -188, 52);
        using (b.Under(card))
        {
            b.Shadow(330, 118, 0, -6, depth: 0, alpha: 0.35f);
            b.Sprite("Card", "panel", 330, 118, UIPalette.Cream, depth: 1);
            // Has the card's size and centre but no picture of its own; the presenter gets its
            // scene object.
            view.PlayerBarFake = b.Widget("PlayerBarFake", 330, 118).SceneObject;

            var xp = b.Widget("XpGroup", 104, 104, -106, 0);
            using (b.Under(xp))
            {
                view.XpRadialProgressBar = Ring(b, "XpRing", UIPalette.Lilac, LilacLight);
                b.Sprite("LevelFace", "circle", 70, 70, UIPalette.Lilac, depth: 5);
                view.LevelLabel = b.Label("LevelLabel", "1", 40, 60, 50, Color.White, 0, 2, depth: 6, effect: UILabelEffect.Outline);
                view.LevelLabel.EffectColor = CaptionOutline;
                view.XpIcon = b.Sprite("XpIcon", "icon_star", 40, 40, UIPalette.Gold, 38, 36, depth: 7);
                // Covers the whole ring at a depth above the star's 7, so the tap area lies over
                // everything drawn in the group.
                b.Trigger("XpTap", 104, 104, depth: 8).Clicked += view.OnXPButtonTooltipClicked;
            }

            var weight = b.Widget("WeightGroup", 104, 104, 6, 0);
            using (b.Under(weight))
            {
                view.WeightRadialProgressBar = Ring(b, "WeightRing", UIPalette.Green, MintLight);
                b.Sprite("WeightFace", "circle", 70, 70, UIPalette.Green, depth: 5);
                view.WeightIcon = b.Sprite("WeightIcon", "icon_scale", 44, 44, Color.White, 0, 0, depth: 6);
                b.Trigger("WeightTap", 104, 104, depth: 8).Clicked += view.OnWeightButtonTooltipClicked;
            }

            view.WeightLabel = b.Label("WeightLabel", "0", 46, 96, 56, UIPalette.Plum, 110, 12, depth: 6);
            view.WeightLocalizationLabel = b.Label("WeightUnitLabel", "kg", 26, 96, 32, UIPalette.Plum.WithAlpha(0.75f), 110, -30, depth: 6);
        }
    }

    /// <summary>
    /// Makes a radial gauge from two sprites: the coloured one is of the Filled type and starts at
    /// 0, so only the paler track shows at first. The presenter on the same object receives the
    /// sprite whose fill it drives. The track is a child, so it moves with the ring, and its lower
    /// depth keeps it behind.
    /// </summary>
    private static RadialProgressBarViewPresenter Ring(UIBuilder b, string name, Color color, Color track)
    {
        var fill = b.Sprite(name, "ring", 104, 104, color, depth: 4, type: UISpriteType.Filled);
        fill.FillDirection = UIFillDirection.Radial360;
        fill.FillAmount = 0f;
        using (b.Under(fill)) b.Sprite("Track", "ring_bg", 104, 104, track, depth: 3);
        var ring = fill.SceneObject.AddComponent<RadialProgressBarViewPresenter>();
        ring.RadialSprite = fill;
        return ring;
    }

    private static void CoinPill(UIBuilder b, HUDStatsBarsViewPresenter view)
    {
        var pill = b.Widget("CoinsGroup", 246, 78, 218, 52);
        using (b.Under(pill))
        {
            b.Shadow(236, 72, 8, -5, depth: 0, alpha: 0.35f);
            var background = b.Button("CoinsBackground", "panel", 236, 72, null, UIPalette.Cream, 8, 0, depth: 1);
            // The pill and its "+" both lead to OnCoinsButtonClicked, so a change to that handler
            // affects both. The lambda drops the event's two arguments, which the handler does not
            // take.
            background.Clicked += (_, _) => view.OnCoinsButtonClicked();
            view.CoinsBackground = background;
            b.Sprite("CoinGlow", "glow", 96, 96, UIPalette.Yellow.WithAlpha(0.5f), -98, 0, depth: 2);
            view.CoinsIcon = b.Sprite("CoinsIcon", "icon_coin", 70, 70, Color.White, -98, 2, depth: 3);
            view.CoinsLabel = b.Label("CoinsLabel", "0", 38, 110, 52, UIPalette.Plum, 6, 2, depth: 3);
            view.CoinsButton = Plus(b, "CoinsButton", 92, 0);
            view.CoinsButton.ButtonClicked += (_, _) => view.OnCoinsButtonClicked();
        }
    }

    /// <summary>
    /// Builds one bar around x = 10, leaving room for the icon at -132 on the left and the "+" at
    /// 140 on the right. The group carries the ProgressBar, whose two increasers sit on the fill
    /// and on the value label. The icon and the "+" go back through out parameters for the caller
    /// to store in the presenter.
    /// </summary>
    private static ProgressBar Bar(UIBuilder b, HUDStatsBarsViewPresenter view, string name, float x, float y, Color color,
        string iconSprite, Color? iconColor, out UISprite icon, out ButtonViewPresenter plus, bool stamina)
    {
        const float trackWidth = 250f, trackHeight = 44f;
        var group = b.Widget(name, 330, 70, x, y);
        var bar = group.SceneObject.AddComponent<ProgressBar>();
        using (b.Under(group))
        {
            b.Shadow(trackWidth, trackHeight, 10, -5, depth: 0, alpha: 0.3f);
            b.Sprite("Track", "panel_flat", trackWidth + 10, trackHeight + 10, UIPalette.Cream, 10, 0, depth: 1);
            b.Sprite("Well", "bar_bg", trackWidth, trackHeight, UIPalette.Plum.WithAlpha(0.35f), 10, 0, depth: 2);
            // The left pivot keeps the left end fixed when the width changes. The fill is 244 wide
            // and starts at 10 - 122 = -112, while the well starts at 10 - 125 = -115, which
            // leaves a margin of 3 at both ends.
            var fill = b.Sprite("Fill", "bar_fill", trackWidth - 6, trackHeight - 8, color, 10 - (trackWidth - 6) / 2f, 0, depth: 3, pivot: UIPivot.Left);
            bar.ValueIncreaser = fill.SceneObject.AddComponent<UIProgressBarValueIncreaser>();
            var value = b.Label("ValueLabel", "0/0", 26, 160, 36, Color.White, 22, 1, depth: 5, effect: UILabelEffect.Outline);
            value.EffectColor = CaptionOutline;
            // The numbers start out invisible, so the placeholder "0/0" is not seen until the
            // alpha is raised.
            value.Alpha = 0f;
            bar.LabelIncreaser = value.SceneObject.AddComponent<UILabelValueIncreaser>();
            // Spans x = -115 to 135 and so runs under the "+", which begins at 140 - 29 = 111; the
            // button's greater depth of 9 puts it in front there.
            var tap = b.Trigger("TooltipTap", trackWidth, trackHeight + 16, 10, 0, depth: 6);
            if (stamina) tap.Clicked += view.OnStaminaButtonTooltipClicked;
            else tap.Clicked += view.OnFoodButtonTooltipClicked;

            b.Sprite("IconRim", "circle", 70, 70, UIPalette.Cream, -132, 0, depth: 6);
            b.Sprite("IconFace", "circle", 58, 58, color, -132, 0, depth: 7);
            icon = b.Sprite("Icon", iconSprite, 42, 42, iconColor ?? Color.White, -132, 1, depth: 8);
            plus = Plus(b, "PlusButton", 140, 0);
            if (stamina) plus.ButtonClicked += (_, _) => view.OnStaminaButtonClicked();
            else plus.ButtonClicked += (_, _) => view.OnFoodButtonClicked();
        }
        return bar;
    }

    // A thumb-sized green "+" (its hit area larger than its picture), driven by a button presenter.
    private static ButtonViewPresenter Plus(UIBuilder b, string name, float x, float y)
    {
        // Depths 9 and 10 keep the button above the bar's icon at 8 and the tooltip area at 6;
        // lower values would put it behind them.
        var button = b.Button(name, "ic-button_green", 58, 58, null, null, x, y, depth: 9);
        using (b.Under(button)) b.Sprite("Plus", "icon_plus", 34, 34, Color.White, 0, 3, depth: 10);
        return button.SceneObject.AddComponent<ButtonViewPresenter>();
    }

    /// <summary>
    /// Starts empty and invisible. The text sits at y = -100 with a pill 40 high, so the pill's top
    /// at -80 meets the stamina bar's lower edge at -46 - 35 = -81. As a child one depth lower, the
    /// pill follows the label and stays behind its text.
    /// </summary>
    private static void StaminaTime(UIBuilder b, HUDStatsBarsViewPresenter view)
    {
        var label = b.Label("StaminaTimeLabel", string.Empty, 24, 300, 36, UIPalette.Plum, -170, -100, depth: 6);
        label.Alpha = 0f;
        using (b.Under(label)) b.Sprite("Pill", "panel_flat", 300, 40, UIPalette.Cream.WithAlpha(0.92f), 0, 0, depth: 5);
        view.StaminaTimeLabel = label;
    }
}
