/*
 * Checks the particle system's emission, lifetimes, playback state and the camera-facing quads it
 * builds. Stepping the world or calling Simulate ages the particles, Emit adds some directly, and
 * BuildMesh turns the living ones into four vertices each, using the right and up vectors it is
 * given. The mesh is therefore read after a BuildMesh call, while counts and alive flags can be
 * read straight after a step. Burst supplies the shared set-up for the tests about bursts.
 */
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Tests.Particles;

public sealed class ParticleSystemTests
{
    private static ParticleSystem Burst(World world, bool loop = false, float longest = 1f)
    {
        var obj = world.CreateObject("Confetti");
        // The settings are complete before the component joins the object, so a system that plays
        // on awake starts with them. Lifetimes run from 0.6 × longest to longest, and the seed is
        // fixed.
        var p = new ParticleSystem
        {
            Loop = loop,
            Duration = 0.5f,
            EmissionRate = 0f,
            StartLifetime = new ParticleRange(0.6f * longest, longest),
            MaxParticles = 50,
            RandomSeed = 7,
        };
        p.Bursts.Add(new ParticleBurst(0f, 20));
        return obj.AddComponent(p);
    }

    [Fact]
    public void A_burst_dies_out_and_the_system_stops_being_alive()
    {
        using var world = new World();
        var p = Burst(world);
        world.Step(1 / 60f);
        Assert.Equal(20, p.ParticleCount);
        Assert.True(p.IsAlive());
        var frames = 0;
        // The frame cap keeps the loop finite if the system fails to die.
        while (p.IsAlive() && frames < 200)
        {
            world.Step(1 / 60f);
            frames++;
        }
        Assert.False(p.IsAlive());
        Assert.False(p.IsPlaying);
        Assert.Equal(0, p.ParticleCount);
        // The last of 20 lifetimes drawn from 0.6 to 1 s decides the end, with 0.05 s of slack on
        // both sides.
        Assert.InRange(frames / 60f, 0.55f, 1.05f);
    }

    [Fact]
    public void A_looping_system_bursts_every_cycle_and_stop_lets_particles_finish()
    {
        using var world = new World();
        var p = Burst(world, loop: true, longest: 10f);
        // 70 frames are about 1.17 s, so the 0.5 s cycle bursts at 0, 0.5 and 1 s; lifetimes of 6
        // to 10 s mean nothing dies meanwhile.
        for (var i = 0; i < 70; i++) world.Step(1 / 60f);
        Assert.Equal(50, p.ParticleCount); // three bursts of 20, capped at 50
        p.Stop();
        Assert.False(p.IsEmitting);
        // Stopping ends emission but keeps the living particles, so the system stays alive until
        // they are cleared.
        Assert.True(p.IsAlive());
        p.Clear();
        Assert.False(p.IsAlive());
    }

