using System.Numerics;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Touch;
using Quorvel.HUD;
using Quorvel.Services;
using Quorvel.UI;
using StatKind = Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Activities;

/// <summary>
/// What every activity shares: it binds the activity to its catalogue data, frames it with its camera settings,
/// switches the stat update off while it runs, loads the prop of the activity's level and fills the tuning fields
/// from the prop's tuning text, runs the how-to the first time or a countdown otherwise, watches stamina and input,
/// sweats and looks tired, and at the end shows a gym game's reward, saves, and returns to the room.
/// </summary>
public abstract class GameStateActivity : GameStateManager.GameState, IAnimatorActivityState
{
    /// <summary>The activity's inner state; the animator's state behaviours pass these numbers.</summary>
    public enum State
    {
        /// <summary>Not started: no prop yet, or the prop waits to enter Tutorial or Ready.</summary>
        Invalid = 0,
        /// <summary>The countdown runs.</summary>
        Ready = 1,
        /// <summary>The game runs and takes input.</summary>
        Playing = 2,
        /// <summary>A mistake animation plays.</summary>
        Mistake = 3,
        /// <summary>A failure animation plays.</summary>
        Failure = 4,
        /// <summary>Over: waits for the character's idle.</summary>
        Ending = 5,
        /// <summary>Stopped: the game winds down and then sets Ending.</summary>
        Stopping = 6,
        /// <summary>The how-to runs.</summary>
        Tutorial = 7,
        /// <summary>The prop's template is loading.</summary>
        Loading = 8,
    }

    /// <summary>Ambience loops play this loud.</summary>
    protected const float AmbianceVolume = 0.3f;

    private static readonly Quaternion SweatRotation = MathEx.FromEuler(-90f, 0f, 0f);
    private static readonly Func<float> SceneFrameTime = () => World.Current.Clock.DeltaTime;

    /// <summary>The inner state.</summary>
    protected State currentState;

    /// <summary>A game's streak factor.</summary>
    [DataBound] protected float streakMultiplier = 1f;

    /// <summary>Efficiency at or above which the activity counts as perfect.</summary>
    [DataBound] protected float xPerfectPercent = 0.8f;

    /// <summary>Seconds without a tap after which a gym game stops itself.</summary>
    [DataBound] protected float inputTimeout = 10f;

    /// <summary>The activity was stopped because stamina ran out.</summary>
    protected bool noStamina;

    /// <summary>The player's level when the activity began.</summary>
    protected uint levelBeforeStart;

    /// <summary>One bound of the sweat interval.</summary>
    protected float sweatParticlesTimeMax = 4f;

    /// <summary>The other bound of the sweat interval.</summary>
    protected float sweatParticlesTimeMin = 8f;

    /// <summary>Seconds until the next sweat.</summary>
    protected float currentSweatParticlesTime = 10f;

    /// <summary>Seconds left before the input timeout.</summary>
    protected float currentInputTime = 10f;

    /// <summary>Sound path of the ambience loop, or null.</summary>
    protected string? ambianceFile;

    /// <summary>The character's animator.</summary>
    protected Animator? playerAnimator;

    /// <summary>The stamina stat, taken in <see cref="Begin"/>.</summary>
    protected BaseStat? stamina;

    /// <summary>The activity's catalogue item.</summary>
    protected readonly ActivityDataModel activityModel;

    /// <summary>The playing ambience loop, or null.</summary>
    protected object? ambianceSound;

    /// <summary>The character's head bone, for the sweat.</summary>
    protected Transform? playerHeadTransform;

    /// <summary>The pending load of the prop's template.</summary>
    protected ResourceRequest? loadRequest;

    private readonly EventHandler countdownFinished;
    private Action<Finger>? fingerDown;
    private bool listeningToCountdown;
    private bool propFailed;

    /// <summary>Takes the activity, its defaults and the character's animator.</summary>
    protected GameStateActivity(ActivityDataModel activity)
    {
        activityModel = activity;
        playerAnimator = Player.Existing?.animator;
        countdownFinished = OnCountdownFinished;
    }

