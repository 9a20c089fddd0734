using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>The kitchen: loads its scene and, once the character's place is there, hands over to the kitchen's activity.</summary>
public sealed class GameStateKitchen : GameStateManager.GameState
{
    /// <summary>The kitchen's scene.</summary>
    public const string SceneName = "Kitchen";

    /// <summary>Tag of the character's place in the kitchen.</summary>
    public const string PositionTag = "PositionInkitchen";

    private SceneObject? nearFoodPosition;

    /// <summary>Loads the kitchen scene.</summary>
    public override void Begin()
    {
        GameStateManager.Existing?.LoadLevel(SceneName);
        BeginCallback?.Invoke();
    }

    /// <summary>Waits for the kitchen's marker, then requests the kitchen activity's state.</summary>
    public override void Update()
    {
        if (nearFoodPosition is not null) return;
        nearFoodPosition = RoomTouch.FindWithTag(PositionTag);
        if (nearFoodPosition is null || ActivityManager.Existing is not { } activities) return;
        foreach (var activity in activities.FilteredActivityForGameState(nameof(GameStateKitchen)))
        {
            if (activity.CreateGameState() is not { } state) continue;
            activities.CurrentActivity = activity;
            GameStateManager.Existing?.ChangeGameState(state);
        }
        Player.Existing?.animator?.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.EatandDrink);
    }

    /// <inheritdoc />
    public override void End() { }
}
