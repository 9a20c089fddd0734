using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// The bedroom menu's view: the sleep card (to bed, or up again while asleep) and the yoga card, each with its locked
/// button and its upgrade arrow. The sleep tap is handled here; the yoga and upgrade taps go to the controller.
/// </summary>
public sealed class HUDBedroomViewPresenter : RoomMenuViewPresenter
{
    /// <summary>The sleep activity's item id.</summary>
    public const string SleepId = "com.quorvel2.activity_sleep";
    /// <summary>The yoga activity's item id.</summary>
    public const string YogaId = "com.quorvel2.activity_yoga";

    /// <summary>Makes the two cards, sleep then yoga.</summary>
    public HUDBedroomViewPresenter() : base(new(SleepId), new(YogaId)) { }

    /// <summary>The sleep card.</summary>
    public ActivityCard Sleep => Cards[0];
    /// <summary>The yoga card.</summary>
    public ActivityCard Yoga => Cards[1];

    /// <summary>The sleep button once bought.</summary>
    public ButtonBadgeViewPresenter? SleepButtonUnlocked { get => Sleep.Unlocked; set => Sleep.Unlocked = value; }
    /// <summary>The sleep button before it is bought.</summary>
    public ButtonViewPresenter? SleepButtonLocked { get => Sleep.Locked; set => Sleep.Locked = value; }
    /// <summary>The bed's upgrade arrow.</summary>
    public ButtonViewPresenter? SleepUpgradeButton { get => Sleep.Upgrade; set => Sleep.Upgrade = value; }
    /// <summary>The yoga button once bought.</summary>
    public ButtonBadgeViewPresenter? YogaButtonUnlocked { get => Yoga.Unlocked; set => Yoga.Unlocked = value; }
    /// <summary>The yoga button before it is bought.</summary>
    public ButtonViewPresenter? YogaButtonLocked { get => Yoga.Locked; set => Yoga.Locked = value; }
    /// <summary>The yoga mat's upgrade arrow (never offered).</summary>
    public ButtonViewPresenter? YogaUpgradeButton { get => Yoga.Upgrade; set => Yoga.Upgrade = value; }

    /// <summary>Sleep is bought.</summary>
    public bool IsSleepActivate { get => Sleep.IsActivate; set => Sleep.IsActivate = value; }
    /// <summary>The bed's upgrade arrow is on.</summary>
    public bool IsSleepUpgradeActivate { get => Sleep.IsUpgradeActivate; set => Sleep.IsUpgradeActivate = value; }
    /// <summary>Yoga is bought.</summary>
    public bool IsYogaActivate { get => Yoga.IsActivate; set => Yoga.IsActivate = value; }
    /// <summary>The yoga mat's upgrade arrow is on.</summary>
    public bool IsYogaUpgradeActivate { get => Yoga.IsUpgradeActivate; set => Yoga.IsUpgradeActivate = value; }

    /// <summary>The yoga button was tapped.</summary>
    public event EventHandler? OnYogaButtonClickedEvent;
    /// <summary>The yoga mat's upgrade arrow was tapped.</summary>
    public event EventHandler? OnYogaUpgradeButtonClickedEvent;
    /// <summary>The bed's upgrade arrow was tapped.</summary>
    public event EventHandler? OnSleepUpgradeButtonClickedEvent;

    /// <summary>Takes the six buttons' taps; each activity's locked and unlocked buttons lead to the same handler.</summary>
    public override void InitButtons()
    {
        Sleep.Bind((_, _) => OnSleepButtonClicked(), (_, _) => Notify(OnSleepUpgradeButtonClickedEvent));
        Yoga.Bind((_, _) => Notify(OnYogaButtonClickedEvent), (_, _) => Notify(OnYogaUpgradeButtonClickedEvent));
    }

    /// <summary>
    /// The sleep tap: the sleep tutorial first when it is due; during a step other than the sleep step, nothing. In
    /// the bedroom the character goes to bed, or refuses with full stamina; asleep, it gets up and the menu goes.
    /// </summary>
    public void OnSleepButtonClicked()
    {
        var services = HUDRoomServices.Current;
        if (!HasTutorialActive && !services.IsSleepTutorialFinished && services.CheckAndApplySleepTutorial(true)) return;
        if (HasTutorialActive && HUDTutorial.Step is not null && HUDTutorial.StepId != TutorialManager.TutorialStepSleepGameState) return;
        var states = GameStateManager.Existing;
        if (states?.IsInState<GameStateBedroom>() ?? false)
        {
            if (!(StatsManager.Existing?.IsFullResource(StatDataModel.EnumStatsType.STAMINA) ?? false)) services.StartSleepActivity();
            else
            {
                services.PlayFullOfStamina();
                HUDActivitiesViewController.Shake(Resource.ResourceType.STAMINA);
                TutorialManager.Existing?.ReleaseTutorialHold(TutorialManager.TutorialSleep);
            }
        }
        else if (states?.IsInState<GameStateSleep>() ?? false)
        {
            services.PlayerWakeUp(null);
            Hide();
        }
    }
}
