/*
 * Registers, on the given sound manager, which clips each animation event of the character plays
 * and under what conditions. Fill runs from the manager's Initialize and first adds the entries
 * through three Add overloads, then attaches fat clips to entries that already exist. The table
 * holds no state of its own: the manager keeps the entries, counts their events and looks them up
 * by name, case-sensitively, when an event arrives. An event name without an entry makes no sound.
 */
using Quorvel.Content;

namespace Quorvel.Services;

/// <summary>The sounds of the character's animation events, by event name, as the sound manager builds them at start.</summary>
public static class SoundEventCatalogue
{
    /// <summary>Number of events with a sound.</summary>
    public const int Count = 45;

    /// <summary>Adds every event's sound and the fat clips to a manager.</summary>
    public static void Fill(SoundManager m)
    {
        Add(m, "TreadmillUp", [SoundPaths.TreadmillInplace]);
        Add(m, "TreadmillDown", [SoundPaths.DownThreadmill]);
        Add(m, "TreadmillFall", [SoundPaths.FallTreadmill]);
        // A stumble during the last stumble sound fades that one out and starts the next clip: 01,
        // 02, then 01 again. Entries made by the other overloads stay silent until their own sound
        // has ended.
        Add(m, "TreadmillStumble", [SoundPaths.StumbleTreadmill01, SoundPaths.StumbleTreadmill02], stoppable: true);
        Add(m, "StartDrinking", [SoundPaths.Drinks]);
        Add(m, "StartEating", [SoundPaths.Eat]);
        Add(m, "StartEatingSpoon", [SoundPaths.EatSpoon]);
        Add(m, "NotEat", [SoundPaths.NotEat], "not_eat");
        Add(m, "BodyBuild", [SoundPaths.BodyBuild], "body_build_normal", "body_build_fat");
        Add(m, "GotoBed", [SoundPaths.GoToBed]);
        Add(m, "WakeUp", [SoundPaths.WakeUpRollAndJumpOutOfBed]);
        // With steps at 2 the first event is silent and the second sounds, at a tenth of full
        // volume.
        Add(m, "Idle", [SoundPaths.Idle], 0.1f, 2, "Idle");
        Add(m, "IdleTired", [SoundPaths.IdleTired], 0.1f, 2, "idle_tired");
        Add(m, "IdleVeryTired", [SoundPaths.IdleVeryTired], 0.1f, 2, "idle_very_tired");
        Add(m, "JumpRope", [SoundPaths.JumpRope]);
        Add(m, "JumpRopeDouble", [SoundPaths.JumpRopeDouble]);
        Add(m, "JumpRopeLeft", [SoundPaths.JumpRopeLeft]);
        Add(m, "JumpRopeRight", [SoundPaths.JumpRopeRight]);
        Add(m, "JumpRopeStumble", [SoundPaths.JumpRopeStumble]);
        Add(m, "JumpRopeFall", [SoundPaths.JumpRopeFall]);
        Add(m, "SitTired", [SoundPaths.SitTiredNormal], "sit_tired_normal");
        Add(m, "CheatMeal", [SoundPaths.CheatMeal], "eat_cheat_meal_normal", "eat_cheat_meal_fat");
        Add(m, "Farting", [SoundPaths.Farting], "farting");
        Add(m, "Hungry", [SoundPaths.HungryNormal], "hungry_normal");
        Add(m, "Pushups", [SoundPaths.Pushups], "pushups");
        Add(m, "FunnyFaces", [SoundPaths.FunnyFaces], "funny_faces_fat");
        Add(m, "ScratchHead", [SoundPaths.ScratchHead01, SoundPaths.ScratchHead02], "scratch_head");
        Add(m, "HitPunch", [SoundPaths.HitPunching]);
        Add(m, "HighFiveStart", [SoundPaths.HighFiveA]);
        Add(m, "HighFiveEnd", [SoundPaths.HighFiveC]);
        Add(m, "MissPunch", [SoundPaths.MissPunch]);
        Add(m, "StreightJab", [SoundPaths.StreightJab01, SoundPaths.StreightJab02, SoundPaths.StreightJab03]);
        Add(m, "Soldier", [SoundPaths.Soldier], "soldier");
        Add(m, "Robot", [SoundPaths.Robot01], "robot");
        Add(m, "LeftFoot", [SoundPaths.LeftFootStep2, SoundPaths.LeftFootStep]);
        Add(m, "RightFoot", [SoundPaths.RightFootStep2, SoundPaths.RightFootStep]);
        Add(m, "Snore", [SoundPaths.RonquidoLoop]);
        Add(m, "Strech", [SoundPaths.StretchNormal], "strech");
        Add(m, "Hyperactive", [SoundPaths.Hyperactive]);
        string[] touches = ["touch_left_up", "touch_center_up", "touch_right_up", "touch_left_down", "touch_center_down", "touch_right_down"];
        // One-based names pair with zero-based arrays: TouchBody01 takes index 0 and TouchBody06
        // index 5, so touches and both sound path arrays must keep the same order. These six
        // entries bring the 39 above to Count.
        for (var i = 1; i <= touches.Length; i++)
            Add(m, "TouchBody0" + i, [SoundPaths.TouchReactions[i - 1]], touches[i - 1]);

        // Must follow the adds, since SetFatClip only logs when the event is unknown. The fat clip
        // replaces the normal one from a FatBlend of 0.7, and the entry's animator clip condition
        // still applies.
        m.SetFatClip("SitTired", SoundPaths.SitTiredFat);
        m.SetFatClip("Farting", SoundPaths.FartingFat);
        m.SetFatClip("Hungry", SoundPaths.HungryFat);
        for (var i = 1; i <= touches.Length; i++) m.SetFatClip("TouchBody0" + i, SoundPaths.TouchBodies[i - 1]);
    }

    private static void Add(SoundManager m, string eventName, string[] clips, params string[] anims) =>
        Add(m, eventName, clips, 1f, 1, anims);

    private static void Add(SoundManager m, string eventName, string[] clips, bool stoppable) =>
        m.AddSoundByEvent(eventName, new SoundByPlayerAnimEvent(clips, null, stoppable, 1f, 1));

    /// <summary>
    /// No names must become null, not an empty array: with an empty array the manager would find no
    /// playing clip and the event would never sound.
    /// </summary>
    private static void Add(SoundManager m, string eventName, string[] clips, float volume, int steps, params string[] anims) =>
        m.AddSoundByEvent(eventName, new SoundByPlayerAnimEvent(clips, anims.Length == 0 ? null : PlayerAnimClipNames.Resolve(anims), false, volume, steps));
}
