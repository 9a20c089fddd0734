/*
 * Runs the real game in a window and saves one picture of the treadmill game per look. Renders
 * prepares the world, the output path and a throwaway data folder, then hands control to
 * WindowHost.Run. From there the Director, a component updated with the frames, leads the game
 * from room to room, waits for the wanted moment, asks for the capture and stops the host. Renders
 * then checks the exit code and that the file exists.
 */
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.UI;
using State = Quorvel.Activities.GameStateActivity.State;

namespace Quorvel.Game.Tests.ActivityFramework;

/// <summary>
/// Boots the game in a window, walks into the gym and starts the treadmill as the gym menu does, and writes the
/// moment asked for: its countdown, its run, or the reward after a stop. For a person to look at: set
/// QUORVEL_LOOK_DIR and run under xvfb-run, one picture per run through QUORVEL_LOOK_ONLY; otherwise skipped.
/// </summary>
public sealed class GymGameLookTests
{
    /// <summary>
    /// A small state machine: step 0 waits for the bedroom, 1 for the loaded gym, 2 for the
    /// activity's wanted state, 3 for the gym after a stop. Step 99 matches no case, so nothing
    /// more happens after the capture.
    /// </summary>
    private sealed class Director : Component
    {
        public string Look = string.Empty;
        public WindowHost? Host;
        /// <summary>
        /// The time at which the current wait ends, or -1 when none is set. A wait sets it once on
        /// its first frame, and it must go back to -1 before the next step, or that step would find
        /// its wait already over.
        /// </summary>
        private double next = -1;
        private int step;
        private GameStateActivity? game;

        protected override void Update()
        {
            var now = Clock.UnscaledTime;
            var states = GameStateManager.Existing;
            if (states is null) return;
            switch (step)
            {
                // Comparing with true lets a missing GUIManager count as a splash screen that is
                // not shown.
                case 0 when states.IsInState<GameStateBedroom>() && GUIManager.Existing?.HUDSplashScreenViewController.IsShown != true:
                    states.ChangeGameState(new GameStateGym());
                    step = 1;
                    break;
                case 1 when states.IsInState<GameStateGym>() && World.Scenes.IsLoaded(GameStateGym.SceneName):
                    if (next < 0) next = now + 1.0;
                    if (now < next) break;
                    var activities = ActivityManager.Existing!;
                    var treadmill = activities.GetActivity("com.quorvel2.activity_treadmill")!;
                    activities.CurrentActivity = treadmill;
                    game = (GameStateActivity)treadmill.CreateGameState()!;
                    states.ChangeGameState(game);
                    step = 2;
                    next = -1;
                    break;
                // The countdown picture is taken in Ready and the other looks wait for Playing.
                // The state must still hold when the wait ends, since this condition is tested
                // again on each frame.
                case 2 when game!.CurrentState == (Look == "countdown" ? State.Ready : State.Playing):
                    if (next < 0) next = now + (Look == "countdown" ? 1.4 : 1.5);
                    if (now < next) break;
                    // For the reward the game is stopped instead of captured; the picture follows
                    // 1.6 seconds after the gym is current again.
                    if (Look == "reward")
                    {
                        game.StopActivity(false);
                        step = 3;
                        next = -1;
                        break;
                    }
                    Capture();
                    break;
                case 3 when states.IsInState<GameStateGym>():
                    if (next < 0) next = now + 1.6;
                    if (now >= next) Capture();
                    break;
            }
        }

        private void Capture()
        {
            // The capture is requested before the stop.
            Host?.Renderer?.CaptureNextFrame();
            Host?.RequestStop();
            step = 99;
        }
    }

    public static TheoryData<string> Looks => new() { "countdown", "run", "reward" };

    [SkippableTheory]
    [MemberData(nameof(Looks))]
    public void Renders(string look)
    {
        var folder = Environment.GetEnvironmentVariable("QUORVEL_LOOK_DIR");
        Skip.If(string.IsNullOrEmpty(folder) || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "Set QUORVEL_LOOK_DIR and run under xvfb-run.");
        var only = Environment.GetEnvironmentVariable("QUORVEL_LOOK_ONLY");
        // The list is split at commas without trimming, and whole names must match, for example
        // "treadmill-run,treadmill-reward".
        Skip.If(!string.IsNullOrEmpty(only) && !only.Split(',').Contains("treadmill-" + look), "Not asked for in QUORVEL_LOOK_ONLY.");
        Directory.CreateDirectory(folder!);
        // A new folder for each run means that no saved progress from an earlier run can change
        // the picture.
        var data = Directory.CreateTempSubdirectory("quorvel-look-").FullName;
        try
        {
            using var world = new World();
            world.MakeCurrent();
            var context = new HostContext { DataFolder = data, Device = new DeviceInfo { UniqueIdentifier = "look-gym-" + look, AdvertisingIdentifier = "look-ads", Name = "Look", Model = "Look", Type = "Desktop" } };
            Assert.True(world.Scenes.Load(GameBoot.Configure(world, context)));
            var directorObject = world.CreateObject("GymGameLookDirector");
            // The director must outlive the scene changes from the bedroom to the gym and beyond.
            world.DontDestroyOnLoad(directorObject);
            var director = directorObject.AddComponent<Director>();
            director.Look = look;
            var png = Path.Combine(folder!, "treadmill-" + look + ".png");
            var host = new WindowHost(world, new WindowOptions { Frames = 2400, ScreenshotPath = png, Title = "Look" });
            // Run blocks until the host stops, so the director needs its host before that call.
            director.Host = host;
            Assert.Equal(0, host.Run());
            Assert.True(File.Exists(png));
        }
        finally
        {
            // The world is disposed on leaving the try block, so it is gone before its data folder
            // is deleted.
            Directory.Delete(data, recursive: true);
        }
    }
}
