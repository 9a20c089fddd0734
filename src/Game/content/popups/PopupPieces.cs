using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Quorvel.Content.Popups;

/// <summary>Small pieces the unlock, upgrade, gift and level-up cards share: the price pill, the level pill and the model stand.</summary>
public static class PopupPieces
{
    /// <summary>A butter pill with a coin and the price's label, which it returns.</summary>
    public static UILabel PricePill(UIBuilder b, string name, float x, float y, float width = 220f)
    {
        b.Sprite(name + "Pill", "panel", width, 76, new Color(1f, 0.95f, 0.78f), x, y, depth: 4);
        b.Sprite(name + "PillRing", "panel_outline", width, 76, UIPalette.Gold, x, y, depth: 4);
        b.Sprite(name + "Coin", "icon_coin", 58, 58, null, x - width / 2f + 42f, y, depth: 5);
        var label = b.Label(name, string.Empty, 46, width - 90f, 60, UIPalette.Plum, x + 26f, y + 2, depth: 5, effect: UILabelEffect.None);
        return label;
    }

    /// <summary>A lilac pill with a lock, for the level an item needs; returns its label.</summary>
    public static UILabel LevelPill(UIBuilder b, string name, float x, float y, float width = 330f)
    {
        b.Sprite(name + "Pill", "panel", width, 60, UIPalette.Lilac.WithAlpha(0.25f), x, y, depth: 4);
        b.Sprite(name + "Lock", "icon_lock", 36, 36, UIPalette.Lilac, x - width / 2f + 32f, y, depth: 5);
        return b.Label(name, string.Empty, 30, width - 76f, 48, UIPalette.Night, x + 18f, y + 1, depth: 5);
    }

    /// <summary>
    /// A round glowing stand with a tilted holder over it, scaled so model units become UI units; returns the holder
    /// the model goes under. The glow is half again the stand's size unless given, in the ring's colour.
    /// </summary>
    public static SceneObject ModelStand(UIBuilder b, float y, float modelScale, Color glow, float size = 250f, float lift = 70f,
        float glowAlpha = 0.6f, float? glowSize = null, Color? face = null)
    {
        var halo = glowSize ?? size * 1.45f;
        b.Sprite("StandGlow", "glow", halo, halo, glow.WithAlpha(glowAlpha), 0, y, depth: 3);
        b.Sprite("Stand", "circle", size, size, face ?? new Color(1f, 0.93f, 0.82f), 0, y, depth: 4);
        b.Sprite("StandRing", "circle_outline", size, size, glow, 0, y, depth: 4);
        var stand = b.Node("PropStand", 0, y - lift);
        stand.Transform.LocalScale = new Vector3(modelScale);
        stand.Transform.LocalEulerAngles = new Vector3(-12f, 0f, 0f);
        using (b.Under(stand)) return b.Node("PropDummy");
    }
}
