/*
 * Verifies that a busy world stops allocating managed memory once it has warmed up. The scene
 * combines a trigger zone, six balls, a walking agent, a looping sound and a component that casts
 * rays in each update. It runs 60 frames to let buffers grow and then measures 300 more on the
 * same thread. The closing assertions show that the trigger and ray work really took place.
 */
using System.Numerics;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Navigation;
using Quorvel.Platform.Physics;

namespace Quorvel.Platform.Tests.Physics;

public sealed class PhysicsSteadyStateTests
{
    private sealed class Toucher : Component, ITriggerReceiver
    {
        public int Stays;
        public Ray Probe = new(new Vector3(0, 0, -5), Vector3.UnitZ);
        /// <summary>
        /// The list is reused between frames, and its capacity of 8 matches the scene's eight
        /// colliders: the zone, six balls and the walker.
        /// </summary>
        public readonly List<RaycastHit> Hits = new(8);
        public void OnTriggerEnter(Collider other) { }
        public void OnTriggerStay(Collider other) => Stays++;
        public void OnTriggerExit(Collider other) { }

        protected internal override void Update()
        {
            PhysicsWorld.Of(World).Raycast(Probe, out _);
            PhysicsWorld.Of(World).RaycastAll(Probe, Hits);
        }
    }

    [Fact]
    public void Triggers_ray_casts_a_walking_agent_and_a_looping_sound_allocate_nothing_per_frame()
    {
        using var world = new World();
        var zone = world.CreateObject("Zone").AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(4, 4, 4);
        var toucher = zone.SceneObject.AddComponent<Toucher>();
        for (var i = 0; i < 6; i++)
            world.CreateObject("Ball" + i, new Vector3(i * 0.3f - 1f, 0, 0)).AddComponent<SphereCollider>().Radius = 0.3f;
        var walker = world.CreateObject("Walker", new Vector3(-3, 0, 0));
        walker.AddComponent<CapsuleCollider>();
        var agent = walker.AddComponent<NavMeshAgent>();
        agent.Speed = 0.5f;
        // At 0.5 per second the agent covers about 3 of 33 units in 360 frames, so it is still
        // walking when the measurement ends.
        agent.SetDestination(new Vector3(30, 0, 0));
        var audio = AudioSystem.Of(world);
        audio.Register("Music/Loop", () => new Synth().Tone(220f, 0f, 0.5f).Build("Music/Loop", streamed: true));
        audio.Play("Music/Loop", loop: true, fadeIn: 1f);
        // The 1 s fade-in also falls within this warm-up.
        for (var i = 0; i < 60; i++) world.Step(1 / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) world.Step(1 / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(toucher.Stays > 100);
        Assert.NotEmpty(toucher.Hits);
    }
}
