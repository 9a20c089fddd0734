using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Body;

/// <summary>The clip rectangle of a model's material; the game sets no clip values, so the material keeps its own.</summary>
public sealed class Clipped3dModel : Component
{
    /// <summary>Horizontal clip range.</summary>
    public Vector2 X;

    /// <summary>Vertical clip range.</summary>
    public Vector2 Y;

    /// <summary>The renderer's material, taken when the component is created.</summary>
    public Material? material;

    /// <summary>Names of the clip properties of the material.</summary>
    public static readonly string[] PropertyNames = ["_MaxX", "_MinX", "_MaxY", "_MinY"];

    /// <inheritdoc />
    protected override void Awake() => material = GetComponent<MeshRenderer>()?.Material;
}
