using System.Numerics;

namespace Quorvel.Platform.Rendering;

/// <summary>How a mesh is shaded: a flat colour (factor may exceed 1 for glows), an optional texture, alpha blending.</summary>
public sealed class Material
{
    /// <summary>Makes a material of a colour.</summary>
    public Material(Color color) => Color = color;

    /// <summary>A name for logs and tint lookups.</summary>
    public string Name { get; set; } = "Material";

    /// <summary>Base colour; multiplied with the texture and the vertex colours.</summary>
    public Color Color { get; set; }

    /// <summary>Light the surface gives off by itself (0 for none).</summary>
    public float Emission { get; set; }

    /// <summary>A texture (a <see cref="Texture"/> or a render target), or null.</summary>
    public ITexture? Texture { get; set; }

    /// <summary>Offset of the texture coordinates (scrolling belts, animated stripes).</summary>
    public Vector2 UvOffset { get; set; }

    /// <summary>Scale of the texture coordinates.</summary>
    public Vector2 UvScale { get; set; } = Vector2.One;

    /// <summary>Whether alpha blends with what is behind (drawn after opaque meshes).</summary>
    public bool Transparent { get; set; }

    /// <summary>Whether lighting applies (off for UI-like and glowing surfaces).</summary>
    public bool Lit { get; set; } = true;

    /// <summary>
    /// Draw order among UI panels for a model inside the UI: above 0 it draws after the last panel whose
    /// <c>UIPanel.RenderQueue</c> is at most this value; 0 keeps it with the panel it sits under.
    /// </summary>
    public int RenderQueue { get; set; }

    /// <summary>A copy that can be changed without touching the shared original.</summary>
    public Material Clone() => (Material)MemberwiseClone();
}
