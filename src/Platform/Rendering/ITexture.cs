namespace Quorvel.Platform.Rendering;

/// <summary>Something a material or a UI widget can draw as a picture: a texture or a render target.</summary>
public interface ITexture
{
    /// <summary>Width in pixels.</summary>
    int Width { get; }

    /// <summary>Height in pixels.</summary>
    int Height { get; }
}
