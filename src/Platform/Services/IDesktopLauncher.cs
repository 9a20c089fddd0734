namespace Quorvel.Platform.Services;

/// <summary>Hands a file, folder or link to the desktop's own handler.</summary>
public interface IDesktopLauncher
{
    /// <summary>Opens a target; false when no handler exists or it could not be started.</summary>
    bool Open(string target);
}
