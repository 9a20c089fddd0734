/*
 * Checks how the character turns stats, triggers, reactions and expressions into blend weights and
 * animator states. Most tests create a CharacterRig, set a stat or animator parameter, let game
 * time pass with Run and read the result from the animator or the player. The run times are chosen
 * against clip and fade lengths, so a change to a clip's length or a transition can break a test
 * without any change in logic. States are told apart by name, and the idle also by its tag.
 */
using Quorvel.Body;
using Quorvel.Content;
using Quorvel.Platform.Animation;

namespace Quorvel.Game.Tests.Character;

public class PlayerTests
{
    /// <summary>
    /// The larger of fat/100 and 0.4*muscle/100, limited to 1. For fat 50 and muscle 100 that is
    /// the larger of 0.5 and 0.4, so 0.5 and not their sum.
    /// </summary>
    [Theory]
    [InlineData(50f, 100f, 0.5f)]
    [InlineData(0f, 100f, 0.4f)]
    [InlineData(100f, 0f, 1f)]
    [InlineData(140f, 0f, 1f)]
    [InlineData(0f, 0f, 0f)]
    public void Fat_blend_takes_fat_or_two_fifths_of_muscle(float fat, float muscle, float blend) =>
        Assert.Equal(blend, Player.ComputeFatBlend(fat, muscle), 4);

    [Theory]
    [InlineData(100f, 0f, 0f)]
    [InlineData(0f, 100f, 0f)]
    [InlineData(0f, 0f, 100f)]
    [InlineData(40f, 30f, 30f)]
    public void The_body_shows_the_budget_as_blend_weights_on_every_body_part(float fat, float muscle, float thin)
    {
        using var rig = new CharacterRig();
        rig.BodyStats.Fat = fat;
        rig.BodyStats.Muscle = muscle;
        rig.BodyStats.Thin = thin;
        rig.Run(0.1f);
        // The main mesh and the separate body parts must carry equal weights, or the parts would
        // no longer fit together.
        foreach (var part in new[] { rig.Player.skinnedMesh! }.Concat(rig.Player.bodyParts))
        {
            Assert.Equal(fat, part.GetBlendShapeWeight(part.GetBlendShapeIndex("Fat")));
            // Muscle drives the shape called Strong; the other two stats share their name with
            // their shape.
            Assert.Equal(muscle, part.GetBlendShapeWeight(part.GetBlendShapeIndex("Strong")));
            Assert.Equal(thin, part.GetBlendShapeWeight(part.GetBlendShapeIndex("Thin")));
        }
        var blend = Player.ComputeFatBlend(fat, muscle);
        // One blend value feeds both the weight of the fat pose layer and the parameter used by
        // activities. With 40, 30 and 30 it is the larger of 0.4 and 0.12, so 0.4.
        Assert.Equal(blend, rig.Animator.GetLayerWeight(AnimationConstants.Layers.FatPose), 4);
        Assert.Equal(blend, rig.Animator.GetFloat(AnimationConstants.Parameters.ActivityFatBlend), 4);
    }

    [Fact]
    public void Full_fat_visibly_widens_the_body_and_thin_narrows_it()
    {
        // Each measurement gets its own rig, so no shape or fade carries over. The width comes
        // from the deformed mesh, not from the shared one.
        float Width(float fat, float thin)
        {
            using var rig = new CharacterRig();
            rig.BodyStats.Fat = fat;
            rig.BodyStats.Thin = thin;
            rig.Run(0.1f);
            var (min, max) = rig.Player.skinnedMesh!.Mesh!.Bounds();
            return max.X - min.X;
        }
        var normal = Width(0, 0);
        Assert.True(Width(100, 0) > normal * 1.5f);
        Assert.True(Width(0, 100) < normal * 0.8f);
    }

