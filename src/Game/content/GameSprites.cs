/*
 * Paints the game's own icons, thought bubbles, flags and buttons from plain arithmetic, with a
 * function per sprite that takes a pixel p, and where needed the sprite size s, and returns its
 * colour. Shapes are signed distances, negative inside: MathF.Min joins two shapes, and MathF.Max
 * with a negated distance cuts one out of the other. Fill turns a distance into a coloured layer,
 * and Over lays its first argument on its second. Y grows upwards. Install hands the whole list to
 * UIAtlasPainter, and the bubbles reuse the painters of the 64-pixel icons.
 */
using System.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using static Quorvel.Platform.UI.UIShapes;

namespace Quorvel.Content;

/// <summary>
/// The game's own sprites, painted into the default atlas: the room icons (kitchen apple, gym dumbbell, bedroom
/// moon), the thought bubbles that show the character's need, the language flags and the shop's buy buttons.
/// </summary>
public static class GameSprites
{
    /// <summary>The sprites, each painted in code.</summary>
    public static IReadOnlyList<UIPaintedSprite> All { get; } =
    [
        new("icon_apple", 64, 64, 0, (p, s) => Apple(p)),
        new("icon_dumbbell", 64, 64, 0, (p, s) => Fill(Dumbbell(p), Color.White)),
        new("icon_moon", 64, 64, 0, (p, s) => Fill(MathF.Max(Circle(p, s, 24f), -(p - new Vector2(42, 40)).Length() + 20f), Color.White)),
        new("ic-bubble_hunger", 112, 112, 0, (p, s) => Bubble(p, s, UIPalette.Orange, Apple)),
        new("ic-bubble_gym", 112, 112, 0, (p, s) => Bubble(p, s, UIPalette.Blue, q => Fill(Dumbbell(q), UIPalette.Blue))),
        new("oc-bubble_bedroom", 112, 112, 0, (p, s) => Bubble(p, s, UIPalette.Lilac, q => Fill(MathF.Max((q - new Vector2(32, 32)).Length() - 24f, -(q - new Vector2(42, 40)).Length() + 20f), UIPalette.Lilac))),
        new("ic-bubble_gift", 112, 112, 0, (p, s) => Bubble(p, s, UIPalette.Red, Gift)),
        new("bt-english_flag", 96, 96, 0, (p, s) => Flag(p, s, english: true)),
        new("bt-spanish_flag", 96, 96, 0, (p, s) => Flag(p, s, english: false)),
        new("ic-button_green+", 96, 96, 40, (p, s) => PlusButton(p, s)),
        new("icon_shirt", 64, 64, 0, (p, s) => Fill(Shirt(p), Color.White)),
        new("icon_info", 64, 64, 0, (p, s) => Fill(Info(p), Color.White)),
        new("bt-buy_coins", 96, 96, 40, (p, s) => UIAtlasPainter.Button(p, s, UIPalette.Green, false)),
        new("bt-buy_no_coins", 96, 96, 40, (p, s) => UIAtlasPainter.Button(p, s, UIPalette.Gray, false)),
        new("bt-free_coins", 96, 96, 40, (p, s) => UIAtlasPainter.Button(p, s, UIPalette.Yellow, false)),
    ];

    /// <summary>Adds the game's sprites to the default atlas.</summary>
    public static void Install() => UIAtlasPainter.AddSprites(All);

    /// <summary>
    /// Returns a distance, not a colour, so the white room icon and the blue bubble icon can share
    /// the shape.
    /// </summary>
    private static float Dumbbell(Vector2 p)
    {
        // The bar's ends, at x 16 and 48, lie inside the weights (6 to 22 and 42 to 58), so no gap
        // shows at the joins.
        var bar = Segment(p, new(16, 32), new(48, 32)) - 4f;
        var l = RoundRect(p - new Vector2(6, 16), new(16, 32), 0f, 5f);
        var r = RoundRect(p - new Vector2(42, 16), new(16, 32), 0f, 5f);
        return MathF.Min(bar, MathF.Min(l, r));
    }

    /// <summary>
    /// Two overlapping discs of radius 17 leave a dip between them at the top, where the leaf
    /// starts.
    /// </summary>
    private static Color Apple(Vector2 p)
    {
        var body = MathF.Min((p - new Vector2(24, 28)).Length() - 17f, (p - new Vector2(40, 28)).Length() - 17f);
        var leaf = Segment(p, new(33, 46), new(43, 56)) - 4f;
        return Over(Fill(leaf, UIPalette.Green), Fill(body, UIPalette.Red));
    }

