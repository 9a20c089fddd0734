using System.Numerics;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.HUD;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Touch;
using Quorvel.Services;
using Quorvel.UI;
using StatKind = Quorvel.Body.StatDataModel.EnumStatsType;
using Quorvel.Content;

namespace Quorvel.Activities;

/// <summary>
/// Sleep in the bedroom's bed: the character hops into bed and sleeps while the stat update refills stamina under
/// the bed's modifiers, until stamina is full, a tap on the bed or the character, the alarm clock, or a screen wakes
/// it; then it gets up and a new bedroom begins. The sleeping flag is saved, so a sleep goes on across a restart.
/// </summary>
public sealed class GameStateSleep : GameStateActivity<ActivityProp>
{
    /// <summary>Where the character is in its sleep.</summary>
    public enum PlayerState
    {
        /// <summary>Begun: going to bed or refusing.</summary>
        Idle = 0,
        /// <summary>Refuses to sleep at full stamina; the animator ends the sleep.</summary>
        RefuseToSleepAnimation = 1,
        /// <summary>Not used.</summary>
        RotatingTowardsBed = 2,
        /// <summary>Not used.</summary>
        waitAfterRotatingTowardsBed = 3,
        /// <summary>Not used.</summary>
        WalkTowadsBed = 4,
        /// <summary>Not used.</summary>
        RotatingTowardsCamera = 5,
        /// <summary>Hops into bed.</summary>
        JumpToBed = 6,
        /// <summary>Asleep.</summary>
        Sleeping = 7,
        /// <summary>Walks back to the room's spot.</summary>
        WalkTowadsInitialPos = 8,
        /// <summary>Gets up and lands beside the bed.</summary>
        LandOnFloor = 9,
        /// <summary>Not used.</summary>
        WaitToWalk = 10,
    }

    /// <summary>The interstitial placement asked for as the character lies down.</summary>
    public const string SleepPlacement = "SendSleep";

    /// <summary>The alarm clock's ring.</summary>
    public const string AlarmSound = SoundPaths.AlarmClock;

    private Vector3 InitialPlayerPosition;
    private Vector3 FinalPlayerPosition;
    private Vector3 jumpOffset;
    private float waitDelayForLanding;
    private float walkDistanceLerpValue;
    private bool shouldStopSleeping;
    private bool lightsOn;
    private Action? _endWakeupFinished;
    private LightMapSwitcher? _lightmapSwitcher;
    private Transform? player;
    private Transform? playerHipsTransform;
    private PlayerState playerState;

    private readonly SleepTimeUpdate sleepTimeUpdate = new();
    private bool modifiersAdded;

    /// <summary>Sleep not yet begun, with the lights on.</summary>
    public GameStateSleep(ActivityDataModel activity) : base(activity)
    {
        lightsOn = true;
        currentState = State.Invalid;
    }

    /// <summary>Where the character is in its sleep.</summary>
    public PlayerState CharacterState => playerState;

    /// <summary>True while the room's lights are on.</summary>
    public bool LightsOn => lightsOn;

    /// <summary>True while a wake-up (or, before bed, the start) is pending.</summary>
    public bool WakeUpPending => shouldStopSleeping;

