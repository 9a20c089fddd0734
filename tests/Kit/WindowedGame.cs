using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.UI;

namespace Quorvel.TestKit;

/// <summary>
/// The whole game in a window for look tests: boots a fresh account to the bedroom, waits until the room is on screen
/// and the splash has gone, does what the test asks, and pictures the screen a given time later. The player has been
/// through every tutorial unless <c>tutorials</c> asks for them to run as for a new player.
/// </summary>
internal static class WindowedGame
{
    /// <summary>
    /// Runs the game until <paramref name="act"/> has run and <paramref name="seconds"/> more have passed, then writes
    /// the last frame to <paramref name="png"/>; <paramref name="atPicture"/> runs then, while the game still runs.
    /// With <paramref name="until"/>, the picture waits past those seconds for the moment it names (at most 30 s more).
    /// </summary>
    public static void Picture(string png, Action<World> act, double seconds, Action<World>? atPicture = null, string device = "look",
        bool tutorials = false, Func<World, bool>? until = null, int width = 540, int height = 960)
    {
        var data = Directory.CreateTempSubdirectory("quorvel-look-").FullName;
        try
        {
            using var world = new World();
            world.MakeCurrent();
            var context = new HostContext { DataFolder = data, Device = new DeviceInfo { UniqueIdentifier = device + "-" + Path.GetFileNameWithoutExtension(png), AdvertisingIdentifier = "look" } };
            world.Scenes.Load(GameBoot.Configure(world, context));
            var host = new WindowHost(world, new WindowOptions { Frames = 100_000, ScreenshotPath = png, Title = "Look", Width = width, Height = height });
            var director = world.CreateObject("LookDirector").AddComponent<Director>();
            world.DontDestroyOnLoad(director.SceneObject);
            director.Host = host;
            director.Act = act;
            director.Seconds = seconds;
            director.AtPicture = atPicture;
            director.TutorialsSettled = tutorials;
            director.Until = until;
            Assert.Equal(0, host.Run());
            Assert.True(File.Exists(png));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }


    private sealed class Director : Component
    {
        public WindowHost? Host;
        public Action<World> Act = static _ => { };
        public double Seconds;
        public Action<World>? AtPicture;
        public bool TutorialsSettled;
        public Func<World, bool>? Until;
        private double readyAt = -1, actedAt = -1;

        protected override void Update()
        {
            if (!TutorialsSettled) TutorialsSettled = SeenTutorials.TryStore(World);
            var now = Clock.UnscaledTime;
            if (readyAt < 0)
            {
                var inBedroom = GameStateManager.Existing?.IsInState<GameStateBedroom>() == true && World.Scenes.IsLoaded(GameStateBedroom.SceneName);
                if (inBedroom && GUIManager.Existing?.HUDSplashScreenViewController.IsShown != true) readyAt = now + 1.0;
                return;
            }
            if (actedAt < 0 && now >= readyAt)
            {
                Act(World);
                actedAt = now;
                return;
            }
            if (actedAt >= 0 && now >= actedAt + Seconds && (Until is null || Until(World) || now >= actedAt + Seconds + 30))
            {
                AtPicture?.Invoke(World);
                Host?.Renderer?.CaptureNextFrame();
                Host?.RequestStop();
                actedAt = double.MaxValue;
            }
        }
    }
}
