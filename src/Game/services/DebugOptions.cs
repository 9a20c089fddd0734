using System.ComponentModel;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Services;
using Quorvel.Platform.UI;

namespace Quorvel.Services;

/// <summary>
/// What the debug console shows while testing: the character's body and running stats, the coins, the follow
/// camera's settings, facial expressions and reactions to play, two tutorials, the UI cameras to cycle and the
/// health-data authorisation.
/// </summary>
public sealed class DebugOptions
{
    private readonly World world;
    private SmoothFollowCamera? cachedCamera;
    private int camerasCount;
    private Camera? switchedOff;
    private bool switchedOffWasEnabled;

    /// <summary>Options over a world, shown by a console.</summary>
    public DebugOptions(World world, DebugConsole? console)
    {
        this.world = world;
        Console = console;
    }

    /// <summary>The instance the console shows.</summary>
    public static DebugOptions? Current { get; set; }

    /// <summary>The console showing these options.</summary>
    public DebugConsole? Console { get; }

    /// <summary>The character's fat.</summary>
    [Category("Player")]
    public float Fat
    {
        get => Player.Existing?.Fat ?? 0f;
        set => StatsManager.Existing?.SetResource(StatDataModel.EnumStatsType.FAT, value);
    }

    /// <summary>The character's thin points.</summary>
    [Category("Player")]
    public float Thin
    {
        get => Player.Existing?.Thin ?? 0f;
        set => StatsManager.Existing?.SetResource(StatDataModel.EnumStatsType.THIN, value);
    }

    /// <summary>The character's muscle.</summary>
    [Category("Player")]
    public float Muscle
    {
        get => Player.Existing?.Muscle ?? 0f;
        set => StatsManager.Existing?.SetResource(StatDataModel.EnumStatsType.MUSCLE, value);
    }

    /// <summary>The coin balance.</summary>
    [Category("Player")]
    public uint Coins => InventoryManager.Existing?.Coins ?? 0;

    /// <summary>Stamina; a write consumes the difference, so the stat's own factor and limits apply.</summary>
    [Category("Stats")]
    public float Stamina
    {
        get => Value(StatDataModel.EnumStatsType.STAMINA);
        set => Consume(StatDataModel.EnumStatsType.STAMINA, value);
    }

    /// <summary>Mood, written the same way.</summary>
    [Category("Stats")]
    public float Mood
    {
        get => Value(StatDataModel.EnumStatsType.MOOD);
        set => Consume(StatDataModel.EnumStatsType.MOOD, value);
    }

    /// <summary>Food, written the same way.</summary>
    [Category("Stats")]
    public float Food
    {
        get => Value(StatDataModel.EnumStatsType.FOOD);
        set => Consume(StatDataModel.EnumStatsType.FOOD, value);
    }

    /// <summary>The follow camera's current settings' name.</summary>
    [Category("Camera")]
    public string DisplayName => Settings?.Name ?? string.Empty;

    /// <summary>The camera's distance.</summary>
    [Category("Camera")]
    public float Distance => Settings?.Distance ?? 0f;

    /// <summary>The camera's height.</summary>
    [Category("Camera")]
    public float Height => Settings?.Height ?? 0f;

    /// <summary>The camera's rotation damping.</summary>
    [Category("Camera")]
    public float RotationDamping => Settings?.RotationDamping ?? 0f;

    /// <summary>The camera's height damping.</summary>
    [Category("Camera")]
    public float HeightDamping => Settings?.HeightDamping ?? 0f;

    /// <summary>The camera's target offset, across.</summary>
    [Category("Camera")]
    public float XOffset => Settings?.TargetOffset.X ?? 0f;

    /// <summary>The camera's target offset, up.</summary>
    [Category("Camera")]
    public float YOffset => Settings?.TargetOffset.Y ?? 0f;

    /// <summary>The camera's target offset, forward.</summary>
    [Category("Camera")]
    public float ZOffset => Settings?.TargetOffset.Z ?? 0f;

    /// <summary>Looks confused for 30 s.</summary>
    [Category("Facial")]
    public void PushConfused() => Player.Existing?.PushFacialExpression(AnimationConstants.Facial.Confused, 30f);

