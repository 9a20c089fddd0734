using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Touch;
using Quorvel.Services;
using Quorvel.UI;
using Quorvel.Content;

namespace Quorvel.Activities;

/// <summary>
/// The dumbbell game: taps lift the left dumbbell to the top, then the right, which makes a repetition; both sink
/// back together. The push fades by itself, faster after every repetition. There is no fail; efficiency is the share
/// of the perfect number of repetitions.
/// </summary>
public sealed class GameStateDumbbells : GameStateActivity<ActivityPropDumbbell>, IGymActivityState
{
    /// <summary>The arm that lifts; the HUD fills that hand's bar, or both when idle.</summary>
    public enum HandState
    {
        /// <summary>The left arm lifts.</summary>
        LeftHand = 0,
        /// <summary>The right arm lifts.</summary>
        RightHand = 1,
        /// <summary>Both arms sink after a repetition.</summary>
        Idle = 2,
    }

    private const string LiftSound = SoundPaths.BajaDumbbells;

    private HandState handState;
    private float leftHandTapValue, rightTapValue;
    private float currentReductionRate;
    private readonly float recoverSpeed = 1f;
    [DataBound] private float tapIncrement = 0f;
    [DataBound] private float reductionRatePerSecond = 0f;
    [DataBound] private float incrementReductionRate = 0f;
    [DataBound] private float penaltyTimeBetweenReps = 2f;
    [DataBound] private float penaltyTimeBetweenSides = 0.5f;
    [DataBound] private float repsPerfect = 12f;
    [DataBound] private float coinsPerRep = 5f;
    private int numberOfReps;
    private int indexLeftHand, indexRightHand;
    private float speedRightHand, speedLeftHand;
    private readonly float MaxRange = 1f;
    private float speed;
    private float currentPenaltyTime;
    private PropEffectsDataModel? _perfectEffect, _idleEffect;

    private readonly ActivityHudLookup<HUDDumbbellsViewController> hudLookup = new(typeof(GameStateDumbbells), "[GameStateDumbbells] no dumbbells HUD to show");

    /// <summary>Starts the game not yet begun.</summary>
    public GameStateDumbbells(ActivityDataModel activity) : base(activity)
    {
        currentState = State.Invalid;
    }

    /// <summary>The phase.</summary>
    public HandState Hand => handState;

    /// <summary>The lift level of the active arm; 0.5 is the top.</summary>
    public float Speed => speed;

    /// <summary>Tap level of the left arm.</summary>
    public float LeftHandTapValue => leftHandTapValue;

    /// <summary>Tap level of the right arm.</summary>
    public float RightTapValue => rightTapValue;

    /// <summary>Repetitions in the activity.</summary>
    public int NumberOfReps => numberOfReps;

    /// <inheritdoc />
    public override int tutorialIndex => TutorialManager.TutorialGymDumbbells;

    /// <inheritdoc />
    public override float efficiencyRating => DumbbellScoring.Efficiency(numberOfReps, repsPerfect);

    /// <inheritdoc />
    public override void Begin()
    {
        base.Begin();
        indexLeftHand = playerAnimator?.GetLayerIndex(AnimationConstants.Layers.DumbbellLeftPose) ?? -1;
        indexRightHand = playerAnimator?.GetLayerIndex(AnimationConstants.Layers.DumbbellRightPose) ?? -1;
        StartGame(AnimationConstants.Activity.Dumbbells, OnFingerDown, SoundManager.Music.Box);
    }

