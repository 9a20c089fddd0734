/*
 * Builds a complete scene, runs it in a real window for a fixed number of frames and checks the
 * screenshot that the host writes. The test method prepares the output path, hands the world to
 * the window host and then inspects the file and one blend shape weight. The scene builder sets up
 * camera, light and floor, then the rig and its parts, and last the clip, its controller and the
 * particles. The rig has to exist before parts can be attached to its bones. Only the presence and
 * size of the picture are checked, not its pixels.
 */
using System.Numerics;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Tests.Animation;

/// <summary>
/// A windowed scene: a toy figure of rounded parts on the humanoid rig, waving mid-animation with its "Fat" blend
/// shape at 70, and a confetti burst, written to a PNG in the test output. Runs under xvfb-run; skipped without a display.
/// </summary>
[Collection(Quorvel.Platform.Tests.UI.WindowCollection.Name)]
public sealed class FigureSceneTests
{
    [SkippableFact]
    public void A_rigged_figure_waves_with_a_blend_shape_and_a_particle_burst()
    {
        // Opening a window needs a display, so without one the test is reported as skipped and not
        // as failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display (run under xvfb-run).");
        var folder = Path.Combine(AppContext.BaseDirectory, "TestOutput");
        Directory.CreateDirectory(folder);
        var png = Path.Combine(folder, "figure-scene.png");
        // A picture left by an earlier run would satisfy the checks below even if this run wrote
        // nothing. File.Delete does nothing when the file is absent, but it needs the folder to
        // exist.
        File.Delete(png);

        using var world = new World();
        var body = BuildScene(world);
        // The frame limit makes Run return by itself, and its exit code 0 means success.
        var host = new WindowHost(world, new WindowOptions { Width = 540, Height = 720, Frames = 45, ScreenshotPath = png, Title = "Figure" });
        Assert.Equal(0, host.Run());

        Assert.True(File.Exists(png));
        // A nearly uniform picture compresses to a very small PNG, so the size stands in for a
        // check that something was drawn.
        Assert.True(new FileInfo(png).Length > 8000, "the picture is nearly blank");
        // The wave clip has no track for this shape, so the weight set by hand must survive the
        // animated frames.
        Assert.Equal(70f, body.GetBlendShapeWeight(body.GetBlendShapeIndex("Fat")));
    }