    /// <summary>Looks very tired for 30 s.</summary>
    [Category("Facial")]
    public void PushTired() => Player.Existing?.PushFacialExpression(AnimationConstants.Facial.VeryTired, 30f);

    /// <summary>Laughs for 30 s.</summary>
    [Category("Facial")]
    public void PushLaugh() => Player.Existing?.PushFacialExpression(AnimationConstants.Facial.LOL, 30f);

    /// <summary>Starts the shop tutorial.</summary>
    [Category("Tutorials")]
    public void ShowEatTutorial() => StartTutorial(Economy.TutorialManager.TutorialShop);

    /// <summary>Starts the sleep tutorial.</summary>
    [Category("Tutorials")]
    public void ShowSleepTutorial() => StartTutorial(Economy.TutorialManager.TutorialSleep);

    /// <summary>Sits down tired.</summary>
    [Category("Test Anims")]
    public void PlaySitTired() => Play(21);

    /// <summary>Does push-ups.</summary>
    [Category("Test Anims")]
    public void PlayPushups() => Play(10);

    /// <summary>Stretches.</summary>
    [Category("Test Anims")]
    public void PlayStretch() => Play(11);

    /// <summary>Pulls funny faces.</summary>
    [Category("Test Anims")]
    public void PlayFunnyFaces() => Play(12);

    /// <summary>Is hungry.</summary>
    [Category("Test Anims")]
    public void PlayHungry() => Play(13);

    /// <summary>Dances like a robot.</summary>
    [Category("Test Anims")]
    public void PlayRobotDancing() => Play(16);

    /// <summary>Toots.</summary>
    [Category("Test Anims")]
    public void PlayFarting() => Play(15);

    /// <summary>Poses like a body builder.</summary>
    [Category("Test Anims")]
    public void PlayBodyBuilder() => Play(7);

    /// <summary>
    /// Cycles the UI cameras: the one switched off last comes back on, the next one goes off, starting again at the
    /// first after the last.
    /// </summary>
    [Category("DisableGUICameras")]
    public void DisableGUICameras()
    {
        var cameras = new List<UICamera>();
        world.FindComponents(cameras);
        if (cameras.Count == 0)
        {
            Log.Info("[DebugOptions] no UI camera to switch off");
            return;
        }
        // The camera switched off last gets back the state it had (a selfie camera stays off).
        if (switchedOff.IsAlive()) switchedOff.Enabled = switchedOffWasEnabled;
        if (camerasCount >= cameras.Count) camerasCount = 0;
        var camera = cameras[camerasCount].GetComponent<Camera>();
        switchedOffWasEnabled = camera?.Enabled ?? false;
        if (camera is not null) camera.Enabled = false;
        switchedOff = camera;
        camerasCount = camerasCount + 1 >= cameras.Count ? 0 : camerasCount + 1;
        Log.Info("DISABLE CAMERA " + (camera?.SceneObject.Name ?? "none"));
    }

    /// <summary>Asks for health-data authorisation.</summary>
    [Category("Health Data")]
    public void AuthenticateHealthData() => HealthDataManager.Existing?.Authenticate(null);

    private SmoothFollowCamera? FollowCamera => cachedCamera.IsAlive() ? cachedCamera : cachedCamera = world.FindComponent<SmoothFollowCamera>();

    private CameraSettingsDataModel? Settings => FollowCamera?.CurrentSettings;

    private static float Value(StatDataModel.EnumStatsType kind) => StatsManager.Existing?.GetStat(kind)?.Value ?? 0f;

    private static void Consume(StatDataModel.EnumStatsType kind, float value)
    {
        if (StatsManager.Existing?.GetStat(kind) is { } stat) stat.Consume(value - stat.Value, 1f);
    }

    private void Play(float reaction)
    {
        Console?.Close();
        Player.Existing?.PlayReaction(reaction, false);
    }

    private void StartTutorial(int tutorial)
    {
        Console?.Close();
        Economy.TutorialManager.Existing?.StartTutorial(tutorial);
    }
}
