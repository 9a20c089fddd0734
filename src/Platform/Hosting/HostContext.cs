using Quorvel.Platform.Device;

namespace Quorvel.Platform.Hosting;

/// <summary>What the host hands the game at start: where its files live, the device, and how it runs.</summary>
public sealed record HostContext
{
    /// <summary>The data folder (already created).</summary>
    public required string DataFolder { get; init; }

    /// <summary>The device description.</summary>
    public required DeviceInfo Device { get; init; }

    /// <summary>True when no window exists.</summary>
    public bool Headless { get; init; }
}
