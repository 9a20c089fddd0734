namespace Quorvel.UI;

/// <summary>The UI elements a tutorial step can point at; each screen answers the ones it holds.</summary>
public enum UIButtonType
{
    /// <summary>The player's level bar.</summary>
    PlayerBar = 0,
    /// <summary>The weight ring.</summary>
    WeightBar = 1,
    /// <summary>The experience ring.</summary>
    XPBar = 2,
    /// <summary>The selfie button.</summary>
    SelfieButton = 3,
    /// <summary>The stamina bar.</summary>
    StaminaProgressBar = 4,
    /// <summary>The food bar.</summary>
    FoodProgressBar = 5,
    /// <summary>The coin counter.</summary>
    CoinsBar = 6,
    /// <summary>The challenges button.</summary>
    ChallengesButton = 7,
    /// <summary>The inventory button.</summary>
    InventoryButton = 8,
    /// <summary>The room bar's show/hide button.</summary>
    ShowHideButton = 9,
    /// <summary>The gym room button.</summary>
    GymButton = 10,
    /// <summary>The shop button.</summary>
    ShopButton = 11,
    /// <summary>The menu button.</summary>
    HamburguerButton = 12,
    /// <summary>The menu's info button.</summary>
    HamburguerButtonInfo = 13,
    /// <summary>A screen's exit button.</summary>
    ExitButton = 14,
    /// <summary>The kitchen room button.</summary>
    KitchenButton = 15,
    /// <summary>The menu's inventory button.</summary>
    HamburguerInventoryButton = 16,
    /// <summary>The sleep button.</summary>
    SleepButton = 17,
    /// <summary>The tutorial's next button.</summary>
    TutorialNextButton = 18,
    /// <summary>The settings button.</summary>
    SettingsButton = 19,
    /// <summary>The dumbbell game's metres button.</summary>
    DumbbellsMetersButton = 20,
    /// <summary>The dumbbell game's repetitions button.</summary>
    DumbbellsRepsButton = 21,
    /// <summary>An activity's stop button.</summary>
    ActivityStopButton = 22,
    /// <summary>The boxing game's tutorial button.</summary>
    BoxingTutorialButton = 23,
    /// <summary>The treadmill game's metres button.</summary>
    TreadmillMetersButton = 24,
    /// <summary>The jump-rope button.</summary>
    JumpRopeButton = 25,
    /// <summary>The health-data button.</summary>
    HealthDataButton = 26,
}
