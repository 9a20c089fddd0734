using System.Numerics;
using System.Text.Json.Nodes;
using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Core.GameEvents;
using Quorvel.Game.Tests.ActivityFramework;
using Quorvel.Platform.Touch;
using Quorvel.UI;
using State = Quorvel.Activities.GameStateActivity.State;

namespace Quorvel.Game.Tests.ActivityGames;

public sealed class TreadmillGameTests
{
    // A point on the character, away from every HUD button.
    private static readonly Finger Tap = new(0, new Vector2(270, 480));

    private static readonly JsonArray AllEffects =
    [
        new JsonObject { ["Tag"] = "Perfect", ["Stats"] = new JsonArray("xp", "1"), ["LowRange"] = 40, ["HighRange"] = 40 },
        new JsonObject { ["Tag"] = "Mistake", ["Stats"] = new JsonArray("stamina", "-1") },
        new JsonObject { ["Tag"] = "Fail", ["Stats"] = new JsonArray("stamina", "-3") },
    ];

    private static void UseProp(ActivityGame a, string data, JsonArray effects) =>
        a.Activities.GetActivity(ActivityGame.Treadmill)!.PropList.Insert(0, new PropDataModel(new CatalogItem
        {
            ItemId = "com.quorvel2.prop_treadmill_test", ItemClass = "PropDataModel",
            CustomData = new JsonObject
            {
                ["Level"] = 1, ["ResourceName"] = "Treadmill_1", ["Data"] = data, ["Effects"] = effects.DeepClone(),
            }.ToJsonString(),
        }));

    private static GameStateTreadmill StartPlaying(ActivityGame a)
    {
        // The splash screen covers the screen for its first seconds, and a tap on it is a tap on the UI.
        Assert.True(a.Game.RunUntil(() => !GUIManager.Existing!.HUDSplashScreenViewController.IsShown, 600));
        var state = (GameStateTreadmill)a.Start(ActivityGame.Treadmill);
        Assert.True(a.RunUntil(state, State.Playing));
        return state;
    }

    [Fact]
    public void ScriptedTapsRunTheTreadmillToItsEndWithItsTotalsAndReward()
    {
        using var a = ActivityGame.ToGym();
        var walked = new List<DistanceWalked>();
        a.Game.Engine.EventManager.AddListener<DistanceWalked>(walked.Add);
        var state = StartPlaying(a);
        var xp = StatsManager.Existing!.GetStat(StatDataModel.EnumStatsType.XP)!.Value;

        // Four taps a second hold the level-1 speed against its drain of 4 a second.
        for (var frame = 0; frame < 30 * 60; frame++)
        {
            if (frame % 15 == 0) state.OnFingerDown(Tap);
            a.Game.Step();
        }
        Assert.InRange(state.Speed, 0f, 100f);
        Assert.True(state.TotalPerfectRunTime > 0f);
        Assert.True(StatsManager.Existing.GetStat(StatDataModel.EnumStatsType.XP)!.Value > xp);
        var run = state.TotalRunTime;
        var perfect = state.TotalPerfectRunTime;
        Assert.InRange(run, 29.9f, 30.1f);

        state.StopActivity(false);
        Assert.True(a.BackInGym());
        var end = Assert.Single(a.Ends);
        Assert.Equal(ActivityGame.Treadmill, end.ItemId);
        Assert.Equal(4f * run, Assert.Single(walked).Quantity, 2);
        var reward = a.Services.Reward!.Value;
        Assert.Equal(TreadmillScoring.Coins(run, 0.5f, 20f), reward.Coins);
        Assert.Equal(perfect / run, reward.Efficiency, 3);
        Assert.Empty(a.Game.Errors);
    }

    // However the game is left, its crowd loop is stopped once, so no sound keeps looping (and holding a pooled sound) after it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingTheTreadmillStopsItsCrowdOnce(bool stopButton)
    {
        using var a = ActivityGame.ToGym();
        var state = StartPlaying(a);
        a.Game.Step(60);
        if (stopButton) state.StopActivity(false);
        else a.Game.States.ChangeGameState(new GameStateGym());
        Assert.True(a.BackInGym());
        Assert.Equal(1, a.Services.Calls.Count(c => c == "loop FX/Ambience Box People"));
        Assert.Equal(1, a.Services.Calls.Count(c => c == "stop loop FX/Ambience Box People"));
    }

