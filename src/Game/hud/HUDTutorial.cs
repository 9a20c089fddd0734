using Quorvel.Economy;

namespace Quorvel.HUD;

/// <summary>What the HUDs read of the running tutorial and its step: ids and the button a step points at.</summary>
public static class HUDTutorial
{
    /// <summary>The running tutorial, or null.</summary>
    public static TutorialDataModel? Tutorial => TutorialManager.Existing?.CurrentTutorial;

    /// <summary>The running tutorial's current step, or null.</summary>
    public static TutorialDataModel? Step => TutorialManager.Existing?.CurrentTutorialStep;

    /// <summary>True while a tutorial runs.</summary>
    public static bool IsActive => Tutorial is not null;

    /// <summary>The running tutorial's id; 0 when none runs.</summary>
    public static int TutorialId => IdOf(Tutorial);

    /// <summary>The current step's id; 0 when there is none.</summary>
    public static int StepId => IdOf(Step);

    /// <summary>The id of a tutorial or step ("TutorialId"); 0 for none.</summary>
    public static int IdOf(TutorialDataModel? model) => model?.TutorialId ?? 0;

    /// <summary>The button a tutorial or step points at ("ButtonType"); empty for none.</summary>
    public static string ButtonTypeOf(TutorialDataModel? model) => model?.GetProperty(string.Empty, "ButtonType") ?? string.Empty;
}
