/*
 * Builds the one-shot reaction movements and pairs each with the code that selects it. All calls
 * one builder per entry, and most entries then gain a named event at a set time. In the key tuples
 * the first number is the time in seconds and the rest are offsets, so a movement starts from
 * zero, reaches its pose, holds or repeats it, and goes back to zero. HeadPat and Tickle are
 * reused for left, middle and right through their side factor, and SitTired serves two codes.
 * Changing a clip's timing means checking its event time in All.
 */
using Quorvel.Body;
using Quorvel.Platform.Animation;

namespace Quorvel.Content;

/// <summary>
/// The reactions, played additively over whatever the body does: touches, the special idle animations, hunger,
/// tiredness and room changes. Each clip keys offsets from the bind pose and returns to it at its end.
/// </summary>
public static class PlayerReactionClips
{
    /// <summary>Every reaction code with its clip.</summary>
    public static (float Code, AnimationClip Clip)[] All() =>
    [
        (AnimationConstants.Reaction.TouchLeftUp, HeadPat("TouchLeftUp", -1).AddEvent(0.05f, "TouchBody01")),
        (AnimationConstants.Reaction.TouchCenterUp, HeadPat("TouchCenterUp", 0).AddEvent(0.05f, "TouchBody02")),
        (AnimationConstants.Reaction.TouchRightUp, HeadPat("TouchRightUp", 1).AddEvent(0.05f, "TouchBody03")),
        (AnimationConstants.Reaction.TouchLeftDown, Tickle("TouchLeftDown", -1).AddEvent(0.05f, "TouchBody04")),
        (AnimationConstants.Reaction.TouchCenterDown, Tickle("TouchCenterDown", 0).AddEvent(0.05f, "TouchBody05")),
        (AnimationConstants.Reaction.TouchRightDown, Tickle("TouchRightDown", 1).AddEvent(0.05f, "TouchBody06")),
        (7, BodyBuilder().AddEvent(0.12f, "BodyBuild")),
        (10, Pushups().AddEvent(0.14f, "Pushups")),
        (11, Stretch().AddEvent(0.2f, "Strech")),
        (12, FunnyFaces().AddEvent(0.05f, "FunnyFaces")),
        (AnimationConstants.Reaction.Hungry, Hungry().AddEvent(0.12f, "Hungry")),
        (15, Toot().AddEvent(0.4f, "Farting")),
        (16, Robot().AddEvent(0.05f, "Robot")),
        (AnimationConstants.Reaction.SceneTransition, Wave()),
        (AnimationConstants.Reaction.ScratchHead, ScratchHead().AddEvent(0.16f, "ScratchHead")),
        (AnimationConstants.Reaction.SitTired, SitTired("SitTired").AddEvent(0.15f, "SitTired")),
        (21, SitTired("SitTiredIdle").AddEvent(0.15f, "SitTired")),
    ];

    // side: -1 touched on the screen's left (the character's right), 1 on the screen's right, 0 in the middle.

    private static AnimationClip HeadPat(string name, float side) => new AnimationClip(name, 1.6f)
        .Rot(HumanBone.Head, (0, 0, 0, 0), (0.25f, 10, -side * 15, side * 14), (1.2f, 8, -side * 12, side * 12), (1.6f, 0, 0, 0))
        .Rot(HumanBone.Chest, (0, 0, 0, 0), (0.3f, -4, 0, side * 4), (1.6f, 0, 0, 0))
        .Arms((0, 0, 0, 0), (0.3f, 0, -6, -15), (1.3f, 0, -6, -15), (1.6f, 0, 0, 0))
        .Eyes("Happy", (0, 0), (0.2f, 100), (1.3f, 100), (1.6f, 0))
        .Shape(CharacterParts.Mouth, "Smile", (0, 0), (0.2f, 70), (1.3f, 70), (1.6f, 0))
        .Shape(CharacterParts.Mouth, "Open", (0, 0), (0.3f, 40), (1.3f, 40), (1.6f, 0));

