using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.UI;

namespace Quorvel.Game.Tests.HUD;

/// <summary>
/// Pictures of the always-on HUDs over the bedroom for a person to look at: the splash while loading, and the bars
/// with low stamina, both tooltips, both powerups running and the sleeping stamina time. Set QUORVEL_LOOK_DIR and run
/// under xvfb-run, one picture per run through QUORVEL_LOOK_ONLY; otherwise skipped.
/// </summary>
public sealed class HUDLookTests
{
    private sealed class Director : Component
    {
        public WindowHost? Host;
        public bool Busy;
        private double bedroomSince = -1;
        private bool staged;

        protected override void Update()
        {
            if (World.FindComponent<GameStateManager>() is not { } states || !states.IsInState<GameStateBedroom>()) return;
            if (GUIManager.Existing is not { } gui || gui.HUDSplashScreenViewController.IsShown) return;
            var now = Clock.UnscaledTime;
            if (bedroomSince < 0) bedroomSince = now;
            if (Busy && !staged && now - bedroomSince > 0.5)
            {
                staged = true;
                var stats = StatsManager.Existing!;
                stats.SetAutoUpdate(false, "look");
                stats.SetResource(StatDataModel.EnumStatsType.STAMINA, 14f);
                var bars = gui.HUDStatsBarsViewController!.HUDBarsPresenter!;
                bars.SetStamina(14, 100, true, 0f);
                bars.OnStaminaButtonTooltipClicked();
                bars.OnFoodButtonTooltipClicked();
                bars.ShowStaminaTime(true);
                PowerupItemsManager.Existing!.AppyEffect(PowerupDataModel.EnumPowerupType.NoWeightGain, 5400);
                PowerupItemsManager.Existing.AppyEffect(PowerupDataModel.EnumPowerupType.DoubleWeightLoss, -1);
                gui.HUDPowerupEffectsViewController!.PowerupEffectsView!.ONoWeightGainTooltipClicked();
            }
            if (now - bedroomSince > 2.5) Host?.RequestStop();
        }
    }

    [SkippableTheory]
    [InlineData("hud-bedroom", true)]
    [InlineData("hud-bedroom-idle", false)]
    public void Renders(string file, bool busy)
    {
        var folder = Environment.GetEnvironmentVariable("QUORVEL_LOOK_DIR");
        Skip.If(string.IsNullOrEmpty(folder) || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "Set QUORVEL_LOOK_DIR and run under xvfb-run.");
        var only = Environment.GetEnvironmentVariable("QUORVEL_LOOK_ONLY");
        Skip.If(!string.IsNullOrEmpty(only) && !only.Split(',').Contains(file), "Not asked for in QUORVEL_LOOK_ONLY.");
        Directory.CreateDirectory(folder!);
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
            world.DontDestroyOnLoad(director.SceneObject);
            director.Host = host;
            director.Busy = busy;
            Assert.Equal(0, host.Run());
            Assert.True(File.Exists(png));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
