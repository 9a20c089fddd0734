/*
 * Plays activities frame by frame, from loading through the how-to, countdown and play to the
 * return to a room. A test gets its own running game from ActivityGame.ToGym, then starts a real
 * activity with Start or a SampleGymGame over the treadmill's data with StartSample. RunUntil and
 * BackInGym step the game and return false when the wanted state does not come, so their results
 * are asserted. The outcome is read from the state itself, the Begins and Ends events, and the
 * calls recorded by the fake services. Times are turned into steps at 60 frames a second.
 */
using System.Text.Json.Nodes;
using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using State = Quorvel.Activities.GameStateActivity.State;

namespace Quorvel.Game.Tests.ActivityFramework;

public sealed class ActivityFlowTests
{
    /// <summary>
    /// Builds a level 1 prop whose resource name and tuning text the test picks. Callers insert it
    /// at index 0 of the treadmill's PropList, ahead of the level 1 prop already there.
    /// </summary>
    private static PropDataModel TestProp(string resource, string data = "") =>
        new(new CatalogItem
        {
            ItemId = "com.quorvel2.prop_test_1", ItemClass = "PropDataModel",
            CustomData = new JsonObject { ["Level"] = 1, ["ResourceName"] = resource, ["Data"] = data }.ToJsonString(),
        });

    [Fact]
    public void TheTreadmillRunsFromTheGymAndBackWithOneEndAndItsReward()
    {
        using var a = ActivityGame.ToGym();
        var camera = a.Game.Find<SmoothFollowCamera>()!;
        var state = a.Start(ActivityGame.Treadmill);
        // Start has stepped a single frame, so the prop is still loading here.
        Assert.Equal(State.Loading, state.CurrentState);
        Assert.True(a.RunUntil(state, State.Playing));
        Assert.IsType<ActivityPropTreadmill>(state.Prop);
        Assert.Equal(state.Prop!.Transform.Position.X, a.Game.Find<Player>()!.Transform.Position.X, 3);
        // While the game plays, one camera setting is pushed and the stats do not update by
        // themselves; both must be undone after the return to the gym, as checked further down.
        Assert.Equal(1, camera.PushedCount);
        Assert.False(StatsManager.Existing!.AutoUpdate);

        state.StopActivity(false);
        Assert.True(a.BackInGym());
        // The extra 30 frames give a second end event time to arrive, so that the Single check
        // below would catch it.
        a.Game.Step(30);

        Assert.Single(a.Begins);
        var end = Assert.Single(a.Ends);
        Assert.Equal(ActivityGame.Treadmill, end.ItemId);
        Assert.Equal(ActivityGame.Treadmill, a.Begins[0].ItemId);
        Assert.Equal(1, a.Begins[0].ActivityLevel);
        Assert.Contains("reward", a.Services.Calls);
        Assert.Equal(0, camera.PushedCount);
        Assert.True(StatsManager.Existing.AutoUpdate);
        Assert.Null(a.Activities.CurrentActivity);
        Assert.DoesNotContain(a.Game.Errors, e => e.Contains("Activit") || e.Contains("Prop"));
    }

    /// <summary>
    /// The rows are a how-to already seen, one not yet seen, and one already seen while another
    /// tutorial runs, which must not hold up the countdown.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheHowToRunsUntilDoneThenTheCountdownStartsTheGame(bool tutorialDone, bool anotherTutorialRuns)
    {
        using var a = ActivityGame.ToGym();
        if (tutorialDone) a.Services.Completed.Add(5);
        a.Services.Running = anotherTutorialRuns;
        var state = a.StartSample(tutorial: 5);
        if (!tutorialDone)
        {
            Assert.True(a.RunUntil(state, State.Tutorial));
            Assert.Contains("tutorial 5", a.Services.Calls);
            Assert.DoesNotContain("countdown", a.Services.Calls);
            // The how-to stays open for ten more frames; the counts below show that this waiting
            // starts neither a second tutorial nor a second countdown.
            a.Game.Step(10);
            a.Services.CompleteTutorial(5);
        }
        Assert.True(a.RunUntil(state, State.Playing));
        // The fake ends its countdown inside ShowCountdown by default, so Playing follows without
        // help from the test.
        Assert.Equal(1, a.Services.Calls.Count(c => c == "countdown"));
        Assert.Equal(tutorialDone ? 0 : 1, a.Services.Calls.Count(c => c == "tutorial 5"));

        // Replaying the how-to forgets the countdown: a late countdown end starts nothing.
        state.ForceTutorialState();
        Assert.Equal(State.Tutorial, state.CurrentState);
        Assert.Contains("reset tutorial 5", a.Services.Calls);
        a.Services.EndCountdown();
        Assert.Equal(State.Tutorial, state.CurrentState);
    }

