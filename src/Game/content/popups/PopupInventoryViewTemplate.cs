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

    /// <summary>Width of one card's cell on a page.</summary>
    public const float CellWidth = 168f;

    /// <summary>Registers the tray template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupInventoryView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupInventoryViewPresenter>(root, TrayWidth, TrayHeight, Depth, shade: false);
        view.PopupYPositionOffset = TrayY;
        view.buttonDisableColor = UIPalette.Plum;
        using (b.Under(popup))
        {
            b.Shadow(TrayWidth, TrayHeight, 0, -10, depth: 1, alpha: 0.4f);
            b.Sprite("Window", "panel", TrayWidth, TrayHeight, UIPalette.Cream, depth: 2);
            view.FoodButton = Tab(b, "FoodButton", "ic-button_yellow", "$inventory.tab.food.text", -140);
            view.PowerupsButton = Tab(b, "PowerupsButton", "ic-button_blue", "$inventory.tab.powerups.text", 140);
            view.InventoryContainerViewList = [Page(b, "FoodPage"), Page(b, "PowerupsPage")];
            view.InventoryContainerViewList[1].SetActive(false);
        }
        root.SetLayerRecursively(Layers.NameToLayer("HUD"));
    }

    private static ButtonViewPresenter Tab(UIBuilder b, string name, string sprite, string captionKey, float x)
    {
        var tab = PopupFrame.CandyButton(b, name, sprite, 240, 76, PopupTexts.Get(captionKey), x, TrayHeight / 2f, depth: 8, textSize: 32f);
        tab.ForceState = false;
        // The open tab is the one that cannot be pressed: it keeps its full colour, not the dimmed look.
        tab.SceneObject.GetComponent<UIButton>()!.DisabledColor = Color.White;
        return tab;
    }

    private static SceneObject Page(UIBuilder b, string name)
    {
        var scroll = b.ScrollView(name, TrayWidth - 30f, 230f, UIScrollMovement.Horizontal, Depth + 1, 0, -16);
        using (b.Under(scroll))
            b.Grid("Rows", CellWidth, 230f, 0, UIGrid.Arrangement.Horizontal, -(TrayWidth - 30f) / 2f + CellWidth / 2f + 4f, 0);
        return scroll.SceneObject;
    }
}
