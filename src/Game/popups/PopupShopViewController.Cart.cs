using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Tween;
using Quorvel.Services;
using Quorvel.UI;
using Quorvel.Content;

namespace Quorvel.Popups;

// The shop's trade: buys collect in a coin cart that is sent as one purchase 1.5 s after the last tap; food unlocks
// early for coins; outfits are worn or claimed; coin packs are free for a rewarded video.
public sealed partial class PopupShopViewController
{
    /// <summary>The id of the cart's timer.</summary>
    public const string PurchaseCartTimer = ShopCart.PurchaseTimer;

    /// <summary>The sound of a bought item.</summary>
    public const string BuySound = SoundPaths.BuyCoins;

    /// <summary>The sound of bought coins.</summary>
    public const string CoinsSound = SoundPaths.Coins;

    /// <summary>Seconds of the bought item's punch.</summary>
    public const float BoughtPunchSeconds = 0.8f;

    private readonly ShopCart _cart = new();
    private readonly string _currencyCode = "USD";

    /// <summary>
    /// The coins still to spend: the balance less the waiting cart and the sent carts not yet confirmed, never below 0.
    /// </summary>
    public uint AvailableCoins => _cart.AvailableCoins(InventoryManager.Existing?.Coins ?? 0);

    /// <summary>The waiting cart's total.</summary>
    public uint CartPrice => _cart.Price;

    /// <summary>The waiting cart's lines, in the order their items first entered it.</summary>
    public IEnumerable<ItemPurchaseRequest> CartItems => _cart.Items;

    /// <summary>A food's buy button: during a tutorial only at its buy step; without coins to spare the no-coins path.</summary>
    public void OnBuyFoodButtonClicked(ShopItemViewPresenter card, FoodItemDataModel food)
    {
        if (BaseViewPresenter.HasTutorialActive && !IsTutorialStep(TutorialManager.TutorialStepShopBuyFoodButton)) return;
        if (AvailableCoins < food.Coins)
        {
            // The shop tutorial's buy step cannot be done without coins: it lets go.
            TutorialManager.Existing?.ReleaseTutorialHold(TutorialManager.TutorialShop);
            NotEnoughCoins(food.Coins, () => OnBuyFoodButtonClicked(card, food));
            return;
        }
        AddFoodItemToInventory(card, food);
    }

    /// <summary>A powerup's buy button: ignored during a tutorial; without coins to spare the no-coins path.</summary>
    public void OnBuyPowerupButtonClicked(ShopItemViewPresenter card, PowerupDataModel powerup)
    {
        if (BaseViewPresenter.HasTutorialActive) return;
        if (AvailableCoins >= powerup.Coins) AddPowerupItemToInventory(true, card, powerup);
        else NotEnoughCoins(powerup.Coins, () => OnBuyPowerupButtonClicked(card, powerup));
    }

    /// <summary>Puts a food in the cart and plays the bought animation; food spares the exit interstitial.</summary>
    public void AddFoodItemToInventory(ShopItemViewPresenter itemView, ShopItemDataModel shopItem)
    {
        PurchaseWithCart(PurchaseCartTimer, shopItem);
        OnItemBought(itemView.PropDummy, itemView.OriginalScale, false);
        if (PopupShopView is not null) PopupShopView.itemBought = true;
    }

    /// <summary>Puts a powerup in the cart and plays the bought animation.</summary>
    public void AddPowerupItemToInventory(bool success, ShopItemViewPresenter itemView, ShopItemDataModel shopItem)
    {
        if (!success) return;
        PurchaseWithCart(PurchaseCartTimer, shopItem);
        OnItemBought(itemView.PropDummy, itemView.OriginalScale, false);
    }

    /// <summary>Adds an item to the cart, shows the coins left and (re)starts the cart's timer.</summary>
    public void PurchaseWithCart(string purchaseId, ShopItemDataModel item)
    {
        AddToCart(item.DisplayName, item.ItemId, item.Coins);
        PopupShopView?.SetCoinsIncreaser(AvailableCoins);
        GameEngine.Instance?.StartTimer(purchaseId, ShopCart.PurchaseTimeout, SendCart);
    }

    /// <summary>One more of an item in the cart (a new line at quantity 1 the first time); the total grows by the price.</summary>
    public void AddToCart(string name, string itemId, uint price) => _cart.Add(itemId, price);

    /// <summary>Empties the cart.</summary>
    public void ResetCart() => _cart.Reset();

