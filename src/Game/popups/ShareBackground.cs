using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>The room picture behind a share composition: the gym's in the gym or a gym game, the bedroom's there or asleep, else the kitchen's.</summary>
public static class ShareBackground
{
    /// <summary>The resource path of the picture of the room the player is in.</summary>
    public static string CurrentPath()
    {
        var states = GameStateManager.Existing;
        if (states is null) return UIPaths.KKitchenEnv;
        if (states.IsInState<GameStateGym>() || states.PlayerIsInGymActivity) return UIPaths.KGymEnv;
        if (states.IsInState<GameStateBedroom>() || states.IsInState<GameStateSleep>()) return UIPaths.KBedroomEnv;
        return UIPaths.KKitchenEnv;
    }

    /// <summary>The picture of the room the player is in; null (logged) when it cannot be loaded.</summary>
    public static Texture? Current() => World.CurrentOrNull?.Resources.Load<Texture>(CurrentPath());
}
