using System.Collections;
using BenchmarkDotNet.Attributes;
using Quorvel.Platform.Engine;

namespace Quorvel.Bench;

/// <summary>
/// The frame loop alone, headless: one frame of a world with 1,000 stepping components and 100 running routines.
/// Allocated bytes per operation are the loop's per-frame allocation in steady state (goal: 0).
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private World world = null!;

    /// <summary>Builds the world and runs it into steady state.</summary>
    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        for (var i = 0; i < 1000; i++)
        {
            var ticker = world.CreateObject($"ticker {i}").AddComponent<Ticker>();
            if (i < 100) ticker.StartRoutine(i % 2 == 0 ? EveryFrame() : Timed());
        }
        for (var i = 0; i < 120; i++) world.Step(1 / 60f);
    }

    /// <summary>Frees the world.</summary>
    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    /// <summary>One frame.</summary>
    [Benchmark]
    public void Frame() => world.Step(1 / 60f);

    private static IEnumerator EveryFrame()
    {
        while (true) yield return null;
    }

    private static IEnumerator Timed()
    {
        var wait = new WaitForSeconds(0.05f);
        while (true) yield return wait;
    }

    private sealed class Ticker : Component
    {
        private float total;

        protected internal override void Update() => total += Clock.DeltaTime;

        protected internal override void LateUpdate() => total *= 0.999f;
    }
}
