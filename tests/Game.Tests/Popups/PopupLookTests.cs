using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Popups;

/// <summary>
/// Boots the game to the bedroom in a window and writes each popup open over the room, for a person to look at:
/// set QUORVEL_LOOK_DIR and run under xvfb-run, one picture per run through QUORVEL_LOOK_ONLY; otherwise skipped.
/// </summary>
public sealed class PopupLookTests
{
    // Opens one popup once the bedroom is on screen, waits for the moment to picture, then stops the window.
    private sealed class Director : Component
    {
        public string Look = string.Empty;
        public WindowHost? Host;
        private double shownAt = -1;
        private double readyAt = -1;

        protected override void Update()
        {
            var now = Clock.UnscaledTime;
            if (readyAt < 0)
            {
                var inBedroom = GameStateManager.Existing?.IsInState<GameStateBedroom>() == true && World.Scenes.IsLoaded(GameStateBedroom.SceneName);
                var splash = GUIManager.Existing?.HUDSplashScreenViewController.IsShown == true;
                if (inBedroom && !splash) readyAt = now + 1.0;
                return;
            }
            if (shownAt < 0 && now >= readyAt)
            {
                Open(Look);
                shownAt = now;
                return;
            }
            if (shownAt >= 0 && now >= shownAt + SecondsToPicture(Look))
            {
                Host?.Renderer?.CaptureNextFrame();
                Host?.RequestStop();
                shownAt = double.MaxValue;
            }
        }

        // Each popup is opened the way the game opens it, through the GUI manager where it has an opener.
        private static void Open(string look)
        {
            var gui = GUIManager.Existing!;
            switch (look)
            {
                case "error-one": gui.ShowError(false, PopupTexts.Get("$save.connection.error.text"), null, string.Empty, null); break;
                case "error-two": gui.ShowError(true, PopupTexts.Get("$save.connection.error.text"), null, PopupTexts.Get("$error.retry.text"), null); break;
                case "alert": gui.ShowAlert(false, PopupTexts.Format("$requiredversion.error.text", "1.4.6"), PopupTexts.Get("$error.update.text"), null, null); break;
                case "progress": gui.ShowProgressWindow(GUIManager.ProgressType.Purchase); break;
                case "countdown": gui.ShowCountdown(); break;
                case "reward": gui.ShowRewardActivity(false, false, 0.95f, 40); break;
                case "rateus": gui.ActivateRateUs(true); break;
                case "login": gui.PopupLoginViewController!.ShowView(null); break;
                default: gui.PopupDailySaleViewController!.ShowView(null); break;
            }
        }

        private static double SecondsToPicture(string look) => look switch
        {
            "countdown" => 1.45,
            "reward" => 1.6,
            _ => 0.9,
        };
    }

    public static TheoryData<string> Looks => new() { "error-one", "error-two", "alert", "progress", "countdown", "reward", "rateus", "login", "dailysale" };

    [SkippableTheory]
    [MemberData(nameof(Looks))]
    public void Renders(string look)
    {
        var folder = Environment.GetEnvironmentVariable("QUORVEL_LOOK_DIR");
        Skip.If(string.IsNullOrEmpty(folder) || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "Set QUORVEL_LOOK_DIR and run under xvfb-run.");
        var only = Environment.GetEnvironmentVariable("QUORVEL_LOOK_ONLY");
        Skip.If(!string.IsNullOrEmpty(only) && !only.Split(',').Contains("popup-" + look), "Not asked for in QUORVEL_LOOK_ONLY.");
        Directory.CreateDirectory(folder!);
        var data = Directory.CreateTempSubdirectory("quorvel-look-").FullName;
        try
        {
            using var world = new World();
            world.MakeCurrent();
            var context = new HostContext { DataFolder = data, Device = new DeviceInfo { UniqueIdentifier = "look-" + look, AdvertisingIdentifier = "look-ads", Name = "Look", Model = "Look", Type = "Desktop" } };
            var scene = GameBoot.Configure(world, context);
            Assert.True(world.Scenes.Load(scene));
            var directorObject = world.CreateObject("PopupLookDirector");
            world.DontDestroyOnLoad(directorObject);
            var director = directorObject.AddComponent<Director>();
            director.Look = look;
            var png = Path.Combine(folder!, "popup-" + look + ".png");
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
