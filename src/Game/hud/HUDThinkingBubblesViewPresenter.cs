using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// The thought bubble over the character's head. From time to time it decides what the character needs (food when
/// hungry, sleep when tired, exercise when full of energy, a look at the gift when one waits) and shows it for a few
/// seconds, unless the character is already in the room for it.
/// </summary>
public sealed class HUDThinkingBubblesViewPresenter : BaseViewPresenter
{
    /// <summary>The global settings row of the bubble's timing and thresholds.</summary>
    public const string SettingsRow = "ThinkingBubbleInfo";

    /// <summary>
    /// The follow target's height over the anchor while the character lies in bed. The anchor is lifted onto the
    /// mattress with the sleeper, over its head, so a small rise floats the bubble just above the bed; a waking
    /// height or more would carry the point off the top of sleep's view, where the follower hides bubble and button.
    /// </summary>
    public const float SleepingOffsetY = 0.35f;

    private float _bubbleShownTime = 10f;
    private float _bubbleHiddenTime = 120f;
    private float _resetTimeByAction = 10f;
    private float _bubblePercentStamina = 0.15f;
    private float _bubblePercentHunger = 0.2f;
    private bool _bubbleGiftActive;
    private bool _bubbleIsShown;
    private EBubbleType _bubbleType = EBubbleType.NONE;
    private float _currentShownTime, _currentHiddenTime, _currentResetTime;
    private float _regularOffsetY;
    private bool _showBubbles;
    private bool listening;
    private readonly EventManager.EventDelegate<ResetHUDTimes> onResetHUDTimes;
    private readonly Action onHidden;

    /// <summary>Makes the view with its event hook ready.</summary>
    public HUDThinkingBubblesViewPresenter()
    {
        onResetHUDTimes = OnResetHUDTimes;
        onHidden = StopFollowingWhenHidden;
    }

    /// <summary>The bubble; its picture shows the need.</summary>
    public ButtonViewPresenter? BubbleButton { get; set; }

    /// <summary>Keeps the bubble over the character's head.</summary>
    public UIFollowTarget? UIFollowTarget { get; set; }

    /// <summary>A flag kept for the bubble's owner; nothing reads it.</summary>
    public bool IsBubbleActivate { get; set; }

    /// <summary>The need decided last.</summary>
    public EBubbleType BubbleType => _bubbleType;

    /// <summary>True while a bubble is up.</summary>
    public bool IsBubbleShown => _bubbleIsShown;

    /// <summary>True when bubbles are switched on in the settings.</summary>
    public bool ShowBubbles => _showBubbles;

    /// <summary>Seconds left of the bubble being up.</summary>
    public float CurrentShownTime => _currentShownTime;

    /// <summary>The bubble was tapped.</summary>
    public event EventHandler? OnBubbleButtonClickedEvent;

    /// <summary>Takes the bubble's tap, follows the character's head and reads the settings row.</summary>
    public void InitButtons()
    {
        if (BubbleButton is not null)
        {
            BubbleButton.ButtonClicked -= OnBubbleClicked;
            BubbleButton.ButtonClicked += OnBubbleClicked;
        }
        if (UIFollowTarget is not null)
        {
            _regularOffsetY = UIFollowTarget.Offset.Y;
            UIFollowTarget.Target = Player.Existing?.cameraTransform?.SceneObject ?? Player.Existing?.SceneObject;
        }
        var row = SettingsGlobalsManager.Existing?.GetSettings(SettingsRow);
        if (row is null) return;
        _bubbleHiddenTime = row.GetProperty(0f, "HideTime");
        _bubbleShownTime = row.GetProperty(0f, "ShowTime");
        _resetTimeByAction = row.GetProperty(0f, "ResetActionTime");
        _bubblePercentStamina = row.GetProperty(0f, "StaminaPercent") / 100f;
        _bubblePercentHunger = row.GetProperty(0f, "HungerPercent") / 100f;
        _bubbleGiftActive = row.GetProperty(false, "GiftActive");
        _showBubbles = row.GetProperty(false, "Show");
    }

    /// <summary>Every countdown starts again from its full length and the bubble counts as down.</summary>
    public void ResetTimes()
    {
        _bubbleIsShown = false;
        _currentShownTime = _bubbleShownTime;
        _currentHiddenTime = _bubbleHiddenTime;
        _currentResetTime = _resetTimeByAction;
    }

    /// <summary>Decides the character's need; true when a bubble is to be shown for it.</summary>
    public bool RefreshBubbleType()
    {
        var states = GameStateManager.Existing;
        if (!_showBubbles || (states?.PlayerIsInGymActivity ?? false))
        {
            ResetTimes();
            return false;
        }
        var asleep = PlayerManager.Existing?.IsSleeping ?? false;
        if (UIFollowTarget is not null)
            UIFollowTarget.Offset = UIFollowTarget.Offset with { Y = asleep ? SleepingOffsetY : _regularOffsetY };
        _bubbleType = EBubbleType.NONE;
        var stats = StatsManager.Existing;
        var food = stats?.GetPercentResource(StatDataModel.EnumStatsType.FOOD) ?? 0f;
        var stamina = stats?.GetPercentResource(StatDataModel.EnumStatsType.STAMINA) ?? 0f;
        var hungry = food <= _bubblePercentHunger;
        var tired = stamina <= _bubblePercentStamina && !(states?.IsInState<GameStateSleep>() ?? false);
        EBubbleType need;
        if (hungry && tired) need = food < stamina ? EBubbleType.FOOD : EBubbleType.BEDROOM;
        else if (hungry) need = EBubbleType.FOOD;
        else if (tired) need = EBubbleType.BEDROOM;
        else if (stats?.IsFullResource(StatDataModel.EnumStatsType.STAMINA) ?? false) need = EBubbleType.GYM;
        else if (_bubbleGiftActive && (IncentivesManager.Existing?.HasFreeGiftOnScreen ?? false)) need = EBubbleType.GIFT;
        else
        {
            ResetTimes();
            return false;
        }
        _bubbleType = need;
        if (IsNeedMetByRoom(need))
        {
            ResetTimes();
            return false;
        }
        RefreshBubbleSprite(need);
        ResetTimes();
        return true;
    }

