using Quorvel.Platform.Animation;
using Quorvel.Body;

namespace Quorvel.Content;

/// <summary>
/// The character's procedural clips: idles, walking, reactions, eating, drinking, sleep, the activities' looping
/// placeholders and the faces. Rotations are Euler degrees; forward lean is +X, an arm out from the body is +Out.
/// </summary>
public static class PlayerClips
{
    // Idles

    /// <summary>Rested idle: breathing, a soft sway, a blink and a gentle smile.</summary>
    public static AnimationClip Idle() => new AnimationClip("Idle", 2.4f)
        .Move(HumanBone.Hips, (0, 0, 0, 0), (1.2f, 0, -0.008f, 0), (2.4f, 0, 0, 0))
        .Rot(HumanBone.Spine, (0, 0, 0, 0), (1.2f, 2, 0, 0), (2.4f, 0, 0, 0))
        .Rot(HumanBone.Chest, (0, 0, 0, 0), (1.2f, -2, 0, 0), (2.4f, 0, 0, 0))
        .Rot(HumanBone.Head, (0, 0, 0, -3), (1.2f, 2, 0, 3), (2.4f, 0, 0, -3))
        .Arms((0, -4, 9, -10), (1.2f, -2, 12, -14), (2.4f, -4, 9, -10))
        .Blink(1.9f)
        .MouthHold("Smile", 40)
        .Breaths("Idle");

    /// <summary>Idle variation: looks around and bobs happily.</summary>
    public static AnimationClip IdleLook() => new AnimationClip("IdleLook", 3.2f)
        .Rot(HumanBone.Head, (0, 0, 0, 0), (0.6f, 0, 28, 4), (1.4f, 0, 28, 4), (2.0f, -4, -26, -4), (2.6f, -4, -26, -4), (3.2f, 0, 0, 0))
        .Rot(HumanBone.Spine, (0, 0, 0, 0), (0.8f, 0, 8, 0), (2.2f, 0, -8, 0), (3.2f, 0, 0, 0))
        .Arms((0, -4, 9, -10), (1.6f, -6, 14, -20), (3.2f, -4, 9, -10))
        .Move(HumanBone.Hips, (0, 0, 0, 0), (0.4f, 0, 0.015f, 0), (0.8f, 0, 0, 0), (2.4f, 0, 0, 0), (2.8f, 0, 0.015f, 0), (3.2f, 0, 0, 0))
        .Blink(1.7f)
        .MouthHold("Smile", 70);

    /// <summary>Tired idle: slumped shoulders, droopy eyelids.</summary>
    public static AnimationClip IdleTired() => new AnimationClip("IdleTired", 3f)
        .Move(HumanBone.Hips, (0, 0, -0.015f, 0), (1.5f, 0, -0.025f, 0), (3f, 0, -0.015f, 0))
        .Rot(HumanBone.Spine, (0, 10, 0, 0), (1.5f, 13, 0, 0), (3f, 10, 0, 0))
        .Rot(HumanBone.Head, (0, 12, 0, -4), (1.5f, 15, 0, 4), (3f, 12, 0, -4))
        .Arms((0, -2, 4, -4), (1.5f, 0, 3, -2), (3f, -2, 4, -4))
        .Legs((0, -6, 2, 10), (3f, -6, 2, 10))
        .Rot(HumanBone.LeftFoot, (0, -4, 0, 0), (3f, -4, 0, 0))
        .Rot(HumanBone.RightFoot, (0, -4, 0, 0), (3f, -4, 0, 0))
        .Blink(2.4f, 45)
        .MouthHold("Frown", 20)
        .BrowsHold(-0.004f, 10)
        .Breaths("IdleTired");

