namespace Quorvel.Platform.Services;

/// <summary>Shows a notification on the desktop.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows a title and a message; false when the desktop has no notifier.</summary>
    bool Show(string title, string message);
}
