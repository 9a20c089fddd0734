using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>A texture made of CPU pixels (RGBA rows from the top), uploaded by the UI renderer when first drawn.</summary>
public sealed class UIPixelTexture(int width, int height, byte[] pixels) : ITexture
{
    /// <inheritdoc />
    public int Width { get; } = width;

    /// <inheritdoc />
    public int Height { get; } = height;

    /// <summary>The pixels; bump <see cref="Version"/> after changing them.</summary>
    public byte[] Pixels { get; } = pixels;

    /// <summary>Changes when the pixels change, so the uploaded copy is refreshed.</summary>
    public int Version { get; set; }
}
