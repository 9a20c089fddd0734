using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>The tutorial manager: its "Tutorials" table and readiness; its play comes with the economy.</summary>
public sealed class TutorialManager : TitleDataManager<TutorialManager, TutorialDataModel>;