    /// <summary>
    /// The side factor turns the spine towards one side and then partly back: for side 1 the yaw
    /// runs 10, -6, 10, -6, and for -1 the signs flip. With side 0 the yaw vanishes and only the
    /// forward rock between 14 and 8 degrees remains. The mouth pulses between 100 and 60 until 1.0
    /// s.
    /// </summary>
    private static AnimationClip Tickle(string name, float side) => new AnimationClip(name, 1.6f)
        .Rot(HumanBone.Spine, (0, 0, 0, 0), (0.2f, 14, side * 10, 0), (0.5f, 8, -side * 6, 0), (0.8f, 14, side * 10, 0), (1.1f, 8, -side * 6, 0), (1.6f, 0, 0, 0))
        .Arms((0, 0, 0, 0), (0.25f, -30, 0, -70), (1.2f, -30, 0, -70), (1.6f, 0, 0, 0))
        .Move(HumanBone.Hips, (0, 0, 0, 0), (0.25f, 0, -0.03f, 0), (1.2f, 0, -0.03f, 0), (1.6f, 0, 0, 0))
        .Eyes("Happy", (0, 0), (0.15f, 100), (1.3f, 100), (1.6f, 0))
        .Shape(CharacterParts.Mouth, "Open", (0, 0), (0.2f, 100), (0.4f, 60), (0.6f, 100), (0.8f, 60), (1.0f, 100), (1.6f, 0))
        .Shape(CharacterParts.Mouth, "Smile", (0, 0), (0.2f, 80), (1.3f, 80), (1.6f, 0));

    // A double-biceps flex: upper arms out level, forearms bent straight up.
    private static AnimationClip BodyBuilder() => new AnimationClip("BodyBuilder", 2.6f)
        .Arms((0, 0, 0, 0), (0.4f, 0, 80, 0), (2.1f, 0, 80, 0), (2.6f, 0, 0, 0))
        .Rot(HumanBone.LeftLowerArm, (0, 0, 0, 0), (0.4f, 0, 0, -95), (1.2f, 0, 0, -105), (1.7f, 0, 0, -95), (2.1f, 0, 0, -100), (2.6f, 0, 0, 0))
        .Rot(HumanBone.RightLowerArm, (0, 0, 0, 0), (0.4f, 0, 0, 95), (1.2f, 0, 0, 105), (1.7f, 0, 0, 95), (2.1f, 0, 0, 100), (2.6f, 0, 0, 0))
        .Rot(HumanBone.Chest, (0, 0, 0, 0), (0.4f, -6, 0, 0), (1.2f, -6, 14, 0), (1.7f, -6, -14, 0), (2.1f, -6, 0, 0), (2.6f, 0, 0, 0))
        .Legs((0, 0, 0, 0), (0.4f, 0, 10, 0), (2.1f, 0, 10, 0), (2.6f, 0, 0, 0))
        .Shape(CharacterParts.Mouth, "Smile", (0, 0), (0.4f, 100), (2.1f, 100), (2.6f, 0))
        .Eyes("Happy", (0, 0), (0.5f, 60), (2.1f, 60), (2.6f, 0));

