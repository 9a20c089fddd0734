using System.Numerics;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Animation;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Touch;
using Quorvel.Services;
using Quorvel.UI;
using StatKind = Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Activities;

/// <summary>
/// The bedroom, the home room: loads its scene and the bed of the sleep activity's level, sends the character to bed
/// on a bed tap, and plays the cheat meal when the character was left alone long and hungry.
/// </summary>
public sealed class GameStateBedroom : GameStateDrinkPowerup
{
    /// <summary>How far the bedroom has come.</summary>
    public enum State
    {
        /// <summary>Not begun.</summary>
        Invalid = 0,
        /// <summary>The scene loads.</summary>
        LoadingLevel = 1,
        /// <summary>The bed's template loads.</summary>
        LoadingProp = 2,
        /// <summary>The room and its bed are there.</summary>
        Ready = 3,
    }

    /// <summary>The bedroom's scene.</summary>
    public const string SceneName = "Bedroom";

    /// <summary>The sleep activity, whose prop is the bed.</summary>
    public const string SleepActivityId = "com.quorvel2.activity_sleep";

    /// <summary>Where the character stands in the bedroom.</summary>
    public static readonly Vector3 PlayerPosition = new(4.5f, 0, -3f);

    /// <summary>The cheat meal's hamburger model.</summary>
    public const string HamburgerResource = "Shop/Food/HamburguerCheatMeal";

    /// <summary>Where the hamburger sits on the right hand (its model centres itself on the hand from here).</summary>
    public static readonly Vector3 HamburgerPosition = new(-0.311f, -0.407f, -0.26f);
    /// <summary>How the hamburger is turned on the right hand, in Euler degrees.</summary>
    public static readonly Vector3 HamburgerEuler = new(14.24f, 29.8f, 41.84f);

    // The bed stays in the room while the character sleeps; the bedroom after sleep takes it back from here.
    private static ActivityProp? bedKeptForSleep;

    private bool playingCheatMeal;
    private State currentState;
    private ActivityProp? bedProp;
    private ResourceRequest? loadRequest;
    private SceneObject? attachedFoodObject;
    [DataBound] private int aloneTimeLimitForCheatMeal = 43200;
    [DataBound] private float foodLimitForCheatMeal = 0.2f;
    [DataBound] private float foodAmountPerBite = 0.2f;
    [DataBound] private float fatAmountPerBite = 0.05f;

    private readonly Action<Finger> fingerDown;
    private readonly EventManager.EventDelegate<ReadyToNextItem> readyToNextItem;
    private bool listeningToReady;
    private bool listeningToFinger;

    /// <summary>A bedroom not begun.</summary>
    public GameStateBedroom()
    {
        fingerDown = OnFingerDown;
        readyToNextItem = OnReadyToNextItem;
    }

    /// <summary>How far the bedroom has come.</summary>
    public State CurrentState => currentState;

    /// <summary>The bed, once it stands in the room.</summary>
    public ActivityProp? BedProp => bedProp;

    /// <summary>True while a cheat meal plays.</summary>
    public bool PlayingCheatMeal => playingCheatMeal;

    /// <summary>The sleep activity's catalogue item, or null.</summary>
    public static ActivityDataModel? SleepActivityModel => ActivityManager.Existing?.GetActivity(SleepActivityId);

    /// <summary>True after long enough without a touch, with food at or below the cheat meal's limit.</summary>
    public bool ShouldPlayCheatMeal =>
        Timers.ElapsedAloneTime >= aloneTimeLimitForCheatMeal &&
        (StatsManager.Existing?.GetPercentResource(StatKind.FOOD) ?? 1f) <= foodLimitForCheatMeal;

    private static int CurrentLevel => ActivityManager.Existing?.GetActivityLevel(SleepActivityId) ?? 0;

    /// <summary>Music, splash away, touches, the scene and the bed, the HUD (or the begin callback), the character's spot.</summary>
    public override void Begin()
    {
        SoundManager.Existing?.PlayMusic(SoundManager.Music.Main);
        GUIManager.Existing?.HUDSplashScreenViewController.Hide();
        TouchGestures.Instance.FingerDown += fingerDown;
        listeningToFinger = true;
        if (GameStateManager.Existing?.LoadLevel(SceneName) == true) currentState = State.LoadingLevel;
        else SetupBedProp();
        if (GUIManager.Existing is { } gui && gui.IsInventoryShown()) gui.ActivateInventory(false, 0);
        if (BeginCallback is { } callback)
        {
            GameEngine.Instance?.EventManager.AddListener(readyToNextItem);
            listeningToReady = true;
            callback();
        }
        else ShowHUD();
        if (Player.Existing is { } player) player.Transform.Position = PlayerPosition;
        if (PlayerManager.Existing is { IsSleeping: true } players && StatsManager.Existing?.IsFullResource(StatKind.STAMINA) == true)
            players.SetPlayerSleeping(false);
        base.Begin();
    }