    [Fact]
    public void StaminaRunningOutStopsTheGameAndTheRewardSaysSo()
    {
        using var a = ActivityGame.ToGym();
        var state = a.StartSample();
        Assert.True(a.RunUntil(state, State.Playing));
        StatsManager.Existing!.GetStat(StatDataModel.EnumStatsType.STAMINA)!.Value = 0;
        // One frame is enough for the game to notice the empty stamina. NoStamina is then handed
        // on to the reward, which is what separates this end from a plain stop.
        a.Game.Step();
        Assert.True(state.NoStamina);
        Assert.True(a.BackInGym());
        Assert.True(a.Services.Reward!.Value.NoStamina);
    }

    /// <summary>
    /// The default timeout of ten seconds lies between the first two rows, 594 and 606 frames. In
    /// the third row the countdown does not end, so the game waits in Ready for 720 frames without
    /// being stopped.
    /// </summary>
    [Theory]
    [InlineData(true, 9.9f, false)]
    [InlineData(true, 10.1f, true)]
    [InlineData(false, 12f, false)]
    public void AGymGameWithoutATapStopsAfterItsTimeoutOnlyWhilePlaying(bool countdownEnds, float seconds, bool stopped)
    {
        using var a = ActivityGame.ToGym();
        a.Services.FinishCountdownAtOnce = countdownEnds;
        var state = a.StartSample();
        Assert.True(a.RunUntil(state, countdownEnds ? State.Playing : State.Ready));
        a.Game.Step((int)(seconds * 60));
        // By now a stopped game may be in Ending or already back in the gym, so either one counts
        // as stopped.
        Assert.Equal(stopped, state.CurrentState == State.Ending || a.Game.States.IsInState<GameStateGym>());
        Assert.False(state.NoStamina);
    }

    [Fact]
    public void AGymGameFailingWithoutATapStillStopsAtItsTimeout()
    {
        using var a = ActivityGame.ToGym();
        var state = a.StartSample();
        Assert.True(a.RunUntil(state, State.Playing));
        // Five seconds of play and four of failure make nine, still under the ten-second limit; 65
        // more frames bring it to about 10.1. Entering Failure must therefore neither restart the
        // input timer nor pause it.
        a.Game.Step(5 * 60);
        state.SetState((int)State.Failure);
        a.Game.Step(4 * 60);
        Assert.Equal(State.Failure, state.CurrentState);
        a.Game.Step(65);
        Assert.True(state.CurrentState == State.Ending || a.Game.States.IsInState<GameStateGym>());
        Assert.False(state.NoStamina);
    }

    [Fact]
    public void ABoundTimeoutTakesEffectFromTheFirstTimeout()
    {
        using var a = ActivityGame.ToGym();
        // The tuning text must be bound before the first wait begins: the game still plays after 4
        // seconds and has stopped after 65 more frames, about 5.1 seconds in all. If the value
        // were bound late, the first wait would still last ten seconds.
        a.Activities.GetActivity(ActivityGame.Treadmill)!.PropList.Insert(0, TestProp("Treadmill_1", "inputTimeout = 5"));
        var state = a.StartSample();
        Assert.True(a.RunUntil(state, State.Playing));
        Assert.Equal(5f, state.InputTimeout);
        a.Game.Step(4 * 60);
        Assert.Equal(State.Playing, state.CurrentState);
        a.Game.Step(65);
        Assert.True(state.CurrentState == State.Ending || a.Game.States.IsInState<GameStateGym>());
    }

