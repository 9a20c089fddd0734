/*
 * Answers the special idle animations' questions by asking the game's managers, the character and
 * the timers afresh on each call, keeping no state of its own. Most members go through an Existing
 * instance that may be null, and then fall back to false, 0 or Other, or do nothing for an action.
 * CurrentState matches the runtime class name of the game state against fixed texts, so renaming
 * one of those state classes without changing its text here turns it into Other.
 */
using System.Numerics;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Touch;
using Quorvel.UI;

namespace Quorvel.Body;

/// <summary>The special idle animations' view of the running game: its managers, the character and the main camera.</summary>
public sealed class GameSpecialAnimationHost : ISpecialAnimationHost
{
    /// <summary>
    /// Looked up at each use, so a manager created or replaced later is picked up; while it is null
    /// the stat reads give 0.
    /// </summary>
    private static StatsManager? Stats => StatsManager.Existing;

    /// <summary>
    /// While no character exists, Fat reads 0, the idle and reaction tests give false, and the play
    /// calls do nothing.
    /// </summary>
    private static Player? Character => Player.Existing;

    /// <inheritdoc />
    public bool ManagersExist => PlayerManager.Existing is not null && StatsManager.Existing is not null;

    /// <inheritdoc />
    public bool SplashGone => GUIManager.Existing is { } gui && !gui.HUDSplashScreenViewController.IsShown;

    /// <inheritdoc />
    public bool IsSleeping => PlayerManager.Existing?.IsSleeping ?? false;

    /// <inheritdoc />
    public bool IsActivityPerfect => PlayerManager.Existing?.IsActivityPerfect ?? false;

    /// <inheritdoc />
    public bool InGymActivity => GameStateManager.Existing?.PlayerIsInGymActivity ?? false;

    /// <inheritdoc />
    public SpecialAnimationStateKind CurrentState => GameStateManager.Existing?.currentGameState?.GetType().Name switch
    {
        "GameStateBedroom" => SpecialAnimationStateKind.Bedroom,
        "GameStateGym" => SpecialAnimationStateKind.Gym,
        "GameStateEatandDrink" => SpecialAnimationStateKind.EatAndDrink,
        "GameStateYoga" => SpecialAnimationStateKind.Yoga,
        _ => SpecialAnimationStateKind.Other,
    };

    /// <inheritdoc />
    public double SecondsSinceStateChange => GameStateManager.Existing is { } m && World.CurrentOrNull is { } w
        ? (w.TimeProvider.GetLocalNow().DateTime - m.LastChangeDate).TotalSeconds
        : 0;

    /// <inheritdoc />
    public float StaminaPercent => Stats?.GetPercentResource(StatDataModel.EnumStatsType.STAMINA) ?? 0f;

    /// <inheritdoc />
    public float Food => Stats?.GetCurrentResource(StatDataModel.EnumStatsType.FOOD) ?? 0f;

    /// <inheritdoc />
    public float Fat => Character?.Fat ?? 0f;

    /// <inheritdoc />
    public double ElapsedAloneTime => Timers.ElapsedAloneTime;

    /// <inheritdoc />
    public void ResetAloneTime() => Timers.ResetAloneTime();

    /// <inheritdoc />
    public bool TouchesHud(Vector2 screenPoint) => GUIManager.Existing?.TouchHUD(screenPoint) ?? false;

    /// <inheritdoc />
    public bool RayCast(Vector2 screenPoint, out string tag, out float reaction)
    {
        // Both outputs are set before the early return, so a missing camera or a ray that hits
        // nothing yields false with an empty tag and reaction 0.
        tag = string.Empty;
        reaction = 0f;
        // The camera is the one on the same object as the SmoothFollowCamera; without a world,
        // that component or a Camera beside it, the result is null.
        var camera = World.CurrentOrNull?.FindComponent<SmoothFollowCamera>()?.GetComponent<Camera>();
        if (camera is null || !Physics.Raycast(camera.ScreenPointToRay(screenPoint), out var hit)) return false;
        tag = hit.Tag;
        // An object without touch data still counts as a hit: the method returns true with its tag
        // and reaction 0, so callers must look at the tag as well as the number.
        reaction = hit.SceneObject.GetComponent<TouchReactionColliderData>()?.Reaction ?? 0f;
        return true;
    }

    /// <inheritdoc />
    public bool BaseLayerIsIdle => Character?.animator?.GetCurrentStateInfo(AnimationConstants.Layers.BaseLayer).IsTag(AnimationConstants.IdleTag) ?? false;

    /// <inheritdoc />
    public bool IsPlayingReaction(float code) => Character?.IsPlayingReaction(code) ?? false;

    /// <inheritdoc />
    public void PlayReaction(float code) => Character?.PlayReaction(code, false);

    /// <inheritdoc />
    public void PlayConfused() => Character?.PlayConfused();
}
