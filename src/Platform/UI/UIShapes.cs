using System.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>
/// The signed-distance shapes atlas sprites are painted with (pixels, y up, negative inside) and the colour helpers
/// that turn a distance into a soft-edged colour and stack colours.
/// </summary>
public static class UIShapes
{
    /// <summary>Distance to a rounded rectangle filling a size, inset from its edges.</summary>
    public static float RoundRect(Vector2 p, Vector2 size, float inset, float radius)
    {
        var half = size / 2f - new Vector2(inset);
        var q = Vector2.Abs(p - size / 2f) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Distance to a circle at the centre of a size.</summary>
    public static float Circle(Vector2 p, Vector2 size, float radius) => (p - size / 2f).Length() - radius;

    /// <summary>Distance to a line segment.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length();
    }

    /// <summary>Distance to a stroked line through points.</summary>
    public static float Stroke(Vector2 p, float halfWidth, params Vector2[] points)
    {
        var d = float.MaxValue;
        for (var i = 0; i + 1 < points.Length; i++) d = MathF.Min(d, Segment(p, points[i], points[i + 1]));
        return d - halfWidth;
    }

    /// <summary>Distance to a closed polygon.</summary>
    public static float Polygon(Vector2 p, Vector2[] v)
    {
        var d = Vector2.Dot(p - v[0], p - v[0]);
        var s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    /// <summary>Distance to a rounded box given by its centre and half size.</summary>
    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius) => RoundRect(p - centre + half, half * 2f, 0f, radius);

    /// <summary>Coverage of a pixel at a distance: a one-pixel soft edge.</summary>
    public static float Cover(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    /// <summary>A colour faded by the coverage at a distance.</summary>
    public static Color Fill(float d, Color c) => c.WithAlpha(c.A * Cover(d));

    /// <summary>One colour laid over another.</summary>
    public static Color Over(Color top, Color bottom)
    {
        var a = top.A + bottom.A * (1f - top.A);
        if (a <= 0f) return Color.Clear;
        return new Color(
            (top.R * top.A + bottom.R * bottom.A * (1f - top.A)) / a,
            (top.G * top.A + bottom.G * bottom.A * (1f - top.A)) / a,
            (top.B * top.A + bottom.B * bottom.A * (1f - top.A)) / a, a);
    }

    /// <summary>A colour made lighter or darker by a factor.</summary>
    public static Color Shade(Color c, float f) => new(Math.Clamp(c.R * f, 0f, 1f), Math.Clamp(c.G * f, 0f, 1f), Math.Clamp(c.B * f, 0f, 1f), c.A);
}
