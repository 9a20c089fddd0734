/*
 * Builds a room with a character and camera from the content templates, then lets WindowHost run a
 * limited number of frames and save a picture. Each row of Looks gives the scene, the body stats
 * and what to show. Once the host runs, the test has no control, so a Director component inside
 * the world applies night, expression, trigger or reaction at set frames. The assertions cover the
 * exit code and the existence of the picture; what it shows is judged by eye.
 */
using System.Numerics;
using Quorvel.Body;
using Quorvel.Content;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Character;

/// <summary>
/// Renders the rooms and the character for a person to look at: set QUORVEL_LOOK_DIR to a folder and run under
/// xvfb-run, one picture per run through QUORVEL_LOOK_ONLY; otherwise skipped. The pictures stay outside the repository.
/// </summary>
public sealed class CharacterLookTests
{
    /// <summary>
    /// Fixed values make a look depend on its row alone, with no stats system running. The three
    /// body values need not add up to 100.
    /// </summary>
    private sealed class FixedStats(float fat, float muscle, float thin, float stamina) : IPlayerBodyStats
    {
        public bool IsReady => true;
        public float Fat => fat;
        public float Muscle => muscle;
        public float Thin => thin;
        public bool HasStamina => true;
        public float Stamina => stamina;
        public float StaminaMax => 100f;
    }

    /// <summary>
    /// Works from inside the frame loop. The checks compare the frame number for equality, so each
    /// request is made once; repeating a trigger or reaction on later frames would start it again.
    /// A negative Expression means none, while 0 is a valid one; for Reaction, 0 counts as none
    /// too.
    /// </summary>
    private sealed class Director : Component
    {
        public bool Night;
        public float Expression = -1f;
        public string Trigger = string.Empty;
        public float Reaction = -1f;
        protected override void Update()
        {
            if (Clock.FrameCount == 3 && Night) World.FindComponent<LightMapSwitcher>()?.SetToNight();
            if (Clock.FrameCount == 5 && Expression >= 0) Player.Existing?.SetFacialExpression(Expression, false, false);
            if (Clock.FrameCount == 5 && Trigger.Length > 0) Player.Existing?.animator?.SetTrigger(Trigger);
            if (Clock.FrameCount == 5 && Reaction > 0) Player.Existing?.PlayReaction(Reaction, false);
        }
    }

    /// <summary>
    /// Columns: picture name, scene, night, fat, muscle, thin, stamina, expression, trigger. An
    /// expression of -1 leaves the face alone. The last column is either an animator trigger or,
    /// with the prefix reaction:, the number of a touch reaction.
    /// </summary>
    public static TheoryData<string, string, bool, float, float, float, float, float, string> Looks => new()
    {
        { "bedroom-day", BedroomScene.Name, false, 10, 10, 10, 80, -1, "" },
        { "bedroom-night", BedroomScene.Name, true, 10, 10, 10, 80, -1, "" },
        { "kitchen", KitchenScene.Name, false, 10, 10, 10, 80, -1, "" },
        { "gym", GymScene.Name, false, 10, 10, 10, 80, -1, "" },
        { "fat", BedroomScene.Name, false, 100, 0, 0, 80, -1, "" },
        { "muscle", GymScene.Name, false, 0, 100, 0, 80, -1, "" },
        { "thin", BedroomScene.Name, false, 0, 0, 100, 80, -1, "" },
        { "tired", BedroomScene.Name, false, 10, 10, 10, 5, -1, "" },
        { "smile", BedroomScene.Name, false, 10, 10, 10, 80, AnimationConstants.Facial.Smile, "" },
        { "sad", BedroomScene.Name, false, 10, 10, 10, 80, AnimationConstants.Facial.Frown, "" },
        { "surprised", BedroomScene.Name, false, 10, 10, 10, 80, AnimationConstants.Facial.Surprised, "" },
        { "angry", BedroomScene.Name, false, 10, 10, 10, 80, AnimationConstants.Facial.Angry, "" },
        { "sleepy", BedroomScene.Name, false, 10, 10, 10, 80, AnimationConstants.Facial.Sleepy, "" },
        { "eating", KitchenScene.Name, false, 10, 10, 10, 80, -1, AnimationConstants.Triggers.Eat },
        { "tickle", BedroomScene.Name, false, 10, 10, 10, 80, -1, "reaction:5" },
        { "stretch", BedroomScene.Name, false, 10, 10, 10, 80, -1, "reaction:11" },
        { "robot", GymScene.Name, false, 10, 10, 10, 80, -1, "reaction:16" },
        { "hungry", KitchenScene.Name, false, 10, 10, 10, 80, -1, "reaction:13" },
        { "bodybuilder", GymScene.Name, false, 0, 100, 0, 80, -1, "reaction:7" },
    };

    /// <summary>
    /// SkippableTheory lets a row be reported as skipped from within the test body, which a plain
    /// Theory cannot do.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Looks))]
    public void Renders(string file, string scene, bool night, float fat, float muscle, float thin, float stamina, float expression, string trigger)
    {
        var folder = LookPictures.Folder(file);
        using var world = new World();
        world.MakeCurrent();
        CharacterContent.Register(world);
        world.Scenes.Load(scene);
        world.Step(1 / 60f);
        var marker = world.Find(RoomShell.PlayerMarker);
        var player = world.Resources.Instantiate(PlayerTemplate.Path)!;
        // A scene without a player marker still renders, with the character at the world's origin.
        player.Transform.Position = marker?.Transform.Position ?? Vector3.Zero;
        player.GetComponent<Player>()!.Stats = new FixedStats(fat, muscle, thin, stamina);
        var camera = world.Resources.Instantiate(MainCameraTemplate.Path)!;
        // Read from the test's output folder, so the seed data has to be copied there by the
        // build.
        var settings = CameraSettingsDataModel.FromJson(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "seed", "TitleData", "DefaultCameraSettings.json")));
        camera.GetComponent<SmoothFollowCamera>()!.SetSettings(player.GetComponent<Player>()!.cameraTransform, settings);
        var director = world.CreateObject("Director").AddComponent<Director>();
        director.Night = night;
        director.Expression = expression;
        // The prefix is nine characters long, so reaction:11 leaves 11. An empty trigger goes to
        // the other branch and is ignored by the Director, which checks the length.
        if (trigger.StartsWith("reaction:", StringComparison.Ordinal)) director.Reaction = float.Parse(trigger[9..], System.Globalization.CultureInfo.InvariantCulture);
        else director.Trigger = trigger;
        var png = Path.Combine(folder!, file + ".png");
        // The Director acts at frame 5, so the run must go on long enough for the result to show:
        // 80 frames for a trigger or reaction, 100 for an expression, 50 when nothing has to
        // develop. A row with both would get 80.
        var host = new WindowHost(world, new WindowOptions { Frames = trigger.Length > 0 ? 80 : expression >= 0 ? 100 : 50, ScreenshotPath = png, Title = "Look" });
        Assert.Equal(0, host.Run());
        Assert.True(File.Exists(png));
    }
}
