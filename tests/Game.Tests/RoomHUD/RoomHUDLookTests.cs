/*
 * Renders the real game in a window and saves one picture for each look name. Renders builds a
 * world on a temporary data folder, boots the game and adds a Director component, then runs the
 * window host until it stops. The Director waits for the bedroom, plays the taps or stat changes
 * of its look against the clock, and asks the host to stop when the scene is worth capturing. The
 * test itself checks only the exit code and that the picture exists; judging the image is left to
 * a person.
 */
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.HUD;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.UI;
using static Quorvel.Body.StatDataModel;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.RoomHUD;

/// <summary>
/// Pictures of the room HUDs for a person to look at: the bedroom with the bar brought back by its toggle and the
/// bedroom menu, the gym menu after a tap on the gym button, and a hungry character's food bubble. Set
/// QUORVEL_LOOK_DIR and run under xvfb-run, one picture per run through QUORVEL_LOOK_ONLY; otherwise skipped.
/// </summary>
public sealed class RoomHUDLookTests
{
    /// <summary>
    /// Runs inside the game's own update loop, because host.Run does not hand control back to the
    /// test until the run is over.
    /// </summary>
    private sealed class Director : Component
    {
        public WindowHost? Host;
        public string Look = string.Empty;
        /// <summary>
        /// Clock times at which the bedroom and the gym were first seen; -1 means not yet.
        /// </summary>
        private double readySince = -1, gymSince = -1;
        /// <summary>
        /// Update runs again and again, so the step keeps a tap or stat change from being repeated
        /// once its time has passed.
        /// </summary>
        private int step;

        protected override void Update()
        {
            if (World.FindComponent<GameStateManager>() is not { } states || GUIManager.Existing is not { } gui) return;
            if (gui.HUDSplashScreenViewController.IsShown || states.currentGameState is null) return;
            var now = Clock.UnscaledTime;
            if (readySince < 0)
            {
                if (!states.IsInState<GameStateBedroom>()) return;
                readySince = now;
                // Frozen stats keep the character's needs from drifting, so the picture does not
                // depend on how long the run took.
                StatsManager.Existing!.SetAutoUpdate(false, "look");
            }
            var bar = gui.HUDGameStatesViewController!.View!;
            var t = now - readySince;
            switch (Look)
            {
                case "rooms-bedroom":
                    // The toggle works both ways, so it is pressed only once the bar has minimised
                    // by itself; pressed earlier it would hide the bar instead of bringing it
                    // back.
                    if (step == 0 && t > 4.0 && bar.IsGameStatesMinimize) { bar.ShowHideGameStatesButton!.OnButtonClicked(); step = 1; }
                    if (step == 1 && t > 5.2) Host?.RequestStop();
                    break;
                case "rooms-gym":
                    if (step == 0 && t > 1.0) { bar.GymButton!.OnButtonClicked(); step = 1; }
                    if (step == 1 && states.IsInState<GameStateGym>() && gymSince < 0) gymSince = now;
                    // Timed from arrival in the gym and not from the tap, so a slow room change
                    // cannot cut the menu's appearance short.
                    if (gymSince >= 0 && now - gymSince > 2.4) Host?.RequestStop();
                    break;
                case "rooms-bubble":
                    if (step == 0 && t > 1.0)
                    {
                        var stats = StatsManager.Existing!;
                        // A share of 0.08 lies below the 0.1 at which food stops counting as
                        // hunger, so the bubble shows food.
                        stats.SetResource(EnumStatsType.FOOD, 0.08f * stats.GetMaxResourceStorage(EnumStatsType.FOOD));
                        gui.HUDThinkingBubblesViewController!.View!.ShowBubble(true);
                        step = 1;
                    }
                    if (step == 1 && t > 2.0) Host?.RequestStop();
                    break;
            }
        }
    }

    [SkippableTheory]
    [InlineData("rooms-bedroom")]
    [InlineData("rooms-gym")]
    [InlineData("rooms-bubble")]
    public void Renders(string file)
    {
        var folder = LookPictures.Folder(file);
        var data = Directory.CreateTempSubdirectory("quorvel-look-").FullName;
        try
        {
            using var world = new World();
            world.MakeCurrent();
            var context = new HostContext { DataFolder = data, Device = new DeviceInfo { UniqueIdentifier = "look-" + file, AdvertisingIdentifier = "look" } };
            world.Scenes.Load(GameBoot.Configure(world, context));
            var png = Path.Combine(folder!, file + ".png");
            var host = new WindowHost(world, new WindowOptions { Frames = 100_000, ScreenshotPath = png, Title = "Look" });
            var director = world.CreateObject("Director").AddComponent<Director>();
            // The game changes scenes while it boots and moves between rooms; without this the
            // Director would be destroyed with the scene it was created in.
            world.DontDestroyOnLoad(director.SceneObject);
            director.Host = host;
            director.Look = file;
            Assert.Equal(0, host.Run());
            Assert.True(File.Exists(png));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
