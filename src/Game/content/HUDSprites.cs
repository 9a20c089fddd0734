using System.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using static Quorvel.Platform.UI.UIShapes;

namespace Quorvel.Content;

/// <summary>
/// The always-on HUDs' own sprites, painted into the default atlas: the bathroom scale of the weight ring, the camera
/// of the selfie button, the shield (no weight gain) and the flame (double weight loss) of the powerup strip, and the
/// splash screen's logo, a round sporty pet face.
/// </summary>
public static class HUDSprites
{
    /// <summary>The sprites, each painted in code.</summary>
    public static IReadOnlyList<UIPaintedSprite> All { get; } =
    [
        new("icon_scale", 64, 64, 0, (p, s) => Scale(p)),
        new("icon_camera", 64, 64, 0, (p, s) => Camera(p)),
        new("icon_shield", 64, 64, 0, (p, s) => Shield(p)),
        new("icon_flame", 64, 64, 0, (p, s) => Flame(p)),
        new("logo", 192, 192, 0, (p, s) => Logo(p, s)),
    ];

    /// <summary>Adds the HUDs' sprites to the default atlas.</summary>
    public static void Install() => UIAtlasPainter.AddSprites(All);

    // A white scale seen from above: rounded body, a dial window with its needle cut out.
    private static Color Scale(Vector2 p)
    {
        var body = RoundRect(p, new Vector2(64), 6f, 12f);
        var dial = Box(p, new(32, 42), new(14, 8), 7f);
        var needle = Segment(p, new(32, 38), new(38, 46)) - 2f;
        var feet = MathF.Min(Box(p, new(18, 9), new(6, 3), 2f), Box(p, new(46, 9), new(6, 3), 2f));
        var shape = MathF.Max(MathF.Min(body, feet), -dial);
        return Over(Fill(needle, Color.White), Fill(shape, Color.White));
    }

    // A white camera: body with a bump on top, the lens cut out with its glass left in.
    private static Color Camera(Vector2 p)
    {
        var body = Box(p, new(32, 28), new(26, 17), 6f);
        var bump = Box(p, new(24, 47), new(9, 5), 3f);
        var lensRing = (p - new Vector2(32, 28)).Length() - 12f;
        var glass = (p - new Vector2(32, 28)).Length() - 7f;
        var shape = MathF.Max(MathF.Min(body, bump), -lensRing);
        return Over(Fill(glass, Color.White), Fill(shape, Color.White));
    }

    private static Color Shield(Vector2 p)
    {
        var top = Box(p, new(32, 44), new(20, 12), 6f);
        var point = Polygon(p, [new(12, 40), new(52, 40), new(32, 6)]) - 2f;
        var shape = MathF.Min(top, point);
        var check = Stroke(p, 3.5f, new(22, 32), new(30, 24), new(43, 40));
        return Fill(MathF.Max(shape, -check), Color.White);
    }

    private static Color Flame(Vector2 p)
    {
        var bulb = (p - new Vector2(32, 24)).Length() - 17f;
        var tip = Polygon(p, [new(16, 28), new(48, 28), new(38, 60), new(30, 44)]) - 1f;
        var inner = MathF.Min((p - new Vector2(32, 20)).Length() - 8f, Polygon(p, [new(25, 22), new(39, 22), new(33, 38)]));
        return Fill(MathF.Max(MathF.Min(bulb, tip), -inner), Color.White);
    }

    // The pet's round face in coral with a mint sweatband, big eyes with their shine, rosy cheeks and a smile.
    private static Color Logo(Vector2 p, Vector2 s)
    {
        var c = s / 2f;
        var face = Fill(Circle(p, s, 80f), Color.FromBytes(255, 196, 160));
        var rim = Fill(Circle(p, s, 88f), Color.White);
        var band = Fill(MathF.Max(Circle(p, s, 80f), MathF.Abs(p.Y - (c.Y + 40f)) - 13f), UIPalette.Green);
        var eyes = MathF.Min((p - new Vector2(c.X - 30f, c.Y + 2f)).Length() - 13f, (p - new Vector2(c.X + 30f, c.Y + 2f)).Length() - 13f);
        var shine = MathF.Min((p - new Vector2(c.X - 25f, c.Y + 8f)).Length() - 4.5f, (p - new Vector2(c.X + 35f, c.Y + 8f)).Length() - 4.5f);
        var cheeks = MathF.Min((p - new Vector2(c.X - 50f, c.Y - 22f)).Length() - 11f, (p - new Vector2(c.X + 50f, c.Y - 22f)).Length() - 11f);
        var smile = MathF.Max(MathF.Abs((p - new Vector2(c.X, c.Y - 14f)).Length() - 22f) - 4f, p.Y - (c.Y - 20f));
        var picture = Over(band, Over(face, rim));
        picture = Over(Fill(cheeks, UIPalette.Red.WithAlpha(0.45f)), picture);
        picture = Over(Fill(eyes, UIPalette.Plum), picture);
        picture = Over(Fill(shine, Color.White), picture);
        return Over(Fill(smile, UIPalette.Plum), picture);
    }
}
