namespace Quorvel.Popups;

/// <summary>The passive incentive's view: the gift view as it stands.</summary>
public sealed class PopupPassiveIncentiveViewPresenter : PopupFreeGiftViewPresenter;