    /// <summary>Exhausted idle: bent over, knees bent, panting with half-closed eyes.</summary>
    public static AnimationClip IdleVeryTired() => new AnimationClip("IdleVeryTired", 3.2f)
        .Move(HumanBone.Hips, (0, 0, -0.05f, 0), (0.8f, 0, -0.06f, 0), (1.6f, 0, -0.05f, 0), (2.4f, 0, -0.06f, 0), (3.2f, 0, -0.05f, 0))
        .Rot(HumanBone.Spine, (0, 20, 0, 0), (0.8f, 24, 0, 0), (1.6f, 20, 0, 0), (2.4f, 24, 0, 0), (3.2f, 20, 0, 0))
        .Rot(HumanBone.Chest, (0, 8, 0, 0), (3.2f, 8, 0, 0))
        .Rot(HumanBone.Head, (0, 10, 0, 0), (1.6f, 14, 0, 5), (3.2f, 10, 0, 0))
        .Arms((0, -14, 6, -6), (1.6f, -18, 5, -4), (3.2f, -14, 6, -6))
        .Legs((0, -18, 4, 32), (3.2f, -18, 4, 32))
        .Rot(HumanBone.LeftFoot, (0, -14, 0, 0), (3.2f, -14, 0, 0))
        .Rot(HumanBone.RightFoot, (0, -14, 0, 0), (3.2f, -14, 0, 0))
        .EyesHold("Blink", 70)
        .Shape(CharacterParts.Mouth, "Open", (0, 15), (0.4f, 45), (0.8f, 15), (1.2f, 45), (1.6f, 15), (2.0f, 45), (2.4f, 15), (2.8f, 45), (3.2f, 15))
        .MouthHold("Frown", 30)
        .BrowsHold(-0.006f, 14)
        .Breaths("IdleVeryTired");

    /// <summary>Walking in place (the mover carries the body).</summary>
    public static AnimationClip Walk(string name = "Walk", float length = 0.8f) => new AnimationClip(name, length)
        .Leg(false, (0, -25, 2, 5), (length * 0.25f, 0, 2, 35), (length * 0.5f, 25, 2, 10), (length * 0.75f, 0, 2, 5), (length, -25, 2, 5))
        .Leg(true, (0, 25, 2, 10), (length * 0.25f, 0, 2, 5), (length * 0.5f, -25, 2, 5), (length * 0.75f, 0, 2, 35), (length, 25, 2, 10))
        .Arm(false, (0, 20, 8, -15), (length * 0.5f, -20, 8, -25), (length, 20, 8, -15))
        .Arm(true, (0, -20, 8, -25), (length * 0.5f, 20, 8, -15), (length, -20, 8, -25))
        .Move(HumanBone.Hips, (0, 0, -0.015f, 0), (length * 0.25f, 0, 0.01f, 0), (length * 0.5f, 0, -0.015f, 0), (length * 0.75f, 0, 0.01f, 0), (length, 0, -0.015f, 0))
        .Rot(HumanBone.Spine, (0, 3, -5, 0), (length * 0.5f, 3, 5, 0), (length, 3, -5, 0))
        .MouthHold("Smile", 50)
        .Footsteps();

    // Activities (looping placeholders the games drive)

    /// <summary>Running on the treadmill, with the step events.</summary>
    public static AnimationClip Run() => new AnimationClip("Run", 0.5f)
        .Leg(false, (0, -45, 2, 20), (0.125f, -10, 2, 80), (0.25f, 35, 2, 20), (0.375f, 0, 2, 10), (0.5f, -45, 2, 20))
        .Leg(true, (0, 35, 2, 20), (0.125f, 0, 2, 10), (0.25f, -45, 2, 20), (0.375f, -10, 2, 80), (0.5f, 35, 2, 20))
        .Arm(false, (0, 40, 12, -80), (0.25f, -45, 12, -80), (0.5f, 40, 12, -80))
        .Arm(true, (0, -45, 12, -80), (0.25f, 40, 12, -80), (0.5f, -45, 12, -80))
        .Move(HumanBone.Hips, (0, 0, -0.02f, 0), (0.125f, 0, 0.03f, 0), (0.25f, 0, -0.02f, 0), (0.375f, 0, 0.03f, 0), (0.5f, 0, -0.02f, 0))
        .Rot(HumanBone.Spine, (0, 10, -6, 0), (0.25f, 10, 6, 0), (0.5f, 10, -6, 0))
        .MouthHold("Open", 40)
        .MouthHold("Smile", 40)
        .AddEvent(0.02f, "Particle_RunLeftStep")
        .AddEvent(0.52f, "Particle_RunRightStep")
        .Footsteps();

