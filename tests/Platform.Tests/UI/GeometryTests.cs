/*
 * Checks the quads that SpriteGeometry writes for sliced, radially filled, horizontally filled and
 * tiled sprites, first directly and then through a sprite widget. A test passes two opposite
 * corners of a rectangle and a UIGeometry, then reads back the summed area, vertex positions and
 * UVs. The area shows gaps or overlaps, while the UVs show whether the picture was cut or
 * squeezed. A UIGeometry that is used again is cleared first, so that each check sees one shape.
 */
using System.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Quorvel.Platform.Tests.UI;

public sealed class GeometryTests
{
    /// <summary>
    /// A 64 by 64 sprite with 16-unit borders. On the 128 by 128 texture the tests pass, it reaches
    /// from 0 to 0.5 in U and V, and its middle is 32 wide.
    /// </summary>
    private static readonly UISpriteData Nine = new("nine", 0, 0, 64, 64, 16, 16, 16, 16);

    [Theory]
    [InlineData(200f, 100f)]
    [InlineData(64f, 64f)]
    [InlineData(20f, 300f)]
    public void Sliced_geometry_covers_the_rectangle_and_keeps_corner_sizes(float w, float h)
    {
        var g = new UIGeometry();
        SpriteGeometry.Sliced(g, new Vector2(-w / 2, -h / 2), new Vector2(w / 2, h / 2), Nine, 128, 128, Color.White);
        Assert.Equal(w * h, g.Area(), 1);
        // Two 16-unit corners need 32 units of width. In the 20-wide case they share what there
        // is, so each is 20 / 2 = 10 wide.
        var corner = MathF.Min(16f, w / 2f);
        var first = g.Vertices.Take(4).ToArray();
        // Vertices 0 and 2 of a quad are opposite corners, so their difference in X is the width
        // of the slice.
        Assert.Equal(corner, first[2].Position.X - first[0].Position.X, 3);
        // The bottom-left slice maps to the sprite's bottom-left corner of the texture.
        Assert.Equal(0f, first[0].UV.X, 4);
        // Position Y grows upwards but V grows downwards, so the bottom edge of the 64-high sprite
        // lies at V = 64 / 128 = 0.5.
        Assert.Equal(64f / 128f, first[0].UV.Y, 4);
    }

    // Angles are measured in the rectangle's normalised square, so the shares hold for any aspect.
    [Theory]
    [InlineData(0.25f, 0.25f, 100f, 100f)]
    [InlineData(0.125f, 0.125f, 100f, 100f)]
    [InlineData(0.5f, 0.5f, 100f, 100f)]
    [InlineData(0.75f, 0.75f, 100f, 100f)]
    [InlineData(1f, 1f, 100f, 100f)]
    [InlineData(0f, 0f, 100f, 100f)]
    [InlineData(0.375f, 0.375f, 240f, 80f)]
    [InlineData(0.625f, 0.625f, 30f, 300f)]
    public void Radial_fill_covers_the_expected_share(float amount, float share, float w, float h)
    {
        var g = new UIGeometry();
        SpriteGeometry.Filled(g, new Vector2(-w / 2, -h / 2), new Vector2(w / 2, h / 2), Vector2.Zero, Vector2.One, Color.White, UIFillDirection.Radial360, amount, false);
        // The 240 by 80 case at 0.375 must cover 19200 * 0.375 = 7200. An amount of 0 must give no
        // area, and 1 the whole rectangle.
        Assert.Equal(w * h * share, g.Area(), 1);
        Assert.All(g.Vertices, v => Assert.InRange(v.UV.X, 0f, 1f));
    }

    [Fact]
    public void Radial_fill_starts_at_the_top_and_turns_clockwise_unless_inverted()
    {
        var g = new UIGeometry();
        SpriteGeometry.Filled(g, new Vector2(-50, -50), new Vector2(50, 50), Vector2.Zero, Vector2.One, Color.White, UIFillDirection.Radial360, 0.25f, false);
        // A clockwise quarter from the top is the upper right quadrant, so neither coordinate may
        // be negative beyond rounding. Inverting it mirrors the quarter to the upper left.
        Assert.All(g.Vertices, v => Assert.True(v.Position.X >= -0.01f && v.Position.Y >= -0.01f));
        g.Clear();
        SpriteGeometry.Filled(g, new Vector2(-50, -50), new Vector2(50, 50), Vector2.Zero, Vector2.One, Color.White, UIFillDirection.Radial360, 0.25f, true);
        Assert.All(g.Vertices, v => Assert.True(v.Position.X <= 0.01f && v.Position.Y >= -0.01f));
    }