    // A thought bubble showing the need's icon (painted in a 64-pixel square) on its white face.
    private static Color Bubble(Vector2 p, Vector2 s, Color accent, Func<Vector2, Color> icon)
    {
        // Raises the disc's centre 6 pixels, to (56, 62) in the 112-pixel sprite, leaving room for
        // the tail below.
        var body = Circle(p + new Vector2(0, -6f), s, 44f);
        var tail = Polygon(p, [new(28, 4), new(36, 26), new(52, 18)]);
        // Taking 3 from the joined distance grows disc and tail together, so the outline has no
        // seam between them.
        var outline = Fill(MathF.Min(body, tail) - 3f, Shade(accent, 0.7f));
        var face = Fill(MathF.Min(body, tail), Color.White);
        // Maps the 58-pixel square around the disc's centre onto the icon's 64-pixel space: x 27
        // becomes 0, 56 becomes 32 and 85 becomes 64. The 6 must match the disc's shift above, or
        // the icon sits off centre.
        var q = (p - new Vector2(s.X / 2f, s.Y / 2f + 6f)) * (64f / 58f) + new Vector2(32f);
        return Over(icon(q), Over(face, outline));
    }

    private static Color Gift(Vector2 p)
    {
        var box = Fill(Box(p, new(32, 24), new(19, 14), 3f), UIPalette.Red);
        var lid = Fill(Box(p, new(32, 41), new(23, 5), 2f), Shade(UIPalette.Red, 0.85f));
        var ribbon = Fill(Box(p, new(32, 30), new(4, 16), 0f), UIPalette.Yellow);
        var bow = Fill(MathF.Min((p - new Vector2(25, 51)).Length() - 6f, (p - new Vector2(39, 51)).Length() - 6f), UIPalette.Yellow);
        // The nesting sets the order from the top down: bow, ribbon, lid, box.
        return Over(bow, Over(ribbon, Over(lid, box)));
    }

    // The shop's buy-one-more button: a green candy button with a small plus on its face's top edge.
    private static Color PlusButton(Vector2 p, Vector2 s)
    {
        var body = RoundRect(p, s, 4f, 30f);
        // Starts 9 pixels higher than the body, so the darker body shows below it as the button's
        // lip.
        var face = RoundRect(p - new Vector2(0f, 9f), s - new Vector2(0f, 9f), 4f, 28f);
        var vertical = Math.Clamp(p.Y / s.Y, 0f, 1f);
        var shine = Fill(RoundRect(p - new Vector2(0f, s.Y * 0.6f), new Vector2(s.X, s.Y * 0.34f), 16f, 10f), new Color(1f, 1f, 1f, 0.35f));
        var outline = Fill(MathF.Abs(body) - 1.2f, Shade(UIPalette.Green, 0.55f).WithAlpha(0.6f));
        var button = Over(outline, Over(shine, Over(Fill(face, Shade(UIPalette.Green, 0.95f + 0.1f * vertical)), Fill(body, Shade(UIPalette.Green, 0.72f)))));
        var plus = MathF.Min(Box(p, new(74, 72), new(9, 2.5f), 1f), Box(p, new(74, 72), new(2.5f, 9), 1f));
        // Circle centres on the sprite's middle, (48, 48), so this offset moves the dot to (74,
        // 72), under the plus.
        var dot = Fill(Circle(p - new Vector2(74 - 48, 72 - 48), s, 13f), Color.White);
        return Over(Fill(plus, Shade(UIPalette.Green, 0.7f)), Over(dot, button));
    }

    private static float Shirt(Vector2 p)
    {
        var body = Box(p, new(32, 26), new(13, 17), 3f);
        var sleeves = Polygon(p, [new(8, 36), new(19, 45), new(45, 45), new(56, 36), new(50, 28), new(14, 28)]);
        // Negated, so the Max below cuts a disc of radius 7 out of the joined body and sleeves as
        // the neckline.
        var collar = -((p - new Vector2(32, 46)).Length() - 7f);
        return MathF.Max(MathF.Min(body, sleeves), collar);
    }

    /// <summary>
    /// The stem ends at y 37 and the dot starts at 41, which keeps them 4 pixels apart.
    /// </summary>
    private static float Info(Vector2 p) =>
        MathF.Min(Box(p, new(32, 24), new(5, 13), 2f), (p - new Vector2(32, 47)).Length() - 6f);

    private static Color Flag(Vector2 p, Vector2 s, bool english)
    {
        var inside = Circle(p, s, 44f);
        Color c;
        if (english)
        {
            var q = p - s / 2f;
            // Tested before the diagonals when the colour is picked, so red wins where they meet
            // in the middle.
            var cross = MathF.Min(MathF.Abs(q.X), MathF.Abs(q.Y)) < 8f;
            var diag = MathF.Min(MathF.Abs(q.X - q.Y), MathF.Abs(q.X + q.Y)) < 7f;
            c = cross ? UIPalette.Red : diag ? Color.White : Color.FromBytes(40, 70, 160);
        }
        else c = MathF.Abs(p.Y - s.Y / 2f) < s.Y / 5f ? UIPalette.Yellow : UIPalette.Red;
        // A full white disc under the flag; only the 3 pixels beyond the flag's radius of 44
        // remain visible as a rim.
        var ring = Fill(Circle(p, s, 47f), Color.White);
        return Over(Fill(inside, c), ring);
    }
}
