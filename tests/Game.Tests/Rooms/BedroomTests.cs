/*
 * Tests the bedroom on the real booted game: the cheat meal that starts when the character is left
 * alone, the bed's life across state changes, taps on the bed, and the wake-up callback. Each test
 * boots through RoomGame.ToBedroom, which installs recording room services, and then sets stats,
 * moves the clock or changes state. A cheat meal test has to prepare food and alone time first and
 * then enter a new bedroom, as the meal is checked once that bedroom is ready. Bed taps are judged
 * by the recorded service calls, the sleep events and the animator state.
 */
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Touch;
using StatKind = Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Game.Tests.Rooms;

public sealed class BedroomTests
{
    /// <summary>
    /// Twelve hours in seconds: 12 * 3600 = 43200.
    /// </summary>
    private const double TwelveHours = 43200;

    // A fresh bedroom over the standing scene: the old bed goes, the new one loads and the meal may start.
    private static GameStateBedroom EnterBedroomAgain(RoomGame r)
    {
        var bedroom = new GameStateBedroom();
        r.States.ChangeGameState(bedroom);
        // Ready is awaited because the bed loads over several frames; asking about the meal
        // earlier could miss it.
        r.Until(() => bedroom.CurrentState == GameStateBedroom.State.Ready, what: "the bed");
        return bedroom;
    }

    /// <summary>
    /// Both limits are inclusive: food at 0.2 after exactly twelve hours starts the meal, while
    /// food at 0.201 or one second less does not.
    /// </summary>
    [Theory]
    [InlineData(0.2f, TwelveHours, true)]
    [InlineData(0.201f, TwelveHours, false)]
    [InlineData(0.2f, TwelveHours - 1, false)]
    public void TheCheatMealStartsOnlyWhenLeftAloneTwelveHoursAndHungry(float food, double aloneSeconds, bool starts)
    {
        using var r = RoomGame.ToBedroom();
        // The automatic stat update is off so that the hours skipped below cannot move food away
        // from the value under test.
        r.Stats.SetAutoUpdate(false, "test");
        r.SetFraction(StatKind.FOOD, food);
        // Starts the alone time from zero, so that the time spent booting does not count towards
        // the twelve hours.
        Timers.ResetAloneTime();
        r.Game.Advance(TimeSpan.FromSeconds(aloneSeconds));
        var bedroom = EnterBedroomAgain(r);
        Assert.Equal(starts, bedroom.PlayingCheatMeal);
        if (starts) r.Until(() => r.AnimatorState == "Cheat Meal Loop", what: "the cheat meal's bites");
    }

    /// <summary>
    /// The seconds are the powerup's duration: null applies none, 600 is ten minutes and -1 has no
    /// end. Fat may rise just in the first row.
    /// </summary>
    public static TheoryData<string, long?, bool> Bites => new()
    {
        { "no powerup", null, true },
        { "no weight gain for 10 minutes", 600, false },
        { "no weight gain for good", -1, false },
    };

    [Theory]
    [MemberData(nameof(Bites))]
    public void EachBiteAddsItsFoodOnceAndItsFatUnlessNoWeightGainActs(string powerup, long? seconds, bool fatRises)
    {
        using var r = RoomGame.ToBedroom();
        r.Stats.SetAutoUpdate(false, "test");
        r.SetFraction(StatKind.FOOD, 0.1f);
        r.SetFraction(StatKind.FAT, 0.5f);
        Timers.ResetAloneTime();
        r.Game.Advance(TimeSpan.FromSeconds(TwelveHours));
        // Applied after the clock has moved: a ten-minute effect given before the twelve hours
        // would have run out by the first bite.
        if (seconds is { } s) PowerupItemsManager.Existing!.AppyEffect(PowerupDataModel.EnumPowerupType.NoWeightGain, s);
        var bedroom = EnterBedroomAgain(r);
        Assert.True(bedroom.PlayingCheatMeal, powerup);
        // The amounts are read once the meal is playing, so the differences below come from the
        // bite's events alone.
        var food = r.Stats.GetCurrentResource(StatKind.FOOD);
        var fat = r.Stats.GetCurrentResource(StatKind.FAT);

        r.Event("AttachHamburguer");
        r.Event("ShowHamburguer");

        // Two events make up one bite, yet food rises by 5 a single time; fat rises by 1 unless
        // the powerup acts.
        Assert.Equal(food + 5f, r.Stats.GetCurrentResource(StatKind.FOOD), 3);
        Assert.Equal(fatRises ? fat + 1f : fat, r.Stats.GetCurrentResource(StatKind.FAT), 3);
        // The named object is a child of the burger; its parent is what hangs on the right hand
        // and what has to be destroyed.
        var burger = r.Game.World.Find("Hamburguer")!.Transform.Parent!.SceneObject;
        Assert.True(r.Player.TryGetBone(Platform.Animation.HumanBone.RightHand, out var hand));
        Assert.Same(hand, burger.Transform.Parent);
        r.Event("DestroyHamburguer");
        // The destruction is checked after a step, not straight after the event.
        r.Game.Step();
        Assert.True(burger.IsDead());
    }