    /// <summary>The inner state.</summary>
    public State CurrentState => currentState;

    /// <summary>The activity's catalogue item.</summary>
    public ActivityDataModel Activity => activityModel;

    /// <summary>True when the activity was stopped because stamina ran out.</summary>
    public bool NoStamina => noStamina;

    /// <summary>The bound prop, or null.</summary>
    public abstract ActivityProp? Prop { get; }

    /// <summary>Seconds of game time of this frame; tests may give their own.</summary>
    public Func<float> FrameTime { get; set; } = SceneFrameTime;

    /// <summary>The random source of the sweat intervals; tests may give their own.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>The game's efficiency, 0 to 1.</summary>
    public virtual float efficiencyRating => 0f;

    /// <summary>The activity's how-to tutorial; 0 for none.</summary>
    public virtual int tutorialIndex => 0;

    /// <inheritdoc />
    public virtual bool AcceptsActivityState => true;

    /// <inheritdoc />
    public abstract bool AcceptsGameStateChange { get; }

    /// <summary>The begin: framing, stat update off, the prop's load, and <see cref="ActivityBegins"/>.</summary>
    public override void Begin()
    {
        levelBeforeStart = PlayerManager.Existing?.Level ?? 0;
        if (Player.Existing is { } player && player.TryGetBone(HumanBone.Head, out var head)) playerHeadTransform = head;
        else Log.Warning("[GameStateActivity] Can't get head bone!");
        playerAnimator?.ResetTrigger(AnimationConstants.Triggers.ActivityEnd);
        playerAnimator?.ResetTrigger(AnimationConstants.Triggers.ActivityReady);
        // Pushed here, not when the state is made, so a request replaced before it begins leaves the camera alone.
        FollowCamera()?.PushSettings(activityModel.CameraSettings, this);
        StatsManager.Existing?.SetAutoUpdate(false, GetType().Name + " Begin");
        stamina = StatsManager.Existing?.GetStat(StatKind.STAMINA);
        LoadProp();
        RaiseActivityBegins();
    }

    /// <summary>One step: the return to the room, the stamina and input watch, the prop's creation, tired faces.</summary>
    public override void Update()
    {
        switch (currentState)
        {
            case State.Ending:
                if (playerAnimator is not null && playerAnimator.GetCurrentStateInfo(AnimationConstants.Layers.BaseLayer).Tag == AnimationConstants.IdleTag)
                    GameStateManager.Existing?.ChangeGameState(new GameStateGym());
                // Yoga goes home at once; this later request wins over the gym's.
                if (GetType() == typeof(GameStateYoga)) GameStateManager.Existing?.ChangeGameState(new GameStateBedroom());
                break;
            case State.Stopping:
                break;
            default:
                if (stamina is not null && stamina.Value <= 0) StopActivity(true);
                StepState();
                break;
        }
        ApplyTiredFacialExpression();
    }

    /// <summary>The end: the reward of a gym game, the stat update back on, a save and <see cref="ActivityEnds"/>.</summary>
    public override void End()
    {
        var eff = efficiencyRating;
        StopListeningToFingers();
        StopListeningToCountdown();
        EndAnimatorActivity(resetReady: true);
        Player.Existing?.RemoveFacialExpression(true);
        var perfect = eff >= xPerfectPercent;
        if (PlayerManager.Existing is { } players) players.IsActivityPerfect = perfect;
        if (Prop is { } prop && prop.IsAlive())
        {
            Log.Warning("[AnimationManageActivity] Destroying {0}", prop.SceneObject.Name);
            prop.Stop();
            World.Current.Destroy(prop.SceneObject, prop.destroyDelay);
        }
        ForgetProp();
        // A game left without its stop (another state taking over) would otherwise keep its crowd looping for ever.
        if (ambianceSound is not null)
        {
            ActivityServices.Current.StopLoop(ambianceSound, 0.3f);
            ambianceSound = null;
        }
        FollowCamera()?.PopSettings(this);
        var level = PlayerManager.Existing?.Level ?? 0;
        if (this is IGymActivityState && !propFailed)
            ActivityServices.Current.ShowRewardActivity(noStamina, level > levelBeforeStart, eff, CalculateCoins());
        StatsManager.Existing?.SetAutoUpdate(true, GetType().Name + " End");
        GameEngine.Instance?.SaveSettings();
        RaiseActivityEnds((int)level, perfect);
        ActivityServices.Current.PlayMainMusic();
        if (ActivityManager.Existing is { } activities) activities.CurrentActivity = null;
    }

