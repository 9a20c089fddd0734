/*
 * Tests the jump rope game, from its scoring sums, called directly, to rounds run frame by frame
 * in the gym. A gameplay test opens an ActivityGame, may choose a catalogue level or put in a rope
 * of its own, and then starts the game. That order matters, because the rope has to be in place
 * before the start. From there it taps through OnFingerDown, by itself or through a Skipper that
 * watches the rope's angle, and steps the game until a turn count, a state or a time limit is
 * reached. The results are read from the game state, the rope, the player's animator and the
 * recorded service calls.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Core.GameEvents;
using Quorvel.Game.Tests.ActivityFramework;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Touch;
using Quorvel.UI;
using State = Quorvel.Activities.GameStateActivity.State;

namespace Quorvel.Game.Tests.ActivityGames;

/// <summary>
/// Angles here are degrees from the feet: positive while the rope comes down in front, 0 at the
/// feet, negative once it is past them. The angle falls as the rope turns and wraps from -180 to
/// 180 behind the character.
/// </summary>
public sealed class JumpRopeGameTests
{
    // A point on the character, away from every HUD button.
    private static readonly Finger Tap = new(0, new Vector2(270, 480));

    /// <summary>
    /// Only Jump carries a range, the window of angles in which a tap counts. The stamina costs, 1
    /// for a mistake and 3 for a fall, are what the caught-foot test adds up, and the refused-prop
    /// test removes Fail by its index 2, so keep both the numbers and the order.
    /// </summary>
    private static JsonArray Effects(float low, float high) =>
    [
        new JsonObject { ["Tag"] = "Jump", ["Stats"] = new JsonArray("xp", "1"), ["LowRange"] = low, ["HighRange"] = high },
        new JsonObject { ["Tag"] = "Mistake", ["Stats"] = new JsonArray("stamina", "-1") },
        new JsonObject { ["Tag"] = "Fail", ["Stats"] = new JsonArray("stamina", "-3") },
    ];

    /// <summary>
    /// Goes in at the front of the list so that a game started afterwards takes this rope ahead of
    /// the shipped level 1 one; calling it after the start is too late. The effects array becomes a
    /// child of the new JSON object, and a JSON node can have only one parent, so build a fresh
    /// array for each call.
    /// </summary>
    private static void UseProp(ActivityGame a, string data, JsonArray effects) =>
        a.Activities.GetActivity(ActivityGame.JumpRope)!.PropList.Insert(0, new PropDataModel(new CatalogItem
        {
            ItemId = "com.quorvel2.prop_jumprope_test", ItemClass = "PropDataModel",
            CustomData = new JsonObject
            {
                ["Level"] = 1, ["ResourceName"] = "JumpRope_1", ["Data"] = data, ["Effects"] = effects,
            }.ToJsonString(),
        }));

    /// <summary>
    /// Returns at the first moment of play, with the countdown done and the rope still at the feet.
    /// A rope that is refused never gets to Playing, so a test of that case has to start the game
    /// itself.
    /// </summary>
    private static GameStateJumpRope StartPlaying(ActivityGame a)
    {
        // The splash screen covers the screen for its first seconds, and a tap on it is a tap on the UI.
        Assert.True(a.Game.RunUntil(() => !GUIManager.Existing!.HUDSplashScreenViewController.IsShown, 600));
        var state = (GameStateJumpRope)a.Start(ActivityGame.JumpRope);
        Assert.True(a.RunUntil(state, State.Playing));
        return state;
    }

    /// <summary>
    /// Valid only once the game has its rope: Prop is null when the prop was refused, and the cast
    /// lets that null through to fail at the first use.
    /// </summary>
    private static ActivityPropJumpRope Rope(GameStateJumpRope state) => (ActivityPropJumpRope)state.Prop!;

    /// <summary>Taps once a pass, when the rope coming down in front reaches the given angle.</summary>
    private sealed class Skipper(GameStateJumpRope state, float tapAt)
    {
        /// <summary>
        /// Set by a tap and cleared once the rope has left the tapping zone, so that the many
        /// frames spent inside the zone give one tap.
        /// </summary>
        private bool tapped;
        public int Taps;

        /// <summary>
        /// Call once per frame, before the game steps. The angle moves in jumps, so the tap lands
        /// at or just below tapAt: at 180 degrees a second and 60 frames a second the rope moves 3
        /// degrees a frame, and with tapAt 40 it may pass from 41 to a tap at 38.
        /// </summary>
        public void Frame()
        {
            var angle = Rope(state).SignedAngle;
            // Re-arms behind the feet or high in front. The 120 must stay above the largest tapAt
            // in use, 110, or one pass could be tapped twice.
            if (angle < 0f || angle > 120f) tapped = false;
            // Angle 0 is left out, so the rope resting at the feet when a round starts draws no
            // tap.
            if (tapped || angle <= 0f || angle > tapAt) return;
            tapped = true;
            Taps++;
            state.OnFingerDown(Tap);
        }

        /// <summary>Taps once a pass, when the rope has gone past the feet to the given angle behind them.</summary>
        public void FrameBehind()
        {
            var angle = Rope(state).SignedAngle;
            if (angle > 0f) tapped = false;
            // Expects a negative tapAt. With -20 the frames from 0 down to -20 are passed over,
            // the first one at or below it taps, and the wrap to positive angles re-arms it.
            if (tapped || angle > tapAt) return;
            tapped = true;
            Taps++;
            state.OnFingerDown(Tap);
        }
    }

    /// <summary>
    /// The minimum itself earns nothing: 10 turns give 0 and 11 give 1. Past it the share is over
    /// all turns, so 4 fails in 40 give 36 / 40 = 0.9, and more fails than turns stop at 0 instead
    /// of going negative.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 10, 0f)]
    [InlineData(11, 0, 10, 1f)]
    [InlineData(40, 4, 10, 0.9f)]
    [InlineData(20, 25, 10, 0f)]
    public void EfficiencyIsTheShareOfTurnsWithoutAFailPastTheMinimum(int turns, int fails, int minTurns, float efficiency) =>
        Assert.Equal(efficiency, JumpRopeScoring.Efficiency(turns, fails, minTurns), 4);

    /// <summary>
    /// Here the minimum itself does pay, unlike for efficiency. 25 jumps at 0.5 make 12.5, which
    /// rounds to the even 12, not up to 13.
    /// </summary>
    [Theory]
    [InlineData(10, 1f, 10)]
    [InlineData(9, 1f, 0)]
    [InlineData(25, 1f, 25)]
    [InlineData(25, 0.5f, 12)]
    public void CoinsPayEveryCountedJumpFromTheMinimumHalvesToEven(int jumps, float perJump, int coins) =>
        Assert.Equal(coins, JumpRopeScoring.Coins(jumps, perJump, 10));

    /// <summary>
    /// For 180 to 480 the slope is 1 / 300 and the intercept 0.4, so 330 gives 1.1 + 0.4 = 1.5. A
    /// range of no width, or an empty one with its ends at the infinities, has no usable slope and
    /// must still give the plain speed 1.
    /// </summary>
    [Theory]
    [InlineData(180f, 480f, 180f, 1f)]
    [InlineData(180f, 480f, 480f, 2f)]
    [InlineData(180f, 480f, 330f, 1.5f)]
    [InlineData(360f, 360f, 360f, 1f)]
    [InlineData(float.PositiveInfinity, float.NegativeInfinity, 300f, 1f)]
    public void ThePlaybackSpeedRunsFromOneAtTheSlowestRopeToTwoAtTheFastest(float lowest, float highest, float rope, float speed)
    {
        var (slope, intercept) = JumpRopeScoring.PlaybackMap(lowest, highest);
        Assert.Equal(speed, rope * slope + intercept, 4);
    }

    [Fact]
    public void TheCatalogueRopesTurnFasterNarrowTheWindowAndForgiveLessLevelByLevel()
    {
        using var a = ActivityGame.ToGym();
        var activity = a.Activities.GetActivity(ActivityGame.JumpRope)!;
        Assert.True(activity.IsGymActivity);
        var levels = Enumerable.Range(1, 5).Select(l => activity.GetPropData(l)!).ToList();
        // The prop's data are strings, so they are parsed with the invariant culture to read alike
        // on any machine. A missing key throws and fails the test.
        float Read(PropDataModel p, string key) => float.Parse(p.DataDictionary[key], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal((180f, 180f, 2f), (Read(levels[0], "minSpeedPerSecond"), Read(levels[0], "maxSpeedPerSecond"), Read(levels[0], "mistakesToFail")));
        Assert.Equal((300f, 480f, 0f), (Read(levels[4], "minSpeedPerSecond"), Read(levels[4], "maxSpeedPerSecond"), Read(levels[4], "mistakesToFail")));
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(Read(levels[i], "maxSpeedPerSecond") > Read(levels[i - 1], "maxSpeedPerSecond"));
            // Neighbouring levels may forgive equally many mistakes, so this allows a tie, while
            // speed and window width must change at each level.
            Assert.True(Read(levels[i], "mistakesToFail") <= Read(levels[i - 1], "mistakesToFail"));
            var window = levels[i].GetEffect("Jump")!;
            var before = levels[i - 1].GetEffect("Jump")!;
            Assert.True(window.HighRange - window.LowRange < before.HighRange - before.LowRange);
            Assert.NotNull(levels[i].GetEffect("Mistake"));
            Assert.NotNull(levels[i].GetEffect("Fail"));
        }
    }

    [Theory]
    [InlineData(1, 180f, 180f)]
    [InlineData(5, 300f, 480f)]
    public void TheRopeTurnsAtItsLevelsSpeedsAndTheCharacterAtTheMatchingPace(int level, float min, float max)
    {
        using var a = ActivityGame.ToGym();
        var activity = a.Activities.GetActivity(ActivityGame.JumpRope)!;
        activity.SetCurrentProp(activity.GetPropData(level)!);
        var state = StartPlaying(a);
        var rope = Rope(state);
        Assert.Equal((min, max), (rope.MinSpeedPerSecond, rope.MaxSpeedPerSecond));
        // The round opens at the rope's slowest speed; the spare degree leaves room for what it
        // gains in the frames already run. At level 5 the tap should then play at about 1 + 120 /
        // 300 = 1.4.
        Assert.InRange(rope.CurrentRopeSpeed, min, min + 1f);
        state.OnFingerDown(Tap);
        var animator = Player.Existing!.animator!;
        // Every level's ropes together run from 180 to 480 degrees a second.
        Assert.Equal(1f + (rope.CurrentRopeSpeed - 180f) / 300f, animator.Speed, 3);
        // The trigger may still be pending or already used up by the move into the jump state, so
        // either one shows that the tap made the character jump.
        Assert.True(animator.IsTriggerSet(AnimationConstants.Triggers.ActivityTrigger) || animator.GetCurrentStateInfo(0).Name.StartsWith("Jump Rope Jump", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1, 30f)]
    [InlineData(5, 40f)]
    // Taps near both edges of each level's window (a tap comes up to a frame's turn below the angle asked) clear
    // the rope too: what counts also jumps it.
    [InlineData(1, 21f)]
    [InlineData(1, 66f)]
    [InlineData(5, 33f)]
    [InlineData(5, 58f)]
    public void TimedTapsClearEveryPassAndCountEveryJump(int level, float tapAt)
    {
        using var a = ActivityGame.ToGym();
        var activity = a.Activities.GetActivity(ActivityGame.JumpRope)!;
        activity.SetCurrentProp(activity.GetPropData(level)!);
        var state = StartPlaying(a);
        var skipper = new Skipper(state, tapAt);
        // Leaving Playing also ends the run, so a fall shows in the next assertion instead of
        // using up the minute. At level 1 a turn takes 2 s, so 12 turns need about 24 s.
        Assert.True(a.Game.RunUntil(() =>
        {
            skipper.Frame();
            return Rope(state).Turns >= 12 || state.CurrentState != State.Playing;
        }, 60 * 60));
        Assert.Equal(State.Playing, state.CurrentState);
        Assert.Equal(0, state.NumberOfFails);
        // The run stops on the turn count, which need not change at the same angle as the tap, so
        // one jump either way of the last turn is allowed for.
        Assert.InRange(state.NumberOfJumps, 11, 12);
        Assert.Equal(skipper.Taps, state.NumberOfJumps);
        Assert.Empty(a.Game.Errors);
    }

    // The shipped first rope: its window is 18 to 66 degrees in front of the feet as the rope comes down.
    [Theory]
    [InlineData("in the window", 40f, 0, false)]
    [InlineData("early", 110f, 0, true)]
    [InlineData("late, the rope past the feet", -20f, 0, true)]
    [InlineData("mashed", 0f, 2, true)]
    [InlineData("mashed slowly", 0f, 9, true)]
    public void OnlyATapInTheWindowClearsTheRopeAndMashingFalls(string taps, float tapAt, int everyFrames, bool falls)
    {
        using var a = ActivityGame.ToGym();
        var state = StartPlaying(a);
        var rope = Rope(state);
        var skipper = new Skipper(state, tapAt);
        var frame = 0;
        // The result is not asserted, because the case in the window is meant to run out its 12 s,
        // six turns at 180 degrees a second, without failing.
        a.Game.RunUntil(() =>
        {
            frame++;
            // A mashing case taps every 4 or every 18 frames and ignores tapAt; otherwise the sign
            // of tapAt picks a tap in front of the feet or behind them.
            if (everyFrames > 0 && frame % (2 * everyFrames) == 0) state.OnFingerDown(Tap);
            else if (everyFrames == 0 && tapAt >= 0f) skipper.Frame();
            else if (everyFrames == 0) skipper.FrameBehind();
            return state.CurrentState == State.Failure;
        }, 12 * 60);
        Assert.Equal(falls, state.NumberOfFails > 0);
        Assert.Equal(falls ? State.Failure : State.Playing, state.CurrentState);
        if (falls) Assert.Equal(0, state.JumpsForRound);
        else Assert.Equal(skipper.Taps, state.NumberOfJumps);
        // However fast the taps, a pass of the rope counts at most one jump.
        Assert.True(state.NumberOfJumps <= rope.Turns + 1, taps);
        Assert.Empty(a.Game.Errors);
    }

    /// <summary>
    /// At 480 degrees a second these frame times turn the rope by 8, 24, 80 and 160 degrees a step.
    /// With the longer ones it can leap right over the feet, so contact has to be found along the
    /// path and not just at the angle where a frame ends.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    [InlineData(1f / 6f)]
    [InlineData(1f / 3f)]
    public void TheFastestRopeCatchesStandingFeetWhateverTheFrameTime(float frame)
    {
        using var a = ActivityGame.ToGym();
        UseProp(a, "minSpeedPerSecond = 480; maxSpeedPerSecond = 480; inputTimeout = 1000", Effects(15f, 60f));
        var state = StartPlaying(a);
        var world = a.Game.World;
        // Two seconds is over two and a half turns. Stopping at the first change of state keeps
        // the failure in view before the game moves on to its next round.
        for (var i = 0; i < 2f / frame && state.CurrentState == State.Playing; i++)
        {
            // The game's time and the world are moved by hand, and by the same amount, so that the
            // frame time can differ from case to case.
            a.Game.Time.Advance(TimeSpan.FromSeconds(frame));
            world.Step(frame);
        }
        // No tap: the rope meets the feet on its first pass, before any counted jump, which is a fall.
        Assert.Equal(State.Failure, state.CurrentState);
        Assert.Equal(1, state.NumberOfFails);
        Assert.Equal(ActivityPropJumpRope.RopeState.Stopped, Rope(state).CurrentRopeState);
    }

    [Fact]
    public void AFallEndsTheRoundAndTheNextStartsAfterTheCountdown()
    {
        using var a = ActivityGame.ToGym();
        UseProp(a, "minSpeedPerSecond = 240; maxSpeedPerSecond = 240; inputTimeout = 1000", Effects(15f, 70f));
        var state = StartPlaying(a);
        // Counted after play has begun, so the first round's countdown is already in it and the
        // fall should add exactly one.
        var countdowns = a.Services.Calls.Count(c => c == "countdown");
        Assert.True(a.RunUntil(state, State.Failure, 4 * 60));
        Assert.Equal(0, state.JumpsForRound);
        Assert.True(a.RunUntil(state, State.Playing, 5 * 60));
        Assert.Equal(countdowns + 1, a.Services.Calls.Count(c => c == "countdown"));
        Assert.Equal(ActivityPropJumpRope.RopeState.Ready, Rope(state).CurrentRopeState);
        // Fails are kept for the whole game and carry over into the new round, while the jumps of
        // the round were cleared by the fall.
        Assert.Equal(1, state.NumberOfFails);
    }

    /// <summary>
    /// With 2 mistakes allowed, three contacts make two mistakes and then a fall, costing 1 + 1 + 3
    /// = 5 stamina. Without a counted jump first, the allowance does not apply and the first
    /// contact is a fall.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1, 0, true)]
    [InlineData(2, true, 3, 2, true)]
    [InlineData(2, true, 2, 2, false)]
    [InlineData(2, false, 1, 0, true)]
    public void ACaughtFootIsAMistakeWhileTheRoundAllowsOneElseAFall(int mistakesToFail, bool jumpedFirst, int contacts, int mistakes, bool fell)
    {
        using var a = ActivityGame.ToGym();
        // The window is the whole circle, so the one tap always counts.
        UseProp(a, $"mistakesToFail = {mistakesToFail}; inputTimeout = 1000", Effects(-180f, 180f));
        var state = StartPlaying(a);
        if (jumpedFirst) state.OnFingerDown(Tap);
        var stamina = StatsManager.Existing!.GetStat(StatDataModel.EnumStatsType.STAMINA)!;
        var before = stamina.Value;
        // The contacts are reported directly, with no frame between them, so the rope's own
        // turning cannot add one.
        for (var i = 0; i < contacts; i++) state.OnPlayerFeetTrigger(null!);
        Assert.Equal(mistakes, state.MistakeCount);
        Assert.Equal(contacts, state.NumberOfFails);
        Assert.Equal(fell ? State.Failure : State.Playing, state.CurrentState);
        Assert.Equal(fell ? ActivityPropJumpRope.RopeState.Stopped : ActivityPropJumpRope.RopeState.Ready, Rope(state).CurrentRopeState);
        Assert.Equal(before - mistakes - (fell ? 3 : 0), stamina.Value, 3);
        // The face lasts its second, past the frames in which the rested game clears only tired faces.
        a.Game.Step(30);
        Assert.Equal(fell ? AnimationConstants.Facial.Angry : AnimationConstants.Facial.Frown, Player.Existing!.TemporaryExpression!.Animation);
    }

    [Fact]
    public void ATapOutsideTheJumpWindowJumpsButCountsNothing()
    {
        using var a = ActivityGame.ToGym();
        UseProp(a, "inputTimeout = 1000; minSpeedPerSecond = 180; maxSpeedPerSecond = 180", Effects(20f, 60f));
        var state = StartPlaying(a);
        // The round starts with the rope at the feet, angle 0: outside the window.
        state.OnFingerDown(Tap);
        Assert.Equal(0, state.NumberOfJumps);
        // From the feet the rope goes the long way round, 300 degrees to the window's upper edge,
        // which takes about 1.7 s of the 3 allowed.
        Assert.True(a.Game.RunUntil(() => Rope(state).SignedAngle is > 20f and < 60f, 3 * 60));
        state.OnFingerDown(Tap);
        Assert.Equal(1, state.NumberOfJumps);
        Assert.Equal(1, state.JumpsForRound);
    }

    [Fact]
    public void WithEveryJumpUnlockedATapDrawsEachKind()
    {
        using var a = ActivityGame.ToGym();
        // The rope may catch the feet between taps: as mistakes, the round goes on.
        UseProp(a, "inputTimeout = 1000; mistakesToFail = 1000; unlockedJumps = AnimationConstants.JumpTypes.Double", Effects(-180f, 180f));
        var state = StartPlaying(a);
        var animator = Player.Existing!.animator!;
        var kinds = new HashSet<float>();
        for (var i = 0; i < 80; i++)
        {
            state.OnFingerDown(Tap);
            // The animator's ActivitySpeed parameter carries the kind of jump drawn, 0 to 3. A set
            // keeps the kinds seen without order, hence the sort before comparing.
            kinds.Add(animator.GetFloat(AnimationConstants.Parameters.ActivitySpeed));
            // A jump takes its time: the next tap counts once the feet are down again.
            a.Game.Step();
            // The frame stepped just before lets the tap reach the animator; without it this wait
            // could end at once on the standing pose. A transition is waited out too, as the
            // current state may not be the jump while one is blending.
            Assert.True(a.Game.RunUntil(() => !animator.GetCurrentStateInfo(0).IsTag(AnimationConstants.InTheAirTag) && !animator.IsInTransition(0), 120));
        }
        Assert.Equal([0f, 1f, 2f, 3f], kinds.Order());
    }

    [Fact]
    public void ScriptedTapsSkipToTheEndWithTheirTotalsAndReward()
    {
        using var a = ActivityGame.ToGym();
        var skipped = new List<RopeSkipped>();
        // Listens from before the start, so the check for a single event covers the whole game,
        // and its quantity is the total of jumps and not one event per jump.
        a.Game.Engine.EventManager.AddListener<RopeSkipped>(skipped.Add);
        var state = StartPlaying(a);
        var skipper = new Skipper(state, 30f);
        Assert.True(a.Game.RunUntil(() =>
        {
            skipper.Frame();
            return Rope(state).Turns >= 15;
        }, 60 * 60));
        // Both totals are read before the stop, since the rope may not be there to ask once the
        // game has gone back to the gym. 15 turns are past the minimum of 10, so the expected
        // efficiency is 1 and not 0.
        var jumps = state.NumberOfJumps;
        var turns = Rope(state).Turns;
        state.StopActivity(false);
        Assert.True(a.BackInGym());
        Assert.Equal(jumps, Assert.Single(skipped).Quantity);
        Assert.Equal(ActivityGame.JumpRope, Assert.Single(a.Ends).ItemId);
        var reward = a.Services.Reward!.Value;
        Assert.Equal(JumpRopeScoring.Coins(jumps, 1f, 10), reward.Coins);
        Assert.Equal(JumpRopeScoring.Efficiency(turns, 0, 10), reward.Efficiency, 3);
        // The jumps had set the animator to the rope's pace, so leaving has to put it back to 1 or
        // the character would keep that pace in the gym.
        Assert.Equal(1f, Player.Existing!.animator!.Speed);
        Assert.Empty(a.Game.Errors);
    }

    [Fact]
    public void APropWithoutItsFailEffectIsRefusedAndTheGameGoesBackToTheGym()
    {
        using var a = ActivityGame.ToGym();
        var effects = Effects(15f, 60f);
        // Index 2 is the Fail effect; Jump and Mistake stay, so its absence alone causes the
        // refusal.
        effects.RemoveAt(2);
        UseProp(a, "", effects);
        var state = (GameStateJumpRope)a.Start(ActivityGame.JumpRope);
        Assert.True(a.BackInGym());
        Assert.Null(state.Prop);
        Assert.Contains(a.Game.Errors, e => e.Contains("[GameStateJumpRope]"));
        Assert.Null(a.Services.Reward);
    }
}