    [Fact]
    public void Characters_share_their_body_meshes_yet_each_keeps_its_own_shape()
    {
        using var fat = new CharacterRig();
        using var normal = new CharacterRig();
        fat.BodyStats.Fat = 100;
        fat.Run(0.1f);
        normal.Run(0.1f);
        var fatBody = fat.Player.skinnedMesh!;
        var normalBody = normal.Player.skinnedMesh!;
        // The source data is shared, while the deformed result belongs to one character. Writing
        // into the shared mesh would make both characters fat.
        Assert.Same(fatBody.SharedMesh, normalBody.SharedMesh);
        Assert.NotSame(fatBody.Mesh, normalBody.Mesh);
        float Width(Platform.Rendering.Mesh mesh) => mesh.Bounds().Max.X - mesh.Bounds().Min.X;
        Assert.True(Width(fatBody.Mesh!) > Width(normalBody.Mesh!) * 1.5f);
        // With all weights at zero, deforming must give back the width of the base mesh.
        Assert.Equal(Width(normalBody.SharedMesh!.BaseMesh), Width(normalBody.Mesh!), 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(100f)]
    public void The_body_reaches_out_to_the_shoulders_however_thin(float thin)
    {
        using var rig = new CharacterRig();
        rig.BodyStats.Thin = thin;
        rig.Run(0.1f);
        // The shoulders sit 0.17 above the body egg's centre; the arms hang 0.30 out with a radius under 0.07.
        var widest = 0f;
        // Looks at the thin slice of the body around shoulder height and keeps the greatest
        // distance from the middle on either side. If no vertex lies in the slice, the width stays
        // 0 and the test fails.
        foreach (var v in rig.Player.skinnedMesh!.Mesh!.Vertices)
            if (v.Y is > 0.14f and < 0.2f) widest = MathF.Max(widest, MathF.Abs(v.X));
        Assert.True(widest > 0.19f, $"the body is {widest:0.000} wide at the shoulders");
    }

    [Fact]
    public void The_body_keeps_its_template_shape_until_the_stats_have_data()
    {
        using var rig = new CharacterRig();
        // Set before the first frame, so the fat value of 100 must not reach the mesh at any
        // point.
        rig.BodyStats.IsReady = false;
        rig.BodyStats.Fat = 100;
        rig.Run(0.2f);
        var body = rig.Player.skinnedMesh!;
        Assert.Equal(0f, body.GetBlendShapeWeight(body.GetBlendShapeIndex("Fat")));
    }

    /// <summary>
    /// The idle value is 1 - stamina/20 with a maximum stamina of 100, kept at 0 or above: 10 gives
    /// 0.5, 0 gives 1, and 20 or more gives 0.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(10f, 0.5f)]
    [InlineData(0f, 1f)]
    [InlineData(60f, 0f)]
    public void Tiredness_shows_below_a_fifth_of_stamina(float stamina, float idle)
    {
        using var rig = new CharacterRig();
        rig.BodyStats.Stamina = stamina;
        rig.Run(0.1f);
        Assert.Equal(idle, rig.Animator.GetFloat(AnimationConstants.Parameters.Idle), 3);
    }

    [Fact]
    public void A_touch_reaction_plays_on_the_reactions_layer_and_ends_back_at_rest_with_the_idle_tag_kept()
    {
        using var rig = new CharacterRig();
        rig.Run(0.5f);
        rig.Player.PlayReaction(AnimationConstants.Reaction.TouchCenterUp, false);
        // A code of -1 asks whether any reaction is playing. The answer is already true before the
        // next frame.
        Assert.True(rig.Player.IsPlayingReaction(-1));
        Assert.True(rig.Player.IsPlayingReaction(AnimationConstants.Reaction.TouchCenterUp));
        Assert.False(rig.Player.IsPlayingReaction(AnimationConstants.Reaction.ScratchHead));
        rig.Run(0.3f);
        Assert.Equal("Reaction TouchCenterUp", rig.Layer(AnimationConstants.Layers.ReactionsAdditive).Name);
        Assert.True(rig.Animator.GetLayerWeight(AnimationConstants.Layers.ReactionsAdditive) > 0);
        // The reaction has a layer of its own, so the base layer stays in the idle, and code
        // waiting for the idle tag is not held up.
        Assert.True(rig.Base.IsTag(AnimationConstants.IdleTag));

        rig.Run(2.5f);
        Assert.False(rig.Player.IsPlayingReaction(-1));
        Assert.Equal(PlayerAnimatorController.NoReactionState, rig.Layer(AnimationConstants.Layers.ReactionsAdditive).Name);
        // The clip is over before its layer is: the weight still needs time to fade to 0.
        rig.Run(1f);
        Assert.Null(rig.Player.FadingReaction);
        Assert.Equal(0f, rig.Animator.GetLayerWeight(AnimationConstants.Layers.ReactionsAdditive));
        Assert.True(rig.Base.IsTag(AnimationConstants.IdleTag));
    }

    [Fact]
    public void A_reaction_code_without_a_clip_still_ends()
    {
        using var rig = new CharacterRig();
        rig.Run(0.2f);
        // No clip belongs to code 99, so the end cannot depend on a clip finishing. Otherwise the
        // player would count as reacting for good.
        rig.Player.PlayReaction(99, false);
        rig.Run(2f);
        Assert.False(rig.Player.IsPlayingReaction(-1));
    }

    [Fact]
    public void An_activity_end_heard_in_the_idle_is_used_up_and_does_not_cut_the_next_one_shot()
    {
        using var rig = new CharacterRig();
        rig.Run(0.2f);
        // The kitchen ends while the character already idles; later the bedroom gives it a powerup to drink.
        rig.Animator.SetTrigger(AnimationConstants.Triggers.ActivityEnd);
        rig.Run(0.5f);
        // A trigger stays set until a transition uses it, so the idle has to use this one up. Left
        // over, it would end the drink below as soon as it began.
        Assert.False(rig.Animator.IsTriggerSet(AnimationConstants.Triggers.ActivityEnd));
        Assert.True(rig.Base.IsTag(AnimationConstants.IdleTag));

        rig.Animator.SetTrigger(AnimationConstants.Triggers.DrinkPowerup);
        rig.Run(1f);
        Assert.Equal(PlayerAnimatorController.DrinkPowerupState, rig.Base.Name);
    }

    [Fact]
    public void A_trigger_takes_the_idle_through_its_one_shot_back_to_the_idle_tag()
    {
        using var rig = new CharacterRig();
        rig.Run(0.2f);
        rig.Player.SetTriggerAnimation(AnimationConstants.Triggers.StaminaFull);
        // 0.4 seconds is inside the one-shot; the 2.5 seconds that follow are enough for it to
        // finish and blend back.
        rig.Run(0.4f);
        Assert.Equal(PlayerAnimatorController.StaminaFullState, rig.Base.Name);
        Assert.False(rig.Base.IsTag(AnimationConstants.IdleTag));
        rig.Run(2.5f);
        Assert.True(rig.Base.IsTag(AnimationConstants.IdleTag));
    }

    [Fact]
    public void A_reaction_that_removes_the_tired_idle_drives_it_down_and_lets_it_return_after()
    {
        using var rig = new CharacterRig();
        rig.BodyStats.Stamina = 0;
        rig.Run(0.1f);
        Assert.Equal(1f, rig.Animator.GetFloat(AnimationConstants.Parameters.Idle), 3);
        // The second argument asks for the tired idle to be taken away while the reaction plays,
        // although stamina stays at 0.
        rig.Player.PlayReaction(AnimationConstants.Reaction.SitTired, true);
        rig.Run(0.5f);
        // The value eases down instead of jumping: half a second takes it from 1 to about a
        // quarter.
        Assert.InRange(rig.Animator.GetFloat(AnimationConstants.Parameters.Idle), 0.2f, 0.3f);
        rig.Player.StopCurrentReaction();
        rig.Run(1.2f);
        Assert.Equal(1f, rig.Animator.GetFloat(AnimationConstants.Parameters.Idle), 3);
    }

    /// <summary>
    /// Pairs each activity number with the state it must lead to; a new activity needs a row here
    /// to be covered.
    /// </summary>
    public static TheoryData<int, string> Activities => new()
    {
        { AnimationConstants.Activity.Treadmill, PlayerAnimatorController.TreadmillState },
        { AnimationConstants.Activity.JumpRope, PlayerAnimatorController.JumpRopeState },
        { AnimationConstants.Activity.Dumbbells, PlayerAnimatorController.DumbbellsState },
        { AnimationConstants.Activity.Boxing, PlayerAnimatorController.BoxingState },
        { AnimationConstants.Activity.Yoga, PlayerAnimatorController.YogaState },
    };

    [Theory]
    [MemberData(nameof(Activities))]
    public void Each_activity_loops_until_it_ends_and_then_idles(int activity, string state)
    {
        using var rig = new CharacterRig();
        rig.Run(0.2f);
        rig.Animator.SetInteger(AnimationConstants.Parameters.Activity, activity);
        rig.Run(1f);
        Assert.Equal(state, rig.Base.Name);
        // Ten more seconds in the same state show that the clip loops instead of running out.
        rig.Run(10f);
        Assert.Equal(state, rig.Base.Name);
        rig.Animator.SetTrigger(AnimationConstants.Triggers.ActivityEnd);
        // The number alone is enough to start an activity, as shown above, so it has to be cleared
        // along with the trigger. Otherwise the idle could lead straight back into it.
        rig.Animator.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.None);
        rig.Run(1f);
        Assert.True(rig.Base.IsTag(AnimationConstants.IdleTag));
        Assert.Equal(PlayerAnimatorController.IdleState, rig.Base.Name);
    }