    /// <summary>
    /// Sets the inner state by number (from the animator). Once the game winds down (Stopping or Ending) it only
    /// moves on to Ending: a stumble or fall that ends during the slow-down would otherwise hand play back, or start
    /// a new round, and lose the stop.
    /// </summary>
    public void SetState(int state)
    {
        if (currentState is State.Ending or State.Stopping && state != (int)State.Ending) return;
        currentState = (State)state;
    }

    /// <summary>Hands over the prop the animator created, when it carries this activity's prop component.</summary>
    void IAnimatorActivityState.SetProp(SceneObject prop) => AdoptProp(prop);

    /// <summary>Stops the activity: HUD away, buttons back, the prop and the ambience stopped; the game then winds down.</summary>
    public virtual void StopActivity(bool endActivityByNoStamina)
    {
        noStamina = endActivityByNoStamina;
        var services = ActivityServices.Current;
        services.ActivateHUDActivity(false);
        services.ActivateSettingsButton(true);
        services.ActivateWalletCoinsButton(true);
        currentState = State.Stopping;
        Prop?.Stop();
        if (ambianceSound is not null)
        {
            services.StopLoop(ambianceSound, 0.3f);
            ambianceSound = null;
        }
    }

    /// <summary>Replays the how-to: stops the prop, forgets the countdown, marks the tutorial not done and starts it.</summary>
    public virtual void ForceTutorialState()
    {
        Prop?.Stop();
        StopListeningToCountdown();
        ActivityServices.Current.ResetTutorial(tutorialIndex);
        TutorialState();
    }

    /// <summary>Runs the game when the countdown has ended.</summary>
    public void OnCountdownFinished(object? sender, EventArgs args) => RunState();

    /// <summary>Tired and very tired faces as stamina runs low.</summary>
    protected virtual void ApplyTiredFacialExpression()
    {
        if (stamina is null || Player.Existing is not { } player) return;
        var ratio = stamina.Max > 0 ? stamina.Value / stamina.Max : 0f;
        if (ratio <= 0.1f) ShowTired(player, AnimationConstants.Facial.VeryTired);
        else if (ratio <= 0.2f) ShowTired(player, AnimationConstants.Facial.Tired);
        else if (player.CurrentExpression is { Timeout: -1f } shown && IsTiredFace(shown.Animation)) player.RemoveFacialExpression(true);
    }

    // Rested, only a tired face this step showed is taken away: clearing every face each frame would wipe a game's
    // own at once (the rope's one-second frown, the lifting strain) and make it be set anew every frame.
    private static bool IsTiredFace(float face) => face == AnimationConstants.Facial.Tired || face == AnimationConstants.Facial.VeryTired;

    /// <summary>The countdown: HUD on, settings and coins buttons away, the countdown popup.</summary>
    protected virtual void ReadyState()
    {
        var services = ActivityServices.Current;
        services.ActivateHUDActivity(true);
        services.ActivateActivityStopButton(false);
        services.ActivateSettingsButton(false);
        services.ActivateWalletCoinsButton(false);
        // Ready and listening before the popup shows, so a countdown that ends at once still starts the game.
        currentState = State.Ready;
        ListenToCountdown();
        services.ShowCountdown();
        ActivityHud()?.HideStopButton();
    }

