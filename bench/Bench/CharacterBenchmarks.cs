using BenchmarkDotNet.Attributes;
using Quorvel.Body;
using Quorvel.Content;
using Quorvel.Platform.Engine;

namespace Quorvel.Bench;

/// <summary>
/// The character in the furnished bedroom, headless: one frame with the body shape held (goal: no allocation and no
/// morph), and one frame while the fat value moves (the body parts morph again).
/// </summary>
[MemoryDiagnoser]
public class CharacterBenchmarks
{
    private sealed class Stats : IPlayerBodyStats
    {
        public bool IsReady => true;
        public float Fat { get; set; } = 40;
        public float Muscle => 20;
        public float Thin => 10;
        public bool HasStamina => true;
        public float Stamina => 50;
        public float StaminaMax => 100;
    }

    private World world = null!;
    private readonly Stats stats = new();

    /// <summary>Loads the bedroom with the character and its camera and runs into steady state.</summary>
    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        world.MakeCurrent();
        CharacterContent.Register(world);
        world.Scenes.Load(BedroomScene.Name);
        world.Step(1 / 60f);
        var player = world.Resources.Instantiate(PlayerTemplate.Path)!;
        player.GetComponent<Player>()!.Stats = stats;
        var camera = world.Resources.Instantiate(MainCameraTemplate.Path)!;
        camera.GetComponent<SmoothFollowCamera>()!.SetSettings(player.GetComponent<Player>()!.cameraTransform, new CameraSettingsDataModel());
        for (var i = 0; i < 240; i++) world.Step(1 / 60f);
    }

    /// <summary>A frame with nothing about the body changing.</summary>
    [Benchmark]
    public void SteadyFrame() => world.Step(1 / 60f);

    /// <summary>A frame in which the fat value moved, so every body part morphs.</summary>
    [Benchmark]
    public void FrameWithShapeChange()
    {
        stats.Fat = stats.Fat >= 90 ? 10 : stats.Fat + 0.5f;
        world.Step(1 / 60f);
    }

    /// <summary>Tears the world down.</summary>
    [GlobalCleanup]
    public void Cleanup() => world.Dispose();
}
