using System.Runtime.InteropServices;

namespace Quorvel.Platform.Hosting;

/// <summary>
/// Whether a window can be opened. Raylib's X11 start-up crashes the process when no display answers, so on Linux
/// the display is opened (and closed) once through libX11 before Raylib tries.
/// </summary>
internal static unsafe class DisplayCheck
{
    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "the X11 library (libX11.so.6) is not installed";
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return "the X11 library has no XOpenDisplay";
            var handle = ((delegate* unmanaged<nint, nint>)open)(0);
            if (handle == 0) return $"the display '{display}' does not answer";
            ((delegate* unmanaged<nint, int>)close)(handle);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