    /// <summary>Holding the rope between jumps: hands out at the hips, a light bounce that keeps the feet down.</summary>
    public static AnimationClip JumpRopeLoop() => new AnimationClip("JumpRopeLoop", 0.5f)
        .Move(HumanBone.Hips, (0, 0, -0.01f, 0), (0.25f, 0, 0.012f, 0), (0.5f, 0, -0.01f, 0))
        .Arms((0, -6, 32, -48), (0.25f, -8, 30, -54), (0.5f, -6, 32, -48))
        .Legs((0, -6, 2, 11), (0.25f, -3, 2, 5), (0.5f, -6, 2, 11))
        .Rot(HumanBone.Spine, (0, 3, 0, 0), (0.5f, 3, 0, 0))
        .MouthHold("Smile", 70);

    /// <summary>A jump over the rope of a kind: both feet, a hop on the right or the left foot, or a high tuck; landing with the ground event.</summary>
    public static AnimationClip JumpRopeJump(AnimationConstants.JumpTypes kind = AnimationConstants.JumpTypes.Normal)
    {
        var (name, sound, lift, tuck) = kind switch
        {
            AnimationConstants.JumpTypes.Right => ("JumpRopeJumpRight", "JumpRopeRight", 0.18f, 1f),
            AnimationConstants.JumpTypes.Left => ("JumpRopeJumpLeft", "JumpRopeLeft", 0.18f, 1f),
            AnimationConstants.JumpTypes.Double => ("JumpRopeJumpDouble", "JumpRopeDouble", 0.27f, 1.3f),
            _ => ("JumpRope", "JumpRope", 0.2f, 1f),
        };
        var clip = new AnimationClip(name, 0.5f)
            .Move(HumanBone.Hips, (0, 0, -0.02f, 0), (0.05f, 0, lift * 0.4f, 0), (0.2f, 0, lift, 0), (0.36f, 0, lift * 0.35f, 0), (0.44f, 0, -0.03f, 0), (0.5f, 0, -0.01f, 0))
            .Arms((0, -6, 32, -48), (0.2f, -10, 40 * tuck, -40), (0.5f, -6, 32, -48))
            .MouthHold("Open", kind == AnimationConstants.JumpTypes.Double ? 80 : 45)
            .AddEvent(0.05f, sound)
            .AddEvent(0.9f, "JumpRope_TouchGround");
        // The standing leg of a one-footed hop tucks like a normal jump; the free one swings back and up.
        (float, float, float, float)[] tucked =
            [(0, -6, 2, 12), (0.06f, -30 * tuck, 3, 55 * tuck), (0.2f, -50 * tuck, 4, 95 * tuck), (0.36f, -30 * tuck, 3, 55 * tuck), (0.44f, -10, 2, 22), (0.5f, -6, 2, 12)];
        (float, float, float, float)[] free =
            [(0, -6, 2, 12), (0.06f, 10, 6, 70), (0.2f, 20, 8, 100), (0.36f, 15, 6, 80), (0.44f, -10, 2, 22), (0.5f, -6, 2, 12)];
        return kind switch
        {
            AnimationConstants.JumpTypes.Right => clip.Leg(true, tucked).Leg(false, free).Rot(HumanBone.Spine, (0, 3, 0, 0), (0.2f, 3, 0, -8), (0.5f, 3, 0, 0)),
            AnimationConstants.JumpTypes.Left => clip.Leg(false, tucked).Leg(true, free).Rot(HumanBone.Spine, (0, 3, 0, 0), (0.2f, 3, 0, 8), (0.5f, 3, 0, 0)),
            _ => clip.Legs(tucked).Rot(HumanBone.Spine, (0, 3, 0, 0), (0.2f, 8, 0, 0), (0.5f, 3, 0, 0)),
        };
    }

    /// <summary>Tripping on the rope and skipping on (a mistake).</summary>
    public static AnimationClip JumpRopeTrip() => new AnimationClip("JumpRopeTrip", 0.55f)
        .Move(HumanBone.Hips, (0, 0, 0, 0), (0.15f, 0, -0.05f, 0.03f), (0.55f, 0, -0.01f, 0))
        .Rot(HumanBone.Spine, (0, 3, 0, 0), (0.15f, 18, 0, 6), (0.55f, 3, 0, 0))
        .Arms((0, -6, 32, -48), (0.15f, -20, 50, -30), (0.55f, -6, 32, -48))
        .Leg(false, (0, -6, 2, 11), (0.15f, 20, 4, 40), (0.55f, -6, 2, 11))
        .Leg(true, (0, -6, 2, 11), (0.15f, -14, 4, 24), (0.55f, -6, 2, 11))
        .Eyes("Wide", (0, 0), (0.15f, 100), (0.55f, 0))
        .AddEvent(0.05f, "JumpRopeStumble");

