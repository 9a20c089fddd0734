using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.Platform.Tests.UI;

/// <summary>Steady-state frames of UI screens allocate nothing on the managed heap.</summary>
public sealed class AllocationTests
{
    [Fact]
    public void A_static_screen_allocates_nothing_per_frame()
    {
        using var world = Sample(out _);
        Assert.Equal(0, AllocatedOver(world, 300, _ => { }));
    }

    [Fact]
    public void A_scrolling_list_allocates_nothing_per_frame()
    {
        using var world = Sample(out var input);
        var list = world.FindComponent<UIScrollView>()!;
        var camera = list.SceneObject.GetComponentInParent<UICamera>()!;
        var (min, max) = list.Panel.WorldRect;
        var centre = camera.WorldToScreen(new System.Numerics.Vector3((min + max) / 2f, 0f));
        var y = input.ScreenSize.Height - centre.Y;
        // Drags to and fro, each released to coast on its momentum and spring back at the edges.
        float lowest = float.MaxValue, highest = float.MinValue;
        var bytes = AllocatedOver(world, 600, frame =>
        {
            lowest = MathF.Min(lowest, list.Transform.LocalPosition.X);
            highest = MathF.Max(highest, list.Transform.LocalPosition.X);
            var phase = frame % 120;
            var dx = phase < 30 ? phase * 12f : 0f;
            input.Pointer = new System.Numerics.Vector2(centre.X + (frame / 120 % 2 == 0 ? -dx : dx), y);
            input.PointerDown = phase < 30;
        });
        Assert.True(highest - lowest > 100f, $"the list only moved {highest - lowest} units");
        Assert.Equal(0, bytes);
    }

    private static World Sample(out ScriptedInput input)
    {
        var world = new World();
        input = new ScriptedInput { ScreenSize = (540, 960) };
        world.InputSource = input;
        UISample.Build(world);
        return world;
    }

    // Two rounds of warm-up first, so caches, pools, list capacities and first-time layouts are not counted.
    private static long AllocatedOver(World world, int frames, Action<int> drive)
    {
        for (var round = 0; round < 2; round++)
            for (var i = 0; i < frames; i++) { drive(i); world.Step(1 / 60f); }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) { drive(i); world.Step(1 / 60f); }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
