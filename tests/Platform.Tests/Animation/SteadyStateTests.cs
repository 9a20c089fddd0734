/*
 * Guards the rule that a running frame allocates no managed memory. The test combines a blend
 * tree, triggered transitions, an additive layer, clip events, a morphing face and particles in
 * one world. It first runs warm-up frames, then measures the current thread's allocation counter
 * over 240 more.
 */
using System.Numerics;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Tests.Animation;

public sealed class SteadyStateTests
{
    [Fact]
    public void A_frame_of_animation_events_morphs_and_particles_allocates_nothing()
    {
        var c = new AnimatorController();
        c.AddParameter("Idle", AnimatorParameterType.Float).AddParameter("Go", AnimatorParameterType.Trigger);
        var walk = AnimatorFixture.Swing("walk", HumanBone.LeftUpperLeg, 30f, 0.5f).AddEvent(0.5f, "LeftFoot");
        walk.Shape("Face", "Smile").Key(0, 0).Key(0.5f, 100);
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", new BlendTree1D("Idle").Add(0, walk).Add(1, AnimatorFixture.Hold("rest", HumanBone.Head, 10)));
        idle.AddTransition("Walk").When("Go").Fade(0.1f);
        layer.AddState("Walk", walk).AddTransition("Idle").AfterExitTime(0.9f).Fade(0.1f);
        c.AddLayer("Add", AnimatorLayerBlending.Additive, 0.5f).AddState("Nod", AnimatorFixture.Swing("nod", HumanBone.Head, 10f));
        using var f = new AnimatorFixture(c);
        var face = new BlendShapeMesh(new Mesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2]));
        face.AddBlendShape("Smile", v => v * 0.1f);
        f.Rig.AddBlendShapePart(HumanBone.Head, "Face", face, new Material(Color.White), Vector3.Zero);
        f.World.CreateObject("Dust").AddComponent(new ParticleSystem { EmissionRate = 50f, MaxParticles = 64 });
        var receiver = f.Root.AddComponent<CountingReceiver>();
        f.Events.Enabled = false; // the fixture's log grows a list

        f.Animator.SetFloat("Idle", 0.3f);
        // Warm-up lets one-time costs such as JIT compilation and buffer growth happen before the
        // measurement. It sets the trigger at frames 0, 40 and 80, so transitions are exercised as
        // well.
        for (var i = 0; i < 120; i++) Frame(f, i);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 240; i++) Frame(f, i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Proves that events really fired, since an idle scene would pass the allocation check
        // too. The count includes the warm-up, and the message string is built only after
        // measuring.
        Assert.True(receiver.Count > 3, $"{receiver.Count} events, log {f.Events.Calls.Count}");
    }

    private static void Frame(AnimatorFixture f, int i)
    {
        // Over the 240 measured frames this fires 6 times, once every 40 / 60 = 0.67 seconds.
        if (i % 40 == 0) f.Animator.SetTrigger("Go");
        f.World.Step(1 / 60f);
    }

    /// <summary>
    /// Only increments a number, so receiving an event adds nothing to the measured allocations.
    /// </summary>
    private sealed class CountingReceiver : Component, IAnimationEventReceiver
    {
        public int Count;
        public void OnAnimationEvent(AnimationEvent animationEvent) => Count++;
    }
}
