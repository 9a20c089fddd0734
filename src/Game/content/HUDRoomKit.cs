using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Content;

/// <summary>The pieces the room HUDs' templates share: round icon buttons, the sliding node, number badges and the menus' game cards.</summary>
public static class HUDRoomKit
{
    /// <summary>Outline of the captions on coloured ground.</summary>
    public static readonly Color CaptionOutline = new(0.22f, 0.16f, 0.3f, 0.8f);

    /// <summary>Card face of a game not bought yet.</summary>
    public static readonly Color LockedFace = Color.FromBytes(236, 230, 226);

    /// <summary>A round coloured button with a white icon and a soft shadow; <typeparamref name="T"/> is its presenter.</summary>
    public static T RoundButton<T>(UIBuilder b, string name, string sprite, string icon, float x, float y, float size = 100f, Color? tint = null)
        where T : ButtonViewPresenter, new()
    {
        var button = b.Button(name, sprite, size, size, null, tint, x, y, depth: 2);
        using (b.Under(button))
        {
            TutorialGlow.Add(b, size, size, depth: 2);
            b.Shadow(size * 0.84f, size * 0.84f, 0, -8, depth: 1, alpha: 0.3f);
            b.Sprite("Icon", icon, size * 0.54f, size * 0.54f, Color.White, 0, 4, depth: 3);
        }
        return button.SceneObject.AddComponent<T>();
    }

    /// <summary>
    /// The node that slides down by <paramref name="slideY"/> when the room bar is minimised and back when it is not:
    /// the view's slide animation on <paramref name="root"/> moves it.
    /// </summary>
    public static SceneObject SlideNode(UIBuilder b, SceneObject root, float slideY)
    {
        var slide = b.Node("Slide");
        var animation = root.AddComponent<MinMaximizeAnimation>();
        animation.AnimationObject = slide;
        animation.PositionY = slideY;
        animation.AnimationTime = 0.35f;
        return slide;
    }

    /// <summary>A red number badge at a corner of a badge button, hidden until it has a count.</summary>
    public static void Badge(UIBuilder b, ButtonBadgeViewPresenter button, float x, float y)
    {
        using (b.Under(button))
        {
            var badge = b.Sprite("Badge", "badge", 44, 44, UIPalette.Red, x, y, depth: 6);
            var view = badge.SceneObject.AddComponent<BaseViewPresenter>();
            using (b.Under(badge))
                button.Label = b.Label("Number", "0", 26, 36, 32, Color.White, 0, 1, depth: 7);
            button.Badget = view;
        }
    }

    /// <summary>
    /// One game card: the bought face (icon on its colour, the game's name), the locked face (greyed, with a lock and
    /// its coin price) and the green upgrade arrow at the top right.
    /// </summary>
    public static void GameCard(UIBuilder b, ActivityCard card, string name, float x, float y, string captionKey)
    {
        var (icon, color) = ActivityIcons.Of(card.ItemId);
        var slot = b.Widget(name, 156, 186, x, y);
        using (b.Under(slot))
        {
            b.Shadow(150, 180, 0, -6, depth: 0, alpha: 0.3f);
            var unlocked = Face(b, name + "Unlocked", UIPalette.Cream, icon, color, captionKey);
            card.Unlocked = unlocked.SceneObject.AddComponent<ButtonBadgeViewPresenter>();
            Badge(b, card.Unlocked, -62, 78);

            var locked = Face(b, name + "Locked", LockedFace, icon, UIPalette.Gray, captionKey);
            using (b.Under(locked))
            {
                b.Sprite("Lock", "circle", 48, 48, UIPalette.Plum.WithAlpha(0.85f), 40, 58, depth: 6);
                b.Sprite("LockIcon", "icon_lock", 28, 28, Color.White, 40, 59, depth: 7);
                var pill = b.Sprite("Price", "panel", 112, 36, Color.White, 0, -70, depth: 6);
                using (b.Under(pill))
                {
                    b.Sprite("Coin", "icon_coin", 28, 28, null, -34, 0, depth: 7);
                    card.PriceLabel = b.Label("PriceLabel", "0", 26, 64, 30, UIPalette.Plum, 14, 1, depth: 7);
                }
            }
            card.Locked = locked.SceneObject.AddComponent<ButtonViewPresenter>();

            card.Upgrade = RoundButton<ButtonViewPresenter>(b, name + "Upgrade", "ic-button_green", "arrow_up", 62, 76, 60);
        }
    }

    private static UIButton Face(UIBuilder b, string name, Color face, string icon, Color color, string captionKey)
    {
        var button = b.Button(name, "panel", 150, 180, null, face, 0, 0, depth: 1);
        using (b.Under(button))
        {
            b.Sprite("Disc", "circle", 92, 92, color, 0, 28, depth: 3);
            b.Sprite("Icon", icon, 60, 60, Color.White, 0, 28, depth: 4);
            var caption = b.Label("Caption", captionKey, 24, 138, 34, UIPalette.Plum, 0, -38, depth: 4);
            caption.SceneObject.AddComponent<LocalizedElement>().key = captionKey;
        }
        return button;
    }
}
