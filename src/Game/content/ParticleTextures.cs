using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>The white particle shapes the effects tint: a four-point star, a water drop and a confetti slip; each drawn once.</summary>
public static class ParticleTextures
{
    private const int Size = 32;

    private static readonly Lazy<Material> star = new(() => Make("Star", StarCoverage));
    private static readonly Lazy<Material> drop = new(() => Make("Drop", DropCoverage));
    private static readonly Lazy<Material> slip = new(() => Make("Slip", SlipCoverage));

    /// <summary>A sparkle.</summary>
    public static Material Star => star.Value;

    /// <summary>A sweat drop, round end down.</summary>
    public static Material Drop => drop.Value;

    /// <summary>A small rounded slip of paper.</summary>
    public static Material Slip => slip.Value;

    private static Material Make(string name, Func<float, float, float> coverage)
    {
        var rgba = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                // -1..1 across, y up.
                var u = (x + 0.5f) / Size * 2f - 1f;
                var v = 1f - (y + 0.5f) / Size * 2f;
                var i = (y * Size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(Math.Clamp(coverage(u, v), 0f, 1f) * 255f);
            }
        var texture = Texture.FromPixels(Size, Size, rgba);
        texture.Name = "Particle " + name;
        return new Material(Color.White) { Name = "Particles " + name, Transparent = true, Lit = false, Texture = texture };
    }

    // Soft edges: full inside, fading over the last 12 % to the outline.
    private static float Edge(float inside) => inside / 0.12f;

    private static float StarCoverage(float u, float v)
    {
        var ax = MathF.Abs(u);
        var ay = MathF.Abs(v);
        // A four-point star: |x|^0.5 + |y|^0.5 under 1, with a round glow at its heart.
        var star = 1f - (MathF.Sqrt(ax) + MathF.Sqrt(ay));
        var heart = 0.35f - MathF.Sqrt(u * u + v * v);
        return MathF.Max(Edge(star), Edge(heart));
    }

    private static float DropCoverage(float u, float v)
    {
        // A circle at the bottom narrowing to a point at the top, as the particle quads show the rows.
        v = -v;
        var cy = -0.3f;
        var r = 0.55f;
        var circle = r - MathF.Sqrt(u * u + (v - cy) * (v - cy));
        var taper = v > cy ? r * (1f - (v - cy) / (0.95f - cy)) - MathF.Abs(u) : -1f;
        return Edge(MathF.Max(circle, taper));
    }

    private static float SlipCoverage(float u, float v)
    {
        var dx = MathF.Max(0f, MathF.Abs(u) - 0.35f);
        var dy = MathF.Max(0f, MathF.Abs(v) - 0.7f);
        return Edge(0.2f - MathF.Sqrt(dx * dx + dy * dy));
    }
}
