using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Touch;
using Quorvel.Services;
using Quorvel.UI;
using StatKind = Quorvel.Body.StatDataModel.EnumStatsType;
using Quorvel.Content;

namespace Quorvel.Activities;

/// <summary>
/// Yoga on the bedroom's mat: the character holds a pose and its lean drifts away from upright, faster the further
/// out; taps on the side it leans to prop it up. Near upright it regains stamina and, after enough balance, takes
/// another pose; held at an end too long it falls. Full stamina or the stop button end it, back in the bedroom. It pays
/// no coins, shows no reward and has no input timeout; the backend notes the day of a session that got to play.
/// </summary>
public sealed class GameStateYoga : GameStateActivity<ActivityPropYogaMat>
{
    /// <summary>Which way the lean drifts; the values are leans.</summary>
    public enum PoseLean
    {
        /// <summary>Drifts towards 0 (the screen's left).</summary>
        Left = 0,
        /// <summary>Does not drift.</summary>
        Balanced = 5,
        /// <summary>Drifts towards 10 (the screen's right).</summary>
        Right = 10,
    }

    /// <summary>The interstitial placement of a finished session.</summary>
    public const string FinishedPlacement = "YogaFinished";

    private const string FallSound = SoundPaths.StumbleTreadmill01;

    // A new pose is drawn this many times at most before the next pose in turn is taken.
    private const int PoseDraws = 8;

    private PoseLean playerLean = PoseLean.Balanced;
    [DataBound] private float balanceTimeout = 1f;
    [DataBound] private float fallTimeout = 1.5f;
    [DataBound] private float maxAmountPerTap = 0.2f;
    [DataBound] private float amountPerSecond = 2f;
    [DataBound] private float minAmountPerSecond = 0.5f;
    [DataBound] private float staminaPerSecond = 1f;
    [DataBound] private int minPose = 1;
    [DataBound] private int maxPose = 3;
    private float currentBalanceTime;
    private float currentFallTime;
    private float currentLean;
    private int timesFallen;
    private float initialStamina;
    private readonly Player? player;

    private int pose;
    private float leanWithoutAnimator = YogaBalance.Upright;
    private bool wasBalanced;
    private bool reachedPlay;
    private bool finishing;
    private readonly ActivityHudLookup<HUDYogaViewController> hudLookup = new(typeof(GameStateYoga), "[GameStateYoga] no yoga HUD to show");

    /// <summary>Starts the game not yet begun.</summary>
    public GameStateYoga(ActivityDataModel activity) : base(activity)
    {
        currentState = State.Invalid;
        currentBalanceTime = balanceTimeout;
        player = Player.Existing;
    }

    /// <summary>The drift direction.</summary>
    public PoseLean Lean => playerLean;

    /// <summary>The lean, 0 to 10 (5 upright), as the character holds it now.</summary>
    public float CurrentLean => ReadLean();

    /// <summary>The pose the character holds.</summary>
    public int Pose => pose;

    /// <summary>Falls in this session.</summary>
    public int TimesFallen => timesFallen;

    /// <summary>Balance time left before the next pose.</summary>
    public float CurrentBalanceTime => currentBalanceTime;

    /// <summary>Time left at an end before a fall.</summary>
    public float CurrentFallTime => currentFallTime;

    /// <inheritdoc />
    public override int tutorialIndex => TutorialManager.TutorialYoga;

    /// <inheritdoc />
    public override void Begin()
    {
        base.Begin();
        SetPose(DrawPose(pose));
        WriteLean(YogaBalance.Upright);
        StartGame(AnimationConstants.Activity.Yoga, OnFingerDown, SoundManager.Music.Main);
        initialStamina = stamina?.Value ?? 0f;
    }

    /// <inheritdoc />
    public override void Update()
    {
        base.Update();
        if (currentState == State.Stopping)
        {
            currentState = State.Ending;
            GameStateManager.Existing?.ChangeGameState(new GameStateBedroom());
            return;
        }
        // Full stamina ends the session once: the ad, then the stop, which the next step turns into the way home.
        if (!finishing && currentState != State.Ending && StatsManager.Existing?.IsFullResource(StatKind.STAMINA) == true)
        {
            finishing = true;
            AdsManager.Existing?.ShowInterstitial(FinishedPlacement);
            StopActivity(false);
            return;
        }
        if (currentState != State.Playing) return;
        var dt = FrameTime();
        var before = playerLean;
        Drift(dt);
        var fell = CheckFall(dt);
        var newPose = Balance(dt);
        if (fell || newPose || before != playerLean) LogStep();
    }

    /// <inheritdoc />
    public override void End()
    {
        WriteLean(0f);
        var now = stamina?.Value ?? initialStamina;
        GameEngine.Instance?.EventManager.Raise(new YogaFinished { TimesFallen = timesFallen, StaminaRecovered = MathF.Abs(now - initialStamina) });
        base.End();
        // A session that never got to play (stopped at once, or its mat never came) does not use up the day's yoga.
        if (reachedPlay) BackendManager.Existing?.FinishYogaSession();
    }

