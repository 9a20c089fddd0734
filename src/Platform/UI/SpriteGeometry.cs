using System.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>The quads of the sprite draw types, in local units; texture coordinates have v downwards.</summary>
public static class SpriteGeometry
{
    /// <summary>Nine slices; borders shrink evenly when the rectangle is smaller than both borders together.</summary>
    public static void Sliced(UIGeometry g, Vector2 min, Vector2 max, UISpriteData s, int atlasW, int atlasH, Color color, bool fillCenter = true)
    {
        var size = max - min;
        float l = s.BorderLeft, r = s.BorderRight, b = s.BorderBottom, t = s.BorderTop;
        if (l + r > size.X && l + r > 0f) { var k = size.X / (l + r); l *= k; r *= k; }
        if (b + t > size.Y && b + t > 0f) { var k = size.Y / (b + t); b *= k; t *= k; }
        Span<float> xs = [min.X, min.X + l, max.X - r, max.X];
        Span<float> ys = [min.Y, min.Y + b, max.Y - t, max.Y];
        // Texture rows run top-down: the bottom border sits at the sprite's last rows.
        Span<float> us = [s.X, s.X + s.BorderLeft, s.X + s.Width - s.BorderRight, s.X + s.Width];
        Span<float> vs = [s.Y + s.Height, s.Y + s.Height - s.BorderBottom, s.Y + s.BorderTop, s.Y];
        for (var iy = 0; iy < 3; iy++)
            for (var ix = 0; ix < 3; ix++)
            {
                if (ix == 1 && iy == 1 && !fillCenter) continue;
                if (xs[ix + 1] - xs[ix] <= 0f || ys[iy + 1] - ys[iy] <= 0f) continue;
                g.AddQuad(new(xs[ix], ys[iy]), new(xs[ix + 1], ys[iy + 1]),
                    new(us[ix] / atlasW, vs[iy + 1] / atlasH), new(us[ix + 1] / atlasW, vs[iy] / atlasH), color);
            }
    }

    /// <summary>The sprite repeated at its pixel size from the bottom left; the last row and column are cut.</summary>
    public static void Tiled(UIGeometry g, Vector2 min, Vector2 max, UISpriteData s, int atlasW, int atlasH, Color color)
    {
        if (s.Width <= 0 || s.Height <= 0) return;
        for (var y = min.Y; y < max.Y - 0.001f; y += s.Height)
            for (var x = min.X; x < max.X - 0.001f; x += s.Width)
            {
                var w = MathF.Min(s.Width, max.X - x);
                var h = MathF.Min(s.Height, max.Y - y);
                var u0 = s.X / (float)atlasW;
                var u1 = (s.X + w) / atlasW;
                var v1 = (s.Y + s.Height) / (float)atlasH;
                var v0 = (s.Y + s.Height - h) / atlasH;
                g.AddQuad(new(x, y), new(x + w, y + h), new(u0, v0), new(u1, v1), color);
            }
    }

    /// <summary>A horizontal, vertical or radial part of the picture by the fill amount.</summary>
    public static void Filled(UIGeometry g, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color,
        UIFillDirection direction, float amount, bool invert)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        switch (direction)
        {
            case UIFillDirection.Horizontal:
            {
                var w = (max.X - min.X) * amount;
                var du = (uvMax.X - uvMin.X) * amount;
                if (!invert) g.AddQuad(min, new(min.X + w, max.Y), uvMin, new(uvMin.X + du, uvMax.Y), color);
                else g.AddQuad(new(max.X - w, min.Y), max, new(uvMax.X - du, uvMin.Y), uvMax, color);
                break;
            }
            case UIFillDirection.Vertical:
            {
                var h = (max.Y - min.Y) * amount;
                var dv = (uvMax.Y - uvMin.Y) * amount;
                if (!invert) g.AddQuad(min, new(max.X, min.Y + h), new(uvMin.X, uvMax.Y - dv), uvMax, color);
                else g.AddQuad(new(min.X, max.Y - h), max, uvMin, new(uvMax.X, uvMin.Y + dv), color);
                break;
            }
            default:
                Radial(g, min, max, uvMin, uvMax, color, amount, invert);
                break;
        }
    }

    // A fan from the centre along the rectangle's outline, measured as angles in the rectangle's normalised square,
    // split at each corner so every piece is one triangle.
    private static void Radial(UIGeometry g, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color, float amount, bool invert)
    {
        var sweep = amount * 360f;
        var centre = Vertex(Vector2.Zero, min, max, uvMin, uvMax, color);
        var from = 0f;
        var previous = Vertex(Boundary(0f, invert), min, max, uvMin, uvMax, color);
        while (from < sweep - 1e-4f)
        {
            var nextCorner = (MathF.Floor((from - 45f) / 90f) + 1f) * 90f + 45f;
            if (nextCorner <= from + 1e-4f) nextCorner += 90f;
            var to = MathF.Min(nextCorner, sweep);
            var next = Vertex(Boundary(to, invert), min, max, uvMin, uvMax, color);
            g.AddTriangle(centre, previous, next);
            previous = next;
            from = to;
        }
    }

    // Point of the square [-1, 1]² hit by the ray at angle degrees clockwise from straight up.
    private static Vector2 Boundary(float degrees, bool invert)
    {
        var rad = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Sin(rad) * (invert ? -1f : 1f), MathF.Cos(rad));
        var m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d / m;
    }

    private static UIVertex Vertex(Vector2 unit, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var f = (unit + Vector2.One) / 2f;
        var p = min + (max - min) * f;
        var uv = new Vector2(uvMin.X + (uvMax.X - uvMin.X) * f.X, uvMax.Y - (uvMax.Y - uvMin.Y) * f.Y);
        return new UIVertex(p, uv, color);
    }
}
