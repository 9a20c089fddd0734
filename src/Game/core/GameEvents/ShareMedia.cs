namespace Quorvel.Core.GameEvents;

/// <summary>A share went through (or was answered).</summary>
public sealed class ShareMedia
{
    /// <summary>The share went through.</summary>
    public bool Success;

    /// <summary>The share method.</summary>
    public string Method = string.Empty;

    /// <summary>Set by no raiser.</summary>
    public string ContentName = string.Empty;

    /// <summary>Set by no raiser.</summary>
    public string ContentType = string.Empty;

    /// <summary>Set by no raiser.</summary>
    public string ContentId = string.Empty;
}
