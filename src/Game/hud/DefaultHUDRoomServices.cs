using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.HUD;

/// <summary>
/// The room HUDs' services as wired so far. The kitchen state, sleep, the wake-up and the tutorial chain are not
/// built yet: each such call logs once that it is not built and does nothing, and every tutorial counts as done, so
/// that the rooms and the menus stay usable. Their owners replace a member when they land.
/// </summary>
public class DefaultHUDRoomServices : IHUDRoomServices
{
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public virtual GameStateManager.GameState? CreateKitchenState()
    {
        NotBuilt("the kitchen state");
        return null;
    }

    /// <inheritdoc />
    public virtual void StartSleepActivity() => NotBuilt("StartSleepActivity");

    /// <inheritdoc />
    public virtual void PlayFullOfStamina() => NotBuilt("PlayFullOfStamina");

    /// <inheritdoc />
    public virtual void PlayerWakeUp(Action? wokeUp)
    {
        NotBuilt("PlayerWakeUp");
        wokeUp?.Invoke();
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
