using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// The shop's item cards, one rounded tile each: an offer ribbon on top, the lock badge and the info button in the
/// corners, the model turning in the middle, the item's name, and the main button with its coin icon and caption.
/// The food, drink, powerup, outfit and coin cards differ only in their tint, model size and which parts they have.
/// </summary>
public static class ShopItemViewTemplate
{
    /// <summary>Size of a card.</summary>
    public static readonly Vector2 CardSize = new(172f, 236f);

    /// <summary>How far a card's soft shadow reaches past its tile on each side (a row counts it as part of the card).</summary>
    public const float ShadowMargin = 10f;

    // The toolkit's shadow sprite is 28 units wider than its size on every side.
    private const float ShadowSpread = 28f;

    /// <summary>Registers the five card templates at their paths.</summary>
    public static void Register(World world)
    {
        world.Resources.RegisterTemplate(UIPaths.KShopFoodView, root => Build(root, new Color(1f, 0.95f, 0.9f), 520f, info: true, lockLabel: true));
        world.Resources.RegisterTemplate(UIPaths.KShopDrinkView, root => Build(root, new Color(0.92f, 0.96f, 1f), 440f, info: true, lockLabel: true));
        world.Resources.RegisterTemplate(UIPaths.KShopPowerupView, root => Build(root, new Color(0.96f, 0.93f, 1f), 440f, info: true, lockLabel: false));
        world.Resources.RegisterTemplate(UIPaths.KShopWardrobeView, root => Build(root, new Color(1f, 0.94f, 0.97f), 78f, info: false, lockLabel: true, modelY: -44f));
        world.Resources.RegisterTemplate(UIPaths.KShopCoinsView, root => Build(root, new Color(1f, 0.97f, 0.86f), 440f, info: false, lockLabel: false));
    }

    /// <summary>Builds one card on a root: its tint, the model's scale, whether it has an info button and a lock label.</summary>
    public static void Build(SceneObject root, Color tint, float modelScale, bool info, bool lockLabel, float modelY = 14f)
    {
        var card = root.AddComponent<UIWidget>();
        card.Size = CardSize;
        var view = root.AddComponent<ShopItemViewPresenter>();
        view.IsAnimated = false;
        var b = new UIBuilder(root);
        b.Shadow(CardSize.X + 2f * (ShadowMargin - ShadowSpread), CardSize.Y + 2f * (ShadowMargin - ShadowSpread), 0, -6, depth: 1, alpha: 0.35f);
        b.Sprite("Tile", "panel", CardSize.X, CardSize.Y, tint, depth: 2);
        b.Sprite("Stage", "circle", 120, 44, new Color(0.88f, 0.82f, 0.8f, 0.55f), 0, -24, depth: 3);

        // The holder of the model, lifted and tilted towards the viewer to show the item's top.
        var stand = b.Node("PropStand", 0, modelY);
        stand.Transform.LocalScale = new Vector3(modelScale);
        stand.Transform.LocalEulerAngles = new Vector3(-14f, 0f, 0f);
        using (b.Under(stand)) view.PropDummy = b.Node("PropDummy");

        view.ItemNameLabel = b.Label("ItemNameLabel", string.Empty, 24, CardSize.X - 16, 34, UIPalette.Plum, 0, -52, depth: 5, overflow: UILabelOverflow.ShrinkContent);
        view.ItemNameLabel.Alignment = UITextAlignment.Center;

        // The ribbon and the badge sit under their labels, so they show only with them.
        // The offer ribbon lies across the stage under the model, which is drawn over the tile: clear of the lock
        // badge and the info button in the top corners.
        view.OfferTagLabel = b.Label("OfferTagLabel", string.Empty, 20, 110, 26, Color.White, 0, -22, depth: 7, effect: UILabelEffect.Outline);
        view.OfferTagLabel.EffectColor = PopupFrame.CaptionOutline;
        using (b.Under(view.OfferTagLabel)) b.Sprite("OfferRibbon", "ic-button_red", 124, 30, null, 0, -1, depth: 6);
        view.OfferTagLabel.SceneObject.SetActive(false);

        var button = b.Button("CoinsButton", "ic-button_green", 150, 60, null, null, 0, -92, depth: 8);
        var presenter = button.SceneObject.AddComponent<ButtonViewPresenter>();
        view.ItemCoinsButton = presenter;
        using (b.Under(button))
        {
            view.CoinsSprite = b.Sprite("CoinsIcon", "icon_coin", 34, 34, null, -44, 4, depth: 9);
            view.CoinsLabel = b.Label("CoinsLabel", string.Empty, 28, 96, 44, Color.White, 14, 4, depth: 9, effect: UILabelEffect.Outline, overflow: UILabelOverflow.ShrinkContent);
            view.CoinsLabel.EffectColor = PopupFrame.CaptionOutline;
            presenter.ButtonLabel = view.CoinsLabel;
        }

        if (info)
        {
            var infoButton = b.Button("InfoButton", "ic-button_blue", 46, 46, null, null, CardSize.X / 2f - 26f, CardSize.Y / 2f - 26f, depth: 8);
            using (b.Under(infoButton)) b.Sprite("InfoIcon", "icon_info", 30, 30, Color.White, 0, 3, depth: 9);
            view.InfoButton = infoButton.SceneObject.AddComponent<ButtonViewPresenter>();
        }

        if (lockLabel)
        {
            view.LockLevelLabel = b.Label("LockLevelLabel", string.Empty, 20, 46, 24, Color.White, -CardSize.X / 2f + 30f, CardSize.Y / 2f - 42f, depth: 9);
            view.LockLevelLabel.Alignment = UITextAlignment.Center;
            using (b.Under(view.LockLevelLabel))
            {
                b.Sprite("LockBadge", "circle", 56, 56, UIPalette.Plum.WithAlpha(0.85f), 0, 12, depth: 8);
                b.Sprite("LockIcon", "icon_lock", 26, 26, Color.White, 0, 20, depth: 9);
            }
            view.LockLevelLabel.SceneObject.SetActive(false);
        }
        // Cards are made under the HUD camera without its layer forced, so they put themselves on it.
        root.SetLayerRecursively(Layers.NameToLayer("HUD"));
    }
}
