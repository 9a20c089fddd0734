using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The shop's view, kept for the whole run: four tab buttons over four pages of item rows, the coin balance and the
/// exit button. A tab button shows as selected (disabled) while its page is shown.
/// </summary>
public sealed class PopupShopViewPresenter : PopupViewPresenter
{
    /// <summary>The exit button's object (a tutorial target).</summary>
    public SceneObject? ExitButton;

    /// <summary>The coins tab.</summary>
    public ButtonViewPresenter? CoinsButton;

    /// <summary>The wardrobe tab.</summary>
    public ButtonViewPresenter? WardrobeButton;

    /// <summary>The powerups tab.</summary>
    public ButtonViewPresenter? PowerupsButton;

    /// <summary>The food tab.</summary>
    public ButtonViewPresenter? FoodButton;

    /// <summary>The coin balance shown in the shop.</summary>
    public UILabel? CoinsLabel;

    /// <summary>The coin icon beside the balance.</summary>
    public UISprite? CoinsIcon;

    /// <summary>The tab pages: 0 food, 1 powerups, 2 wardrobe, 3 coins.</summary>
    public List<ShopContainerViewPresenter> ShopContainerList = [];

    /// <summary>Set when food was bought since the shop last opened; it spares the exit interstitial.</summary>
    public bool itemBought;

    private EShopState _currentState;
    private UILabelValueIncreaser? _coinsLabelIncreaser;
    private DateTime lastOpenDate;
    private readonly EventHandler<ButtonPresenterEventArgs> onCoins, onWardrobe, onFood, onPowerups;

    /// <summary>Makes the view; its tab reactions are made once.</summary>
    public PopupShopViewPresenter()
    {
        onCoins = (_, _) => OnCoinsButtonClicked();
        onWardrobe = (_, _) => OnWardrobeButtonClicked();
        onFood = (_, _) => OnFoodButtonClicked();
        onPowerups = (_, _) => OnPowerupsButtonClicked();
    }

    /// <summary>The coins tab was chosen.</summary>
    public event EventHandler? OnCoinsButtonClickedEvent;

    /// <summary>The wardrobe tab was chosen.</summary>
    public event EventHandler? OnWardrobeButtonClickedEvent;

    /// <summary>The food tab was chosen.</summary>
    public event EventHandler? OnFoodButtonClickedEvent;

    /// <summary>The powerups tab was chosen.</summary>
    public event EventHandler? OnPowerupsButtonClickedEvent;

    /// <summary>The tab shown as selected.</summary>
    public EShopState CurrentState => _currentState;

    /// <summary>Seconds since the shop last opened.</summary>
    public double TimeSinceOpening => (DateTime.UtcNow - lastOpenDate).TotalSeconds;

    /// <summary>The page of a tab, or null for <see cref="EShopState.None"/> or a missing page.</summary>
    public ShopContainerViewPresenter? PageOf(EShopState state)
    {
        var index = state switch
        {
            EShopState.Food => 0,
            EShopState.Powerups => 1,
            EShopState.Wardrobe => 2,
            EShopState.Coins => 3,
            _ => -1,
        };
        return index >= 0 && index < ShopContainerList.Count ? ShopContainerList[index] : null;
    }

    /// <summary>Shows the view with its tab buttons; the tab is food until the controller sets it.</summary>
    public override void Show(Action? endAnimationCallback = null)
    {
        base.Show(endAnimationCallback);
        PopupButtons.Bind(CoinsButton, onCoins);
        PopupButtons.Bind(WardrobeButton, onWardrobe);
        PopupButtons.Bind(PowerupsButton, onPowerups);
        PopupButtons.Bind(FoodButton, onFood);
        ActivateButtons();
        ActivateShopState(EShopState.Food);
        itemBought = false;
        lastOpenDate = DateTime.UtcNow;
    }

    /// <summary>Hides the view and its tab buttons.</summary>
    public override void Hide(Action? endAnimationCallback = null)
    {
        base.Hide(endAnimationCallback);
        PopupButtons.Release(CoinsButton, onCoins);
        PopupButtons.Release(WardrobeButton, onWardrobe);
        PopupButtons.Release(PowerupsButton, onPowerups);
        PopupButtons.Release(FoodButton, onFood);
    }

    /// <summary>Shows the balance at once.</summary>
    public void InitCoins(uint coins) => Increaser?.Init((int)Math.Min(coins, int.MaxValue));

    /// <summary>Counts the balance label to a value, unless it already counts there.</summary>
    public void SetCoinsIncreaser(uint coins)
    {
        if (Increaser is not { } counter) return;
        var target = (int)Math.Min(coins, int.MaxValue);
        if (counter.Value == target) return;
        counter.Value = target;
    }

    /// <summary>The number the balance label shows or counts to.</summary>
    public int CoinsShown => Increaser?.Value ?? 0;

    /// <summary>Records the tab: its button shows as selected, the three others can be tapped.</summary>
    public void ActivateShopState(EShopState state)
    {
        _currentState = state;
        if (state == EShopState.None) return;
        SetTab(FoodButton, state == EShopState.Food);
        SetTab(PowerupsButton, state == EShopState.Powerups);
        SetTab(WardrobeButton, state == EShopState.Wardrobe);
        SetTab(CoinsButton, state == EShopState.Coins);
    }

    /// <summary>The coins tab button.</summary>
    public void OnCoinsButtonClicked() => TabClicked(EShopState.Coins, OnCoinsButtonClickedEvent);

    /// <summary>The wardrobe tab button.</summary>
    public void OnWardrobeButtonClicked() => TabClicked(EShopState.Wardrobe, OnWardrobeButtonClickedEvent);

    /// <summary>The food tab button.</summary>
    public void OnFoodButtonClicked() => TabClicked(EShopState.Food, OnFoodButtonClickedEvent);

    /// <summary>The powerups tab button.</summary>
    public void OnPowerupsButtonClicked() => TabClicked(EShopState.Powerups, OnPowerupsButtonClickedEvent);

    /// <summary>The exit button: the exit interstitial unless food was bought, then the exit event.</summary>
    public override void OnExitButtonClicked()
    {
        if (!itemBought) AdsManager.Existing?.ShowInterstitial("ExitShop");
        base.OnExitButtonClicked();
    }

    private UILabelValueIncreaser? Increaser =>
        _coinsLabelIncreaser ??= CoinsLabel?.SceneObject.GetComponent<UILabelValueIncreaser>();

    // Tabs do nothing during a tutorial or when already shown.
    private void TabClicked(EShopState state, EventHandler? raised)
    {
        if (HasTutorialActive || state == _currentState) return;
        ActivateShopState(state);
        raised?.Invoke(this, EventArgs.Empty);
    }

    private static void SetTab(ButtonViewPresenter? button, bool selected)
    {
        if (button is null) return;
        if (selected) button.Disable();
        else button.Enable();
    }
}
