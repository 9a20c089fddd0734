using System.Numerics;
using Quorvel.Body;
using Quorvel.Platform.Animation;
using static Quorvel.Body.AnimationConstants;

namespace Quorvel.Content;

/// <summary>
/// The yoga states of the character's base layer: four poses picked by "ActivityPose" (1 tree, 2 warrior, 3 dancer,
/// 4 chair), each a blend over the lean in "ActivitySpeed" (0 tipping to the screen's left, 5 upright, 10 to its
/// right), and a fall on "ActivityFail" that gets up upright again. The body tips about its standing foot, so the
/// feet stay on the mat while it leans.
/// </summary>
public static class YogaAnimator
{
    /// <summary>The fall's state name.</summary>
    public const string FallState = "Yoga Fall";

    /// <summary>How far the body tips at either end of the lean, in degrees.</summary>
    public const float LeanDegrees = 24f;

    /// <summary>Each pose's number and state name; the first is where yoga starts.</summary>
    public static readonly (int Pose, string State)[] Poses =
    [
        (1, PlayerAnimatorController.YogaState),
        (2, "Yoga Warrior"),
        (3, "Yoga Dancer"),
        (4, "Yoga Chair"),
    ];

    private const float Length = 4f;

    /// <summary>Adds the pose states, the changes between them, and the fall.</summary>
    public static void AddStates(AnimatorLayer layer, string idleState)
    {
        foreach (var (pose, name) in Poses)
        {
            var state = layer.AddState(name, LeanTree(pose));
            foreach (var (other, otherName) in Poses)
                if (other != pose) state.AddTransition(otherName).When(Parameters.ActivityPose, AnimatorConditionMode.Equals, other).Fade(0.6f);
            state.AddTransition(FallState).When(Triggers.ActivityFail).Fade(0.1f);
            state.AddTransition(idleState).When(Parameters.Activity, AnimatorConditionMode.Equals, AnimationConstants.Activity.None).Fade(0.3f);
        }
        var fall = layer.AddState(FallState, PlayerClips.Fall());
        fall.Loop = false;
        // Up again upright: whatever the lean did while the character sat, it starts over from the middle. Set in the
        // fall's last moments rather than on leaving it, so a session that ends mid-fall leaves no lean behind.
        fall.AddBehaviour(new StateMachineSetAnimatorParam
        {
            time = 0.95f, ParamName = Parameters.ActivitySpeed, ParamValue = "5", ParamType = StateMachineSetAnimatorParam.ParameterType.Float,
        });
        fall.AddTransition(Poses[0].State).AfterExitTime(1f).When(Parameters.Activity, AnimatorConditionMode.Equals, AnimationConstants.Activity.Yoga).Fade(0.3f);
        fall.AddTransition(idleState).AfterExitTime(1f).Fade(0.3f);
    }

    /// <summary>One pose over the lean: tipped to the screen's left at 0, upright at 5, tipped right at 10.</summary>
    public static BlendTree1D LeanTree(int pose) => new BlendTree1D(Parameters.ActivitySpeed)
        .Add(0f, Clip(pose, -1))
        .Add(5f, Clip(pose, 0))
        .Add(10f, Clip(pose, 1));

    // side -1 tips to the screen's left, 0 is upright, 1 tips right. The character faces the camera, so the screen's
    // left is its own right (+X); a negative roll about Z carries the upper body that way.
    private static AnimationClip Clip(int pose, int side)
    {
        var name = Poses[pose - 1].State.Replace(" ", string.Empty) + (side < 0 ? "Left" : side > 0 ? "Right" : string.Empty);
        var clip = new AnimationClip(name, Length);
        var (pivot, lowered) = Body(clip, pose, side != 0);
        Tip(clip, side, pivot, lowered);
        Face(clip, side != 0);
        return clip;
    }

