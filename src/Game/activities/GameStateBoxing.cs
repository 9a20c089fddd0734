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
/// The boxing game: the bag shows groups of round targets whose rings drain; a tap on a target is a punch, rated by
/// the share of the group's time left, and a tap beside them or a group run out is a fail. Hits in a row past
/// <see cref="punchesForStreak"/> form a streak that multiplies the punches' effects and shortens later groups.
/// </summary>
public sealed class GameStateBoxing : GameStateActivity<ActivityPropPunchingBag>, IGymActivityState
{
    private const string BellSound = SoundPaths.BoxBell01, StreakSound = SoundPaths.MagneticJetBonus;
    private static readonly string[] PunchSounds = [SoundPaths.StreightJab00, SoundPaths.StreightJab01, SoundPaths.StreightJab02, SoundPaths.StreightJab03, SoundPaths.StreightJab04];
    private static readonly Quaternion SparkRotation = MathEx.FromEuler(-90f, 0f, 0f);

    private Transform? playerRightHand, playerLeftHand;
    private Vector3 facingBeforeBoxing;
    private int currentPunchCount;
    private int totalPunchCount;
    private int totalGeneratedPunches;
    [DataBound] private int punchesForStreak = 4;
    [DataBound] private int minNumberOfPunches = 10;
    [DataBound] private float coinsPerPunch = 1f;
    private PropEffectsDataModel? _failEffect;

    private readonly ActivityHudLookup<HUDBoxingViewController> hudLookup = new(typeof(GameStateBoxing), "[GameStateBoxing] no boxing HUD to show");

    /// <summary>Starts the game not yet begun.</summary>
    public GameStateBoxing(ActivityDataModel activity) : base(activity)
    {
        currentState = State.Invalid;
        ambianceFile = SoundPaths.AmbienceBoxPeople;
    }

    /// <summary>Hits since the run started or the last fail.</summary>
    public int CurrentPunchCount => currentPunchCount;

    /// <summary>Hits in the whole activity.</summary>
    public int TotalPunchCount => totalPunchCount;

    /// <summary>Targets made in the whole activity.</summary>
    public int TotalGeneratedPunches => totalGeneratedPunches;

    /// <summary>The bag, once bound.</summary>
    public ActivityPropPunchingBag? Bag => propObject;

    /// <inheritdoc />
    public override int tutorialIndex => TutorialManager.TutorialGymBoxing;

    /// <inheritdoc />
    public override float efficiencyRating => BoxingScoring.Efficiency(totalPunchCount, totalGeneratedPunches, minNumberOfPunches);

    /// <inheritdoc />
    public override void Begin()
    {
        base.Begin();
        playerRightHand = FindBone(HumanBone.RightHand, "[GameStateBoxing] Couldn't get RightHand");
        playerLeftHand = FindBone(HumanBone.LeftHand, "[GameStateBoxing] Couldn't get LeftHand");
        if (Player.Existing is { } boxer) facingBeforeBoxing = MathEx.ToEuler(boxer.Transform.Rotation);
        StartGame(AnimationConstants.Activity.Boxing, OnFingerDown, SoundManager.Music.Box);
    }

