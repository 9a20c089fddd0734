using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Raylib_cs;

namespace Quorvel.Bench;

/// <summary>
/// UI cost per frame: a screen of 300 widgets (250 sprites of every draw type, 50 labels) drawn in a 540x960 window
/// (run under xvfb-run with LIBGL_ALWAYS_SOFTWARE=1 for software rendering), and the headless frame step of the same
/// static screen, whose managed allocation should be 0.
/// Run: xvfb-run -a dotnet run -c Release --project bench/Bench -- --filter '*UiBench*' --quick
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class UiBench
{
    private World windowed = null!;
    private World headless = null!;
    private RaylibRenderer? renderer;

    /// <summary>Opens the window (when a display exists) and builds both worlds.</summary>
    [GlobalSetup]
    public void Setup()
    {
        headless = Build();
        for (var i = 0; i < 10; i++) headless.Step(1 / 60f);
        windowed = Build();
        // Raylib's X11 start-up crashes the process when no display answers, so the drawn frame is skipped instead.
        if (DisplayCheck.Problem() is { } why)
        {
            Console.WriteLine($"UiBench: no window ({why}); the drawn-frame figure is skipped");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "UiBench");
        if (!Raylib.IsWindowReady()) return;
        GraphicsContext.IsReady = true;
        renderer = new RaylibRenderer();
        windowed.Renderer = renderer;
        for (var i = 0; i < 10; i++) windowed.Step(1 / 60f);
    }

    /// <summary>Closes the window.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        headless.Dispose();
        windowed.Dispose();
        if (renderer is null) return;
        renderer.Dispose();
        GraphicsContext.IsReady = false;
        Raylib.CloseWindow();
    }

    /// <summary>One drawn frame of 300 widgets with 50 labels (skipped without a display).</summary>
    [Benchmark]
    public void DrawFrame300Widgets()
    {
        if (renderer is not null) windowed.Step(1 / 60f);
    }

    /// <summary>One headless frame of the same static screen (layout, anchors, input routing).</summary>
    [Benchmark]
    public void StaticScreenStep() => headless.Step(1 / 60f);

    private static World Build()
    {
        Quorvel.Content.GameArt.Install();
        var world = new World();
        world.InputSource = new ScriptedInput { ScreenSize = (540, 960) };
        var root = UIRig.Build(world.CreateObject("rig"));
        var b = new UIBuilder(root.Transform.Find("UICamera")!.SceneObject);
        string[] sprites = ["panel", "button", "icon_coin", "ring", "bar_fill"];
        for (var p = 0; p < 5; p++)
        {
            var panel = b.Panel("Panel" + p, p, p == 4 ? new Vector2(600, 300) : null, 0, -500 + p * 220);
            using (b.Under(panel))
                for (var i = 0; i < 50; i++)
                {
                    var s = b.Sprite("S" + i, sprites[i % sprites.Length], 60 + i % 4 * 10, 60, UIPalette.Cream, -300 + i % 10 * 65, -60 + i / 10 * 30, depth: i);
                    if (i % 5 == 3) { s.Type = UISpriteType.Filled; s.FillDirection = UIFillDirection.Radial360; s.FillAmount = 0.6f; }
                    if (i % 5 == 1) s.SceneObject.AddComponent<UICollider>().SceneObject.AddComponent<UIButton>();
                    if (i % 5 == 0) b.Label("L" + i, "Señor [FE6327FF]" + i + "[-] ¿qué?", 24, 120, 30, UIPalette.Plum, -300 + i % 10 * 65, -40 + i / 10 * 30, depth: 100 + i);
                }
        }
        return world;
    }
}