    /// <summary>Guard stance, bouncing on the toes.</summary>
    public static AnimationClip BoxingGuard() => new AnimationClip("BoxingGuard", 0.8f)
        .Move(HumanBone.Hips, (0, 0, -0.03f, 0), (0.4f, 0, -0.01f, 0), (0.8f, 0, -0.03f, 0))
        .Arms((0, -60, 18, -110), (0.4f, -55, 20, -115), (0.8f, -60, 18, -110))
        .Rot(HumanBone.Spine, (0, 8, -10, 0), (0.8f, 8, -10, 0))
        .Leg(false, (0, -12, 8, 18), (0.8f, -12, 8, 18))
        .Leg(true, (0, 6, 8, 12), (0.8f, 6, 8, 12))
        .BrowsHold(-0.006f, -12)
        .MouthHold("Frown", 20);

    /// <summary>A punch: right, left, both, a headbutt or a big swing.</summary>
    public static AnimationClip Punch(string name, bool right, bool left, bool head, string evt) => WithPunch(new AnimationClip(name, 0.45f), right, left, head)
        .AddEvent(0.45f, evt);

    private static AnimationClip WithPunch(AnimationClip clip, bool right, bool left, bool head)
    {
        clip.Arm(true, (0, -60, 18, -110), (0.18f, right ? -92 : -60, right ? 4 : 18, right ? -5 : -110), (0.45f, -60, 18, -110));
        clip.Arm(false, (0, -60, 18, -110), (0.18f, left ? -92 : -60, left ? 4 : 18, left ? -5 : -110), (0.45f, -60, 18, -110));
        clip.Rot(HumanBone.Spine, (0, 8, -10, 0), (0.18f, head ? 30 : 12, right ? 14 : left ? -22 : 0, 0), (0.45f, 8, -10, 0));
        return clip.MouthHold("Frown", 40).BrowsHold(-0.008f, -16);
    }

    /// <summary>A boxing fail: the guard drops, the shoulders sag and the head shakes, then the guard comes back up.</summary>
    public static AnimationClip BoxingMiss() => new AnimationClip("BoxingMiss", 1f)
        .Arms((0, -60, 18, -110), (0.25f, -15, 22, -35), (0.75f, -15, 22, -35), (1f, -60, 18, -110))
        .Rot(HumanBone.Spine, (0, 8, -10, 0), (0.25f, 16, -4, 0), (0.75f, 16, -4, 0), (1f, 8, -10, 0))
        .Rot(HumanBone.Head, (0, 0, 0, 0), (0.3f, 12, -16, 0), (0.5f, 12, 16, 0), (0.7f, 12, -12, 0), (0.9f, 0, 0, 0))
        .BrowsHold(-0.008f, -20)
        .MouthHold("Frown", 80);

    /// <summary>Alternating dumbbell curls, showing the dumbbells and a puff at each rep.</summary>
    public static AnimationClip DumbbellsLoop() => new AnimationClip("DumbbellsLoop", 1.6f)
        .Arm(false, (0, -6, 10, -10), (0.4f, -14, 10, -125), (0.8f, -6, 10, -10), (1.6f, -6, 10, -10))
        .Arm(true, (0, -6, 10, -10), (0.8f, -6, 10, -10), (1.2f, -14, 10, -125), (1.6f, -6, 10, -10))
        .Rot(HumanBone.Spine, (0, 0, 0, 0), (0.4f, -4, 0, 2), (0.8f, 0, 0, 0), (1.2f, -4, 0, -2), (1.6f, 0, 0, 0))
        .MouthHold("Frown", 25)
        .Eyes("Blink", (0, 20), (0.4f, 55), (0.8f, 20), (1.2f, 55), (1.6f, 20))
        .AddEvent(0.0f, "ShowDumbbells")
        .AddEvent(0.25f, "ShowVFX");

    /// <summary>A curl held on one arm, for the dumbbell pose layers.</summary>
    public static AnimationClip DumbbellHold(string name, bool right) => new AnimationClip(name, 1f)
        .Arm(right, (0, -22, 14, -128), (1f, -22, 14, -128));

