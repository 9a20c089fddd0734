/*
 * Runs UI worlds in a real window for a fixed number of frames and checks what only drawing can
 * show: the picture, the font atlases, the memory allocated and a second window's textures. Each
 * test fills a world, hands it to WindowHost, and looks at the results after Run has returned 0.
 * Pictures are read back from the screenshot file, while AllocationMeter and Grow are components
 * that work inside the frame loop. UIRenderer.Shared is common to the tests, so its state carries
 * over from one window to the next.
 */
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Quorvel.Platform.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class UIWindowTests
{
    [WindowFact]
    public void The_sample_screen_draws_a_picture_that_is_not_blank()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "ui-sample.png");
        // Removes the picture of an earlier run, which could otherwise pass the test when no new
        // one is written. Delete accepts a missing file.
        File.Delete(path);
        using var world = new World();
        UISample.Build(world);
        var code = new WindowHost(world, new WindowOptions { Width = 540, Height = 960, Frames = 12, ScreenshotPath = path, Title = "UI sample" }).Run();
        Assert.Equal(0, code);
        var picture = Texture.Load(path);
        Assert.NotNull(picture);
        // Sampling every seventh pixel both ways gives 78 * 138 = 10764 samples for a 540 by 960
        // picture. A blank one would yield a single colour, while gradients and soft edges yield
        // hundreds.
        var colours = new HashSet<Color>();
        for (var y = 0; y < picture!.Height; y += 7)
            for (var x = 0; x < picture.Width; x += 7)
                colours.Add(picture.GetPixel(x, y));
        Assert.True(colours.Count > 200, $"only {colours.Count} colours");
    }

    [WindowFact]
    public void A_label_growing_in_a_scale_animation_rasterises_its_font_only_a_few_times()
    {
        using var world = new World();
        var root = UIRig.Build(world.CreateObject("rig"));
        var font = UIFont.Load(TestFont.FilePath)!;
        var label = new UIBuilder(root.Transform.Find("UICamera")!.SceneObject).Label("Title", "¡Nivel 7!", 57, 400, 80, Color.White);
        // The label draws with the very font object whose atlases are counted at the end.
        label.Font = font;
        label.SceneObject.AddComponent<Grow>();
        var code = new WindowHost(world, new WindowOptions { Width = 540, Height = 960, Frames = 130, Title = "UI growth" }).Run();
        Assert.Equal(0, code);
        // Confirms that the animation really ran: the scale passes 1.2 after frame 115, and 130
        // frames are drawn. Without this a label that never grew would satisfy the atlas count
        // too.
        Assert.True(label.Transform.LocalScale.X > 1.2f);
        // The label passes through about 120 sizes, so an atlas for each size would far exceed 4;
        // at least 1 proves that the font was drawn.
        Assert.InRange(UIRenderer.Shared.FontAtlasCount(font), 1, 4);
    }

    [WindowFact]
    public void Drawing_the_sample_screen_allocates_nothing_per_frame()
    {
        using var world = new World();
        UISample.Build(world);
        var meter = world.CreateObject("meter").AddComponent<AllocationMeter>();
        // The frame count must stay above 299, the frame in which the meter takes its second
        // reading.
        var code = new WindowHost(world, new WindowOptions { Width = 540, Height = 960, Frames = 320, Title = "UI allocation" }).Run();
        Assert.Equal(0, code);
        // Checked before the bytes, since an unfinished measurement leaves Bytes at 0 and would
        // pass.
        Assert.True(meter.Measured, "the window closed before the measurement");
        // Less than a byte a frame on average: nothing is allocated every frame (a one-off small object may be).
        Assert.True(meter.Bytes < 200, $"{meter.Bytes} bytes over 200 drawn frames");
    }

    [WindowFact]
    public void A_second_window_in_the_process_draws_its_sprites_and_labels_again()
    {
        // The shared UI renderer keeps its atlas and font textures across windows; each window must get its own copies.
        var first = DrawPanel("ui-window-1.png");
        var second = DrawPanel("ui-window-2.png");
        Assert.Equal(first.Panel, second.Panel);
        // Equality alone would also hold for two windows that both failed to draw, so the colour
        // and the ink are checked as well.
        Assert.True(second.Panel.R > 0.8f && second.Panel.G > 0.6f, $"the panel drew {second.Panel}");
        Assert.True(second.TextPixels > 20, $"the label drew {second.TextPixels} dark pixels");
    }

    // A window with a yellow panel and a dark label on it: the panel's colour at its middle and the label's ink.
    private static (Color Panel, int TextPixels) DrawPanel(string file)
    {
        var path = Path.Combine(AppContext.BaseDirectory, file);
        File.Delete(path);
        using var world = new World();
        var root = UIRig.Build(world.CreateObject("rig"));
        var b = new UIBuilder(root.Transform.Find("UICamera")!.SceneObject);
        b.Sprite("Panel", "panel", 400, 300, new Color(1f, 0.8f, 0.2f), 0, 0, depth: 1);
        var label = b.Label("Text", "Hello", 60, 300, 90, new Color(0.1f, 0.05f, 0.1f), 0, -80, depth: 2);
        label.Font = UIFont.Load(TestFont.FilePath)!;
        var code = new WindowHost(world, new WindowOptions { Width = 540, Height = 960, Frames = 8, ScreenshotPath = path, Title = "UI again" }).Run();
        Assert.Equal(0, code);
        var picture = Texture.Load(path)!;
        // Counts pixels dark in all three channels. The label's colour passes; the panel's red of
        // 1 does not.
        var dark = 0;
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
                if (picture.GetPixel(x, y) is { R: < 0.3f, G: < 0.3f, B: < 0.3f }) dark++;
        // At 0.75 pixels per unit, 60 pixels are 80 units, so the sample stays within the panel's
        // half height of 150.
        return (picture.GetPixel(picture.Width / 2, picture.Height / 2 - 60), dark);
    }

    // Measures the managed allocation of frames 100 to 299 (each frame's step and drawing) from inside the frame loop.
    private sealed class AllocationMeter : Component
    {
        private long start;

        public long Bytes { get; private set; }

        public bool Measured { get; private set; }

        protected internal override void Update()
        {
            // The counter covers the current thread only, so both readings come from Update on the
            // loop's own thread. Starting at frame 100 leaves out the one-time costs of the first
            // frames.
            if (Clock.FrameCount == 100) start = GC.GetAllocatedBytesForCurrentThread();
            if (Clock.FrameCount != 299) return;
            Bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            Measured = true;
        }
    }

    // Grows its object a little every frame, as a scale tween does, independent of the frame time.
    private sealed class Grow : Component
    {
        /// <summary>
        /// Frame 20 gives 0.25, and from frame 120 on the scale stays at 1.25.
        /// </summary>
        protected internal override void Update() => Transform.LocalScale = new System.Numerics.Vector3(MathF.Min(1.25f, 0.05f + Clock.FrameCount * 0.01f));
    }
}