    [Fact]
    public void AHudTouchLetsTheMealEndByItselfWhileATouchElsewhereInterruptsIt()
    {
        using var r = RoomGame.ToBedroom();
        r.Stats.SetAutoUpdate(false, "test");
        r.SetFraction(StatKind.FOOD, 0.1f);
        Timers.ResetAloneTime();
        r.Game.Advance(TimeSpan.FromSeconds(TwelveHours));
        var bedroom = EnterBedroomAgain(r);
        r.Until(() => r.AnimatorState == "Cheat Meal Loop");

        // A HUD touch only restarts the alone time; the next step ends the meal.
        Timers.ResetAloneTime();
        r.Game.Step();
        Assert.False(bedroom.PlayingCheatMeal);
        r.Until(() => r.AnimatorState == "Cheat Meal End", 30);

        // The first meal ended with the alone time back at zero, so a second one needs another
        // full twelve hours and another new bedroom.
        Timers.ResetAloneTime();
        r.Game.Advance(TimeSpan.FromSeconds(TwelveHours));
        bedroom = EnterBedroomAgain(r);
        r.Until(() => r.AnimatorState == "Cheat Meal Loop");
        bedroom.OnFingerDown(new Finger(0, new(5, 5)));
        Assert.False(bedroom.PlayingCheatMeal);
        // The two endings use different triggers. A touch in the room must set the interrupting
        // one and leave the normal end unset, or the animator would be told to do both.
        Assert.True(r.Animator.IsTriggerSet(AnimationConstants.Triggers.InterruptCheatMeal));
        Assert.False(r.Animator.IsTriggerSet(AnimationConstants.Triggers.EndCheatMeal));
    }

    [Fact]
    public void TheBedStaysForSleepAndIsFoundAfterItButAnyOtherRoomDestroysIt()
    {
        using var r = RoomGame.ToBedroom();
        var bed = r.Bedroom!.BedProp!;
        r.SetFraction(StatKind.STAMINA, 0.3f);
        r.Bedroom.StartSleepActivity();
        r.Until(() => r.States.currentGameState is GameStateSleep);
        var sleep = (GameStateSleep)r.States.currentGameState!;
        // Sleep takes over the very same bed object rather than loading its own, and the bedroom
        // after it must find that object again.
        Assert.Same(bed, sleep.Prop);
        r.Until(() => sleep.CharacterState == GameStateSleep.PlayerState.Sleeping, what: "sleep");
        sleep.PlayerWakeUp(null);
        r.Until(() => r.Bedroom is { CurrentState: GameStateBedroom.State.Ready }, what: "the bedroom after sleep");
        Assert.Same(bed, r.Bedroom!.BedProp);
        Assert.True(bed.IsAlive());

        r.States.ChangeGameState(new GameStateKitchen());
        // The kitchen is not a state that keeps the bed, so within two steps the old object must
        // be dead.
        r.Game.Step(2);
        Assert.True(bed.IsDead());
        Assert.Contains(r.Game.LogLines, l => l.Contains("[GameStateBedroom] Destroying"));
        r.States.ChangeGameState(new GameStateBedroom());
        r.Until(() => r.Bedroom is { CurrentState: GameStateBedroom.State.Ready, BedProp: not null }, what: "a new bed");
        Assert.NotSame(bed, r.Bedroom!.BedProp);
        // Counts the bed props left in the world: a second one would mean that the old bed
        // outlived the change of rooms.
        Assert.Single(r.Game.World.FindComponents<ActivityProp>(), p => p.SceneObject.Name.StartsWith("Bed", StringComparison.Ordinal));
        Assert.Empty(r.Game.Errors);
    }

