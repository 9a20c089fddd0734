using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// World-wide light that no light component carries: the ambient colour every lit surface receives, and the look of
/// the soft blob shadows. Room lighting presets change it; one instance lives in each world (see <see cref="Of"/>).
/// </summary>
public sealed class LightingSettings : IWorldSystem
{
    /// <summary>Light every lit surface receives from all around.</summary>
    public Color AmbientColor { get; set; } = new(0.56f, 0.56f, 0.62f);

    /// <summary>Whether renderers that cast shadows get a soft round shadow on the ground below them.</summary>
    public bool BlobShadows { get; set; } = true;

    /// <summary>Darkness of a blob shadow at its centre (0 none, 1 black).</summary>
    public float BlobShadowStrength { get; set; } = 0.28f;

    /// <summary>World height of the ground that blob shadows lie on.</summary>
    public float GroundHeight { get; set; }

    /// <summary>The settings of a world, added with defaults on first use.</summary>
    public static LightingSettings Of(World world) => world.GetOrAddSystem<LightingSettings>();
}
