using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;

namespace Quorvel.HUD;

/// <summary>Starts an activity from a room menu: the character drops what it was reacting with, and the activity's state is requested.</summary>
public static class ActivityLauncher
{
    /// <summary>Stops a playing reaction, makes the activity current and requests its game state.</summary>
    public static void Launch(ActivityDataModel activity)
    {
        if (Player.Existing is { } player && player.IsPlayingReaction(-1)) player.StopCurrentReaction();
        if (ActivityManager.Existing is { } activities) activities.CurrentActivity = activity;
        if (activity.CreateGameState() is { } state) GameStateManager.Existing?.ChangeGameState(state);
    }

    /// <summary>Sets the character's activity parameter back to none and requests a room state.</summary>
    public static void RequestRoom(GameStateManager.GameState state)
    {
        Player.Existing?.animator?.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.None);
        GameStateManager.Existing?.ChangeGameState(state);
    }
}
