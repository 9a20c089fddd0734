namespace Quorvel.Backend.Client;

/// <summary>One news item of the title.</summary>
public sealed class TitleNewsItem
{
    /// <summary>The item's id.</summary>
    public string NewsId { get; set; } = "";

    /// <summary>When it was published (UTC).</summary>
    public DateTime Timestamp { get; set; }

    /// <summary>The title.</summary>
    public string Title { get; set; } = "";

    /// <summary>The body text.</summary>
    public string Body { get; set; } = "";
}
