using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorvel.Platform.Engine;
using Rl = Raylib_cs;

namespace Quorvel.Platform.Hosting;

/// <summary>
/// Routes the window library's own messages into <see cref="Log"/> (its warnings, like ours, only with --verbose), and
/// ends the process when the library reports that it could not open its window: it then goes on into graphics calls
/// with no context and crashes, so stopping here is the only way to end with a line and exit code 1.
/// </summary>
internal static unsafe class RaylibTraceLog
{
    private const int ExitCode = 1;
    private static int installed;

    /// <summary>Installs the route once per process; its level follows <see cref="Log.Verbose"/>.</summary>
    public static void Install()
    {
        RaylibLog.Apply(Log.Verbose);
        if (Interlocked.Exchange(ref installed, 1) == 1) return;
        Rl.Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>Whether a message of the library says that it failed to open its window (and will crash next).</summary>
    public static bool IsOpeningFailure(string message) =>
        message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal);

    /// <summary>The log level a message of the library's level is written at.</summary>
    public static LogLevel LevelOf(Rl.TraceLogLevel level) => level switch
    {
        >= Rl.TraceLogLevel.Error => LogLevel.Error,
        Rl.TraceLogLevel.Warning => LogLevel.Warning,
        _ => LogLevel.Info,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        var message = Rl.Logging.GetLogMessage((nint)format, (nint)args);
        if (IsOpeningFailure(message))
        {
            Log.Error("[WindowHost] The window could not be opened ({0}): is the display still there? try xvfb-run -a, or --headless", message);
            Environment.Exit(ExitCode);
        }
        switch (LevelOf((Rl.TraceLogLevel)level))
        {
            case LogLevel.Error: Log.Error("[Raylib] {0}", message); break;
            case LogLevel.Warning: Log.Warning("[Raylib] {0}", message); break;
            default: Log.Info("[Raylib] {0}", message); break;
        }
    }
}
