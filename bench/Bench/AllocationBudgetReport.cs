using System.Globalization;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.Rendering;

namespace Quorvel.Bench;

/// <summary>
/// Managed bytes allocated by steady frames of every state a player rests in, counted over 10,000 frames each,
/// headless and (inside an open window) rendered: the five games, asleep, the kitchen, the shop, the inventory and
/// the challenges popup, each set up and played as its own benchmark does. Prints one goal line per state and mode,
/// goal 0 B, and for a state that allocates how many of its frames did and the largest.
/// Run alone (windowed too under xvfb-run -a; QUORVEL_ALLOC_ONLY=NAME for one state):
/// dotnet run -c Release --project bench/Bench -- --budgets alloc
/// </summary>
public static class AllocationBudgetReport
{
    private const int WarmUpFrames = 600;
    private const int CountedFrames = 10_000;

    /// <summary>Runs alone: in a 540x960 window when a display answers, else headless only; the exit code.</summary>
    public static int RunAlone()
    {
        Log.Verbose = false;
        var windowed = DisplayCheck.Problem() is null;
        if (windowed)
        {
            Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            Raylib_cs.Raylib.InitWindow(540, 960, "Allocation budgets");
            windowed = Raylib_cs.Raylib.IsWindowReady();
            GraphicsContext.IsReady = windowed;
        }
        try
        {
            Run(windowed, Environment.GetEnvironmentVariable("QUORVEL_ALLOC_ONLY"));
            BudgetGoal.PrintAll();
        }
        finally
        {
            if (windowed)
            {
                GraphicsContext.IsReady = false;
                Raylib_cs.Raylib.CloseWindow();
            }
        }
        return 0;
    }

    /// <summary>Measures every state headless, and windowed when <paramref name="windowed"/> (a window must be open).</summary>
    public static void Run(bool windowed, string? only = null)
    {
        foreach (var state in States())
        {
            if (only is not null && !only.Split(',').Contains(state.Name)) continue;
            Action frame, cleanup;
            try
            {
                (frame, cleanup) = state.Start();
            }
            catch (Exception e) when (e is InvalidOperationException or NullReferenceException)
            {
                BudgetGoal.NotMeasured(state.Name + " steady frame allocation", e.Message);
                continue;
            }
            try
            {
                frame();
                var world = World.Current;
                Count(state.Name, "headless", frame);
                if (!windowed) continue;
                using var renderer = new RaylibRenderer();
                world.Renderer = renderer;
                Count(state.Name, "windowed", frame);
                world.Renderer = null;
            }
            finally
            {
                cleanup();
            }
        }
    }

    private static void Count(string name, string mode, Action frame)
    {
        for (var i = 0; i < WarmUpFrames; i++) frame();
        var allocating = 0;
        long largest = 0;
        var total = 0L;
        for (var i = 0; i < CountedFrames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes == 0) continue;
            allocating++;
            total += bytes;
            largest = Math.Max(largest, bytes);
        }
        var perFrame = total / (double)CountedFrames;
        if (allocating > 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"[AllocationBudgetReport] {name} {mode}: {total} B over {CountedFrames} frames, {allocating} frames allocated, largest {largest} B"));
        BudgetGoal.Bytes($"{name} {mode} steady frame allocation", perFrame, 0);
    }

    private sealed record State(string Name, Func<(Action Frame, Action Cleanup)> Start);

    private static IEnumerable<State> States()
    {
        // The three gym games boot together, as their benchmark does, and are freed after the last.
        var gym = new Lazy<GymGameBenchmarks>(() =>
        {
            var bench = new GymGameBenchmarks();
            bench.Setup();
            return bench;
        });
        yield return new State("treadmill", () => (gym.Value.TreadmillFrame, static () => { }));
        yield return new State("jump rope", () => (gym.Value.JumpRopeFrame, static () => { }));
        yield return new State("dumbbells", () => (gym.Value.DumbbellsFrame, gym.Value.Cleanup));
        yield return new State("boxing", () =>
        {
            var bench = new BoxingBenchmarks();
            bench.Setup();
            return (bench.FrameWithFiveMarkers, bench.Cleanup);
        });
        yield return new State("yoga", () =>
        {
            var bench = new YogaBenchmarks();
            bench.Setup();
            return (bench.FrameBalancing, bench.Cleanup);
        });
        yield return new State("asleep", () =>
        {
            var bench = new RoomBenchmarks();
            bench.SetupAsleep();
            return (bench.FrameAsleep, bench.Cleanup);
        });
        yield return new State("kitchen", () =>
        {
            var bench = new RoomBenchmarks();
            bench.SetupKitchen();
            return (bench.FrameWaitingForFood, bench.Cleanup);
        });
        yield return new State("shop", () =>
        {
            var bench = new ShopBenchmarks();
            bench.Setup();
            return (bench.FrameWithRowScrolling, bench.Cleanup);
        });
        yield return new State("inventory", () =>
        {
            var bench = new InventoryBenchmarks();
            bench.Setup();
            return (bench.FrameWithAnItemDragged, bench.Cleanup);
        });
        yield return new State("challenges", () =>
        {
            var bench = new ChallengesPopupBenchmarks();
            bench.Setup();
            return (bench.FrameWithRowsRefreshed, bench.Cleanup);
        });
    }
}
