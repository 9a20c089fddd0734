using Quorvel.Platform.Engine;

namespace Quorvel.Core;

/// <summary>
/// The game's log. Info and warning lines are written only in a verbose run; errors always. Formatting never throws:
/// a malformed format or a missing argument writes the raw message with the arguments appended.
/// </summary>
public static class DebugLog
{
    /// <summary>An informational line (verbose runs only).</summary>
    public static void Info(string message, params object?[] args) => Log.Info(message, args);

    /// <summary>A warning line (verbose runs only).</summary>
    public static void Warning(string message, params object?[] args) => Log.Warning(message, args);

    /// <summary>An error line; without arguments the message is written as it is, braces and all.</summary>
    public static void Error(string message, params object?[] args) => Log.Error(message, args);
}
