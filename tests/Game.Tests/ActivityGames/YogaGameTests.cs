/*
 * Plays the yoga game step by step in a running test game, and checks the lean arithmetic of
 * YogaBalance on its own beside it. The lean runs from 0 to 10 with upright at 5 and is kept in a
 * float parameter of the player's animator, so a test can place it with SetLean and then tap to
 * give the drift a known side. Tests that need live play begin with StartPlaying, which expects an
 * ActivityGame already in the gym. KeepBalance then stands in for a player while a condition is
 * awaited.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.ActivityFramework;
using Quorvel.HUD;
using Quorvel.Platform.Touch;
using Quorvel.Services;
using Quorvel.UI;
using Side = Quorvel.Activities.GameStateYoga.PoseLean;
using State = Quorvel.Activities.GameStateActivity.State;
using StatKind = Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Game.Tests.ActivityGames;

public sealed class YogaGameTests
{
    /// <summary>
    /// Searched for in the game's log, where a shown ad is recognised by this text.
    /// </summary>
    private const string Placement = "Placement: " + GameStateYoga.FinishedPlacement;
    /// <summary>
    /// One point in each half of the screen. A left tap raises the lean and a right tap lowers it.
    /// </summary>
    private static readonly Finger LeftTap = new(0, new Vector2(100, 480));
    private static readonly Finger RightTap = new(0, new Vector2(440, 480));

    private static StatsManager Stats => StatsManager.Existing!;

    private static float Lean(GameStateYoga state) => state.CurrentLean;

    /// <summary>
    /// Writes the same animator parameter the game reads its lean from, so the next tap or step
    /// starts from this value. It leaves the drift's side as it was, which is why callers follow it
    /// with a tap.
    /// </summary>
    private static void SetLean(float lean) => Player.Existing!.animator!.SetFloat(AnimationConstants.Parameters.ActivitySpeed, lean);

    private static void SetStamina(float fraction) => Stats.SetResource(StatKind.STAMINA, Stats.GetMaxResourceStorage(StatKind.STAMINA) * fraction);

    // The mat of level 1 with its own tuning, found before the catalogue's.
    private static void UseMat(ActivityGame a, string data) =>
        a.Activities.GetActivity(ActivityGame.Yoga)!.PropList.Insert(0, new PropDataModel(new CatalogItem
        {
            ItemId = "com.quorvel2.prop_yogamat_test", ItemClass = "PropDataModel",
            CustomData = new JsonObject { ["Level"] = 1, ["ResourceName"] = "YogaMat_1", ["Data"] = data }.ToJsonString(),
        }));

    /// <summary>
    /// Returns once the state is Playing, with stamina at the given fraction of its maximum. A
    /// custom mat has to be in the list before the activity starts.
    /// </summary>
    private static GameStateYoga StartPlaying(ActivityGame a, float stamina = 0.5f, string? data = null)
    {
        if (data is not null) UseMat(a, data);
        // The boot's splash takes every touch until it has gone.
        Assert.True(a.Game.RunUntil(() => !GUIManager.Existing!.HUDSplashScreenViewController.IsShown, 600));
        SetStamina(stamina);
        // With the how-to marked as done the session skips its Tutorial state, which would
        // otherwise hold it until the tutorial is completed.
        a.Services.Completed.Add(TutorialManager.TutorialYoga);
        var state = (GameStateYoga)a.Start(ActivityGame.Yoga);
        // A fixed seed makes the draws that follow repeatable. The state exists only once Start
        // has returned, so the seed can't be set earlier.
        state.Random = new Random(3);
        Assert.True(a.RunUntil(state, State.Playing));
        return state;
    }

    // A player who taps the side the character leans to whenever it is more than a tenth off upright.
    private static void Balance(GameStateYoga state)
    {
        // The threshold of 0.1 lies inside the balanced band of 0.2 either side, so the correction
        // comes before balance is lost: at 4.89 a left tap of 0.2 gives 5.09, still in the band.
        var l = Lean(state);
        if (l < YogaBalance.Upright - 0.1f) state.OnFingerDown(LeftTap);
        else if (l > YogaBalance.Upright + 0.1f) state.OnFingerDown(RightTap);
    }

    // Steps with a balancing player until done (asked once after every step); false when it never was.
    private static bool KeepBalance(ActivityGame a, GameStateYoga state, Func<bool> done, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Taps are held back outside Playing, so the loop can run on through the end of a
            // session and into the next game state.
            if (state.CurrentState == State.Playing) Balance(state);
            a.Game.Step();
            if (done()) return true;
        }
        return false;
    }

    /// <summary>
    /// The rate is the distance from upright as a share of 5, times the maximum of 2, but at least
    /// 0.5. Lean 2.5 gives 0.5 * 2 = 1, while lean 4 gives 0.4 and is raised to 0.5. Exactly
    /// upright is the exception and gets the full 2, so the character doesn't stay there.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(10f, 2f)]
    [InlineData(4f, 0.5f)]
    [InlineData(6f, 0.5f)]
    [InlineData(2.5f, 1f)]
    [InlineData(5f, 2f)]
    public void TheDriftIsFasterTheFurtherOutAndSetsOffFromUpright(float lean, float perSecond) =>
        Assert.Equal(perSecond, YogaBalance.DriftPerSecond(lean, 2f, 0.5f), 4);

    [Theory]
    [InlineData(5.2f, true)]
    [InlineData(4.8f, true)]
    [InlineData(5f, true)]
    [InlineData(5.21f, false)]
    [InlineData(4.79f, false)]
    public void TheBalancedBandIncludesItsEnds(float lean, bool balanced) => Assert.Equal(balanced, YogaBalance.IsBalanced(lean));

    /// <summary>
    /// A tap that would overshoot is cut off at the end of the scale: 9.9 + 0.2 stops at 10 and 0.1
    /// - 0.2 at 0.
    /// </summary>
    [Theory]
    [InlineData(9.9f, true, 10f)]
    [InlineData(9.9f, false, 9.7f)]
    [InlineData(0.1f, false, 0f)]
    [InlineData(5f, true, 5.2f)]
    public void ATapPushesTheLeanFromItsHalfAndKeepsItInRange(float lean, bool leftHalf, float after) =>
        Assert.Equal(after, YogaBalance.Tap(lean, leftHalf, 0.2f), 4);

    /// <summary>
    /// The drift's side comes from where the lean ends up, not from the half tapped: a right tap at
    /// 9.9 gives 9.7, still right of upright, while at 5.1 it crosses to 4.9 and turns the drift
    /// left.
    /// </summary>
    [Theory]
    [InlineData(9.9f, true, 10f, Side.Right)]
    [InlineData(9.9f, false, 9.7f, Side.Right)]
    [InlineData(5.1f, false, 4.9f, Side.Left)]
    [InlineData(4.9f, true, 5.1f, Side.Right)]
    public void ATapOnAHalfOfTheScreenMovesTheLeanAndTurnsTheDriftToItsSide(float lean, bool leftHalf, float after, Side side)
    {
        using var a = ActivityGame.ToGym();
        var state = StartPlaying(a);
        SetLean(lean);
        state.OnFingerDown(leftHalf ? LeftTap : RightTap);
        Assert.Equal(after, Lean(state), 4);
        Assert.Equal(side, state.Lean);
        // No step runs between the tap and this check, so the fall time is still whole even in the
        // row that ends at 10.
        Assert.Equal(1.5f, state.CurrentFallTime);
    }

    [Fact]
    public void TheDriftMovesByTheRateOfItsLeanTimesTheFrameTime()
    {
        using var a = ActivityGame.ToGym();
        var state = StartPlaying(a);
        // A fixed frame time makes the distance drifted in one step exact and large enough to
        // compare.
        state.FrameTime = () => 0.1f;
        SetLean(4.2f);
        // The tap fixes the drift's side, which is otherwise not known here. It takes 4.2 to 4,
        // where the rate is the minimum of 0.5, so one step of 0.1 seconds ends at 3.95.
        state.OnFingerDown(RightTap);
        Assert.Equal(Side.Left, state.Lean);
        a.Game.Step();
        Assert.Equal(4f - 0.5f * 0.1f, Lean(state), 4);
        SetLean(7.8f);
        state.OnFingerDown(RightTap);
        a.Game.Step();
        // From 7.6 the share is 2.6 / 5 = 0.52, so the rate is 1.04 a second and the step ends at
        // 7.704.
        Assert.Equal(7.6f + 2f * 0.52f * 0.1f, Lean(state), 4);
    }

    [Fact]
    public void AFirstYogaShowsItsHowToAndThenPlaysUpright()
    {
        // StartPlaying is not used here because it marks the how-to as done.
        using var a = ActivityGame.ToGym();
        SetStamina(0.5f);
        var state = (GameStateYoga)a.Start(ActivityGame.Yoga);
        Assert.True(a.RunUntil(state, State.Tutorial));
        Assert.Contains("tutorial " + TutorialManager.TutorialYoga, a.Services.Calls);
        // Neither a tap nor half a second of steps may move the lean while the how-to is up.
        state.OnFingerDown(LeftTap);
        a.Game.Step(30);
        Assert.Equal(YogaBalance.Upright, Lean(state));
        a.Services.CompleteTutorial(TutorialManager.TutorialYoga);
        Assert.True(a.RunUntil(state, State.Playing));
        Assert.NotEqual(Side.Balanced, state.Lean);
    }

    [Fact]
    public void TapsBeforeThePlayDoNothing()
    {
        using var a = ActivityGame.ToGym();
        SetStamina(0.5f);
        a.Services.Completed.Add(TutorialManager.TutorialYoga);
        // Keeps the countdown from finishing by itself, so the state stays in Ready long enough to
        // be tapped.
        a.Services.FinishCountdownAtOnce = false;
        var state = (GameStateYoga)a.Start(ActivityGame.Yoga);
        Assert.True(a.RunUntil(state, State.Ready));
        state.OnFingerDown(LeftTap);
        Assert.Equal(YogaBalance.Upright, Lean(state));
        Assert.Equal(Side.Balanced, state.Lean);
    }

    [Fact]
    public void BalanceHeldForASecondInTotalBringsANewPoseUprightWithTheFallTimeBack()
    {
        using var a = ActivityGame.ToGym();
        var state = StartPlaying(a);
        var first = state.Pose;
        // Read rather than taken as 1, since the play may already have used a little of it.
        var start = state.CurrentBalanceTime;

        // Half a second of balance, then the lean is let go out of the band: the balance time keeps what it had.
        for (var i = 0; i < 30; i++)
        {
            Balance(state);
            a.Game.Step();
            Assert.True(YogaBalance.IsBalanced(Lean(state)));
        }
        Assert.Equal(start - 0.5f, state.CurrentBalanceTime, 3);
        // Without taps the drift carries the lean out. The steps still inside the band on the way
        // count as balance too, so what is left is less than half a second.
        Assert.True(a.Game.RunUntil(() => !YogaBalance.IsBalanced(Lean(state)), 120));
        var left = state.CurrentBalanceTime;
        Assert.InRange(left, 0.1f, 0.49f);
        a.Game.Step(20);
        Assert.False(YogaBalance.IsBalanced(Lean(state)));
        Assert.Equal(left, state.CurrentBalanceTime);
        Assert.Equal(first, state.Pose);

        // Back to balance: the second half brings the next pose.
        var balancedSteps = 0;
        Assert.True(KeepBalance(a, state, () =>
        {
            // Counts steps that end in balance on the old pose; the step that brings the new pose
            // is not among them.
            if (state.Pose == first && YogaBalance.IsBalanced(Lean(state))) balancedSteps++;
            return state.Pose != first;
        }, 300));
        // The remaining time in steps of a sixtieth: 0.3 seconds would be 18. The margin below
        // allows for rounding and for the steps at the band's edges.
        var expected = (int)MathF.Round(left * 60f);
        Assert.InRange(balancedSteps, expected - 1, expected + 2);
        Assert.Equal(YogaBalance.Upright, Lean(state));
        Assert.Equal(Side.Balanced, state.Lean);
        Assert.Equal(1.5f, state.CurrentFallTime);
        Assert.Equal(1f, state.CurrentBalanceTime);
        // Found upright the next step, the drift sets off to a side.
        a.Game.Step();
        Assert.NotEqual(Side.Balanced, state.Lean);
        Assert.Empty(a.Game.Errors);
    }

    [Fact]
    public void ALeanLeftAtAnEndFallsOncePerFallTime()
    {
        using var a = ActivityGame.ToGym();
        var state = StartPlaying(a);
        // The right tap takes 0.2 to exactly 0 and turns the drift left, which then holds the lean
        // against the end with nobody tapping.
        SetLean(0.2f);
        state.OnFingerDown(RightTap);
        Assert.Equal((0f, Side.Left), (Lean(state), state.Lean));

        // The fall time of 1.5 seconds is 90 steps. At 60 none is due, by 100 the first has come,
        // and by 186 the second, due around 180, but not a third.
        a.Game.Step(60);
        Assert.Equal(0, state.TimesFallen);
        a.Game.Step(40);
        Assert.Equal(1, state.TimesFallen);
        a.Game.Step(86);
        Assert.Equal(0f, Lean(state));
        Assert.Equal(2, state.TimesFallen);
    }

    [Fact]
    public void AFallGetsTheCharacterUpUprightAndTheGameGoesOn()
    {
        using var a = ActivityGame.ToGym();
        var state = StartPlaying(a);
        SetLean(0.2f);
        state.OnFingerDown(RightTap);
        Assert.True(a.Game.RunUntil(() => state.TimesFallen == 1, 120));
        // Taps away from the end so no second fall comes while the character sits.
        for (var i = 0; i < 10; i++) state.OnFingerDown(LeftTap);
        // Waits for the fall clip to begin before waiting for it to end; the second wait alone
        // could pass before the clip had started.
        Assert.True(a.Game.RunUntil(() => Player.Existing!.animator!.GetCurrentStateInfo(0).IsName(YogaAnimatorFall), 30));
        Assert.True(a.Game.RunUntil(() => !Player.Existing!.animator!.GetCurrentStateInfo(0).IsName(YogaAnimatorFall), 240));
        // Upright as it got up, give or take the drift since.
        Assert.InRange(Lean(state), 4.6f, 5.4f);
        Assert.Equal(State.Playing, state.CurrentState);
        Assert.Equal(1, state.TimesFallen);
    }

    private const string YogaAnimatorFall = Content.YogaAnimator.FallState;

    [Fact]
    public void ASessionStoppedMidFallLeavesNoLeanBehind()
    {
        using var a = ActivityGame.ToGym();
        var state = StartPlaying(a);
        SetLean(0.2f);
        state.OnFingerDown(RightTap);
        Assert.True(a.Game.RunUntil(() => Player.Existing!.animator!.GetCurrentStateInfo(0).IsName(YogaAnimatorFall), 150));
        state.StopActivity(false);
        Assert.True(a.Game.RunUntil(() => a.Game.States.IsInState<GameStateBedroom>(), 60));
        // Three more seconds give the interrupted fall time to end. Getting up sets the lean
        // upright during play, and that value must not turn up in the animator after the session.
        a.Game.Step(180);
        Assert.Equal(0f, Player.Existing!.animator!.GetFloat(AnimationConstants.Parameters.ActivitySpeed));
    }

    /// <summary>
    /// The upper bound is excluded, so 2 to 3 holds pose 2 alone; the other rows are a reversed and
    /// an empty range. None may throw or stop the play.
    /// </summary>
    [Theory]
    [InlineData("minPose = 2; maxPose = 3")]
    [InlineData("minPose = 4; maxPose = 2")]
    [InlineData("minPose = 3; maxPose = 3")]
    public void ARangeWithoutAnotherPoseKeepsThePose(string range)
    {
        using var a = ActivityGame.ToGym();
        var state = StartPlaying(a, data: range);
        var poses = new HashSet<int>();
        // Three seconds of balance: three times the game looks for another pose.
        KeepBalance(a, state, () =>
        {
            poses.Add(state.Pose);
            return false;
        }, 180);
        var kept = range.StartsWith("minPose = 2", StringComparison.Ordinal) ? 2 : state.Pose;
        Assert.Equal(kept, state.Pose);
        Assert.True(poses.Count <= 2);
        Assert.Equal(State.Playing, state.CurrentState);
        Assert.Empty(a.Game.Errors);
    }

    [Fact]
    public void TheDefaultPosesAlternate()
    {
        using var a = ActivityGame.ToGym();
        var state = StartPlaying(a, data: "minPose = 1; maxPose = 3");
        var seen = new List<int> { state.Pose };
        // Each pose takes a second of balance, so the three changes need about three of the ten
        // seconds allowed. With 3 excluded the draw is between 1 and 2, and as a pose may not
        // follow itself they take turns.
        Assert.True(KeepBalance(a, state, () =>
        {
            if (state.Pose != seen[^1]) seen.Add(state.Pose);
            return seen.Count == 4;
        }, 600));
        Assert.All(seen, p => Assert.InRange(p, 1, 2));
        for (var i = 1; i < seen.Count; i++) Assert.NotEqual(seen[i - 1], seen[i]);
    }

    [Fact]
    public void YogaToFullStaminaShowsItsAdOnceGoesHomeAndUsesUpTheDay()
    {
        using var a = ActivityGame.ToGym();
        var finished = new List<YogaFinished>();
        a.Game.Engine.EventManager.AddListener<YogaFinished>(finished.Add);
        var state = StartPlaying(a, stamina: 0.97f, data: "staminaPerSecond = 2");
        // Worked out from the starting fraction, because play may already have added stamina by
        // the time StartPlaying returns.
        var before = Stats.GetMaxResourceStorage(StatKind.STAMINA) * 0.97f;
        Assert.True(PlayerManager.Existing!.CanPlayYoga);

        Assert.True(KeepBalance(a, state, () => a.Game.States.IsInState<GameStateBedroom>(), 60 * 30));
        // Half a second more, so that a second ad would be in the log before the count.
        a.Game.Step(30);

        Assert.Equal(1, a.Game.LogLines.Count(l => l.Contains(Placement)));
        var done = Assert.Single(finished);
        // Stopped the moment stamina was full: it gained the gap up to its maximum.
        Assert.Equal(Stats.GetMaxResourceStorage(StatKind.STAMINA) - before, done.StaminaRecovered, 2);
        Assert.Equal(0, done.TimesFallen);
        Assert.Single(a.Ends);
        Assert.DoesNotContain("reward", a.Services.Calls);
        // The session date doesn't have to be there at once after the return home, so it is
        // awaited before CanPlayYoga is asked.
        Assert.True(a.Game.RunUntil(() => BackendManager.Existing!.HasReadOnlyData("LastYogaSessionDate"), 120));
        Assert.False(PlayerManager.Existing.CanPlayYoga);
        // Twenty-five hours is past a whole day, which makes yoga available again.
        a.Game.Advance(TimeSpan.FromHours(25));
        Assert.True(PlayerManager.Existing.CanPlayYoga);
        Assert.Empty(a.Game.Errors);
    }

    [Fact]
    public void YogaBegunWithoutStaminaGoesStraightHomeWithoutAdOrSession()
    {
        using var a = ActivityGame.ToGym();
        SetStamina(0f);
        // Started directly, since StartPlaying would wait for a Playing state that this session
        // doesn't reach.
        a.Start(ActivityGame.Yoga);
        Assert.True(a.Game.RunUntil(() => a.Game.States.IsInState<GameStateBedroom>(), 60));
        // Leaves two seconds for a late ad or session date to appear before their absence is
        // checked.
        a.Game.Step(120);
        Assert.DoesNotContain(a.Game.LogLines, l => l.Contains(Placement));
        Assert.False(BackendManager.Existing!.HasReadOnlyData("LastYogaSessionDate"));
        Assert.True(PlayerManager.Existing!.CanPlayYoga);
        Assert.Empty(a.Game.World.FindComponents<ActivityPropYogaMat>());
    }

    [Fact]
    public void AYogaRewardStartsYogaAtOnce()
    {
        using var a = ActivityGame.ToGym();
        SetStamina(0.5f);
        a.Services.Completed.Add(TutorialManager.TutorialYoga);
        // The reward alone has to bring the yoga state; the test makes no Start call, and so takes
        // the state from the game's current one.
        PlayerManager.Existing!.AddReward(IncentivesDataModel.EnumIncentiveType.YOGA, 0, false, null);
        Assert.True(a.Game.RunUntil(() => a.Game.States.currentGameState is GameStateYoga, 10));
        var state = (GameStateYoga)a.Game.States.currentGameState!;
        Assert.Same(a.Activities.GetActivity(HUDBedroomViewPresenter.YogaId), a.Activities.CurrentActivity);
        Assert.True(a.RunUntil(state, State.Playing));
        Assert.DoesNotContain(a.Game.LogLines, l => l.Contains("StartYoga not built yet"));
    }
}