    /// <summary>A stumble (mistake).</summary>
    public static AnimationClip Stumble() => new AnimationClip("Stumble", 1f)
        .Rot(HumanBone.Spine, (0, 0, 0, 0), (0.3f, 25, 0, 8), (1f, 0, 0, 0))
        .Arms((0, -10, 10, -20), (0.3f, -40, 50, -30), (1f, -10, 10, -20))
        .Move(HumanBone.Hips, (0, 0, 0, 0), (0.3f, 0, -0.05f, 0), (1f, 0, 0, 0))
        .Eyes("Wide", (0, 0), (0.3f, 100), (1f, 0))
        .Shape(CharacterParts.Mouth, "O", (0, 0), (0.3f, 100), (1f, 0));

    /// <summary>A fall onto the bottom and back up (failure).</summary>
    public static AnimationClip Fall(string name = "Fall") => new AnimationClip(name, 2f)
        .Move(HumanBone.Hips, (0, 0, 0, 0), (0.4f, 0, -0.33f, -0.05f), (1.3f, 0, -0.33f, -0.05f), (2f, 0, 0, 0))
        .Legs((0, 0, 2, 0), (0.4f, -80, 12, 20), (1.3f, -80, 12, 20), (2f, 0, 2, 0))
        .Arms((0, 0, 10, -10), (0.4f, 20, 40, -10), (1.3f, 20, 40, -10), (2f, 0, 10, -10))
        .Rot(HumanBone.Spine, (0, 0, 0, 0), (0.4f, -15, 0, 0), (1.3f, -10, 0, 0), (2f, 0, 0, 0))
        .Eyes("Blink", (0, 0), (0.4f, 100), (0.9f, 100), (1.2f, 0), (2f, 0))
        .MouthHold("Frown", 80)
        .AddEvent(0.25f, "Particle_JumpRopeFall");

    // Kitchen and drinks

    /// <summary>Eating a bite with the right hand, chewing happily.</summary>
    public static AnimationClip Eat(string name, bool spoon) => HandToMouth(new AnimationClip(name, 2.4f), right: true)
        .Shape(CharacterParts.Mouth, "Open", (0, 0), (0.45f, 90), (0.7f, 10), (0.95f, 60), (1.2f, 10), (1.45f, 60), (1.7f, 10), (1.95f, 50), (2.4f, 0))
        .Eyes("Happy", (0, 0), (0.7f, 0), (1.0f, 80), (2.0f, 80), (2.4f, 0))
        .AddEvent(0.02f, spoon ? "AttachSpoon" : "StartEating")
        .AddEvent(0.08f, spoon ? "StartEatingSpoon" : "AttachFood")
        .AddEvent(spoon ? 0.12f : 0.1f, spoon ? "AttachFood" : "StartEating")
        .AddEvent(0.85f, "DestroyFood");

    /// <summary>Drinking from the left hand, head tilted back.</summary>
    public static AnimationClip Drink() => HandToMouth(new AnimationClip("Drink", 2.2f), right: false)
        .Rot(HumanBone.Head, (0, 0, 0, 0), (0.6f, -18, 0, 0), (1.6f, -22, 0, 0), (2.2f, 0, 0, 0))
        .Shape(CharacterParts.Mouth, "O", (0, 0), (0.5f, 70), (1.7f, 70), (2.2f, 0))
        .EyesHold("Blink", 0)
        .Eyes("Happy", (0, 0), (0.6f, 60), (1.6f, 60), (2.2f, 0))
        .AddEvent(0.1f, "AttachFood")
        .AddEvent(0.3f, "StartDrinking")
        .AddEvent(0.85f, "DestroyFood");

    /// <summary>Drinking a powerup: the glow starts as it is drunk.</summary>
    public static AnimationClip DrinkPowerup() => HandToMouth(new AnimationClip("DrinkPowerup", 2.4f), right: false)
        .Rot(HumanBone.Head, (0, 0, 0, 0), (0.6f, -20, 0, 0), (1.6f, -24, 0, 0), (2.4f, 0, 0, 0))
        .Shape(CharacterParts.Mouth, "O", (0, 0), (0.5f, 70), (1.6f, 70), (2.4f, 0))
        .Eyes("Wide", (0, 0), (1.8f, 0), (2.1f, 100), (2.4f, 60))
        .AddEvent(0.1f, "AttachFood")
        .AddEvent(0.35f, "StartDrinking")
        .AddEvent(0.85f, "DestroyPowerup");

