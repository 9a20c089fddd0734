using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>One row of the "Tips" table.</summary>
public sealed class TipDataModel : BaseDataModel
{
}
