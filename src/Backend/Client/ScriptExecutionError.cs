namespace Quorvel.Backend.Client;

/// <summary>The failure of a script that ran (nothing it did was kept).</summary>
public sealed class ScriptExecutionError
{
    /// <summary>The error's name ("InvalidArguments", "FunctionNotFound", ...).</summary>
    public string Error { get; set; } = "";

    /// <summary>What went wrong.</summary>
    public string Message { get; set; } = "";
}
