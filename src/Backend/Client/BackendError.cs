namespace Quorvel.Backend.Client;

/// <summary>A failed request: the numbered code, its name, a message and optional details.</summary>
public sealed class BackendError
{
    /// <summary>The detail that marks a request refused for a full disk; its one text is the folder whose disk is full.</summary>
    public const string DiskFullDetail = "DiskFull";

    /// <summary>Creates an error.</summary>
    public BackendError(BackendErrorCode code, string message, IReadOnlyDictionary<string, IReadOnlyList<string>>? details = null)
    {
        Code = code;
        Message = message;
        Details = details;
    }

    /// <summary>The error code.</summary>
    public BackendErrorCode Code { get; }

    /// <summary>The code's number (1001, 1059, ...).</summary>
    public int Number => (int)Code;

    /// <summary>The code's name ("InsufficientFunds", ...).</summary>
    public string CodeName => Code.ToString();

    /// <summary>A human-readable message.</summary>
    public string Message { get; }

    /// <summary>Details by name (for instance the offending field), or none.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>>? Details { get; }

    /// <summary>The custom-data value given with the request, handed back unchanged.</summary>
    public object? CustomData { get; internal set; }

    /// <inheritdoc/>
    public override string ToString() => $"{CodeName} ({Number}): {Message}";
}
