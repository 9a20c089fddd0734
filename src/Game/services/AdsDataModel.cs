using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>One row of the "Ads" table: an interstitial placement and its frequency.</summary>
public sealed class AdsDataModel : BaseDataModel
{
}
