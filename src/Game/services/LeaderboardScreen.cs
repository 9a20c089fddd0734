using Quorvel.Content.GameServices;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.Services;

/// <summary>Shows the game-services stand-in's leaderboard window over the whole game, under the top UI camera.</summary>
public sealed class LeaderboardScreen
{
    private readonly World world;

    /// <summary>A screen in a world.</summary>
    public LeaderboardScreen(World world) => this.world = world;

    /// <summary>The window on screen, or null.</summary>
    public LeaderboardScreenViewPresenter? Current { get; private set; }

    /// <summary>True while the window is on screen.</summary>
    public bool IsShown => Current.IsAlive();

    /// <summary>Opens the window with the bridge's scores; false when it is already open or cannot be made.</summary>
    public bool Show(ISocialPlatform? platform)
    {
        if (IsShown || GUIManager.Existing is not { } gui) return false;
        var view = gui.InstantiatePrefabInsideUIHierarchy(world.Resources.Load<Template>(LeaderboardScreenTemplate.Path), GUIManager.CameraType.TopHUDCamera, forceLayer: true);
        var window = view?.GetComponent<LeaderboardScreenViewPresenter>();
        if (window is null)
        {
            if (view is not null) world.Destroy(view);
            return false;
        }
        Current = window;
        window.Begin(platform, () => Current = null);
        return true;
    }

    /// <summary>Closes the window when it is open.</summary>
    public void Hide()
    {
        if (Current.IsAlive()) Current.Close();
    }
}
