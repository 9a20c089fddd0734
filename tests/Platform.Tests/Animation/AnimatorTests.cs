/*
 * Checks the animator's transitions, layers, blending, events and parameters against small
 * controllers built in code. A test puts its controller on an AnimatorFixture, sets parameters,
 * steps time with Advance and reads back state info, logged calls or bone angles. Triggers and
 * Play take effect in the next step, so a step stands between the request and the check of its
 * result. Clips made with Hold keep one angle throughout, which makes the expected pose
 * independent of the moment it is read.
 */
using System.Numerics;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Builds one layer with Idle, which goes to Jump on the trigger with the given fade, and Jump,
    /// which plays once and returns to Idle at its end. Both clips last 1 s, so seconds and
    /// normalised time are the same number. Idle must be added first: the tests expect to start in
    /// it and reach the two states as States[0] and States[1]. No transition uses the parameter
    /// Other.
    /// </summary>
    private static AnimatorController IdleJump(float fade = 0f)
    {
        var c = new AnimatorController();
        c.AddParameter("Jump", AnimatorParameterType.Trigger).AddParameter("Other", AnimatorParameterType.Trigger);
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", AnimatorFixture.Hold("idle", HumanBone.Head, 0));
        idle.Tag = "Idle";
        var jump = layer.AddState("Jump", AnimatorFixture.Hold("jump", HumanBone.Head, 30));
        jump.Loop = false;
        idle.AddTransition("Jump").When("Jump").Fade(fade);
        jump.AddTransition("Idle").AfterExitTime(1f).Fade(0f);
        return c;
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_fires()
    {
        using var f = new AnimatorFixture(IdleJump());
        f.Advance(0.1f);
        f.Animator.SetTrigger("Jump");
        Assert.True(f.Animator.IsTriggerSet("Jump"));
        f.Advance(0.1f);
        Assert.Equal("Jump", f.Animator.GetCurrentStateInfo(0).Name);
        Assert.False(f.Animator.IsTriggerSet("Jump"));
        // A trigger no transition of the current state uses stays set until one does or it is reset.
        f.Animator.SetTrigger("Other");
        f.Advance(0.1f);
        Assert.True(f.Animator.IsTriggerSet("Other"));
    }

    [Fact]
    public void A_reset_trigger_fires_nothing()
    {
        using var f = new AnimatorFixture(IdleJump());
        f.Advance(0.1f);
        f.Animator.SetTrigger("Jump");
        f.Animator.ResetTrigger("Jump");
        // Several steps, so that a trigger which was only delayed by the reset would show as well.
        f.Advance(0.1f, 5);
        Assert.True(f.Animator.GetCurrentStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void Parameters_are_reachable_by_id_code()
    {
        var c = new AnimatorController();
        c.AddParameter("Speed", AnimatorParameterType.Float).AddParameter("Activity", AnimatorParameterType.Int).AddParameter("IsSleeping", AnimatorParameterType.Bool);
        c.AddLayer("Base").AddState("Idle");
        using var f = new AnimatorFixture(c);
        // Each parameter is written one way and read the other, by name or by hash, so a pair
        // agrees only when both lead to the same parameter.
        f.Animator.SetFloat(Animator.StringToHash("Speed"), 1.5f);
        f.Animator.SetInteger("Activity", 4);
        f.Animator.SetBool(Animator.StringToHash("IsSleeping"), true);
        Assert.Equal(1.5f, f.Animator.GetFloat("Speed"));
        Assert.Equal(4, f.Animator.GetInteger(Animator.StringToHash("Activity")));
        Assert.True(f.Animator.GetBool("IsSleeping"));
        // Unknown names and kinds read as defaults and change nothing.
        f.Animator.SetFloat("Activity", 9f);
        Assert.Equal(4, f.Animator.GetInteger("Activity"));
        Assert.Equal(0f, f.Animator.GetFloat("Missing"));
    }

    [Theory]
    [InlineData(false, 1.0f, 1.0f)]   // a one-shot leaves at its end
    [InlineData(false, 0.5f, 0.5f)]
    [InlineData(true, 0.75f, 0.75f)]  // a loop leaves when the exit time comes round
    [InlineData(true, 2.0f, 2.0f)]    // an exit time past 1 waits for whole loops
    public void An_exit_time_transition_waits_for_the_normalised_time(bool loop, float exitTime, float leavesAt)
    {
        var c = new AnimatorController();
        var layer = c.AddLayer("Base");
        var a = layer.AddState("A", AnimatorFixture.Swing("a", HumanBone.Head, 20, length: 2f));
        a.Loop = loop;
        layer.AddState("B");
        a.AddTransition("B").AfterExitTime(exitTime).Fade(0f);
        using var f = new AnimatorFixture(c);
        var seconds = 0f;
        // The clip lasts 2 s, so an exit time of 0.75 means 1.5 s and one of 2.0 means 4 s, two
        // whole loops. The limit of 10 s ends the search if the transition never fires, and the
        // check below then fails.
        while (f.Animator.GetCurrentStateInfo(0).Name != "B" && seconds < 10f)
        {
            f.Advance(0.05f);
            seconds += 0.05f;
        }
        // The change can be seen only after a whole step of 0.05 s, so the tolerance is one step
        // and a little more.
        Assert.Equal(leavesAt * 2f, seconds, 0.051f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 20f)]
    [InlineData(1f, 40f)]
    public void An_additive_layer_adds_its_pose_by_its_weight(float weight, float expectedDegrees)
    {
        var c = new AnimatorController();
        c.AddLayer("Base").AddState("Stand", AnimatorFixture.Hold("stand", HumanBone.Head, 10));
        // The layer starts at weight 0, so whatever it adds comes from SetLayerWeight below.
        c.AddLayer("Nod", AnimatorLayerBlending.Additive, 0f).AddState("Nod", AnimatorFixture.Hold("nod", HumanBone.Head, 40));
        using var f = new AnimatorFixture(c);
        f.Animator.SetLayerWeight("Nod", weight);
        f.Advance(0.1f);
        // Base holds the head at 10 degrees and Nod adds its 40 times the weight: at 0.5 that is
        // 10 + 20 = 30.
        Assert.Equal(10f + expectedDegrees, PitchOf(f.Bone(HumanBone.Head)), 0.1f);
        Assert.Equal(weight, f.Animator.GetLayerWeight(f.Animator.GetLayerIndex("Nod")));
    }

    [Fact]
    public void An_override_layer_moves_only_its_masked_bones()
    {
        var c = new AnimatorController();
        var both = new AnimationClip("both", 1f);
        // The clip turns the head as well, although the mask lets only the arm through. A layer
        // that ignored its mask would show as 30 degrees on the head instead of 0.
        both.Rotate(HumanBone.Head).Key(0, 30, 0, 0);
        both.Rotate(HumanBone.LeftUpperArm).Key(0, 60, 0, 0);
        c.AddLayer("Base").AddState("Stand");
        c.AddLayer("Arm", AnimatorLayerBlending.Override, 1f).MaskTo(HumanBone.LeftUpperArm).AddState("Raise", both);
        using var f = new AnimatorFixture(c);
        f.Advance(0.1f);
        Assert.Equal(60f, PitchOf(f.Bone(HumanBone.LeftUpperArm)), 0.1f);
        Assert.Equal(0f, PitchOf(f.Bone(HumanBone.Head)), 0.1f);
    }

    [Fact]
    public void State_info_gives_tag_length_and_normalised_time_across_loops()
    {
        using var f = new AnimatorFixture(IdleJump());
        f.Advance(0.1f, 25);
        var info = f.Animator.GetCurrentStateInfo(0);
        Assert.True(info.IsTag("Idle"));
        Assert.False(info.IsTag("Jump"));
        Assert.Equal(Animator.StringToHash("Idle"), info.NameHash);
        Assert.Equal(1f, info.Length, 0.001f);
        // 25 steps of 0.1 s over a 1 s clip give 2.5: the whole part counts the finished loops,
        // and the remainder, 0.5, is the place within the current one.
        Assert.Equal(2.5f, info.NormalizedTime, 0.01f);
        Assert.Equal(0.5f, info.NormalizedTime % 1f, 0.01f);
    }

    [Fact]
    public void A_cross_fade_enters_the_next_state_first_and_leaves_the_old_one_at_its_end()
    {
        var log = new List<string>();
        // The fade is longer than the 0.1 s step that starts it, so the transition is still
        // running when it is inspected; the three further steps carry it past its end.
        var c = IdleJump(fade: 0.2f);
        c.Layers[0].States[0].AddBehaviour(new AnimatorFixture.Recorder("Idle", log));
        c.Layers[0].States[1].AddBehaviour(new AnimatorFixture.Recorder("Jump", log));
        using var f = new AnimatorFixture(c);
        f.Advance(0.1f);
        f.Animator.SetTrigger("Jump");
        f.Advance(0.1f);
        Assert.True(f.Animator.IsInTransition(0));
        Assert.Equal("Jump", f.Animator.GetNextStateInfo(0).Name);
        // During the fade the old state is still the current one, and the target is reachable only
        // as the next state. It becomes current when the fade ends, after which the next state's
        // name is empty.
        Assert.Equal("Idle", f.Animator.GetCurrentStateInfo(0).Name);
        var clips = new List<AnimatorClipInfo>();
        f.Animator.GetNextClips(0, clips);
        Assert.Equal("jump", Assert.Single(clips).Clip.Name);
        f.Advance(0.1f, 3);
        Assert.False(f.Animator.IsInTransition(0));
        Assert.Equal(string.Empty, f.Animator.GetNextStateInfo(0).Name);
        // Both states are active during the fade, which is why Jump is entered before Idle is
        // left.
        Assert.Equal(["Idle.Enter", "Jump.Enter", "Idle.Exit"], log);
    }

    [Fact]
    public void Behaviour_copies_are_per_animator()
    {
        var c = IdleJump();
        var log = new List<string>();
        c.Layers[0].States[0].AddBehaviour(new AnimatorFixture.Recorder("Idle", log));
        using var f = new AnimatorFixture(c);
        var other = f.Root.CreateChild("Copy").AddComponent<Animator>();
        // Both animators run the same controller. Without copies, anything a behaviour remembers
        // would be shared between the figures, so neither may hold the other's instance or the one
        // stored in the controller.
        other.Controller = c;
        Assert.NotSame(f.Animator.GetBehaviour<AnimatorFixture.Recorder>(), other.GetBehaviour<AnimatorFixture.Recorder>());
        Assert.NotSame(c.Layers[0].States[0].Behaviours[0], f.Animator.GetBehaviour<AnimatorFixture.Recorder>());
    }

    /// <summary>
    /// Builds a single Walk state on a 1 s clip with one event at its very start and one half-way.
    /// The second carries a string, so the fixture's log shows it as LeftFoot:half, while the first
    /// is logged as plain Start.
    /// </summary>
    private static AnimatorController WithEvents(bool loop)
    {
        var c = new AnimatorController();
        var clip = AnimatorFixture.Swing("step", HumanBone.LeftUpperLeg, 20f, length: 1f)
            .AddEvent(0f, "Start")
            .AddEvent(0.5f, "LeftFoot", "half");
        var s = c.AddLayer("Base").AddState("Walk", clip);
        s.Loop = loop;
        return c;
    }

    [Theory]
    [InlineData(1 / 60f, 180, 3)]   // small frames: three loops, each event once per loop
    [InlineData(0.9f, 3, 3)]        // long frames skip past the times and still fire each loop's events
    [InlineData(2.6f, 1, 3)]        // one very long frame crosses three loop starts and three halves
    public void Looping_events_fire_once_per_loop_at_their_time(float frame, int frames, int loopsSeen)
    {
        using var f = new AnimatorFixture(WithEvents(loop: true));
        // The two long-frame rows run for 2.7 s and 2.6 s. Both cover the starts at 0, 1 and 2 s
        // and the halves at 0.5, 1.5 and 2.5 s, so the event at time 0 has to count in the first
        // loop too.
        f.Advance(frame, frames);
        Assert.Equal(loopsSeen, f.Events.Calls.Count(c => c == "LeftFoot:half"));
        Assert.Equal(loopsSeen, f.Events.Calls.Count(c => c == "Start"));
    }

    [Fact]
    public void Events_come_in_time_order_and_a_one_shot_fires_them_once()
    {
        using var f = new AnimatorFixture(WithEvents(loop: false));
        // The first two steps end at 0.3 s and 0.6 s, on either side of the event at 0.5 s, so
        // each adds one call. The 3 s after them run far past the end of the clip and must add
        // nothing.
        f.Advance(0.3f);
        Assert.Equal(["Start"], f.Events.Calls);
        f.Advance(0.3f);
        Assert.Equal(["Start", "LeftFoot:half"], f.Events.Calls);
        f.Advance(0.5f, 6);
        Assert.Equal(["Start", "LeftFoot:half"], f.Events.Calls);
    }

    [Fact]
    public void A_blend_tree_weighs_its_neighbouring_clips_by_the_parameter()
    {
        var c = new AnimatorController();
        c.AddParameter("Idle", AnimatorParameterType.Float);
        // The tree is driven by the parameter named Idle, and its clips sit at the values 0 and 1.
        // At 0.25 they weigh 0.75 and 0.25, which puts the head at 0.75 * 0 + 0.25 * 40 = 10
        // degrees.
        var tree = new BlendTree1D("Idle")
            .Add(0f, AnimatorFixture.Hold("rested", HumanBone.Head, 0))
            .Add(1f, AnimatorFixture.Hold("tired", HumanBone.Head, 40));
        c.AddLayer("Base").AddState("Idle", tree);
        using var f = new AnimatorFixture(c);
        f.Animator.SetFloat("Idle", 0.25f);
        f.Advance(0.1f);
        var clips = new List<AnimatorClipInfo>();
        f.Animator.GetCurrentClips(0, clips);
        Assert.Equal(2, clips.Count);
        Assert.Equal(0.75f, clips[0].Weight, 0.001f);
        Assert.Equal(0.25f, clips[1].Weight, 0.001f);
        Assert.Equal(10f, PitchOf(f.Bone(HumanBone.Head)), 0.5f);
    }

    [Fact]
    public void The_frame_loop_steps_the_animator_after_the_frame_steps_and_speed_scales_it()
    {
        using var f = new AnimatorFixture(IdleJump());
        f.Animator.Speed = 2f;
        // Goes through World.Step instead of the fixture's Advance, so that the frame loop's own
        // call to the animator is covered. 30 frames are 0.5 s, doubled by Speed to the full 1 s
        // of the clip.
        for (var i = 0; i < 30; i++) f.World.Step(1 / 60f);
        Assert.Equal(1f, f.Animator.GetCurrentStateInfo(0).NormalizedTime, 0.01f);
    }

    [Fact]
    public void Bones_follow_the_clip_and_their_children_follow_in_world_space()
    {
        using var f = new AnimatorFixture(IdleJump());
        // Read before the first step, while the arm still hangs in the pose the rig was built
        // with.
        var hand = f.Bone(HumanBone.LeftHand).Position;
        var c = new AnimatorController();
        // Only the upper arm has a track, so the hand can move only by following its parent bones.
        c.AddLayer("Base").AddState("Raise", AnimatorFixture.Hold("raise", HumanBone.LeftUpperArm, -90));
        f.Animator.Controller = c;
        f.Advance(0.1f);
        var raised = f.Bone(HumanBone.LeftHand).Position;
        // Pitching the upper arm -90 degrees swings the hanging arm forward (+Z) to shoulder height.
        Assert.True(raised.Z > hand.Z + 0.3f, $"{hand} -> {raised}");
        Assert.Equal(f.Bone(HumanBone.LeftUpperArm).Position.Y, raised.Y, 0.01f);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void An_any_state_transition_leaves_every_state_and_restarts_its_own_only_when_allowed(bool toSelf, int enters)
    {
        var log = new List<string>();
        var c = IdleJump();
        c.AddParameter("Hurt", AnimatorParameterType.Trigger);
        var hurt = c.Layers[0].AddState("Hurt", AnimatorFixture.Hold("hurt", HumanBone.Chest, 15));
        hurt.AddBehaviour(new AnimatorFixture.Recorder("Hurt", log));
        // An any-state transition also applies while Hurt itself is playing, and this switch
        // decides whether it may then enter Hurt again.
        c.Layers[0].AddAnyStateTransition("Hurt").When("Hurt").Fade(0f).CanTransitionToSelf = toSelf;
        using var f = new AnimatorFixture(c);
        f.Advance(0.1f);
        // Moves the animator to Jump first, so that Hurt is entered from a state other than the
        // starting one.
        f.Animator.SetTrigger("Jump");
        f.Advance(0.1f);
        f.Animator.SetTrigger("Hurt");
        f.Advance(0.1f);
        Assert.Equal("Hurt", f.Animator.GetCurrentStateInfo(0).Name);
        // The second trigger arrives in Hurt itself: with toSelf false the count of enters stays
        // at 1, with it true the state restarts and the count is 2.
        f.Animator.SetTrigger("Hurt");
        f.Advance(0.1f);
        Assert.Equal(enters, log.Count(e => e == "Hurt.Enter"));
    }

    [Fact]
    public void Play_jumps_to_a_state_at_a_normalised_time_on_the_next_step()
    {
        using var f = new AnimatorFixture(IdleJump());
        f.Advance(0.1f);
        f.Animator.Play("Jump", 0, 0.5f);
        // Play only leaves a request, so the old state is still reported until the next step.
        Assert.Equal("Idle", f.Animator.GetCurrentStateInfo(0).Name);
        f.Advance(0.1f);
        var info = f.Animator.GetCurrentStateInfo(0);
        Assert.Equal("Jump", info.Name);
        // The step that carries out the request also moves time on: 0.5 plus 0.1 s of a 1 s clip
        // is 0.6.
        Assert.Equal(0.6f, info.NormalizedTime, 0.001f);
        // A name that no state has is ignored, and the animator stays in Jump.
        f.Animator.Play("Nowhere");
        f.Advance(0.1f);
        Assert.Equal("Jump", f.Animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void A_speed_parameter_scales_the_state()
    {
        var c = new AnimatorController();
        c.AddParameter("ActivitySpeed", AnimatorParameterType.Float, 1f);
        c.AddLayer("Base").AddState("Run", AnimatorFixture.Swing("run", HumanBone.LeftUpperLeg, 30)).SpeedParameter = "ActivitySpeed";
        using var f = new AnimatorFixture(c);
        f.Animator.SetFloat("ActivitySpeed", 0.5f);
        f.Advance(0.1f, 10);
        // Ten steps of 0.1 s make 1 s, halved by the parameter to 0.5 of the 1 s clip. The state
        // info reports the scaled speed as well.
        Assert.Equal(0.5f, f.Animator.GetCurrentStateInfo(0).NormalizedTime, 0.001f);
        Assert.Equal(0.5f, f.Animator.GetCurrentStateInfo(0).Speed, 0.001f);
    }

    /// <summary>
    /// Gives a bone's local turn about X in degrees, with angles above 180 moved down by a full
    /// turn. A bone at rest that reads 359.99 thus becomes -0.01 and compares as close to 0.
    /// </summary>
    private static float PitchOf(Transform t)
    {
        var e = t.LocalEulerAngles.X;
        return e > 180f ? e - 360f : e;
    }
}
