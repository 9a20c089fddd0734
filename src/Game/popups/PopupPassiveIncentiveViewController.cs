using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>A gift of 200 the GUI manager makes with the main GUI; nothing shows it.</summary>
public sealed class PopupPassiveIncentiveViewController : PopupFreeGiftViewController
{
    private PopupPassiveIncentiveViewController() : base(UIPaths.KPopupPassiveIncentiveView) => _rewardAmount = 200;

    /// <summary>The view of the current showing.</summary>
    public PopupPassiveIncentiveViewPresenter? PopupPassiveIncentiveView => PopupViewPresenter as PopupPassiveIncentiveViewPresenter;

    /// <summary>A new passive-incentive popup.</summary>
    public static new PopupPassiveIncentiveViewController Create() => new();
}
