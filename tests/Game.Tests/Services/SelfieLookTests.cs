using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Services;

/// <summary>
/// The selfie pictures of the booted game for a person to look at: set QUORVEL_LOOK_DIR and run under xvfb-run;
/// otherwise skipped. Writes selfie-low.png (the character pulling a face), selfie-high.png and selfie-stats.png.
/// </summary>
public sealed class SelfieLookTests
{
    private sealed class Director : Component
    {
        public WindowHost? Host;
        public string Folder = string.Empty;
        private double bedroomSince = -1, selfieAt = -1;

        protected override void Update()
        {
            if (World.FindComponent<GameStateManager>() is not { } states || !states.IsInState<GameStateBedroom>()) return;
            var now = Clock.UnscaledTime;
            if (bedroomSince < 0) bedroomSince = now;
            var gui = GUIManager.Existing!;
            if (selfieAt < 0 && now - bedroomSince > 6)
            {
                gui.TakeSelfie(IncentivesDataModel.EnumIncentiveType.NONE, 0);
                gui.TakeStatsScreenshot();
                selfieAt = now;
            }
            if (selfieAt < 0 || now - selfieAt < 1.0) return;
            Copy(gui.SelfieLow?.pathLowResolution, "selfie-low.png");
            Copy(gui.WriteHighResolutionSelfie(), "selfie-high.png");
            Copy(gui.WriteHighResolutionStats(), "selfie-stats.png");
            Host?.RequestStop();
            selfieAt = double.MaxValue;
        }

        private void Copy(string? from, string name)
        {
            if (!string.IsNullOrEmpty(from)) File.Copy(from, Path.Combine(Folder, name), overwrite: true);
        }
    }

    [SkippableFact]
    public void Renders()
    {
        var folder = Environment.GetEnvironmentVariable("QUORVEL_LOOK_DIR");
        Skip.If(string.IsNullOrEmpty(folder) || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "Set QUORVEL_LOOK_DIR and run under xvfb-run.");
        var only = Environment.GetEnvironmentVariable("QUORVEL_LOOK_ONLY");
        Skip.If(!string.IsNullOrEmpty(only) && !only.Split(',').Contains("selfie"), "Not asked for in QUORVEL_LOOK_ONLY.");
        Directory.CreateDirectory(folder!);
        var data = Directory.CreateTempSubdirectory("quorvel-look-").FullName;
        try
        {
            using var world = new World();
            world.MakeCurrent();
            var context = new HostContext { DataFolder = data, Device = new DeviceInfo { UniqueIdentifier = "look-selfie", AdvertisingIdentifier = "look" } };
            world.Scenes.Load(GameBoot.Configure(world, context));
            var host = new WindowHost(world, new WindowOptions { Frames = 100_000, ScreenshotPath = Path.Combine(folder!, "selfie-screen.png"), Title = "Look" });
            var director = world.CreateObject("Director").AddComponent<Director>();
            world.DontDestroyOnLoad(director.SceneObject);
            director.Host = host;
            director.Folder = folder!;
            Assert.Equal(0, host.Run());
            Assert.True(File.Exists(Path.Combine(folder!, "selfie-low.png")));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
