/*
 * Builds the default atlas in two stages. CreateDefault joins the toolkit's entries with the
 * program's sprites, gives each a rectangle and hands UIAtlas the finished sprite table; Paint
 * runs later, on the first request for pixels, and calls an entry's paint function for each pixel
 * of its rectangle. A paint function turns a point in the sprite's own pixels, y up, into a
 * colour, mostly by filling signed distances and layering the results. The program's sprites live
 * in one static list guarded by its own lock, and adding to it drops the cached atlas so that the
 * next use builds a new one.
 */
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using static Quorvel.Platform.UI.UIShapes;

namespace Quorvel.Platform.UI;

/// <summary>
/// Paints the default atlas in code: every shape is a signed distance field sampled per pixel with a one-pixel
/// soft edge, so corners and rings come out smooth. Shapes are mostly white with soft shading, tinted by widgets.
/// </summary>
public static class UIAtlasPainter
{
    private const int AtlasSize = 1024;
    /// <summary>
    /// Empty pixels between neighbouring sprites, so filtered sampling at a sprite's edge does not
    /// pick up colour from the next one.
    /// </summary>
    private const int Gap = 2;

    /// <summary>
    /// Lock this list around every access. It outlives the atlases built from it, and its order is
    /// the order of placement after the toolkit's sprites.
    /// </summary>
    private static readonly List<UIPaintedSprite> given = [];

    /// <summary>
    /// The point is a pixel centre measured from the sprite's bottom left corner, such as (0.5,
    /// 0.5). Paint calls these from several threads at once, so an implementation must not change
    /// shared state unguarded.
    /// </summary>
    private delegate Color Shader(Vector2 p, Vector2 size);

    private sealed record Entry(string Name, int W, int H, int Border, Shader Paint);

    /// <summary>
    /// Adds the program's own sprites to the default atlas (those whose names it already holds are skipped); a default
    /// atlas already made is made again on its next use.
    /// </summary>
    public static void AddSprites(IEnumerable<UIPaintedSprite> sprites)
    {
        var added = false;
        lock (given)
        {
            foreach (var sprite in sprites)
            {
                // The first sprite given under a name wins. Only the program's sprites are
                // compared here; a clash with a toolkit name is settled in CreateDefault.
                if (given.Exists(g => g.Name == sprite.Name)) continue;
                given.Add(sprite);
                added = true;
            }
        }
        // Reset only after leaving the lock: UIAtlas.Default holds its own lock while
        // CreateDefault takes this one, so resetting inside would take the two in opposite order
        // and could deadlock.
        if (added) UIAtlas.ResetDefault();
    }

    /// <summary>Builds the default atlas: the toolkit's own sprites and those given by the program (sprite table now, pixels on first use).</summary>
    public static UIAtlas CreateDefault()
    {
        var entries = Entries();
        lock (given)
        {
            foreach (var g in given)
            {
                // Names must stay unique because UIAtlas makes a dictionary of them, which throws
                // on a duplicate key.
                if (entries.Exists(e => e.Name == g.Name)) Log.Warning("[UIAtlasPainter] Sprite {0} is the toolkit's own; the program's is left out", g.Name);
                else entries.Add(new Entry(g.Name, g.Width, g.Height, g.Border, (p, size) => g.Paint(p, size)));
            }
        }
        var placed = new List<(Entry E, int X, int Y)>();
        int x = Gap, y = Gap, row = 0;
        foreach (var e in entries)
        {
            // Fills rows from left to right, each as tall as its tallest sprite. The first twelve
            // entries bring x to 954; the next is 96 wide, and 954 + 96 + 2 = 1052 passes 1024, so
            // it starts a new row at x = 2, y = 2 + 128 + 2 = 132.
            if (x + e.W + Gap > AtlasSize) { x = Gap; y += row + Gap; row = 0; }
            placed.Add((e, x, y));
            x += e.W + Gap;
            row = Math.Max(row, e.H);
        }
        var sprites = placed.Select(p => new UISpriteData(p.E.Name, p.X, p.Y, p.E.W, p.E.H, p.E.Border, p.E.Border, p.E.Border, p.E.Border));
        // The paint closure keeps the placed list and reads it when pixels are first asked for, so
        // the list must not change after this point.
        return new UIAtlas("Default", AtlasSize, AtlasSize, sprites, () => Paint(placed));
    }

