using System.Collections;
using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Physics;
using Quorvel.Platform.Touch;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.Services;
using Place = Quorvel.Economy.IncentivesDataModel.EnumPlaceType;
using Quorvel.Content;

namespace Quorvel.Economy;

/// <summary>
/// The free gift in the 3D scene. It survives scene loads and places itself in whatever room the player enters
/// (bedroom or sleep, kitchen or eating, gym), hides during gym games and tutorials, glows when the thought bubble
/// points at it, and opens when tapped: its lid pops, the reward and the offered action are drawn, the free-gift
/// popup opens and the box goes.
/// </summary>
public sealed class GiftIncentive : Component, IAnimationEventReceiver
{
    /// <summary>The animation event at which the opening's sparkles start.</summary>
    public const string PlayParticlesEvent = "PlayParticles";
    /// <summary>The animation event at the end of the opening.</summary>
    public const string GiftOpenedEvent = "GiftOpened";
    /// <summary>The sound of a tap on the box.</summary>
    public const string TapSound = SoundPaths.GiftBoxPreview01Box;
    /// <summary>Seconds after a room change before the box shows in the new room.</summary>
    public const float RoomDelay = 1.5f;
    /// <summary>Seconds the box takes to shrink away or grow back.</summary>
    public const float ScaleSeconds = 0.5f;
    /// <summary>The box's scale in the room.</summary>
    public const float ShownScale = 0.7f;

    private static readonly GiftClaimed Claimed = new();
    private static readonly IncentiveGiftUpdate Opened = new() { Quantity = 1 };

    /// <summary>The box's animator (the opening is its trigger "OpenGift").</summary>
    public Animator? GiftAnimator;
    /// <summary>The visible box.</summary>
    public SceneObject? GiftModel;
    /// <summary>The collider a tap hits.</summary>
    public Collider? GiftCollider;
    /// <summary>The popup the box made when it opened.</summary>
    public PopupFreeGiftViewController? GiftViewController;

    private bool _giftActive = true;
    private bool _isFingerDown;
    private bool _opened;
    private AnimationEventDispatcher? _animationEventDispatcher;
    private ParticleSystem? _glowParticleSystem;
    private IncentivesDataModel? _incentiveDataModel;
    private TouchGestures? touch;
    private Action<Finger>? fingerDown;
    private bool listening;
    // Each room change starts a new sequence; one started earlier finds the number moved on and does nothing.
    private int roomSequence;

    /// <summary>The box's incentive template.</summary>
    public IncentivesDataModel? DataModel => _incentiveDataModel;

    /// <summary>True while the box is meant to be seen (not shrunk away by a gym game or a tutorial).</summary>
    public bool GiftActive => _giftActive;

    /// <summary>True once the box has been tapped.</summary>
    public bool Tapped => _isFingerDown;

    /// <summary>Keeps the template, listens to the animator, the touches and the bus, and places the box for the current room.</summary>
    public void SetData(IncentivesDataModel incentive)
    {
        _incentiveDataModel = incentive;
        if (GiftAnimator is not null && _animationEventDispatcher is null)
        {
            _animationEventDispatcher = GiftAnimator.SceneObject.GetComponent<AnimationEventDispatcher>()
                ?? GiftAnimator.SceneObject.AddComponent<AnimationEventDispatcher>();
            _animationEventDispatcher.AnimationEvent += OnAnimationEvent;
        }
        if (touch is null)
        {
            touch = TouchGestures.Of(World);
            fingerDown ??= OnFingerDown;
            touch.FingerDown += fingerDown;
        }
        if (!listening && GameEngine.Existing is { } engine)
        {
            engine.EventManager.AddListener<GiftGlowing>(OnGiftGlowing);
            engine.EventManager.AddListener<ChangeNewState>(OnChangeNewState);
            engine.EventManager.AddListener<ActivityBegins>(OnActivityBegins);
            listening = true;
        }
        // A state already asked for is the room the box will be in; its change was announced before the box existed.
        var states = GameStateManager.Existing;
        SetState(states?.nextState ?? states?.currentGameState);
    }

    /// <summary>Brings a shrunk box back, in any room (the HUD came back after a gym game).</summary>
    public void ShowGiftObject()
    {
        if (_giftActive || _opened) return;
        _giftActive = true;
        GiftModel?.SetActive(true);
        if (GiftCollider is not null) GiftCollider.Enabled = true;
        TweenScale.Begin(SceneObject, ScaleSeconds, new Vector3(ShownScale));
    }

    /// <summary>Shrinks the box away; once shrunk (and still meant hidden) its model goes off.</summary>
    public void HideGiftObject()
    {
        if (!_giftActive) return;
        _giftActive = false;
        var tween = TweenScale.Begin(SceneObject, ScaleSeconds, Vector3.Zero);
        tween.Finished += () =>
        {
            if (!_giftActive) GiftModel?.SetActive(false);
        };
    }

    /// <summary>Starts the room sequence for a state: the box goes off, moves to the room's spot and shows a moment later.</summary>
    public void SetState(GameStateManager.GameState? newState)
    {
        roomSequence++;
        StartRoutine(RoomSequence(newState, roomSequence));
    }

    /// <summary>A tap: ignored over the HUD or the UI, while hidden, or once tapped; a ray hit on the gift opens it.</summary>
    public void OnFingerDown(Finger finger)
    {
        if (RoomTouch.IsOverScreen(finger.Position)) return;
        if (!SceneObject.ActiveInHierarchy || _isFingerDown || !_giftActive || GiftModel is { ActiveInHierarchy: false }) return;
        if (!RoomTouch.TryHit(finger.Position, out var hit)) return;
        if (hit.Tag != SpecialAnimationManager.InteractiveObjectTag || hit.SceneObject.GetComponent<InteractiveObject>() is not { Type: InteractiveType.GIFT }) return;
        ClaimReward();
        _isFingerDown = true;
        SoundManager.Existing?.PlayFX(TapSound, 1f, false, 0f);
    }

