using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>
/// One row of the "Ads" table: an interstitial placement and its frequency, or a rewarded-video placement and the
/// cooldown after each paid video.
/// </summary>
public sealed class AdsDataModel : BaseDataModel
{
    /// <summary>The placement's name.</summary>
    public string Placement
    {
        get => GetProperty(string.Empty, "Placement") ?? string.Empty;
        set { }
    }

    /// <summary>An interstitial on every Frequency-th request of the placement; 0 means never.</summary>
    public int Frequency
    {
        get => GetProperty(0, "Frequency");
        set { }
    }

    /// <summary>Seconds after a paid rewarded video before the placement offers another; 0 means no limit.</summary>
    public int VideoCooldown
    {
        get => GetProperty(0, "VideoCooldown");
        set { }
    }
}