    /// <summary>The bedroom's HUD: the social and inventory buttons, selfie, the room bar and the bedroom menu.</summary>
    public void ShowHUD()
    {
        if (GUIManager.Existing is not { } gui) return;
        gui.ActiveHUDConfigSocial(true, true, true);
        gui.ActiveHUDSelfieTutorial(true);
        gui.ActiveHUDGameStates(true, EGameState.Bedroom);
        gui.ActiveHUDBedroom(true);
    }

    /// <inheritdoc />
    public override void LevelLoaded()
    {
        if (currentState == State.LoadingLevel) SetupBedProp();
    }

    /// <summary>The powerup drinking, the cheat meal's end, and the bed's load.</summary>
    public override void Update()
    {
        base.Update();
        switch (currentState)
        {
            case State.Ready:
                if (playingCheatMeal && !ShouldPlayCheatMeal) EndCheatMeal();
                break;
            case State.LoadingProp:
                CreateBed();
                break;
        }
    }

    /// <summary>Stops listening; the bed stays only when the character goes to sleep in it.</summary>
    public override void End()
    {
        base.End();
        var toSleep = GameStateManager.Existing?.nextState is GameStateSleep;
        if (bedProp.IsAlive())
        {
            if (toSleep) bedKeptForSleep = bedProp;
            else
            {
                Log.Info("[GameStateBedroom] Destroying {0}", bedProp.SceneObject.Name);
                World.Current.DestroyImmediate(bedProp.SceneObject);
            }
        }
        bedProp = null;
        DropHamburger();
        if (listeningToFinger) TouchGestures.Instance.FingerDown -= fingerDown;
        listeningToFinger = false;
        StopListeningToReady();
        GUIManager.Existing?.ActiveHUDBedroom(false);
    }

    /// <summary>Sends the character to bed with the bedroom's bed; nothing while the bed is still loading.</summary>
    public void StartSleepActivity()
    {
        if (bedProp.IsDead() || SleepActivityModel is not { } sleep || ActivityManager.Existing is not { } activities) return;
        activities.CurrentActivity = sleep;
        var state = new GameStateSleep(sleep);
        state.SetProp(bedProp);
        GameStateManager.Existing?.ChangeGameState(state);
        GameEngine.Instance?.EventManager.Raise(new SleepButtonEvent());
    }

    /// <summary>The character refuses to sleep: stamina is full.</summary>
    public void PlayFullOfStamina() => Player.Existing?.SetTriggerAnimation(AnimationConstants.Triggers.StaminaFull);

    /// <summary>Starts the cheat meal: a tired face when stamina is low, and the bites.</summary>
    public void PlayCheatMeal()
    {
        playingCheatMeal = true;
        if (Player.Existing is not { } player) return;
        var stamina = StatsManager.Existing?.GetPercentResource(StatKind.STAMINA) ?? 1f;
        if (stamina < 0.1f) player.SetFacialExpression(AnimationConstants.Facial.VeryTired, false, false);
        else if (stamina < 0.2f) player.SetFacialExpression(AnimationConstants.Facial.Tired, false, false);
        player.animator?.SetTrigger(AnimationConstants.Triggers.CheatMeal);
        player.animator?.ResetTrigger(AnimationConstants.Triggers.EndCheatMeal);
        player.animator?.ResetTrigger(AnimationConstants.Triggers.InterruptCheatMeal);
    }

    /// <summary>The cheat meal ends by itself: the character is fed, or was touched.</summary>
    public void EndCheatMeal() => StopCheatMeal(AnimationConstants.Triggers.EndCheatMeal, AnimationConstants.Triggers.InterruptCheatMeal);

    /// <summary>A touch cuts the cheat meal short.</summary>
    public void InterruptCheatMeal() => StopCheatMeal(AnimationConstants.Triggers.InterruptCheatMeal, AnimationConstants.Triggers.EndCheatMeal);

    /// <summary>The cheat meal's bites; anything else is the powerup drinking's.</summary>
    public override void OnAnimationEvent(SceneObject sender, string eventName)
    {
        switch (eventName)
        {
            case "AttachHamburguer":
                AttachHamburger();
                break;
            case "ShowHamburguer":
                if (attachedFoodObject is null) return;
                attachedFoodObject.SetActive(true);
                Bite();
                break;
            case "HideHamburguer":
                attachedFoodObject?.SetActive(false);
                break;
            case "DestroyHamburguer":
                DropHamburger();
                break;
            default:
                base.OnAnimationEvent(sender, eventName);
                break;
        }
    }