    /// <summary>Starts the opening and says the gift was claimed.</summary>
    public void ClaimReward()
    {
        GiftAnimator?.SetTrigger(AnimationConstants.Gift.OpenGift);
        GameEngine.Existing?.EventManager.Raise(Claimed);
    }

    /// <inheritdoc />
    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (_animationEventDispatcher is not null) _animationEventDispatcher.OnAnimationEvent(animationEvent.FunctionName);
        else OnAnimationEvent(SceneObject, animationEvent.FunctionName);
    }

    /// <summary>The opening's events: the sparkles, then the reward, the popup and the box's end.</summary>
    public void OnAnimationEvent(SceneObject sender, string eventName)
    {
        switch (eventName)
        {
            case PlayParticlesEvent:
                ParticlesManager.Existing?.SpawnParticle(ParticlesManager.EParticleType.GIFT_OPENED, Transform.Position, Quaternion.Identity);
                break;
            case GiftOpenedEvent:
                Open();
                break;
        }
    }

    /// <summary>The action the popup offers, drawn by the incentives manager (a selfie offer is counted there).</summary>
    public PopupFreeGiftViewController.ActionType GetActionType() =>
        IncentivesManager.Existing?.DrawActionType() ?? PopupFreeGiftViewController.ActionType.WATCH_GIFT_VIDEO;

    /// <summary>Hides the box while a tutorial runs.</summary>
    protected override void Update()
    {
        if (_giftActive && TutorialManager.Existing?.CurrentTutorial is not null) HideGiftObject();
    }

    /// <summary>Stops listening; the bus only while the root still stands (not at shut-down).</summary>
    protected override void OnDestroy()
    {
        if (touch is not null && fingerDown is not null) touch.FingerDown -= fingerDown;
        touch = null;
        if (_animationEventDispatcher.IsAlive()) _animationEventDispatcher.AnimationEvent -= OnAnimationEvent;
        if (listening && GameEngine.Existing?.EventManager is { } bus)
        {
            bus.RemoveListener<GiftGlowing>(OnGiftGlowing);
            bus.RemoveListener<ChangeNewState>(OnChangeNewState);
            bus.RemoveListener<ActivityBegins>(OnActivityBegins);
        }
        listening = false;
        // A glow left on goes back to its pool by itself once its particles die out.
        _glowParticleSystem = null;
    }

    private IEnumerator RoomSequence(GameStateManager.GameState? newState, int sequence)
    {
        GiftModel?.SetActive(false);
        var place = RoomOf(newState);
        if (place == Place.NONE) yield break;
        var spot = IncentivesManager.Existing?.GetRandomIncentiveByPlace(place) is { } room ? room.GiftRegularPosition() : Transform.Position;
        Transform.Position = spot;
        yield return new WaitForSeconds(RoomDelay);
        if (sequence != roomSequence || _opened) yield break;
        GiftModel?.SetActive(true);
        if (GiftCollider is not null) GiftCollider.Enabled = true;
        StopParticle();
        // A box shrunk away by a gym game or a tutorial comes back in the next room it is placed in.
        if (!_giftActive && TutorialManager.Existing?.CurrentTutorial is null) ShowGiftObject();
    }

    private static Place RoomOf(GameStateManager.GameState? state) => state switch
    {
        GameStateBedroom or GameStateSleep => Place.BEDROOM,
        GameStateGym when GameStateManager.Existing?.PlayerIsInGymActivity != true => Place.GYM,
        GameStateKitchen or GameStateEatandDrink => Place.KITCHEN,
        _ => Place.NONE,
    };

    private void Open()
    {
        if (_opened || _incentiveDataModel is not { } incentive) return;
        _opened = true;
        var incentives = IncentivesManager.Existing;
        var amount = incentives?.DrawRewardAmount(incentive) ?? incentive.MinAmount;
        GameEngine.Existing?.EventManager.Raise(Opened);
        var popup = PopupFreeGiftViewController.Create();
        GiftViewController = popup;
        popup.ShowView(null);
        var action = GetActionType();
        var kind = incentive.EIncentiveType;
        var description = incentive.DisplayDescription;
        if (action == PopupFreeGiftViewController.ActionType.SOCIAL_PAGE_LINK)
        {
            kind = IncentivesDataModel.EnumIncentiveType.COINS;
            amount = incentives?.DrawSocialPageCoins() ?? 0;
            description = "incentives.coins.text";
        }
        popup.SetButtons(amount, kind, action, description, false, null, null, null);
        incentives?.SetGiftPopup(popup);
        StopParticle();
        incentives?.GiftOpened();
        World.Destroy(SceneObject);
    }

    private void OnGiftGlowing(GiftGlowing e)
    {
        if (!e.IsShow) return;
        StopParticle();
        _glowParticleSystem = ParticlesManager.Existing?.SpawnParticle(ParticlesManager.EParticleType.GIFT_GLOW, Transform.Position, Quaternion.Identity);
    }

    private void OnChangeNewState(ChangeNewState e) => SetState(e.newState);

    private void OnActivityBegins(ActivityBegins e)
    {
        if (Activities.ActivityManager.Existing?.GetActivity(e.ItemId) is { IsGymActivity: true }) HideGiftObject();
    }

    private void StopParticle()
    {
        if (_glowParticleSystem is null) return;
        if (_glowParticleSystem.IsAlive()) ObjectPool.Recycle(_glowParticleSystem.SceneObject, 0f);
        _glowParticleSystem = null;
    }
}
