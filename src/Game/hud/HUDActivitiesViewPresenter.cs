using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// The gym menu's view: a card per gym game (treadmill, jump rope, boxing, dumbbells), showing the game's button once
/// it is bought, a locked button with its price before, and a green arrow while a better prop can be bought.
/// </summary>
public sealed class HUDActivitiesViewPresenter : RoomMenuViewPresenter
{
    /// <summary>The treadmill's item id.</summary>
    public const string TreadmillId = "com.quorvel2.activity_treadmill";
    /// <summary>The jump rope's item id.</summary>
    public const string JumpRopeId = "com.quorvel2.activity_jump_rope";
    /// <summary>The boxing bag's item id.</summary>
    public const string BoxingId = "com.quorvel2.activity_boxing";
    /// <summary>The dumbbells' item id.</summary>
    public const string DumbbellsId = "com.quorvel2.activity_dumbbells";

    private static readonly JumpRopeButtonEvent JumpRopeEvent = new();

    /// <summary>Makes the four games' cards, in the order treadmill, jump rope, boxing, dumbbells.</summary>
    public HUDActivitiesViewPresenter() : base(new(TreadmillId), new(JumpRopeId), new(BoxingId), new(DumbbellsId)) { }

    /// <summary>The treadmill's card.</summary>
    public ActivityCard Treadmill => Cards[0];
    /// <summary>The jump rope's card.</summary>
    public ActivityCard JumpRope => Cards[1];
    /// <summary>The boxing bag's card.</summary>
    public ActivityCard Boxing => Cards[2];
    /// <summary>The dumbbells' card.</summary>
    public ActivityCard Dumbbells => Cards[3];

    /// <summary>The treadmill's button once bought.</summary>
    public ButtonBadgeViewPresenter? TreadmillButtonUnlocked { get => Treadmill.Unlocked; set => Treadmill.Unlocked = value; }
    /// <summary>The treadmill's button before it is bought.</summary>
    public ButtonViewPresenter? TreadmillButtonLocked { get => Treadmill.Locked; set => Treadmill.Locked = value; }
    /// <summary>The treadmill's upgrade arrow.</summary>
    public ButtonViewPresenter? TreadmillUpgradeButton { get => Treadmill.Upgrade; set => Treadmill.Upgrade = value; }
    /// <summary>The jump rope's button once bought.</summary>
    public ButtonBadgeViewPresenter? JumpRopeButtonUnlocked { get => JumpRope.Unlocked; set => JumpRope.Unlocked = value; }
    /// <summary>The jump rope's button before it is bought.</summary>
    public ButtonViewPresenter? JumpRopeButtonLocked { get => JumpRope.Locked; set => JumpRope.Locked = value; }
    /// <summary>The jump rope's upgrade arrow.</summary>
    public ButtonViewPresenter? JumpRopeUpgradeButton { get => JumpRope.Upgrade; set => JumpRope.Upgrade = value; }
    /// <summary>The boxing bag's button once bought.</summary>
    public ButtonBadgeViewPresenter? BoxingButtonUnlocked { get => Boxing.Unlocked; set => Boxing.Unlocked = value; }
    /// <summary>The boxing bag's button before it is bought.</summary>
    public ButtonViewPresenter? BoxingButtonLocked { get => Boxing.Locked; set => Boxing.Locked = value; }
    /// <summary>The boxing bag's upgrade arrow.</summary>
    public ButtonViewPresenter? BoxingUpgradeButton { get => Boxing.Upgrade; set => Boxing.Upgrade = value; }
    /// <summary>The dumbbells' button once bought.</summary>
    public ButtonBadgeViewPresenter? DummblesButtonUnlocked { get => Dumbbells.Unlocked; set => Dumbbells.Unlocked = value; }
    /// <summary>The dumbbells' button before they are bought.</summary>
    public ButtonViewPresenter? DummblesButtonLocked { get => Dumbbells.Locked; set => Dumbbells.Locked = value; }
    /// <summary>The dumbbells' upgrade arrow.</summary>
    public ButtonViewPresenter? DummblesUpgradeButton { get => Dumbbells.Upgrade; set => Dumbbells.Upgrade = value; }