    /// <summary>A finger down: interrupts a cheat meal, or, on the bed, asks the character to sleep.</summary>
    public void OnFingerDown(Finger finger)
    {
        if (RoomTouch.IsOverScreen(finger.Position)) return;
        if (playingCheatMeal)
        {
            InterruptCheatMeal();
            return;
        }
        if (RoomTouch.InteractiveAt(finger.Position) is not { Type: InteractiveType.BED }) return;
        TapBed();
    }

    /// <summary>The bed was tapped: the sleep tutorial first when it starts, a refusal at full stamina, else sleep.</summary>
    public void TapBed()
    {
        var services = RoomServices.Current;
        if (!services.TutorialRunning && !services.IsSleepTutorialCompleted && services.CheckAndApplySleepTutorial(true)) return;
        if (StatsManager.Existing?.IsFullResource(StatKind.STAMINA) == true)
        {
            PlayFullOfStamina();
            services.ShakeStaminaBar();
            Economy.TutorialManager.Existing?.ReleaseTutorialHold(Economy.TutorialManager.TutorialSleep);
        }
        else StartSleepActivity();
    }

    private void SetupBedProp()
    {
        if (bedProp.IsAlive())
        {
            currentState = State.Ready;
            return;
        }
        if (bedKeptForSleep.IsAlive())
        {
            var kept = bedKeptForSleep;
            bedKeptForSleep = null;
            BindBed(kept);
            PropLoaded();
            currentState = State.Ready;
            return;
        }
        bedKeptForSleep = null;
        var name = SleepActivityModel?.GetPropName(CurrentLevel);
        if (string.IsNullOrEmpty(name)) return;
        loadRequest = World.Current.Resources.LoadAsync(name);
        currentState = State.LoadingProp;
    }

    private void CreateBed()
    {
        if (loadRequest is not { IsDone: true } request) return;
        loadRequest = null;
        if (request.Asset is not Template template) return;
        var instance = World.Current.Instantiate(template);
        if (instance.GetComponent<ActivityProp>() is not { } prop)
        {
            Log.Warning("[GameStateBedroom] {0} carries no ActivityProp", instance.Name);
            World.Current.Destroy(instance);
            return;
        }
        BindBed(prop);
        PropLoaded();
        currentState = State.Ready;
    }

    private void BindBed(ActivityProp prop)
    {
        bedProp = prop;
        prop.DataModel = SleepActivityModel?.GetPropData(CurrentLevel);
        if (prop.DataModel is { } data) Utils.Data.LoadPropertyData(this, data.DataDictionary);
    }

    private void PropLoaded()
    {
        if (PlayerManager.Existing?.IsSleeping == true) StartSleepActivity();
        else if (!playingCheatMeal && ShouldPlayCheatMeal) PlayCheatMeal();
        if (NotificationManager.Existing is { } notifications) notifications.FoodLimitForCheatMeal = foodLimitForCheatMeal;
    }

    private void StopCheatMeal(string trigger, string other)
    {
        playingCheatMeal = false;
        if (Player.Existing is not { } player) return;
        player.RemoveFacialExpression(true);
        player.animator?.SetTrigger(trigger);
        player.animator?.ResetTrigger(AnimationConstants.Triggers.CheatMeal);
        player.animator?.ResetTrigger(other);
    }

    private void AttachHamburger()
    {
        if (attachedFoodObject is not null || Player.Existing is not { } player || !player.TryGetBone(HumanBone.RightHand, out var hand)) return;
        if (World.Current.Resources.Load<Template>(HamburgerResource) is not { } template) return;
        var burger = World.Current.Instantiate(template);
        burger.Transform.SetParent(hand, false);
        burger.Transform.LocalScale = new Vector3(0.6f);
        burger.Transform.LocalPosition = HamburgerPosition;
        burger.Transform.LocalEulerAngles = HamburgerEuler;
        attachedFoodObject = burger;
    }

    private void Bite()
    {
        if (StatsManager.Existing is not { } stats) return;
        stats.AddResource(StatKind.FOOD, foodAmountPerBite, 1);
        if (PowerupItemsManager.Existing?.HasNoWeightGain != true) stats.AddResource(StatKind.FAT, fatAmountPerBite, 1);
    }

    private void DropHamburger()
    {
        if (attachedFoodObject is null) return;
        attachedFoodObject.Transform.DetachToRoot();
        attachedFoodObject.SetActive(false);
        World.Current.Destroy(attachedFoodObject);
        attachedFoodObject = null;
    }

    private void OnReadyToNextItem(ReadyToNextItem e)
    {
        StopListeningToReady();
        ShowHUD();
    }

    private void StopListeningToReady()
    {
        if (!listeningToReady) return;
        listeningToReady = false;
        GameEngine.Instance?.EventManager.RemoveListener(readyToNextItem);
    }
}
