using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Services;

/// <summary>The analytics manager; events are sent once the analytics service exists.</summary>
public sealed class AnalyticsManager : AlwaysReadyManager<AnalyticsManager>
{
    /// <summary>Tracks a login by its method ("DeviceId", "CustomId", "LinkedAccount"), with the error text on failure.</summary>
    public void TrackLogin(string method, bool success, string? extra) =>
        Log.Error("[AnalyticsManager] TrackLogin is not built yet ({0}, {1}, {2})", method, success, extra);

    /// <summary>Tracks the creation of a new account.</summary>
    public void TrackSignup() => Log.Error("[AnalyticsManager] TrackSignup is not built yet");
}
