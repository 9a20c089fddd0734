/*
 * Steps a world without a window and checks that 30 frames advance its clock by 0.5 s, so one
 * frame is 1/60 s.
 */
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;

namespace Quorvel.Platform.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void The_headless_host_steps_fixed_frames_and_stops_when_the_condition_holds()
    {
        using var world = new World();
        var host = new HeadlessHost(world);
        host.Run(30);
        Assert.Equal(30, world.Clock.FrameCount);
        Assert.Equal(0.5, world.Clock.UnscaledTime, 4);
        Assert.True(world.IsHeadless);
        // Ten more frames reach 40, well inside the 100-frame budget.
        Assert.True(host.RunUntil(() => world.Clock.FrameCount >= 40, 100));
        Assert.Equal(40, world.Clock.FrameCount);
        Assert.False(host.RunUntil(() => false, 5));
    }
}
