using System.Diagnostics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Services;

/// <summary>
/// Shows notifications through the desktop's notifier (notify-send), the texts passed as arguments and never through
/// a shell. Without a display, or without a notifier on the path, it shows nothing.
/// </summary>
public sealed class DesktopNotifier : IDesktopNotifier
{
    private readonly string? notifier = FindNotifier();

    /// <summary>A notifier that shows nothing (headless runs, tests).</summary>
    public static IDesktopNotifier None { get; } = new NoNotifier();

    /// <inheritdoc />
    public bool Show(string title, string message)
    {
        if (notifier is null) return false;
        try
        {
            var start = new ProcessStartInfo(notifier) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add("--app-name=Quorvel");
            start.ArgumentList.Add("--");
            start.ArgumentList.Add(title);
            start.ArgumentList.Add(message);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("[DesktopNotifier] could not start {0}: {1}", notifier, e.Message);
            return false;
        }
    }

    private static string? FindNotifier()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, "notify-send");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private sealed class NoNotifier : IDesktopNotifier
    {
        public bool Show(string title, string message) => false;
    }
}
