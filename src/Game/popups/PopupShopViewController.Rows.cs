/*
 * Turns the shop's item managers into cards and wires each card's buttons to the buy, unlock, wear
 * and info handlers. ChangeTab calls BuildRows, which picks the Create method of the tab; that
 * method gets cards from MakeCard, has the matching Setup method fill them and hands the finished
 * list to a row of the page. A row's index is also its index in the page's SubContainers, so code
 * and page template must agree on the order. The click handlers capture card and item, and read
 * lock or ownership at the moment of the tap.
 */
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.Popups;

// Each tab's rows, built on the tab's first showing: one card per item, set up for its kind, in the manager's order.
public sealed partial class PopupShopViewController
{
    /// <summary>
    /// Position is the row: FAST fills SubContainers[0], NORMAL 1 and HEALTHY 2, so reordering this
    /// array moves foods to other rows.
    /// </summary>
    private static readonly FoodItemDataModel.EnumFoodType[] FoodRows =
        [FoodItemDataModel.EnumFoodType.FAST, FoodItemDataModel.EnumFoodType.NORMAL, FoodItemDataModel.EnumFoodType.HEALTHY];

    /// <summary>
    /// Works by position like FoodRows, so the powerups page needs four rows, one for each type.
    /// </summary>
    private static readonly PowerupDataModel.EnumPowerupType[] PowerupRows =
    [
        PowerupDataModel.EnumPowerupType.StaminaRefill, PowerupDataModel.EnumPowerupType.HungerRefill,
        PowerupDataModel.EnumPowerupType.NoWeightGain, PowerupDataModel.EnumPowerupType.DoubleWeightLoss,
    ];

    private ShopItemViewPresenter? _equippedWardrobeItem;
    private WardrobeDataModel? _equippedWardrobeItemDataModel;
    /// <summary>
    /// Keyed by ItemId with exact, case-sensitive comparison. When the view is made again and its
    /// rows are rebuilt, the new card replaces the old entry under the same id.
    /// </summary>
    private readonly Dictionary<string, (ShopItemViewPresenter Card, WardrobeDataModel Outfit)> _wardrobeCards = new(StringComparer.Ordinal);

    /// <summary>The card of the outfit being worn, when it is on the wardrobe page.</summary>
    public ShopItemViewPresenter? EquippedWardrobeItem => _equippedWardrobeItem;

    /// <summary>
    /// Runs once per tab for a made view: ChangeTab records the tab before calling, and later
    /// showings only rescale the rows. EShopState.None matches no case and builds nothing.
    /// </summary>
    private void BuildRows(EShopState state, ShopContainerViewPresenter page)
    {
        switch (state)
        {
            case EShopState.Food: CreateFoodItemViews(page); break;
            case EShopState.Powerups: CreatePowerupsItemViews(page); break;
            case EShopState.Wardrobe: CreateWardrobeItemViews(page); break;
            case EShopState.Coins: CreateCoinsItemViews(page); break;
        }
    }

    private void CreateFoodItemViews(ShopContainerViewPresenter page)
    {
        var foods = FoodItemsManager.Existing;
        if (foods is null) return;
        for (var i = 0; i < FoodRows.Length; i++)
        {
            // Returning rather than skipping is enough, since the index only grows: once one row
            // is missing, so are those after it.
            if (!HasRow(page, i, "food")) return;
            var cards = new List<ShopItemViewPresenter>();
            // Foods and drinks of one type share a row and differ only in template. A null from
            // MakeCard drops that item and the loop goes on.
            foreach (var food in foods.GetFoodsByType(FoodRows[i]))
                if (MakeCard(food.IsDrink ? UIPaths.KShopDrinkView : UIPaths.KShopFoodView) is { } card)
                {
                    SetupFoodItemsViewData(card, food);
                    cards.Add(card);
                }
            page.SubContainers[i].ShowItems(cards, null);
        }
    }

