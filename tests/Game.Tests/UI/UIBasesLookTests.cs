/*
 * Builds a world with the sample view under the HUD camera, opens a real window on it and leaves a
 * picture on disk. Renders sets up the context, the language and the camera before Build creates
 * the widgets, then hands the finished sample and the host to the Director. From there the host's
 * loop drives everything: the Director's Update shows the view, changes its values, asks for the
 * capture and stops the loop. SampleView carries the widgets from Build to the Director.
 */
using Microsoft.Extensions.Time.Testing;
using Quorvel.Content;
using Quorvel.Core;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.UI;

/// <summary>
/// Renders a sample view built on the UI bases (two bars, a coin counter, an experience ring and a button, in English
/// or Spanish) for a person to look at: set QUORVEL_LOOK_DIR and run under xvfb-run, one picture per run through
/// QUORVEL_LOOK_ONLY; otherwise skipped. The pictures stay outside the repository.
/// </summary>
public sealed class UIBasesLookTests
{
    /// <summary>
    /// The null! fields are filled by Build before the sample is handed to the Director, which uses
    /// them without checks.
    /// </summary>
    private sealed class SampleView
    {
        public BaseViewPresenter View = null!;
        public ProgressBar Stamina = null!, Food = null!;
        public UILabelValueIncreaser Coins = null!;
        public RadialProgressBarViewPresenter Ring = null!;
        public ButtonViewPresenter Button = null!;
    }

    // Shows the view, then moves every widget to its new value, as a HUD does after a reward.
    private sealed class Director : Component
    {
        public SampleView Sample = null!;
        /// <summary>
        /// Set after the component is created, because the host needs the finished world first;
        /// hence nullable.
        /// </summary>
        public WindowHost? Host;
        /// <summary>
        /// Counts the stages done. Each branch tests for its own stage and moves on at once, so a
        /// stage runs a single time and at most one runs per frame.
        /// </summary>
        private int step;

        protected override void Update()
        {
            var now = Clock.UnscaledTime;
            // Waits for frame 3, so the widgets have been through some frames before they are
            // shown.
            if (step == 0 && Clock.FrameCount >= 3)
            {
                step = 1;
                Sample.View.Show();
                Sample.Ring.Show();
                Sample.Button.Show();
            }
            else if (step == 1 && now >= 0.6)
            {
                step = 2;
                Sample.Stamina.SetProgress(0.8f);
                Sample.Stamina.SetLabelText(80, 100);
                Sample.Food.SetProgress(0.35f);
                Sample.Food.SetLabelText(35, 100);
                Sample.Coins.Value = 1480;
                Sample.Ring.SetProgress(0.65f);
            }
            else if (step == 2 && now >= 2.6)
            {
                // Comes two seconds after the new values were set, leaving the widgets time to
                // move to them. The capture is asked for before the stop, so that the request is
                // in place when the loop ends.
                step = 3;
                Host?.Renderer?.CaptureNextFrame();
                Host?.RequestStop();
            }
        }
    }

    [SkippableTheory]
    [InlineData("uibases-english", "enGB")]
    [InlineData("uibases-spanish", "esES")]
    public void Renders(string file, string language)
    {
        var folder = LookPictures.Folder(file);
        GameArt.Install();
        // The world gets a fake time provider, so its calendar time does not come from the
        // machine's clock.
        using var world = new World(new FakeTimeProvider());
        world.MakeCurrent();
        world.AddSystem(new GameContext(new HostContext
        {
            DataFolder = Path.GetTempPath(),
            Device = new DeviceInfo { UniqueIdentifier = "look", AdvertisingIdentifier = "look" },
            Headless = false,
        }, new Platform.Storage.PreferenceStore()));
        var localization = world.CreateObject("Localization").AddComponent<LocalizationManager>();
        // Chosen before the view is built, so the language is already in place when the
        // LocalizedElement components are added.
        localization.LanguageChanged(language);
        // A plain camera clears the window to a soft sky colour behind the view.
        world.CreateObject("Backdrop").AddComponent<Camera>().BackgroundColor = Color.FromBytes(190, 226, 236);
        var hud = UIRig.Build(world.CreateObject("UI")).Transform.Find("UICamera")!.SceneObject;
        var sample = Build(world, hud);
        var director = world.CreateObject("Director").AddComponent<Director>();
        director.Sample = sample;
        var png = Path.Combine(folder!, file + ".png");
        var host = new WindowHost(world, new WindowOptions { ScreenshotPath = png, Title = "Look" });
        director.Host = host;
        // Blocks until the Director calls RequestStop; without a Director holding this host
        // nothing here would end the loop. The picture can be checked only after it returns.
        Assert.Equal(0, host.Run());
        Assert.True(File.Exists(png));
    }

