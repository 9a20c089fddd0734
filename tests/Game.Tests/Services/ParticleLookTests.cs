using System.Numerics;
using Quorvel.Body;
using Quorvel.Content;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using static Quorvel.Services.ParticlesManager;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Services;

/// <summary>
/// Renders effects over their rooms beside the character for a person to look at: set QUORVEL_LOOK_DIR and run
/// under xvfb-run, one picture per run through QUORVEL_LOOK_ONLY; otherwise skipped.
/// </summary>
public sealed class ParticleLookTests
{
    // Spawns the effect a few times from a frame on, at an offset from the character's feet (x, y up, z; the character faces -z, towards the camera).
    private sealed class Director : Component
    {
        public EParticleType Kind;
        public Vector3 Offset;
        public int From;
        public int Every;
        public int Count;
        protected override void Update()
        {
            var f = Clock.FrameCount - From;
            if (f < 0 || f % Math.Max(1, Every) != 0 || f / Math.Max(1, Every) >= Count) return;
            var player = World.FindComponent<Player>()!;
            // Placed as it is made: a burst leaves from where the effect is when it wakes.
            World.Instantiate(World.Resources.Load<Template>(ParticleEffects.PathOf(Kind))!, player.Transform.Position + Offset, Quaternion.Identity);
        }
    }

    public static TheoryData<string, string, EParticleType, float, float, float, int, int, int> Looks => new()
    {
        { "fx-confetti", BedroomScene.Name, EParticleType.CONFETTI, 0f, 0.1f, -0.6f, 1, 24, 24 },
        { "fx-punch-hit", GymScene.Name, EParticleType.PLAYER_PUNCHING_BAG, 0.35f, 0.75f, -0.3f, 1, 1, 6 },
        { "fx-run-dust", GymScene.Name, EParticleType.PLAYER_RUN, -0.1f, 0.02f, 0f, 3, 8, 6 },
        { "fx-sweat", GymScene.Name, EParticleType.PLAYER_SWEAT, 0.25f, 1.15f, -0.35f, 1, 1, 18 },
        { "fx-gift-opened", BedroomScene.Name, EParticleType.GIFT_OPENED, 0.5f, 0.3f, -0.4f, 1, 1, 12 },
        { "fx-powerup", KitchenScene.Name, EParticleType.POWERUP_PLAYER_CONSUMING, 0f, 0.8f, -0.2f, 1, 1, 20 },
    };

    [SkippableTheory]
    [MemberData(nameof(Looks))]
    public void Renders(string file, string scene, EParticleType kind, float x, float y, float z, int count, int every, int after)
    {
        var folder = LookPictures.Folder(file);
        using var world = new World();
        world.MakeCurrent();
        CharacterContent.Register(world);
        ParticleEffects.Register(world);
        world.Scenes.Load(scene);
        world.Step(1 / 60f);
        var marker = world.Find(RoomShell.PlayerMarker);
        var player = world.Resources.Instantiate(PlayerTemplate.Path)!;
        player.Transform.Position = marker?.Transform.Position ?? Vector3.Zero;
        var camera = world.Resources.Instantiate(MainCameraTemplate.Path)!;
        var settings = CameraSettingsDataModel.FromJson(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "seed", "TitleData", "DefaultCameraSettings.json")));
        camera.GetComponent<SmoothFollowCamera>()!.SetSettings(player.GetComponent<Player>()!.cameraTransform, settings);
        const int from = 40;
        var director = world.CreateObject("Director").AddComponent<Director>();
        (director.Kind, director.Offset, director.From, director.Count, director.Every) = (kind, new Vector3(x, y, z), from, count, every);
        var png = Path.Combine(folder!, file + ".png");
        var host = new WindowHost(world, new WindowOptions { Frames = from + (count - 1) * every + after, ScreenshotPath = png, Title = "Look" });
        Assert.Equal(0, host.Run());
        Assert.True(File.Exists(png));
    }
}