    /// <summary>
    /// The three outcomes of a tap: full stamina refuses with a shake, an undone tutorial comes
    /// before sleep, and a tired character with the tutorial done goes to sleep.
    /// </summary>
    [Theory]
    [InlineData("full stamina", 1f, true)]
    [InlineData("sleep tutorial undone", 0.3f, false)]
    [InlineData("tired", 0.3f, true)]
    public void ABedTapRefusesAtFullStaminaStartsTheTutorialFirstOrGoesToSleep(string when, float stamina, bool tutorialDone)
    {
        using var r = RoomGame.ToBedroom();
        r.Stats.SetAutoUpdate(false, "test");
        r.SetFraction(StatKind.STAMINA, stamina);
        r.Services.SleepTutorialDone = tutorialDone;
        var sleeps = new List<SleepButtonEvent>();
        r.Game.Engine.EventManager.AddListener<SleepButtonEvent>(sleeps.Add);
        var camera = r.Game.World.FindComponent<SmoothFollowCamera>()!.GetComponent<Platform.Rendering.Camera>()!;
        // The bed's foot end, clear of the bedroom menu at the screen's right edge.
        var bedTap = r.Game.World.Find("Bed")!.Transform.Position + new System.Numerics.Vector3(-0.75f, 0.3f, -0.5f);
        var screen = camera.WorldToScreenPoint(bedTap);

        var point = new System.Numerics.Vector2(screen.X, screen.Y);
        // These three checks prove the aim before the tap is sent: clear of the HUD, hitting
        // something, and that something is the bed. If the camera or layout moves, the failure
        // shows here and not as a wrong outcome below.
        Assert.False(RoomTouch.IsOverScreen(point), "over the HUD at " + point);
        Assert.True(RoomTouch.TryHit(point, out var hit), "nothing hit at " + point);
        Assert.Equal("Bed", hit.SceneObject.Name);
        r.Bedroom!.OnFingerDown(new Finger(0, point));
        r.Game.Step();

        switch (when)
        {
            case "full stamina":
                // The whole call list is compared, so a tutorial check at full stamina would fail
                // the test too.
                Assert.Equal(["shake stamina"], r.Services.Calls);
                r.Until(() => r.AnimatorState == "Stamina Full", 30);
                Assert.Empty(sleeps);
                break;
            case "sleep tutorial undone":
                // The fake services answer that the tutorial started, which must keep the sleep
                // event from being sent.
                Assert.Equal(["sleep tutorial"], r.Services.Calls);
                Assert.Empty(sleeps);
                break;
            default:
                Assert.Empty(r.Services.Calls);
                Assert.Single(sleeps);
                Assert.IsType<GameStateSleep>(r.States.currentGameState);
                break;
        }
    }

    [Fact]
    public void ABedTapAtFullStaminaShakesTheStatusBarsStaminaBar()
    {
        using var r = RoomGame.ToBedroom();
        // The game's own services, so the shake reaches the real status bars.
        RoomServices.Current = new DefaultRoomServices();
        r.Stats.SetAutoUpdate(false, "test");
        r.SetFraction(StatKind.STAMINA, 1f);
        var bar = Quorvel.UI.GUIManager.Existing!.HUDStatsBarsViewController!.HUDBarsPresenter!.StaminaIcon!.Transform.Parent!;
        var food = Quorvel.UI.GUIManager.Existing.HUDStatsBarsViewController.HUDBarsPresenter.FoodIcon!.Transform.Parent!;
        Assert.Equal(System.Numerics.Quaternion.Identity, bar.LocalRotation);

        r.Bedroom!.TapBed();
        // Holds the largest turn seen over 30 frames, because a shake swings back through zero and
        // a single frame could catch it there.
        var turned = 0f;
        for (var i = 0; i < 30; i++)
        {
            r.Game.Step();
            // Angles above 180 are read as negative turns, so 355 degrees counts as 5 and not as a
            // huge swing.
            turned = MathF.Max(turned, MathF.Abs(MathEx.ToEuler(bar.LocalRotation).Z is var z && z > 180f ? z - 360f : z));
            // The food bar must stay still in each frame, so the shake belongs to the stamina bar
            // alone and not to the whole row.
            Assert.Equal(System.Numerics.Quaternion.Identity, food.LocalRotation);
        }
        Assert.True(turned > 3f, "the stamina bar turned at most " + turned + " degrees");
        r.Until(() => r.AnimatorState == "Stamina Full", 30);
        Assert.IsType<GameStateBedroom>(r.States.currentGameState);
        Assert.DoesNotContain(r.Game.LogLines, l => l.Contains("[DefaultRoomServices]"));
        Assert.Empty(r.Game.Errors);
    }

    [Fact]
    public void AWakeUpCallbackRunsAtTheBedroomsBeginAndItsListenerGoesWithABedroomThatEndsAtOnce()
    {
        using var r = RoomGame.ToBedroom();
        // Listeners are compared with this starting count, since other parts of the running game
        // may listen to the same event.
        var before = r.Game.Engine.EventManager.ListenerCount<ReadyToNextItem>();
        var ran = 0;
        r.States.ChangeGameState(new GameStateBedroom { BeginCallback = () => ran++ });
        r.Game.Step();
        Assert.Equal(1, ran);
        Assert.Equal(before + 1, r.Game.Engine.EventManager.ListenerCount<ReadyToNextItem>());

        // The bedroom is left after a single step, and its one extra listener must go with it;
        // otherwise each short visit would leave another behind.
        r.States.ChangeGameState(new GameStateGym());
        r.Game.Step(2);
        Assert.Equal(before, r.Game.Engine.EventManager.ListenerCount<ReadyToNextItem>());
        Assert.Empty(r.Game.Errors);
    }
}
