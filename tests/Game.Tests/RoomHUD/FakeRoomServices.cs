using Quorvel.Core;
using Quorvel.HUD;

namespace Quorvel.Game.Tests.RoomHUD;

/// <summary>The room states and tutorial chain as the room HUDs see them, recording every call; the wake-up waits to be finished by the test.</summary>
internal sealed class FakeRoomServices : IHUDRoomServices
{
    public readonly List<string> Calls = [];
    public bool ShopTutorialFinished = true;
    public bool SleepTutorialFinished = true;
    public Action? PendingWakeUp;

    public GameStateManager.GameState? CreateKitchenState() => new GameStateKitchen();

    public void StartSleepActivity() => Calls.Add("sleep");

    public void PlayFullOfStamina() => Calls.Add("full of stamina");

    public void PlayerWakeUp(Action? wokeUp)
    {
        Calls.Add("wake up");
        PendingWakeUp = wokeUp;
    }

    public bool IsShopTutorialFinished => ShopTutorialFinished;

    public bool IsSleepTutorialFinished => SleepTutorialFinished;

    public bool CheckAndApplyShopTutorial(bool force, string source)
    {
        Calls.Add($"shop tutorial {force} {source}");
        return true;
    }

    public bool CheckAndApplySleepTutorial(bool force)
    {
        Calls.Add($"sleep tutorial {force}");
        return true;
    }

    /// <summary>Finishes a pending wake-up as the bedroom would once the character stands again.</summary>
    public void FinishWakeUp()
    {
        var done = PendingWakeUp;
        PendingWakeUp = null;
        done?.Invoke();
    }
}