    [Fact]
    public void The_rate_emits_evenly_and_gravity_pulls_down()
    {
        using var world = new World();
        var p = world.CreateObject("Dust").AddComponent(new ParticleSystem { EmissionRate = 30f, StartSpeed = 0f, GravityModifier = 1f, StartLifetime = 5f, Duration = 5f });
        for (var i = 0; i < 60; i++) world.Step(1 / 60f);
        // One second at 30 per second gives 30, with one particle of slack for rounding at the
        // frame boundaries.
        Assert.InRange(p.ParticleCount, 29, 31);
        p.BuildMesh(Vector3.UnitX, Vector3.UnitY);
        Assert.True(p.Mesh!.Vertices[0].Y < -0.5f);
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_object_moves_and_the_quads_face_the_camera()
    {
        using var world = new World();
        var p = world.CreateObject("Trail").AddComponent(new ParticleSystem
        {
            SimulationSpace = ParticleSimulationSpace.World, EmissionRate = 0f, StartSpeed = 0f, StartSize = 1f, StartLifetime = 5f, Loop = false,
        });
        p.Emit(1);
        // The move comes after the emission, so a particle held in world space stays at the origin
        // while the object leaves it.
        p.Transform.Position = new Vector3(10, 0, 0);
        p.BuildMesh(Vector3.UnitX, Vector3.UnitY);
        var v = p.Mesh!.Vertices;
        // In the object's local space the particle sits 10 m back, a unit quad in the camera's plane.
        Assert.Equal(new Vector3(-10.5f, -0.5f, 0), v[0]);
        Assert.Equal(new Vector3(-9.5f, 0.5f, 0), v[2]);
        // Vertex 4 would begin a second quad; with one particle it stays collapsed at zero.
        Assert.Equal(Vector3.Zero, v[4]);
        Assert.True(p.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Transparent);
    }

    [Fact]
    public void Colour_and_size_follow_the_particles_life()
    {
        using var world = new World();
        var p = world.CreateObject("Sweat").AddComponent(new ParticleSystem
        {
            EmissionRate = 0f, StartSpeed = 0f, StartSize = 1f, StartLifetime = 1f, Loop = false, PlayOnAwake = false,
            StartColor = new Color(1, 0, 0), ColorOverLifetimeEnd = new Color(1, 1, 1, 0), SizeOverLifetimeEnd = 0f,
        });
        Assert.False(p.IsAlive());
        p.Emit(1);
        // Half of the 1 s lifetime has passed, so alpha going from 1 to 0 and size going from 1 to
        // 0 both stand at 0.5.
        p.Simulate(0.5f);
        p.BuildMesh(Vector3.UnitX, Vector3.UnitY);
        Assert.Equal(0.5f, p.Mesh!.Colors[0].A, 0.001f);
        Assert.Equal(0.5f, p.Mesh.Vertices[1].X - p.Mesh.Vertices[0].X, 0.001f);
    }

    [Fact]
    public void Quads_of_particles_that_died_fold_away_and_come_back_when_new_ones_are_born()
    {
        using var world = new World();
        var p = world.CreateObject("Spark").AddComponent(new ParticleSystem
        {
            EmissionRate = 0f, StartSpeed = 0f, StartSize = 1f, StartLifetime = 1f, Loop = false, PlayOnAwake = false, MaxParticles = 4,
        });
        p.Emit(3);
        p.BuildMesh(Vector3.UnitX, Vector3.UnitY);
        p.Clear();
        p.Emit(1);
        p.BuildMesh(Vector3.UnitX, Vector3.UnitY);
        // These arrays are fetched once and read again after the later BuildMesh, so the test also
        // requires the mesh to be rewritten in place; a newly allocated array would leave v[8] at
        // zero here.
        var v = p.Mesh!.Vertices;
        var c = p.Mesh.Colors;
        Assert.NotEqual(Vector3.Zero, v[0]);
        // One particle is left and fills vertices 0 to 3; the quads used by the earlier three must
        // be collapsed and clear, or dead particles would still be drawn.
        for (var i = 4; i < v.Length; i++)
        {
            Assert.Equal(Vector3.Zero, v[i]);
            Assert.Equal(Color.Clear, c[i]);
        }
        p.Emit(2);
        p.BuildMesh(Vector3.UnitX, Vector3.UnitY);
        // Three particles live again, and the third one's quad starts at vertex 2 × 4 = 8.
        Assert.NotEqual(Vector3.Zero, v[8]);
        Assert.Equal(Color.White, c[8]);
    }

    [Fact]
    public void A_pooled_effect_replays_its_burst_each_time_it_is_activated()
    {
        using var world = new World();
        var p = Burst(world);
        world.Step(1 / 60f);
        p.SceneObject.SetActive(false);
        Assert.False(p.IsAlive());
        p.SceneObject.SetActive(true);
        world.Step(1 / 60f);
        // Exactly 20 shows both that the burst fired again and that no particles survived the
        // deactivation.
        Assert.Equal(20, p.ParticleCount);
    }
}