    // A stop pressed while the character stumbles or falls: the clip's end hands play back, which must not undo the stop.
    [Theory]
    [InlineData(AnimationConstants.Triggers.ActivityMistake, "Activity Mistake")]
    [InlineData(AnimationConstants.Triggers.ActivityFail, "Activity Fail")]
    public void AStopDuringAStumbleOrFallStillEndsTheRunBackInTheGym(string trigger, string clip)
    {
        using var a = ActivityGame.ToGym();
        var state = StartPlaying(a);
        // Quick taps bring the belt up to speed, so it takes a while to slow down once stopped.
        for (var frame = 0; frame < 180; frame++)
        {
            if (frame % 3 == 0) state.OnFingerDown(Tap);
            a.Game.Step();
        }
        var animator = Player.Existing!.animator!;
        animator.SetTrigger(trigger);
        // Late in the clip, so it ends while the belt is still slowing down.
        Assert.True(a.Game.RunUntil(() => animator.GetCurrentStateInfo(AnimationConstants.Layers.BaseLayer) is { } s && s.Name == clip && s.NormalizedTime >= 0.8f, 180), clip);

        state.StopActivity(false);
        Assert.True(a.BackInGym());
        Assert.Single(a.Ends);
        Assert.Empty(a.Game.Errors);
    }

    [Fact]
    public void ThreeLeavingsOfTheBandAreStumblesAndTheFourthAFallThatStopsTheBelt()
    {
        using var a = ActivityGame.ToGym();
        UseProp(a, "timeToRangeChange = 0.2; inputTimeout = 1000; stumblesToFall = 3", AllEffects);
        var state = StartPlaying(a);
        var entered = new List<State>();
        var last = state.CurrentState;
        Assert.True(a.Game.RunUntil(() =>
        {
            if (state.CurrentState != last && state.CurrentState is State.Mistake or State.Failure) entered.Add(state.CurrentState);
            last = state.CurrentState;
            return state.CurrentNumberOfFails == 4;
        }, 60 * 60));
        a.Game.Step();
        Assert.Equal([State.Mistake, State.Mistake, State.Mistake, State.Failure], entered);
        Assert.Equal(0, state.NumberOfStumbles);
        Assert.Equal(0f, state.Speed);
        Assert.False(((ActivityPropTreadmill)state.Prop!).running);
        // The band shrinks from both sides alike (a slide of 40 never fits [0, 100]), so it stays centred.
        Assert.Equal(50f, state.Controller!.middleRange, 3);
        Assert.True(state.Controller.totalRange < 100f);
    }

    [Fact]
    public void AfterAFallTheBeltRunsAgainWhenPlayResumes()
    {
        using var a = ActivityGame.ToGym();
        // A second in, the band narrows to [40, 60]; untapped, the speed sinks out of it, which is a fall.
        UseProp(a, "timeToRangeChange = 1; inputTimeout = 1000; stumblesToFall = 0; speedPerSwipe = 50", AllEffects);
        var state = StartPlaying(a);
        var belt = (ActivityPropTreadmill)state.Prop!;
        Assert.True(a.RunUntil(state, State.Failure, 30 * 60));
        Assert.False(belt.running);
        // The fall's animation hands play back; a tap brings the speed into the band again, for the second until
        // the band's next change.
        Assert.True(a.RunUntil(state, State.Playing, 10 * 60));
        state.OnFingerDown(Tap);
        a.Game.Step(50);
        Assert.Equal(State.Playing, state.CurrentState);
        Assert.True(belt.running);
        Assert.True(belt.currentBandSpeed > 0.3f * belt.bandSpeed, "belt at " + belt.currentBandSpeed + " of " + belt.bandSpeed);
        Assert.Empty(a.Game.Errors);
    }

