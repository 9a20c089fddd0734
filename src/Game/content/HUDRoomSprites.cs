/*
 * Paints white 64 by 64 icons from signed distances: for a point p, a shape function returns a
 * number below zero inside the picture and above zero outside it. All pairs an icon name with its
 * painter, which passes the shape's distance through White to get a colour, and Install hands the
 * list to the atlas painter. Within the shapes, Min joins parts, Max keeps only their overlap, and
 * Max with a negated part cuts that part out. Y grows upwards.
 */
using System.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using static Quorvel.Platform.UI.UIShapes;

namespace Quorvel.Content;

/// <summary>
/// The room HUDs' own sprites, painted white into the default atlas to sit on coloured buttons: the shop cart, the
/// inventory bag, the challenge trophy, the leaderboard podium, and the games' pictures (treadmill, jump rope, boxing
/// glove, yoga, bed; the dumbbells are the gym's room icon).
/// </summary>
public static class HUDRoomSprites
{
    /// <summary>The sprites, each painted in code.</summary>
    public static IReadOnlyList<UIPaintedSprite> All { get; } =
    [
        new("icon_cart", 64, 64, 0, (p, s) => White(Cart(p))),
        new("icon_bag", 64, 64, 0, (p, s) => White(Bag(p))),
        new("icon_trophy", 64, 64, 0, (p, s) => White(Trophy(p))),
        new("icon_podium", 64, 64, 0, (p, s) => White(Podium(p))),
        new("icon_treadmill", 64, 64, 0, (p, s) => White(Treadmill(p))),
        new("icon_jumprope", 64, 64, 0, (p, s) => White(JumpRope(p))),
        new("icon_glove", 64, 64, 0, (p, s) => White(Glove(p))),
        new("icon_yoga", 64, 64, 0, (p, s) => White(Yoga(p))),
        new("icon_bed", 64, 64, 0, (p, s) => White(Bed(p))),
    ];

    /// <summary>Adds the room HUDs' sprites to the default atlas.</summary>
    public static void Install() => UIAtlasPainter.AddSprites(All);

    /// <summary>
    /// Colour comes only from here; the shape functions return bare distances, so they can be
    /// joined and cut before being filled once.
    /// </summary>
    private static Color White(float d) => Fill(d, Color.White);

    private static float Cart(Vector2 p)
    {
        var basket = Polygon(p, [new(14, 24), new(52, 24), new(58, 46), new(10, 46)]) - 1f;
        // Starts on the basket's upper left corner (10, 46), so the two strokes of the outline
        // join without a gap.
        var handle = Stroke(p, 3f, new(10, 46), new(4, 54));
        var wheels = MathF.Min((p - new Vector2(20, 12)).Length() - 5f, (p - new Vector2(46, 12)).Length() - 5f);
        return MathF.Min(MathF.Min(basket, handle), wheels);
    }

    private static float Bag(Vector2 p)
    {
        var body = Box(p, new(32, 26), new(22, 19), 7f);
        // A ring of radius 11 and half-thickness 3.5, kept only above y = 44. The body's top is at
        // 26 + 19 = 45, so the arch overlaps it by one unit and stays attached.
        var handle = MathF.Max(MathF.Abs((p - new Vector2(32, 45)).Length() - 11f) - 3.5f, 44f - p.Y);
        var clasp = Box(p, new(32, 32), new(6, 4), 2f);
        return MathF.Max(MathF.Min(body, handle), -clasp);
    }

    private static float Trophy(Vector2 p)
    {
        // The disc would reach y = 60; the second term cuts it flat at 56 to make the cup's rim.
        var cup = MathF.Max((p - new Vector2(32, 42)).Length() - 18f, p.Y - 56f);
        var handles = MathF.Min(MathF.Abs((p - new Vector2(13, 46)).Length() - 7f) - 2.5f, MathF.Abs((p - new Vector2(51, 46)).Length() - 7f) - 2.5f);
        var stem = Box(p, new(32, 20), new(4, 6), 1f);
        var foot = Box(p, new(32, 10), new(14, 4), 2f);
        return MathF.Min(MathF.Min(cup, handles), MathF.Min(stem, foot));
    }

