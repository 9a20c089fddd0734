namespace Quorvel.Backend.Client;

/// <summary>The link that was made.</summary>
public sealed class LinkGameServicesAccountResult : BackendResult
{
    /// <summary>The identity now linked.</summary>
    public string GameServicesId { get; set; } = "";

    /// <summary>The account it is linked to.</summary>
    public string BackendId { get; set; } = "";
}
