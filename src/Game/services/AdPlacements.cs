namespace Quorvel.Services;

/// <summary>
/// Which interstitial placement a state change asks for, and the placements rewarded videos are offered at. States are
/// matched by their exact class name, so a subclass of a room state never counts as that room.
/// </summary>
public static class AdPlacements
{
    /// <summary>The first state change seen after start-up.</summary>
    public const string OpeningGame = "OpeningGame";

    /// <summary>Moving between rooms.</summary>
    public const string SceneTransition = "SceneTransition";

    /// <summary>The bedroom after sleep.</summary>
    public const string WakingUp = "WakingUp";

    /// <summary>Rewarded video: free coins for any coin pack of the shop.</summary>
    public const string ShopCoins = "ShopCoins";

    /// <summary>Rewarded video: the free gift's offer (a gift box or a weight-loss congratulation).</summary>
    public const string GiftVideo = "GiftVideo";

    /// <summary>Rewarded video: the level-up screen's offer.</summary>
    public const string LevelUpVideo = "LevelUpVideo";

    /// <summary>Rewarded video: another yoga session before the day is over.</summary>
    public const string YogaVideo = "YogaVideo";

    private static readonly string[] GymGames = ["GameStateJumpRope", "GameStateTreadmill", "GameStateDumbbells", "GameStateBoxing"];
    private static readonly string[] KitchenActivities = ["GameStateEatandDrink", "GameStateDrinkPowerup"];

    /// <summary>The placement for a change to <paramref name="newState"/> from <paramref name="previousState"/>, or null.</summary>
    public static string? ForStateChange(string? previousState, string newState)
    {
        if (previousState is null) return OpeningGame;
        return newState switch
        {
            "GameStateBedroom" => previousState == "GameStateSleep" ? WakingUp : SceneTransition,
            "GameStateGym" => Array.IndexOf(GymGames, previousState) >= 0 ? null : SceneTransition,
            "GameStateKitchen" => Array.IndexOf(KitchenActivities, previousState) >= 0 ? null : SceneTransition,
            _ => null,
        };
    }
}
