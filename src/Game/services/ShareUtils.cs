using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Services;

/// <summary>Opens the share sheet for a picture or a text (on the desktop: the "Shared" folder of the data folder).</summary>
public static class ShareUtils
{
    /// <summary>The result code of an image share.</summary>
    public const int IMAGE_RESULT_CODE = 1;

    /// <summary>The result code of a text share.</summary>
    public const int TEXT_RESULT_CODE = 2;

    /// <summary>
    /// Shares the picture at <paramref name="path"/> with an optional text and reports the share to the root
    /// component: done once the picture is in the share folder, failed when it could not be written.
    /// </summary>
    public static void ShareImage(string path, string? message)
    {
        if (World.CurrentOrNull is not { } world) return;
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            Log.Error("[ShareUtils] image not found at path {0}", path);
            return;
        }
        var shared = DesktopServices.Of(world).Share.ShareImage(path, message);
        GameEngine.Instance?.ShareImage(message ?? string.Empty, shared);
    }

    /// <summary>Shares a text; the answer reaches the root component as "method,true" or "method,false".</summary>
    public static void ShareText(string message)
    {
        if (World.CurrentOrNull is not { } world) return;
        var shared = DesktopServices.Of(world).Share.ShareText(message);
        GameEngine.Instance?.ShareText(shared ? "text,true" : "text,false");
    }
}