    // The timer fired: the cart goes out as one purchase and a new cart starts at once.
    private void SendCart()
    {
        if (_cart.Send() is not { } sent) return;
        var (lines, itemIds, price) = sent;
        var gui = GUIManager.Instance;
        gui?.ShowProgressWindow(GUIManager.ProgressType.AddToInventory);
        if (BackendManager.Existing is not { } backend)
        {
            OnCartCompleted(false, itemIds, price);
            return;
        }
        backend.StartPurchase(lines, (success, _, _, _, _) => OnCartCompleted(success, itemIds, price));
    }

    private void OnCartCompleted(bool success, List<string> itemIds, uint price)
    {
        _cart.Settle(price);
        var gui = GUIManager.Instance;
        gui?.HideProgressWindow();
        OnCartOutfitsSettled(success, itemIds);
        if (success)
        {
            GameEngine.Instance?.EventManager.Raise(new ShopCartPurchase { ItemIds = itemIds, Price = price });
            return;
        }
        ShowPurchaseError();
        PopupShopView?.SetCoinsIncreaser(AvailableCoins);
    }

    /// <summary>The bought animation on a card's model holder, then the bought sound (the coins sound for coins).</summary>
    public void OnItemBought(SceneObject? propDummy, System.Numerics.Vector3 originalScale, bool areCoins)
    {
        ShowItemAnimation(propDummy, originalScale);
        SoundManager.Existing?.PlayUI(areCoins ? CoinsSound : BuySound, 1f, false, 0f);
    }

    /// <summary>A punch of the holder's scale by its own scale.</summary>
    public static void ShowItemAnimation(SceneObject? propDummy, System.Numerics.Vector3 originalScale)
    {
        if (propDummy.IsDead()) return;
        Tweens.PunchScale(propDummy, new TweenArgs { Value = originalScale, Time = BoughtPunchSeconds, IgnoreTimeScale = true });
    }

    /// <summary>A locked food's button: ignored during a tutorial; an unlocked food is bought, else its unlock offer opens.</summary>
    public void OnUnlockFoodItemButtonClicked(ShopItemViewPresenter card, FoodItemDataModel food)
    {
        if (BaseViewPresenter.HasTutorialActive) return;
        if (food.Unlocked())
        {
            OnBuyFoodButtonClicked(card, food);
            return;
        }
        var popup = PopupUpgradePropViewController;
        popup.SetProp(food);
        popup.ShowView(null);
        if (popup.PopupUpgradePropView is { } view) view.UnlockButtonButtonClicked += (_, _) => OnUnlockNowFoodButtonClicked(card, food);
    }

    /// <summary>Unlocks a food now for coins: checked against the balance itself; on success the card turns buyable.</summary>
    public void OnUnlockNowFoodButtonClicked(ShopItemViewPresenter card, FoodItemDataModel food)
    {
        var price = food.GetFoodCoins();
        if ((InventoryManager.Existing?.Coins ?? 0) < price)
        {
            NotEnoughCoins(price, () => OnUnlockNowFoodButtonClicked(card, food));
            return;
        }
        var gui = GUIManager.Instance;
        gui?.ShowProgressWindow(GUIManager.ProgressType.AddToInventory);
        food.Unlock(UnlockType.Coins, (success, _) =>
        {
            GUIManager.Instance?.HideProgressWindow();
            if (!success)
            {
                ShowPurchaseError();
                return;
            }
            var balance = InventoryManager.Existing?.Coins ?? 0;
            card.SetFoodLocked(false, balance >= food.Coins, food.PlayerLevel);
            PopupShopView?.SetCoinsIncreaser(AvailableCoins);
            GameEngine.Instance?.EventManager.Raise(new ShopItemBougth
            {
                ItemId = food.ItemId, DisplayName = food.DisplayName, Type = TabName(), Currency = "Virtual", Price = food.Coins,
            });
            OnItemBought(card.PropDummy, card.OriginalScale, false);
        });
    }

    /// <summary>An owned outfit's button: worn by the character; the cards show which one is worn.</summary>
    public void OnEquipWardrobeButtonClicked(ShopItemViewPresenter card, WardrobeDataModel outfit)
    {
        if (BaseViewPresenter.HasTutorialActive || ReferenceEquals(card, _equippedWardrobeItem)) return;
        Player.Existing?.SetWardrobe(outfit);
        if (WardrobeItemsManager.Existing is { } outfits && Player.Existing is null) outfits.CurrentWardrobe = outfit;
        var previous = _equippedWardrobeItem;
        var previousOutfit = _equippedWardrobeItemDataModel;
        if (previous is not null && previousOutfit is not null) SetupWardrobeButtonData(previous, previousOutfit, false);
        SetupWardrobeButtonData(card, outfit, true);
    }

