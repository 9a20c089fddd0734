using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Services;

namespace Quorvel.Game.Tests.Services;

/// <summary>
/// Pictures of the ads stand-in's cards over the bedroom for a person to look at: set QUORVEL_LOOK_DIR and run under
/// xvfb-run, one picture per run through QUORVEL_LOOK_ONLY; otherwise skipped.
/// </summary>
public sealed class AdCardLookTests
{
    private sealed class Director : Component
    {
        public WindowHost? Host;
        public bool Video;
        public float CardSeconds;
        private double bedroomSince = -1, shownAt = -1;

        protected override void Update()
        {
            if (World.FindComponent<GameStateManager>() is not { } states || !states.IsInState<GameStateBedroom>()) return;
            var now = Clock.UnscaledTime;
            if (bedroomSince < 0) bedroomSince = now;
            var ads = AdsManager.Existing!;
            if (shownAt < 0 && now - bedroomSince > 1.5 && (Video ? ads.VideoAvailable : ads.interstitialAvailable))
            {
                if (Video) ads.Library!.ShowRewardedVideo();
                else ads.Library!.ShowInterstitial();
                shownAt = now;
            }
            if (shownAt >= 0 && now - shownAt >= CardSeconds) Host?.RequestStop();
        }
    }

    [SkippableTheory]
    [InlineData("ad-interstitial", false, 3.5f)]
    [InlineData("ad-video-half", true, 2.5f)]
    public void Renders(string file, bool video, float cardSeconds)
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
            director.Video = video;
            director.CardSeconds = cardSeconds;
            Assert.Equal(0, host.Run());
            Assert.True(File.Exists(png));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
