using Quorvel.Content.Popups;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Content;

/// <summary>
/// The tutorial step views under "GUI/Tutorials": a soft plum shade; a cream speech bubble with plum text; above it
/// the illustration (a template, or for the games' how-tos a picture with a tapping or swiping hand); below it the
/// "Tap to continue" hint or the skip and next buttons; and the pointer that moves onto the real button. The views
/// have no exit button: a step ends only by its tap, its next button, its event or skip.
/// </summary>
public static class HUDTutorialViewTemplate
{
    /// <summary>The step view most steps use.</summary>
    public const string TutorialView = "HUDTutorialView";
    /// <summary>The same view with its bubble low on the screen, clear of the character.</summary>
    public const string TutorialLowView = "HUDTutorialLowView";
    /// <summary>An illustration: a heart among stars, for greetings and good luck.</summary>
    public const string WidgetCheer = "TutorialWidgetCheer";
    /// <summary>An illustration: the stamina and food bars, for the stats steps.</summary>
    public const string WidgetBars = "TutorialWidgetBars";

    /// <summary>Drawing depth of a step: above every HUD and popup, below a raised target (200).</summary>
    public const int Depth = 120;

    private static readonly Color Outline = new(0.3f, 0.18f, 0.3f, 0.8f);

    /// <summary>Registers the step views and the illustrations at their paths.</summary>
    public static void Register(World world)
    {
        world.Resources.RegisterTemplate(UIPaths.Combine(UIPaths.KPrefabsTutorials, TutorialView), root => Build(root, 0f));
        world.Resources.RegisterTemplate(UIPaths.Combine(UIPaths.KPrefabsTutorials, TutorialLowView), root => Build(root, -260f));
        world.Resources.RegisterTemplate(UIPaths.Combine(UIPaths.KPrefabsTutorials, WidgetCheer), BuildCheer);
        world.Resources.RegisterTemplate(UIPaths.Combine(UIPaths.KPrefabsTutorials, WidgetBars), BuildBars);
    }

    /// <summary>Builds one step view, its bubble at a height.</summary>
    public static void Build(SceneObject root, float y)
    {
        var (view, b, popup) = PopupFrame.Root<HUDTutorialViewPresenter>(root, 620, 300, Depth);
        view.PopupYPositionOffset = y;
        using (b.Under(popup))
        {
            var container = b.Widget("WidgetObject", 420, 220, 0, 290);
            view.WidgetObject = container;
            using (b.Under(container))
            {
                view.GymTexture = b.Node("GymTexture").AddComponent<UITexture>();
                view.GymTexture.Depth = 3;
                view.GymTexture.SceneObject.SetActive(false);
                view.HandTapSprite = Hand(b, "HandTapSprite", "hand_tap");
                view.HandSwipeSprite = Hand(b, "HandSwipeSprite", "hand_swipe");
            }

            var tooltip = b.Widget("Tooltip", 620, 300);
            view.Tooltip = tooltip.SceneObject.AddComponent<BaseViewPresenter>();
            using (b.Under(tooltip))
            {
                b.Shadow(600, 280, 0, -12, depth: 1, alpha: 0.45f);
                b.Sprite("Bubble", "panel", 600, 280, UIPalette.Cream, depth: 2);
                view.TextLabel = b.Label("TextLabel", string.Empty, 36, 540, 220, UIPalette.Plum, depth: 4);
                view.TextLabel.Alignment = UITextAlignment.Center;
            }

            view.TapToContinueTextLabel = Caption(b, "TapToContinueLabel", "$tutorial.tapcontinue.text", -320);
            view.SkipButton = Button(b, "SkipButton", "ic-button_gray", "$tutorial.skip.text", -150);
            view.NextButton = Button(b, "NextButton", "ic-button_green", "$tutorial.next.text", 150);
        }

        // The arrow keeps a panel of its own above the lifted target, unclipped, so it shows in full even when its
        // target lies in a scroll view (the inventory's first food) and it points from beyond the view's edge.
        var holder = b.Node("TutorialArrow");
        var panel = holder.AddComponent<UIPanel>();
        panel.Depth = TutorialArrowViewPresenter.RaisedDepth + 50;
        panel.IgnoreParentClipping = true;
        UISprite arrow;
        using (b.Under(holder))
        {
            arrow = b.Sprite("Arrow", "pointer", 96, 96, UIPalette.Orange, depth: 30);
            arrow.Alpha = 0f;
            using (b.Under(arrow)) b.Sprite("Shine", "pointer", 76, 76, UIPalette.Yellow, 0, 4, depth: 31);
        }
        view.TutorialArrow = holder.AddComponent<TutorialArrowViewPresenter>();
        view.TutorialArrow.Arrow = arrow;
    }

