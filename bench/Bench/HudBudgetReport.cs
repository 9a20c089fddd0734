/*
 * Boots the game headless on a fake clock, prints start-up time and managed bytes per frame, then
 * opens a real window for the drawing figures. Run does both in that order, while HeadlessFigures
 * needs no display and can be called alone. Each headless boot goes through WithBootedGame, which
 * owns the world and its temporary folder and lends the world and clock to a callback. That
 * callback must finish with them before it returns, because both are torn down straight after.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.Rendering;
using Quorvel.UI;
using Rl = Raylib_cs;

namespace Quorvel.Bench;

/// <summary>
/// What the always-on HUDs cost. Headless: start-up to the bedroom with its HUD up (target under 0.5 s warm) and the
/// managed bytes of an idle-HUD frame (target 0); in a window, <see cref="RendererBudgetReport"/>'s rooms and popups.
/// Run alone: xvfb-run -a dotnet run -c Release --project bench/Bench -- --budgets hud
/// </summary>
public static class HudBudgetReport
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;
    private const float FrameSeconds = 1f / 60f;

    /// <summary>Runs the HUD figures alone, in a window of its own; the exit code.</summary>
    public static int Run()
    {
        Log.Verbose = false;
        HeadlessFigures();
        if (DisplayCheck.Problem() is { } why)
        {
            // The headless figures are already printed here; only the window part and the goal
            // lines are skipped, and the exit code becomes 1.
            Print($"no window ({why}; run under xvfb-run -a): HUD drawing not measured");
            return 1;
        }
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(540, 960, "HUD budgets");
        // Raised only once the window exists and lowered before it closes, so the flag never
        // claims a context that is gone.
        GraphicsContext.IsReady = true;
        try
        {
            RendererBudgetReport.MeasureInWindow();
            BudgetGoal.PrintAll();
            return 0;
        }
        finally
        {
            GraphicsContext.IsReady = false;
            Rl.Raylib.CloseWindow();
        }
    }

    /// <summary>Start-up to the bedroom with the HUD up (cold, then warm) and an idle-HUD frame's managed bytes, headless.</summary>
    public static void HeadlessFigures()
    {
        // Both boots share one process, so the first pays for JIT and static set-up; only the
        // second goes on to the byte counts.
        for (var run = 1; run <= 2; run++)
            WithBootedGame(run == 1 ? "cold" : "warm", (world, time, ms) =>
            {
                var gui = GUIManager.Existing!;
                Print($"start-up to the bedroom with the HUD up ({(run == 1 ? "cold" : "warm")} process): {ms:F0} ms wall, status bars {(gui.HUDStatsBarsViewController?.HudView?.IsShown == true ? "shown" : "NOT SHOWN")}");
                if (run == 1) return;
                for (var i = 0; i < 60 * 7; i++) Step(world, time);
                var withHud = BytesPerFrame(world, time);
                // Hiding the UI root and measuring again shows how much of the frame's allocation
                // belongs to the UI.
                gui.UIRoot?.SceneObject.SetActive(false);
                var withoutUi = BytesPerFrame(world, time);
                gui.UIRoot?.SceneObject.SetActive(true);
                Print($"idle-HUD headless frame (splash gone): {withHud:F1} managed bytes per frame; with the UI off {withoutUi:F1}");
            });
    }

    /// <summary>
    /// Averages over the measured frames, so a single 6,000-byte allocation in 600 frames reads as
    /// 10.0. Only this thread's allocations count.
    /// </summary>
    private static double BytesPerFrame(World world, FakeTimeProvider time)
    {
        for (var i = 0; i < WarmUpFrames; i++) Step(world, time);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++) Step(world, time);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;
    }

    private static void WithBootedGame(string label, Action<World, FakeTimeProvider, double> body)
    {
        var folder = Directory.CreateTempSubdirectory("quorvel-hud-budget-").FullName;
        try
        {
            var time = new FakeTimeProvider(DateTimeOffset.UtcNow);
            using var world = new World(time);
            var clock = Stopwatch.StartNew();
            world.Scenes.Load(GameBoot.Configure(world, Context(folder, label)));
            for (var i = 0; i < 10_000 && !InBedroom(); i++)
            {
                Step(world, time);
                // The sleep gives background work real time to finish, and it is included in the
                // reported wall time.
                if (!InBedroom()) Thread.Sleep(1);
            }
            body(world, time, clock.Elapsed.TotalMilliseconds);
            world.Quit();
        }
        finally
        {
            // The world is scoped to the try block, so it is disposed before this delete; a folder
            // that cannot be removed does not spoil the run.
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    private static void Step(World world, FakeTimeProvider time, bool render = true)
    {
        // The fake clock moves only here, in step with the frame's delta.
        time.Advance(TimeSpan.FromSeconds(FrameSeconds));
        var renderer = world.Renderer;
        if (!render) world.Renderer = null;
        world.Step(FrameSeconds);
        world.Renderer = renderer;
    }

    private static bool InBedroom() => GameStateManager.Existing?.IsInState<GameStateBedroom>() == true && Player.Existing is not null;

    private static HostContext Context(string folder, string label) => new()
    {
        DataFolder = folder,
        Headless = true,
        Device = new DeviceInfo { UniqueIdentifier = "hud-budget-" + label + Path.GetFileName(folder), AdvertisingIdentifier = "budget-ads", Name = "Bench", Model = "Bench", Type = "Desktop" },
    };

    private static void Print(string line) => Console.WriteLine("[HudBudgetReport] " + line);
}
