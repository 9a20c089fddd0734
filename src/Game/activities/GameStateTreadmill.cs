/*
 * Runs the treadmill's speed as one number that Update reads, changes according to the current
 * state and writes back, while taps add to it between frames. The animator's speed parameter holds
 * that number whenever there is an animator, so reads and writes go through ReadSpeed and
 * WriteSpeed, which convert the scale. RunState creates the band controller that StepPlaying
 * needs; while playing, the speed is tested against the band, then the band itself is advanced.
 * The same run totals feed efficiency and coins, and End reports the run as game events.
 */
using System.Numerics;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.HUD;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Touch;
using Quorvel.Services;
using Quorvel.UI;
using Quorvel.Content;

namespace Quorvel.Activities;

/// <summary>
/// The treadmill game: taps raise the running speed, which falls by itself; keeping it inside the meter's band burns
/// and builds a streak, leaving it is a stumble and every fourth leaving a fall. The band shrinks or slides every few seconds.
/// </summary>
public sealed class GameStateTreadmill : GameStateActivity<ActivityPropTreadmill>, IGymActivityState
{
    /// <summary>The band-change phase.</summary>
    public enum TreadmillState
    {
        /// <summary>Counting to the next change.</summary>
        Ready = 0,
        /// <summary>A change is gliding.</summary>
        Waiting = 1,
    }

    private static readonly Quaternion StepRotation = MathEx.FromEuler(-90f, 0f, 0f);

    /// <summary>
    /// Decides whether StepBandChange counts time or advances a glide, never both in one frame.
    /// </summary>
    private TreadmillState treadmillRangeState;
    private Transform? playerLeftFoot, playerRightFoot;
    /// <summary>
    /// Feeds the streak multiplier. A stumble leaves it as it is, so the streak goes on afterwards;
    /// a fall or a new RunState sets it back to zero.
    /// </summary>
    private float continuousPerfectTime;
    private float totalPerfectRunTime;
    private float totalRunTime;
    private int numberOfStumbles;
    /// <summary>
    /// Advances only in Playing while no glide is under way. Mistake holds it, and Failure keeps it
    /// at zero, so a full interval passes after a fall before the band changes.
    /// </summary>
    private float timeSinceRangeChange;
    private readonly float stopDeleration = 50f;
    /// <summary>
    /// Counts stumbles and falls alike and is not cleared by a fall, unlike numberOfStumbles,
    /// because End needs to know whether the whole run was clean.
    /// </summary>
    private int currentNumberOfFails;
    private float initialStaminaValue;
    /// <summary>
    /// Speed lost per second in Playing, Mistake and Failure. With the defaults of 4 here and 1 per
    /// tap, four taps a second hold the speed steady.
    /// </summary>
    [DataBound] private float speedPerSecond = 4f;
    [DataBound] private float speedPerSwipe = 1f;
    [DataBound] private float timeForStreak = 100f;
    [DataBound] private float timeToRangeChange = 5f;
    [DataBound] private float maxSpeed = 100f;
    /// <summary>
    /// Stumbles allowed before a fall. With 3, leaving the band at counts 0, 1 and 2 stumbles, and
    /// leaving it at count 3 falls.
    /// </summary>
    [DataBound] private int stumblesToFall = 3;
    private readonly float coinsPerSecond = 0.5f;
    [DataBound] private float minRunTime = 20f;
    [DataBound] private float minimumSize = 15f;
    /// <summary>
    /// Null until RunState and again after ForceTutorialState; Update leaves the HUD meter alone
    /// while it is null.
    /// </summary>
    private TreadmillRangeController? controller;
    private PropEffectsDataModel? _perfectEffect, _mistakeEffect, _failEffect;

    /// <summary>
    /// Copy of the last written speed, on the 0 to maxSpeed scale, which ReadSpeed returns when
    /// there is no animator.
    /// </summary>
    private float speedWithoutAnimator;
    private int lastStreakMultiplierSteps;
    private readonly ActivityHudLookup<HUDTreadmillViewController> hudLookup = new(typeof(GameStateTreadmill), "[GameStateTreadmill] no treadmill HUD to show");

