using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Economy;

namespace Quorvel.HUD;

/// <summary>
/// The room HUDs' services: the kitchen, sleep, the refusal and the wake-up go to the room states, the shop and sleep
/// tutorials to the tutorial manager (without one, both count as done so the rooms stay usable).
/// </summary>
public class DefaultHUDRoomServices : IHUDRoomServices
{
    /// <inheritdoc />
    public virtual GameStateManager.GameState? CreateKitchenState() => new GameStateKitchen();

    /// <inheritdoc />
    public virtual void StartSleepActivity() => (GameStateManager.Existing?.currentGameState as GameStateBedroom)?.StartSleepActivity();

    /// <inheritdoc />
    public virtual void PlayFullOfStamina() => (GameStateManager.Existing?.currentGameState as GameStateBedroom)?.PlayFullOfStamina();

    /// <inheritdoc />
    public virtual void PlayerWakeUp(Action? wokeUp)
    {
        // Awake already: the callback has nothing to wait for.
        if (GameStateManager.Existing?.currentGameState is GameStateSleep sleep) sleep.PlayerWakeUp(wokeUp);
        else wokeUp?.Invoke();
    }

    /// <inheritdoc />
    public virtual bool IsShopTutorialFinished => TutorialManager.Existing?.IsShopTutorialFinished() ?? true;

    /// <inheritdoc />
    public virtual bool IsSleepTutorialFinished => TutorialManager.Existing?.IsSleepTutorialFinished() ?? true;

    /// <inheritdoc />
    public virtual bool CheckAndApplyShopTutorial(bool force, string source) =>
        TutorialManager.Existing?.CheckAndApplyShopTutorial(force, source) ?? false;

    /// <inheritdoc />
    public virtual bool CheckAndApplySleepTutorial(bool force) => TutorialManager.Existing?.CheckAndApplySleepTutorial(force) ?? false;
}
