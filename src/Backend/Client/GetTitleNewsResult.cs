namespace Quorvel.Backend.Client;

/// <summary>The title's news, newest first (may be empty).</summary>
public sealed class GetTitleNewsResult : BackendResult
{
    /// <summary>The items.</summary>
    public List<TitleNewsItem> News { get; set; } = new();
}