    /// <summary>Shows the need's picture on the bubble; NONE leaves it.</summary>
    public void RefreshBubbleSprite(EBubbleType need)
    {
        var sprite = need switch
        {
            EBubbleType.FOOD => "ic-bubble_hunger",
            EBubbleType.GYM => "ic-bubble_gym",
            EBubbleType.BEDROOM => "oc-bubble_bedroom",
            EBubbleType.GIFT => "ic-bubble_gift",
            _ => null,
        };
        if (sprite is null || BubbleButton?.Button is not { } button) return;
        button.NormalSprite = sprite;
        button.HoverSprite = sprite;
        button.PressedSprite = sprite;
        if (button.Target is Platform.UI.UISprite face) face.SpriteName = sprite;
    }

    /// <summary>With true, decides the need and shows the bubble when there is one (else hides it); with false, hides it.</summary>
    public void ShowBubble(bool active)
    {
        if (active && RefreshBubbleType())
        {
            Show();
            _bubbleIsShown = true;
            return;
        }
        Hide();
        _bubbleIsShown = false;
    }

    /// <summary>Takes the bubble down with every countdown started again.</summary>
    public void ResetBubble()
    {
        ResetTimes();
        Hide();
        _bubbleIsShown = false;
    }

    /// <summary>Shows a given need at once (the tutorial's), when bubbles are switched on; the countdowns go on.</summary>
    public void ForceBubbleState(EBubbleType need)
    {
        if (!_showBubbles) return;
        _bubbleType = need;
        _bubbleIsShown = true;
        RefreshBubbleSprite(need);
        Show();
    }

    /// <inheritdoc />
    public override void Show(Action? endAnimationCallback = null)
    {
        if (UIFollowTarget is not null) UIFollowTarget.Enabled = true;
        base.Show(endAnimationCallback);
        BubbleButton?.Show();
        Listen(true);
    }

    /// <inheritdoc />
    public override void Hide(Action? endAnimationCallback = null)
    {
        // The bubble's own hides (each decision with no need) pass no callback: they share one delegate.
        base.Hide(endAnimationCallback is null ? onHidden : StopFollowingThen(endAnimationCallback));
        BubbleButton?.Hide();
        Listen(false);
    }

    // Its own method, so the closure is made only for a caller's callback, not on every hide.
    private Action StopFollowingThen(Action endAnimationCallback) => () =>
    {
        StopFollowingWhenHidden();
        endAnimationCallback();
    };

    // Between bubbles nothing shows, so nothing needs placing over the head.
    private void StopFollowingWhenHidden()
    {
        if (IsHidden && UIFollowTarget is not null) UIFollowTarget.Enabled = false;
    }

    /// <summary>Counts the bubble's time up, or the pause before the next decision.</summary>
    protected override void Update()
    {
        var dt = Clock.DeltaTime;
        if (_bubbleIsShown)
        {
            if (TutorialHoldsBubble()) return;
            _currentShownTime -= dt;
            if (_currentShownTime > 0f) return;
            _currentShownTime = _bubbleShownTime;
            Hide();
            _bubbleIsShown = false;
            return;
        }
        if (_currentResetTime > 0f)
        {
            _currentResetTime -= dt;
            if (_currentResetTime > 0f) return;
        }
        _currentHiddenTime -= dt;
        if (_currentHiddenTime > 0f) return;
        _currentHiddenTime = _bubbleHiddenTime;
        ShowBubble(true);
    }

    // The shop tutorial, and the sleep tutorial before its first step, keep their forced bubble up.
    private static bool TutorialHoldsBubble()
    {
        if (!HUDTutorial.IsActive) return false;
        var id = HUDTutorial.TutorialId;
        return id == TutorialManager.TutorialShop || (id == TutorialManager.TutorialSleep && HUDTutorial.Step is null);
    }

    private static bool IsNeedMetByRoom(EBubbleType need)
    {
        var room = GUIManager.Existing?.HUDGameStatesViewController?.CurrentGameState;
        return (need, room) switch
        {
            (EBubbleType.GYM, EGameState.Gym) => true,
            (EBubbleType.BEDROOM, EGameState.Bedroom) => true,
            (EBubbleType.FOOD, EGameState.Kitchen) => true,
            _ => false,
        };
    }

    private void OnBubbleClicked(object? sender, ButtonPresenterEventArgs e) => OnBubbleButtonClickedEvent?.Invoke(this, EventArgs.Empty);

    private void OnResetHUDTimes(ResetHUDTimes e)
    {
        _currentHiddenTime = _bubbleHiddenTime;
        _currentResetTime = _resetTimeByAction;
    }

    private void Listen(bool on)
    {
        if (GameEngine.Existing?.EventManager is not { } bus || listening == on) return;
        listening = on;
        if (on) bus.AddListener(onResetHUDTimes);
        else bus.RemoveListener(onResetHUDTimes);
    }
}
