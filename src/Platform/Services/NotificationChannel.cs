namespace Quorvel.Platform.Services;

/// <summary>A channel local notifications are posted on, with how they present themselves.</summary>
public sealed record NotificationChannel
{
    /// <summary>The channel's id.</summary>
    public required string Id { get; init; }

    /// <summary>The channel's name as the player sees it in the system's settings.</summary>
    public string Name { get; init; } = string.Empty;

    /// <summary>What the channel is for.</summary>
    public string Description { get; init; } = string.Empty;

    /// <summary>Whether the app's icon shows a badge.</summary>
    public bool ShowsBadge { get; init; }

    /// <summary>Whether the device's light blinks.</summary>
    public bool EnableLights { get; init; }

    /// <summary>Whether the device vibrates.</summary>
    public bool EnableVibration { get; init; }

    /// <summary>Whether notifications pop up at high priority.</summary>
    public bool HighPriority { get; init; }

    /// <summary>Whether the text shows on the lock screen.</summary>
    public bool PublicOnLockScreen { get; init; }
}
