using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's world placement, for cameras whose mask holds its layer.</summary>
public sealed class MeshRenderer : Component
{
    private Material? sharedMaterial;
    private Material? ownMaterial;

    /// <summary>The mesh drawn.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The shared material; setting it drops the renderer's own copy of the old one.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            // A swap replaces what is drawn, the renderer's own copy of the old material included.
            sharedMaterial = value;
            ownMaterial = null;
        }
    }

    /// <summary>This renderer's own copy of the material, made on first use (changes stay on this renderer).</summary>
    public Material? Material
    {
        get
        {
            if (ownMaterial is null && SharedMaterial is not null) ownMaterial = SharedMaterial.Clone();
            return ownMaterial ?? SharedMaterial;
        }
        set => ownMaterial = value;
    }

    /// <summary>The material the renderer draws with now.</summary>
    public Material? DrawnMaterial => ownMaterial ?? SharedMaterial;

    /// <summary>Whether it casts a shadow blob or shadow-map shadow.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>True when a camera with this layer mask draws it (enabled, with a mesh and a material).</summary>
    internal bool IsDrawnThrough(int mask) => Enabled && Mesh is not null && DrawnMaterial is not null && (mask & (1 << SceneObject.Layer)) != 0;
}
