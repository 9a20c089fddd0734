using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.HUD;

/// <summary>
/// The room HUDs' services as wired so far: the kitchen, sleep, the refusal and the wake-up go to the room states.
/// The tutorial chain is not built yet: each such call logs once that it is not built and does nothing, and every
/// tutorial counts as done, so that the rooms and the menus stay usable. Its owner replaces those members when it lands.
/// </summary>
public class DefaultHUDRoomServices : IHUDRoomServices
{
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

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
    public virtual bool IsShopTutorialFinished => true;

    /// <inheritdoc />
    public virtual bool IsSleepTutorialFinished => true;

    /// <inheritdoc />
    public virtual bool CheckAndApplyShopTutorial(bool force, string source)
    {
        NotBuilt("CheckAndApplyShopTutorial");
        return false;
    }

    /// <inheritdoc />
    public virtual bool CheckAndApplySleepTutorial(bool force)
    {
        NotBuilt("CheckAndApplySleepTutorial");
        return false;
    }

    private void NotBuilt(string what)
    {
        if (reported.Add(what)) Log.Info("[DefaultHUDRoomServices] not built yet: {0}", what);
    }
}
