/*
 * Covers textures and render targets without a window: PNG encoding and decoding, loading from
 * disk, version changes and reading pixels back. Failures to load are expected as null plus a
 * logged error, while a pixel outside the texture is expected to throw.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Tests.Engine;

namespace Quorvel.Platform.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void Pixels_survive_a_png_round_trip()
    {
        // Unequal sides make a swap of width and height show up.
        var texture = new Texture(7, 5, new Color(0.2f, 0.4f, 0.6f));
        texture.SetPixel(0, 0, new Color(1, 0, 0));
        // This is the last pixel of the 7 by 5 grid, and its half alpha checks that transparency
        // survives as well.
        texture.SetPixel(6, 4, new Color(0, 1, 0, 0.5f));
        var decoded = Texture.FromEncoded(texture.EncodePng())!;
        Assert.Equal(7, decoded.Width);
        Assert.Equal(5, decoded.Height);
        Assert.Equal(texture.Pixels.ToArray(), decoded.Pixels.ToArray());
        Assert.Equal(Color.FromBytes(255, 0, 0), decoded.GetPixel(0, 0));
    }

    [Fact]
    public void A_texture_loads_from_a_png_file_and_a_missing_file_is_a_logged_null()
    {
        using var log = new LogCapture();
        var folder = Directory.CreateTempSubdirectory("quorvel-tex-");
        try
        {
            var path = Path.Combine(folder.FullName, "dot.png");
            File.WriteAllBytes(path, new Texture(2, 2, Color.White).EncodePng());
            Assert.Equal(2, Texture.Load(path)!.Width);
            Assert.Null(Texture.Load(Path.Combine(folder.FullName, "nothing-here.png")));
            // The log is checked before the broken file is loaded, so the error can only come from
            // the missing one.
            Assert.True(log.HasError("nothing-here.png"));
            File.WriteAllText(Path.Combine(folder.FullName, "broken.png"), "not a picture");
            Assert.Null(Texture.Load(Path.Combine(folder.FullName, "broken.png")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Applying_pixels_moves_the_version()
    {
        var texture = new Texture(1, 1);
        // Taken before both SetPixel and Apply, so the test does not tell which of the two moves
        // the version.
        var before = texture.Version;
        texture.SetPixel(0, 0, Color.Black);
        texture.Apply();
        Assert.NotEqual(before, texture.Version);
        // With a width of 1 the only valid x is 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixel(1, 0));
    }

    [Fact]
    public void A_render_target_without_a_window_is_empty_but_readable_and_encodable()
    {
        var target = new RenderTarget(32, 16);
        var pixels = target.ReadPixels();
        // Four bytes per pixel: 32 * 16 * 4 = 2048.
        Assert.Equal(32 * 16 * 4, pixels.Length);
        Assert.All(pixels, b => Assert.Equal(0, b));
        var back = Texture.FromEncoded(target.EncodePng())!;
        Assert.Equal((32, 16), (back.Width, back.Height));
        Assert.Equal(0, target.DrawCount);
    }
}
