using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Services;

/// <summary>
/// A local stand-in for a phone's native share sheet: the shared picture and text are written under fixed names into
/// the "Shared" folder of the data folder, which is then opened with the desktop's handler when there is one.
/// </summary>
public sealed class ShareClient
{
    /// <summary>The folder's name in the data folder.</summary>
    public const string FolderName = "Shared";

    /// <summary>The shared picture's file name.</summary>
    public const string ImageName = "shared-image.png";

    /// <summary>The shared text's file name.</summary>
    public const string TextName = "shared-text.txt";

    private readonly IDesktopLauncher launcher;

    /// <summary>A share sheet writing into a data folder's "Shared" folder.</summary>
    public ShareClient(string dataFolder, IDesktopLauncher launcher)
    {
        Folder = Path.Combine(dataFolder, FolderName);
        this.launcher = launcher;
    }

    /// <summary>The "Shared" folder.</summary>
    public string Folder { get; }

    /// <summary>Shares a picture (and an optional text); true once both are written.</summary>
    public bool ShareImage(string imagePath, string? message)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            File.Copy(imagePath, Path.Combine(Folder, ImageName), overwrite: true);
            WriteText(message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("[ShareClient] could not share {0}: {1}", imagePath, e.Message);
            return false;
        }
        launcher.Open(Folder);
        return true;
    }

    /// <summary>Shares a text; true once written.</summary>
    public bool ShareText(string message)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            WriteText(message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[ShareClient] could not share a text: {0}", e.Message);
            return false;
        }
        launcher.Open(Folder);
        return true;
    }

    private void WriteText(string? message)
    {
        var textPath = Path.Combine(Folder, TextName);
        if (string.IsNullOrEmpty(message)) File.Delete(textPath);
        else File.WriteAllText(textPath, message);
    }
}
