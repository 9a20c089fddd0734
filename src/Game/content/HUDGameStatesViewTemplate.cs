using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Content;

/// <summary>
/// The room-switch bar along the bottom of the screen: a cream tray with the kitchen, bedroom, gym and shop buttons,
/// each round with its caption, that slides down out of sight, and the round toggle at the right that stays. Behind
/// them, the kitchen table's tap area that opens the food inventory.
/// </summary>
public static class HUDGameStatesViewTemplate
{
    /// <summary>Drawing depth of the bar.</summary>
    public const int Depth = 13;

    /// <summary>Height of the band the bar takes at the bottom of the screen.</summary>
    public const float BandHeight = 176f;

    /// <summary>How far the tray slides down when the bar is minimised.</summary>
    public const float SlideY = -200f;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KHUDGameStatesView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        root.AddComponent<UIPanel>().Depth = Depth;
        var view = root.AddComponent<HUDGameStatesViewPresenter>();
        var b = new UIBuilder(root);

        view.OpenInventoryCollider = TapArea(b, "OpenInventoryArea", 440, 220, 0, -120, view.OnOpenInventory);
        // Every room switches the go-to-bed area off, so it takes no tap.
        view.GoToBedCollider = TapArea(b, "GoToBedArea", 300, 200, 120, -60, null);

        var band = b.Widget("BottomBand", 720, BandHeight);
        band.LeftAnchor.Set(null, 0f, 0f);
        band.RightAnchor.Set(null, 1f, 0f);
        band.BottomAnchor.Set(null, 0f, 8f);
        band.UpdateAnchors();
        using (b.Under(band))
        {
            var slide = HUDRoomKit.SlideNode(b, root, SlideY);
            using (b.Under(slide))
            {
                b.Shadow(600, 150, -44, -6, depth: 0, alpha: 0.35f);
                b.Sprite("Tray", "panel", 600, 150, UIPalette.Cream, -44, 0, depth: 1);
                view.KitchenButton = RoomButton(b, "KitchenButton", "ic-button_yellow", "icon_apple", -272, "$hud.gamestates.kitchen.text", null);
                view.BedroomButton = RoomButton(b, "BedroomButton", "ic-button_gray", "icon_moon", -132, "$hud.gamestates.bedroom.text", UIPalette.Lilac);
                view.GymButton = RoomButton(b, "GymButton", "ic-button_green", "icon_dumbbell", 8, "$hud.gamestates.gym.text", null);
                view.ShopButton = RoomButton(b, "ShopButton", "ic-button_orange", "icon_cart", 148, "$hud.gamestates.shop.text", null);
            }
            Toggle(b, view);
        }
        root.SetLayerRecursively(Layers.NameToLayer("HUD"));
    }

    private static ButtonViewPresenter RoomButton(UIBuilder b, string name, string sprite, string icon, float x, string captionKey, Color? tint)
    {
        var button = HUDRoomKit.RoundButton<ButtonViewPresenter>(b, name, sprite, icon, x, 14, 104, tint);
        button.ForceState = false;
        using (b.Under(button))
        {
            var caption = b.Label("Caption", captionKey, 22, 130, 30, UIPalette.Plum, 0, -66, depth: 4);
            caption.SceneObject.AddComponent<LocalizedElement>().key = captionKey;
        }
        return button;
    }

    private static void Toggle(UIBuilder b, HUDGameStatesViewPresenter view)
    {
        var button = b.Button("ShowHideButton", "circle", 86, 86, null, Color.White, 306, 4, depth: 2);
        using (b.Under(button))
        {
            TutorialGlow.Add(b, 86, 86, depth: 0);
            b.Shadow(76, 76, 0, -6, depth: 1, alpha: 0.3f);
            view.ShowSprite = b.Sprite("ShowSprite", "arrow_up", 44, 44, UIPalette.Plum, 0, 2, depth: 3);
            view.HideSprite = b.Sprite("HideSprite", "arrow_down", 44, 44, UIPalette.Plum, 0, -2, depth: 3);
        }
        view.ShowHideGameStatesButton = button.SceneObject.AddComponent<ButtonViewPresenter>();
    }

    private static UICollider TapArea(UIBuilder b, string name, float w, float h, float x, float y, Action? tapped)
    {
        var trigger = b.Trigger(name, w, h, x, y, depth: 0);
        if (tapped is not null) trigger.Clicked += tapped;
        var collider = trigger.GetComponent<UICollider>()!;
        collider.Enabled = false;
        return collider;
    }
}
