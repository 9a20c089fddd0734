/*
 * Drives a navigation agent through fixed world steps and checks its speed, facing, stopping and
 * destination clamping. Walker builds a new world with one agent 0.5 above the floor, and the
 * caller takes over disposing that world. Each test then sets a destination and reads the agent's
 * state, in most cases after stepping.
 */
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Navigation;

namespace Quorvel.Platform.Tests.Navigation;

public sealed class NavMeshAgentTests
{
    private static (World World, NavMeshAgent Agent) Walker(float stopping = 0f)
    {
        var world = new World();
        var agent = world.CreateObject("Walker", new Vector3(0, 0.5f, 0)).AddComponent<NavMeshAgent>();
        agent.Speed = 2f;
        agent.Acceleration = 4f;
        agent.StoppingDistance = stopping;
        return (world, agent);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void The_agent_walks_on_the_floor_plane_and_stops_at_its_stopping_distance(float stopping)
    {
        var (world, agent) = Walker(stopping);
        // The world comes out of a tuple, so this discard-style variable exists to dispose it when
        // the test ends.
        using var _ = world;
        agent.SetDestination(new Vector3(4, 0, -3));
        Assert.False(agent.HasArrived);
        // Distance is measured on the floor plane: offsets 4 and -3 give 5, and the 0.5 height
        // difference is left out.
        Assert.Equal(5f, agent.RemainingDistance, 0.001f);
        var maxSpeed = 0f;
        // 300 frames are 5 s; 5 units at speed 2 with a half-second build-up need about 3 s, so
        // the agent has time to settle.
        for (var i = 0; i < 300; i++)
        {
            world.Step(1 / 60f);
            maxSpeed = MathF.Max(maxSpeed, agent.Velocity.Length());
        }
        Assert.True(agent.HasArrived);
        Assert.Equal(stopping, agent.RemainingDistance, 0.02f);
        Assert.Equal(0.5f, agent.Transform.Position.Y);
        Assert.Equal(Vector3.Zero, agent.DesiredVelocity);
        // The peak must reach the set speed of 2 without overshooting it.
        Assert.InRange(maxSpeed, 1.9f, 2.001f);
        // Faces where it walked: +X and -Z.
        var f = agent.Transform.Forward;
        Assert.Equal(0.8f, f.X, 0.02f);
        Assert.Equal(-0.6f, f.Z, 0.02f);
    }

    [Fact]
    public void Speed_builds_up_with_the_acceleration_and_desired_velocity_points_at_the_goal()
    {
        var (world, agent) = Walker();
        using var _ = world;
        agent.SetDestination(new Vector3(0, 0, 10));
        Assert.Equal(new Vector3(0, 0, 2), agent.DesiredVelocity);
        // 15 frames are 0.25 s, and 0.25 × 4 gives a speed of 1, half the maximum.
        for (var i = 0; i < 15; i++) world.Step(1 / 60f);
        Assert.Equal(1f, agent.Velocity.Length(), 0.01f);
    }

    [Fact]
    public void Without_a_destination_or_when_stopped_the_agent_stands()
    {
        var (world, agent) = Walker();
        using var _ = world;
        world.Step(0.1f);
        Assert.True(agent.HasArrived);
        Assert.Equal(0f, agent.RemainingDistance);
        agent.IsStopped = true;
        agent.SetDestination(new Vector3(3, 0, 0));
        for (var i = 0; i < 30; i++) world.Step(1 / 60f);
        Assert.Equal(new Vector3(0, 0.5f, 0), agent.Transform.Position);
    }

    [Fact]
    public void A_walkable_area_keeps_the_destination_inside()
    {
        var (world, agent) = Walker();
        using var _ = world;
        agent.WalkableArea = (new Vector2(-2, -2), new Vector2(2, 2));
        agent.SetDestination(new Vector3(9, 0, 0));
        // X = 9 lies beyond the area's upper bound of 2, so the stored destination is pulled back
        // to the edge.
        Assert.Equal(new Vector3(2, 0, 0), agent.Destination);
    }
}
