/*
 * Takes one picture per test by letting a Driver component play a gym game inside a windowed
 * world. Picture creates the driver, hands it the activity and a play script, and switches to the
 * gym. The driver starts the game there and then calls the script on each update with the time
 * since play began. Meanwhile the test's moment condition is polled, and its first true result
 * picks the frame to keep.
 */
using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Touch;
using State = Quorvel.Activities.GameStateActivity.State;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.ActivityGames;

/// <summary>
/// The gym games in a window, started from the gym as its menu does and played by scripted taps, pictured at a
/// moment worth judging: the treadmill's countdown, run and reward, the character over the turning rope, one
/// dumbbell up. Set QUORVEL_LOOK_DIR and run under xvfb-run, one picture per run through QUORVEL_LOOK_ONLY.
/// </summary>
public sealed class GymGameLookTests
{
    private static readonly Finger Tap = new(0, new Vector2(270, 480));

    /// <summary>Walks into the gym, starts a game there and plays it with its script once it runs.</summary>
    private sealed class Driver : Component
    {
        public string ActivityId = string.Empty;
        public Action<GameStateActivity, double>? Play;
        public GameStateActivity? Game;
        /// <summary>
        /// Stays at -1 until the game is first seen Playing, then keeps that time for good, through
        /// later states too.
        /// </summary>
        public double PlayingSince = -1;
        private double startAt = -1;

        protected override void Update()
        {
            // Unscaled time keeps the script's timing independent of the game's time scale.
            var states = GameStateManager.Existing;
            var now = Clock.UnscaledTime;
            if (states is null) return;
            if (Game is null)
            {
                // The state can change before its scene has loaded, so both are awaited.
                if (!states.IsInState<GameStateGym>() || !World.Scenes.IsLoaded(GameStateGym.SceneName)) return;
                // Set once, on the first update with the gym ready, to let the room settle: ready
                // at 4.0 means a start at the first update from 5.0 on.
                if (startAt < 0) startAt = now + 1.0;
                if (now < startAt) return;
                var activities = ActivityManager.Existing!;
                var activity = activities.GetActivity(ActivityId)!;
                // A new account owns only the treadmill: the others get their first level, as if bought.
                if (activity.GetPropData(1) is { } first) activity.SetCurrentProp(first);
                activities.CurrentActivity = activity;
                Game = (GameStateActivity)activity.CreateGameState()!;
                // A fixed seed makes the game's random choices repeat between runs. It is set
                // before the state change, so the game has it from its first moment.
                Game.Random = new Random(3);
                states.ChangeGameState(Game);
                return;
            }
            if (Game.CurrentState == State.Playing && PlayingSince < 0) PlayingSince = now;
            // The script runs only while the game is the current state, so it falls silent once
            // the gym is back.
            if (PlayingSince >= 0 && states.currentGameState == Game) Play?.Invoke(Game, now - PlayingSince);
        }
    }

    private static void Picture(string file, string activityId, Action<GameStateActivity, double>? play, Func<Driver, bool> moment, double seconds = 2)
    {
        // The play script may be null, which leaves the game untouched.
        var folder = LookPictures.Folder(file);
        Driver? driver = null;
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), world =>
        {
            var obj = world.CreateObject("GymGameDriver");
            // The driver has to outlive the scene loads between the rooms, or nobody would start
            // the game.
            world.DontDestroyOnLoad(obj);
            driver = obj.AddComponent<Driver>();
            driver.ActivityId = activityId;
            driver.Play = play;
            GameStateManager.Existing!.ChangeGameState(new GameStateGym());
        }, seconds, until: _ => driver is { Game: not null } d && moment(d));
    }

    public static TheoryData<string> TreadmillLooks => new() { "countdown", "run", "reward" };

    [SkippableTheory]
    [MemberData(nameof(TreadmillLooks))]
    public void Treadmill(string look)
    {
        // These two locals are shared by the script and the moment condition below: the script
        // sets stopped, and GymFor keeps gymSince.
        var stopped = false;
        var gymSince = -1.0;
        // Counts from its first call in the gym. It must not be asked before the game was stopped,
        // or the gym visit ahead of the game would start the count; the condition below tests
        // stopped first for that reason.
        bool GymFor(double seconds)
        {
            var now = World.Current.Clock.UnscaledTime;
            if (!GameStateManager.Existing!.IsInState<GameStateGym>()) return false;
            if (gymSince < 0) gymSince = now;
            return now - gymSince >= seconds;
        }
        Picture("treadmill-" + look, "com.quorvel2.activity_treadmill", (game, playing) =>
        {
            // Taps in one sixtieth out of every fifteen, about four times a second at 60 frames a
            // second.
            if (look == "run" && (int)(playing * 60) % 15 == 0) ((GameStateTreadmill)game).OnFingerDown(Tap);
            if (look != "reward" || stopped || playing < 1.5) return;
            // Makes sure the game is stopped once, though the script keeps being called until the
            // state changes.
            stopped = true;
            game.StopActivity(false);
        }, d => look switch
        {
            "countdown" => d.Game!.CurrentState == State.Ready && ReadyFor(d, 1.4),
            "run" => d.PlayingSince >= 0 && World.Current.Clock.UnscaledTime - d.PlayingSince > 3,
            _ => stopped && GymFor(1.6),
        });
    }

    [SkippableFact]
    public void JumpRopeOverTheRope()
    {
        var tapped = false;
        // The picture waits for the second turn and an angle between -12 and -4, just before the
        // rope passes 0.
        Picture("jumprope-jump", "com.quorvel2.activity_jump_rope", (game, _) =>
        {
            var rope = (ActivityPropJumpRope)game.Prop!;
            // One tap per turn: a tap at 10 degrees blocks another at 20, and leaving the range
            // from 0 to 120 allows the next. Past 32 it is too late to tap, so that turn is
            // skipped.
            if (rope.SignedAngle < 0f || rope.SignedAngle > 120f) tapped = false;
            if (tapped || rope.SignedAngle <= 0f || rope.SignedAngle > 32f) return;
            tapped = true;
            ((GameStateJumpRope)game).OnFingerDown(Tap);
        }, d => d.Game is GameStateJumpRope { Prop: ActivityPropJumpRope rope } && rope.Turns >= 2 && rope.SignedAngle is > -12f and < -4f);
    }

    [SkippableFact]
    public void DumbbellsOneUp() =>
        Picture("dumbbells-lift", "com.quorvel2.activity_dumbbells", (game, playing) =>
        {
            // Faster than the treadmill's taps, about 7.5 a second, to lift each side. The picture
            // needs one finished rep and the right hand part way up.
            if ((int)(playing * 60) % 8 == 0) ((GameStateDumbbells)game).OnFingerDown(Tap);
        }, d => d.Game is GameStateDumbbells { Hand: GameStateDumbbells.HandState.RightHand, Speed: > 0.2f and < 0.35f, NumberOfReps: >= 1 });

    /// <summary>
    /// Remembers when each driver's game was first seen in its countdown.
    /// </summary>
    private static readonly Dictionary<Driver, double> readySince = [];

    private static bool ReadyFor(Driver d, double seconds)
    {
        var now = World.Current.Clock.UnscaledTime;
        // The first call stores the current time and so returns false for any positive wait.
        // Callers check for State.Ready beforehand, so the count starts with the countdown.
        if (!readySince.TryGetValue(d, out var since)) readySince[d] = since = now;
        return now - since >= seconds;
    }
}
