using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>The tutorial manager: its "Tutorials" table and readiness; its play comes with the economy.</summary>
public sealed class TutorialManager : TitleDataManager<TutorialManager, TutorialDataModel>
{
    /// <summary>The tutorial of the first room changes.</summary>
    public const int TutorialGameState = 7;
    /// <summary>The shop tutorial.</summary>
    public const int TutorialShop = 8;
    /// <summary>The sleep tutorial.</summary>
    public const int TutorialSleep = 13;
    /// <summary>The step that points at the shop button.</summary>
    public const int TutorialStepShopButton = 80;
    /// <summary>The shop tutorial's step at which a food may be bought.</summary>
    public const int TutorialStepShopBuyFoodButton = 85;
    /// <summary>The shop tutorial's step at which the shop may be closed.</summary>
    public const int TutorialStepShopExitButton = 86;
    /// <summary>The step that points at the kitchen button.</summary>
    public const int TutorialStepKitchenGameState = 87;
    /// <summary>The step that points at the sleep button.</summary>
    public const int TutorialStepSleepGameState = 132;

    /// <summary>The running tutorial, or null; while one is set, screens ignore most taps.</summary>
    public TutorialDataModel? CurrentTutorial { get; set; }

    /// <summary>The running tutorial's current step, or null.</summary>
    public TutorialDataModel? CurrentTutorialStep { get; set; }
}