    /// <summary>
    /// Returns the torso's renderer so that the caller can check its weight after the run.
    /// </summary>
    private static SkinnedMeshRenderer BuildScene(World world)
    {
        var camera = world.CreateObject("MainCamera", new Vector3(0, 1.15f, 3.3f)).AddComponent<Camera>();
        camera.Transform.LookAt(new Vector3(0, 0.95f, 0));
        camera.BackgroundColor = new Color(0.78f, 0.88f, 0.98f);
        world.CreateObject("Sun").AddComponent<DirectionalLight>().Transform.LocalEulerAngles = new Vector3(50, 150, 0);
        world.CreateObject("Floor").AddComponent<MeshRenderer>().Set(MeshFactory.Plane(8, 8), new Color(0.93f, 0.86f, 0.75f));

        var player = world.CreateObject("Player");
        player.Transform.LocalEulerAngles = new Vector3(0, -15, 0);
        var rig = HumanoidRigBuilder.Build(player);
        var skin = new Material(new Color(0.55f, 0.8f, 0.72f)) { Name = "Skin" };
        var shirt = new Material(new Color(0.98f, 0.72f, 0.55f)) { Name = "Shirt" };
        var dark = new Material(new Color(0.2f, 0.2f, 0.25f)) { Name = "Eyes" };

        var torso = new BlendShapeMesh(MeshFactory.Sphere(0.5f, 28, 18));
        // Pushes vertices outward in x and z only, strongest at the middle and less towards the
        // poles. At v.Y = 0 the full offset is 0.7 times the horizontal position, so weight 70
        // widens that ring by 0.7 * 0.7 = 49 percent.
        torso.AddBlendShape("Fat", v => new Vector3(v.X, 0, v.Z) * 0.7f * (1f - MathF.Abs(v.Y)));
        var belly = rig.AddBlendShapePart(HumanBone.Spine, "Body", torso, shirt, new Vector3(0, 0.14f, 0), null, new Vector3(0.44f, 0.56f, 0.34f));
        belly.SetBlendShapeWeight(belly.GetBlendShapeIndex("Fat"), 70f);
        rig.AddPart(HumanBone.Hips, "Pelvis", MeshFactory.RoundedBox(new Vector3(0.34f, 0.16f, 0.24f), 0.07f), shirt, Vector3.Zero);
        rig.AddPart(HumanBone.Head, "Head", MeshFactory.Sphere(0.2f, 24, 16), skin, new Vector3(0, 0.16f, 0));
        rig.AddPart(HumanBone.Head, "LeftEye", MeshFactory.Sphere(0.03f, 10, 8), dark, new Vector3(-0.07f, 0.19f, 0.17f));
        rig.AddPart(HumanBone.Head, "RightEye", MeshFactory.Sphere(0.03f, 10, 8), dark, new Vector3(0.07f, 0.19f, 0.17f));
        // Limb parts hang down from their joint: the centre is moved by half the length along
        // negative y. For an upper arm of length 0.24 and radius 0.055 the centre is at y = -0.12,
        // and the extra radius in the capsule's size, 0.295 in all, makes it overlap its
        // neighbours at the joints.
        foreach (var (bone, length, radius) in new[]
                 {
                     (HumanBone.LeftUpperArm, 0.24f, 0.055f), (HumanBone.LeftLowerArm, 0.22f, 0.05f),
                     (HumanBone.RightUpperArm, 0.24f, 0.055f), (HumanBone.RightLowerArm, 0.22f, 0.05f),
                     (HumanBone.LeftUpperLeg, 0.36f, 0.075f), (HumanBone.LeftLowerLeg, 0.34f, 0.065f),
                     (HumanBone.RightUpperLeg, 0.36f, 0.075f), (HumanBone.RightLowerLeg, 0.34f, 0.065f),
                 })
            rig.AddPart(bone, bone + "Part", MeshFactory.Capsule(radius, length + radius, 14, 5), skin, new Vector3(0, -length / 2, 0));
        rig.AddPart(HumanBone.LeftHand, "LeftFist", MeshFactory.Sphere(0.06f, 12, 8), skin, new Vector3(0, -0.03f, 0));
        rig.AddPart(HumanBone.RightHand, "RightFist", MeshFactory.Sphere(0.06f, 12, 8), skin, new Vector3(0, -0.03f, 0));
        rig.AddPart(HumanBone.LeftFoot, "LeftShoe", MeshFactory.RoundedBox(new Vector3(0.12f, 0.08f, 0.2f), 0.035f), dark, new Vector3(0, -0.02f, 0.04f));
        rig.AddPart(HumanBone.RightFoot, "RightShoe", MeshFactory.RoundedBox(new Vector3(0.12f, 0.08f, 0.2f), 0.035f), dark, new Vector3(0, -0.02f, 0.04f));

        // Each track has the same value at 0 and at 1.2, the clip's length, so the motion can
        // repeat without a jump.
        var wave = new AnimationClip("wave", 1.2f);
        wave.Rotate(HumanBone.RightUpperArm).Key(0, 0, 0, 140).Key(0.6f, 0, 0, 155).Key(1.2f, 0, 0, 140);
        wave.Rotate(HumanBone.RightLowerArm).Key(0, 0, 0, -10).Key(0.6f, 0, 0, 40).Key(1.2f, 0, 0, -10);
        wave.Rotate(HumanBone.LeftUpperArm).Key(0, 0, 0, -12).Key(0.6f, 0, 0, -18).Key(1.2f, 0, 0, -12);
        wave.Rotate(HumanBone.Head).Key(0, 0, 0, -6).Key(0.6f, 0, 0, 8).Key(1.2f, 0, 0, -6);
        wave.Rotate(HumanBone.Spine).Key(0, 0, 0, 3).Key(0.6f, 0, 0, -3).Key(1.2f, 0, 0, 3);
        var controller = new AnimatorController("Figure");
        controller.AddLayer("Base").AddState("Wave", wave);
        player.AddComponent<Animator>().Controller = controller;

        var confetti = world.CreateObject("Confetti", new Vector3(0.55f, 1.55f, 0.2f));
        confetti.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        var burst = new ParticleSystem
        {
            Loop = false, Duration = 2f, EmissionRate = 0f, MaxParticles = 80, ShapeAngle = 55f,
            StartSpeed = new ParticleRange(1.2f, 2.6f), StartSize = new ParticleRange(0.05f, 0.1f), StartLifetime = 2.5f,
            StartColor = new Color(1f, 0.45f, 0.6f), StartColorAlt = new Color(0.45f, 0.7f, 1f), GravityModifier = 0.35f,
            SimulationSpace = ParticleSimulationSpace.World, ColorOverLifetimeEnd = new Color(1, 1, 1, 0.3f),
        };
        burst.Bursts.Add(new ParticleBurst(0f, 60));
        confetti.AddComponent(burst);
        return belly;
    }
}

/// <summary>
/// Lets the scene builder give a renderer its mesh and colour in one chained call. Each call makes
/// a new material, so a later colour change on one object does not reach another.
/// </summary>
internal static class SceneMeshExtensions
{
    public static void Set(this MeshRenderer r, Mesh mesh, Color color)
    {
        r.Mesh = mesh;
        r.SharedMaterial = new Material(color);
    }
}