    /// <inheritdoc />
    public override void Update()
    {
        base.Update();
        var dt = FrameTime();
        if (currentState == State.Stopping)
        {
            if (Sink(dt) > 0f) return;
            SetLayers(0f, 0f);
            currentState = State.Ending;
            // The lifting loop leaves for the idle when the activity code clears, which Ending waits for.
            playerAnimator?.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.None);
            return;
        }
        if (currentState != State.Playing) return;
        switch (handState)
        {
            case HandState.LeftHand:
                LiftStep(ref leftHandTapValue, ref speedLeftHand, dt);
                Hud()?.SetIndicator(speed * 2f, HandState.LeftHand, numberOfReps);
                SetLayer(indexLeftHand, speed * 2f);
                if (speed < 0.5f) break;
                _perfectEffect?.ApplyEffects(1f);
                handState = HandState.RightHand;
                leftHandTapValue = 1f;
                speed = 0f;
                currentPenaltyTime = penaltyTimeBetweenReps;
                SoundManager.Existing?.PlayFX(LiftSound);
                break;
            case HandState.RightHand:
                LiftStep(ref rightTapValue, ref speedRightHand, dt);
                Hud()?.SetIndicator(speed * 2f, HandState.RightHand, numberOfReps);
                SetLayer(indexRightHand, speed * 2f);
                if (speed < 0.5f) break;
                _perfectEffect?.ApplyEffects(1f);
                leftHandTapValue = rightTapValue = speedLeftHand = speedRightHand = speed = 1f;
                handState = HandState.Idle;
                currentPenaltyTime = penaltyTimeBetweenReps;
                numberOfReps++;
                currentReductionRate += incrementReductionRate;
                SoundManager.Existing?.PlayFX(LiftSound);
                break;
            case HandState.Idle:
                var c = Sink(dt);
                Hud()?.SetIndicator(speed * 2f, HandState.Idle, numberOfReps);
                if (c <= 0f)
                {
                    leftHandTapValue = rightTapValue = speedLeftHand = speedRightHand = 0f;
                    handState = HandState.LeftHand;
                    currentPenaltyTime = penaltyTimeBetweenReps;
                    Hud()?.ResetIndicators();
                }
                // The rest's effect runs with a zero multiplier, which changes nothing, so it is not applied at all.
                break;
        }
    }

    /// <inheritdoc />
    public override void End()
    {
        playerAnimator?.SetFloat(AnimationConstants.Parameters.ActivitySpeed, 0f);
        GameEngine.Instance?.EventManager.Raise(new DumbbelsRepMade { Quantity = numberOfReps });
        base.End();
    }

    /// <inheritdoc />
    public override void OnAnimationEvent(SceneObject sender, string eventName)
    {
        if (eventName == "ShowVFX") propObject?.ShowVFX();
        else if (eventName == "ShowDumbbells") propObject?.ShowDumbbells(true);
    }

    /// <inheritdoc />
    public override void ForceTutorialState()
    {
        base.ForceTutorialState();
        playerAnimator?.SetFloat(AnimationConstants.Parameters.ActivitySpeed, 0f);
    }

    /// <summary>A tap: resets the input timeout, and with the first two fingers while playing pushes the lifting arm.</summary>
    public void OnFingerDown(Finger finger)
    {
        if (!TakeTap(finger)) return;
        if (currentState != State.Playing || finger.Index is not (0 or 1)) return;
        if (handState == HandState.LeftHand) leftHandTapValue = Math.Clamp(leftHandTapValue + tapIncrement, 0f, MaxRange);
        else if (handState == HandState.RightHand) rightTapValue = Math.Clamp(rightTapValue + tapIncrement, 0f, MaxRange);
    }

    /// <summary>The faces of a rest: confused while an arm rests after the first repetition, straining while it lifts.</summary>
    public void ApplyPenalty(float currentSpeed)
    {
        if (Player.Existing is not { } player) return;
        if (currentSpeed <= 0f && numberOfReps > 0)
        {
            currentPenaltyTime -= FrameTime();
            ShowFace(player, AnimationConstants.Facial.Confused);
            player.SetFacialExpressionWeight(Math.Clamp(penaltyTimeBetweenReps * 0.5f - currentPenaltyTime, 0f, 1f));
        }
        else if (currentSpeed > 0f)
        {
            currentPenaltyTime = penaltyTimeBetweenSides;
            ShowFace(player, AnimationConstants.Facial.Angry);
            player.SetFacialExpressionWeight(speed * 2f);
        }
    }

    /// <inheritdoc />
    protected override HUDGymActivityViewController? ActivityHud() => Hud();

    /// <inheritdoc />
    protected override void RunState()
    {
        base.RunState();
        currentReductionRate = reductionRatePerSecond;
        SetLayers(0f, 0f);
    }

    /// <inheritdoc />
    protected override int CalculateCoins() => DumbbellScoring.Coins(numberOfReps, coinsPerRep);

    /// <inheritdoc />
    public override void SetProp(ActivityPropDumbbell prop)
    {
        base.SetProp(prop);
        (_perfectEffect, _idleEffect) = (Effect("Perfect"), Effect("Idle"));
    }

    // Without a "Perfect" effect, a tap increment or a perfect count the game could never score.
    /// <inheritdoc />
    protected override string? Unplayable(ActivityPropDumbbell prop) =>
        _perfectEffect is not null && tapIncrement > 0f && repsPerfect > 0f ? null : "lacks its Perfect effect, tapIncrement or repsPerfect";

    private void LiftStep(ref float tapValue, ref float armSpeed, float dt)
    {
        ApplyPenalty(speed);
        armSpeed = Lerp(armSpeed, tapValue, dt);
        armSpeed = Math.Clamp(armSpeed - currentReductionRate * dt, 0f, 1f);
        tapValue = Math.Clamp(tapValue - currentReductionRate * dt, 0f, 1f);
        speed = Lerp(tapValue, speed, dt);
    }

    private float Sink(float dt)
    {
        var c = Math.Clamp(speedLeftHand - recoverSpeed * dt, 0f, 1f);
        speed = speedLeftHand = speedRightHand = c;
        SetLayers(c, c);
        return c;
    }

    private void SetLayers(float left, float right)
    {
        SetLayer(indexLeftHand, left);
        SetLayer(indexRightHand, right);
    }

    private void SetLayer(int index, float weight)
    {
        if (index >= 0) playerAnimator?.SetLayerWeight(index, weight);
    }

    // Set when it changes, not every frame: the face lasts while its weight follows the lift.
    private static void ShowFace(Player player, float face)
    {
        if (player.CurrentExpression is { Timeout: -1f, ManualControl: true } shown && shown.Animation == face) return;
        player.SetFacialExpression(face, false, true);
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);

    private HUDDumbbellsViewController? Hud() => hudLookup.Find();
}
