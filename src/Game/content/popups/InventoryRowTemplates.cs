using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// The inventory tray's cards: a food, a drink or a powerup on its round stand with its name and a count badge, the
/// whole card its button (tap or drag it up); and the last card, a plus that opens the shop.
/// </summary>
public static class InventoryRowTemplates
{
    /// <summary>Size of a card.</summary>
    public const float CardWidth = PopupInventoryViewTemplate.CellWidth - 2f * ShadowMargin, CardHeight = 214f;

    /// <summary>How far a card's shadow reaches past its edge: half the gap between cards, so a row of cards, shadows
    /// included, fills its list exactly and the list rests where it starts.</summary>
    public const float ShadowMargin = 10f;

    /// <summary>Size of a card's model, in UI units per model unit.</summary>
    public const float ModelScale = 320f;

    private static readonly Color FoodFace = new(1f, 0.93f, 0.8f);
    private static readonly Color DrinkFace = new(0.85f, 0.93f, 1f);
    private static readonly Color PowerupFace = new(0.92f, 0.87f, 1f);

    /// <summary>Registers the four card templates at their paths.</summary>
    public static void Register(World world)
    {
        world.Resources.RegisterTemplate(UIPaths.KInventoryFoodView, root => BuildItem(root, FoodFace, UIPalette.Orange, true));
        world.Resources.RegisterTemplate(UIPaths.KInventoryDrinkView, root => BuildItem(root, DrinkFace, UIPalette.Blue, false));
        world.Resources.RegisterTemplate(UIPaths.KInventoryPowerupView, root => BuildItem(root, PowerupFace, UIPalette.Lilac, false));
        world.Resources.RegisterTemplate(UIPaths.KInventoryOpenShopView, BuildShop);
    }

    private static void BuildItem(SceneObject root, Color face, Color accent, bool middlePanel)
    {
        Frame(root);
        var row = root.AddComponent<InventoryItemViewPresenter>();
        var b = new UIBuilder(root);
        row.ItemCoinsButton = Card(b, face);
        using (b.Under(row.ItemCoinsButton))
        {
            // The tutorial's arrow points at the food card's middle.
            if (middlePanel) b.Widget("MiddleHUDPanel", CardWidth - 20f, 90f, 0, 16);
            b.Sprite("Stand", "circle", 110, 110, Color.White.WithAlpha(0.8f), 0, 20, depth: 3);
            var stand = b.Node("PropStand", 0, -6);
            stand.Transform.LocalScale = new Vector3(ModelScale);
            stand.Transform.LocalEulerAngles = new Vector3(-14f, 0f, 0f);
            using (b.Under(stand)) row.PropDummy = b.Node("PropDummy");
            row.ItemNameLabel = b.Label("ItemNameLabel", string.Empty, 24, CardWidth - 14f, 32, UIPalette.Plum, 0, -76, depth: 5, overflow: UILabelOverflow.ShrinkContent);
            var badge = b.Sprite("AmountBadge", "badge", 48, 48, accent, CardWidth / 2f - 14f, CardHeight / 2f - 14f, depth: 8);
            using (b.Under(badge))
                row.CoinsLabel = b.Label("CoinsLabel", "0", 26, 40, 32, Color.White, 0, 1, depth: 9, effect: UILabelEffect.Outline);
            row.CoinsLabel.EffectColor = PopupFrame.CaptionOutline;
        }
    }

    private static void BuildShop(SceneObject root)
    {
        Frame(root);
        var row = root.AddComponent<InventoryItemViewPresenter>();
        var b = new UIBuilder(root);
        row.ItemCoinsButton = Card(b, UIPalette.Cream, trigger: false);
        using (b.Under(row.ItemCoinsButton))
        {
            b.Sprite("PlusCircle", "circle", 86, 86, UIPalette.Green, 0, 18, depth: 3);
            b.Sprite("Plus", "icon_plus", 48, 48, Color.White, 0, 18, depth: 4);
            var caption = b.Label("Caption", PopupTexts.Get("$inventory.shop.text"), 24, CardWidth - 14f, 30, UIPalette.Plum, 0, -56, depth: 5, overflow: UILabelOverflow.ShrinkContent);
            caption.SceneObject.AddComponent<LocalizedElement>().key = "$inventory.shop.text";
        }
    }

    // The card's own rectangle: the row's view root, which its show and hide fade.
    private static void Frame(SceneObject root)
    {
        var frame = root.AddComponent<UIWidget>();
        frame.Width = CardWidth;
        frame.Height = CardHeight;
    }

    private static ButtonViewPresenter Card(UIBuilder b, Color face, bool trigger = true)
    {
        // The shadow sprite reaches 28 past its size; sized down so it reaches ShadowMargin past the card.
        b.Shadow(CardWidth - 2f * (28f - ShadowMargin), CardHeight - 2f * (28f - ShadowMargin), 0, -6, depth: 1, alpha: 0.3f);
        var button = b.Button("ItemCoinsButton", "panel", CardWidth, CardHeight, null, face, 0, 0, depth: 2);
        // Press and release come through the trigger, so a drag out of the card can be told from a tap.
        if (trigger) button.SceneObject.AddComponent<UIEventTrigger>();
        var presenter = button.SceneObject.AddComponent<ButtonViewPresenter>();
        presenter.ForceState = false;
        return presenter;
    }
}
