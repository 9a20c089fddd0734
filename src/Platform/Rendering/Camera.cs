using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// A view of the world. Cameras draw in ascending <see cref="Depth"/>; each draws the layers in its culling mask,
/// into the window or into its target texture.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Draw order among cameras (lower first).</summary>
    public float Depth { get; set; }

    /// <summary>Layers this camera draws.</summary>
    public int CullingMask { get; set; } = Layers.Everything;

    /// <summary>What is cleared first.</summary>
    public ClearFlags ClearFlags { get; set; } = ClearFlags.SolidColor;

    /// <summary>Colour cleared to.</summary>
    public Color BackgroundColor { get; set; } = new(0.55f, 0.75f, 0.95f);

    /// <summary>Orthographic instead of perspective.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units, for orthographic cameras.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, for perspective cameras.</summary>
    public float FieldOfView { get; set; } = 45f;

    /// <summary>Near clip distance.</summary>
    public float NearClip { get; set; } = 0.1f;

    /// <summary>Far clip distance.</summary>
    public float FarClip { get; set; } = 200f;

    /// <summary>A render target to draw into instead of the window, or null.</summary>
    public ITexture? TargetTexture { get; set; }
}
