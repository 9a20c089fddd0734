using Quorvel.Backend.Client;

namespace Quorvel.Backend.Service;

/// <summary>A refusal inside a request: its transaction is rolled back and the caller gets the error.</summary>
internal sealed class BackendFault : Exception
{
    public BackendFault(BackendErrorCode code, string message) : base(message) => Code = code;

    public BackendErrorCode Code { get; }

    public BackendError ToError() => new(Code, Message);
}