    private static SampleView Build(World world, SceneObject hud)
    {
        var sample = new SampleView();
        // Must be paired with the EndBatch at the end; a return added between the two would leave
        // the batch open.
        world.BeginBatch();
        var root = UITools.AddChild(hud, "SampleView");
        var b = new UIBuilder(root);
        var panel = root.AddComponent<UIPanel>();
        panel.Depth = 5;
        sample.View = root.AddComponent<BaseViewPresenter>();
        b.Shadow(600, 820);
        b.Sprite("Card", "panel", 600, 820, UIPalette.Cream);
        var title = b.Label("Title", "$reward.enjoy.text", 46, 520, 70, UIPalette.Plum, 0, 330, depth: 2);
        // Labels whose text is a "$" key get a LocalizedElement to be translated; the number
        // labels do without.
        title.SceneObject.AddComponent<LocalizedElement>();

        sample.Ring = Ring(b);
        sample.Stamina = Bar(b, "Stamina", "icon_bolt", UIPalette.Yellow, -40f, 0.3f);
        sample.Food = Bar(b, "Food", "icon_apple", UIPalette.Orange, -140f, 0.9f);

        b.Sprite("CoinIcon", "icon_coin", 64, 64, x: -90, y: -225, depth: 3);
        sample.Coins = b.Label("Coins", "", 44, 220, 60, UIPalette.Plum, 50, -225, depth: 3).SceneObject.AddComponent<UILabelValueIncreaser>();
        // The counter starts at 120, and the Director later sets 1480, so the picture shows where
        // the count ended.
        sample.Coins.Init(120);

        var button = b.Button("Retry", "ic-button_green", 300, 100, "$error.retry.text", x: 0, y: -320, depth: 3);
        UIBuilder.LabelOf(button)!.SceneObject.AddComponent<LocalizedElement>();
        sample.Button = button.SceneObject.AddComponent<ButtonViewPresenter>();
        world.EndBatch();
        return sample;
    }

    private static RadialProgressBarViewPresenter Ring(UIBuilder b)
    {
        var ringRoot = b.Widget("XPRing", 220, 220, 0, 170);
        var ring = ringRoot.SceneObject.AddComponent<RadialProgressBarViewPresenter>();
        // Whatever is built inside the using block becomes a child of the ring, so its positions
        // are relative to the ring's centre. Leaving the block returns the builder to the former
        // parent.
        using (b.Under(ringRoot))
        {
            b.Sprite("Track", "ring_bg", 220, 220, UIPalette.Lilac, depth: 2);
            var fill = b.Sprite("Fill", "ring", 220, 220, UIPalette.Lilac, depth: 3, type: UISpriteType.Filled);
            fill.FillDirection = UIFillDirection.Radial360;
            // Starts a tenth full; the Director moves it to 0.65 through the presenter, which
            // reaches this sprite by RadialSprite.
            fill.FillAmount = 0.1f;
            ring.RadialSprite = fill;
            b.Label("Weight", "72.4", 54, 150, 70, UIPalette.Night, 0, 12, depth: 4);
            b.Label("Unit", "$kg.text", 28, 120, 40, UIPalette.Plum, 0, -40, depth: 4).SceneObject.AddComponent<LocalizedElement>();
        }
        return ring;
    }

    private static ProgressBar Bar(UIBuilder b, string name, string icon, Color color, float y, float start)
    {
        var node = b.Node(name, 0, y);
        var bar = node.AddComponent<ProgressBar>();
        using (b.Under(node))
        {
            b.Sprite("Icon", icon, 64, 64, color, x: -230, depth: 4);
            b.Sprite("Track", "bar_bg", 400, 48, x: -180, depth: 2, pivot: UIPivot.Left);
            // The left pivot makes x the left edge: the track spans -180 to 220 and the fill -176
            // to 216, leaving a rim of 4 units. Heights of 48 and 40 leave the same rim above and
            // below.
            var fill = b.Sprite("Fill", "bar_fill", 392, 40, color, -176, 0, depth: 3, pivot: UIPivot.Left);
            bar.ValueIncreaser = fill.SceneObject.AddComponent<UIProgressBarValueIncreaser>();
            bar.LabelIncreaser = b.Label("Value", "", 26, 200, 40, Color.White, 20, 2, depth: 4, effect: UILabelEffect.Outline).SceneObject.AddComponent<UILabelValueIncreaser>();
        }
        // Called after both increasers are assigned, since it sets them up.
        bar.InitIncreasers(0.8f, start, start);
        // Shows the starting share as a whole number out of 100: 0.3 becomes 30 and 0.9 becomes
        // 90.
        bar.SetLabelText((int)(start * 100), 100);
        return bar;
    }
}