    /// <summary>Starts the game not yet begun.</summary>
    public GameStateTreadmill(ActivityDataModel activity) : base(activity)
    {
        // In Invalid, Update matches no case and skips the meter, so the speed is written back as
        // it was read.
        currentState = State.Invalid;
        ambianceFile = SoundPaths.AmbienceBoxPeople;
    }

    /// <summary>The running speed, 0 to the top speed.</summary>
    public float Speed => ReadSpeed();

    /// <summary>The band, from the start of running until the state ends; null otherwise.</summary>
    public TreadmillRangeController? Controller => controller;

    /// <summary>Seconds spent running (Playing, Mistake or Failure).</summary>
    public float TotalRunTime => totalRunTime;

    /// <summary>Seconds spent in the band.</summary>
    public float TotalPerfectRunTime => totalPerfectRunTime;

    /// <summary>Stumbles since the last fall.</summary>
    public int NumberOfStumbles => numberOfStumbles;

    /// <summary>Times the speed left the band in this activity.</summary>
    public int CurrentNumberOfFails => currentNumberOfFails;

    /// <inheritdoc />
    public override int tutorialIndex => TutorialManager.TutorialGymTreadmill;

    /// <inheritdoc />
    public override float efficiencyRating => TreadmillScoring.Efficiency(totalPerfectRunTime, totalRunTime, minRunTime);

    /// <inheritdoc />
    public override void Begin()
    {
        base.Begin();
        playerRightFoot = FindBone(HumanBone.RightFoot, "[GameStateTreadmill] Can't get right foot bone!");
        playerLeftFoot = FindBone(HumanBone.LeftFoot, "[GameStateTreadmill] Can't get left foot bone!");
        StartGame(AnimationConstants.Activity.Treadmill, OnFingerDown, SoundManager.Music.Box);
        // Taken at the start because End reports this value if the run drains stamina to zero.
        initialStaminaValue = stamina?.Value ?? 0f;
    }

