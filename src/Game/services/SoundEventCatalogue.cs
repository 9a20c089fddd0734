namespace Quorvel.Services;

/// <summary>The sounds of the character's animation events, by event name, as the sound manager builds them at start.</summary>
public static class SoundEventCatalogue
{
    /// <summary>Number of events with a sound.</summary>
    public const int Count = 45;

    /// <summary>Adds every event's sound and the fat clips to a manager.</summary>
    public static void Fill(SoundManager m)
    {
        Add(m, "TreadmillUp", ["FX/Treadmill Inplace"]);
        Add(m, "TreadmillDown", ["FX/DownThreadmill"]);
        Add(m, "TreadmillFall", ["FX/FallTreadmill"]);
        Add(m, "TreadmillStumble", ["FX/StumbleTreadmill 01", "FX/StumbleTreadmill 02"], stoppable: true);
        Add(m, "StartDrinking", ["FX/Drinks"]);
        Add(m, "StartEating", ["FX/eat"]);
        Add(m, "StartEatingSpoon", ["FX/EatSpoon"]);
        Add(m, "NotEat", ["FX/NotEat"], "not_eat");
        Add(m, "BodyBuild", ["FX/BodyBuild"], "body_build_normal", "body_build_fat");
        Add(m, "GotoBed", ["FX/go to bed"]);
        Add(m, "WakeUp", ["FX/Wake up- Roll And Jump out of bed"]);
        Add(m, "Idle", ["FX/Idle"], 0.1f, 2, "Idle");
        Add(m, "IdleTired", ["FX/IdleTired"], 0.1f, 2, "idle_tired");
        Add(m, "IdleVeryTired", ["FX/IdleVeryTired"], 0.1f, 2, "idle_very_tired");
        Add(m, "JumpRope", ["FX/JumpRope"]);
        Add(m, "JumpRopeDouble", ["FX/JumpRopeDouble"]);
        Add(m, "JumpRopeLeft", ["FX/JumpRopeLeft"]);
        Add(m, "JumpRopeRight", ["FX/JumpRopeRight"]);
        Add(m, "JumpRopeStumble", ["FX/JumpRopeStumble"]);
        Add(m, "JumpRopeFall", ["FX/JumpRopeFall"]);
        Add(m, "SitTired", ["FX/Sit tired_Normal"], "sit_tired_normal");
        Add(m, "CheatMeal", ["FX/CheatMeal"], "eat_cheat_meal_normal", "eat_cheat_meal_fat");
        Add(m, "Farting", ["FX/Farting"], "farting");
        Add(m, "Hungry", ["FX/Hungry_Normal"], "hungry_normal");
        Add(m, "Pushups", ["FX/Pushups"], "pushups");
        Add(m, "FunnyFaces", ["FX/FunnyFaces"], "funny_faces_fat");
        Add(m, "ScratchHead", ["FX/Scratch_Head 01", "FX/Scratch_Head 02"], "scratch_head");
        Add(m, "HitPunch", ["FX/HitPunching"]);
        Add(m, "HighFiveStart", ["FX/High Five A"]);
        Add(m, "HighFiveEnd", ["FX/High Five C"]);
        Add(m, "MissPunch", ["FX/MissPunch"]);
        Add(m, "StreightJab", ["FX/StreightJab 01", "FX/StreightJab 02", "FX/StreightJab 03"]);
        Add(m, "Soldier", ["FX/Soldier"], "soldier");
        Add(m, "Robot", ["FX/Robot 01"], "robot");
        Add(m, "LeftFoot", ["FX/Left foot step 2", "FX/Left foot step"]);
        Add(m, "RightFoot", ["FX/Right foot step 2", "FX/Right foot step"]);
        Add(m, "Snore", ["FX/Ronquido Loop"]);
        Add(m, "Strech", ["FX/Stretch_normal"], "strech");
        Add(m, "Hyperactive", ["FX/Hyperactive"]);
        string[] touches = ["touch_left_up", "touch_center_up", "touch_right_up", "touch_left_down", "touch_center_down", "touch_right_down"];
        for (var i = 1; i <= touches.Length; i++)
            Add(m, "TouchBody0" + i, ["FX/TouchReaction 0" + i], touches[i - 1]);

        m.SetFatClip("SitTired", "FX/Sit tired_Fat");
        m.SetFatClip("Farting", "FX/Farting_Fat");
        m.SetFatClip("Hungry", "FX/Hungry_Fat");
        for (var i = 1; i <= touches.Length; i++) m.SetFatClip("TouchBody0" + i, "FX/Touch _Body 0" + i);
    }

    private static void Add(SoundManager m, string eventName, string[] clips, params string[] anims) =>
        Add(m, eventName, clips, 1f, 1, anims);

    private static void Add(SoundManager m, string eventName, string[] clips, bool stoppable) =>
        m.AddSoundByEvent(eventName, new SoundByPlayerAnimEvent(clips, null, stoppable, 1f, 1));

    private static void Add(SoundManager m, string eventName, string[] clips, float volume, int steps, params string[] anims) =>
        m.AddSoundByEvent(eventName, new SoundByPlayerAnimEvent(clips, anims.Length == 0 ? null : PlayerAnimClipNames.Resolve(anims), false, volume, steps));
}
