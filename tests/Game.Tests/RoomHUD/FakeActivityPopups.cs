using Quorvel.Activities;
using Quorvel.HUD;

namespace Quorvel.Game.Tests.RoomHUD;

/// <summary>The menus' popups as a record of what was shown, with the hook of the last one ready to be "tapped".</summary>
internal sealed class FakeActivityPopups : IActivityPopups
{
    public readonly List<string> Shown = [];
    public Action? LastAction;
    public bool Open;

    public void ShowUnlockActivity(ActivityDataModel activity, Action buy) => Record("unlock " + activity.ItemId, buy);

    public void ShowUpgradeProp(ActivityDataModel activity, PropDataModel prop, Action unlockNow) => Record("upgrade " + prop.ItemId, unlockNow);

    public void ShowNoCoins(uint price, Action buyNow) => Record("no coins " + price, buyNow);

    public bool HasPopupsShown() => Open;

    public void HidePopups()
    {
        Shown.Add("hidden");
        Open = false;
    }

    /// <summary>The popup's main button: it closes the popup, then runs the menu's hook.</summary>
    public void Tap()
    {
        Open = false;
        var action = LastAction;
        LastAction = null;
        action?.Invoke();
    }

    private void Record(string what, Action action)
    {
        Shown.Add(what);
        LastAction = action;
        Open = true;
    }
}
