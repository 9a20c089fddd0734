using Quorvel.Core;
using Quorvel.HUD;
using Quorvel.Platform.Engine;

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

    private readonly HashSet<string> notBuilt = new(StringComparer.Ordinal);

    /// <summary>Shows a step in its own popup, under the HUD camera when the step says "NormalCamera".</summary>
    public HUDTutorialViewController CreateTutorial(TutorialDataModel step)
    {
        var popup = HUDTutorialViewController.Create(step, step.GetProperty(false, "NormalCamera"));
        popup.ShowView();
        return popup;
    }

    /// <summary>A step completed: its rewards apply and the tutorial moves on to its next step.</summary>
    public void StartTutorial(TutorialDataModel step) => NotBuilt("StartTutorial");

    /// <summary>The running tutorial is skipped.</summary>
    public void SkipTutorial() => NotBuilt("SkipTutorial");

    // The tutorial chain comes later; until then a call says so once, at info level.
    private void NotBuilt(string what)
    {
        if (notBuilt.Add(what)) Log.Info("[TutorialManager] not built yet: {0}", what);
    }
}
