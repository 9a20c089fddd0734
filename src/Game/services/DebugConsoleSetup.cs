using Quorvel.Platform.Engine;
using Quorvel.Platform.Services;
using Quorvel.UI;

namespace Quorvel.Services;

/// <summary>Puts the debug console with the game's options into a world; its key (F2) works in debug builds only.</summary>
public static class DebugConsoleSetup
{
    /// <summary>Makes the console and the options it shows; the game's UI hides while the panel is open.</summary>
    public static DebugConsole Install(World world)
    {
        var console = DebugConsole.Create(world);
#if DEBUG
        console.KeyEnabled = true;
#endif
        DebugOptions.Current = new DebugOptions(world, console);
        console.Options = DebugOptions.Current;
        console.VisibilityChanged += static visible => GUIManager.Existing?.DebugPanelVisibilityChanged(visible);
        return console;
    }
}