    [Fact]
    public void TheAnimatorMaySetAnyStateButCannotRestartAnEndingGame()
    {
        using var a = ActivityGame.ToGym();
        // Holding the countdown open keeps the game in Ready, so the change to Playing can come
        // from SetState alone.
        a.Services.FinishCountdownAtOnce = false;
        var state = a.StartSample();
        Assert.True(a.RunUntil(state, State.Ready));
        state.SetState((int)State.Playing);
        Assert.Equal(State.Playing, state.CurrentState);
        state.SetState((int)State.Ending);
        state.SetState((int)State.Playing);
        Assert.Equal(State.Ending, state.CurrentState);
    }

    /// <summary>
    /// Stopping lets Ending through and refuses the other states asked for here; Ending refuses
    /// both of its rows. Invalid is among them, so a request for it cannot clear a game that is
    /// closing down.
    /// </summary>
    [Theory]
    [InlineData(State.Stopping, State.Playing, State.Stopping)]
    [InlineData(State.Stopping, State.Mistake, State.Stopping)]
    [InlineData(State.Stopping, State.Invalid, State.Stopping)]
    [InlineData(State.Stopping, State.Ending, State.Ending)]
    [InlineData(State.Ending, State.Invalid, State.Ending)]
    [InlineData(State.Ending, State.Ready, State.Ending)]
    public void AStoppedGameOnlyMovesOnToItsEnding(State from, State asked, State after)
    {
        using var a = ActivityGame.ToGym();
        a.Services.FinishCountdownAtOnce = false;
        var state = a.StartSample();
        Assert.True(a.RunUntil(state, State.Ready));
        state.SetState((int)from);
        state.SetState((int)asked);
        Assert.Equal(after, state.CurrentState);
    }

    /// <summary>
    /// The mark itself counts: 0.8 is perfect and 0.79 is not. The end event and PlayerManager
    /// carry the yes or no, while the reward gets the efficiency unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(0.79f, false)]
    public void AnEfficiencyAtThePerfectMarkCountsAsPerfect(float efficiency, bool perfect)
    {
        using var a = ActivityGame.ToGym();
        var state = a.StartSample(efficiency: efficiency);
        Assert.True(a.RunUntil(state, State.Playing));
        state.StopActivity(false);
        Assert.True(a.BackInGym());
        Assert.Equal(perfect, Assert.Single(a.Ends).Perfect);
        Assert.Equal(perfect, PlayerManager.Existing!.IsActivityPerfect);
        Assert.Equal(efficiency, a.Services.Reward!.Value.Efficiency);
    }

    [Theory]
    [InlineData(ActivityGame.Yoga)]
    public void YogaEndsInTheBedroomWithoutAReward(string activityId)
    {
        using var a = ActivityGame.ToGym();
        // ActivityGame marks just the three gym how-tos as seen, so the yoga one is added here to
        // let the game go on to Playing.
        a.Services.Completed.Add(Quorvel.Economy.TutorialManager.TutorialYoga);
        var state = a.Start(activityId);
        Assert.True(a.RunUntil(state, State.Playing));
        state.StopActivity(false);
        // Yoga returns to the bedroom, so BackInGym would wait in vain here.
        Assert.True(a.Game.RunUntil(() => a.Game.States.IsInState<GameStateBedroom>(), 300));
        Assert.Single(a.Ends);
        Assert.DoesNotContain("reward", a.Services.Calls);
    }

    /// <summary>
    /// Three ways for a prop to fail: the activity has none, its resource has no template, or its
    /// template makes an object without the treadmill's prop component.
    /// </summary>
    public static TheoryData<string> BrokenProps => new() { "no prop", "Missing_1", "BareProp_1" };

