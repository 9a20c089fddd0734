namespace Quorvel.Backend.Client;

/// <summary>Uses up some uses of an owned item instance.</summary>
public sealed class ConsumeItemRequest
{
    /// <summary>The instance's id.</summary>
    public string ItemInstanceId { get; set; } = "";

    /// <summary>How many uses (at least 1).</summary>
    public int ConsumeCount { get; set; }
}