    /// <summary>
    /// Hips drop and pitch over the same keys, 0.5 to 3.1 s, so the body goes down and comes up as
    /// one piece. The head bends back 50 degrees against the 80 of the hips. The third arm value
    /// makes the repetitions: it goes from -10 to -80 at 1.0 and again at 2.0 s, which gives two
    /// push-ups.
    /// </summary>
    private static AnimationClip Pushups() => new AnimationClip("Pushups", 3.6f)
        .Move(HumanBone.Hips, (0, 0, 0, 0), (0.5f, 0, -0.36f, -0.2f), (3.1f, 0, -0.36f, -0.2f), (3.6f, 0, 0, 0))
        .Rot(HumanBone.Hips, (0, 0, 0, 0), (0.5f, 80, 0, 0), (3.1f, 80, 0, 0), (3.6f, 0, 0, 0))
        .Rot(HumanBone.Head, (0, 0, 0, 0), (0.5f, -50, 0, 0), (3.1f, -50, 0, 0), (3.6f, 0, 0, 0))
        .Arms((0, 0, 0, 0), (0.5f, -80, 10, -10), (1.0f, -80, 10, -80), (1.5f, -80, 10, -10), (2.0f, -80, 10, -80), (2.5f, -80, 10, -10), (3.1f, -80, 10, -10), (3.6f, 0, 0, 0))
        .Shape(CharacterParts.Mouth, "Frown", (0, 0), (0.6f, 40), (3.0f, 40), (3.6f, 0));

    /// <summary>
    /// The spine leans to one side at 1.4 s and to the other at 1.8 s while the arms stay up. The
    /// yawn ends first: the mouth is shut at 2.0 and the eyes are open at 2.1, before the arms are
    /// down at 2.6.
    /// </summary>
    private static AnimationClip Stretch() => new AnimationClip("Stretch", 2.6f)
        .Arms((0, 0, 0, 0), (0.6f, 0, 160, -10), (1.8f, 0, 165, -5), (2.6f, 0, 0, 0))
        .Rot(HumanBone.Spine, (0, 0, 0, 0), (0.8f, -8, 0, 0), (1.4f, -8, 0, 10), (1.8f, -8, 0, -10), (2.6f, 0, 0, 0))
        .Move(HumanBone.Hips, (0, 0, 0, 0), (0.8f, 0, 0.03f, 0), (1.8f, 0, 0.03f, 0), (2.6f, 0, 0, 0))
        .Eyes("Blink", (0, 0), (0.6f, 100), (1.8f, 100), (2.1f, 0), (2.6f, 0))
        .Shape(CharacterParts.Mouth, "O", (0, 0), (0.6f, 100), (1.6f, 100), (2.0f, 0), (2.6f, 0))
        .Shape(CharacterParts.Mouth, "Open", (0, 0), (0.6f, 80), (1.6f, 80), (2.0f, 0), (2.6f, 0));

    /// <summary>
    /// Two faces in turn. Up to 1.4 s the Wide eyes and O mouth flash at 0.35 and 1.05 s, then the
    /// Happy eyes and Open mouth take over until 2.4 s. The zero key at 1.4 s keeps the second face
    /// away until then; without it, those shapes would start growing from time 0.
    /// </summary>
    private static AnimationClip FunnyFaces() => new AnimationClip("FunnyFaces", 2.8f)
        .Rot(HumanBone.Head, (0, 0, 0, 0), (0.35f, 0, 0, 18), (0.7f, 0, 0, -18), (1.05f, 0, 0, 18), (1.4f, 0, 0, -18), (1.75f, 0, 0, 18), (2.1f, 0, 0, -18), (2.8f, 0, 0, 0))
        .Arms((0, 0, 0, 0), (0.4f, -70, 40, -120), (2.3f, -70, 40, -120), (2.8f, 0, 0, 0))
        .Eyes("Wide", (0, 0), (0.35f, 100), (0.7f, 0), (1.05f, 100), (1.4f, 0), (2.8f, 0))
        .Eyes("Happy", (0, 0), (1.4f, 0), (1.6f, 100), (2.4f, 100), (2.8f, 0))
        .Shape(CharacterParts.Mouth, "O", (0, 0), (0.35f, 100), (0.7f, 0), (1.05f, 100), (1.4f, 0), (2.8f, 0))
        .Shape(CharacterParts.Mouth, "Open", (0, 0), (1.4f, 0), (1.6f, 100), (2.4f, 100), (2.8f, 0));

