namespace Quorvel.Backend.Service.Scripts;

/// <summary>A script refuses its call: everything it did is rolled back and the answer carries the error.</summary>
internal sealed class ScriptFailure : Exception
{
    public ScriptFailure(string error, string message) : base(message) => Error = error;

    /// <summary>The error's name ("InvalidArguments", ...).</summary>
    public string Error { get; }
}
