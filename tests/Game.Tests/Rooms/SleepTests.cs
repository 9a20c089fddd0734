/*
 * Plays the sleep activity in a running game, from the hop into bed to the return to the bedroom,
 * including sleeps that go on while the game is closed. A test boots a RoomGame, StartSleep sets
 * the stamina and enters the sleep state, and Asleep waits for the character to drop off. Then the
 * test taps, wakes or steps the game and reads the state, the stats, the events and the log. The
 * order matters, as entering the sleep state is not yet sleeping. One game step is a sixtieth of a
 * second, so Step(60) is one second.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Touch;
using StatKind = Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Game.Tests.Rooms;

public sealed class SleepTests
{
    /// <summary>
    /// Part of the log line written when the sleep placement is asked for; counting it shows how
    /// often a sleep asked.
    /// </summary>
    private const string SendSleep = "Placement: SendSleep";

    /// <summary>
    /// Stamina is set before the activity starts, because a full bar makes the character refuse. It
    /// returns as soon as the state is entered, with the character possibly still on its way into
    /// bed, so a test that needs real sleep calls Asleep next.
    /// </summary>
    private static GameStateSleep StartSleep(RoomGame r, float stamina)
    {
        r.SetFraction(StatKind.STAMINA, stamina);
        r.Bedroom!.StartSleepActivity();
        r.Until(() => r.States.currentGameState is GameStateSleep, 10, "the sleep state");
        return (GameStateSleep)r.States.currentGameState!;
    }

    /// <summary>
    /// Waits out the hop and the lying down; a tap on the bed or the character before this point
    /// does not wake it.
    /// </summary>
    private static void Asleep(RoomGame r, GameStateSleep sleep) =>
        r.Until(() => sleep.CharacterState == GameStateSleep.PlayerState.Sleeping, 300, "sleep");

    // A tap on a room object by name, or on the character's head ("Character"): asleep, its belly lies under the
    // blanket, where a tap is a tap on the bed.
    private static Finger TapOn(RoomGame r, string objectName)
    {
        var camera = r.Game.World.FindComponent<SmoothFollowCamera>()!.GetComponent<Camera>()!;
        // The character is aimed at through its upper touch collider, and other targets through
        // the position of the object with that name.
        var target = objectName == "Character"
            ? r.Game.World.FindComponents<TouchReactionColliderData>().First(a => a.Reaction == AnimationConstants.Reaction.TouchCenterUp).SceneObject
            : r.Game.World.Find(objectName)!;
        var at = camera.WorldToScreenPoint(target.Transform.Position);
        var finger = new Finger(0, new Vector2(at.X, at.Y));
        // Guards the aim: the point must hit something, and it must hit the character's touch area
        // exactly when the character was meant. A body lying in front of the lamp would fail here
        // and not as a puzzling result later.
        Assert.True(RoomTouch.TryHit(finger.Position, out var hit), "nothing hit on " + objectName);
        Assert.Equal(objectName == "Character", hit.Tag == RoomTouch.TouchReactionTag);
        return finger;
    }

    /// <summary>
    /// Runs once per bed level, since the size and template of the bed change with the level and
    /// the pose has to fit each one.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheSleeperLiesOnTheMattressUnderTheBlanketWithTheLampAndClockInView(int bedLevel)
    {
        using var r = RoomGame.ToBedroom();
        var sleepActivity = ActivityManager.Existing!.GetActivity("com.quorvel2.activity_sleep")!;
        sleepActivity.SetCurrentProp(sleepActivity.GetPropData(bedLevel)!);
        // A new bedroom state is entered after the prop is chosen, because the one already running
        // was set up before the choice. The bed's name is checked below to show that the level
        // took effect.
        var bedroom = new GameStateBedroom();
        r.States.ChangeGameState(bedroom);
        r.Until(() => bedroom.CurrentState == GameStateBedroom.State.Ready, 600, "the bed of level " + bedLevel);
        var sleep = StartSleep(r, 0.3f);
        Asleep(r, sleep);
        // The camera glides to the sleep's view.
        r.Game.Step(4 * 60);

        var bed = sleep.Prop!;
        // An instance's name carries a clone suffix, which is cut off before comparing it with the
        // template's name.
        Assert.Equal(Quorvel.Content.Props.BedTemplate.Name(bedLevel), bed.SceneObject.Name.Replace("(Clone)", "").Trim());
        var mattress = bed.Transform.Position.Y + Quorvel.Content.Props.BedTemplate.MattressTop;
        // A missing bone gives NaN, which fails the range checks below, so a lost bone cannot pass
        // as a good height.
        float Y(HumanBone bone) => r.Player.TryGetBone(bone, out var t) ? t.Position.Y : float.NaN;
        // On its back: hips and spine just above the mattress, by about the body's half depth.
        foreach (var bone in new[] { HumanBone.Hips, HumanBone.Spine })
            Assert.InRange(Y(bone), mattress + 0.1f, mattress + 0.35f);
        // The legs lie flat beside each other: no foot or knee above the hips, none below the mattress.
        foreach (var bone in new[] { HumanBone.LeftLowerLeg, HumanBone.RightLowerLeg, HumanBone.LeftFoot, HumanBone.RightFoot })
            Assert.InRange(Y(bone), mattress, Y(HumanBone.Hips) + 0.03f);
        // Lengthwise the sleeper stays on the bed: feet and head inside its ends.
        var bedX = bed.Transform.Position.X;
        // Half the bed's length along X, which grows with the size of its tier: a size of 1 allows
        // 0.8 to either side of the bed's middle.
        var half = 0.8f * Quorvel.Content.Props.PropTier.Of(bedLevel).Size;
        Assert.True(r.Player.TryGetBone(HumanBone.LeftFoot, out var footBone));
        Assert.True(r.Player.TryGetBone(HumanBone.Head, out var headBone));
        Assert.InRange(footBone.Position.X, bedX - half, bedX + half);
        Assert.InRange(headBone.Position.X, bedX - half, bedX + half);
        Assert.True(bed.SceneObject.GetComponent<BedBlanket>()!.IsCovering);

        var camera = r.Game.World.FindComponent<SmoothFollowCamera>()!.GetComponent<Camera>()!;
        foreach (var name in new[] { "Lamp", "Clock", "Bed" })
        {
            // In viewport terms Z above zero means in front of the camera, and X and Y run from 0
            // to 1 across the picture. The band leaves a margin at the sides and the upper quarter
            // free.
            var at = camera.WorldToViewportPoint(r.Game.World.Find(name)!.Transform.Position);
            Assert.True(at.Z > 0f && at.X is > 0.05f and < 0.95f && at.Y is > 0.1f and < 0.75f, name + " at " + at);
            // What can be tapped in the sleeping room is a tap away, not behind the HUD.
            var screen = camera.WorldToScreenPoint(r.Game.World.Find(name)!.Transform.Position);
            Assert.False(RoomTouch.IsOverScreen(new Vector2(screen.X, screen.Y)), name + " under the HUD");
        }

        // The blanket has to come off within the wake-up call itself, as no step runs before the
        // check.
        sleep.PlayerWakeUp(null);
        Assert.False(bed.SceneObject.GetComponent<BedBlanket>()!.IsCovering);
        // Up from the pillow, it stands on the mattress, not in the air over it, until it steps down.
        r.Game.Step(80);
        Assert.InRange(Y(HumanBone.LeftFoot), mattress - 0.05f, mattress + 0.15f);
        r.Until(() => r.States.currentGameState is GameStateBedroom, 600, "the bedroom after waking");
        Assert.Empty(r.Game.Errors);
    }

    /// <summary>
    /// A refused sleep passes through the sleep state like any other, so the test watches for its
    /// side effects: the sleeping flag and the slept-time events.
    /// </summary>
    [Fact]
    public void SleepAtFullStaminaIsRefusedWithoutTheFlagOrSleepTime()
    {
        using var r = RoomGame.ToBedroom();
        var times = new List<SleepTimeUpdate>();
        r.Game.Engine.EventManager.AddListener<SleepTimeUpdate>(times.Add);
        // Held full: the stat update would take a sliver off before the sleep's first step.
        r.Stats.SetAutoUpdate(false, "test");
        var sleep = StartSleep(r, 1f);
        Assert.False(PlayerManager.Existing!.IsSleeping);
        // The two waits also fix the order, with the refusal animation first and the bedroom after
        // it.
        r.Until(() => r.AnimatorState == "Refuse To Sleep", 60, "the refusal");
        r.Until(() => r.States.currentGameState is GameStateBedroom, 600, "the bedroom after the refusal");
        // The sleep state object is kept after the game has left it, so its last character state
        // can still be read.
        Assert.NotEqual(GameStateSleep.PlayerState.Sleeping, sleep.CharacterState);
        Assert.Empty(times);
        Assert.False(PlayerManager.Existing.IsSleeping);
    }

    /// <summary>
    /// Follows one whole sleep from nearly full stamina, checking first the pace of the refill and
    /// then that waking leaves nothing of the sleep behind.
    /// </summary>
    [Fact]
    public void TheCharacterSleepsUntilStaminaIsFullThenGetsUpBackInTheBedroom()
    {
        using var r = RoomGame.ToBedroom();
        var times = new List<float>();
        var ends = new List<ActivityEnds>();
        r.Game.Engine.EventManager.AddListener<SleepTimeUpdate>(e => times.Add(e.DeltaTime));
        r.Game.Engine.EventManager.AddListener<ActivityEnds>(ends.Add);
        var sleep = StartSleep(r, 0.9f);
        // The flag is up as soon as the sleep state is entered, before the character lies down.
        Assert.True(PlayerManager.Existing!.IsSleeping);
        Asleep(r, sleep);
        // Falling asleep asks for the placement once. The same count is taken after waking, which
        // shows that getting up does not ask again.
        Assert.Equal(1, r.Game.LogLines.Count(l => l.Contains(SendSleep)));
        Assert.True(r.Stats.AutoUpdate);
        var rested = r.Stats.GetCurrentResource(StatKind.STAMINA);
        r.Game.Step(60);
        Assert.All(times, t => Assert.Equal(1f / 60f, t, 4));
        // Needed beside the check of the values, because a check over an empty list passes.
        Assert.NotEmpty(times);
        // Sixty steps are one second, and sleep gives 0.01 stamina a second, so the gain is 0.01
        // within a tolerance of 0.002.
        Assert.Equal(rested + 0.01f, r.Stats.GetCurrentResource(StatKind.STAMINA), 0.002f);

        // Sleep tops stamina up by itself; the step that finds it full starts the wake-up.
        r.Stats.SetResource(StatKind.STAMINA, r.Stats.GetMaxResourceStorage(StatKind.STAMINA) - 0.005f);
        // The bar was left 0.005 short, which at 0.01 a second is filled in about half a second,
        // so waking is soon due without a call to PlayerWakeUp.
        r.Until(() => sleep.CharacterState != GameStateSleep.PlayerState.Sleeping, 60, "waking on full stamina");
        Assert.True(r.Stats.IsFullResource(StatKind.STAMINA));
        Assert.Equal(GameStateSleep.PlayerState.LandOnFloor, sleep.CharacterState);
        r.Until(() => r.States.currentGameState is GameStateBedroom, 600, "the bedroom after waking");
        var end = Assert.Single(ends);
        // The sleep ends with one event that carries no verdict on whether it was perfect.
        Assert.Null(end.Perfect);
        Assert.False(PlayerManager.Existing.IsSleeping);
        Assert.False(PlayerManager.Existing.IsActivityPerfect);
        // Zero means that each camera view pushed for the sleep has been popped again.
        Assert.Equal(0, r.Game.World.FindComponent<SmoothFollowCamera>()!.PushedCount);
        Assert.Equal(1, r.Game.LogLines.Count(l => l.Contains(SendSleep)));
        Assert.Empty(r.Game.Errors);
    }

    /// <summary>
    /// The first value only labels the row. The flag asleep picks the moment of the tap, and wakes
    /// says whether the character should then be getting up: the same tap on the bed is ignored
    /// during the hop and wakes it later.
    /// </summary>
    [Theory]
    [InlineData("bed while hopping in", false, "Bed", false)]
    [InlineData("character while hopping in", false, "Character", false)]
    [InlineData("bed asleep", true, "Bed", true)]
    [InlineData("character asleep", true, "Character", true)]
    [InlineData("clock asleep", true, "Clock", true)]
    [InlineData("lamp asleep", true, "Lamp", false)]
    public void TapsWhileAsleepWakeTheCharacterButTheLampOnlySwitchesTheLights(string tap, bool asleep, string target, bool wakes)
    {
        using var r = RoomGame.ToBedroom();
        var sleep = StartSleep(r, 0.3f);
        if (asleep) Asleep(r, sleep);
        else r.Until(() => sleep.CharacterState == GameStateSleep.PlayerState.JumpToBed, 30, "the hop into bed");

        // The finger goes straight to the state's handler, and one step follows so that the change
        // can take effect.
        sleep.OnFingerDown(TapOn(r, target));
        r.Game.Step();

        Assert.Equal(wakes, sleep.CharacterState == GameStateSleep.PlayerState.LandOnFloor);
        // The lamp's row is the one that ends with the lights off; a tap that wakes the character
        // leaves them on.
        Assert.Equal(target != "Lamp", sleep.LightsOn);
        if (target == "Clock")
        {
            var clock = r.Game.World.Find("Clock")!.GetComponent<Platform.Animation.Animator>()!;
            r.Game.Step(5);
            Assert.Equal("Ring", clock.GetCurrentStateInfo(0).Name);
        }
        // The null test binds before the comparison, so this reads as: the LightsOn object is
        // found exactly when the state says the lights are on.
        Assert.True(r.Game.World.Find("LightsOn") is not null == sleep.LightsOn, tap);
    }

    [Fact]
    public void AHungryBubbleOverTheSleepingCharacterStaysOnScreenWithItsButton()
    {
        using var r = RoomGame.ToBedroom();
        var sleep = StartSleep(r, 0.3f);
        Asleep(r, sleep);
        r.Game.Step(60);
        // Hunger is set only after a second of sleep, so the bubble opens over a character already
        // lying in bed.
        r.SetFraction(StatKind.FOOD, 0.05f);
        var view = Quorvel.UI.GUIManager.Existing!.HUDThinkingBubblesViewController!.View!;
        view.ShowBubble(true);
        r.Game.Step(30);

        Assert.True(view.IsBubbleShown);
        Assert.Equal(Quorvel.HUD.EBubbleType.FOOD, view.BubbleType);
        var follow = view.UIFollowTarget!;
        var camera = r.Game.World.FindComponent<SmoothFollowCamera>()!.GetComponent<Camera>()!;
        // The bubble hangs at its target plus an offset; projecting that point shows where it
        // appears, and it has to fall between 45 and 85 percent of the picture's height.
        var at = camera.WorldToViewportPoint(follow.Target!.Transform.Position + follow.Offset);
        Assert.InRange(at.Y, 0.45f, 0.85f);
        Assert.True(follow._isVisible);
        // Active in the hierarchy is stricter than active itself, as a hidden parent would also
        // take the button away.
        Assert.True(view.BubbleButton!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void WakingInTheDarkBringsBackTheDayLightAndThePlainOutfit()
    {
        using var r = RoomGame.ToBedroom();
        var sleep = StartSleep(r, 0.3f);
        Asleep(r, sleep);
        var switcher = r.Game.World.FindComponent<LightMapSwitcher>()!;
        sleep.OnFingerDown(TapOn(r, "Lamp"));
        Assert.True(switcher.IsNight);

        // Waking turns the lights back on by itself. No step runs before the checks, so the state,
        // the light maps and the room objects must all have changed within this call.
        sleep.PlayerWakeUp(null);
        Assert.True(sleep.LightsOn);
        Assert.False(switcher.IsNight);
        Assert.NotNull(r.Game.World.Find("LightsOn"));
        Assert.Null(r.Game.World.Find("LightsOff"));
    }

    /// <summary>
    /// The callback is counted and not just flagged, so running it twice on the way to the bedroom
    /// would fail as well.
    /// </summary>
    [Fact]
    public void AWakeUpCallbackRunsWhenTheNextBedroomBegins()
    {
        using var r = RoomGame.ToBedroom();
        var sleep = StartSleep(r, 0.3f);
        Asleep(r, sleep);
        var ran = 0;
        sleep.PlayerWakeUp(() => ran++);
        r.Until(() => r.States.currentGameState is GameStateBedroom, 600, "the bedroom after waking");
        Assert.Equal(1, ran);
    }

    /// <summary>
    /// Two games run one after the other over the same save folder and the same fake clock. The
    /// first must be closed before the clock moves, so that the two hours pass with no game
    /// running.
    /// </summary>
    [Fact]
    public void ASleepGoesOnAcrossARestartStraightInBedWithoutAnotherAd()
    {
        var folder = Directory.CreateTempSubdirectory("quorvel-sleep-").FullName;
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.Zero));
        try
        {
            float closedAt;
            using (var r = RoomGame.ToBedroom(folder, time))
            {
                var sleep = StartSleep(r, 0.2f);
                Asleep(r, sleep);
                // Read just before closing, as the refill after the restart is measured from this
                // value.
                closedAt = r.Stats.GetCurrentResource(StatKind.STAMINA);
                r.Game.Close();
            }
            time.Advance(TimeSpan.FromHours(2));
            var slept = new List<float>();
            // The listener is handed in to be added during the start, because the slept time may
            // be reported before this call returns. Reports above one second are the closed hours;
            // the usual ones are a sixtieth each.
            using (var r = RoomGame.ToBedroomOrSleep(folder, time, bus => bus.AddListener<SleepTimeUpdate>(e => slept.Add(e.DeltaTime))))
            {
                // The two closed hours count once: one slept-time report, one refill at the sleeping pace.
                Assert.Equal(7200f, Assert.Single(slept, t => t > 1f), 1f);
                // Two hours are 7200 seconds, and at 0.01 a second they add 72. Counting the
                // closed time twice would miss by another 72, far beyond the tolerance of 0.5.
                Assert.Equal(closedAt + 7200 * 0.01f, r.Stats.GetCurrentResource(StatKind.STAMINA), 0.5f);
                var sleep = Assert.IsType<GameStateSleep>(r.States.currentGameState);
                Assert.Equal(GameStateSleep.PlayerState.Sleeping, sleep.CharacterState);
                Assert.True(r.Animator.GetBool(AnimationConstants.Parameters.IsSleeping));
                Assert.True(PlayerManager.Existing!.IsSleeping);
                r.Game.Step(30);
                // A sleep that is resumed must not ask for the placement again; this log belongs
                // to the second game alone.
                Assert.DoesNotContain(r.Game.LogLines, l => l.Contains(SendSleep));
                Assert.Empty(r.Game.Errors);
            }
        }
        finally
        {
            // A file that is still held makes the delete throw; swallowing that keeps the clean-up
            // from hiding the test's own result.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// The counterpart of the resumed sleep: here the closed time is long enough to fill the bar,
    /// so the sleep has to end while the game is shut.
    /// </summary>
    [Fact]
    public void ClosedAsleepUntilStaminaIsFullTheGameOpensAwakeInTheBedroom()
    {
        var folder = Directory.CreateTempSubdirectory("quorvel-sleep-").FullName;
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.Zero));
        try
        {
            using (var r = RoomGame.ToBedroom(folder, time))
            {
                Asleep(r, StartSleep(r, 0.2f));
                r.Game.Close();
            }
            // Ten hours are 36000 seconds, worth 360 stamina at the sleeping pace, against 72 for
            // the two hours above.
            time.Advance(TimeSpan.FromHours(10));
            using (var r = RoomGame.ToBedroom(folder, time))
            {
                Assert.True(r.Stats.GetPercentResource(StatKind.STAMINA) > 0.99f);
                Assert.False(PlayerManager.Existing!.IsSleeping);
                // Two more seconds show that the bedroom lasts: a sleep started again on a full
                // bar would end in the refusal animation.
                r.Game.Step(120);
                Assert.IsType<GameStateBedroom>(r.States.currentGameState);
                Assert.NotEqual("Refuse To Sleep", r.AnimatorState);
                Assert.Empty(r.Game.Errors);
            }
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
