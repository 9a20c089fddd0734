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

    /// <summary>The shader the surface draws with: <see cref="StandardShader"/> or <see cref="GrayscaleShader"/>.</summary>
    public string Shader { get; set; } = StandardShader;

    /// <summary>The ordinary shader: the material's colour as it is.</summary>
    public const string StandardShader = "Standard";

    /// <summary>A shader that draws the colour dimmed to grey, keeping only <see cref="ColorFactorProperty"/> of its hue.</summary>
    public const string GrayscaleShader = "Grayscale";

    /// <summary>The grey shader's float: how much of the colour's own hue is left (0 all grey, 1 the full colour).</summary>
    public const string ColorFactorProperty = "_ColorFactor";

    /// <summary>The grey shader's colour factor; 1 until set.</summary>
    public float ColorFactor { get; private set; } = 1f;

    /// <summary>True when the material's shader has a float of that name.</summary>
    public bool HasProperty(string name) => Shader == GrayscaleShader && name == ColorFactorProperty;

    /// <summary>Sets a float of the shader; names the shader lacks are ignored.</summary>
    public void SetFloat(string name, float value)
    {
        if (HasProperty(name)) ColorFactor = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The share of its own hue the surface is drawn with: 1 under the standard shader, else the colour factor.</summary>
    public float DrawnColorFactor => Shader == GrayscaleShader ? ColorFactor : 1f;

    /// <summary>A copy that can be changed without touching the shared original.</summary>
    public Material Clone() => (Material)MemberwiseClone();
}
