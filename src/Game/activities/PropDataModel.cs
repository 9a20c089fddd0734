using Quorvel.Core;

namespace Quorvel.Activities;

/// <summary>One catalogue item of the activity props.</summary>
public sealed class PropDataModel : BaseDataModel
{
}