    /// <summary>
    /// A tap while playing, off the HUD and the UI: the fall waits again, the left half of the screen pushes the lean up
    /// and the right half down, and the drift turns to the side the lean is now on.
    /// </summary>
    public void OnFingerDown(Finger finger)
    {
        if (!TapIsForTheGame(finger) || currentState != State.Playing) return;
        currentFallTime = fallTimeout;
        var leftHalf = finger.Position.X < World.Current.Input.ScreenWidth * 0.5f;
        var l = YogaBalance.Tap(ReadLean(), leftHalf, maxAmountPerTap);
        if (l < YogaBalance.Upright && playerLean != PoseLean.Left) playerLean = PoseLean.Left;
        else if (l > YogaBalance.Upright && playerLean != PoseLean.Right) playerLean = PoseLean.Right;
        WriteLean(l);
    }

    /// <inheritdoc />
    protected override void ReadyState()
    {
        base.ReadyState();
        if (player is not null && propObject?.PlayerPosition is { } spot) player.Transform.Position = spot.Transform.Position;
        playerLean = PoseLean.Balanced;
        currentBalanceTime = balanceTimeout;
        currentFallTime = fallTimeout;
        WriteLean(YogaBalance.Upright);
    }

    /// <inheritdoc />
    protected override HUDGymActivityViewController? ActivityHud() => Hud();

    /// <inheritdoc />
    protected override void RunState()
    {
        base.RunState();
        reachedPlay = true;
        playerLean = RandomSide();
    }

    private void Drift(float dt)
    {
        var l = ReadLean();
        var rate = YogaBalance.DriftPerSecond(l, amountPerSecond, minAmountPerSecond);
        if (playerLean == PoseLean.Right) l += rate * dt;
        else if (playerLean == PoseLean.Left) l -= rate * dt;
        l = Math.Clamp(l, YogaBalance.Min, YogaBalance.Max);
        currentLean = l;
        WriteLean(l);
    }

    // At an end the fall time runs out; a fall starts it again, so a lean left there falls once per fall time.
    private bool CheckFall(float dt)
    {
        if (!YogaBalance.AtEnd(currentLean)) return false;
        currentFallTime -= dt;
        if (currentFallTime > 0f) return false;
        timesFallen++;
        currentFallTime = fallTimeout;
        SoundManager.Existing?.PlayFX(FallSound);
        playerAnimator?.SetTrigger(AnimationConstants.Triggers.ActivityFail);
        return true;
    }

    // Near upright: stamina comes back, the balance time runs down (kept between excursions) and, once used up, the
    // next pose starts upright; a lean found exactly upright sets off to a random side.
    private bool Balance(float dt)
    {
        var balanced = YogaBalance.IsBalanced(currentLean);
        if (balanced && !wasBalanced) Log.Warning("[GameStateYoga] Balanced!");
        wasBalanced = balanced;
        if (!balanced) return false;
        StatsManager.Existing?.AddResource(StatKind.STAMINA, staminaPerSecond * dt, 1f);
        var newPose = currentBalanceTime <= 0f;
        if (newPose)
        {
            SetPose(DrawPose(pose));
            playerLean = PoseLean.Balanced;
            currentBalanceTime = balanceTimeout;
            currentFallTime = fallTimeout;
            WriteLean(YogaBalance.Upright);
        }
        else currentBalanceTime = Math.Clamp(currentBalanceTime - dt, 0f, balanceTimeout);
        if (MathEx.Approximately(currentLean, YogaBalance.Upright)) playerLean = RandomSide();
        return newPose;
    }

    // A pose of the range other than the current one; the current one when the range holds no other (also when it is
    // empty or reversed by the tuning), so a bad range never throws or spins.
    private int DrawPose(int current)
    {
        var count = maxPose - minPose;
        if (count <= 0) return current;
        for (var i = 0; i < PoseDraws; i++)
        {
            var c = Random.Next(minPose, maxPose);
            if (c != current) return c;
        }
        if (current < minPose || current >= maxPose) return minPose;
        return count == 1 ? current : minPose + (current - minPose + 1) % count;
    }

    private void SetPose(int value)
    {
        pose = value;
        playerAnimator?.SetInteger(AnimationConstants.Parameters.ActivityPose, value);
    }

    private PoseLean RandomSide() => Random.Next(2) == 0 ? PoseLean.Left : PoseLean.Right;

    // The character's animator holds the lean (its fall puts it back upright); without one the game keeps it.
    private float ReadLean() => playerAnimator?.GetFloat(AnimationConstants.Parameters.ActivitySpeed) ?? leanWithoutAnimator;

    private void WriteLean(float lean)
    {
        leanWithoutAnimator = lean;
        playerAnimator?.SetFloat(AnimationConstants.Parameters.ActivitySpeed, lean);
    }

    private void LogStep()
    {
        if (!Log.Verbose) return;
        Log.Info("[GameStateYoga] currentFallTime: {0} - currentBalanceTime: {1} - currentLean: {2} - playerLean: {3}",
            currentFallTime, currentBalanceTime, currentLean, playerLean);
    }

    private HUDYogaViewController? Hud() => hudLookup.Find();
}