    private static byte[] Paint(List<(Entry E, int X, int Y)> placed)
    {
        var pixels = new byte[AtlasSize * AtlasSize * 4];
        // No lock is needed because the rectangles do not overlap, so no two threads write the
        // same byte. Pixels outside them stay zero, which is transparent.
        Parallel.ForEach(placed, p =>
        {
            var size = new Vector2(p.E.W, p.E.H);
            for (var j = 0; j < p.E.H; j++)
                for (var i = 0; i < p.E.W; i++)
                {
                    // Shapes are written with y up; atlas rows run top-down.
                    var c = p.E.Paint(new Vector2(i + 0.5f, p.E.H - j - 0.5f), size);
                    // Four bytes per pixel: the top left pixel of a sprite placed at (2, 2) starts
                    // at (2 × 1024 + 2) × 4 = 8200.
                    var o = ((p.Y + j) * AtlasSize + p.X + i) * 4;
                    var (r, g, b, a) = c.ToBytes();
                    pixels[o] = r; pixels[o + 1] = g; pixels[o + 2] = b; pixels[o + 3] = a;
                }
        });
        return pixels;
    }

    /// <summary>
    /// List order decides placement. A border must leave a middle to stretch: 40 on each side of 96
    /// leaves 16 pixels. Outlines take the absolute distance less half a width, so Abs(d) - 3 is a
    /// band 6 pixels wide centred on the shape's edge.
    /// </summary>
    private static List<Entry> Entries() =>
        [
            new("white", 8, 8, 3, (_, _) => Color.White),
            new("panel", 96, 96, 40, (p, s) => Panel(p, s, 32f)),
            new("panel_flat", 64, 64, 26, (p, s) => Fill(RoundRect(p, s, 4f, 24f), Color.White)),
            new("panel_outline", 96, 96, 40, (p, s) => Fill(MathF.Abs(RoundRect(p, s, 4f, 30f)) - 3f, Color.White)),
            new("shadow", 128, 128, 60, (p, s) => Shadow(p, s)),
            new("glow", 128, 128, 0, (p, s) => Glow(p, s)),
            new("gradient", 8, 128, 0, (p, s) => new Color(1f, 1f, 1f, Math.Clamp(p.Y / s.Y, 0f, 1f))),
            new("dot", 16, 16, 0, (p, s) => Fill(Circle(p, s, 6.5f), Color.White)),
            new("button", 96, 96, 40, (p, s) => Button(p, s, Color.White, pressed: false)),
            new("button_pressed", 96, 96, 40, (p, s) => Button(p, s, Color.White, pressed: true)),
            new("ic-button_yellow", 96, 96, 40, (p, s) => Button(p, s, UIPalette.Yellow, false)),
            new("ic-button_orange", 96, 96, 40, (p, s) => Button(p, s, UIPalette.Orange, false)),
            new("ic-button_red", 96, 96, 40, (p, s) => Button(p, s, UIPalette.Red, false)),
            new("ic-button_gray", 96, 96, 40, (p, s) => Button(p, s, UIPalette.Gray, false)),
            new("ic-button_green", 96, 96, 40, (p, s) => Button(p, s, UIPalette.Green, false)),
            new("ic-button_blue", 96, 96, 40, (p, s) => Button(p, s, UIPalette.Blue, false)),
            new("tab", 96, 96, 40, (p, s) => Tab(p, s)),
            new("bar_bg", 64, 48, 23, (p, s) => BarTrack(p, s)),
            new("bar_fill", 64, 48, 23, (p, s) => BarFill(p, s)),
            new("ring", 128, 128, 0, (p, s) => Ring(p, s, 1f)),
            new("ring_bg", 128, 128, 0, (p, s) => Ring(p, s, 0.35f)),
            new("circle", 128, 128, 0, (p, s) => Fill(Circle(p, s, 62f), Color.White)),
            new("circle_outline", 128, 128, 0, (p, s) => Fill(MathF.Abs(Circle(p, s, 58f)) - 4f, Color.White)),
            new("badge", 56, 56, 0, (p, s) => Badge(p, s)),
            new("arrow_right", 64, 64, 0, (p, s) => Arrow(p, s, 0f)),
            new("arrow_left", 64, 64, 0, (p, s) => Arrow(p, s, 180f)),
            new("arrow_up", 64, 64, 0, (p, s) => Arrow(p, s, 90f)),
            new("arrow_down", 64, 64, 0, (p, s) => Arrow(p, s, 270f)),
            new("pointer", 96, 96, 0, (p, s) => Pointer(p, s)),
            new("icon_coin", 64, 64, 0, (p, s) => Coin(p, s)),
            new("icon_star", 64, 64, 0, (p, s) => Fill(Star(p - s / 2f), Color.White)),
            new("icon_heart", 64, 64, 0, (p, s) => Fill(Heart(p, s), Color.White)),
            new("icon_bolt", 64, 64, 0, (p, s) => Fill(Polygon(p, Bolt), Color.White)),
            new("icon_check", 64, 64, 0, (p, s) => Fill(Stroke(p, 6f, new(14, 33), new(27, 19), new(51, 46)), Color.White)),
            new("icon_close", 64, 64, 0, (p, s) => Fill(MathF.Min(Segment(p, new(17, 17), new(47, 47)), Segment(p, new(17, 47), new(47, 17))) - 6f, Color.White)),
            new("icon_plus", 64, 64, 0, (p, s) => Fill(MathF.Min(Segment(p, new(32, 14), new(32, 50)), Segment(p, new(14, 32), new(50, 32))) - 6f, Color.White)),
            new("icon_lock", 64, 64, 0, (p, s) => Lock(p)),
            new("icon_drop", 64, 64, 0, (p, s) => Fill(Drop(p), Color.White)),
            new("icon_gear", 64, 64, 0, (p, s) => Fill(Gear(p), Color.White)),
        ];

