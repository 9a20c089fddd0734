namespace Quorvel.Backend.Client;

/// <summary>Asks for the title's news, newest first.</summary>
public sealed class GetTitleNewsRequest
{
    /// <summary>At most this many items; none for all.</summary>
    public int? Count { get; set; }
}
