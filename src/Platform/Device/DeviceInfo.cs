namespace Quorvel.Platform.Device;

/// <summary>What the game knows of the device; the App fills it, tests give their own.</summary>
public sealed record DeviceInfo
{
    /// <summary>The device's unique identifier (the backend login id).</summary>
    public required string UniqueIdentifier { get; init; }

    /// <summary>Device model.</summary>
    public string Model { get; init; } = "Desktop";

    /// <summary>Device name.</summary>
    public string Name { get; init; } = Environment.MachineName;

    /// <summary>"Handheld", "Console", "Desktop" or "Unknown".</summary>
    public string Type { get; init; } = "Desktop";

    /// <summary>System language name in English ("Spanish", "English", "German", ...).</summary>
    public string SystemLanguage { get; init; } = "English";

    /// <summary>Region code ("ES", "GB", ...).</summary>
    public string Region { get; init; } = "GB";

    /// <summary>Advertising identifier, never empty.</summary>
    public required string AdvertisingIdentifier { get; init; }
}
