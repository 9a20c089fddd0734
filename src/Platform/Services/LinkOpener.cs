using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Services;

/// <summary>Opens web and mail links in the desktop's browser or mail program; every other kind of link is refused.</summary>
public sealed class LinkOpener
{
    // The whole text goes to the handler as one argument, so only the scheme decides what may open.
    private static readonly string[] AllowedSchemes = ["https://", "http://", "mailto:"];

    private readonly IDesktopLauncher launcher;

    /// <summary>An opener handing links to <paramref name="launcher"/>.</summary>
    public LinkOpener(IDesktopLauncher launcher) => this.launcher = launcher;

    /// <summary>True for an absolute http, https or mailto link without spaces or control characters.</summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return false;
        foreach (var c in url)
            if (char.IsControl(c) || char.IsWhiteSpace(c)) return false;
        foreach (var scheme in AllowedSchemes)
            if (url.Length > scheme.Length && url.StartsWith(scheme, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>Opens an allowed link; a refused one is logged and opens nothing.</summary>
    public bool Open(string? url)
    {
        if (!IsAllowed(url))
        {
            Log.Warning("[LinkOpener] refused to open a link that is not http, https or mailto: {0}", url);
            return false;
        }
        return launcher.Open(url!);
    }
}