    [Theory]
    [MemberData(nameof(BrokenProps))]
    public void AGameWhosePropCannotBeMadeGoesBackToItsRoom(string resource)
    {
        using var a = ActivityGame.ToGym();
        var treadmill = a.Activities.GetActivity(ActivityGame.Treadmill)!;
        if (resource == "no prop") treadmill.PropList.Clear();
        else treadmill.PropList.Insert(0, TestProp(resource));
        // The template adds nothing to the object it makes. It is registered for all three rows,
        // but just the "BareProp_1" row asks for it.
        a.Game.World.Resources.RegisterTemplate("BareProp_1", _ => { });
        var state = a.StartSample();
        Assert.True(a.BackInGym());
        Assert.Contains(a.Game.Errors, e => e.Contains("[GameStateActivity]"));
        Assert.Null(state.Prop);
        // A failed start must leave nothing behind: the stats update by themselves again, the
        // camera has no pushed setting, no reward is shown and no treadmill prop remains in the
        // world.
        Assert.True(StatsManager.Existing!.AutoUpdate);
        Assert.DoesNotContain("reward", a.Services.Calls);
        Assert.Equal(0, a.Game.Find<SmoothFollowCamera>()!.PushedCount);
        Assert.Empty(a.Game.World.FindComponents<ActivityPropTreadmill>());
    }

    [Fact]
    public void AGameReplacedBeforeItBeginsLeavesTheCameraAlone()
    {
        using var a = ActivityGame.ToGym();
        var treadmill = a.Activities.GetActivity(ActivityGame.Treadmill)!;
        // Both changes are made without a frame between them, so the activity is replaced before
        // its begin runs. Start and StartSample step a frame themselves and cannot be used for
        // this.
        a.Game.States.ChangeGameState(treadmill.CreateGameState()!);
        a.Game.States.ChangeGameState(new GameStateGym());
        a.Game.Step(3);
        Assert.Equal(0, a.Game.Find<SmoothFollowCamera>()!.PushedCount);
        Assert.Empty(a.Begins);
    }

    [Fact]
    public void TheAnimatorAndTheBodyReadTheCurrentActivityAndTheBed()
    {
        using var a = ActivityGame.ToGym();
        var bridge = AnimatorGameBridge.Of(a.Game.World)!;
        // Without a current activity the bridge answers null; with one it gives the resource name
        // of the prop in use.
        Assert.Null(bridge.CurrentActivityPropName());
        a.Activities.CurrentActivity = a.Activities.GetActivity(ActivityGame.Treadmill);
        Assert.Equal("Treadmill_1", bridge.CurrentActivityPropName());
        bridge.ClearCurrentActivity();
        Assert.Null(a.Activities.CurrentActivity);
        var bed = BodyServices.Current.SleepPropModifiers;
        Assert.NotNull(bed);
        Assert.Contains("stamina", bed.Keys);
    }

    [Fact]
    public void AnUpgradeLoadsTheNewPropTheNextTime()
    {
        using var a = ActivityGame.ToGym();
        var state = a.Start(ActivityGame.Treadmill);
        Assert.True(a.RunUntil(state, State.Playing));
        state.StopActivity(false);
        Assert.True(a.BackInGym());

        var treadmill = a.Activities.GetActivity(ActivityGame.Treadmill)!;
        // Level 2 replaces the level 1 prop that ToGym gave. The running state is not touched: the
        // new prop shows when the next state is made and loads it.
        treadmill.SetCurrentProp(treadmill.GetPropData(2)!);
        var again = a.Start(ActivityGame.Treadmill);
        Assert.True(a.RunUntil(again, State.Playing));
        Assert.Equal(2u, again.Prop!.DataModel!.Level);
        Assert.True(a.Game.HasLogged("[GameStateActivity] loading prop Treadmill_2"));
        // Begins keeps collecting through the whole test, so index 1 is the second start.
        Assert.Equal(2, a.Begins[1].ActivityLevel);
    }
}
