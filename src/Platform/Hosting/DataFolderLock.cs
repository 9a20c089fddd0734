namespace Quorvel.Platform.Hosting;

/// <summary>
/// Holds a data folder for one running copy of the game: an exclusive lock on "quorvel.lock" in it, which the system
/// lets go of when the process ends, however it ends. A second copy on the same folder would overwrite the first one's
/// log and saved game, and two copies starting together would each make an account.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "quorvel.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>
    /// Takes the folder's lock; null when another copy holds it. A folder where the lock file cannot be made throws
    /// the <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> of that.
    /// </summary>
    public static DataFolderLock? TryAcquire(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return null;
        }
    }

    // Windows reports a sharing or lock violation; Unix, where the exclusive open is a non-blocking flock, the errno
    // EWOULDBLOCK (11 on Linux, 35 on macOS).
    private static bool HeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult is 11 or 35;

    /// <summary>Lets the folder go. The file stays: removing it could let a third copy lock a file already gone.</summary>
    public void Dispose() => file.Dispose();
}
