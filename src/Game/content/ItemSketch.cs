using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>
/// Sketches a small low-poly item from unit primitives, each placed by its centre and size and painted in one
/// colour, merged into one mesh so the whole part draws in one call.
/// </summary>
public sealed class ItemSketch
{
    private static readonly Mesh UnitBall = MeshFactory.Sphere(0.5f, 14, 10);
    private static readonly Mesh UnitCan = MeshFactory.Cylinder(0.5f, 1f, 16);
    private static readonly Mesh UnitCone = MeshFactory.Cone(0.5f, 1f, 16);
    private static readonly Mesh UnitRing = MeshFactory.Torus(0.5f, 0.2f, 20, 8);
    private static readonly Mesh UnitBlock = MeshFactory.RoundedBox(Vector3.One, 0.12f, 2);
    private readonly MeshBuilder builder = new();

    /// <summary>A ball (an ellipsoid of that size).</summary>
    public ItemSketch Ball(Vector3 centre, Vector3 size, Color color, Vector3? euler = null) => Add(UnitBall, centre, size, color, euler);

    /// <summary>An upright cylinder: width, height, depth.</summary>
    public ItemSketch Can(Vector3 centre, Vector3 size, Color color, Vector3? euler = null) => Add(UnitCan, centre, size, color, euler);

    /// <summary>A cone pointing up: width, height, depth.</summary>
    public ItemSketch Cone(Vector3 centre, Vector3 size, Color color, Vector3? euler = null) => Add(UnitCone, centre, size, color, euler);

    /// <summary>A ring lying flat: outer width, thickness, outer depth.</summary>
    public ItemSketch Ring(Vector3 centre, Vector3 size, Color color, Vector3? euler = null) =>
        Add(UnitRing, centre, new Vector3(size.X / 1.4f, size.Y / 0.4f, size.Z / 1.4f), color, euler);

    /// <summary>A softly rounded block.</summary>
    public ItemSketch Block(Vector3 centre, Vector3 size, Color color, Vector3? euler = null) => Add(UnitBlock, centre, size, color, euler);

    /// <summary>Places one part of a table of parts.</summary>
    public ItemSketch Add(SketchPart part) => part.Shape switch
    {
        ItemShape.Ball => Ball(part.Centre, part.Size, part.Color, part.Euler),
        ItemShape.Can => Can(part.Centre, part.Size, part.Color, part.Euler),
        ItemShape.Cone => Cone(part.Centre, part.Size, part.Color, part.Euler),
        ItemShape.Ring => Ring(part.Centre, part.Size, part.Color, part.Euler),
        _ => Block(part.Centre, part.Size, part.Color, part.Euler),
    };

    /// <summary>The merged mesh.</summary>
    public Mesh Build(string name) => builder.Build(name);

    /// <summary>Puts a sketched mesh on a new child object with a material.</summary>
    public static SceneObject Attach(SceneObject parent, string name, Mesh mesh, Material material, Vector3? position = null)
    {
        var child = parent.CreateChild(name, position ?? Vector3.Zero);
        var renderer = child.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return child;
    }

    private ItemSketch Add(Mesh unit, Vector3 centre, Vector3 size, Color color, Vector3? euler)
    {
        builder.Append(unit, centre, euler is { } e ? MathEx.FromEuler(e) : Quaternion.Identity, size, color);
        return this;
    }
}