    /// <inheritdoc />
    public override void Update()
    {
        base.Update();
        switch (currentState)
        {
            case State.Playing when propObject is { } bag:
                if (bag.CheckTargetsExpired()) Fail(bag);
                else if (!bag.CheckTargetsExist() && GuardIsUp()) totalGeneratedPunches += bag.GenerateBagMarkers();
                break;
            case State.Failure:
                currentPunchCount = 0;
                break;
            case State.Stopping:
                playerAnimator?.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.None);
                currentState = State.Ending;
                break;
        }
    }

    /// <inheritdoc />
    public override void End()
    {
        Player.Existing?.RotateTowards(facingBeforeBoxing);
        GameEngine.Instance?.EventManager.Raise(new BoxingPunchUpdate { Quantity = totalPunchCount });
        base.End();
    }

    /// <inheritdoc />
    public override void OnAnimationEvent(SceneObject sender, string eventName)
    {
        var at = eventName switch
        {
            "Particle_BoxingLeftPunch" => playerLeftHand,
            "Particle_BoxingRightPunch" => playerRightHand,
            "Particle_BoxingHeadPunch" => playerHeadTransform,
            _ => null,
        };
        if (at is null) return;
        ParticlesManager.Existing?.SpawnParticle(ParticlesManager.EParticleType.PLAYER_PUNCHING_BAG, at.Position, SparkRotation);
    }

    /// <summary>
    /// A tap: resets the input timeout; while playing, a tap on a target punches (rated, streaked, counted) and a tap
    /// beside the targets fails the live group. Taps on the HUD or the UI do nothing more.
    /// </summary>
    public void OnFingerDown(Finger finger)
    {
        if (!TakeTap(finger)) return;
        if (currentState != State.Playing || propObject is not { } bag) return;
        if (!bag.CheckTargetsHit(finger.Position, out var result) || result is not { } hit)
        {
            bag.SetTargetsMissed();
            return;
        }
        currentPunchCount++;
        totalPunchCount++;
        SoundManager.Existing?.PlayFX(PunchSounds[Random.Next(PunchSounds.Length)]);
        Hud()?.SetPunchesNumber(currentPunchCount);
        var multiplier = 1f;
        var step = BoxingScoring.StreakStep(currentPunchCount, punchesForStreak);
        if (step > 0)
        {
            multiplier = streakMultiplier * step;
            bag.currentStreak = step;
            GameEngine.Instance?.EventManager.Raise(new BoxingStreakUpdate { Quantity = 1 });
            if (currentPunchCount == punchesForStreak + 1) SoundManager.Existing?.PlayFX(StreakSound);
            Log.Info("[GameStateBoxing] streak {0} multiplier {1}", step, multiplier);
        }
        ApplyHitEffect(bag, hit.punchRating, multiplier);
        PlayPunch(hit.punchType);
    }

    /// <summary>The character throws a punch.</summary>
    public void PlayPunch(AnimationConstants.PunchType punch)
    {
        playerAnimator?.SetFloat(AnimationConstants.Parameters.ActivitySpeed, (int)punch);
        playerAnimator?.SetTrigger(AnimationConstants.Triggers.ActivityTrigger);
        Log.Info("[GameStateBoxing] Punch {0} {1}", punch, (int)punch);
    }

    /// <inheritdoc />
    protected override HUDGymActivityViewController? ActivityHud() => Hud();

    /// <inheritdoc />
    protected override void RunState()
    {
        base.RunState();
        currentPunchCount = 0;
        Hud()?.SetPunchesNumber(0);
        if (propObject is { } bag)
        {
            bag.Run();
            totalGeneratedPunches += bag.currentInfo.currentTargets.Count;
        }
        SoundManager.Existing?.PlayFX(BellSound, 1f);
    }

    /// <inheritdoc />
    protected override int CalculateCoins() => BoxingScoring.Coins(totalPunchCount, coinsPerPunch, minNumberOfPunches);

    /// <inheritdoc />
    public override void SetProp(ActivityPropPunchingBag prop)
    {
        base.SetProp(prop);
        // One frame time for the game, its bag and the bag's markers.
        prop.FrameTime = FrameTime;
        _failEffect = Effect("Fail");
        FaceTheBag(prop);
    }

    // A bag the game could not play: no points, no hit size, no streak threshold, or no "Fail" effect.
    /// <inheritdoc />
    protected override string? Unplayable(ActivityPropPunchingBag bag) =>
        (bag.Unplayable ?? (punchesForStreak <= 0 ? "punchesForStreak is not positive" : _failEffect is null ? "no Fail effect" : null)) is { } reason
            ? "refused: " + reason : null;

    // The character turns square to the bag wherever the room puts it, so the punches land on it.
    private static void FaceTheBag(ActivityPropPunchingBag bag)
    {
        if (Player.Existing is not { } player || bag.BagRenderer is not { } renderer) return;
        var d = renderer.Transform.Position - player.Transform.Position;
        if (d.X * d.X + d.Z * d.Z < 1e-6f) return;
        player.RotateTowards(new Vector3(0f, MathF.Atan2(d.X, d.Z) * MathEx.Rad2Deg, 0f));
    }

    private void Fail(ActivityPropPunchingBag bag)
    {
        bag.Stop();
        _failEffect?.ApplyEffects(1f);
        playerAnimator?.ResetTrigger(AnimationConstants.Triggers.ActivityTrigger);
        playerAnimator?.SetTrigger(AnimationConstants.Triggers.ActivityFail);
        Player.Existing?.PushFacialExpression(AnimationConstants.Facial.Frown, 1f);
    }

    // The prop's effects in their order, all tags: the first whose range takes the rating is applied, so the data
    // grades punches by rating bands.
    private static void ApplyHitEffect(ActivityPropPunchingBag bag, float rating, float multiplier)
    {
        if (bag.DataModel is not { } data) return;
        var effects = data.EffectList;
        for (var i = 0; i < effects.Count; i++)
        {
            if (!effects[i].CheckAndApplyEffects(rating, multiplier)) continue;
            Log.Info("[GameStateBoxing] Effect {0} amount {1} rating {2}", effects[i].Tag, multiplier, rating);
            return;
        }
    }

    // New groups wait for the guard: the base layer settled in its "Idle"-tagged state, no punch or fail on its way.
    private bool GuardIsUp()
    {
        if (playerAnimator is not { } animator) return true;
        if (animator.IsInTransition(0) || animator.IsTriggerSet(AnimationConstants.Triggers.ActivityTrigger)
            || animator.IsTriggerSet(AnimationConstants.Triggers.ActivityFail)) return false;
        return animator.GetCurrentStateInfo(AnimationConstants.Layers.BaseLayer).Tag == AnimationConstants.IdleTag;
    }

    private HUDBoxingViewController? Hud() => hudLookup.Find();
}
