using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.UI;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

/// <summary>
/// Boots the game to the bedroom in a window and writes what the GUI manager puts over it: the error window of a
/// failed login, and reward coins in flight to a coin counter. Set QUORVEL_LOOK_DIR and run under xvfb-run (one
/// picture per run through QUORVEL_LOOK_ONLY); otherwise skipped.
/// </summary>
public sealed class GUIManagerLookTests
{
    private sealed class Director : Component
    {
        public string Look = string.Empty;
        public WindowHost? Host;
        private double readyAt = -1, startedAt = -1;

        protected override void Update()
        {
            var now = Clock.UnscaledTime;
            if (readyAt < 0)
            {
                var inBedroom = GameStateManager.Existing?.IsInState<GameStateBedroom>() == true && World.Scenes.IsLoaded(GameStateBedroom.SceneName);
                if (inBedroom && GUIManager.Existing?.HUDSplashScreenViewController.IsShown == false) readyAt = now + 1.0;
                return;
            }
            if (startedAt < 0 && now >= readyAt)
            {
                Start(Look);
                startedAt = now;
                return;
            }
            if (startedAt >= 0 && now >= startedAt + (Look == "coins" ? 1.5 : 1.2))
            {
                Host?.Renderer?.CaptureNextFrame();
                Host?.RequestStop();
                startedAt = double.MaxValue;
            }
        }

        private void Start(string look)
        {
            var gui = GUIManager.Existing!;
            if (look == "coins")
            {
                var bars = FakeStatusBars.Install(gui);
                var b = new UIBuilder(bars.SceneObject);
                var counter = b.Panel("Counter", 5, x: 200f, y: 560f);
                using (b.Under(counter))
                {
                    b.Sprite("Back", "panel", 170f, 72f, UIPalette.Cream, x: 40f);
                    b.Sprite("Coin", "icon_coin", 64f, 64f, depth: 2);
                    b.Label("Amount", "120", 40f, 100f, 60f, UIPalette.Plum, x: 80f, depth: 2);
                }
                gui.CollectParticlesFromPlayer(Resource.ResourceType.COINS, 20, null);
                return;
            }
            // A stored link to an account that does not exist: the login is refused and the error offers a retry.
            GameContext.Of(World).Preferences.SetString(BackendManager.LinkedAccountKey, "nobody-linked");
            BackendManager.Existing!.Login();
        }
    }

    public static TheoryData<string> Looks => new() { "failed-login", "coins" };

    [SkippableTheory]
    [MemberData(nameof(Looks))]
    public void Renders(string look)
    {
        var folder = Environment.GetEnvironmentVariable("QUORVEL_LOOK_DIR");
        Skip.If(string.IsNullOrEmpty(folder) || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "Set QUORVEL_LOOK_DIR and run under xvfb-run.");
        var only = Environment.GetEnvironmentVariable("QUORVEL_LOOK_ONLY");
        Skip.If(!string.IsNullOrEmpty(only) && !only.Split(',').Contains("gui-" + look), "Not asked for in QUORVEL_LOOK_ONLY.");
        Directory.CreateDirectory(folder!);
        var data = Directory.CreateTempSubdirectory("quorvel-look-").FullName;
        try
        {
            using var world = new World();
            world.MakeCurrent();
            var context = new HostContext { DataFolder = data, Device = new DeviceInfo { UniqueIdentifier = "look-" + look, AdvertisingIdentifier = "look-ads", Name = "Look", Model = "Look", Type = "Desktop" } };
            Assert.True(world.Scenes.Load(GameBoot.Configure(world, context)));
            var directorObject = world.CreateObject("GUILookDirector");
            world.DontDestroyOnLoad(directorObject);
            var director = directorObject.AddComponent<Director>();
            director.Look = look;
            var png = Path.Combine(folder!, "gui-" + look + ".png");
            var host = new WindowHost(world, new WindowOptions { Frames = 1800, ScreenshotPath = png, Title = "Look" });
            director.Host = host;
            Assert.Equal(0, host.Run());
            Assert.True(File.Exists(png));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