    /// <summary>
    /// The arms alternate between two close poses every 0.4 s or so, which reads as rubbing the
    /// belly. Meanwhile the head rolls slowly from 8 to -8 degrees. The mouth stays closed until
    /// 0.8 s, opens to 35 at 1.0 and closes again at 1.3.
    /// </summary>
    private static AnimationClip Hungry() => new AnimationClip("Hungry", 2.6f)
        .Arms((0, 0, 0, 0), (0.4f, -35, 10, -90), (0.8f, -40, 12, -80), (1.2f, -35, 10, -90), (1.6f, -40, 12, -80), (2.1f, -35, 10, -90), (2.6f, 0, 0, 0))
        .Rot(HumanBone.Spine, (0, 0, 0, 0), (0.4f, 12, 0, 0), (2.1f, 12, 0, 0), (2.6f, 0, 0, 0))
        .Rot(HumanBone.Head, (0, 0, 0, 0), (0.5f, 10, 0, 8), (2.1f, 10, 0, -8), (2.6f, 0, 0, 0))
        .Eyes("Sad", (0, 0), (0.4f, 100), (2.1f, 100), (2.6f, 0))
        .Shape(CharacterParts.Mouth, "Frown", (0, 0), (0.4f, 100), (2.1f, 100), (2.6f, 0))
        .Shape(CharacterParts.Mouth, "Open", (0, 0), (0.8f, 0), (1.0f, 35), (1.3f, 0), (2.6f, 0));

    /// <summary>
    /// The crouch is reached at 0.4 s, the time of the event All adds, so the two must move
    /// together. The startled face peaks at 1.0 s as the body springs up, and fades by 1.6 s. The
    /// happy face starts at 1.5 s, so the two blend for a tenth of a second.
    /// </summary>
    private static AnimationClip Toot() => new AnimationClip("Toot", 2.2f)
        .Rot(HumanBone.Spine, (0, 0, 0, 0), (0.4f, 18, 0, 0), (0.9f, 18, 0, 0), (1.2f, -6, 0, 0), (2.2f, 0, 0, 0))
        .Move(HumanBone.Hips, (0, 0, 0, 0), (0.4f, 0, -0.04f, -0.04f), (0.9f, 0, -0.04f, -0.04f), (1.2f, 0, 0.03f, 0), (2.2f, 0, 0, 0))
        .Eyes("Wide", (0, 0), (0.9f, 0), (1.0f, 100), (1.4f, 100), (1.6f, 0), (2.2f, 0))
        .Eyes("Happy", (0, 0), (1.5f, 0), (1.7f, 100), (2.0f, 100), (2.2f, 0))
        .Shape(CharacterParts.Mouth, "O", (0, 0), (0.9f, 0), (1.0f, 100), (1.4f, 100), (1.6f, 0), (2.2f, 0))
        .Shape(CharacterParts.Mouth, "Smile", (0, 0), (1.5f, 0), (1.7f, 100), (2.0f, 100), (2.2f, 0));

    private static AnimationClip Robot()
    {
        // Both arms run through the same poses, one of them 0.4 s behind the other: the pose (-90,
        // 0, 0) comes at 0.4 s on the first and at 0.8 s on the second. Both are back at zero by
        // 2.8 s.
        var clip = new AnimationClip("Robot", 3.2f)
            .Arm(false, (0, 0, 0, 0), (0.4f, -90, 0, 0), (0.8f, -90, 0, -90), (1.2f, 0, 80, -90), (1.6f, 0, 80, 0), (2.0f, -90, 0, 0), (2.4f, -90, 0, -90), (2.8f, 0, 0, 0), (3.2f, 0, 0, 0))
            .Arm(true, (0, 0, 0, 0), (0.4f, 0, 80, -90), (0.8f, -90, 0, 0), (1.2f, -90, 0, -90), (1.6f, 0, 80, -90), (2.0f, 0, 80, 0), (2.4f, -90, 0, 0), (2.8f, 0, 0, 0), (3.2f, 0, 0, 0))
            .Rot(HumanBone.Head, (0, 0, 0, 0), (0.4f, 0, 30, 0), (0.8f, 0, 30, 0), (1.2f, 0, -30, 0), (1.6f, 0, -30, 0), (2.0f, 0, 0, 0), (3.2f, 0, 0, 0))
            .EyesHold("Wide", 60)
            .MouthHold("Smile", 60);
        // Stepped curves hold a key until the next one, which gives the jerky motion: the head
        // stays at 30 degrees from 0.4 s and jumps to -30 at 1.2 s. The loop reaches just the
        // rotation curves that exist by now, so a rotation added after it would stay smooth.
        foreach (var c in clip.RotationCurves) c.Interpolation = CurveInterpolation.Step;
        return clip;
    }

