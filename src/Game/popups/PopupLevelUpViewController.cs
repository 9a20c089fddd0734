using System.Text;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The level reached after a gym game: the level and ring, the coins and the items the backend has already granted.
/// Claiming announces the unlocked items, may show an interstitial, sends the user data and offers a level-up gift;
/// any other close brings the gym's HUDs back. Made once by the GUI manager.
/// </summary>
public sealed class PopupLevelUpViewController : PopupViewController
{
    /// <summary>The interstitial placement of a claim.</summary>
    public const string ClaimPlacement = "LevelUp";

    private bool showFreeGift;
    private bool itemsAnnounced;
    private uint coins;
    private List<string> itemsUnlocked = [];
    private List<string> itemsGranted = [];

    private PopupLevelUpViewController() : base(UIPaths.KPopupLevelUpView, GUIManager.CameraType.TopHUDCamera, true) { }

    /// <summary>The view of the current showing.</summary>
    public PopupLevelUpViewPresenter? PopupLevelUpView => PopupViewPresenter as PopupLevelUpViewPresenter;

    /// <summary>The gift offered by the last claim.</summary>
    public PopupFreeGiftViewController? GiftViewController { get; private set; }

    /// <summary>A new level-up popup.</summary>
    public static PopupLevelUpViewController Create() => new();

    /// <summary>Keeps copies of the rewards to show: the coins, the unlocked items' names and the granted items' descriptions.</summary>
    public void Configure(uint coinsReward, IReadOnlyList<string>? unlockedItems, IReadOnlyList<string>? grantedItems)
    {
        coins = coinsReward;
        itemsUnlocked = unlockedItems is null ? [] : [.. unlockedItems];
        itemsGranted = grantedItems is null ? [] : [.. grantedItems];
    }

    /// <summary>Shows a new view with the level, the ring, the coins and the items' lines.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback) || PopupLevelUpView is not { } view) return;
        showFreeGift = false;
        itemsAnnounced = false;
        view.ClaimButtonClicked += OnClaimButtonClicked;
        view.SetXP(PlayerManager.Existing?.Level ?? 1, PlayerManager.Existing?.XpPercent ?? 0f);
        view.SetButtons(Describe(itemsUnlocked, itemsGranted), coins);
    }

    /// <summary>
    /// Closes the popup by any way but the claim: the sleep tutorial may start, the unlocked items are announced,
    /// and the gym's HUDs come back.
    /// </summary>
    public override void HideView(Action? endAnimationCallback)
    {
        var shown = IsShown;
        HideWithoutReturn(endAnimationCallback);
        if (!shown) return;
        HUDRoomServices.Current.CheckAndApplySleepTutorial(false);
        if (showFreeGift) return;
        if (itemsUnlocked.Count > 0) AnnounceItems();
        GUIManager.Existing?.ActiveHUDAfterGymActivity();
    }

    /// <summary>The items' text: a line per unlocked item, a blank line, a line per granted item.</summary>
    public static string Describe(IReadOnlyList<string> unlocked, IReadOnlyList<string> granted)
    {
        var text = new StringBuilder();
        var suffix = PopupTexts.Get("$item.unlocked.text");
        foreach (var item in unlocked) text.Append(PopupTexts.Get("$" + item)).Append(' ').Append(suffix).Append('\n');
        text.Append('\n');
        foreach (var item in granted) text.Append(PopupTexts.Get("$" + item)).Append(' ').Append(suffix).Append('\n');
        return text.ToString();
    }

    private void OnClaimButtonClicked(object? sender, EventArgs args)
    {
        if (!IsShown) return;
        showFreeGift = true;
        HideWithoutReturn(null);
        ClaimLevelUp();
    }

    private void ClaimLevelUp()
    {
        AnnounceItems();
        AdsManager.Existing?.ShowInterstitial(ClaimPlacement);
        UserDataManager.Existing?.SyncToServer();
        if (LevelUpIncentive() is not { } incentive)
        {
            // Nothing to offer: the HUDs the gift would have brought back come back now.
            Log.Info("[PopupLevelUpViewController] No level-up incentive to offer");
            GUIManager.Existing?.ActiveHUDAfterGymActivity();
            return;
        }
        var gift = PopupFreeGiftViewController.Create();
        gift.ComeFromNextLevelUI();
        gift.ShowView(null);
        gift.SetButtons(incentive.GetProperty(0, "MaxAmount"), IncentivesDataModel.EnumIncentiveType.LEVELUP, PopupFreeGiftViewController.ActionType.WATCH_LEVELUP_VIDEO,
            incentive.GetProperty(string.Empty, "DisplayDescription") ?? string.Empty, false, null, null, null);
        GiftViewController = gift;
    }

    private void HideWithoutReturn(Action? endAnimationCallback)
    {
        var view = PopupLevelUpView;
        base.HideView(endAnimationCallback);
        if (view is not null) view.ClaimButtonClicked -= OnClaimButtonClicked;
    }

    // Once per showing, so the shop's cards open whether the rewards were claimed or not.
    private void AnnounceItems()
    {
        if (itemsAnnounced) return;
        itemsAnnounced = true;
        GameEngine.Existing?.EventManager.Raise(new ItemsUnlocked { ItemIds = ItemIds(itemsUnlocked) });
    }

    // The completion names the unlocked foods by their display names; the shop's cards know them by id.
    private static List<string> ItemIds(List<string> names)
    {
        var foods = FoodItemsManager.Existing?.itemList;
        var ids = new List<string>(names.Count);
        foreach (var name in names)
        {
            var food = foods?.Find(f => string.Equals(f.DisplayName, name, StringComparison.Ordinal));
            ids.Add(food?.ItemId ?? name);
        }
        return ids;
    }

    private static IncentivesDataModel? LevelUpIncentive()
    {
        var templates = IncentivesManager.Existing?.itemList.FindAll(i =>
            EnumUtils.ToEnum<IncentivesDataModel.EnumIncentiveType>(i.GetProperty(string.Empty, "Category")) == IncentivesDataModel.EnumIncentiveType.LEVELUP);
        if (templates is null || templates.Count == 0) return null;
        return templates[Random.Shared.Next(templates.Count)];
    }
}
