using Quorvel.Platform.Engine;
using Rl = Raylib_cs;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// A picture kept as 8-bit RGBA pixels (rows top to bottom, as in a PNG file), made in code or loaded from a PNG.
/// A GPU copy is made when it is first drawn in a window and again after <see cref="Apply"/>. Texture coordinates
/// have v = 0 at the bottom row.
/// </summary>
public sealed class Texture : ITexture, IDisposable
{
    private readonly byte[] pixels;
    private Rl.Texture2D gpu;
    private int uploadedVersion = -1;
    private int uploadedGeneration;
    private bool appliedSmooth, appliedRepeat;

    /// <summary>A texture of a size filled with one colour (transparent by default).</summary>
    public Texture(int width, int height, Color? fill = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs at least one pixel.");
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
        if (fill is { } c) Fill(c);
    }

    private Texture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        pixels = rgba;
    }

    /// <inheritdoc />
    public int Width { get; }

    /// <inheritdoc />
    public int Height { get; }

    /// <summary>A name for logs.</summary>
    public string Name { get; set; } = "Texture";

    /// <summary>Bilinear filtering (true) or nearest pixels.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Whether coordinates outside 0..1 repeat the picture (else they clamp to its edge).</summary>
    public bool Repeat { get; set; }

    /// <summary>Moves whenever the pixels are applied.</summary>
    public int Version { get; private set; }

    /// <summary>The raw pixels, RGBA rows top to bottom; call <see cref="Apply"/> after writing them.</summary>
    public Span<byte> Pixels => pixels;

    /// <summary>A texture over RGBA pixels (rows top to bottom); the array is copied.</summary>
    public static Texture FromPixels(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) throw new ArgumentException("Pixels do not match the size.", nameof(rgba));
        return new Texture(width, height, rgba[..(width * height * 4)].ToArray());
    }

    /// <summary>Loads a PNG file; null (and a logged error) when it is missing or unreadable.</summary>
    public static Texture? Load(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error("[Texture] Image file not found: '{0}'", path);
            return null;
        }
        try { return FromEncoded(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path)); }
        catch (IOException e)
        {
            Log.Error("[Texture] Reading '{0}' failed: {1}", path, e.Message);
            return null;
        }
    }

    /// <summary>Decodes PNG bytes; null (and a logged error) when they are not a readable image.</summary>
    public static unsafe Texture? FromEncoded(byte[] png, string name = "Texture")
    {
        var image = Rl.Raylib.LoadImageFromMemory(".png", png);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            Log.Error("[Texture] '{0}' is not a readable PNG image", name);
            return null;
        }
        try
        {
            Rl.Raylib.ImageFormat(ref image, Rl.PixelFormat.UncompressedR8G8B8A8);
            var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            return new Texture(image.Width, image.Height, bytes) { Name = name };
        }
        finally
        {
            Rl.Raylib.UnloadImage(image);
        }
    }

    /// <summary>The colour of a pixel (x from the left, y from the top).</summary>
    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Sets a pixel (x from the left, y from the top); seen after <see cref="Apply"/>.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        var i = Index(x, y);
        (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = color.ToBytes();
    }

    /// <summary>Sets every pixel to one colour; seen after <see cref="Apply"/>.</summary>
    public void Fill(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
    }

    /// <summary>Makes pixel changes visible (the GPU copy is refreshed before the next draw).</summary>
    public void Apply() => Version++;

    /// <summary>The PNG bytes of the pixels.</summary>
    public byte[] EncodePng() => PngEncoder.Encode(Width, Height, pixels);

    /// <summary>
    /// The GPU copy for drawing with Raylib calls (made or refreshed as needed); an empty handle (id 0) when no window
    /// exists. Rows are top to bottom, so it draws upright with Raylib's texture calls.
    /// </summary>
    public unsafe Rl.Texture2D GetGpuTexture()
    {
        if (!GraphicsContext.IsReady) return default;
        if (gpu.Id != 0 && uploadedGeneration != GraphicsContext.Generation) gpu = default;
        if (gpu.Id == 0)
        {
            fixed (byte* p = pixels)
            {
                var image = new Rl.Image { Data = p, Width = Width, Height = Height, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 };
                gpu = Rl.Raylib.LoadTextureFromImage(image);
            }
            uploadedVersion = Version;
            uploadedGeneration = GraphicsContext.Generation;
            ApplySampling(force: true);
        }
        else if (uploadedVersion != Version)
        {
            fixed (byte* p = pixels) Rl.Raylib.UpdateTexture(gpu, p);
            uploadedVersion = Version;
        }
        ApplySampling(force: false);
        return gpu;
    }

    /// <summary>Frees the GPU copy; the pixels stay usable.</summary>
    public void Dispose()
    {
        if (gpu.Id != 0 && GraphicsContext.IsReady && uploadedGeneration == GraphicsContext.Generation) Rl.Raylib.UnloadTexture(gpu);
        gpu = default;
        uploadedVersion = -1;
    }

    private void ApplySampling(bool force)
    {
        if (!force && appliedSmooth == Smooth && appliedRepeat == Repeat) return;
        Rl.Raylib.SetTextureFilter(gpu, Smooth ? Rl.TextureFilter.Bilinear : Rl.TextureFilter.Point);
        Rl.Raylib.SetTextureWrap(gpu, Repeat ? Rl.TextureWrap.Repeat : Rl.TextureWrap.Clamp);
        appliedSmooth = Smooth;
        appliedRepeat = Repeat;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), "The pixel lies outside the texture.");
        return (y * Width + x) * 4;
    }
}
