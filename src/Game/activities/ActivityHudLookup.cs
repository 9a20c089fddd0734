using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.Activities;

/// <summary>
/// Finds the HUD the GUI manager made for a game's state. Without one (a test's stand-in services) the game's HUD calls
/// do nothing, and the lookup says so once, at info level.
/// </summary>
internal sealed class ActivityHudLookup<THud>(Type state, string missingLine) where THud : HUDGymActivityViewController
{
    private bool missingLogged;

    /// <summary>The state's HUD, or null when there is none.</summary>
    public THud? Find()
    {
        if (GUIManager.Existing?.ActivityHud(state) is THud hud) return hud;
        if (!missingLogged)
        {
            missingLogged = true;
            Log.Info(missingLine);
        }
        return null;
    }
}
