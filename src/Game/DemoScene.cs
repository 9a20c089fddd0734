/*
 * Fills a world from code with a camera, a sun, an ambient colour and simple coloured meshes.
 * Build runs once and hands each mesh to Shape, which makes the object, gives it its own material
 * and, for a nonzero spin, adds a Spinner that turns it every frame.
 */
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel;

/// <summary>A small lit scene of pastel shapes on a floor, shown until the game's own start-up scene exists.</summary>
internal static class DemoScene
{
    /// <summary>Builds the scene into a world.</summary>
    public static void Build(World world)
    {
        var camera = world.CreateObject("MainCamera", new Vector3(0f, 7.4f, -11f)).AddComponent<Camera>();
        camera.FieldOfView = 38f;
        camera.BackgroundColor = Color.FromHex("CFE6F5")!.Value;
        // The aim depends on the camera's position, which is already set when the object is
        // created.
        camera.Transform.LookAt(new Vector3(0f, 0.6f, 0.4f));

        var sun = world.CreateObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.LocalEulerAngles = new Vector3(50f, 35f, 0f);
        sun.Color = Color.FromHex("FFF4E6")!.Value;
        sun.Intensity = 0.66f;
        LightingSettings.Of(world).AmbientColor = new Color(0.42f, 0.42f, 0.5f);

        // The floor is 0.4 thick and centred at -0.2, so its top lies at height 0. The shapes
        // stand on it by being raised half their height, as the 1.3 block is at 0.65; changing a
        // size means changing its Y too.
        Shape(world, "Floor", MeshFactory.RoundedBox(new Vector3(9f, 0.4f, 16f), 0.18f), "F3DFCB", new Vector3(0f, -0.2f, -1.8f));
        Shape(world, "Wall", MeshFactory.RoundedBox(new Vector3(9f, 9f, 0.4f), 0.18f), "DCD3F0", new Vector3(0f, 4.3f, 6.2f));
        Shape(world, "Rug", MeshFactory.Cylinder(2.2f, 0.024f, 48), "F8D6DD", new Vector3(0f, 0f, 0.6f));
        Shape(world, "Block", MeshFactory.RoundedBox(new Vector3(1.3f, 1.3f, 1.3f), 0.25f), "F4A7B9", new Vector3(-1.45f, 0.65f, 1.6f), spin: 18f);
        Shape(world, "Ball", MeshFactory.Sphere(0.75f, 32, 20), "B8A9E8", new Vector3(0.25f, 0.75f, 0.5f));
        Shape(world, "Pill", MeshFactory.Capsule(0.42f, 1.7f), "FFE29A", new Vector3(1.6f, 0.85f, 1.5f));
        Shape(world, "Ring", MeshFactory.Torus(0.55f, 0.2f), "9FD8CB", new Vector3(-0.8f, 0.2f, -1.2f), spin: -25f);
        Shape(world, "Cone", MeshFactory.Cone(0.5f, 1.1f, 32), "FFC4A3", new Vector3(1.25f, 0.55f, -0.9f));
        Shape(world, "Drum", MeshFactory.Cylinder(0.45f, 0.7f, 32), "A9D3F5", new Vector3(-1.9f, 0.35f, -0.1f));
    }

    private static void Shape(World world, string name, Mesh mesh, string hex, Vector3 position, float spin = 0f)
    {
        var obj = world.CreateObject(name, position);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(Color.FromHex(hex)!.Value) { Name = name };
        // Still shapes get no Spinner, and a negative spin turns the other way.
        if (spin != 0f) obj.AddComponent<Spinner>().DegreesPerSecond = spin;
    }

    private sealed class Spinner : Component
    {
        public float DegreesPerSecond;

        /// <summary>
        /// Scaling by the frame time keeps the speed independent of frame rate: at 18 degrees per
        /// second, a 0.02 second frame adds 0.36 degrees. Concatenate applies the current rotation
        /// first and the small turn second, so the turn is about the parent's Y axis.
        /// </summary>
        protected override void Update() =>
            Transform.LocalRotation = Quaternion.Concatenate(Transform.LocalRotation, MathEx.FromEuler(0f, DegreesPerSecond * Clock.DeltaTime, 0f));
    }
}
