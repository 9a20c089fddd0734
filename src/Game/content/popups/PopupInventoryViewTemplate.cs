using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// The inventory tray low on the screen, no shade, so the character and the kitchen plate stay in view: two tab
/// buttons on its top edge, and a page per tab with a sideways-scrolling row of item cards.
/// </summary>
public static class PopupInventoryViewTemplate
{
    /// <summary>Drawing depth of the tray.</summary>
    public const int Depth = 30;

    /// <summary>The tray's size.</summary>
    public const float TrayWidth = 700f, TrayHeight = 300f;

    /// <summary>The tray's centre height: its bottom a little above the screen's.</summary>
    public const float TrayY = -640f + TrayHeight / 2f + 18f;

    /// <summary>Tint of the tab that can be pressed (the one whose page is not shown).</summary>
    public static readonly Color PressableTab = new(0.7f, 0.68f, 0.72f);

    private static readonly Color PressedTab = new(0.6f, 0.58f, 0.62f);

    /// <summary>Room on each side of a page's list for its arrow.</summary>
    public const float ArrowRoom = 54f;

    /// <summary>Width of a page's sideways list of cards, between its two arrows.</summary>
    public const float ListWidth = TrayWidth - 2f * ArrowRoom;

    /// <summary>Width of one card's cell on a page: four cards fill the list.</summary>
    public const float CellWidth = ListWidth / 4f;

    /// <summary>Registers the tray template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupInventoryView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupInventoryViewPresenter>(root, TrayWidth, TrayHeight, Depth, shade: false);
        view.PopupYPositionOffset = TrayY;
        view.buttonDisableColor = new Color(0.92f, 0.9f, 0.93f);
        using (b.Under(popup))
        {
            b.Shadow(TrayWidth, TrayHeight, 0, -10, depth: 1, alpha: 0.4f);
            b.Sprite("Window", "panel", TrayWidth, TrayHeight, UIPalette.Cream, depth: 2);
            view.FoodButton = Tab(b, "FoodButton", "ic-button_yellow", "$inventory.tab.food.text", -140);
            view.PowerupsButton = Tab(b, "PowerupsButton", "ic-button_blue", "$inventory.tab.powerups.text", 140);
            view.InventoryContainerViewList = [Page(b, view, "FoodPage"), Page(b, view, "PowerupsPage")];
            view.InventoryContainerViewList[1].SetActive(false);
        }
        root.SetLayerRecursively(Layers.NameToLayer("HUD"));
    }

    private static ButtonViewPresenter Tab(UIBuilder b, string name, string sprite, string captionKey, float x)
    {
        var button = b.Button(name, sprite, 240, 76, PopupTexts.Get(captionKey), null, x, TrayHeight / 2f, 8, 32f);
        var caption = UIBuilder.LabelOf(button)!;
        caption.EffectColor = PopupFrame.CaptionOutline;
        caption.EffectDistance = 2.5f;
        // The open tab is the one that cannot be pressed: it shows its full colour, while the tab that can be
        // pressed rests faded, so the highlighted tab is always the one whose page is shown. The colours are set
        // before the presenter comes, which keeps them as the button's own.
        button.DisabledColor = Color.White;
        button.DefaultColor = PressableTab;
        button.HoverColor = PressableTab;
        button.PressedColor = PressedTab;
        if (button.Target is { } face) face.Color = PressableTab;
        var tab = button.SceneObject.AddComponent<ButtonViewPresenter>();
        tab.ButtonLabel = caption;
        tab.ForceState = false;
        return tab;
    }

    // A page: its sideways list of cards between a left and a right arrow, which stay put while the list scrolls.
    private static SceneObject Page(UIBuilder b, PopupInventoryViewPresenter view, string name)
    {
        var page = b.Node(name, 0, -16);
        using (b.Under(page))
        {
            var scroll = b.ScrollView("Cards", ListWidth, 230f, UIScrollMovement.Horizontal, Depth + 1);
            scroll.ScrollStep = CellWidth;
            UIGrid cards;
            using (b.Under(scroll))
                cards = b.Grid("Rows", CellWidth, 230f, 0, UIGrid.Arrangement.Horizontal, -ListWidth / 2f + CellWidth / 2f, 0);
            var index = view.PageScrollViews.Count;
            view.PageScrollViews.Add(scroll);
            view.PageCards.Add(cards.Transform);
            view.LeftArrows.Add(Arrow(b, "ArrowLeft", "arrow_left", -(TrayWidth / 2f) + ArrowRoom / 2f + 2f, () => view.ScrollPage(index, -1f)));
            view.RightArrows.Add(Arrow(b, "ArrowRight", "arrow_right", TrayWidth / 2f - ArrowRoom / 2f - 2f, () => view.ScrollPage(index, 1f)));
        }
        return page;
    }

    private static ButtonViewPresenter Arrow(UIBuilder b, string name, string sprite, float x, Action onClick)
    {
        var button = b.Button(name, "ic-button_orange", 48, 78, null, null, x, 0, depth: 6);
        using (b.Under(button)) b.Sprite("Arrow", sprite, 34, 34, Color.White, 0, 4, depth: 7);
        var presenter = button.SceneObject.AddComponent<ButtonViewPresenter>();
        presenter.ForceState = false;
        presenter.ButtonClicked += (_, _) => onClick();
        return presenter;
    }
}
