namespace Quorvel.Backend.Client;

/// <summary>The uses left after consuming (at 0 the instance is gone).</summary>
public sealed class ConsumeItemResult : BackendResult
{
    /// <summary>The instance's id.</summary>
    public string ItemInstanceId { get; set; } = "";

    /// <summary>Uses left.</summary>
    public int RemainingUses { get; set; }
}
