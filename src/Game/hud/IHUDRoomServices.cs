using Quorvel.Core;

namespace Quorvel.HUD;

/// <summary>
/// What the room HUDs ask of the room states and the tutorial chain: the kitchen's state, sleeping and waking up,
/// the full-of-stamina refusal, and the shop and sleep tutorials. <see cref="HUDRoomServices"/> holds the one in use.
/// </summary>
public interface IHUDRoomServices
{
    /// <summary>A new kitchen state, or null while the kitchen has none.</summary>
    GameStateManager.GameState? CreateKitchenState();

    /// <summary>The bedroom sends the character to bed.</summary>
    void StartSleepActivity();

    /// <summary>The bedroom plays the character's refusal to sleep with full stamina.</summary>
    void PlayFullOfStamina();

    /// <summary>The sleeping character gets up; <paramref name="wokeUp"/> runs once it stands in the bedroom again.</summary>
    void PlayerWakeUp(Action? wokeUp);

    /// <summary>True once the shop tutorial has been completed.</summary>
    bool IsShopTutorialFinished { get; }

    /// <summary>True once the sleep tutorial has been completed.</summary>
    bool IsSleepTutorialFinished { get; }

    /// <summary>Starts the shop tutorial when the character is hungry; true when it is running now (the press is taken).</summary>
    bool CheckAndApplyShopTutorial(bool force, string source);

    /// <summary>Starts the sleep tutorial when the character is tired; true when it started (the press is taken).</summary>
    bool CheckAndApplySleepTutorial(bool force);
}