    /// <summary>The how-to: HUD on, settings and coins buttons away, the tutorial started.</summary>
    protected virtual void TutorialState()
    {
        var services = ActivityServices.Current;
        services.ActivateHUDActivity(true);
        services.ActivateActivityStopButton(true);
        services.ActivateSettingsButton(false);
        services.ActivateWalletCoinsButton(false);
        currentState = State.Tutorial;
        services.StartTutorial(tutorialIndex);
        ActivityHud()?.ActiveStopButton();
    }

    /// <summary>The game runs; its ambience loop starts.</summary>
    protected virtual void RunState()
    {
        currentState = State.Playing;
        ActivityServices.Current.ActivateActivityStopButton(true);
        if (!string.IsNullOrEmpty(ambianceFile) && ambianceSound is null)
            ambianceSound = ActivityServices.Current.PlayLoop(ambianceFile, AmbianceVolume);
        ActivityHud()?.ActiveStopButton();
    }

    /// <summary>The game's own HUD, whose stop and how-to buttons the countdown hides and the how-to and the run show; null for none.</summary>
    protected virtual HUDGymActivityViewController? ActivityHud() => null;

    /// <summary>A game's screen: the room's HUDs make way, the selfie how-to shows.</summary>
    protected static void HideRoomHuds()
    {
        if (GUIManager.Existing is not { } gui) return;
        gui.ActiveHUDGameStates(false, EGameState.Bedroom);
        gui.ActiveHUDConfigSocial(false, false, false);
        gui.ActiveHUDSelfieTutorial(true);
        gui.ActiveHUDThinkingBubbles(false);
    }

