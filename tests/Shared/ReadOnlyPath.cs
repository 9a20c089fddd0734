/*
 * Takes write access away from a path for the life of an object and gives it back on Dispose.
 * TryMake changes the mode, tests by a real write whether that worked, and falls back to the
 * immutable flag through the chattr program. The instance keeps the old mode and whether the flag
 * was set, which is all Dispose needs to undo it.
 */
using System.Diagnostics;

namespace Quorvel.Tests.Shared;

/// <summary>
/// Makes a file or a folder read-only until disposed: by its mode, or, where the tests run as root (which ignores modes),
/// by the file system's immutable flag. Null when neither works on this machine.
/// </summary>
internal sealed class ReadOnlyPath : IDisposable
{
    private const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    /// <summary>
    /// A folder also needs the execute bits, or its entries could not be reached at all.
    /// </summary>
    private const UnixFileMode Enter = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
    private readonly string path;
    private readonly UnixFileMode mode;
    private readonly bool immutable;

    private ReadOnlyPath(string path, UnixFileMode mode, bool immutable)
    {
        this.path = path;
        this.mode = mode;
        this.immutable = immutable;
    }

    /// <summary>
    /// Callers must handle null, which is also the answer on Windows; a missing path throws.
    /// </summary>
    public static ReadOnlyPath? TryMake(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        var mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, Directory.Exists(path) ? ReadOnly | Enter : ReadOnly);
        if (!Writable(path)) return new ReadOnlyPath(path, mode, immutable: false);
        if (Chattr("+i", path) && !Writable(path)) return new ReadOnlyPath(path, mode, immutable: true);
        // The flag is cleared before the mode is restored, because an immutable file refuses a
        // change of mode. Dispose keeps the same order.
        Chattr("-i", path);
        File.SetUnixFileMode(path, mode);
        return null;
    }

    public void Dispose()
    {
        if (immutable) Chattr("-i", path);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);
    }

    /// <summary>
    /// Tries a write instead of reading the mode, since root may write regardless of it. A folder
    /// gets a probe file that vanishes on closing; a file is opened without being truncated.
    /// </summary>
    private static bool Writable(string path)
    {
        try
        {
            if (Directory.Exists(path)) File.Create(Path.Combine(path, "probe"), 1, FileOptions.DeleteOnClose).Dispose();
            else File.Open(path, FileMode.Open, FileAccess.Write).Dispose();
            return true;
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// True only when the program ran and exited with 0; a refused flag or an absent program gives
    /// false.
    /// </summary>
    private static bool Chattr(string flag, string path)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true, RedirectStandardOutput = true });
            if (process is null) return false;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false; // no chattr on this machine
        }
    }
}