    /// <summary>A heart among three stars.</summary>
    public static void BuildCheer(SceneObject root)
    {
        var widget = root.AddComponent<UIWidget>();
        widget.Size = new(360, 200);
        var b = new UIBuilder(root);
        b.Sprite("Glow", "glow", 260, 260, UIPalette.Yellow.WithAlpha(0.6f), depth: 2);
        b.Sprite("Heart", "icon_heart", 140, 140, HUDGymActivitiesViewTemplate.Coral, depth: 3);
        b.Sprite("StarLeft", "icon_star", 60, 60, UIPalette.Gold, -120, 40, depth: 3);
        b.Sprite("StarRight", "icon_star", 70, 70, UIPalette.Gold, 125, 30, depth: 3);
        b.Sprite("StarTop", "icon_star", 44, 44, UIPalette.Gold, 60, 90, depth: 3);
    }

    /// <summary>The stamina and food bars, half full.</summary>
    public static void BuildBars(SceneObject root)
    {
        var widget = root.AddComponent<UIWidget>();
        widget.Size = new(400, 180);
        var b = new UIBuilder(root);
        b.Sprite("Card", "panel", 400, 180, Color.White, depth: 2);
        MiniBar(b, "Stamina", 36, UIPalette.Blue, "icon_bolt", 0.7f);
        MiniBar(b, "Food", -36, UIPalette.Orange, "icon_apple", 0.45f);
    }

    private static void MiniBar(UIBuilder b, string name, float y, Color color, string icon, float fill)
    {
        const float width = 260f;
        b.Sprite(name + "Well", "bar_bg", width, 36, UIPalette.Plum.WithAlpha(0.3f), 30, y, depth: 3);
        b.Sprite(name + "Fill", "bar_fill", width * fill, 30, color, 30 - width / 2f + 3f, y, depth: 4, pivot: UIPivot.Left);
        b.Sprite(name + "Face", "circle", 52, 52, color, -140, y, depth: 4);
        b.Sprite(name + "Icon", icon, 34, 34, Color.White, -140, y, depth: 5);
    }

    private static UISprite Hand(UIBuilder b, string name, string sprite)
    {
        var hand = b.Sprite(name, sprite, 110, 110, Color.White, 90, -40, depth: 6);
        using (b.Under(hand)) b.Sprite("Outline", sprite, 122, 122, UIPalette.Plum.WithAlpha(0.6f), 0, 0, depth: 5);
        hand.SceneObject.SetActive(false);
        return hand;
    }

    private static UILabel Caption(UIBuilder b, string name, string key, float y)
    {
        var label = b.Label(name, key, 36, 560, 60, UIPalette.Cream, 0, y, depth: 6, effect: UILabelEffect.Outline);
        label.EffectColor = Outline;
        label.SceneObject.AddComponent<LocalizedElement>().key = key;
        return label;
    }

    private static ButtonViewPresenter Button(UIBuilder b, string name, string sprite, string key, float x)
    {
        var button = PopupFrame.CandyButton(b, name, sprite, 240, 96, key, x, -230);
        button.ButtonLabel!.SceneObject.AddComponent<LocalizedElement>().key = key;
        return button;
    }
}
