using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>One catalogue item of the foods.</summary>
public sealed class FoodItemDataModel : BaseDataModel
{
}