    [Fact]
    public void Horizontal_fill_and_tiling_cut_the_picture()
    {
        var g = new UIGeometry();
        SpriteGeometry.Filled(g, new Vector2(0, 0), new Vector2(200, 20), Vector2.Zero, Vector2.One, Color.White, UIFillDirection.Horizontal, 0.3f, false);
        // 30% of the 200 width is 60. The far vertex has U = 0.3, which proves that the picture is
        // cut at the fill edge and not squeezed into it.
        Assert.Equal(60f * 20f, g.Area(), 2);
        Assert.Equal(0.3f, g.Vertices[2].UV.X, 4);
        g.Clear();
        SpriteGeometry.Tiled(g, Vector2.Zero, new Vector2(150, 64), Nine, 128, 128, Color.White);
        // A width of 150 takes tiles of 64, 64 and a cut one of 22, in a single row because the
        // height equals one tile.
        Assert.Equal(3, g.QuadCount);
        Assert.Equal(150f * 64f, g.Area(), 1);
    }

    [Fact]
    public void A_sprite_widget_uses_the_default_atlas_and_pixel_perfect_size()
    {
        using var scene = new UIScene();
        var s = scene.Builder.Sprite("s", "icon_coin", 10, 10);
        s.MakePixelPerfect();
        Assert.Equal(new Vector2(64, 64), s.Size);
        // Taking the size from the atlas must not cause its picture to be painted.
        Assert.False(UIAtlas.Default.IsPainted);
        s.SpriteName = "panel";
        s.Type = UISpriteType.Sliced;
        s.Size = new Vector2(300, 200);
        // No frame is stepped here, so the geometry is rebuilt by hand after each change. Sliced
        // gives a 3 by 3 grid of quads.
        s.UpdateGeometry();
        Assert.Equal(9, s.Geometry.QuadCount);
        s.SpriteName = "no such sprite";
        s.UpdateGeometry();
        // An unknown name must drop the nine quads of the previous sprite, without throwing.
        Assert.Equal(0, s.Geometry.QuadCount);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 50f)]
    [InlineData(1f, 1f)]
    [InlineData(31f, 2f)]
    public void Tiny_and_zero_sizes_give_finite_geometry_inside_the_rectangle(float w, float h)
    {
        // A zero width or height makes any division by the size risky, and 31 is just too narrow
        // for two full corners.
        var min = new Vector2(-w / 2, -h / 2);
        var max = new Vector2(w / 2, h / 2);
        var g = new UIGeometry();
        SpriteGeometry.Sliced(g, min, max, Nine, 128, 128, Color.White);
        AssertInside(g, min, max);
        Assert.Equal(w * h, g.Area(), 2);
        foreach (var amount in new[] { 0.01f, 0.3f, 0.99f })
        {
            g.Clear();
            // Only 0.99 runs inverted, so both turning directions are tried on each size.
            SpriteGeometry.Filled(g, min, max, Vector2.Zero, Vector2.One, Color.White, UIFillDirection.Radial360, amount, invert: amount > 0.5f);
            AssertInside(g, min, max);
        }
        g.Clear();
        SpriteGeometry.Tiled(g, min, max, Nine, 128, 128, Color.White);
        AssertInside(g, min, max);
        Assert.Equal(w * h, g.Area(), 2);
    }

    /// <summary>
    /// Passes on empty geometry too, which is why the sliced and tiled checks also compare the
    /// area. The finite test comes first, so a NaN or infinity fails with the vertex in the
    /// message.
    /// </summary>
    private static void AssertInside(UIGeometry g, Vector2 min, Vector2 max) => Assert.All(g.Vertices, v =>
    {
        Assert.True(float.IsFinite(v.Position.X) && float.IsFinite(v.Position.Y) && float.IsFinite(v.UV.X) && float.IsFinite(v.UV.Y), $"{v.Position} {v.UV}");
        Assert.InRange(v.Position.X, min.X - 1e-3f, max.X + 1e-3f);
        Assert.InRange(v.Position.Y, min.Y - 1e-3f, max.Y + 1e-3f);
    });
}
