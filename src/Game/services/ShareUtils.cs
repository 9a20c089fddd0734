using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.Services;

/// <summary>Opens the share sheet for a picture or a text (on the desktop: the "Shared" folder of the data folder).</summary>
public static class ShareUtils
{
    /// <summary>The result code of an image share.</summary>
    public const int IMAGE_RESULT_CODE = 1;

    /// <summary>The result code of a text share.</summary>
    public const int TEXT_RESULT_CODE = 2;

    /// <summary>
    /// Shares the picture at <paramref name="path"/> with an optional text, reports the share to the root component
    /// (done once the picture is in the share folder, failed when it could not be written) and tells the player which.
    /// </summary>
    public static void ShareImage(string path, string? message)
    {
        if (World.CurrentOrNull is not { } world) return;
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            Log.Error("[ShareUtils] image not found at path {0}", path);
            return;
        }
        var share = DesktopServices.Of(world).Share;
        var shared = share.ShareImage(path, message);
        GameEngine.Instance?.ShareImage(message ?? string.Empty, shared);
        TellWhereItWent(shared, share.Folder);
    }

    // The desktop has no share sheet to show that anything happened: the player is told where the picture went, or
    // that it could not be shared (the share client has logged why).
    private static void TellWhereItWent(bool shared, string folder)
    {
        if (GUIManager.Existing is not { } gui) return;
        var texts = LocalizationManager.Instance;
        if (shared)
        {
            var pattern = texts?.GetLocalizedEntry("$share.saved.text") ?? "$share.saved.text";
            gui.ShowAlert(false, Log.SafeFormat(pattern, [folder]), string.Empty, null, null);
        }
        else gui.ShowError(false, texts?.GetLocalizedEntry("$error.genericerror") ?? "$error.genericerror", null, string.Empty, null);
    }

    /// <summary>Shares a text; the answer reaches the root component as "method,true" or "method,false".</summary>
    public static void ShareText(string message)
    {
        if (World.CurrentOrNull is not { } world) return;
        var shared = DesktopServices.Of(world).Share.ShareText(message);
        GameEngine.Instance?.ShareText(shared ? "text,true" : "text,false");
    }
}
