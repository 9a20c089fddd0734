using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>One row of the "Tutorials" table.</summary>
public sealed class TutorialDataModel : BaseDataModel
{
}