    // The pose itself; at an end of the lean the arms fling out to catch the balance. Returns the point the body tips
    // about (the standing foot, under the hips) and how far the pose lowers the hips.
    private static (Vector3 Pivot, Vector3 Lowered) Body(AnimationClip clip, int pose, bool tipping)
    {
        var standing = new Vector3(-0.12f, -0.5f, 0f);
        var breathe = new[] { (0f, 0f, 0f, 1f), (2f, -2f, 0f, -1f), (Length, 0f, 0f, 1f) };
        switch (pose)
        {
            case 2: // warrior: bent forward over the standing leg, the other leg stretched back, arms out like wings
                clip.Leg(true, (0, 62, 4, 4), (Length, 62, 4, 4))
                    .Leg(false, (0, 0, -2, 6), (Length, 0, -2, 6))
                    .Rot(HumanBone.Spine, (0, 38, 0, 0), (2f, 36, 0, 0), (Length, 38, 0, 0))
                    .Rot(HumanBone.Chest, (0, 8, 0, 0), (Length, 8, 0, 0))
                    .Rot(HumanBone.Head, (0, -34, 0, 0), (Length, -34, 0, 0));
                ArmsOr(clip, tipping, (0, -8, 84, -4), (2f, -8, 88, -6), (Length, -8, 84, -4));
                return (standing, Vector3.Zero);
            case 3: // dancer: the free foot held up behind by its hand, the other arm reaching forward and up
                clip.Leg(true, (0, 34, 8, 118), (Length, 34, 8, 118))
                    .Leg(false, (0, 0, -2, 4), (Length, 0, -2, 4))
                    .Rot(HumanBone.Spine, (0, 16, 0, 0), (2f, 14, 0, 0), (Length, 16, 0, 0))
                    .Rot(HumanBone.Head, (0, -14, 0, 0), (Length, -14, 0, 0));
                if (tipping) ArmsOr(clip, true);
                else clip.Arm(true, (0, 52, 24, -12), (Length, 52, 24, -12))
                        .Arm(false, (0, -150, 14, -6), (2f, -156, 14, -4), (Length, -150, 14, -6));
                return (standing, Vector3.Zero);
            case 4: // chair: both knees bent as if sitting on air, arms raised forward
                clip.Legs((0, -56, 4, 84), (Length, -56, 4, 84))
                    .Rot(HumanBone.LeftFoot, (0, -28, 0, 0), (Length, -28, 0, 0))
                    .Rot(HumanBone.RightFoot, (0, -28, 0, 0), (Length, -28, 0, 0))
                    .Rot(HumanBone.Spine, (0, 24, 0, 0), (2f, 22, 0, 0), (Length, 24, 0, 0))
                    .Rot(HumanBone.Head, (0, -18, 0, 0), (Length, -18, 0, 0));
                ArmsOr(clip, tipping, (0, -160, 12, -4), (2f, -164, 12, -2), (Length, -160, 12, -4));
                return (new Vector3(0f, -0.38f, 0.07f), new Vector3(0f, -0.12f, -0.07f));
            default: // tree: the free foot against the standing knee, palms together overhead
                clip.Leg(true, (0, -35, 45, 120), (Length, -35, 45, 120))
                    .Rot(HumanBone.RightFoot, (0, 30, 0, 0), (Length, 30, 0, 0))
                    .Leg(false, (0, 0, -2, 0), (Length, 0, -2, 0))
                    .Rot(HumanBone.Spine, breathe);
                ArmsOr(clip, tipping, (0, 0, 165, -15), (2f, 0, 170, -10), (Length, 0, 165, -15));
                return (standing, Vector3.Zero);
        }
    }

    // The pose's arms, or at an end of the lean both arms flung out and waving for balance.
    private static void ArmsOr(AnimationClip clip, bool tipping, params (float T, float Forward, float Out, float Elbow)[] pose)
    {
        if (!tipping)
        {
            clip.Arms(pose);
            return;
        }
        clip.Arm(true, (0, -20, 100, -12), (0.5f, -10, 80, -20), (1f, -20, 100, -12), (1.5f, -10, 80, -20), (2f, -20, 100, -12),
                (2.5f, -10, 80, -20), (3f, -20, 100, -12), (3.5f, -10, 80, -20), (Length, -20, 100, -12))
            .Arm(false, (0, -10, 80, -20), (0.5f, -20, 100, -12), (1f, -10, 80, -20), (1.5f, -20, 100, -12), (2f, -10, 80, -20),
                (2.5f, -20, 100, -12), (3f, -10, 80, -20), (3.5f, -20, 100, -12), (Length, -10, 80, -20));
    }

    // Tips the body about the pivot: the hips roll and move so that the pivot stays where it was. Upright it sways a
    // little; at an end it wobbles.
    private static void Tip(AnimationClip clip, int side, Vector3 pivot, Vector3 lowered)
    {
        var roll = clip.Rotate(HumanBone.Hips);
        var move = clip.Move(HumanBone.Hips);
        var bind = CharacterLayout.BindPosition(HumanBone.Hips);
        const int keys = 8;
        for (var i = 0; i <= keys; i++)
        {
            var t = Length * i / keys;
            var wobble = side == 0 ? MathF.Sin(t / Length * MathF.Tau) : (i % 2 == 0 ? 2.5f : -2.5f);
            var degrees = side * LeanDegrees + wobble;
            var rotation = Platform.Engine.MathEx.FromEuler(0f, 0f, degrees);
            roll.Key(t, rotation);
            move.Key(t, bind + lowered + pivot - Vector3.Transform(pivot, rotation));
        }
    }

    // Calm with closed eyes when upright; wide-eyed with an open mouth when about to topple. Every clip keys the same
    // shapes so the blend between them is smooth.
    private static void Face(AnimationClip clip, bool tipping)
    {
        clip.EyesHold("Blink", tipping ? 0 : 90)
            .EyesHold("Wide", tipping ? 80 : 0)
            .MouthHold("Smile", tipping ? 0 : 60)
            .MouthHold("O", tipping ? 70 : 0);
    }
}