    /// <summary>Sleep's own begin: the framing, the anchors, into bed (or straight to sleep after a restart), the bed's modifiers.</summary>
    public override void Begin()
    {
        levelBeforeStart = PlayerManager.Existing?.Level ?? 0;
        var character = Player.Existing;
        if (character is not null && character.TryGetBone(HumanBone.Hips, out var hips)) playerHipsTransform = hips;
        else Log.Warning("[GameStateSleep] Couldn't get Hips");
        stamina = StatsManager.Existing?.GetStat(StatKind.STAMINA);
        FollowCamera()?.PushSettings(activityModel.CameraSettings, this);
        var gui = GUIManager.Existing;
        gui?.ActiveHUDGameStates(false, EGameState.Bedroom);
        ListenToFingers(OnFingerDown);
        shouldStopSleeping = true;
        player = character?.Transform;
        playerAnimator?.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.Sleep);
        character?.StopCurrentReaction();
        ReadAnchors();
        if (PlayerManager.Existing?.IsSleeping == true)
        {
            shouldStopSleeping = false;
            ForceSleep();
            gui?.ActiveHUDConfigSocial(true, true, true);
            gui?.ActiveHUDGameStates(true, EGameState.Bedroom);
        }
        else
        {
            gui?.ActiveHUDConfigSocial(true, false, true);
            // A sleep refused at full stamina never starts, so it leaves no sleeping flag behind.
            if (StatsManager.Existing?.IsFullResource(StatKind.STAMINA) != true)
            {
                PlayerManager.Existing?.SetPlayerSleeping(true);
                GameEngine.Instance?.SaveSettings();
            }
        }
        if (Prop?.DataModel is { } bed)
        {
            StatsManager.Existing?.AddModifiers(bed.Modifiers);
            modifiersAdded = true;
        }
        RaiseActivityBegins();
    }

    /// <summary>Sleep's own sequence, step by step.</summary>
    public override void Update()
    {
        var dt = FrameTime();
        switch (playerState)
        {
            case PlayerState.Idle:
                if (!shouldStopSleeping) return;
                shouldStopSleeping = false;
                if (StatsManager.Existing?.IsFullResource(StatKind.STAMINA) == true)
                {
                    playerAnimator?.SetTrigger(AnimationConstants.Triggers.ActivityFail);
                    playerState = PlayerState.RefuseToSleepAnimation;
                    return;
                }
                playerState = PlayerState.JumpToBed;
                playerAnimator?.SetInteger(AnimationConstants.Parameters.ActivitySleep, AnimationConstants.Sleep.JumpToBed);
                playerAnimator?.SetTrigger(AnimationConstants.Triggers.ActivityTrigger);
                break;
            case PlayerState.JumpToBed:
                UpdateCameraTarget();
                if (playerAnimator?.GetCurrentStateInfo(AnimationConstants.Layers.BaseLayer).Name != AnimationConstants.JumpToBedState) return;
                jumpOffset = JumpOffset(FinalPlayerPosition);
                Place(Vector3.Lerp(FinalPlayerPosition, jumpOffset, MathF.Min(walkDistanceLerpValue, 1f)));
                walkDistanceLerpValue += AnimationConstants.Sleep.CharecterWalkSpeed * dt;
                if (walkDistanceLerpValue < 1f) return;
                Place(jumpOffset);
                CoverSleeper(true);
                GUIManager.Existing?.ActiveHUDConfigSocial(true, true, true);
                GUIManager.Existing?.ActiveHUDGameStates(true, EGameState.Bedroom);
                AdsManager.Existing?.ShowInterstitial(SleepPlacement);
                playerState = PlayerState.Sleeping;
                break;
            case PlayerState.Sleeping:
                UpdateCameraTarget();
                if (!shouldStopSleeping)
                {
                    if (StatsManager.Existing?.IsFullResource(StatKind.STAMINA) == true) shouldStopSleeping = true;
                    else
                    {
                        Player.Existing?.RemoveFacialExpression(true);
                        sleepTimeUpdate.DeltaTime = dt;
                        GameEngine.Instance?.EventManager.Raise(sleepTimeUpdate);
                    }
                }
                if (shouldStopSleeping) PlayerWakeUp(null);
                break;
            case PlayerState.LandOnFloor:
                UpdateCameraTarget();
                if (waitDelayForLanding > 0f)
                {
                    waitDelayForLanding -= dt;
                    return;
                }
                Place(Vector3.Lerp(jumpOffset, FinalPlayerPosition, MathF.Min(walkDistanceLerpValue, 1f)));
                walkDistanceLerpValue += 2f * dt;
                if (walkDistanceLerpValue < 1f) return;
                playerAnimator?.SetInteger(AnimationConstants.Parameters.ActivitySleep, AnimationConstants.Sleep.WalkToInitial);
                playerState = PlayerState.WalkTowadsInitialPos;
                walkDistanceLerpValue = 0f;
                break;
            case PlayerState.WalkTowadsInitialPos:
                UpdateCameraTarget();
                Place(InitialPlayerPosition);
                playerState = PlayerState.Idle;
                GameStateManager.Existing?.ChangeGameState(new GameStateBedroom { BeginCallback = _endWakeupFinished });
                Player.Existing?.ResetCameraPosition();
                break;
        }
    }

    /// <summary>Sleep's own end: the animator back to the room, the flag cleared, the bed's modifiers off, a save.</summary>
    public override void End()
    {
        StopListeningToFingers();
        EndAnimatorActivity(resetReady: false);
        playerAnimator?.SetBool(AnimationConstants.Parameters.IsSleeping, false);
        Player.Existing?.RemoveFacialExpression(true);
        SoundManager.Existing?.PlayMusic(SoundManager.Music.Main);
        FollowCamera()?.PopSettings(this);
        if (Prop is { } bed && bed.IsAlive())
        {
            bed.Stop();
            CoverSleeper(false);
            // The bed waits for the bedroom that follows; any other room would leave it behind for good.
            if (GameStateManager.Existing?.nextState is not GameStateBedroom) World.Current.Destroy(bed.SceneObject);
        }
        PlayerManager.Existing?.SetPlayerSleeping(false);
        if (modifiersAdded && Prop?.DataModel is { } data) StatsManager.Existing?.RemoveModifiers(data.Modifiers);
        modifiersAdded = false;
        GameEngine.Instance?.SaveSettings();
        RaiseActivityEnds((int)(PlayerManager.Existing?.Level ?? 0), null);
        if (ActivityManager.Existing is { } activities) activities.CurrentActivity = null;
    }

    /// <summary>A screen's stop wakes the character, as a tap would.</summary>
    public override void StopActivity(bool endActivityByNoStamina)
    {
        if (playerState == PlayerState.Sleeping) shouldStopSleeping = true;
    }

    /// <summary>Wakes the character: it gets up, lands beside the bed and a new bedroom begins, running the callback.</summary>
    public void PlayerWakeUp(Action? endWakeupFinished)
    {
        _endWakeupFinished = endWakeupFinished;
        ReadAnchors();
        playerAnimator?.SetInteger(AnimationConstants.Parameters.ActivitySleep, AnimationConstants.Sleep.GetUpFromBed);
        walkDistanceLerpValue = 0f;
        playerState = PlayerState.LandOnFloor;
        shouldStopSleeping = false;
        waitDelayForLanding = AnimationConstants.Sleep.WaitDelayForLanding;
        CoverSleeper(false);
        SetOnLight();
        var gui = GUIManager.Existing;
        gui?.ActiveHUDConfigSocial(true, false, true);
        gui?.ActiveHUDGameStates(false, EGameState.Bedroom);
        gui?.ActiveHUDBedroom(false);
    }

    /// <summary>A finger down while idle or asleep: the clock rings, the lamp switches, the bed or the character wakes.</summary>
    public void OnFingerDown(Finger finger)
    {
        if (RoomTouch.IsOverScreen(finger.Position)) return;
        if (playerState is not (PlayerState.Idle or PlayerState.Sleeping) || shouldStopSleeping) return;
        if (!RoomTouch.TryHit(finger.Position, out var hit)) return;
        if (hit.Tag == RoomTouch.TouchReactionTag)
        {
            shouldStopSleeping = true;
            return;
        }
        if (hit.Tag != SpecialAnimationManager.InteractiveObjectTag || hit.SceneObject.GetComponent<InteractiveObject>() is not { } tapped) return;
        switch (tapped.Type)
        {
            case InteractiveType.CLOCK: SetAlarmClock(tapped.SceneObject); break;
            case InteractiveType.BED: shouldStopSleeping = true; break;
            case InteractiveType.LIGHTS: SetLights(tapped.SceneObject); break;
        }
    }

    /// <summary>Switches the room's lights: the lamp's look, the light maps, and the outfit's night tint.</summary>
    public void SetLights(SceneObject? lightSwitch)
    {
        lightsOn = !lightsOn;
        ShowLamp();
        _lightmapSwitcher ??= lightSwitch?.GetComponent<LightMapSwitcher>() ?? World.Current.FindComponent<LightMapSwitcher>();
        _lightmapSwitcher?.SetLight(lightsOn);
        Player.Existing?.SetWardrobeColor(!lightsOn);
    }

    /// <summary>Rings the alarm clock, which wakes the character.</summary>
    public void SetAlarmClock(SceneObject clock)
    {
        if (clock.GetComponent<Animator>() is { } animator)
        {
            animator.SetTrigger(AnimationConstants.Clock.ClockAlarm);
            SoundManager.Existing?.PlayFX(AlarmSound);
        }
        PlayerWakeUp(null);
    }

    /// <summary>Asleep, the character shows no tired face.</summary>
    protected override void ApplyTiredFacialExpression() { }

    private void SetOnLight()
    {
        // Waking in the dark brings the day back whole: the lamp, the light maps and the plain outfit.
        if (!lightsOn) SetLights(null);
    }

    private void ShowLamp()
    {
        if (SleepActivityPropManager.Instance is not { } anchors) return;
        anchors.LightsOn?.SetActive(lightsOn);
        anchors.LightsOff?.SetActive(!lightsOn);
    }

    private void ForceSleep()
    {
        playerState = PlayerState.Sleeping;
        playerAnimator?.SetBool(AnimationConstants.Parameters.IsSleeping, true);
        playerAnimator?.SetInteger(AnimationConstants.Parameters.ActivitySleep, AnimationConstants.Sleep.JumpToBed);
        Place(jumpOffset);
        CoverSleeper(true);
    }

    // The bed's blanket lies over the character while it is in bed asleep.
    private void CoverSleeper(bool asleep)
    {
        if (Prop is { } bed && bed.IsAlive()) bed.SceneObject.GetComponent<BedBlanket>()?.Cover(asleep);
    }

    private void ReadAnchors()
    {
        if (SleepActivityPropManager.Instance is not { } anchors) return;
        if (anchors.FinalPlayerPosition is { } final) FinalPlayerPosition = final.Position;
        if (anchors.InitialPlayerPosition is { } initial) InitialPlayerPosition = initial.Position;
        jumpOffset = JumpOffset(FinalPlayerPosition);
    }

    private static Vector3 JumpOffset(Vector3 final) =>
        new(final.X - AnimationConstants.Sleep.JumpToBedXOffset, AnimationConstants.Sleep.JumpToBedYOffest, final.Z);

    private void Place(Vector3 position)
    {
        if (player is not null) player.Position = position;
    }

    // The camera's anchor leans a tenth of the way towards the hips' sideways place each frame.
    private void UpdateCameraTarget()
    {
        if (Player.Existing?.cameraTransform is not { } anchor || playerHipsTransform is null) return;
        var local = anchor.LocalPosition;
        local.X += (playerHipsTransform.LocalPosition.X - local.X) * 0.1f;
        anchor.LocalPosition = local;
    }

}
