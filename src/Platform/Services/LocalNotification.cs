namespace Quorvel.Platform.Services;

/// <summary>One scheduled local notification.</summary>
public sealed record LocalNotification
{
    /// <summary>The notification's id on its channel.</summary>
    public required int Id { get; init; }

    /// <summary>The channel it is posted on.</summary>
    public required string ChannelId { get; init; }

    /// <summary>The title line.</summary>
    public string Title { get; init; } = string.Empty;

    /// <summary>The message.</summary>
    public string Body { get; init; } = string.Empty;

    /// <summary>The large icon's resource name.</summary>
    public string LargeIcon { get; init; } = string.Empty;

    /// <summary>The small icon's resource name.</summary>
    public string SmallIcon { get; init; } = string.Empty;

    /// <summary>When it is due.</summary>
    public required DateTimeOffset DeliverAt { get; init; }
}