    /// <summary>The treadmill is bought.</summary>
    public bool IsTreadmillActivate { get => Treadmill.IsActivate; set => Treadmill.IsActivate = value; }
    /// <summary>The jump rope is bought.</summary>
    public bool IsJumpRopeActivate { get => JumpRope.IsActivate; set => JumpRope.IsActivate = value; }
    /// <summary>The boxing bag is bought.</summary>
    public bool IsBoxingActivate { get => Boxing.IsActivate; set => Boxing.IsActivate = value; }
    /// <summary>The dumbbells are bought.</summary>
    public bool IsDummblesActivate { get => Dumbbells.IsActivate; set => Dumbbells.IsActivate = value; }
    /// <summary>The treadmill's upgrade arrow is on.</summary>
    public bool IsTreadmillUpgradeActivate { get => Treadmill.IsUpgradeActivate; set => Treadmill.IsUpgradeActivate = value; }
    /// <summary>The jump rope's upgrade arrow is on.</summary>
    public bool IsJumpRopeUpgradeActivate { get => JumpRope.IsUpgradeActivate; set => JumpRope.IsUpgradeActivate = value; }
    /// <summary>The boxing bag's upgrade arrow is on.</summary>
    public bool IsBoxingUpgradeActivate { get => Boxing.IsUpgradeActivate; set => Boxing.IsUpgradeActivate = value; }
    /// <summary>The dumbbells' upgrade arrow is on.</summary>
    public bool IsDumbellsUpgradeActivate { get => Dumbbells.IsUpgradeActivate; set => Dumbbells.IsUpgradeActivate = value; }

    /// <summary>The treadmill's button was tapped.</summary>
    public event EventHandler? OnTreadmillButtonClickedEvent;
    /// <summary>The dumbbells' button was tapped.</summary>
    public event EventHandler? OnDummbelsButtonClickedEvent;
    /// <summary>The jump rope's button was tapped.</summary>
    public event EventHandler? OnJumpRopeButtonClickedEvent;
    /// <summary>The boxing bag's button was tapped.</summary>
    public event EventHandler? OnBoxingButtonClickedEvent;
    /// <summary>The treadmill's upgrade arrow was tapped.</summary>
    public event EventHandler? OnTreadmillUpgradeButtonClickedEvent;
    /// <summary>The dumbbells' upgrade arrow was tapped.</summary>
    public event EventHandler? OnDummbelsUpgradeButtonClickedEvent;
    /// <summary>The jump rope's upgrade arrow was tapped.</summary>
    public event EventHandler? OnJumpRopeUpgradeButtonClickedEvent;
    /// <summary>The boxing bag's upgrade arrow was tapped.</summary>
    public event EventHandler? OnBoxingUpgradeButtonClickedEvent;

    /// <summary>Takes the twelve buttons' taps; a game's locked and unlocked buttons lead to the same handler.</summary>
    public override void InitButtons()
    {
        Treadmill.Bind((_, _) => NotifyGame(OnTreadmillButtonClickedEvent), (_, _) => Notify(OnTreadmillUpgradeButtonClickedEvent));
        JumpRope.Bind((_, _) => OnJumpRopeButtonClicked(), (_, _) => Notify(OnJumpRopeUpgradeButtonClickedEvent));
        Boxing.Bind((_, _) => NotifyGame(OnBoxingButtonClickedEvent), (_, _) => Notify(OnBoxingUpgradeButtonClickedEvent));
        Dumbbells.Bind((_, _) => NotifyGame(OnDummbelsButtonClickedEvent), (_, _) => Notify(OnDummbelsUpgradeButtonClickedEvent));
    }

    /// <summary>A game was tapped while a tutorial holds the menu: nothing starts, but the controller may say why.</summary>
    public event EventHandler? OnGameHeldByTutorialEvent;

    private void NotifyGame(EventHandler? handler)
    {
        if (HasTutorialActive) OnGameHeldByTutorialEvent?.Invoke(this, EventArgs.Empty);
        else handler?.Invoke(this, EventArgs.Empty);
    }

    // A tutorial lets only the jump rope through, and only the room-change tutorial; its tap tells the tutorial first.
    private void OnJumpRopeButtonClicked()
    {
        if (HasTutorialActive && HUDTutorial.TutorialId != TutorialManager.TutorialGameState)
        {
            OnGameHeldByTutorialEvent?.Invoke(this, EventArgs.Empty);
            return;
        }
        GameEngine.Existing?.EventManager.Raise(JumpRopeEvent);
        OnJumpRopeButtonClickedEvent?.Invoke(this, EventArgs.Empty);
    }
}
