using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// The shop, top to bottom: the title ribbon and close button, the coin balance, four tabs (food, powerups, outfits,
/// coins), then the tab's page: a scrolling column of titled rows, each a sideways list of item cards with arrows.
/// </summary>
public static class PopupShopViewTemplate
{
    /// <summary>Drawing depth of the shop.</summary>
    public const int Depth = 30;

    /// <summary>Size of the shop window.</summary>
    public static readonly Vector2 WindowSize = new(700f, 1012f);

    /// <summary>
    /// Height of the window's centre: its title ribbon starts just under the status bars (they end about 205 units
    /// below the screen's top), and its bottom edge stays clear of the screen's.
    /// </summary>
    public const float WindowY = -120f;

    /// <summary>Visible size of a page.</summary>
    public static readonly Vector2 PageSize = new(660f, 730f);

    /// <summary>Top edge of the pages in the window, under the tabs (whose bottom edge is 242 units below the window's top).</summary>
    public const float PageTop = 250f;

    /// <summary>Height of a filled row, title included.</summary>
    public const float RowHeight = 284f;

    /// <summary>Visible width of a row's card list.</summary>
    public const float RowWidth = 560f;

    /// <summary>Space between two cards of a row.</summary>
    public const float CardGap = 12f;

    // The row titles of each page, in page order; an empty title is a row the page keeps empty and out of sight.
    private static readonly string[][] RowTitles =
    [
        ["$shop.food.fast.text", "$shop.food.normal.text", "$shop.food.healthy.text", "", ""],
        ["$shop.powerup.stamina.refill.text", "$shop.powerup.hunger.refill.text", "$shop.powerup.noweightgainl.text", "$shop.powerup.doubleweigthloss.text", ""],
        ["$shop.wardrobe.text"],
        ["$shop.tab.coins.text", "", "", "", ""],
    ];

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupShopView, Build);

    /// <summary>Builds the shop view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupShopViewPresenter>(root, WindowSize.X, WindowSize.Y, Depth);
        // The show places the window at this height (it also starts there).
        view.PopupYPositionOffset = WindowY;
        popup.Transform.LocalPosition = new Vector3(0f, WindowY, 0f);
        var top = WindowSize.Y / 2f;
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            PopupFrame.Ribbon(b, popup, view, PopupTexts.Get("$shop.title.text"), "ic-button_green", 360f);
            // The window is nearly as wide as a portrait screen (720 units): its close button sits further in to stay whole.
            view.ExitButton = PopupFrame.CloseButton(b, popup, view, inset: 44f).SceneObject;

            var purse = b.Sprite("Purse", "panel", 220, 66, Color.White, -WindowSize.X / 2f + 140f, top - 100f, depth: 4);
            using (b.Under(purse))
            {
                view.CoinsIcon = b.Sprite("CoinsIcon", "icon_coin", 52, 52, null, -76, 2, depth: 5);
                view.CoinsLabel = b.Label("CoinsLabel", "0", 38, 140, 54, UIPalette.Plum, 24, 2, depth: 5);
                view.CoinsLabel.SceneObject.AddComponent<UILabelValueIncreaser>();
            }

            view.FoodButton = Tab(b, "FoodButton", "icon_apple", "$shop.tab.food.text", UIPalette.Orange, -246, top - 190f);
            view.PowerupsButton = Tab(b, "PowerupsButton", "icon_bolt", "$shop.tab.powerups.text", UIPalette.Blue, -82, top - 190f);
            view.WardrobeButton = Tab(b, "WardrobeButton", "icon_shirt", "$shop.tab.wardrobe.text", UIPalette.Lilac, 82, top - 190f);
            view.CoinsButton = Tab(b, "CoinsButton", "icon_coin", "$shop.tab.coins.text", UIPalette.Gold, 246, top - 190f);
            b.Sprite("PageWell", "panel_flat", PageSize.X + 10f, PageSize.Y + 12f, new Color(0.98f, 0.9f, 0.86f), 0, PageTop - PageSize.Y / 2f, depth: 3);

            foreach (var titles in RowTitles)
                view.ShopContainerList.Add(Page(b, titles, PageTop - PageSize.Y / 2f));
        }
        // The shop keeps its template's layers under the HUD camera, so the template puts itself on the HUD layer.
        root.SetLayerRecursively(Layers.NameToLayer("HUD"));
    }

    private static ButtonViewPresenter Tab(UIBuilder b, string name, string icon, string key, Color tint, float x, float y)
    {
        // A chosen tab (disabled) shows its full colour; the others rest paler.
        var pale = new Color(tint.R + (1f - tint.R) * 0.45f, tint.G + (1f - tint.G) * 0.45f, tint.B + (1f - tint.B) * 0.45f, 1f);
        var tab = b.Button(name, "button", 156, 104, null, pale, x, y, depth: 6);
        tab.DefaultColor = pale;
        tab.HoverColor = pale;
        tab.DisabledColor = tint;
        using (b.Under(tab))
        {
            b.Sprite("Icon", icon, 46, 46, Color.White, 0, 18, depth: 7);
            var label = b.Label("Label", PopupTexts.Get(key), 24, 146, 32, Color.White, 0, -26, depth: 7, effect: UILabelEffect.Outline, overflow: UILabelOverflow.ShrinkContent);
            label.EffectColor = PopupFrame.CaptionOutline;
            label.SceneObject.AddComponent<LocalizedElement>().key = key;
        }
        var presenter = tab.SceneObject.AddComponent<ButtonViewPresenter>();
        return presenter;
    }

    // A page: a vertical scroll view of rows laid from its top; rows without a title keep no height and show nothing.
    private static ShopContainerViewPresenter Page(UIBuilder b, string[] titles, float y)
    {
        var node = b.Widget("Page", PageSize.X, PageSize.Y, 0, y).SceneObject;
        var page = node.AddComponent<ShopContainerViewPresenter>();
        page.IsAnimated = false;
        using (b.Under(node))
        {
            var scroll = b.ScrollView("PageScroll", PageSize.X, PageSize.Y, UIScrollMovement.Vertical, Depth + 1);
            page.ScrollListView = scroll.SceneObject.AddComponent<ScrollListViewPresenter>();
            page.ScrollListView.IsAnimated = false;
            using (b.Under(scroll))
            {
                var rowY = PageSize.Y / 2f - RowHeight / 2f;
                for (var i = 0; i < titles.Length; i++)
                {
                    page.SubContainers.Add(Row(b, titles[i], scroll, rowY, page, wardrobe: titles.Length == 1));
                    if (titles[i].Length > 0) rowY -= RowHeight;
                }
            }
        }
        node.SetActive(false);
        return page;
    }

    private static ShopSubContainerViewPresenter Row(UIBuilder b, string title, UIScrollView pageScroll, float y, ShopContainerViewPresenter page, bool wardrobe)
    {
        var filled = title.Length > 0;
        var widget = b.Widget("Row", PageSize.X - 20f, filled ? RowHeight - 10f : 0f, 0, y);
        var row = widget.SceneObject.AddComponent<ShopSubContainerViewPresenter>();
        row.IsAnimated = false;
        if (!filled) return row;
        using (b.Under(widget))
        {
            // Dragging the row's background scrolls the page.
            var shelf = b.Sprite("Shelf", "panel", PageSize.X - 20f, RowHeight - 14f, new Color(1f, 0.98f, 0.95f), 0, 0, depth: 2);
            shelf.SceneObject.AddComponent<UICollider>();
            shelf.SceneObject.AddComponent<UIDragScrollView>().ScrollView = pageScroll;
            var label = b.Label("RowTitle", PopupTexts.Get(title), 28, 420, 36, UIPalette.Plum, -96, RowHeight / 2f - 24f, depth: 4);
            label.Alignment = UITextAlignment.Left;
            label.SceneObject.AddComponent<LocalizedElement>().key = title;
            page.labelList.Add(label);

            // A row of a single card tells on the shelf beside it what the item does.
            var besideLeft = -RowWidth / 2f + ShopItemViewTemplate.ShadowMargin + ShopItemViewTemplate.CardSize.X + 24f;
            var besideRight = RowWidth / 2f - 24f;
            row.DescriptionLabel = b.Label("RowDescription", string.Empty, 30, besideRight - besideLeft, 150, UIPalette.Plum, (besideLeft + besideRight) / 2f, -18, depth: 4);
            row.DescriptionLabel.Alignment = UITextAlignment.Center;
            row.DescriptionLabel.SceneObject.AddComponent<LocalizedElement>();
            row.DescriptionLabel.SceneObject.SetActive(false);

            var list = b.ScrollView("Items", RowWidth, ShopItemViewTemplate.CardSize.Y + 10f, UIScrollMovement.Horizontal, Depth + 2, 0, -18);
            list.ScrollStep = ShopItemViewTemplate.CardSize.X + CardGap;
            row.ItemsScrollView = list.SceneObject.AddComponent<ScrollListViewPresenter>();
            row.ItemsScrollView.IsAnimated = false;
            // The cards, shadows included, line up from the list's left edge, where the row rests when it has scrolled back.
            row.ItemsOrigin = new Vector3(-RowWidth / 2f + ShopItemViewTemplate.CardSize.X / 2f + ShopItemViewTemplate.ShadowMargin - CardGap, 0f, 0f);
            row.ItemsScrollView.HorizontalOffsetBetweenItems = CardGap;

            row.ArrowLeftButton = Arrow(b, "ArrowLeft", "arrow_left", -(PageSize.X / 2f) + 32f, wardrobe ? row.OnArrowWardrobeLeftButtonButtonClicked : row.OnArrowLeftButtonButtonClicked);
            row.ArrowRightButton = Arrow(b, "ArrowRight", "arrow_right", PageSize.X / 2f - 32f, wardrobe ? row.OnArrowWardrobeRightButtonButtonClicked : row.OnArrowRightButtonButtonClicked);
        }
        return row;
    }

    private static ButtonViewPresenter Arrow(UIBuilder b, string name, string sprite, float x, Action onClick)
    {
        var button = b.Button(name, "ic-button_orange", 48, 78, null, null, x, -18, depth: 6);
        using (b.Under(button)) b.Sprite("Arrow", sprite, 34, 34, Color.White, 0, 4, depth: 7);
        var presenter = button.SceneObject.AddComponent<ButtonViewPresenter>();
        presenter.ButtonClicked += (_, _) => onClick();
        return presenter;
    }
}
