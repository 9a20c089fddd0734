using System.Numerics;
using Quorvel.Body;
using Quorvel.Content;
using Quorvel.Content.Props;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.ActivityFramework;

/// <summary>
/// Renders the activity props for a person to judge: each prop's first and top level side by side in its room, the
/// character using each at the top level, and the five beds in a row. Set QUORVEL_LOOK_DIR and run under xvfb-run,
/// one picture per process through QUORVEL_LOOK_ONLY; otherwise skipped. The pictures stay outside the repository.
/// </summary>
public sealed class PropLookTests
{
    private sealed class Pose : Component
    {
        public int Activity;
        protected override void Update()
        {
            if (Clock.FrameCount == 3 && Activity > 0) Player.Existing?.animator?.SetInteger(AnimationConstants.Parameters.Activity, Activity);
        }
    }

    public static TheoryData<string, string, string, int> Looks => new()
    {
        // picture, scene, template base name ("Treadmill_"), activity code for the character (0: levels side by side)
        { "treadmill-levels", GymScene.Name, "Treadmill_", 0 },
        { "jumprope-levels", GymScene.Name, "JumpRope_", 0 },
        { "punchingbag-levels", GymScene.Name, "PunchingBag_", 0 },
        { "dumbbells-levels", GymScene.Name, "Dumbbells_", 0 },
        { "yogamat-levels", BedroomScene.Name, "YogaMat_", 0 },
        { "bed-1", BedroomScene.Name, "Bed_1", 0 },
        { "bed-2", BedroomScene.Name, "Bed_2", 0 },
        { "bed-3", BedroomScene.Name, "Bed_3", 0 },
        { "bed-4", BedroomScene.Name, "Bed_4", 0 },
        { "bed-5", BedroomScene.Name, "Bed_5", 0 },
        { "treadmill-run", GymScene.Name, "Treadmill_", AnimationConstants.Activity.Treadmill },
        { "jumprope-skip", GymScene.Name, "JumpRope_", AnimationConstants.Activity.JumpRope },
        { "punchingbag-box", GymScene.Name, "PunchingBag_", AnimationConstants.Activity.Boxing },
        { "dumbbells-lift", GymScene.Name, "Dumbbells_", AnimationConstants.Activity.Dumbbells },
        { "yogamat-pose", BedroomScene.Name, "YogaMat_", AnimationConstants.Activity.Yoga },
    };

    [SkippableTheory]
    [MemberData(nameof(Looks))]
    public void Renders(string file, string scene, string template, int activity)
    {
        var folder = LookPictures.Folder(file);
        using var world = new World();
        world.MakeCurrent();
        CharacterContent.Register(world);
        world.Scenes.Load(scene);
        world.Step(1 / 60f);
        var spot = world.Find(RoomShell.PlayerMarker)!.Transform.Position;
        var camera = world.Resources.Instantiate(MainCameraTemplate.Path)!;
        string settings;
        Transform followed;
        if (activity > 0)
        {
            world.Resources.Instantiate(template + PropTier.TopLevel);
            var player = world.Resources.Instantiate(PlayerTemplate.Path)!;
            player.Transform.Position = spot;
            player.AddComponent<Pose>().Activity = activity;
            followed = player.GetComponent<Player>()!.cameraTransform!;
            settings = """{ "TargetOffset": "(0.0, 0.2, 0.0)", "Distance": 5.6, "Height": 1.0 }""";
        }
        else if (template.StartsWith("Bed_", StringComparison.Ordinal))
        {
            // One bed on the rug in the middle of the room, clear of the room's own bed.
            world.Resources.Instantiate(template)!.Transform.Position = spot + new Vector3(0, 0, 0.3f);
            followed = world.CreateObject("Look", spot + new Vector3(0.1f, 0.7f, 0.3f)).Transform;
            settings = """{ "TargetOffset": "(0.0, 0.0, 0.0)", "Distance": 6.2, "Height": 1.6 }""";
        }
        else
        {
            // First level on the screen's left (-X), top level on its right; the bag hangs at the character's side,
            // so its pair moves back to the middle.
            var middle = template == "PunchingBag_" ? new Vector3(0.6f, 0, 0) : Vector3.Zero;
            var first = world.Resources.Instantiate(template + 1)!;
            first.Transform.Position += new Vector3(-0.62f, 0, 0) + middle;
            var top = world.Resources.Instantiate(template + PropTier.TopLevel)!;
            top.Transform.Position += new Vector3(0.62f, 0, 0) + middle;
            followed = world.CreateObject("Look", spot + new Vector3(0, 0.6f, 0)).Transform;
            settings = """{ "TargetOffset": "(0.0, 0.0, 0.0)", "Distance": 6.2, "Height": 1.6 }""";
        }
        camera.GetComponent<SmoothFollowCamera>()!.SetSettings(followed, CameraSettingsDataModel.FromJson(settings));
        var png = Path.Combine(folder!, file + ".png");
        var host = new WindowHost(world, new WindowOptions { Frames = 45, ScreenshotPath = png, Title = "Look" });
        Assert.Equal(0, host.Run());
        Assert.True(File.Exists(png));
    }
}
