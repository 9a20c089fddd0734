/*
 * Checks when trigger enter, stay and exit callbacks reach the components on both objects of an
 * overlap. Tests place colliders, step the world so that overlaps are detected, and compare the
 * text log a Counter keeps for its own object. A pair is reported when at least one of its
 * colliders is a trigger. Overlaps may end through movement, or through a collider being disabled,
 * in which case the exit can arrive without another step.
 */
using System.Numerics;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;
using Quorvel.Platform.Tests.Engine;

namespace Quorvel.Platform.Tests.Physics;

public sealed class TriggerTests
{
    private sealed class Counter : Component, ITriggerReceiver
    {
        public readonly List<string> Log = [];
        public int Stays;
        /// <summary>
        /// Runs inside the exit callback, which lets a test change colliders while the physics code
        /// is still reporting exits.
        /// </summary>
        public Action? OnExit;
        public void OnTriggerEnter(Collider other) => Log.Add("Enter " + other.SceneObject.Name);
        public void OnTriggerStay(Collider other) => Stays++;
        public void OnTriggerExit(Collider other)
        {
            Log.Add("Exit " + other.SceneObject.Name);
            OnExit?.Invoke();
        }
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("box")]
    public void A_collider_passing_through_a_trigger_enters_and_exits_once(string shape)
    {
        using var world = new World();
        var zone = world.CreateObject("Zone");
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var zoneLog = zone.AddComponent<Counter>();
        var ball = world.CreateObject("Ball", new Vector3(-3, 0, 0));
        Collider c = shape switch
        {
            "sphere" => ball.AddComponent<SphereCollider>(),
            "capsule" => ball.AddComponent<CapsuleCollider>(),
            _ => ball.AddComponent<BoxCollider>(),
        };
        var ballLog = ball.AddComponent<Counter>();
        // The ball goes from x = -3 to 3 in steps of 0.05, small against the zone, so it cannot
        // jump across between two frames.
        for (var i = 0; i < 120; i++)
        {
            ball.Transform.LocalPosition += new Vector3(0.05f, 0, 0);
            world.Step(1 / 60f);
        }
        Assert.Equal(["Enter Ball", "Exit Ball"], zoneLog.Log);
        Assert.Equal(["Enter Zone", "Exit Zone"], ballLog.Log);
        Assert.True(zoneLog.Stays > 10);
        // The moving collider is solid: one trigger in the pair was enough for both sides to be
        // told.
        Assert.False(c.IsTrigger);
    }

    [Fact]
    public void Two_solid_colliders_report_nothing_and_switching_one_off_ends_an_overlap()
    {
        using var world = new World();
        var a = world.CreateObject("A").AddComponent<SphereCollider>();
        var aLog = a.SceneObject.AddComponent<Counter>();
        // The centres are 0.5 apart, so the spheres overlap from the start and the missing events
        // come from both being solid.
        var b = world.CreateObject("B", new Vector3(0.5f, 0, 0)).AddComponent<SphereCollider>();
        world.Step(0.1f);
        Assert.Empty(aLog.Log);
        // Nothing moves here; turning an overlapping collider into a trigger is enough to begin
        // the overlap at the next step.
        b.IsTrigger = true;
        world.Step(0.1f);
        Assert.Equal(["Enter B"], aLog.Log);
        b.Enabled = false;
        world.Step(0.1f);
        Assert.Equal(["Enter B", "Exit B"], aLog.Log);
    }

    [Fact]
    public void A_collider_on_an_animated_bone_reaches_a_trigger()
    {
        using var world = new World();
        var player = world.CreateObject("Player");
        var rig = HumanoidRigBuilder.Build(player);
        rig.TryGetBone(HumanBone.RightHand, out var hand);
        hand.SceneObject.AddComponent<SphereCollider>().Radius = 0.08f;
        var punch = new AnimationClip("punch", 1f);
        // The arm swings out to -90 degrees at 0.5 s and returns by 1 s, the same length as the 60
        // frames stepped below.
        punch.Rotate(HumanBone.RightUpperArm).Key(0, 0, 0, 0).Key(0.5f, -90, 0, 0).Key(1f, 0, 0, 0);
        var c = new AnimatorController();
        c.AddLayer("Base").AddState("Punch", punch);
        player.AddComponent<Animator>().Controller = c;
        // The hand's position is read before any animation runs. The bag is about 0.64 away from
        // it while the two radii sum to 0.23, so contact depends on the animated bone carrying its
        // collider along.
        var bag = world.CreateObject("Bag", hand.Position + new Vector3(0, 0.45f, 0.45f));
        bag.AddComponent<SphereCollider>().Radius = 0.15f;
        bag.GetComponent<SphereCollider>()!.IsTrigger = true;
        var bagLog = bag.AddComponent<Counter>();
        for (var i = 0; i < 60; i++) world.Step(1 / 60f);
        Assert.Equal(["Enter RightHand", "Exit RightHand"], bagLog.Log);
    }

    [Fact]
    public void An_exit_handler_that_switches_off_another_collider_still_lets_every_overlap_end_at_once()
    {
        using var world = new World();
        var zone = world.CreateObject("Zone").AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        Counter Ball(string name)
        {
            var o = world.CreateObject(name, new Vector3(0.1f, 0, 0));
            o.AddComponent<SphereCollider>().Radius = 0.2f;
            return o.AddComponent<Counter>();
        }
        var a = Ball("A");
        var b = Ball("B");
        var c = Ball("C");
        // When A's exit arrives, B's collider is switched off too, which changes the set of
        // overlaps while the zone's are being ended.
        a.OnExit = () => b.SceneObject.GetComponent<SphereCollider>()!.Enabled = false;
        world.Step(0.05f);
        // The three balls share one position, yet C logs just the zone because solid pairs are not
        // reported.
        Assert.Equal(["Enter Zone"], c.Log);
        using var log = new LogCapture();
        zone.Enabled = false;
        // No step has run since the zone was disabled, so the exits must have been delivered
        // within that assignment, once per ball, including B, whose overlap could be ended from
        // two sides.
        Assert.Equal(["Enter Zone", "Exit Zone"], a.Log);
        Assert.Equal(["Enter Zone", "Exit Zone"], b.Log);
        Assert.Equal(["Enter Zone", "Exit Zone"], c.Log);
        Assert.False(log.HasError("BoxCollider"));
        // A further step must not repeat an exit that has already been reported.
        world.Step(0.05f);
        Assert.Equal(["Enter Zone", "Exit Zone"], c.Log);
    }
}
