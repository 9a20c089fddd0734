using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Services;

namespace Quorvel.Services;

/// <summary>
/// The desktop's stand-ins for the phone's share sheet and link handling, one set per world: a headless run (and
/// a test) opens nothing on the desktop, a windowed one hands folders and links to the desktop's handler.
/// </summary>
public sealed class DesktopServices : IWorldSystem
{
    /// <summary>Services over a launcher, sharing into a data folder.</summary>
    public DesktopServices(string dataFolder, IDesktopLauncher launcher)
    {
        Launcher = launcher;
        Share = new ShareClient(dataFolder, launcher);
        Links = new LinkOpener(launcher);
    }

    /// <summary>What hands targets to the desktop.</summary>
    public IDesktopLauncher Launcher { get; }

    /// <summary>The share sheet.</summary>
    public ShareClient Share { get; }

    /// <summary>The link opener.</summary>
    public LinkOpener Links { get; }

    /// <summary>The services of a world, made from its game context when it has none yet.</summary>
    public static DesktopServices Of(World world)
    {
        var found = world.GetSystem<DesktopServices>();
        if (found is not null) return found;
        var context = GameContext.Of(world);
        var made = new DesktopServices(context.DataFolder, context.Host.Headless ? DesktopLauncher.None : new DesktopLauncher());
        world.AddSystem(made);
        return made;
    }
}
