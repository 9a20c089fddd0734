/*
 * Plays the boxing activity in a simulated gym, and checks its scoring functions and its marker
 * template without one. A gameplay test gets the gym from ActivityGame.ToGym, and most then call
 * StartPlaying, which readies the prop and tutorial before starting the game and returns it in the
 * Playing state. From there WaitForGroup steps the game until targets are out and HitGroup taps
 * them at their screen places. Props, templates and tutorial progress have to be in place before
 * a.Start, because the tests expect the started game to pick them up.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Content;
using Quorvel.Core.GameEvents;
using Quorvel.Game.Tests.ActivityFramework;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Touch;
using Quorvel.Platform.UI;
using Quorvel.UI;
using State = Quorvel.Activities.GameStateActivity.State;

namespace Quorvel.Game.Tests.ActivityGames;

public sealed class BoxingGameTests
{
    private const string Boxing = "com.quorvel2.activity_boxing";
    /// <summary>
    /// Tests add settings by appending "; name = value", so this string carries no semicolon at its
    /// end.
    /// </summary>
    private const string Quick = "inputTimeout = 100; timePerTarget = 0.5";

    /// <summary>
    /// Stats is a flat list of alternating names and amounts, with the amounts written as strings.
    /// </summary>
    private static JsonObject Band(string tag, float low, float high) =>
        new() { ["Tag"] = tag, ["LowRange"] = low, ["HighRange"] = high, ["Stats"] = new JsonArray("muscle", "0.03", "xp", "2") };

    /// <summary>
    /// Builds new nodes on each call because a JsonNode can have only one parent; a shared array
    /// could not be put into a second prop.
    /// </summary>
    private static JsonArray Effects(bool withFail = true)
    {
        // The bands cover ratings from 0 to 1 without a gap, and neighbours share their edge
        // values 0.4 and 0.7.
        var effects = new JsonArray(Band("Great", 0.7f, 1f), Band("Good", 0.4f, 0.7f), Band("Weak", 0f, 0.4f));
        // Fail carries no range, as it stands for a miss and not for a rating. Leaving it out
        // gives the prop that the refusal test expects to be turned down.
        if (withFail) effects.Add(new JsonObject { ["Tag"] = "Fail", ["Stats"] = new JsonArray("stamina", "-2") });
        return effects;
    }

    /// <summary>
    /// Puts the test bag at index 0, ahead of the props already listed for the activity. Call it
    /// before a.Start.
    /// </summary>
    private static void UseProp(ActivityGame a, string data, bool withFail = true, string resource = "PunchingBag_1") =>
        a.Activities.GetActivity(Boxing)!.PropList.Insert(0, new PropDataModel(new CatalogItem
        {
            ItemId = "com.quorvel2.prop_punchingbag_test", ItemClass = "PropDataModel",
            CustomData = new JsonObject
            {
                ["Level"] = 1, ["ResourceName"] = resource, ["Data"] = data, ["Effects"] = Effects(withFail),
            }.ToJsonString(),
        }));

    /// <summary>
    /// Passing null for data leaves the prop list alone, so the game runs on the bag it would have
    /// had anyway.
    /// </summary>
    private static GameStateBoxing StartPlaying(ActivityGame a, string? data = Quick)
    {
        if (data is not null) UseProp(a, data);
        // Without this the game would stop in State.Tutorial and never reach Playing by itself, as
        // the how-to test below shows.
        a.Services.Completed.Add(Quorvel.Economy.TutorialManager.TutorialGymBoxing);
        Assert.True(a.Game.RunUntil(() => !GUIManager.Existing!.HUDSplashScreenViewController.IsShown, 600));
        var state = (GameStateBoxing)a.Start(Boxing);
        Assert.True(a.RunUntil(state, State.Playing));
        return state;
    }

    /// <summary>
    /// Returns the bag, not the group. Read currentInfo after this call, since each new group
    /// brings new targets.
    /// </summary>
    private static ActivityPropPunchingBag WaitForGroup(ActivityGame a, GameStateBoxing state)
    {
        Assert.True(a.Game.RunUntil(() => state.Bag!.CheckTargetsExist(), 120), "no new group came");
        return state.Bag!;
    }

    /// <summary>
    /// Calls the game's finger handler directly and so skips the touch input; the scripted click
    /// test covers that path.
    /// </summary>
    private static void Tap(GameStateBoxing state, Vector2 at) => state.OnFingerDown(new Finger(0, at));

    // Taps every open target of the live group at its bag point's place on the screen.
    private static void HitGroup(ActivityGame a, GameStateBoxing state)
    {
        // The open target is looked up again after each tap, and the loop ends once none is left.
        // Each tap therefore has to complete its target, which holds because it lands on the
        // target's own screen position.
        var bag = WaitForGroup(a, state);
        while (bag.currentInfo.currentTargets.FindIndex(t => !t.completed) is var open and >= 0) Tap(state, bag.TargetScreenPosition(open));
    }

    [Fact]
    public void HitsInARowPastTheThresholdStreakMultiplyAndShortenGroups()
    {
        using var a = ActivityGame.ToGym();
        var streaks = new List<BoxingStreakUpdate>();
        a.Game.Engine.EventManager.AddListener<BoxingStreakUpdate>(streaks.Add);
        var state = StartPlaying(a, Quick + "; punchesForStreak = 4; streakMultiplier = 1.5");

        // hit -> (streak step on the bag, streak events so far)
        var expected = new[] { (0, 0), (0, 0), (0, 0), (0, 0), (1, 1), (1, 2), (1, 3), (2, 4) };
        // With a threshold of 4 the first four hits raise nothing. The fifth brings step 1 and the
        // first event, hits six and seven keep step 1 but still send an event each, and the eighth
        // brings step 2 and the fourth event.
        for (var hit = 0; hit < expected.Length; hit++)
        {
            HitGroup(a, state);
            Assert.Equal(hit + 1, state.CurrentPunchCount);
            Assert.Equal(expected[hit], (state.Bag!.currentStreak, streaks.Count));
        }
        // The multiplier is the step times streakMultiplier, not a power of it: step 2 gives 2 *
        // 1.5 = 3, where squaring would give 2.25.
        Assert.True(a.Game.HasLogged("[GameStateBoxing] streak 1 multiplier 1.5"));
        Assert.True(a.Game.HasLogged("[GameStateBoxing] streak 2 multiplier 3"));
        // HitGroup taps as soon as a group is out, while its rating is still high enough for the
        // 0.7 to 1 band.
        Assert.True(a.Game.HasLogged("[GameStateBoxing] Effect Great"));
        // An event carries the one hit that caused it, not a running total.
        Assert.All(streaks, s => Assert.Equal(1, s.Quantity));
        Assert.Equal(0.65f, WaitForGroup(a, state).currentInfo.totalTime, 4);
        Assert.Empty(a.Game.Errors);
    }

    [Fact]
    public void AFirstBoxingShowsItsHowToBeforeTheCountdown()
    {
        // The tutorial is deliberately not marked as completed here, so StartPlaying can't be
        // used.
        using var a = ActivityGame.ToGym();
        UseProp(a, Quick);
        var state = (GameStateBoxing)a.Start(Boxing);
        Assert.True(a.RunUntil(state, State.Tutorial));
        Assert.Contains("tutorial " + Quorvel.Economy.TutorialManager.TutorialGymBoxing, a.Services.Calls);
        // Thirty steps with the how-to open must not bring out a group behind it.
        a.Game.Step(30);
        Assert.False(state.Bag!.CheckTargetsExist());
        a.Services.CompleteTutorial(Quorvel.Economy.TutorialManager.TutorialGymBoxing);
        Assert.True(a.RunUntil(state, State.Playing));
        // Checked without waiting: the first group is already out when Playing is reached.
        Assert.True(state.Bag.CheckTargetsExist());
    }

    [Fact]
    public void TheGamesFrameTimeDrivesTheBagAndItsMarkers()
    {
        using var a = ActivityGame.ToGym();
        UseProp(a, Quick);
        a.Services.Completed.Add(Quorvel.Economy.TutorialManager.TutorialGymBoxing);
        var state = (GameStateBoxing)a.Start(Boxing);
        // Set after Start but before Playing, so that no time drains from the first group.
        // StartPlaying returns too late for this, which is why its steps are written out here.
        state.FrameTime = () => 0f;
        Assert.True(a.RunUntil(state, State.Playing));
        var bag = WaitForGroup(a, state);
        // The world goes on stepping while the game's own frame time is zero. A rating and fill
        // still at 1 afterwards show that both follow FrameTime and not the world's clock.
        a.Game.Step(120);
        Assert.True(bag.CheckTargetsExist());
        Assert.Equal(1f, bag.currentInfo.Rating);
        Assert.Equal(1f, bag.currentInfo.currentTargets[0].boxingTarget!.Fill);
    }

    [Fact]
    public void AClearedGroupWaitsForThePunchToEndBeforeTheNextOne()
    {
        using var a = ActivityGame.ToGym();
        var state = StartPlaying(a);
        HitGroup(a, state);
        Assert.Equal(1, state.TotalPunchCount);
        // Twelve steps are too few for the punch to end, so the bag must still be empty.
        a.Game.Step(12);
        Assert.False(state.Bag!.CheckTargetsExist());
        WaitForGroup(a, state);
        // Generated punches count when a group comes out, not when it is hit: here it reads 2 with
        // one punch landed.
        Assert.Equal(2, state.TotalGeneratedPunches);
    }

    [Theory]
    [InlineData("tap beside")]
    [InlineData("run out")]
    public void AFailBreaksTheStreakPlaysTheReactionAndGroupsKeepComing(string how)
    {
        using var a = ActivityGame.ToGym();
        var state = StartPlaying(a);
        HitGroup(a, state);
        HitGroup(a, state);
        var bag = WaitForGroup(a, state);
        Assert.Equal(2, state.CurrentPunchCount);
        // Three hit radii from the target's centre is well outside its circle. In the "run out"
        // case nothing is tapped and the group's time simply expires.
        if (how == "tap beside") Tap(state, bag.TargetScreenPosition(0) + new Vector2(0, 3f * bag.HitRadius));
        Assert.True(a.RunUntil(state, State.Failure, 120));
        a.Game.Step();
        // A fail clears the running count that feeds the streak, while the total used for the
        // reward keeps both earlier hits.
        Assert.Equal(0, state.CurrentPunchCount);
        Assert.Equal(2, state.TotalPunchCount);
        Assert.Contains(a.Services.Calls, c => c == "stop loop " + ActivityPropPunchingBag.ChainSoundPath);
        Assert.True(a.RunUntil(state, State.Playing, 180));
        HitGroup(a, state);
        Assert.Equal(1, state.CurrentPunchCount);
        // Once play has resumed, the bag has to be fully opaque.
        Assert.Equal(1f, bag.BagAlpha);
        Assert.Empty(a.Game.Errors);
    }

    /// <summary>
    /// Each row spoils one thing and leaves the rest valid, so a refusal can be traced to it. The
    /// first column only labels a failed assertion.
    /// </summary>
    public static TheoryData<string, string, bool, string> Unplayable => new()
    {
        { "streak threshold 0", Quick + "; punchesForStreak = 0", true, "PunchingBag_1" },
        { "hit size 0", Quick + "; targetSizeScreenPercentage = 0", true, "PunchingBag_1" },
        { "no target points", Quick, true, "PunchingBag_Pointless" },
        { "no Fail effect", Quick, false, "PunchingBag_1" },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void ABagTheGameCouldNotPlayIsRefusedAndTheGameGoesBackToTheGym(string why, string data, bool withFail, string resource)
    {
        using var a = ActivityGame.ToGym();
        // The root gets the prop component and no target points, and must be registered before the
        // game starts and asks for it.
        a.Game.World.Resources.RegisterTemplate("PunchingBag_Pointless", root => root.AddComponent<ActivityPropPunchingBag>());
        UseProp(a, data, withFail, resource);
        var state = (GameStateBoxing)a.Start(Boxing);
        Assert.True(a.BackInGym(), why);
        Assert.Null(state.Prop);
        Assert.Contains(a.Game.Errors, e => e.Contains("[GameStateBoxing]"));
        // The refused bag's chain does not creak on in the gym.
        const string chain = ActivityPropPunchingBag.ChainSoundPath;
        // Compares the two counts instead of fixing a number, so the check holds whether or not
        // the chain loop had begun before the refusal.
        Assert.Equal(a.Services.Calls.Count(c => c == "loop " + chain), a.Services.Calls.Count(c => c == "stop loop " + chain));
    }

    [Fact]
    public void ScriptedClicksOnTheMarkersBoxTheFirstBagToTheEndWithItsCoins()
    {
        using var a = ActivityGame.ToGym();
        var punches = new List<BoxingPunchUpdate>();
        a.Game.Engine.EventManager.AddListener<BoxingPunchUpdate>(punches.Add);
        // Null data keeps the activity's own first bag instead of a test prop.
        var state = StartPlaying(a, data: null);
        GUIManager.Existing!.ActivateHUDActivity(true);
        var ui = GUIManager.Existing.Camera2D!.GetComponent<UICamera>()!;
        var mouse = new ScriptedInput();
        a.Game.World.InputSource = mouse;
        const int hits = 12;
        while (state.TotalPunchCount < hits)
        {
            var bag = WaitForGroup(a, state);
            // Lets the marker drain a little, so the fill check below can tell a running ring from
            // one stuck at full.
            a.Game.Step(6);
            var target = bag.currentInfo.currentTargets[0];
            var marker = Assert.IsType<HUDBoxingTarget>(target.boxingTarget);
            Assert.InRange(marker.Fill, 0.01f, 0.95f);
            // The HUD marker and the bag's hit point come from different calculations; they may
            // differ by at most one pixel, or players would tap beside what they see.
            Assert.InRange(Vector2.Distance(ui.WorldToScreen(marker.Transform.Position), bag.TargetScreenPosition(0)), 0f, 1f);
            // A real click on the marker, through the game's touch input (window pixels from the top left).
            var at = ui.WorldToScreen(marker.Transform.Position);
            // Screen positions count up from the bottom, the pointer down from the top. With a
            // height of 960, a marker at 300 is clicked at 660.
            mouse.Pointer = new Vector2(at.X, mouse.ScreenSize.Height - at.Y);
            // Press and release each get their own step, so the next round starts with the pointer
            // up and its press is a new one.
            mouse.PointerDown = true;
            a.Game.Step();
            mouse.PointerDown = false;
            a.Game.Step();
            // Inactive markers are counted too, which shows that later groups reuse the pool
            // instead of adding objects.
            Assert.InRange(a.Game.World.FindComponents<HUDBoxingTarget>(includeInactive: true).Count(), 1, ActivityPropPunchingBag.MarkerPoolSize);
        }
        Assert.Equal(hits, ((HUDBoxingViewController)GUIManager.Existing.ActivityHud(typeof(GameStateBoxing))!)._boxingView!.LastRep);
        state.StopActivity(false);
        Assert.True(a.BackInGym());
        Assert.Equal(hits, Assert.Single(punches).Quantity);
        Assert.Equal(hits, a.Services.Reward!.Value.Coins);
        // Divides by the targets generated, not by the hits, so a target still open at the stop
        // lowers the efficiency.
        Assert.Equal(hits / (float)state.TotalGeneratedPunches, a.Services.Reward.Value.Efficiency, 4);
        Assert.Empty(a.Game.Errors);
    }

    /// <summary>
    /// The minimum applies to the targets made, not to the hits: 9 of 20 still gives 0.45, while 8
    /// of 9 gives 0 because 9 is under 10. With nothing generated the result is 0, not a division
    /// by zero.
    /// </summary>
    [Theory]
    [InlineData(15, 20, 10, 0.75f)]
    [InlineData(9, 20, 10, 0.45f)]
    [InlineData(8, 9, 10, 0f)]
    [InlineData(0, 0, 0, 0f)]
    public void EfficiencyIsHitsOverTargetsOnceEnoughWereMade(int hits, int generated, int min, float efficiency) =>
        Assert.Equal(efficiency, BoxingScoring.Efficiency(hits, generated, min), 4);

    /// <summary>
    /// Here the minimum applies to the hits: 9 pay nothing, while 15 pay for all 15 and not just
    /// those past the tenth. Fractions are dropped in these rows: 11 * 1.5 = 16.5 pays 16.
    /// </summary>
    [Theory]
    [InlineData(15, 1f, 10, 15)]
    [InlineData(9, 1f, 10, 0)]
    [InlineData(11, 1.5f, 10, 16)]
    [InlineData(10, 1.25f, 10, 12)]
    public void CoinsPayEveryHitOnceEnoughLanded(int hits, float perPunch, int min, int coins) =>
        Assert.Equal(coins, BoxingScoring.Coins(hits, perPunch, min));

    /// <summary>
    /// The step is the whole number of thresholds in the hits, except that reaching the first one
    /// exactly still gives 0: 4 gives 0, 5 gives 1, 8 gives 2. A threshold of 0 gives 0 instead of
    /// dividing by it.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 0)]
    [InlineData(5, 4, 1)]
    [InlineData(7, 4, 1)]
    [InlineData(8, 4, 2)]
    [InlineData(3, 0, 0)]
    public void TheStreakStepCountsWholeThresholdsPastTheFirst(int hits, int threshold, int step) =>
        Assert.Equal(step, BoxingScoring.StreakStep(hits, threshold));

    [Fact]
    public void TheMarkerTemplateDrainsItsRingAndSwitchesOffWhenEmpty()
    {
        using var world = new World();
        world.MakeCurrent();
        var marker = world.Instantiate(Content.Props.BoxingTargetTemplate.Template).GetComponent<HUDBoxingTarget>()!;
        Assert.Equal(UIFillDirection.Radial360, marker.TargetSprite!.FillDirection);
        // The ring gets 0.5 seconds, so a step of 0.25 leaves it half full.
        marker.SetTarget(0.5f, UIPalette.Red);
        Assert.Equal(UIPalette.Red, marker.TargetSprite.Color);
        world.Step(0.25f);
        Assert.Equal(0.5f, marker.Fill, 3);
        // Hiding only sets the alpha to 0. The marker keeps draining, and the next step takes it
        // past 0.5 seconds, when it switches itself off.
        marker.SetVisible(false);
        Assert.Equal(0f, marker.ForegroundSprite!.Alpha);
        world.Step(0.3f);
        Assert.False(marker.SceneObject.ActiveSelf);
    }
}
