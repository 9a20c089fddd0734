using System.Numerics;

namespace Quorvel.Body;

/// <summary>
/// What the special idle animations read of the game and do to the character: stats, game state, alone time,
/// HUD and UI tests, touch rays and the character's reactions. The game's managers provide it.
/// </summary>
public interface ISpecialAnimationHost
{
    /// <summary>The managers whose data the after-start animation needs exist.</summary>
    bool ManagersExist { get; }

    /// <summary>The GUI is up and the splash screen is gone.</summary>
    bool SplashGone { get; }

    /// <summary>The character sleeps.</summary>
    bool IsSleeping { get; }

    /// <summary>The gym offers its high five after a perfect activity.</summary>
    bool IsActivityPerfect { get; }

    /// <summary>The current game state is a gym game (treadmill, jump rope, boxing, dumbbells).</summary>
    bool InGymActivity { get; }

    /// <summary>Which kind of game state is current.</summary>
    SpecialAnimationStateKind CurrentState { get; }

    /// <summary>Seconds from the last game-state change to now.</summary>
    double SecondsSinceStateChange { get; }

    /// <summary>Stamina as a share of its maximum, 0 to 1.</summary>
    float StaminaPercent { get; }

    /// <summary>The FOOD stat's current value.</summary>
    float Food { get; }

    /// <summary>The FAT stat's current value.</summary>
    float Fat { get; }

    /// <summary>Seconds since the user last touched the screen (or since the start).</summary>
    double ElapsedAloneTime { get; }

    /// <summary>Restarts the alone time.</summary>
    void ResetAloneTime();

    /// <summary>The screen point lies on a HUD element or over the UI.</summary>
    bool TouchesHud(Vector2 screenPoint);

    /// <summary>What a ray from the main camera through a screen point hits first: its collider tag and, on a touch area, the area's reaction.</summary>
    bool RayCast(Vector2 screenPoint, out string tag, out float reaction);

    /// <summary>The character's base layer is in a state tagged "Idle".</summary>
    bool BaseLayerIsIdle { get; }

    /// <summary>A reaction plays (any reaction when code &lt; 0).</summary>
    bool IsPlayingReaction(float code);

    /// <summary>Plays a reaction on the character.</summary>
    void PlayReaction(float code);

    /// <summary>The confused face and head scratch.</summary>
    void PlayConfused();
}
