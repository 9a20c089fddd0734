using System.Globalization;
using System.Numerics;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// One item card of a shop row: the item's turning model (for an outfit, a small copy of the character wearing it), its
/// name, an offer tag, the main button with the price or action, an info button and the lock label. The card picks its
/// look from its lock state and the coin balance and keeps it current while shown.
/// </summary>
public class ShopItemViewPresenter : BaseViewPresenter
{
    /// <summary>The colour factor a locked model keeps under the grey shader.</summary>
    public const float LockedColorFactor = 0.025f;

    /// <summary>Seconds of one swing of the model from one side to the other.</summary>
    public const float SwingSeconds = 1.8f;

    /// <summary>The child of a food's model that the card hides and the framing leaves out.</summary>
    public const string PlateName = "plate";

    /// <summary>The resource of the character copy of outfit cards.</summary>
    public const string PlayerHUDPath = "Player_HUD";

    /// <summary>The card's item name; the shop and the inventory store the item id here.</summary>
    public string ItemName = string.Empty;

    /// <summary>The item's name.</summary>
    public UILabel? ItemNameLabel;

    /// <summary>The offer tag; inactive unless the item has one.</summary>
    public UILabel? OfferTagLabel;

    /// <summary>Price or action text on the main button.</summary>
    public UILabel? CoinsLabel;

    /// <summary>The coin icon beside the price, when the card has one.</summary>
    public UISprite? CoinsSprite;

    /// <summary>The card's main button.</summary>
    public ButtonViewPresenter? ItemCoinsButton;

    /// <summary>The info button, when the card has one.</summary>
    public ButtonViewPresenter? InfoButton;

    /// <summary>The required player level, when the card has a lock label.</summary>
    public UILabel? LockLevelLabel;

    /// <summary>The holder of the model; it swings about the vertical axis.</summary>
    public SceneObject? PropDummy;

    /// <summary>The shader of a locked model.</summary>
    public string shaderGray = Material.GrayscaleShader;

    /// <summary>The shader of an available model.</summary>
    public string shaderNormal = Material.StandardShader;

    private UIWidget? widget;
    private float _coins;
    private string _type = string.Empty;
    private ShopItemDataModel? _dataModel;
    private int _progressLevel;
    private uint _playerLevel;
    private Animator? _animator;
    private MeshRenderer? _meshRenderObject;
    private TweenRotation? _propDummyRotation;
    private bool _isInventoryItem;
    private bool _listening;
    private PlayerHUD? _playerHUD;
    private PlayerWardrobe? _playerWardrobe;
    private bool _offered;
    private (UITextAlignment Alignment, UIPivot Pivot, Vector3 Position)? _priceLayout;
    private readonly EventManager.EventDelegate<ShopItemBougth> onShopItemBought;
    private readonly EventManager.EventDelegate<ResourcesEvent> onCoinsUpdated;
    private readonly EventManager.EventDelegate<ItemsUnlocked> onItemsUnlocked;
    private readonly EventManager.EventDelegate<ShopTabWardrobeChanged> onShopTabWardrobeChanged;

    /// <summary>Makes a card; its event reactions are made once, so hooking them allocates nothing.</summary>
    public ShopItemViewPresenter()
    {
        onShopItemBought = OnShopItemBought;
        onCoinsUpdated = OnCoinsUpdated;
        onItemsUnlocked = OnItemsUnlocked;
        onShopTabWardrobeChanged = OnShopTabWardrobeChanged;
        // Only an outfit card takes a frame step, once its figure is made.
        WantsUpdate = false;
    }

    /// <summary>The local scale of the model holder when the card was filled.</summary>
    public Vector3 OriginalScale { get; private set; } = Vector3.One;

    /// <summary>The model the card shows.</summary>
    public SceneObject? ModelObject { get; private set; }

    /// <summary>True while the card shows its item as locked.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>"Food", "Powerup", "Wardrobe" or "Coins".</summary>
    public string Type => _type;

    /// <summary>The card's item.</summary>
    public ShopItemDataModel? DataModel => _dataModel;

