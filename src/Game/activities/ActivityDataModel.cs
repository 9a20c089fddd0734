using Quorvel.Core;

namespace Quorvel.Activities;

/// <summary>One catalogue item of the activities.</summary>
public sealed class ActivityDataModel : BaseDataModel
{
}