    /// <summary>An outfit not owned: its unlock offer opens, unless the inventory holds it already.</summary>
    public void OnInfoWardrobeItemButtonClicked(ShopItemViewPresenter card, WardrobeDataModel outfit)
    {
        if (BaseViewPresenter.HasTutorialActive) return;
        if (InventoryManager.Existing?.WardrobeItemsDictionary.ContainsKey(outfit.ItemId) ?? false) return;
        var popup = PopupWardrobeViewController;
        popup.SetWardrobe(outfit);
        popup.ShowView(null);
        if (popup.PopupUpgradePropView is { } view) view.UnlockButtonButtonClicked += (_, _) => OnPurchaseWardrobeItemButtonClicked(card, outfit);
    }

    /// <summary>
    /// The wardrobe popup's button: from the outfit's level on, a priced outfit goes into the cart (the not-enough-coins
    /// popup when the coins to spare fall short) and a free one is claimed; below its level the button only names the
    /// level, so nothing happens. An outfit owned, or already in a cart, is not bought again.
    /// </summary>
    public void OnPurchaseWardrobeItemButtonClicked(ShopItemViewPresenter card, WardrobeDataModel outfit)
    {
        if (BaseViewPresenter.HasTutorialActive || outfit.Purchased() || !CanHave(outfit) || IsBeingBought(outfit.ItemId)) return;
        if (outfit.Coins == 0)
        {
            AddWardrobeToInventory(true, card, outfit);
            return;
        }
        if (AvailableCoins < outfit.Coins)
        {
            NotEnoughCoins(outfit.Coins, () => OnPurchaseWardrobeItemButtonClicked(card, outfit));
            return;
        }
        _cart.MarkBeingBought(outfit.ItemId);
        PurchaseWithCart(PurchaseCartTimer, outfit);
        OnItemBought(card.PropDummy, card.OriginalScale, false);
    }

    /// <summary>True from the outfit's level on.</summary>
    public static bool CanHave(WardrobeDataModel outfit) => (PlayerManager.Existing?.Level ?? 0) >= outfit.PlayerLevel;

    /// <summary>
    /// Claims a free outfit: the inventory is refreshed, and when it does not hold the outfit yet the outfit is taken
    /// at its price of nothing; the claim is reported and the card shown as owned once the inventory holds it.
    /// </summary>
    public void AddWardrobeToInventory(bool success, ShopItemViewPresenter itemView, WardrobeDataModel shopItem)
    {
        if (!success) return;
        GUIManager.Instance?.ShowProgressWindow(GUIManager.ProgressType.Purchase);
        if (BackendManager.Existing is not { } backend)
        {
            GUIManager.Instance?.HideProgressWindow();
            ShowPurchaseError();
            return;
        }
        _cart.MarkBeingBought(shopItem.ItemId);
        backend.FetchUserInventory((ok, _, _, _, _) =>
        {
            if (ok && !shopItem.Purchased())
            {
                shopItem.Purchase((bought, _) => OnOutfitClaimed(bought, itemView, shopItem));
                return;
            }
            OnOutfitClaimed(ok, itemView, shopItem);
        });
    }

    private void OnOutfitClaimed(bool ok, ShopItemViewPresenter itemView, WardrobeDataModel shopItem)
    {
        _cart.ReleaseBeingBought(shopItem.ItemId);
        GUIManager.Instance?.HideProgressWindow();
        if (!ok)
        {
            ShowPurchaseError();
            return;
        }
        if (shopItem.Purchased()) ReportOutfitBought(itemView, shopItem);
        SetupWardrobeButtonData(itemView, shopItem, false);
    }

    private void ReportOutfitBought(ShopItemViewPresenter itemView, WardrobeDataModel outfit)
    {
        GameEngine.Instance?.EventManager.Raise(new ShopItemBougth
        {
            ItemId = outfit.ItemId, DisplayName = outfit.DisplayName, Type = EShopState.Wardrobe.ToString(), Currency = _currencyCode, Price = outfit.Coins,
        });
        OnItemBought(itemView.PropDummy, itemView.OriginalScale, false);
    }

    // Outfits in the waiting cart, in a sent one or being claimed: each is bought once.
    private bool IsBeingBought(string itemId) => _cart.IsBeingBought(itemId);