    /// <summary>Bites of the bedroom cheat meal, looping.</summary>
    public static AnimationClip CheatMealLoop() => HandToMouth(new AnimationClip("CheatMealLoop", 2f), right: true)
        .Shape(CharacterParts.Mouth, "Open", (0, 0), (0.5f, 100), (0.8f, 10), (1.1f, 60), (1.4f, 10), (2f, 0))
        .Eyes("Happy", (0, 40), (1f, 100), (2f, 40))
        .AddEvent(0.02f, "AttachHamburguer")
        .AddEvent(0.3f, "ShowHamburguer")
        .AddEvent(0.32f, "CheatMeal")
        .AddEvent(0.7f, "HideHamburguer");

    /// <summary>Putting the cheat meal away.</summary>
    public static AnimationClip CheatMealEnd() => new AnimationClip("CheatMealEnd", 0.8f)
        .Arm(true, (0, -40, 10, -90), (0.8f, -4, 9, -10))
        .MouthHold("Smile", 80)
        .AddEvent(0.1f, "DestroyHamburguer");

    private static AnimationClip HandToMouth(AnimationClip clip, bool right)
    {
        var end = clip.Length;
        clip.Arm(right, (0, -4, 9, -10), (0.4f, -72, -48, -100), (end - 0.5f, -72, -48, -100), (end, -4, 9, -10));
        clip.Arm(!right, (0, -4, 9, -10), (end, -4, 9, -10));
        clip.Rot(HumanBone.Head, (0, 0, 0, 0), (0.4f, 6, 0, 0), (end - 0.5f, 6, 0, 0), (end, 0, 0, 0));
        return clip;
    }

    // Sleep

    // Lying on the back along the bed, head on the pillow: the sleep places the character's root at the bed's lying
    // height, the hips sink from there to rest the back on the mattress, and the chest and neck lift the big head
    // onto the pillow while it turns towards the room.
    private const float LyingHipsDrop = -0.71f;
    private static readonly (float X, float Y, float Z) LyingHips = (-90, 0, 90);
    private static readonly (float X, float Y, float Z) LyingChest = (20, 0, 0);
    private static readonly (float X, float Y, float Z) LyingHead = (14, -55, 0);
    private static readonly (float Hip, float Out, float Knee) LyingLegs = (0, 3, 4);
    private static readonly (float Forward, float Out, float Elbow) LyingArms = (-6, 3, -8);

    /// <summary>A hop up onto the bed, ending lying down.</summary>
    public static AnimationClip JumpToBed() => new AnimationClip("JumpToBed", 1.2f)
        .Move(HumanBone.Hips, (0, 0, 0, 0), (0.3f, 0, -0.08f, 0), (0.6f, 0, 0.15f, 0), (1.2f, 0, LyingHipsDrop, 0))
        .Rot(HumanBone.Hips, (0, 0, 0, 0), (0.6f, -20, 0, 30), (1.2f, LyingHips.X, LyingHips.Y, LyingHips.Z))
        .Rot(HumanBone.Chest, (0, 0, 0, 0), (1.2f, LyingChest.X, LyingChest.Y, LyingChest.Z))
        .Rot(HumanBone.Head, (0, 0, 0, 0), (0.6f, 0, 0, 0), (1.2f, LyingHead.X, LyingHead.Y, LyingHead.Z))
        .Legs((0, 0, 2, 0), (0.3f, -30, 2, 50), (0.6f, -50, 2, 80), (1.2f, LyingLegs.Hip, LyingLegs.Out, LyingLegs.Knee))
        .Arms((0, -4, 9, -10), (0.6f, -40, 60, -20), (1.2f, LyingArms.Forward, LyingArms.Out, LyingArms.Elbow))
        .Eyes("Blink", (0, 0), (0.8f, 0), (1.2f, 100))
        .MouthHold("Smile", 60)
        .AddEvent(0.2f, "GotoBed");

