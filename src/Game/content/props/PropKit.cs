using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content.Props;

/// <summary>Builds a prop from primitives under its root, one shared flat material per colour.</summary>
public sealed class PropKit(SceneObject root)
{
    private readonly Dictionary<(Color, bool), Material> materials = new();

    /// <summary>The prop's root.</summary>
    public SceneObject Root { get; } = root;

    /// <summary>A mesh at a place (Euler degrees) under a parent (the root by default); glowing parts are unlit.</summary>
    public MeshRenderer Add(string name, Mesh mesh, Color color, Vector3 position, Vector3? euler = null, Vector3? scale = null, SceneObject? parent = null, bool glow = false)
    {
        var obj = (parent ?? Root).CreateChild(name, position);
        if (euler is { } e) obj.Transform.LocalRotation = MathEx.FromEuler(e);
        if (scale is { } s) obj.Transform.LocalScale = s;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = Paint(color, glow);
        return renderer;
    }

    /// <summary>A rounded box placed by its centre.</summary>
    public MeshRenderer Box(string name, Vector3 centre, Vector3 size, Color color, float radius = 0.02f, Vector3? euler = null, SceneObject? parent = null, bool glow = false) =>
        Add(name, radius > 0 ? MeshFactory.RoundedBox(size, radius, 2) : MeshFactory.Box(size), color, centre, euler, null, parent, glow);

    /// <summary>A cylinder along its local y axis, placed by its centre.</summary>
    public MeshRenderer Cylinder(string name, Vector3 centre, float radius, float height, Color color, Vector3? euler = null, SceneObject? parent = null, int segments = 12, bool glow = false) =>
        Add(name, MeshFactory.Cylinder(radius, height, segments), color, centre, euler, null, parent, glow);

    /// <summary>A sphere scaled into an ellipsoid.</summary>
    public MeshRenderer Ball(string name, Vector3 centre, Vector3 radii, Color color, SceneObject? parent = null, bool glow = false) =>
        Add(name, MeshFactory.Sphere(1f, 12, 8), color, centre, null, radii, parent, glow);

    /// <summary>The top level's sparkle badge: five glowing bars crossed in a star, facing -Z (the camera).</summary>
    public void Star(string name, Vector3 centre, float radius, Color color, SceneObject? parent = null)
    {
        for (var i = 0; i < 5; i++)
            Box(name, centre, new Vector3(radius * 0.38f, radius * 2f, 0.012f), color, 0f, new Vector3(0, 0, i * 72f), parent, glow: true);
    }

    /// <summary>An empty node at a place.</summary>
    public SceneObject Node(string name, Vector3 position, SceneObject? parent = null) => (parent ?? Root).CreateChild(name, position);

    private Material Paint(Color color, bool glow)
    {
        if (materials.TryGetValue((color, glow), out var m)) return m;
        m = new Material(color) { Name = "Prop", Emission = glow ? 0.45f : 0f, Lit = !glow };
        materials[(color, glow)] = m;
        return m;
    }
}