    /// <summary>
    /// One arm goes up and its third value swings between -30 and 10 every quarter second, giving
    /// two waves before it comes down from 1.05 s.
    /// </summary>
    private static AnimationClip Wave() => new AnimationClip("Wave", 1.6f)
        .Arm(true, (0, 0, 0, 0), (0.3f, -10, 150, -30), (0.55f, -10, 150, 10), (0.8f, -10, 150, -30), (1.05f, -10, 150, 10), (1.6f, 0, 0, 0))
        .Eyes("Happy", (0, 0), (0.3f, 80), (1.2f, 80), (1.6f, 0))
        .Shape(CharacterParts.Mouth, "Smile", (0, 0), (0.3f, 80), (1.2f, 80), (1.6f, 0));

    /// <summary>
    /// From 0.4 to 1.2 s the arm shifts by a few degrees every 0.2 s to make the scratching
    /// strokes, then rests until 1.8 s. The head tilt holds over the same span, so hand and head
    /// stay together.
    /// </summary>
    private static AnimationClip ScratchHead() => new AnimationClip("ScratchHead", 2.2f)
        .Arm(true, (0, 0, 0, 0), (0.4f, -40, 120, -130), (0.6f, -40, 115, -120), (0.8f, -40, 120, -130), (1.0f, -40, 115, -120), (1.2f, -40, 120, -130), (1.8f, -40, 120, -130), (2.2f, 0, 0, 0))
        .Rot(HumanBone.Head, (0, 0, 0, 0), (0.4f, 0, 10, -14), (1.8f, 0, 10, -14), (2.2f, 0, 0, 0));

    /// <summary>
    /// The lowered hips and the raised legs share their key times; moving one without the other
    /// would break the sitting pose. While seated, the spine sinks from 18 to 22 degrees and the
    /// mouth opens and narrows every 0.4 s like slow breathing. The name is the sole difference
    /// between the two clips made here.
    /// </summary>
    private static AnimationClip SitTired(string name) => new AnimationClip(name, 3f)
        .Move(HumanBone.Hips, (0, 0, 0, 0), (0.6f, 0, -0.34f, -0.04f), (2.4f, 0, -0.34f, -0.04f), (3f, 0, 0, 0))
        .Legs((0, 0, 0, 0), (0.6f, -85, 12, 15), (2.4f, -85, 12, 15), (3f, 0, 0, 0))
        .Rot(HumanBone.Spine, (0, 0, 0, 0), (0.6f, 18, 0, 0), (2.4f, 22, 0, 0), (3f, 0, 0, 0))
        .Rot(HumanBone.Head, (0, 0, 0, 0), (0.6f, 15, 0, 0), (2.4f, 15, 0, 0), (3f, 0, 0, 0))
        .Arms((0, 0, 0, 0), (0.6f, -30, 14, -30), (2.4f, -30, 14, -30), (3f, 0, 0, 0))
        .Eyes("Blink", (0, 0), (0.6f, 65), (2.4f, 65), (3f, 0))
        .Shape(CharacterParts.Mouth, "Open", (0, 0), (0.6f, 30), (1.0f, 10), (1.4f, 30), (1.8f, 10), (2.4f, 30), (3f, 0));
}
