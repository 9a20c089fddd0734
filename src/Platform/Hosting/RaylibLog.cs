using Raylib_cs;

namespace Quorvel.Platform.Hosting;

/// <summary>
/// How much the window library says (through <see cref="RaylibTraceLog"/>): its start-up notes only in verbose runs,
/// its warnings otherwise, and nothing below an error inside a <see cref="Quiet"/> scope, for calls whose warnings are
/// known to be harmless (accented capitals taller than the font size, no sound card on a server).
/// </summary>
public static class RaylibLog
{
    private static readonly object gate = new();
    private static TraceLogLevel level = TraceLogLevel.Warning;
    private static int quietDepth;

    /// <summary>Sets the library's level for a run: notes too when verbose, warnings and errors otherwise.</summary>
    public static void Apply(bool verbose)
    {
        lock (gate)
        {
            level = verbose ? TraceLogLevel.Info : TraceLogLevel.Warning;
            if (quietDepth == 0) Raylib.SetTraceLogLevel(level);
        }
    }

    /// <summary>Only errors are written until the scope ends; scopes may nest and come from several threads.</summary>
    public static QuietScope Quiet()
    {
        lock (gate)
        {
            if (quietDepth++ == 0) Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        }
        return new QuietScope();
    }

    private static void EndQuiet()
    {
        lock (gate)
        {
            if (--quietDepth == 0) Raylib.SetTraceLogLevel(level);
        }
    }

    /// <summary>Ends a quiet stretch when disposed.</summary>
    public readonly struct QuietScope : IDisposable
    {
        /// <summary>Restores the run's level once the last open scope ends.</summary>
        public void Dispose() => EndQuiet();
    }
}
