using Quorvel.Economy;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The item info of the shop's food and powerup cards: the item's turning model, its name and a coloured summary of
/// what it does. The shop fills it before each showing.
/// </summary>
public sealed class PopupInfoFoodViewController : PopupViewController
{
    private ShopItemDataModel? _shopItemDataModel;
    private bool _isFood;
    private FoodItemDataModel? _foodItemDataModel;
    private PowerupDataModel? _powerupDataModel;

    /// <summary>Makes the popup on the top camera with its layer.</summary>
    public PopupInfoFoodViewController() : base(UIPaths.KPopupInfoFoodView, GUIManager.CameraType.TopHUDCamera, true) { }

    /// <summary>The view of the current showing.</summary>
    public PopupInfoFoodViewPresenter? PopupInfoFoodView => PopupViewPresenter as PopupInfoFoodViewPresenter;

    /// <summary>The item the next showing displays, and whether it is food (else a powerup).</summary>
    public void SetProp(ShopItemDataModel item, bool isFood)
    {
        _shopItemDataModel = item;
        _isFood = isFood;
    }

    /// <summary>The food whose values the next showing lists.</summary>
    public void SetFood(FoodItemDataModel? food) => _foodItemDataModel = food;

    /// <summary>The powerup whose values the next showing lists.</summary>
    public void SetPowerup(PowerupDataModel? powerup) => _powerupDataModel = powerup;

    /// <summary>Shows a new view with the item's model, name and values.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback) || PopupInfoFoodView is not { } view || _shopItemDataModel is not { } item) return;
        var folder = _isFood ? "Shop/Food/" : "Shop/Powerup/";
        view.SetButtons(folder + item.ShopPrefabName, item.DisplayName, item.Description);
        view.TitleText = PopupTexts.Get("$buttons.info.text");
        if (_foodItemDataModel is { } food) view.SetFood(food);
        else if (_powerupDataModel is { } powerup) view.SetPowerup(powerup);
    }

    /// <summary>Hides the popup and forgets the food and the powerup.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        base.HideView(endAnimationCallback);
        _foodItemDataModel = null;
        _powerupDataModel = null;
    }
}