    // ---- shapes (distances in pixels, negative inside) ----

    private static float Length(Vector2 v) => v.Length();


    /// <summary>
    /// Built once, since Star runs for every pixel of the icon. The points lie around the origin,
    /// so callers pass a position relative to the sprite's centre.
    /// </summary>
    private static readonly Vector2[] StarPoints = MakeStar(29f, 13f);

    private static float Star(Vector2 p) => Polygon(p, StarPoints) - 2f;

    private static Vector2[] MakeStar(float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Points run anticlockwise from straight up in steps of 36 degrees, alternating outer
            // and inner radius; with an outer radius of 29 and the shift of 2 down, the first is
            // (0, 27).
            var a = MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r - 2f);
        }
        return points;
    }

    private static float Heart(Vector2 p, Vector2 s)
    {
        // Moves to a unit heart with its tip at the origin, 48 pixels to the unit; mirroring x
        // below leaves only the right half to solve.
        var q = (p - new Vector2(32f, 8f)) / 48f;
        q.X = MathF.Abs(q.X);
        float d;
        // Above the line x + y = 1 the nearest edge is the lobe's arc. Below it, the edge is the
        // notch at (0, 1) or the diagonal y = x, and the side of the diagonal gives the sign. The
        // sprite's centre (32, 32) becomes (0, 0.5) and yields about -0.354, or -18 pixels after
        // scaling and growing by 1.
        if (q.Y + q.X > 1f) d = (q - new Vector2(0.25f, 0.75f)).Length() - MathF.Sqrt(2f) / 4f;
        else
        {
            var a = (q - new Vector2(0f, 1f)).LengthSquared();
            var m = MathF.Max(q.X + q.Y, 0f) * 0.5f;
            var b = (q - new Vector2(m, m)).LengthSquared();
            d = MathF.Sqrt(MathF.Min(a, b)) * MathF.Sign(q.X - q.Y);
        }
        return d * 48f - 1f;
    }

    private static readonly Vector2[] Bolt = [new(36, 60), new(14, 30), new(30, 30), new(24, 4), new(50, 36), new(34, 36), new(42, 60)];

    private static float Drop(Vector2 p)
    {
        var c = Length(p - new Vector2(32, 24)) - 18f;
        var tri = Polygon(p, [new(32, 60), new(15, 30), new(49, 30)]);
        // The smaller of two distances is the union of both shapes, here a round base and a
        // pointed top.
        return MathF.Min(c, tri);
    }

    private static float Gear(Vector2 p)
    {
        var q = p - new Vector2(32, 32);
        var a = MathF.Atan2(q.Y, q.X);
        // The cosine gives eight teeth; multiplying by 2.5 and clamping flattens their tops and
        // gaps, so the radius runs between 16 and 26.
        var r = 21f + 5f * Math.Clamp(MathF.Cos(a * 8f) * 2.5f, -1f, 1f);
        var outer = q.Length() - r;
        // Taking the larger of a distance and a negated one cuts the second shape out, leaving a
        // hole of radius 8.
        return MathF.Max(outer, -(q.Length() - 8f));
    }

    // ---- painted sprites ----

    private static Color Panel(Vector2 p, Vector2 s, float radius)
    {
        var d = RoundRect(p, s, 4f, radius);
        var rim = Fill(d, new Color(0.86f, 0.82f, 0.8f));
        // Shifting the sample point down moves the shape up, so the face sits 2 pixels higher than
        // its smaller size alone would put it.
        var face = Fill(RoundRect(p + new Vector2(0, -2f), s - new Vector2(0, 4f), 7f, radius - 3f), Color.White);
        return Over(face, rim);
    }

    private static Color Shadow(Vector2 p, Vector2 s)
    {
        var d = RoundRect(p, s, 28f, 30f);
        // Opacity is 0.9 up to 6 pixels inside the edge and reaches zero 26 pixels outside it. At
        // a distance of 10 the step gives 0.5, and squaring makes that 0.225.
        var a = 1f - Smooth(-6f, 26f, d);
        return new Color(0f, 0f, 0f, a * a * 0.9f);
    }

    private static float Smooth(float e0, float e1, float x)
    {
        var t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static Color Glow(Vector2 p, Vector2 s)
    {
        var r = (p - s / 2f).Length() / (s.X / 2f);
        var a = MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 1.6f);
        return new Color(1f, 1f, 1f, a);
    }

    /// <summary>The toolkit's button face in a tint, raised or pressed, for a program that paints buttons of its own.</summary>
    public static Color Button(Vector2 p, Vector2 s, Color tint, bool pressed)
    {
        var lip = pressed ? 3f : 9f;
        var body = RoundRect(p, s, 4f, 30f);
        var lipColor = Fill(body, Shade(tint, 0.72f));
        // The face is raised by the lip and shortened by as much, so its top stays put while a
        // darker strip shows below: 9 pixels when raised, 3 when pressed.
        var faceRect = RoundRect(p - new Vector2(0f, lip), s - new Vector2(0f, lip), 4f, 28f);
        var vertical = Math.Clamp(p.Y / s.Y, 0f, 1f);
        var face = Fill(faceRect, Shade(tint, 0.95f + 0.1f * vertical));
        var shine = Fill(RoundRect(p - new Vector2(0f, s.Y * 0.6f), new Vector2(s.X, s.Y * 0.34f), 16f, 10f), new Color(1f, 1f, 1f, 0.35f));
        var outline = Fill(MathF.Abs(body) - 1.2f, Shade(tint, 0.55f).WithAlpha(0.6f));
        return Over(outline, Over(shine, Over(face, lipColor)));
    }

    private static Color Tab(Vector2 p, Vector2 s)
    {
        // The rectangle reaches 30 pixels below the sprite, so its lower edge is cut off and only
        // the top corners look rounded.
        var d = RoundRect(p + new Vector2(0, 30f), s + new Vector2(0, 30f), 4f, 28f);
        return Fill(d, Color.White);
    }

    private static Color BarTrack(Vector2 p, Vector2 s)
    {
        var d = RoundRect(p, s, 1f, 22f);
        var inner = RoundRect(p + new Vector2(0, 2f), s, 4f, 19f);
        var rim = Fill(d, new Color(0.35f, 0.28f, 0.4f, 0.9f));
        var well = Fill(inner, new Color(0.2f, 0.16f, 0.26f, 0.9f));
        return Over(well, rim);
    }

    private static Color BarFill(Vector2 p, Vector2 s)
    {
        var d = RoundRect(p, s, 4f, 19f);
        var v = Math.Clamp(p.Y / s.Y, 0f, 1f);
        var body = Fill(d, Shade(Color.White, 0.82f + 0.18f * v));
        var shine = Fill(RoundRect(p - new Vector2(0, s.Y * 0.55f), new Vector2(s.X, s.Y * 0.3f), 12f, 5f), new Color(1, 1, 1, 0.5f));
        return Over(shine, body);
    }

    private static Color Ring(Vector2 p, Vector2 s, float alpha)
    {
        // A band from 42 to 62 pixels from the centre. Both ring sprites share it and differ only
        // in alpha, so they line up when stacked.
        var d = MathF.Abs((p - s / 2f).Length() - 52f) - 10f;
        return Fill(d, new Color(1f, 1f, 1f, alpha));
    }

    private static Color Badge(Vector2 p, Vector2 s)
    {
        var outer = Fill(Circle(p, s, 26f), Color.White);
        var inner = Fill(Circle(p, s, 22f), UIPalette.Red);
        return Over(inner, outer);
    }

    private static Color Arrow(Vector2 p, Vector2 s, float degrees)
    {
        // Turning the sample point by the negative angle turns the right-pointing stroke
        // anticlockwise by the positive one, so 90 degrees points up.
        var a = -degrees * MathF.PI / 180f;
        var q = p - s / 2f;
        q = new Vector2(q.X * MathF.Cos(a) - q.Y * MathF.Sin(a), q.X * MathF.Sin(a) + q.Y * MathF.Cos(a)) + s / 2f;
        return Fill(Stroke(q, 7f, new(22, 12), new(42, 32), new(22, 52)), Color.White);
    }

    private static Color Pointer(Vector2 p, Vector2 s)
    {
        var tri = Polygon(p, [new(48, 8), new(20, 50), new(76, 50)]) - 6f;
        // The stem starts at y = 44, below the triangle's base at 50, so the two overlap and join
        // without a seam.
        var stem = RoundRect(p - new Vector2(34, 44), new(28, 44), 0f, 10f);
        return Fill(MathF.Min(tri, stem), Color.White);
    }

    private static Color Coin(Vector2 p, Vector2 s)
    {
        var rim = Fill(Circle(p, s, 28f), Shade(UIPalette.Gold, 0.78f));
        var face = Fill(Circle(p + new Vector2(0, -1.5f), s, 23f), UIPalette.Gold);
        var mark = Fill(Stroke(p, 3.5f, new(32, 20), new(32, 44)), Shade(UIPalette.Gold, 0.8f));
        var shine = Fill(Circle(p - new Vector2(-9, 10), s, 5f), new Color(1, 1, 1, 0.7f));
        return Over(shine, Over(mark, Over(face, rim)));
    }

    private static Color Lock(Vector2 p)
    {
        var body = RoundRect(p - new Vector2(12, 6), new(40, 30), 0f, 6f);
        var shackle = MathF.Abs(Length(p - new Vector2(32, 38)) - 11f) - 4f;
        // Keeps only the part of the ring above y = 34, which is just inside the body's top, so
        // the shackle meets the body without showing through the keyhole.
        shackle = MathF.Max(shackle, 34f - p.Y);
        var hole = Length(p - new Vector2(32, 21)) - 4f;
        return Fill(MathF.Max(MathF.Min(body, shackle), -hole), Color.White);
    }
}
