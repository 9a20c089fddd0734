using Quorvel.Platform.Engine;
using Rl = Raylib_cs;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// A texture a camera draws into (a selfie, a UI copy of a 3D model), readable as pixels and as PNG. Without a window
/// it stays empty (transparent) and drawing into it is skipped.
/// </summary>
public sealed class RenderTarget : ITexture, IDisposable
{
    private Rl.RenderTexture2D gpu;
    private int gpuGeneration;

    /// <summary>A target of a size in pixels.</summary>
    public RenderTarget(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A render target needs at least one pixel.");
        Width = width;
        Height = height;
    }

    /// <inheritdoc />
    public int Width { get; }

    /// <inheritdoc />
    public int Height { get; }

    /// <summary>A name for logs.</summary>
    public string Name { get; set; } = "RenderTarget";

    /// <summary>Bilinear filtering (true) or nearest pixels when drawn as a texture.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Frames drawn into it so far.</summary>
    public int DrawCount { get; internal set; }

    /// <summary>The pixels as RGBA rows top to bottom (all transparent until something drew into it).</summary>
    public unsafe byte[] ReadPixels()
    {
        var result = new byte[Width * Height * 4];
        if (gpu.Id == 0 || !GraphicsContext.IsReady) return result;
        var image = Rl.Raylib.LoadImageFromTexture(gpu.Texture);
        try
        {
            if (image.Data == null) return result;
            // Framebuffer rows run bottom to top.
            Rl.Raylib.ImageFlipVertical(ref image);
            Rl.Raylib.ImageFormat(ref image, Rl.PixelFormat.UncompressedR8G8B8A8);
            new ReadOnlySpan<byte>(image.Data, Math.Min(result.Length, image.Width * image.Height * 4)).CopyTo(result);
        }
        finally
        {
            Rl.Raylib.UnloadImage(image);
        }
        return result;
    }

    /// <summary>The PNG bytes of the current pixels.</summary>
    public byte[] EncodePng() => PngEncoder.Encode(Width, Height, ReadPixels());

    /// <summary>Writes the pixels as a PNG file; false (and a logged error) when writing fails.</summary>
    public bool SavePng(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, EncodePng());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[RenderTarget] Writing '{0}' failed: {1}", path, e.Message);
            return false;
        }
    }

    /// <summary>A texture holding a copy of the current pixels (kept after the target changes).</summary>
    public Texture ToTexture() => Texture.FromPixels(Width, Height, ReadPixels());

    /// <summary>
    /// The GPU texture for drawing with Raylib calls (made on first use); an empty handle (id 0) when no window exists.
    /// Its rows run bottom to top: draw it with a negative source height to see it upright.
    /// </summary>
    public Rl.Texture2D GetGpuTexture() => EnsureCreated() ? gpu.Texture : default;

    /// <summary>Frees the GPU copy.</summary>
    public void Dispose()
    {
        if (gpu.Id != 0 && GraphicsContext.IsReady && gpuGeneration == GraphicsContext.Generation) Rl.Raylib.UnloadRenderTexture(gpu);
        gpu = default;
    }

    internal bool EnsureCreated()
    {
        if (!GraphicsContext.IsReady) return false;
        // A target made under an earlier window went with it.
        if (gpu.Id != 0 && gpuGeneration != GraphicsContext.Generation) gpu = default;
        if (gpu.Id == 0)
        {
            gpu = Rl.Raylib.LoadRenderTexture(Width, Height);
            gpuGeneration = GraphicsContext.Generation;
            if (gpu.Id == 0)
            {
                Log.Error("[RenderTarget] Making a {0}x{1} target failed", Width, Height);
                return false;
            }
            Rl.Raylib.SetTextureFilter(gpu.Texture, Smooth ? Rl.TextureFilter.Bilinear : Rl.TextureFilter.Point);
        }
        return true;
    }

    internal Rl.RenderTexture2D Gpu => gpu;
}
