using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Activities;

/// <summary>
/// The room scenes by name. Each holds the marker where the character stands, and for now a plain look: a floor and
/// a back wall in the room's colour, a light, and a room camera looking at the marker until the main camera follows
/// the character.
/// </summary>
public static class RoomScenes
{
    /// <summary>The scene marker of the character's place.</summary>
    public const string PlayerMarker = "FinalPlayerPosition";

    /// <summary>The room scene names.</summary>
    public static readonly IReadOnlyList<string> Names = ["Bedroom", "Kitchen", "Gym"];

    /// <summary>Where the character stands in a room.</summary>
    public static readonly Vector3 PlayerPosition = new(4, 0, -3);

    private static readonly Dictionary<string, (string Floor, string Wall)> palette = new(StringComparer.Ordinal)
    {
        ["Bedroom"] = ("F3DFCB", "DCD3F0"),
        ["Kitchen"] = ("F6E7C8", "CDEBDD"),
        ["Gym"] = ("E3DCD2", "F8D6DD"),
    };

    /// <summary>Registers the room scenes in a world.</summary>
    public static void Register(World world)
    {
        foreach (var name in Names) world.Scenes.Register(name, w => Build(w, name));
    }

    private static void Build(World world, string name)
    {
        var root = world.CreateObject(name);
        root.CreateChild(PlayerMarker, PlayerPosition);
        var (floor, wall) = palette[name];
        Shape(root, "Floor", MeshFactory.RoundedBox(new Vector3(12f, 0.4f, 14f), 0.18f), floor, PlayerPosition + new Vector3(0f, -0.2f, 2f));
        Shape(root, "Wall", MeshFactory.RoundedBox(new Vector3(12f, 8f, 0.4f), 0.18f), wall, PlayerPosition + new Vector3(0f, 4f, 9f));

        var sun = root.CreateChild("Sun").AddComponent<DirectionalLight>();
        sun.Transform.LocalEulerAngles = new Vector3(50f, 35f, 0f);
        sun.Color = Color.FromHex("FFF4E6")!.Value;
        sun.Intensity = 0.66f;
        LightingSettings.Of(world).AmbientColor = new Color(0.42f, 0.42f, 0.5f);

        var camera = root.CreateChild("RoomCamera", PlayerPosition + new Vector3(0f, 3.5f, -9f)).AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.BackgroundColor = Color.FromHex("CFE6F5")!.Value;
        camera.Transform.LookAt(PlayerPosition + new Vector3(0f, 1f, 0f));
    }

    private static void Shape(SceneObject root, string name, Mesh mesh, string hex, Vector3 position)
    {
        var renderer = root.CreateChild(name, position).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(Color.FromHex(hex)!.Value) { Name = name };
    }
}