    private void CreatePowerupsItemViews(ShopContainerViewPresenter page)
    {
        var powerups = PowerupItemsManager.Existing;
        if (powerups is null) return;
        for (var i = 0; i < PowerupRows.Length; i++)
        {
            if (!HasRow(page, i, "powerups")) return;
            var cards = new List<ShopItemViewPresenter>();
            foreach (var powerup in powerups.GetPowerupsByType(PowerupRows[i]))
                if (MakeCard(UIPaths.KShopPowerupView) is { } card)
                {
                    SetupPowerupItemsViewData(card, powerup);
                    card.SetContainer(page);
                    cards.Add(card);
                }
            page.SubContainers[i].ShowItems(cards, null);
            // A row describes its powerup only when it holds exactly one card; with none or
            // several the text is empty. The "$" prefix gives the same key form as
            // "$shop.coins.text". DataModel is set by then, because the setup above ran for each
            // card in the list.
            page.SubContainers[i].SetDescription(cards.Count == 1 ? "$" + cards[0].DataModel!.Description : string.Empty);
        }
    }

    private void CreateWardrobeItemViews(ShopContainerViewPresenter page)
    {
        // The manager is tested first, so without one the row check does not run and logs nothing.
        // All outfits go into the single row 0.
        if (WardrobeItemsManager.Existing is not { } outfits || !HasRow(page, 0, "wardrobe")) return;
        var cards = new List<ShopItemViewPresenter>();
        foreach (var outfit in outfits.GetWardrobeItems())
            if (MakeCard(UIPaths.KShopWardrobeView) is { } card)
            {
                SetupWardrobeItemsViewData(card, outfit);
                cards.Add(card);
            }
        page.SubContainers[0].ShowItems(cards, null);
    }

    private void CreateCoinsItemViews(ShopContainerViewPresenter page)
    {
        if (CoinsItemsManager.Existing is not { } coins) return;
        for (var i = 0; i < 2; i++)
        {
            if (!HasRow(page, i, "coins")) return;
            var cards = new List<ShopItemViewPresenter>();
            // Row 0 passes (3, 0) and row 1 passes (3, 3), so the second row carries on after the
            // first three packs.
            foreach (var pack in coins.GetCoinsSubset(3, i * 3))
                if (MakeCard(UIPaths.KShopCoinsView) is { } card)
                {
                    SetupCoinsItemsViewData(card, pack);
                    cards.Add(card);
                }
            page.SubContainers[i].ShowItems(cards, null);
        }
    }

    // A page with too few rows is a broken template: say so once and fill the rows it has.
    private static bool HasRow(ShopContainerViewPresenter page, int row, string tab)
    {
        // With three rows on the powerups page, rows 0 to 2 pass; row 3 logs and makes the caller
        // stop.
        if (row < page.SubContainers.Count) return true;
        Log.Error("[PopupShopViewController] the {0} page has {1} rows; row {2} and the rest are left out", tab, page.SubContainers.Count, row);
        return false;
    }

    /// <summary>
    /// Returns null when no card can be made, which the callers' pattern checks turn into a skipped
    /// item.
    /// </summary>
    private static ShopItemViewPresenter? MakeCard(string templatePath)
    {
        var template = World.CurrentOrNull?.Resources.Load<Template>(templatePath);
        var instance = GUIManager.Instance?.InstantiatePrefabInsideUIHierarchy(template, GUIManager.CameraType.HUDCamera, false);
        if (instance is null) return null;
        var card = instance.GetComponent<ShopItemViewPresenter>();
        // The instance already sits in the UI hierarchy, so it is destroyed here; otherwise an
        // object no row owns would stay there.
        if (card is null)
        {
            Log.Error("[PopupShopViewController] {0} has no item card", templatePath);
            ObjectExtensions.Destroy(instance);
        }
        return card;
    }