    [Fact]
    public void Going_to_bed_plays_the_jump_to_bed_then_sleeps_until_woken()
    {
        using var rig = new CharacterRig();
        rig.Run(0.2f);
        rig.Animator.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.Sleep);
        rig.Animator.SetInteger(AnimationConstants.Parameters.ActivitySleep, AnimationConstants.Sleep.JumpToBed);
        // Both numbers are set before the trigger, because they decide where the trigger leads.
        rig.Animator.SetTrigger(AnimationConstants.Triggers.ActivityTrigger);
        rig.Run(0.3f);
        Assert.Equal(AnimationConstants.JumpToBedState, rig.Base.Name);
        // The jump still plays at 1.1 seconds and has given way to sleep by 2.6 seconds.
        rig.Run(0.8f);
        Assert.Equal(AnimationConstants.JumpToBedState, rig.Base.Name);
        rig.Run(1.5f);
        Assert.Equal(PlayerAnimatorController.SleepingState, rig.Base.Name);
        rig.Run(20f);
        Assert.Equal(PlayerAnimatorController.SleepingState, rig.Base.Name);
        // Waking needs no trigger: changing the sleep number ends a sleep that would otherwise go
        // on.
        rig.Animator.SetInteger(AnimationConstants.Parameters.ActivitySleep, AnimationConstants.Sleep.GetUpFromBed);
        rig.Run(1f);
        Assert.Equal(PlayerAnimatorController.GetUpState, rig.Base.Name);
    }

    [Fact]
    public void The_high_five_waits_in_its_loop_until_tapped()
    {
        using var rig = new CharacterRig();
        rig.Run(0.2f);
        rig.Animator.SetBool(AnimationConstants.Parameters.IsActivityPerfect, true);
        rig.Run(1f);
        Assert.Equal(AnimationConstants.HighFiveLoopState, rig.Base.Name);
        // The flag that led into the loop is cleared together with the tap, so that the loop is
        // not entered again after the high five.
        rig.Animator.SetBool(AnimationConstants.Parameters.IsActivityPerfect, false);
        rig.Animator.SetTrigger(AnimationConstants.Triggers.HighFive);
        rig.Run(0.3f);
        Assert.Equal(PlayerAnimatorController.HighFiveState, rig.Base.Name);
        rig.Run(1.5f);
        Assert.True(rig.Base.IsTag(AnimationConstants.IdleTag));
    }

    [Fact]
    public void Expressions_fade_in_show_for_their_time_and_snap_out_when_removed()
    {
        using var rig = new CharacterRig();
        var facial = rig.Animator.GetLayerIndex(AnimationConstants.Layers.Facial);
        // A duration of 0 is ignored and leaves no temporary expression behind.
        rig.Player.PushFacialExpression(AnimationConstants.Facial.Smile, 0f);
        Assert.Null(rig.Player.TemporaryExpression);

        rig.Player.SetFacialExpression(AnimationConstants.Facial.Frown, false, false);
        // The smile lies over the lasting frown for 3 seconds: it shows at 1.5 seconds, and at 3.5
        // seconds the frown is back.
        rig.Player.PushFacialExpression(AnimationConstants.Facial.Smile, 3f);
        rig.Run(1.5f);
        Assert.Equal(1f, rig.Animator.GetLayerWeight(facial));
        Assert.Equal(AnimationConstants.Facial.Smile, rig.Animator.GetFloat(AnimationConstants.Parameters.FacialExpression));
        rig.Run(2f);
        Assert.Equal(AnimationConstants.Facial.Frown, rig.Animator.GetFloat(AnimationConstants.Parameters.FacialExpression));

        rig.Player.RemoveFacialExpression(false);
        // No frame runs after the removal, so the weight must drop to 0 within the call itself.
        Assert.Equal(0f, rig.Animator.GetLayerWeight(facial));
    }

    [Fact]
    public void A_manual_expression_is_never_faded_in_by_the_frame_step()
    {
        using var rig = new CharacterRig();
        var facial = rig.Animator.GetLayerIndex(AnimationConstants.Layers.Facial);
        rig.Player.SetFacialExpression(AnimationConstants.Facial.Angry, false, manualControl: true);
        rig.Run(1f);
        // Under manual control the expression is set but stays invisible until the caller gives it
        // a weight, and the frame step must then leave that weight alone.
        Assert.Equal(0f, rig.Animator.GetLayerWeight(facial));
        rig.Player.SetFacialExpressionWeight(0.6f);
        rig.Run(0.5f);
        Assert.Equal(0.6f, rig.Animator.GetLayerWeight(facial), 3);
    }

    [Fact]
    public void The_powerup_glow_brightens_to_double_and_back_to_white()
    {
        using var rig = new CharacterRig();
        rig.Player.SetPowerupColor();
        rig.Run(1f);
        // After one second the colour is half way from 1 to 2, so the rise takes about two
        // seconds.
        Assert.Equal(1.5f, rig.Player.EffectColor, 1);
        rig.Run(1.1f);
        // By now 4.3 seconds have passed, enough for rise and return. The colour must end at
        // exactly 1, not merely near it, or the character would keep a tint.
        rig.Run(2.2f);
        Assert.Equal(Player.PowerupEffectState.NONE, rig.Player.GlowState);
        Assert.Equal(1f, rig.Player.EffectColor);
    }

    [Fact]
    public void The_bones_props_need_are_found_and_the_mouth_node_by_name()
    {
        using var rig = new CharacterRig();
        // The named human bones go through the animator's bone lookup, while the mouth is a node
        // found by searching the hierarchy for its name.
        foreach (var bone in new[] { HumanBone.Hips, HumanBone.LeftFoot, HumanBone.RightFoot, HumanBone.Head, HumanBone.LeftHand, HumanBone.RightHand })
            Assert.True(rig.Player.TryGetBone(bone, out _), bone.ToString());
        Assert.True(rig.Player.TryGetBoneInHierarchy(rig.Object.Transform, Player.MouthLocation, out var mouth));
        Assert.Equal(Player.MouthLocation, mouth.SceneObject.Name);
        // An unknown name gives false instead of an exception, so callers have to check the result
        // before using the node.
        Assert.False(rig.Player.TryGetBoneInHierarchy(rig.Object.Transform, "NoSuchNode", out _));
    }
}