    /// <inheritdoc />
    public override void Update()
    {
        base.Update();
        var dt = FrameTime();
        // The frame works on this local copy, so each path out of the switch has to write it back
        // or the change is lost.
        var v = ReadSpeed();
        switch (currentState)
        {
            case State.Ready:
                // Warm-up climbs to half the top speed in three seconds: with maxSpeed 100 it
                // gains 50 / 3, about 16.7, per second and stops at 50.
                var half = maxSpeed * 0.5f;
                v = MathF.Min(v + dt * half / 3f, half);
                propObject?.Run();
                if (propObject is not null) propObject.bandSpeed = half / 100f;
                break;
            case State.Playing:
                // Play after a fall comes back straight from the animator, past Ready: the belt starts again here.
                if (propObject is { running: false } belt) belt.Run();
                v = Decay(v, speedPerSecond, dt);
                v = StepPlaying(v, dt);
                totalRunTime += dt;
                break;
            // The runner still slows and run time still counts, but no perfect time is earned and
            // the band stands still until Playing resumes.
            case State.Mistake:
                v = Decay(v, speedPerSecond, dt);
                totalRunTime += dt;
                break;
            case State.Failure:
                v = Decay(v, speedPerSecond, dt);
                totalRunTime += dt;
                timeSinceRangeChange = 0f;
                break;
            case State.Stopping:
                // Braking uses its own, much stronger rate: at 50 per second, a speed of 100
                // reaches zero in two seconds.
                v = Decay(v, stopDeleration, dt);
                if (v <= 0f)
                {
                    v = 0f;
                    currentState = State.Ending;
                    // The run's loop leaves for the idle when the activity code clears, which Ending waits for.
                    playerAnimator?.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.None);
                }
                // Returning here keeps the meter untouched while the run winds down.
                WriteSpeed(v);
                return;
            case State.Ending:
                WriteSpeed(v);
                return;
        }
        if (currentState != State.Invalid && propObject is not null && controller is not null)
        {
            SetIndicator(ToMeter(v));
            // The indicator follows the speed in Mistake and Failure too, but the band is redrawn
            // only in Playing, the one state in which it changes.
            if (currentState == State.Playing)
            {
                SetRangeWidth(ToMeter(controller.totalRange));
                SetRangePosition(ToMeter(controller.currentLowerRange));
            }
        }
        WriteSpeed(v);
    }

    /// <inheritdoc />
    public override void End()
    {
        GameEngine.Instance?.EventManager.Raise(new DistanceWalked { Quantity = speedPerSecond * totalRunTime });
        // Requires a run that never left the band and stamina at exactly zero.
        if (currentNumberOfFails == 0 && stamina is not null && stamina.Value == 0f)
            GameEngine.Instance?.EventManager.Raise(new RunDepleteStaminaWithoutFailing { stamina = initialStaminaValue });
        base.End();
    }

    /// <inheritdoc />
    public override void OnAnimationEvent(SceneObject sender, string eventName)
    {
        var foot = eventName switch
        {
            "Particle_RunLeftStep" => playerLeftFoot,
            "Particle_RunRightStep" => playerRightFoot,
            _ => null,
        };
        // Other animation events, and a foot bone that was not found, spawn nothing.
        if (foot is null) return;
        ParticlesManager.Existing?.SpawnParticle(ParticlesManager.EParticleType.PLAYER_RUN, foot.Position, StepRotation);
    }

    /// <inheritdoc />
    public override void ForceTutorialState()
    {
        base.ForceTutorialState();
        WriteSpeed(0f);
        controller = null;
    }

    /// <summary>A tap: resets the input timeout, and speeds up while running unless it lands on the HUD or the UI.</summary>
    public void OnFingerDown(Finger finger)
    {
        if (!TakeTap(finger)) return;
        if (currentState != State.Playing && currentState != State.Mistake) return;
        // Written straight away, so the next Update starts from the raised speed. A tap at 99.5
        // with a step of 1 stops at maxSpeed, 100.
        WriteSpeed(Math.Clamp(ReadSpeed() + speedPerSwipe, 0f, maxSpeed));
    }

    /// <inheritdoc />
    protected override void ReadyState()
    {
        base.ReadyState();
        SetTutorial(false);
        // Width 100 from position 0 covers the whole meter, so no narrower band shows before play
        // begins.
        SetRangeWidth(100f);
        SetRangePosition(0f);
    }

    /// <inheritdoc />
    protected override void TutorialState()
    {
        base.TutorialState();
        SetRangeWidth(100f);
        SetRangePosition(0f);
        SetTutorial(true);
    }

    /// <inheritdoc />
    protected override void RunState()
    {
        base.RunState();
        continuousPerfectTime = 0f;
        // A fresh band over the full speed range, so shrinks and slides from an earlier run do not
        // carry over.
        controller = new TreadmillRangeController(0f, maxSpeed, Random);
        if (propObject is not null) propObject.bandSpeed = controller.middleRange / 100f;
        SetRangeWidth(100f);
        SetRangePosition(0f);
    }

    /// <inheritdoc />
    protected override int CalculateCoins() => TreadmillScoring.Coins(totalRunTime, coinsPerSecond, minRunTime);

    /// <inheritdoc />
    public override void SetProp(ActivityPropTreadmill prop)
    {
        base.SetProp(prop);
        (_perfectEffect, _mistakeEffect, _failEffect) = (Effect("Perfect"), Effect("Mistake"), Effect("Fail"));
    }

    // Without its three effects the game could not score a frame.
    /// <inheritdoc />
    protected override string? Unplayable(ActivityPropTreadmill prop) =>
        LacksAny("lacks its Perfect, Mistake or Fail effect", _perfectEffect, _mistakeEffect, _failEffect);

    /// <inheritdoc />
    protected override HUDGymActivityViewController? ActivityHud() => Hud();

    /// <summary>
    /// Scores one frame of play and returns the speed to write back. The controller must exist, so
    /// RunState has to come first.
    /// </summary>
    private float StepPlaying(float v, float dt)
    {
        var band = controller!;
        // Read before this frame's time is added or a fall clears the streak, so the effect
        // applied below uses the streak as it stood when the frame began.
        var m = StreakMultiplier();
        if (band.IsWithinRange(v))
        {
            _perfectEffect?.ApplyEffects(m);
            totalPerfectRunTime += dt;
            continuousPerfectTime += dt;
        }
        else
        {
            currentNumberOfFails++;
            if (numberOfStumbles < stumblesToFall)
            {
                _mistakeEffect?.ApplyEffects(m);
                currentState = State.Mistake;
                playerAnimator?.SetTrigger(AnimationConstants.Triggers.ActivityMistake);
                numberOfStumbles++;
            }
            else
            {
                _failEffect?.ApplyEffects(m);
                currentState = State.Failure;
                Player.Existing?.PushFacialExpression(AnimationConstants.Facial.Angry, 1f);
                playerAnimator?.SetTrigger(AnimationConstants.Triggers.ActivityFail);
                propObject?.Stop();
                continuousPerfectTime = 0f;
                numberOfStumbles = 0;
                // The zero goes back to Update, which writes it. Taps are ignored in Failure, so
                // the speed stays there until the state changes.
                v = 0f;
            }
        }
        StepBandChange(band, dt);
        return v;
    }

    private float StreakMultiplier()
    {
        var m = TreadmillScoring.StreakMultiplier(continuousPerfectTime, timeForStreak, streakMultiplier);
        // Whole streak periods completed: 250 seconds at 100 per period gives 2. The guard avoids
        // dividing by a zero period.
        var steps = timeForStreak > 0f ? (int)(continuousPerfectTime / timeForStreak) : 0;
        // Logged when the streak steps up, not every frame of it.
        if (steps > 0 && steps != lastStreakMultiplierSteps) Log.Info("[GameStateTreadmill] streak {0} multiplier {1}", continuousPerfectTime, m);
        // Stored even when it drops to zero, so a new streak that reaches the same step is logged
        // again.
        lastStreakMultiplierSteps = steps;
        return m;
    }

    private void StepBandChange(TreadmillRangeController band, float dt)
    {
        if (treadmillRangeState == TreadmillState.Waiting)
        {
            // Updating returns false once the glide is over, and counting starts on the next
            // frame; changes therefore begin one interval plus the glide's length apart.
            if (!band.Updating(dt)) treadmillRangeState = TreadmillState.Ready;
            return;
        }
        timeSinceRangeChange += dt;
        if (timeSinceRangeChange < timeToRangeChange) return;
        timeSinceRangeChange = 0f;
        var low = _perfectEffect?.LowRange ?? 0f;
        var high = _perfectEffect?.HighRange ?? 0f;
        // Half the draws shrink the band and the rest try to slide it; a slide that Move turns
        // down becomes a shrink, so a change is attempted either way.
        if (Random.NextDouble() < 0.5) band.Shrink(low, high, minimumSize);
        else if (!band.Move(low, high)) band.Shrink(low, high, minimumSize);
        treadmillRangeState = TreadmillState.Waiting;
    }

    /// <summary>
    /// The clamp stops a long frame from taking the speed below zero. maxSpeed must not be
    /// negative, since Math.Clamp throws when its bounds are reversed.
    /// </summary>
    private float Decay(float v, float perSecond, float dt) => Math.Clamp(v - perSecond * dt, 0f, maxSpeed);

    /// <summary>
    /// Turns a speed into the HUD's 0 to 100 scale; with maxSpeed 80, a speed of 40 shows at 50.
    /// </summary>
    private float ToMeter(float value) => MathUtils.Map(value, 0f, maxSpeed, 0f, 100f);

    /// <summary>
    /// The animator stores hundredths of the speed, so 0.5 there is 50 here; WriteSpeed divides by
    /// the same 100, and the two must change together.
    /// </summary>
    private float ReadSpeed() => playerAnimator is { } a ? a.GetFloat(AnimationConstants.Parameters.ActivitySpeed) * 100f : speedWithoutAnimator;

    private void WriteSpeed(float v)
    {
        speedWithoutAnimator = v;
        playerAnimator?.SetFloat(AnimationConstants.Parameters.ActivitySpeed, v / 100f);
    }

    private void SetIndicator(float amount) => Hud()?.SetIndicator(amount);
    private void SetRangeWidth(float range) => Hud()?.SetRangeWidth(range);
    private void SetRangePosition(float amount) => Hud()?.SetRangePosition(amount);
    private void SetTutorial(bool active) => Hud()?.SetTutorial(active);

    private HUDTreadmillViewController? Hud() => hudLookup.Find();
}
