using System.Runtime.InteropServices;

namespace Quorvel.Platform.Hosting;

/// <summary>
/// Whether a window can be opened. Raylib's X11 start-up crashes the process when no display answers, so on Linux
/// the display is opened once through libX11 before Raylib tries. <see cref="Hold"/> keeps that connection open while
/// the window opens: an X server whose last client leaves resets itself, and a library connecting during the reset is
/// refused (the window then fails to open although the display answered a moment before).
/// </summary>
internal static unsafe class DisplayCheck
{
    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? Problem()
    {
        using var connection = Hold(out var problem);
        return problem;
    }

    /// <summary>An open connection to the display (none off Linux), or null with <paramref name="problem"/> saying why not.</summary>
    public static DisplayConnection? Hold(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) return new DisplayConnection(0, 0, null);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) { problem = "DISPLAY is not set"; return null; }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) { problem = "the X11 library (libX11.so.6) is not installed"; return null; }
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            problem = "the X11 library has no XOpenDisplay";
        else if (((delegate* unmanaged<nint, nint>)open)(0) is var handle && handle != 0)
            return new DisplayConnection(x11, handle, (delegate* unmanaged<nint, int>)close);
        else
            problem = $"the display '{display}' does not answer";
        NativeLibrary.Free(x11);
        return null;
    }

    /// <summary>A display connection of our own, closed (and the X11 library released) when disposed.</summary>
    public sealed class DisplayConnection : IDisposable
    {
        private readonly nint library;
        private readonly delegate* unmanaged<nint, int> close;
        private nint handle;

        internal DisplayConnection(nint library, nint handle, delegate* unmanaged<nint, int> close)
        {
            this.library = library;
            this.handle = handle;
            this.close = close;
        }

        /// <inheritdoc />
        public void Dispose()
        {
            if (handle == 0) return;
            close(handle);
            handle = 0;
            NativeLibrary.Free(library);
        }
    }
}
