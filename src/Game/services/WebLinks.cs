using Quorvel.Platform.Engine;

namespace Quorvel.Services;

/// <summary>Opens the game's outside links (support mail, the video tutorial, the social page) on the desktop.</summary>
public static class WebLinks
{
    /// <summary>Opens a web or mail link in the desktop's browser or mail program; every other kind is refused.</summary>
    public static bool Open(string url) => World.CurrentOrNull is { } world && DesktopServices.Of(world).Links.Open(url);
}
