using Quorvel.Activities;

namespace Quorvel.HUD;

/// <summary>
/// The three popups a room menu owns: unlock an activity, upgrade its prop, and not enough coins. Each show makes a
/// new popup view; the given action is the hook on that showing's main button, run after the popup closes itself.
/// </summary>
public interface IActivityPopups
{
    /// <summary>Offers the activity for its coin price; <paramref name="buy"/> runs on its buy button.</summary>
    void ShowUnlockActivity(ActivityDataModel activity, Action buy);

    /// <summary>Offers the activity's next prop; <paramref name="unlockNow"/> runs on its unlock-now button.</summary>
    void ShowUpgradeProp(ActivityDataModel activity, PropDataModel prop, Action unlockNow);

    /// <summary>Says the coins fall short of a price; <paramref name="buyNow"/> runs on its buy-now button.</summary>
    void ShowNoCoins(uint price, Action buyNow);

    /// <summary>True while one of the three is shown.</summary>
    bool HasPopupsShown();

    /// <summary>Hides each that is shown: unlock, upgrade, then no coins.</summary>
    void HidePopups();
}