    /// <summary>Lying asleep on the back, breathing slowly.</summary>
    public static AnimationClip Sleeping() => new AnimationClip("Sleeping", 3.6f)
        .Move(HumanBone.Hips, (0, 0, LyingHipsDrop, 0), (3.6f, 0, LyingHipsDrop, 0))
        .Rot(HumanBone.Hips, (0, LyingHips.X, LyingHips.Y, LyingHips.Z), (3.6f, LyingHips.X, LyingHips.Y, LyingHips.Z))
        .Rot(HumanBone.Chest, (0, LyingChest.X, 0, 0), (1.8f, LyingChest.X + 3, 0, 0), (3.6f, LyingChest.X, 0, 0))
        .Rot(HumanBone.Head, (0, LyingHead.X, LyingHead.Y, 0), (1.8f, LyingHead.X - 2, LyingHead.Y, 0), (3.6f, LyingHead.X, LyingHead.Y, 0))
        .Legs((0, LyingLegs.Hip, LyingLegs.Out, LyingLegs.Knee), (3.6f, LyingLegs.Hip, LyingLegs.Out, LyingLegs.Knee))
        .Arms((0, LyingArms.Forward, LyingArms.Out, LyingArms.Elbow), (1.8f, LyingArms.Forward - 3, LyingArms.Out, LyingArms.Elbow), (3.6f, LyingArms.Forward, LyingArms.Out, LyingArms.Elbow))
        .EyesHold("Blink", 100)
        .Shape(CharacterParts.Mouth, "O", (0, 20), (1.8f, 45), (3.6f, 20))
        .AddEvent(0.02f, "Snore");

    // Getting up ends standing on the mattress for as long as the sleep waits before the landing (1.8 s), then steps
    // down with the half-second move that takes the character from the bed's height to the floor beside it.
    private const float StandingOnBedDrop = -0.4f;

    /// <summary>Waking: sitting up, stretching on the mattress and stepping down beside the bed.</summary>
    public static AnimationClip GetUp() => new AnimationClip("GetUp", 2.3f)
        .Move(HumanBone.Hips, (0, 0, LyingHipsDrop, 0), (0.9f, 0, StandingOnBedDrop + 0.03f, 0), (1.8f, 0, StandingOnBedDrop, 0), (2.3f, 0, 0, 0))
        .Rot(HumanBone.Hips, (0, LyingHips.X, LyingHips.Y, LyingHips.Z), (0.9f, -10, 0, 20), (1.5f, 0, 0, 0), (2.3f, 0, 0, 0))
        .Rot(HumanBone.Chest, (0, LyingChest.X, 0, 0), (0.9f, 0, 0, 0), (2.3f, 0, 0, 0))
        .Rot(HumanBone.Head, (0, LyingHead.X, LyingHead.Y, 0), (0.9f, 0, 0, 0), (2.3f, 0, 0, 0))
        .Legs((0, LyingLegs.Hip, LyingLegs.Out, LyingLegs.Knee), (0.9f, -20, 2, 30), (1.5f, 0, 2, 0), (1.9f, -25, 2, 40), (2.3f, 0, 2, 0))
        .Arms((0, LyingArms.Forward, LyingArms.Out, LyingArms.Elbow), (0.9f, 0, 160, -10), (1.4f, 0, 160, -10), (1.8f, -4, 9, -10), (2.3f, -4, 9, -10))
        .Shape(CharacterParts.Mouth, "O", (0, 20), (0.7f, 100), (1.2f, 0), (2.3f, 0))
        .Eyes("Blink", (0, 100), (0.9f, 100), (1.3f, 0), (2.3f, 0))
        .MouthHold("Smile", 40)
        .AddEvent(0.05f, "WakeUp");

    /// <summary>Refusing to sleep when rested: a head shake with hands on hips.</summary>
    public static AnimationClip RefuseToSleep() => Refuse("RefuseToSleep", bellyPat: false);

    /// <summary>Refusing food when full: a pat on the belly and a head shake.</summary>
    public static AnimationClip RefuseFood() => Refuse("RefuseFood", bellyPat: true);

