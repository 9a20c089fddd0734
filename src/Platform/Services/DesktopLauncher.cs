using System.Diagnostics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Services;

/// <summary>
/// Opens targets with the desktop's handler (xdg-open, open or explorer), the target passed as one argument and
/// never through a shell. Without a display, or without a handler on the path, it opens nothing.
/// </summary>
public sealed class DesktopLauncher : IDesktopLauncher
{
    private readonly string? handler = FindHandler();

    /// <summary>A launcher that does nothing (headless runs, tests).</summary>
    public static IDesktopLauncher None { get; } = new NoLauncher();

    /// <summary>True when a handler was found.</summary>
    public bool HasHandler => handler is not null;

    /// <inheritdoc />
    public bool Open(string target)
    {
        if (handler is null || string.IsNullOrEmpty(target)) return false;
        try
        {
            var start = new ProcessStartInfo(handler) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(target);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("[DesktopLauncher] could not start {0}: {1}", handler, e.Message);
            return false;
        }
    }

    private static string? FindHandler()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return OnPath("open");
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        return OnPath("xdg-open");
    }

    private static string? OnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private sealed class NoLauncher : IDesktopLauncher
    {
        public bool Open(string target) => false;
    }
}