    [Fact]
    public void AStopDuringAStumbleIsNotUndoneWhenTheStumbleEnds()
    {
        using var a = ActivityGame.ToGym();
        UseProp(a, "timeToRangeChange = 0.2; inputTimeout = 1000; speedPerSwipe = 100", AllEffects);
        var state = StartPlaying(a);
        // Untapped, the speed sinks out of the narrowing band: a stumble, whose end sets the game playing again. A tap
        // to full speed then makes the stop's wind-down outlast the stumble.
        Assert.True(a.RunUntil(state, State.Mistake, 30 * 60));
        state.OnFingerDown(Tap);
        Assert.Equal(100f, state.Speed);
        state.StopActivity(false);
        Assert.True(a.BackInGym());
        Assert.Single(a.Ends);
    }

    [Fact]
    public void TapsSpeedUpOnlyWhileRunningButAlwaysResetTheTimeout()
    {
        using var a = ActivityGame.ToGym();
        UseProp(a, "speedPerSwipe = 10; inputTimeout = 2", AllEffects);
        var state = StartPlaying(a);
        a.Game.Step(60);
        var before = state.Speed;
        state.OnFingerDown(Tap);
        Assert.True(Math.Abs(before + 10f - state.Speed) < 0.001f, $"{before} -> {state.Speed}");
        a.Game.Step(90);
        state.OnFingerDown(Tap);
        a.Game.Step(90);
        Assert.Equal(State.Playing, state.CurrentState);

        state.StopActivity(false);
        var stopped = state.Speed;
        state.OnFingerDown(Tap);
        Assert.Equal(stopped, state.Speed);
    }

    [Fact]
    public void TheMeterArrowFollowsTheSpeed()
    {
        using var a = ActivityGame.ToGym();
        UseProp(a, "speedPerSwipe = 40; inputTimeout = 100", AllEffects);
        var state = StartPlaying(a);
        GUIManager.Existing!.ActivateHUDActivity(true);
        var hud = Assert.IsType<Quorvel.HUD.HUDTreadmillViewController>(GUIManager.Existing.ActivityHud(typeof(GameStateTreadmill)));
        a.Game.Step(2);
        var arrow = hud._treadmillView!.ArrowIndicator!.Transform;
        var slow = arrow.LocalPosition.X;
        state.OnFingerDown(Tap);
        a.Game.Step();
        Assert.True(arrow.LocalPosition.X > slow + 1f, $"{slow} -> {arrow.LocalPosition.X}");
    }

    [Fact]
    public void RunningOutOfStaminaWithoutLeavingTheBandReportsTheStartingStamina()
    {
        using var a = ActivityGame.ToGym();
        var depleted = new List<RunDepleteStaminaWithoutFailing>();
        a.Game.Engine.EventManager.AddListener<RunDepleteStaminaWithoutFailing>(depleted.Add);
        var state = StartPlaying(a);
        var stamina = StatsManager.Existing!.GetStat(StatDataModel.EnumStatsType.STAMINA)!;
        var start = stamina.Value;
        a.Game.Step(60);
        stamina.Value = 0;
        Assert.True(a.BackInGym());
        Assert.Equal(0, state.CurrentNumberOfFails);
        // The stamina read once the run plays, a frame of band effects after the begin took it.
        Assert.Equal(start, Assert.Single(depleted).stamina, 0.1f);
        Assert.True(a.Services.Reward!.Value.NoStamina);
    }

    [Fact]
    public void APropWithoutItsFailEffectIsRefusedAndTheGameGoesBackToTheGym()
    {
        using var a = ActivityGame.ToGym();
        UseProp(a, "", [AllEffects[0]!.DeepClone(), AllEffects[1]!.DeepClone()]);
        var state = (GameStateTreadmill)a.Start(ActivityGame.Treadmill);
        Assert.True(a.BackInGym());
        Assert.Null(state.Prop);
        Assert.Contains(a.Game.Errors, e => e.Contains("[GameStateTreadmill]"));
        Assert.Null(a.Services.Reward);
    }
}