    /// <summary>The level last given to <see cref="SetFoodLocked"/>, 0 on other cards.</summary>
    public uint PlayerLevel => _playerLevel;

    /// <summary>The name of the main button's current sprite.</summary>
    public string? MainButtonSprite => ItemCoinsButton?.GetComponent<UISprite>()?.SpriteName;

    /// <summary>The card's rectangle.</summary>
    public UIWidget? Widget => widget.IsAlive() ? widget : widget = GetComponent<UIWidget>();

    /// <summary>The character copy of an outfit card.</summary>
    public PlayerHUD? PlayerHUD => _playerHUD;

    /// <summary>Fills the card: the model of its kind grows in, its name and amount are written, the offer tag and the swing set.</summary>
    public virtual void SetButtons(string type, string displayName, string propName, float amount, string OfferTag, string freeCoins)
    {
        if (PropDummy is not null) OriginalScale = PropDummy.Transform.LocalScale;
        _coins = amount;
        _type = type;
        MakeModel(type, propName);
        if (ItemNameLabel is not null) ItemNameLabel.Text = displayName;
        if (CoinsLabel is not null)
        {
            _priceLayout ??= (CoinsLabel.Alignment, CoinsLabel.Pivot, CoinsLabel.Transform.LocalPosition);
            CoinsLabel.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
        if (OfferTagLabel is not null && !string.IsNullOrEmpty(OfferTag))
        {
            OfferTagLabel.Text = PopupTexts.Get("$" + OfferTag);
            OfferTagLabel.SceneObject.SetActive(true);
        }
        _meshRenderObject = ModelObject?.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        _propDummyRotation = PropDummy?.GetComponent<TweenRotation>();
        Swing(type == "Wardrobe");
        if (amount > 0f) return;
        if (type == "Wardrobe")
        {
            SetMainSprite("ic-button_yellow");
            SetCoinsText("$shop.wardrobe.equip", centre: false);
        }
        else if (type == "Coins")
        {
            SetMainSprite("bt-free_coins");
            SetCoinsText("$shop.coins.free", centre: false);
            if (ItemNameLabel is not null) ItemNameLabel.Text = freeCoins;
        }
    }

    /// <summary>The main button and lock label for a lock state and whether the coins cover the price.</summary>
    public void SetLocked(bool isLocked, bool hasCoins, uint playerLevel)
    {
        if (isLocked)
        {
            SetMainSprite("ic-button_gray");
            if (LockLevelLabel is not null)
            {
                LockLevelLabel.SceneObject.SetActive(true);
                LockLevelLabel.Text = playerLevel.ToString(CultureInfo.InvariantCulture);
            }
        }
        else if (hasCoins && _coins <= 0f)
        {
            SetMainSprite(_type == "Coins" ? "bt-free_coins" : "ic-button_yellow");
            SetCoinsText("$shop.coins.free", centre: _type != "Coins");
            IsLocked = false;
            return;
        }
        else
        {
            var food = _type == "Food";
            SetMainSprite(hasCoins ? (food ? "ic-button_green+" : "bt-buy_coins") : (food ? "ic-button_red" : "bt-buy_no_coins"));
            LockLevelLabel?.SceneObject.SetActive(false);
        }
        IsLocked = isLocked;
    }

    /// <summary>A food card's lock state: the model turns dim grey while locked, then the button as <see cref="SetLocked"/>.</summary>
    public void SetFoodLocked(bool isLocked, bool hasCoins, uint playerLevel)
    {
        _playerLevel = playerLevel;
        if (_meshRenderObject is not null)
        {
            foreach (var renderer in ModelObject!.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                ApplyShader(renderer.Material, isLocked ? shaderGray : shaderNormal, isLocked);
        }
        SetLocked(isLocked, hasCoins, playerLevel);
    }

    /// <summary>An outfit card's look: worn, available or locked; the copy takes the character's body and its grey or normal shader.</summary>
    public void SetWardrobeLocked(bool isLocked, bool isNewEquipped, bool isEquipped)
    {
        if (ModelObject is null) return;
        _animator = ModelObject.GetComponentInChildren<Animator>(includeInactive: true);
        var fatBlend = Player.Existing?.FatBlend ?? 0f;
        _animator?.SetLayerWeight(AnimationConstants.Layers.FatPose, fatBlend);
        if (isLocked)
        {
            _playerHUD?.SetShader(shaderGray, Material.ColorFactorProperty, LockedColorFactor);
            _playerWardrobe?.SetShader(shaderGray, Material.ColorFactorProperty, LockedColorFactor);
        }
        else
        {
            _playerHUD?.SetShader(shaderNormal, string.Empty, 0f);
            _playerWardrobe?.SetShader(shaderNormal, string.Empty, 0f);
        }
        if (!isLocked) _offered = false;
        if (isEquipped)
        {
            SetMainSprite("ic-button_yellow");
            SetCoinsText("$shop.wardrobe.equipped", centre: true);
            if (CoinsSprite is not null) CoinsSprite.Enabled = false;
            _animator?.SetTrigger(isNewEquipped ? AnimationConstants.ShopWardrobe.ChangeWardrobe : AnimationConstants.ShopWardrobe.BuyWardrobe);
        }
        else if (isLocked)
        {
            SetMainSprite("ic-button_gray");
            LockLevelLabel?.SceneObject.SetActive(true);
            SetCoinsText("$shop.wardrobe.equip", centre: false);
        }
        else
        {
            LockLevelLabel?.SceneObject.SetActive(false);
            SetMainSprite("ic-button_orange");
            SetCoinsText("$shop.wardrobe.equip", centre: true);
            if (CoinsSprite is not null) CoinsSprite.Enabled = false;
        }
        IsLocked = isLocked;
    }

    /// <summary>
    /// An outfit not owned yet, offered for sale: below its level the button is grey and the lock badge names the level;
    /// from its level on the model shows its colours and the button buys it (green with coins to cover the price, red
    /// without), or claims a free one. The price stays on the button either way.
    /// </summary>
    public void SetWardrobeOffer(bool reachable, bool hasCoins, uint playerLevel)
    {
        _offered = true;
        _playerLevel = playerLevel;
        if (reachable)
        {
            _playerHUD?.SetShader(shaderNormal, string.Empty, 0f);
            _playerWardrobe?.SetShader(shaderNormal, string.Empty, 0f);
        }
        if (LockLevelLabel is not null)
        {
            LockLevelLabel.SceneObject.SetActive(!reachable);
            LockLevelLabel.Text = playerLevel.ToString(CultureInfo.InvariantCulture);
        }
        if (_coins <= 0f)
        {
            SetMainSprite(reachable ? "ic-button_yellow" : "ic-button_gray");
            if (CoinsSprite is not null) CoinsSprite.Enabled = false;
            SetCoinsText("$shop.coins.free", centre: true);
        }
        else
        {
            SetMainSprite(!reachable ? "ic-button_gray" : hasCoins ? "bt-buy_coins" : "bt-buy_no_coins");
            if (CoinsSprite is not null) CoinsSprite.Enabled = true;
            SetPriceText();
        }
        IsLocked = true;
    }

    /// <summary>With true, hides the model's "plate" child (foods that are neither drinks nor eaten with a spoon).</summary>
    public void SetFood(bool hidePlate)
    {
        if (!hidePlate || ModelObject is null) return;
        ModelObject.Transform.FindDeep(PlateName)?.SceneObject.SetActive(false);
    }

    /// <summary>Lets a drag on the info button scroll the page's scroll view.</summary>
    public void SetContainer(ShopContainerViewPresenter page)
    {
        if (InfoButton is null || page.ScrollListView?.ScrollView is not { } scroll) return;
        var drag = InfoButton.SceneObject.AddComponentIfNotFound<UIDragScrollView>();
        drag.ScrollView = scroll;
    }

    /// <summary>Shows or hides the coin icon, when the card has one.</summary>
    public void SetCoinsSprite(bool active) => CoinsSprite?.SceneObject.SetActive(active);

    /// <summary>The card's item.</summary>
    public void SetDataModel(ShopItemDataModel item) => _dataModel = item;

    /// <summary>Marks the card as an inventory row, which listens to no shop event.</summary>
    public void IsInventoryItem(bool flag) => _isInventoryItem = flag;

    /// <summary>Keeps a food's hunger value (shown nowhere).</summary>
    public void SetFoodProgressLevel(int level, int maxXp) => _progressLevel = level;

    /// <summary>An outfit component that receives the same shaders as the character copy.</summary>
    public void SetPlayerWardrobe(PlayerWardrobe? wardrobe) => _playerWardrobe = wardrobe;

    /// <summary>Shows the card and its buttons and, unless an inventory row, starts following the shop's events.</summary>
    public override void Show(Action? endAnimationCallback = null)
    {
        base.Show(endAnimationCallback);
        ItemCoinsButton?.Show(null);
        InfoButton?.Show(null);
        if (_isInventoryItem || _listening || GameEngine.Instance?.EventManager is not { } bus) return;
        _listening = true;
        bus.AddListener(onShopItemBought);
        bus.AddListener(onShopTabWardrobeChanged);
        bus.AddListener(onCoinsUpdated);
        bus.AddListener(onItemsUnlocked);
    }

    /// <summary>Hides the card and its buttons and stops following the shop's events.</summary>
    public override void Hide(Action? endAnimationCallback = null)
    {
        base.Hide(endAnimationCallback);
        ItemCoinsButton?.Hide(null);
        InfoButton?.Hide(null);
        StopListening();
    }

    /// <summary>Stops following events when the card goes away.</summary>
    protected override void OnDestroyMsg() => StopListening();

    /// <summary>Keeps the character copy standing on its holder while its animation moves it.</summary>
    protected override void Update()
    {
        if (!IsShown || _playerHUD is null || _animator is null) return;
        var body = _animator.Transform;
        if (body.LocalPosition.Y != 0f) body.LocalPosition = Vector3.Zero;
    }

    private void StopListening()
    {
        if (!_listening || GameEngine.Instance?.EventManager is not { } bus) return;
        _listening = false;
        bus.RemoveListener(onShopItemBought);
        bus.RemoveListener(onShopTabWardrobeChanged);
        bus.RemoveListener(onCoinsUpdated);
        bus.RemoveListener(onItemsUnlocked);
    }

    private bool Affordable => _coins <= (InventoryManager.Existing?.Coins ?? 0);

    private void OnShopItemBought(ShopItemBougth e)
    {
        if (_type != "Wardrobe") SetLocked(IsLocked, Affordable, _playerLevel);
    }

    private void OnCoinsUpdated(ResourcesEvent e)
    {
        if (e.ResourceType != Resource.ResourceType.COINS) return;
        if (_type != "Wardrobe") SetLocked(IsLocked, Affordable, _playerLevel);
        else if (_offered) SetWardrobeOffer(Reachable, Affordable, _playerLevel);
    }

    // An offered outfit can be had from its level on.
    private bool Reachable => (PlayerManager.Existing?.Level ?? 0) >= _playerLevel;

    // A level-up opened items: a food the new level reaches (or one unlocked by coins) shows as available.
    private void OnItemsUnlocked(ItemsUnlocked e)
    {
        if (_dataModel is null || e.ItemIds is null || !e.ItemIds.Contains(_dataModel.ItemId)) return;
        if (_dataModel is UnlockableShopItemDataModel unlockable)
            IsLocked = !(unlockable.CanUnlock(UnlockType.Level) || unlockable.Unlocked());
        if (_type == "Food") SetFoodLocked(IsLocked, Affordable, _dataModel.PlayerLevel);
        else if (_type == "Wardrobe") SetWardrobeLocked(IsLocked, false, IsWorn());
        else SetLocked(IsLocked, Affordable, _dataModel.PlayerLevel);
        Log.Info("[ShopItemViewPresenter] item {0} unlocked by event", _dataModel.ItemId);
    }

    private void OnShopTabWardrobeChanged(ShopTabWardrobeChanged e)
    {
        if (_type != "Wardrobe") return;
        var offered = _offered;
        SetWardrobeLocked(IsLocked, false, IsWorn());
        // A level reached since the tab was last open makes the offer buyable.
        if (offered) SetWardrobeOffer(Reachable, Affordable, _playerLevel);
    }

    /// <summary>
    /// Shows the card's model and swings it while the card is in sight; out of sight the model is off and its swing
    /// waits, so a card scrolled away costs neither drawing nor a frame step.
    /// </summary>
    public void SetInSight(bool inSight)
    {
        if (ModelObject is not { } model || model.IsDead()) return;
        if (model.ActiveSelf != inSight) model.SetActive(inSight);
        if (_propDummyRotation is { } swing && swing.IsAlive()) swing.Enabled = inSight;
    }

    private bool IsWorn() =>
        _dataModel is not null && WardrobeItemsManager.Existing?.CurrentWardrobe?.ItemId == _dataModel.ItemId;

    private void MakeModel(string type, string propName)
    {
        if (PropDummy is null) return;
        if (type == "Wardrobe")
        {
            ModelObject = Create3dModel(PlayerHUDPath, PropDummy, false, true);
            _playerHUD = ModelObject?.GetComponent<PlayerHUD>();
            // Only an outfit's figure needs its frame step (it keeps the body on its stand).
            WantsUpdate = _playerHUD is not null;
            if (!string.IsNullOrEmpty(propName)) _playerHUD?.SetWardrobe(propName);
            ModelObject?.SetLayerRecursively(Layers.NameToLayer(GameLayers.ShopHUD));
        }
        else
        {
            ModelObject = CreateClip3dModel(string.Format(CultureInfo.InvariantCulture, "Shop/{0}/{1}", type, propName), PropDummy);
            if (ModelObject is not null) ShopModelFraming.Frame(ModelObject, PlateName);
        }
        if (ModelObject is not null) ShowObject(ModelObject);
    }

    private void Swing(bool wardrobe)
    {
        if (PropDummy is null) return;
        var row = SettingsGlobalsManager.Existing?.GetSettings("ShopOscilationAngle");
        var angle = row?.GetProperty(0f, wardrobe ? "Wearable" : "Food") ?? 0f;
        var centre = wardrobe ? 180f : 0f;
        var start = PropDummy.Transform.LocalEulerAngles;
        PropDummy.Transform.LocalEulerAngles = new Vector3(start.X, centre - angle, start.Z);
        _propDummyRotation = TweenRotation.Begin(PropDummy, SwingSeconds, new Vector3(start.X, centre + angle, start.Z));
        _propDummyRotation.Style = UITweenStyle.PingPong;
        _propDummyRotation.Method = UITweenMethod.EaseInOut;
    }

    private void SetMainSprite(string sprite)
    {
        if (ItemCoinsButton?.GetComponent<UISprite>() is { } face) face.SpriteName = sprite;
        if (ItemCoinsButton?.Button is { } button) button.NormalSprite = sprite;
    }

    // A price stands beside the coin icon, where the template put the caption.
    private void SetPriceText()
    {
        if (CoinsLabel is null) return;
        CoinsLabel.Text = _coins.ToString(CultureInfo.InvariantCulture);
        if (_priceLayout is not { } layout) return;
        CoinsLabel.Alignment = layout.Alignment;
        CoinsLabel.Pivot = layout.Pivot;
        CoinsLabel.Transform.LocalPosition = layout.Position;
    }

    // Action captions stand alone on the button; centred, they leave the coin icon's place.
    private void SetCoinsText(string key, bool centre)
    {
        if (CoinsLabel is null) return;
        CoinsLabel.Text = PopupTexts.Get(key);
        if (!centre) return;
        CoinsLabel.Alignment = UITextAlignment.Center;
        CoinsLabel.Pivot = UIPivot.Center;
        CoinsLabel.Transform.LocalPosition = Vector3.Zero;
    }

    private static void ApplyShader(Material? material, string shader, bool locked)
    {
        if (material is null) return;
        if (material.Shader != shader) material.Shader = shader;
        if (locked) material.SetFloat(Material.ColorFactorProperty, LockedColorFactor);
    }
}