    private static float Podium(Vector2 p)
    {
        // Centre minus half-height is 6 for the three blocks (24 - 18, 18 - 12, 14 - 8), so they
        // share a floor while their tops step to 42, 30 and 22.
        var middle = Box(p, new(32, 24), new(9, 18), 2f);
        var left = Box(p, new(13, 18), new(8, 12), 2f);
        var right = Box(p, new(51, 14), new(8, 8), 2f);
        var star = (p - new Vector2(32, 52)).Length() - 5f;
        return MathF.Min(MathF.Min(middle, left), MathF.Min(right, star));
    }

    private static float Treadmill(Vector2 p)
    {
        var belt = Box(p, new(28, 12), new(22, 5), 5f);
        var post = Stroke(p, 3f, new(46, 14), new(52, 48));
        var handle = Stroke(p, 3f, new(40, 48), new(58, 48));
        var runner = (p - new Vector2(26, 44)).Length() - 6f;
        var body = Stroke(p, 3.5f, new(26, 38), new(24, 26), new(18, 19));
        // Leaves the body's stroke at its middle point (24, 26), which acts as the hip; move both
        // together.
        var leg = Stroke(p, 3.5f, new(24, 26), new(32, 20));
        return MathF.Min(MathF.Min(MathF.Min(belt, post), handle), MathF.Min(MathF.Min(runner, body), leg));
    }

    private static float JumpRope(Vector2 p)
    {
        // Keeps the lower half of a ring. Its ends fall at x = 32 - 22 = 10 and 32 + 22 = 54, the
        // handles' centres.
        var rope = MathF.Max(MathF.Abs((p - new Vector2(32, 34)).Length() - 22f) - 2f, p.Y - 34f);
        var leftHandle = Box(p, new(10, 44), new(4, 10), 3f);
        var rightHandle = Box(p, new(54, 44), new(4, 10), 3f);
        return MathF.Min(rope, MathF.Min(leftHandle, rightHandle));
    }

    private static float Glove(Vector2 p)
    {
        var fist = Box(p, new(34, 38), new(19, 16), 12f);
        var thumb = Box(p, new(16, 32), new(6, 9), 6f);
        var cuff = Box(p, new(34, 14), new(14, 7), 3f);
        var seam = Box(p, new(34, 22), new(15, 1.5f), 0f);
        // The seam is subtracted after the union, so it cuts fist and cuff alike and leaves a
        // clear strip from y = 20.5 to 23.5.
        return MathF.Max(MathF.Min(MathF.Min(fist, thumb), cuff), -seam);
    }

    private static float Yoga(Vector2 p)
    {
        var head = (p - new Vector2(32, 50)).Length() - 7f;
        var torso = Stroke(p, 4f, new(32, 40), new(32, 24));
        // The middle point (32, 36) lies on the torso's line, which ties the arms to the body.
        var arms = Stroke(p, 3f, new(12, 40), new(22, 32), new(32, 36), new(42, 32), new(52, 40));
        var legs = Box(p, new(32, 16), new(22, 6), 6f);
        return MathF.Min(MathF.Min(head, torso), MathF.Min(arms, legs));
    }

    private static float Bed(Vector2 p)
    {
        var frame = Box(p, new(32, 22), new(26, 6), 2f);
        var headboard = Box(p, new(9, 30), new(4, 16), 2f);
        // The tops reach 10 + 6 = 16, exactly the underside of the frame (22 - 6).
        var legs = MathF.Min(Box(p, new(9, 10), new(3, 6), 1f), Box(p, new(55, 10), new(3, 6), 1f));
        var pillow = Box(p, new(22, 33), new(8, 4), 4f);
        var blanket = Box(p, new(42, 32), new(15, 5), 4f);
        return MathF.Min(MathF.Min(frame, headboard), MathF.Min(legs, MathF.Min(pillow, blanket)));
    }
}
