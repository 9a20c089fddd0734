using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Content;
using Quorvel.Core;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.Rendering;
using Raylib_cs;

namespace Quorvel.Bench;

/// <summary>
/// The game's budgets measured with plain timed loops and printed: start-up to the bedroom on a fresh data folder
/// (headless, wall time; the whole process, then in this process cold and warm), one steady headless frame of the booted game (µs, managed bytes), and, in a 540x960 window,
/// each room with the character (frame ms split into logic and render + swap, process CPU per frame, draw calls, triangles).
/// Each section prints its figures as it goes, each saying what both sides of a comparison do, and adds its goals with
/// <see cref="BudgetGoal"/>; the goal lines come last, one a goal. A new section is one more call in <see cref="Run"/>.
/// Run under an X server of its own (see .ci/run): dotnet run -c Release --project bench/Bench -- --budgets
/// </summary>
public static class BudgetReport
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;
    private const float FrameSeconds = 1f / 60f;
    private const string BedroomLine = "to state GameStateBedroom";

    /// <summary>Runs every measurement and prints the figures; the exit code.</summary>
    public static int Run()
    {
        Log.Verbose = false;
        ProcessStartup();
        StartupBudgetReport.Run();
        Startup();
        SoundSynthesis();
        SteadyHeadlessFrame();
        LogicBudgetReport.Measure();
        var measured = Rooms();
        BudgetGoal.PrintAll();
        return measured ? 0 : 1;
    }

    // The whole process as a player starts it: runtime start, JIT, backend, start-up scene, until the bedroom state.
    private static void ProcessStartup()
    {
        var app = StartupBudgetReport.GameExecutable;
        if (!File.Exists(app))
        {
            Print($"process start-up not measured: '{app}' is missing");
            return;
        }
        for (var run = 1; run <= 3; run++)
        {
            var folder = Directory.CreateTempSubdirectory("quorvel-budget-").FullName;
            try
            {
                var info = new ProcessStartInfo(app) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
                foreach (var a in new[] { "--headless", "--verbose", "--frames", "60", "--data-dir", folder }) info.ArgumentList.Add(a);
                var clock = Stopwatch.StartNew();
                using var process = Process.Start(info)!;
                process.ErrorDataReceived += (_, _) => { };
                process.BeginErrorReadLine();
                double? reached = null;
                while (process.StandardOutput.ReadLine() is { } line)
                    if (reached is null && line.Contains(BedroomLine, StringComparison.Ordinal)) reached = clock.Elapsed.TotalMilliseconds;
                if (!process.WaitForExit(30_000)) process.Kill();
                Print(reached is { } ms ? $"process start-up to the bedroom, fresh folder, run {run}: {ms:F0} ms wall" : $"process start-up, run {run}: the bedroom was NOT REACHED");
            }
            finally
            {
                TryDelete(folder);
            }
        }
    }

    private static void Startup()
    {
        // The first run pays the JIT for the whole game; the second is what a warm process costs.
        for (var run = 1; run <= 3; run++)
        {
            var folder = Directory.CreateTempSubdirectory("quorvel-budget-").FullName;
            try
            {
                var clock = Stopwatch.StartNew();
                using var world = new World();
                var scene = GameBoot.Configure(world, Context(folder));
                world.Scenes.Load(scene);
                var frames = 0;
                while (!InBedroom() && frames < 10_000)
                {
                    world.Step(FrameSeconds);
                    frames++;
                    if (!InBedroom()) Thread.Sleep(1);
                }
                var ms = clock.Elapsed.TotalMilliseconds;
                Print($"start-up to the bedroom, fresh folder, run {run}: {ms:F0} ms wall, {frames} frames{(InBedroom() ? "" : " (NOT REACHED)")}");
                world.Quit();
            }
            finally
            {
                TryDelete(folder);
            }
        }
    }

    // The work of making the sounds, done here on one thread: the game does it on two workers beside its start-up,
    // the effects (preloaded) and the main theme (played in the bedroom) first.
    private static void SoundSynthesis()
    {
        for (var run = 1; run <= 2; run++)
        {
            var clock = Stopwatch.StartNew();
            var later = 0.0;
            foreach (var (path, make) in Quorvel.Content.SoundContent.All())
            {
                var atStartup = path.StartsWith(SoundPaths.EffectsFolder, StringComparison.Ordinal) || path == SoundPaths.QuorvelMainTheme;
                var before = clock.Elapsed.TotalMilliseconds;
                make(path);
                if (!atStartup) later += clock.Elapsed.TotalMilliseconds - before;
            }
            var all = clock.Elapsed.TotalMilliseconds;
            Print($"making the sounds on one thread, run {run}: {all - later:F0} ms for every effect and the main theme, {all:F0} ms for all (the game makes them on workers)");
        }
    }

    private static void SteadyHeadlessFrame()
    {
        var folder = Directory.CreateTempSubdirectory("quorvel-budget-").FullName;
        try
        {
            var time = new FakeTimeProvider(DateTimeOffset.UtcNow);
            using var world = new World(time);
            BootToBedroom(world, time, folder);
            for (var i = 0; i < 1200; i++) Step(world, time);

            var ticks = new long[MeasuredFrames];
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < MeasuredFrames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                Step(world, time);
                ticks[i] = Stopwatch.GetTimestamp() - start;
            }
            var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;
            Print($"steady headless frame of the booted bedroom: {Stats(ticks, 1e6, "µs")}, {bytes:F1} managed bytes per frame");
            world.Quit();
        }
        finally
        {
            TryDelete(folder);
        }
    }

    private static bool Rooms()
    {
        // Raylib's X11 start-up crashes the process when no display answers; say so instead.
        if (DisplayCheck.Problem() is { } why)
        {
            Print($"no window ({why}; run under xvfb-run -a): rooms not measured");
            AllocationBudgetReport.Run(windowed: false);
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Budgets");
        if (!Raylib.IsWindowReady())
        {
            Print("no window (run under xvfb-run -a): rooms not measured");
            return false;
        }
        GraphicsContext.IsReady = true;
        try
        {
            foreach (var room in new[] { BedroomScene.Name, KitchenScene.Name, GymScene.Name }) Room(room);
            BootedBedroom();
            RendererBudgetReport.MeasureInWindow();
            AllocationBudgetReport.Run(windowed: true);
            return true;
        }
        finally
        {
            GraphicsContext.IsReady = false;
            Raylib.CloseWindow();
        }
    }

    // A room as the character content builds it, with the character framed by its follow camera.
    private static void Room(string name)
    {
        using var renderer = new RaylibRenderer();
        using var world = new World();
        world.MakeCurrent();
        CharacterContent.Register(world);
        world.Scenes.Load(name);
        world.Step(FrameSeconds);
        var player = world.Resources.Instantiate(PlayerTemplate.Path)!;
        player.GetComponent<Player>()!.Stats = new SteadyStats();
        if (world.Find(RoomShell.PlayerMarker) is { } marker) player.Transform.Position = marker.Transform.Position;
        var camera = world.Resources.Instantiate(MainCameraTemplate.Path)!;
        camera.GetComponent<SmoothFollowCamera>()!.SetSettings(player.GetComponent<Player>()!.cameraTransform, new CameraSettingsDataModel());
        Measure(name + " with the character", world, renderer, null);
    }

    // The real game in the window: booted on a fresh folder until the bedroom shows, as a player sees it.
    private static void BootedBedroom()
    {
        var folder = Directory.CreateTempSubdirectory("quorvel-budget-").FullName;
        try
        {
            var time = new FakeTimeProvider(DateTimeOffset.UtcNow);
            using var renderer = new RaylibRenderer();
            using var world = new World(time);
            BootToBedroom(world, time, folder);
            world.Renderer = renderer;
            for (var i = 0; i < 600; i++) Step(world, time);
            Measure("booted game, bedroom", world, renderer, time);
            world.Quit();
        }
        finally
        {
            TryDelete(folder);
        }
    }

    // Boots the game on a data folder and steps it (on fake time) until the bedroom shows, as a player waits for it.
    private static void BootToBedroom(World world, FakeTimeProvider time, string folder)
    {
        world.Scenes.Load(GameBoot.Configure(world, Context(folder)));
        for (var i = 0; i < 10_000 && !InBedroom(); i++)
        {
            Step(world, time);
            Thread.Sleep(1);
        }
    }

    private static void Measure(string label, World world, RaylibRenderer renderer, FakeTimeProvider? time)
    {
        var timed = new TimedRenderer(renderer);
        world.Renderer = timed;
        for (var i = 0; i < WarmUpFrames; i++) Step(world, time);
        var frame = new long[MeasuredFrames];
        var render = new long[MeasuredFrames];
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Step(world, time);
            frame[i] = Stopwatch.GetTimestamp() - start;
            render[i] = timed.LastTicks;
        }
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / MeasuredFrames;
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;
        var logic = new long[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++) logic[i] = frame[i] - render[i];
        var (countedCalls, countedTriangles) = RenderStatistics.Count(world);
        Print($"{label}: frame {Stats(frame, 1e3, "ms")}, {cpu:F2} ms CPU (all threads); logic {Stats(logic, 1e3, "ms")}; render+swap {Stats(render, 1e3, "ms")}; " +
              $"{renderer.DrawCalls} draw calls, {renderer.TrianglesDrawn} triangles (counted headless: {countedCalls}, {countedTriangles}), {renderer.UploadedMeshes} GPU meshes, {bytes:F1} bytes/frame");
        world.Renderer = null;
    }

    private static void Step(World world, FakeTimeProvider? time)
    {
        time?.Advance(TimeSpan.FromSeconds(FrameSeconds));
        world.Step(FrameSeconds);
    }

    private static bool InBedroom() => GameStateManager.Existing?.IsInState<GameStateBedroom>() == true && Player.Existing is not null;

    private static HostContext Context(string folder) => new()
    {
        DataFolder = folder,
        Headless = true,
        Device = new DeviceInfo { UniqueIdentifier = "budget-" + Path.GetFileName(folder), AdvertisingIdentifier = "budget-ads", Name = "Bench", Model = "Bench", Type = "Desktop" },
    };

    private static string Stats(long[] ticks, double unitsPerSecond, string unit)
    {
        var sorted = (long[])ticks.Clone();
        Array.Sort(sorted);
        double Units(long t) => t * unitsPerSecond / Stopwatch.Frequency;
        var mean = 0.0;
        foreach (var t in sorted) mean += Units(t);
        mean /= sorted.Length;
        return string.Create(CultureInfo.InvariantCulture,
            $"mean {mean:F2} {unit}, median {Units(sorted[sorted.Length / 2]):F2}, p95 {Units(sorted[sorted.Length * 95 / 100]):F2}");
    }

    private static void Print(string line) => Console.WriteLine("[BudgetReport] " + line);

    private static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private sealed class TimedRenderer(RaylibRenderer inner) : IFrameRenderer
    {
        public long LastTicks { get; private set; }

        public void Render(World world)
        {
            var start = Stopwatch.GetTimestamp();
            inner.Render(world);
            LastTicks = Stopwatch.GetTimestamp() - start;
        }
    }

    private sealed class SteadyStats : IPlayerBodyStats
    {
        public bool IsReady => true;
        public float Fat => 40;
        public float Muscle => 20;
        public float Thin => 10;
        public bool HasStamina => true;
        public float Stamina => 50;
        public float StaminaMax => 100;
    }
}
