/*
 * Measures the bytes the current thread allocates while EventManager raises one reused payload to
 * two listeners, and expects none.
 */
using Quorvel.Core;
using Quorvel.Core.GameEvents;

namespace Quorvel.Game.Tests.Core;

public sealed class SteadyStateAllocationTests
{
    [Fact]
    public void ARaiseToRegisteredListenersAllocatesNothing()
    {
        var bus = new EventManager();
        var heard = 0;
        bus.AddListener<SleepTimeUpdate>(e => heard++);
        bus.AddListener<SleepTimeUpdate>(e => heard += 2);
        var payload = new SleepTimeUpdate { DeltaTime = 1f / 60f };
        // Warms up first, so that one-time allocations of early calls stay out of the measurement.
        for (var i = 0; i < 100; i++) bus.Raise(payload);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) bus.Raise(payload);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each raise adds 1 + 2 = 3, and 100 + 1000 raises give 3300.
        Assert.Equal(3300, heard);
    }
}
