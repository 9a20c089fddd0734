using Quorvel.Activities;
using Quorvel.Platform.Engine;

namespace Quorvel.HUD;

/// <summary>Stands in for the unlock, upgrade and no-coins popups while they are not built: never shown, each said once.</summary>
public sealed class MissingActivityPopups : IActivityPopups
{
    private static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public void ShowUnlockActivity(ActivityDataModel activity, Action buy) => NotBuilt("the unlock-activity popup");

    /// <inheritdoc />
    public void ShowUpgradeProp(ActivityDataModel activity, PropDataModel prop, Action unlockNow) => NotBuilt("the upgrade-prop popup");

    /// <inheritdoc />
    public void ShowNoCoins(uint price, Action buyNow) => NotBuilt("the no-coins popup");

    /// <inheritdoc />
    public bool HasPopupsShown() => false;

    /// <inheritdoc />
    public void HidePopups() { }

    private static void NotBuilt(string what)
    {
        if (reported.Add(what)) Log.Info("[MissingActivityPopups] not built yet: {0}", what);
    }
}
