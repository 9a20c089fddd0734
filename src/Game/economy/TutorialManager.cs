using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>The tutorial manager: its "Tutorials" table and readiness; its play comes with the economy.</summary>
public sealed class TutorialManager : TitleDataManager<TutorialManager, TutorialDataModel>
{
    /// <summary>The running tutorial, or null; while one is set, screens ignore most taps.</summary>
    public TutorialDataModel? CurrentTutorial { get; set; }

    /// <summary>The running tutorial's current step, or null.</summary>
    public TutorialDataModel? CurrentTutorialStep { get; set; }
}
