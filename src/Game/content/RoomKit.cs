using System.Numerics;
using Quorvel.Body;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>
/// Builds a room from primitives in the palette: furniture goes under one static root that is merged into a few
/// meshes at the end, while objects that change (window panes, lamps) stay apart.
/// </summary>
public sealed class RoomKit
{
    private readonly Dictionary<(Color, bool), Material> materials = new();

    /// <summary>Starts a room under a new root object.</summary>
    public RoomKit(World world, string name, Vector3 centre)
    {
        // Everything is placed relative to the character's spot, which the root sits on.
        Root = world.CreateObject(name, centre);
        Static = Root.CreateChild("Furniture");
    }

    /// <summary>The room's root object.</summary>
    public SceneObject Root { get; }

    /// <summary>Everything that never changes; merged by <see cref="Finish"/>.</summary>
    public SceneObject Static { get; }

    /// <summary>A flat lit material of a palette colour (shared per colour).</summary>
    public Material Paint(Color color, bool glow = false)
    {
        if (materials.TryGetValue((color, glow), out var m)) return m;
        m = new Material(color) { Name = "Room", Emission = glow ? 0.35f : 0f, Lit = !glow };
        materials[(color, glow)] = m;
        return m;
    }

    /// <summary>Adds a mesh at a place (rotation in Euler degrees) under a parent (the static root by default).</summary>
    public MeshRenderer Add(string name, Mesh mesh, Color color, Vector3 position, Vector3? euler = null, Vector3? scale = null, SceneObject? parent = null, bool glow = false)
    {
        var obj = (parent ?? Static).CreateChild(name, position);
        if (euler is { } e) obj.Transform.LocalRotation = MathEx.FromEuler(e);
        if (scale is { } s) obj.Transform.LocalScale = s;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = Paint(color, glow);
        return r;
    }

    /// <summary>A box (rounded when a radius is given), placed by its centre.</summary>
    public MeshRenderer Box(string name, Vector3 centre, Vector3 size, Color color, float radius = 0f, Vector3? euler = null, SceneObject? parent = null) =>
        Add(name, radius > 0 ? MeshFactory.RoundedBox(size, radius, 2) : MeshFactory.Box(size), color, centre, euler, null, parent);

    /// <summary>An upright cylinder placed by its centre.</summary>
    public MeshRenderer Cylinder(string name, Vector3 centre, float radius, float height, Color color, Vector3? euler = null, SceneObject? parent = null, int segments = 20) =>
        Add(name, MeshFactory.Cylinder(radius, height, segments), color, centre, euler, null, parent);

    /// <summary>A sphere (scaled into an ellipsoid).</summary>
    public MeshRenderer Ball(string name, Vector3 centre, Vector3 radii, Color color, SceneObject? parent = null, bool glow = false) =>
        Add(name, MeshFactory.Sphere(1f, 14, 10), color, centre, null, radii, parent, glow);

    /// <summary>A solid or trigger box collider on its own tagged object, for taps and touches.</summary>
    public SceneObject Touchable(string name, string tag, Vector3 centre, Vector3 size, SceneObject? parent = null)
    {
        var obj = (parent ?? Root).CreateChild(name, centre);
        obj.Tag = tag;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return obj;
    }

    /// <summary>A tappable room object of a kind.</summary>
    public SceneObject Interactive(string name, InteractiveType type, Vector3 centre, Vector3 size, SceneObject? parent = null)
    {
        var obj = Touchable(name, SpecialAnimationManager.InteractiveObjectTag, centre, size, parent);
        obj.AddComponent<InteractiveObject>().Type = type;
        return obj;
    }

    /// <summary>An empty marker object, optionally tagged and turned (yaw in degrees).</summary>
    public SceneObject Marker(string name, Vector3 position, string? tag = null, float yaw = 0f, SceneObject? parent = null)
    {
        var obj = (parent ?? Root).CreateChild(name, position);
        if (tag is not null) obj.Tag = tag;
        obj.Transform.LocalRotation = MathEx.FromEuler(0, yaw, 0);
        return obj;
    }

    /// <summary>The room's sun: one directional light, and the ambient light of the world.</summary>
    public DirectionalLight Light(Vector3 euler, Color color, float intensity, Color ambient)
    {
        var obj = Root.CreateChild("Sun");
        obj.Transform.LocalRotation = MathEx.FromEuler(euler);
        var light = obj.AddComponent<DirectionalLight>();
        light.Color = color;
        light.Intensity = intensity;
        LightingSettings.Of(Root.World).AmbientColor = ambient;
        return light;
    }

    /// <summary>Merges the static furniture into as few meshes as draw alike.</summary>
    public void Finish() => MeshBuilder.CombineStatic(Static);
}