    // A sent cart's outfits: owned now (the card offers to wear them) or, after a refusal, on offer again.
    private void OnCartOutfitsSettled(bool success, List<string> itemIds)
    {
        foreach (var id in itemIds)
        {
            if (!_cart.ReleaseBeingBought(id) || !_wardrobeCards.TryGetValue(id, out var entry)) continue;
            if (success && entry.Outfit.Purchased()) ReportOutfitBought(entry.Card, entry.Outfit);
            SetupWardrobeButtonData(entry.Card, entry.Outfit, false);
        }
    }

    /// <summary>
    /// Refreshes an outfit card: worn, owned, or on offer (its price, and from its level on buyable); a worn card
    /// becomes the remembered one.
    /// </summary>
    public void SetupWardrobeButtonData(ShopItemViewPresenter itemView, WardrobeDataModel shopItem, bool isNewEquip)
    {
        var worn = WardrobeItemsManager.Existing?.CurrentWardrobe?.ItemId == shopItem.ItemId;
        if (worn)
        {
            _equippedWardrobeItem = itemView;
            _equippedWardrobeItemDataModel = shopItem;
        }
        var owned = shopItem.Purchased();
        itemView.SetWardrobeLocked(!owned, isNewEquip, worn);
        if (!owned) itemView.SetWardrobeOffer(CanHave(shopItem), AvailableCoins >= shopItem.Coins, shopItem.PlayerLevel);
    }

    /// <summary>A coin pack: a rewarded video grants its coins; the shop closes (it stays open while the cart holds items).</summary>
    public void OnBuyCoinsButtonClicked(ShopItemViewPresenter card, CoinsDataModel pack)
    {
        if (BaseViewPresenter.HasTutorialActive) return;
        AdsManager.Existing?.ShowRewardedVideo(IncentivesDataModel.EnumIncentiveType.COINS, (int)pack.CoinAward, false, false, false, null, AdPlacements.ShopCoins);
        HideView(null);
    }

    /// <summary>
    /// A food's info button: the item info opens, outside a tutorial and at the shop tutorial's info step, which asks
    /// to "see what a food does" and so hears of the tap only once the player has closed the card; other tutorial
    /// steps open nothing, and the tap is reported at once.
    /// </summary>
    public void OnInfoButtonClicked(FoodItemDataModel food)
    {
        var infoStep = IsTutorialStep(TutorialManager.TutorialStepShopInfoFoodButton);
        if (!infoStep) GameEngine.Instance?.EventManager.Raise(new ShopItemInfoEvent());
        if (BaseViewPresenter.HasTutorialActive && !infoStep) return;
        var card = PopupInfoFoodViewController;
        if (card.IsShown) return;
        card.SetProp(food, true);
        card.SetFood(food);
        card.ShowView(null);
        if (!infoStep || !card.IsShown) return;
        card.ViewHidden += OnInfoCardSeen;
        TutorialManager.Existing?.HUDTutorialViewController?.TutorialView?.StepAside();
    }

    private void OnInfoCardSeen(object? sender, EventArgs e)
    {
        PopupInfoFoodViewController.ViewHidden -= OnInfoCardSeen;
        GameEngine.Instance?.EventManager.Raise(new ShopItemInfoEvent());
    }

    /// <summary>A powerup's info button: outside a tutorial the item info opens.</summary>
    public void OnInfoButtonClicked(PowerupDataModel powerup)
    {
        if (BaseViewPresenter.HasTutorialActive) return;
        PopupInfoFoodViewController.SetProp(powerup, false);
        PopupInfoFoodViewController.SetPowerup(powerup);
        PopupInfoFoodViewController.ShowView(null);
    }

    // The not-enough-coins popup takes the amount needed and a retry of the same step.
    // The view is made anew for each showing, so the retry hook lasts this showing only.
    private void NotEnoughCoins(uint price, Action retry)
    {
        var popup = PopupNoCoinsViewController;
        if (popup.IsShown) return;
        popup.Init(price);
        popup.ShowView(null);
        if (popup.PopupNoCoinsView is { } view) view.BuyNowButtonClicked += (_, _) => retry();
    }

    private static void ShowPurchaseError() =>
        GUIManager.Instance?.ShowError(false, PopupTexts.Get("$shop.purchase.error.text"), null, PopupTexts.Get("$error.accept.text"), null);

    private string TabName() => _state.ToString();
}