    /// <summary>Fills a food card: available at its level or once unlocked (buy), else locked (unlock); info opens its details.</summary>
    public void SetupFoodItemsViewData(ShopItemViewPresenter card, FoodItemDataModel food)
    {
        card.SetDataModel(food);
        card.ItemName = food.ItemId;
        card.SetButtons("Food", food.LocalizedDisplayName, food.ShopPrefabName, food.Coins, food.ShopOfferTag, string.Empty);
        // Either condition is enough: a food unlocked ahead of its level can be bought like one
        // whose level is reached.
        var available = food.CanUnlock(UnlockType.Level) || food.Unlocked();
        // Without an inventory the balance counts as 0, so anything with a price shows as not
        // affordable. A balance equal to the price is enough: 50 coins buy a food costing 50.
        var balance = InventoryManager.Existing?.Coins ?? 0;
        if (available) card.SetFoodLocked(false, balance >= food.Coins, food.PlayerLevel);
        else card.SetFoodLocked(true, false, food.PlayerLevel);
        card.SetFood(!food.UseSpoon && !food.IsDrink);
        card.SetFoodProgressLevel(food.Food, 0);
        // IsLocked is read at the tap, not now, so a card unlocked later switches to buying
        // without being hooked again.
        Hook(card.ItemCoinsButton, () =>
        {
            if (card.IsLocked) OnUnlockFoodItemButtonClicked(card, food);
            else OnBuyFoodButtonClicked(card, food);
        });
        Hook(card.InfoButton, () => OnInfoButtonClicked(food));
    }

    /// <summary>Fills a powerup card: always available, bought with coins; info opens its details.</summary>
    public void SetupPowerupItemsViewData(ShopItemViewPresenter card, PowerupDataModel powerup)
    {
        card.SetDataModel(powerup);
        card.ItemName = powerup.ItemId;
        card.SetButtons("Powerup", powerup.LocalizedDisplayName, powerup.ShopPrefabName, powerup.Coins, powerup.ShopOfferTag, string.Empty);
        card.SetCoinsSprite(true);
        card.SetLocked(false, (InventoryManager.Existing?.Coins ?? 0) >= powerup.Coins, 1);
        Hook(card.ItemCoinsButton, () => OnBuyPowerupButtonClicked(card, powerup));
        Hook(card.InfoButton, () => OnInfoButtonClicked(powerup));
    }

    /// <summary>Fills an outfit card: worn, owned (wear) or not owned (its unlock details).</summary>
    public void SetupWardrobeItemsViewData(ShopItemViewPresenter card, WardrobeDataModel outfit)
    {
        card.SetDataModel(outfit);
        card.ItemName = outfit.ItemId;
        card.SetButtons("Wardrobe", outfit.LocalizedDisplayName, outfit.ItemId, outfit.Coins, outfit.ShopOfferTag, string.Empty);
        _wardrobeCards[outfit.ItemId] = (card, outfit);
        SetupWardrobeButtonData(card, outfit, false);
        // Ownership is asked at each tap, so the same handler opens the details before the
        // purchase and wears the outfit after it.
        Hook(card.ItemCoinsButton, () =>
        {
            if (outfit.Purchased()) OnEquipWardrobeButtonClicked(card, outfit);
            else OnInfoWardrobeItemButtonClicked(card, outfit);
        });
    }

    /// <summary>Fills a coin pack card: free coins for a video; its name says how many coins it gives.</summary>
    public void SetupCoinsItemsViewData(ShopItemViewPresenter card, CoinsDataModel pack)
    {
        card.SetDataModel(pack);
        card.ItemName = pack.ItemId;
        // The price passed is 0, and the last text joins amount and localized word: an award of
        // 500 gives "500 " plus the text of the key. The invariant culture keeps the number's
        // format independent of the device's region.
        card.SetButtons("Coins", pack.AwardDisplayName, pack.ShopPrefabName, 0, pack.ShopOfferTag,
            pack.CoinAward.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + PopupTexts.Get("$shop.coins.text"));
        Hook(card.ItemCoinsButton, () => OnBuyCoinsButtonClicked(card, pack));
    }

    /// <summary>
    /// Accepts a missing button, so a template may leave one out. Each call adds another handler
    /// that is not kept for removal, so set up a card once; a second setup would make one tap act
    /// twice.
    /// </summary>
    private static void Hook(ButtonViewPresenter? button, Action onClick)
    {
        if (button is not null) button.ButtonClicked += (_, _) => onClick();
    }
}