    /// <summary>
    /// Sends the character's animator out of the activity: the end trigger set, the game's triggers (and, when asked,
    /// the ready one) cleared, no activity and no activity speed.
    /// </summary>
    protected void EndAnimatorActivity(bool resetReady)
    {
        if (playerAnimator is not { } animator) return;
        animator.SetTrigger(AnimationConstants.Triggers.ActivityEnd);
        animator.ResetTrigger(AnimationConstants.Triggers.ActivityTrigger);
        animator.ResetTrigger(AnimationConstants.Triggers.ActivityMistake);
        animator.ResetTrigger(AnimationConstants.Triggers.ActivityFail);
        if (resetReady) animator.ResetTrigger(AnimationConstants.Triggers.ActivityReady);
        animator.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.None);
        animator.SetFloat(AnimationConstants.Parameters.ActivitySpeed, 0f);
    }

    /// <summary>A game's start, after the base's: its finger taps, the animator's activity, the room's HUDs away and its music.</summary>
    protected void StartGame(int animatorActivity, Action<Finger> onFingerDown, SoundManager.Music music)
    {
        ListenToFingers(onFingerDown);
        playerAnimator?.SetInteger(AnimationConstants.Parameters.Activity, animatorActivity);
        HideRoomHuds();
        SoundManager.Existing?.PlayMusic(music);
    }

    /// <summary>The character's bone; null without a character, and null with the warning when its rig lacks one.</summary>
    protected static Transform? FindBone(HumanBone bone, string missingLine)
    {
        if (Player.Existing is not { } player) return null;
        if (player.TryGetBone(bone, out var found)) return found;
        Log.Warning(missingLine);
        return null;
    }

    /// <summary>Hands the world's finger-downs to the game until the state ends.</summary>
    protected void ListenToFingers(Action<Finger> handler)
    {
        if (World.CurrentOrNull is not { } world) return;
        StopListeningToFingers();
        fingerDown = handler;
        TouchGestures.Of(world).FingerDown += handler;
    }

    /// <summary>Stops handing finger-downs to the game.</summary>
    protected void StopListeningToFingers()
    {
        if (fingerDown is not { } handler) return;
        fingerDown = null;
        if (World.CurrentOrNull is { } world) TouchGestures.Of(world).FingerDown -= handler;
    }

    /// <summary>A gym game's tap: the input timeout starts again; true when the tap is for the game, not the HUD or the UI.</summary>
    protected bool TakeTap(Finger finger)
    {
        currentInputTime = inputTimeout;
        return TapIsForTheGame(finger);
    }

    /// <summary>True when a tap lands on neither a HUD nor the UI.</summary>
    protected static bool TapIsForTheGame(Finger finger) =>
        GUIManager.Existing?.TouchHUD(finger.Position) != true && !TouchGestures.Instance.IsFingerOverUI(finger.Position);

    /// <summary>Tells the bus the activity begins, with the stats, the player's level and the activity's.</summary>
    protected void RaiseActivityBegins() => GameEngine.Instance?.EventManager.Raise(new ActivityBegins
    {
        ItemId = activityModel.ItemId,
        Stamina = Current(StatKind.STAMINA), Fat = Current(StatKind.FAT), Muscle = Current(StatKind.MUSCLE),
        Thin = Current(StatKind.THIN), XP = Current(StatKind.XP),
        PlayerLevel = (int)(PlayerManager.Existing?.Level ?? 0),
        ActivityLevel = ActivityManager.Existing?.GetActivityLevel(activityModel.ItemId) ?? 0,
    });

    /// <summary>Tells the bus the activity ends, with the stats, the player's level and whether it was perfect (null: not rated).</summary>
    protected void RaiseActivityEnds(int playerLevel, bool? perfect) => GameEngine.Instance?.EventManager.Raise(new ActivityEnds
    {
        ItemId = activityModel.ItemId,
        Stamina = Current(StatKind.STAMINA), Fat = Current(StatKind.FAT), Muscle = Current(StatKind.MUSCLE),
        Thin = Current(StatKind.THIN), XP = Current(StatKind.XP),
        PlayerLevel = playerLevel,
        Perfect = perfect,
    });

    /// <summary>Starts the load of the prop of the activity's level; back to the room (logged) when it has none.</summary>
    protected virtual void LoadProp()
    {
        var level = ActivityManager.Existing?.GetActivityLevel(activityModel.ItemId) ?? 0;
        var name = activityModel.GetPropName(level);
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("[GameStateActivity] no prop for activity {0} level {1}", activityModel.ItemId, level);
            ReturnToRoom();
            return;
        }
        Log.Info("[GameStateActivity] loading prop {0}", name);
        loadRequest = World.Current.Resources.LoadAsync(name);
        currentState = State.Loading;
    }

    /// <summary>The game's coins: its efficiency rounded, halves to even.</summary>
    protected virtual int CalculateCoins() => (int)MathF.Round(efficiencyRating, MidpointRounding.ToEven);

    /// <summary>Stops the game after <see cref="inputTimeout"/> seconds without a tap.</summary>
    protected void ApplyInputTimeout()
    {
        currentInputTime -= FrameTime();
        if (currentInputTime <= 0f) StopActivity(false);
    }

    /// <summary>Sweats every 4 to 8 seconds, the first time 10 seconds into the game.</summary>
    protected void ApplySweatParticles()
    {
        currentSweatParticlesTime -= FrameTime();
        if (currentSweatParticlesTime > 0f) return;
        var low = MathF.Min(sweatParticlesTimeMin, sweatParticlesTimeMax);
        var high = MathF.Max(sweatParticlesTimeMin, sweatParticlesTimeMax);
        currentSweatParticlesTime = low + (float)Random.NextDouble() * (high - low);
        PlaySweatParticles();
    }

    /// <summary>Spawns the sweat at the head; skipped without a head bone.</summary>
    protected void PlaySweatParticles()
    {
        if (playerHeadTransform is null) return;
        ActivityServices.Current.SpawnSweat(playerHeadTransform.Position, SweatRotation);
    }

    /// <summary>Binds a created prop object's component; null (logged) when its root lacks this activity's prop type.</summary>
    protected abstract ActivityProp? AdoptProp(SceneObject instance);

    /// <summary>Forgets the bound prop.</summary>
    protected abstract void ForgetProp();

    /// <summary>Binds the prop of the activity's level to a prop component and fills both sides' tuning fields.</summary>
    protected void BindProp(ActivityProp prop)
    {
        var level = ActivityManager.Existing?.GetActivityLevel(activityModel.ItemId) ?? 0;
        prop.DataModel = activityModel.GetPropData(level);
        if (prop.DataModel is { } data) Utils.Data.LoadPropertyData(this, data.DataDictionary);
    }

    /// <summary>The state leaves for its room (the gym for gym games; the bedroom otherwise) and never starts.</summary>
    protected void ReturnToRoom()
    {
        propFailed = true;
        currentState = State.Invalid;
        GameStateManager.Existing?.ChangeGameState(ActivityGameStates.CreateRoom(activityModel.RelevantGameState));
    }

    private void StepState()
    {
        switch (currentState)
        {
            case State.Invalid:
                if (Prop is null) return;
                var services = ActivityServices.Current;
                if (services.IsTutorialValid(tutorialIndex) && !services.IsTutorialCompleted(tutorialIndex)) TutorialState();
                else ReadyState();
                break;
            case State.Playing:
            case State.Mistake:
                if (GameStateManager.Existing?.PlayerIsInGymActivity != true) return;
                ApplyInputTimeout();
                ApplySweatParticles();
                break;
            // A fail is what a game does to a player who does not tap (a run-out boxing group, a rope at the feet):
            // were its reaction not counted, a game left alone would fail on and on for twice its timeout or more.
            case State.Failure:
                if (GameStateManager.Existing?.PlayerIsInGymActivity == true) ApplyInputTimeout();
                break;
            case State.Tutorial:
                var tutorials = ActivityServices.Current;
                if (!tutorials.TutorialRunning && tutorials.IsTutorialCompleted(tutorialIndex)) ReadyState();
                break;
            case State.Loading:
                CreateProp();
                break;
        }
    }

    private void CreateProp()
    {
        if (loadRequest is not { IsDone: true } request) return;
        loadRequest = null;
        if (request.Asset is not Template template)
        {
            Log.Error("[GameStateActivity] prefab was not loaded");
            ReturnToRoom();
            return;
        }
        SceneObject instance;
        try
        {
            instance = World.Current.Instantiate(template);
        }
        catch (Exception e)
        {
            Log.Error("[GameStateActivity] couldn't instantiate prefab {0} ({1})", template.Name, e.Message);
            ReturnToRoom();
            return;
        }
        if (AdoptProp(instance) is not { } prop)
        {
            World.Current.Destroy(instance);
            ReturnToRoom();
            return;
        }
        currentState = State.Invalid;
        currentInputTime = inputTimeout;
        playerAnimator?.SetTrigger(AnimationConstants.Triggers.ActivityReady);
        Log.Info("[GameStateActivity] Created {0}", prop.SceneObject.Name);
    }

    private void ListenToCountdown()
    {
        if (listeningToCountdown) return;
        listeningToCountdown = true;
        ActivityServices.Current.CountdownFinished += countdownFinished;
    }

    private void StopListeningToCountdown()
    {
        if (!listeningToCountdown) return;
        listeningToCountdown = false;
        ActivityServices.Current.CountdownFinished -= countdownFinished;
    }

    private static void ShowTired(Player player, float face)
    {
        // Set once, not every frame, so a tired face costs nothing while it lasts.
        if (player.CurrentExpression is { Timeout: -1f } shown && shown.Animation == face) return;
        player.SetFacialExpression(face, false, false);
    }

    /// <summary>The room's follow camera, or null.</summary>
    protected static SmoothFollowCamera? FollowCamera() => World.Current.FindComponent<SmoothFollowCamera>();

    private static float Current(StatKind kind) => StatsManager.Existing?.GetCurrentResource(kind) ?? 0f;
}
