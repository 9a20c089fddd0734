using Quorvel.Activities;
using Quorvel.Popups;

namespace Quorvel.HUD;

/// <summary>
/// A room menu's own unlock, upgrade-prop and no-coins popups, each made once and shown again for every offer. The
/// menu's action hooks the main button of that one showing, after the popup's own reaction has closed it.
/// </summary>
public sealed class RoomMenuPopups : IActivityPopups
{
    private readonly PopupUnlockActivityViewController unlock = PopupUnlockActivityViewController.Create();
    private readonly PopupUpgradePropViewController upgrade = PopupUpgradePropViewController.Create(false, false);
    private readonly PopupNoCoinsViewController noCoins = PopupNoCoinsViewController.Create();

    /// <summary>The unlock-activity popup.</summary>
    public PopupUnlockActivityViewController Unlock => unlock;

    /// <summary>The upgrade-prop popup.</summary>
    public PopupUpgradePropViewController Upgrade => upgrade;

    /// <summary>The no-coins popup.</summary>
    public PopupNoCoinsViewController NoCoins => noCoins;

    /// <inheritdoc />
    public void ShowUnlockActivity(ActivityDataModel activity, Action buy)
    {
        unlock.SetProp(activity);
        unlock.ShowView(null);
        if (unlock.PopupUnlockActivityView is { } view) view.BuyButtonButtonClicked += (_, _) => buy();
    }

    /// <inheritdoc />
    public void ShowUpgradeProp(ActivityDataModel activity, PropDataModel prop, Action unlockNow)
    {
        upgrade.SetActivity(activity, prop);
        upgrade.ShowView(null);
        if (upgrade.PopupUpgradePropView is { } view) view.UnlockButtonButtonClicked += (_, _) => unlockNow();
    }

    /// <inheritdoc />
    public void ShowNoCoins(uint price, Action buyNow)
    {
        noCoins.Init(price);
        noCoins.ShowView(null);
        if (noCoins.PopupNoCoinsView is { } view) view.BuyNowButtonClicked += (_, _) => buyNow();
    }

    /// <inheritdoc />
    public bool HasPopupsShown() => unlock.IsShown || upgrade.IsShown || noCoins.IsShown;

    /// <inheritdoc />
    public void HidePopups()
    {
        if (unlock.IsShown) unlock.HideView(null);
        if (upgrade.IsShown) upgrade.HideView(null);
        if (noCoins.IsShown) noCoins.HideView(null);
    }
}