    private static AnimationClip Refuse(string name, bool bellyPat)
    {
        var clip = new AnimationClip(name, 2f)
            .Rot(HumanBone.Head, (0, 0, 0, 0), (0.35f, 0, 22, 0), (0.7f, 0, -22, 0), (1.05f, 0, 22, 0), (1.4f, 0, -22, 0), (2f, 0, 0, 0))
            .MouthHold("Smile", 60)
            .Eyes("Happy", (0, 0), (0.3f, 80), (1.6f, 80), (2f, 0))
            .BrowsHold(0.012f, 0);
        if (bellyPat) clip.AddEvent(0.1f, "NotEat");
        return bellyPat
            ? clip.Arms((0, -4, 9, -10), (0.4f, -35, 18, -95), (0.7f, -40, 18, -85), (1.0f, -35, 18, -95), (1.3f, -40, 18, -85), (2f, -4, 9, -10))
            : clip.Arms((0, -4, 9, -10), (0.4f, 10, 40, -100), (1.6f, 10, 40, -100), (2f, -4, 9, -10));
    }

    // The gym's high five and the selfie's faces

    /// <summary>Right hand held up high, waiting for the high five.</summary>
    public static AnimationClip HighFiveLoop() => new AnimationClip("HighFiveLoop", 1f)
        .Arm(true, (0, -20, 150, -10), (0.5f, -25, 155, -15), (1f, -20, 150, -10))
        .Arm(false, (0, -4, 9, -10), (1f, -4, 9, -10))
        .Move(HumanBone.Hips, (0, 0, 0, 0), (0.5f, 0, 0.02f, 0), (1f, 0, 0, 0))
        .EyesHold("Happy", 70)
        .MouthHold("Smile", 100)
        .MouthHold("Open", 40);

    /// <summary>The high five slap.</summary>
    public static AnimationClip HighFive() => new AnimationClip("HighFive", 0.8f)
        .Arm(true, (0, -20, 150, -10), (0.2f, -70, 120, 0), (0.8f, -4, 9, -10))
        .Move(HumanBone.Hips, (0, 0, 0, 0), (0.3f, 0, 0.08f, 0), (0.8f, 0, 0, 0))
        .EyesHold("Happy", 100)
        .MouthHold("Open", 80)
        .AddEvent(0.25f, "HighFiveEnd");

    /// <summary>The high five missed: the arm drops, a little sad.</summary>
    public static AnimationClip HighFiveFail() => new AnimationClip("HighFiveFail", 1.4f)
        .Arm(true, (0, -20, 150, -10), (0.6f, -4, 9, -10), (1.4f, -4, 9, -10))
        .Rot(HumanBone.Head, (0, 0, 0, 0), (0.6f, 14, 0, 0), (1.4f, 0, 0, 0))
        .EyesHold("Sad", 80)
        .MouthHold("Frown", 70);

    /// <summary>The selfie's funny face n (1 to 4).</summary>
    public static AnimationClip FunnyFace(int n) => n switch
    {
        1 => new AnimationClip("FunnyFace1", 1f).EyesHold("Wide", 100).MouthHold("O", 100).MouthHold("Open", 60).BrowsHold(0.03f, 0),
        2 => new AnimationClip("FunnyFace2", 1f).Shape(CharacterParts.EyeLeft, "Blink", (0, 100), (1f, 100)).MouthHold("Smile", 100).MouthHold("Open", 50)
            .Rot(HumanBone.Head, (0, 0, 0, 12), (1f, 0, 0, 12)),
        3 => new AnimationClip("FunnyFace3", 1f).EyesHold("Happy", 100).MouthHold("Open", 100).BrowsHold(0.02f, 10),
        _ => new AnimationClip("FunnyFace4", 1f).EyesHold("Sad", 100).MouthHold("Frown", 100).MouthHold("O", 50).BrowsHold(0.01f, 25)
            .Rot(HumanBone.Head, (0, 0, 0, -10), (1f, 0, 0, -10)),
    };

    // Two breaths a loop; the sound catalogue voices every second one.
    private static AnimationClip Breaths(this AnimationClip clip, string eventName) =>
        clip.AddEvent(0.05f, eventName).AddEvent(0.55f, eventName);

    private static AnimationClip Footsteps(this AnimationClip clip) =>
        clip.AddEvent(0.02f, "LeftFoot").AddEvent(0.52f, "RightFoot");

    /// <summary>An empty clip (the reactions layer at rest).</summary>
    public static AnimationClip Still(string name = "Still") => new(name, 1f);
}
