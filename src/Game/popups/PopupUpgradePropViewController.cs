using System.Numerics;
using Quorvel.Activities;
using Quorvel.Economy;
using Quorvel.Services;
using Quorvel.UI;
using Quorvel.Content;

namespace Quorvel.Popups;

/// <summary>
/// Shows what unlocking costs and gives, for one of three things: an activity's next prop, a food before its level,
/// or an outfit. Its owner hooks the unlock-now button to do the purchase; the popup's own reaction only closes it.
/// </summary>
public sealed class PopupUpgradePropViewController : PopupViewController
{
    /// <summary>Played when the popup opens.</summary>
    public const string OpenSound = SoundPaths.PopupNewScreen;

    /// <summary>Played when its unlock-now button is tapped.</summary>
    public const string ButtonSound = SoundPaths.PopUpButton;

    /// <summary>Where the shop's food models live.</summary>
    public const string FoodModelsFolder = "Shop/Food/";

    /// <summary>Where the activities' prop models live.</summary>
    public const string PropModelsFolder = "Shop/Activities/";

    /// <summary>The level label of a prop upgrade the player has reached the level of.</summary>
    public const string UpgradeNowKey = "$buttons.upgradenow.text";

    private FoodItemDataModel? _itemDataModel;
    private WardrobeDataModel? _wardrobeDataModel;
    private ActivityDataModel? _activityDataModel;
    private PropDataModel? _propDataModel;

    private PopupUpgradePropViewController(string viewTemplatePath) : base(viewTemplatePath, GUIManager.CameraType.TopHUDCamera, true) { }

    /// <summary>The view of the current showing.</summary>
    public PopupUpgradePropViewPresenter? PopupUpgradePropView => PopupViewPresenter as PopupUpgradePropViewPresenter;

    /// <summary>A new popup on the food, outfit or prop template.</summary>
    public static PopupUpgradePropViewController Create(bool isFood, bool isWardrobe) => new(GetUIPath(isFood, isWardrobe));

    /// <summary>The template of a kind: food first, then outfit, else prop.</summary>
    public static string GetUIPath(bool isFood, bool isWardrobe) =>
        isFood ? UIPaths.KPopupUpgradeFoodView : isWardrobe ? UIPaths.KPopupWardrobeView : UIPaths.KPopupUpgradePropView;

    /// <summary>The next show offers a food.</summary>
    public void SetProp(FoodItemDataModel food)
    {
        Clear();
        _itemDataModel = food;
    }

    /// <summary>The next show offers an outfit.</summary>
    public void SetWardrobe(WardrobeDataModel wardrobe)
    {
        Clear();
        _wardrobeDataModel = wardrobe;
    }

    /// <summary>The next show offers a game's prop.</summary>
    public void SetActivity(ActivityDataModel activity, PropDataModel prop)
    {
        Clear();
        _activityDataModel = activity;
        _propDataModel = prop;
    }

    /// <summary>Shows a new view, with its sound, filled for the chosen item.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback) || PopupUpgradePropView is not { } view) return;
        SoundManager.Existing?.PlayUI(OpenSound);
        if (_itemDataModel is { } food) FillFood(view, food);
        else if (_wardrobeDataModel is { } wardrobe) FillWardrobe(view, wardrobe);
        else if (_activityDataModel is { } activity && _propDataModel is { } prop) FillProp(view, activity, prop);
        view.UnlockButtonButtonClicked += OnUnlockButtonButtonClicked;
    }

    /// <summary>Hides the popup and lets its button go.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        var view = PopupUpgradePropView;
        base.HideView(endAnimationCallback);
        if (view is not null) view.UnlockButtonButtonClicked -= OnUnlockButtonButtonClicked;
    }

    /// <summary>The unlock-now button's own reaction: the popup closes with its sound.</summary>
    public void OnUnlockButtonButtonClicked(object? sender, EventArgs args)
    {
        HideView(null);
        SoundManager.Existing?.PlayUI(ButtonSound);
    }

    private static void FillFood(PopupUpgradePropViewPresenter view, FoodItemDataModel food)
    {
        view.SetButtons(FoodModelsFolder + food.ShopPrefabName, food.DisplayName, food.Description, food.PlayerLevel, food.GetFoodCoins());
        if (view.Model is { } model) ShopModelFraming.Frame(model, ShopItemViewPresenter.PlateName);
        view.SetFood(food);
        view.TitleText = PopupTexts.Get("$buttons.unlock.text");
    }

    // The outfit worn by a copy of the character, its name and description, its price, and a button that buys it (or
    // claims a free one) from its level on and before that says at which level it can be had.
    private static void FillWardrobe(PopupUpgradePropViewPresenter view, WardrobeDataModel wardrobe)
    {
        view.SetOutfitModel(wardrobe.ItemId);
        view.TitleText = PopupTexts.Get("$buttons.upgrade.text");
        view.TitleText = PopupTexts.Get("$buttons.unlock.text");
        if (view.PropUpdgradeDescriptionLabel is { } name) name.Text = PopupTexts.Get("$" + wardrobe.DisplayName);
        if (view.PropDescriptionLabel is { } description) description.Text = PopupTexts.Get("$" + wardrobe.Description);
        var level = wardrobe.PlayerLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (view.CurrentLevelLabel is { } levelLabel) levelLabel.Text = PopupTexts.Format("$buttons.unlocklevel.text", level);
        var free = wardrobe.Coins == 0;
        view.PricePill?.SetActive(!free);
        if (view.CoinsLabel is { } coins) coins.Text = wardrobe.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!PopupShopViewController.CanHave(wardrobe))
            view.SetUnlockButton(PopupTexts.Format("$buttons.unlocklevel.text", level), "ic-button_gray");
        else if (free) view.SetUnlockButton(PopupTexts.Get("$buttons.clam.text"), "ic-button_yellow");
        else view.SetUnlockButton(PopupTexts.Get("$shop.wardrobe.buy"), "ic-button_green");
    }

    private static void FillProp(PopupUpgradePropViewPresenter view, ActivityDataModel activity, PropDataModel prop)
    {
        var price = ActivityManager.Existing?.GetCoinsActivityCPL(activity.ItemId, prop) ?? prop.Coins;
        view.SetButtons(PropModelsFolder + prop.PrefabName, prop.DescriptionStats, prop.Description, prop.PlayerLevel, price);
        // The props' models are room-sized; in the card they stand at half the holder's scale.
        if (view.PropDummy is { } holder) holder.Transform.LocalScale *= 0.5f;
        // The shop's copy of a prop is already turned to the viewer and centred on its root, which sits on the holder.
        if (view.Model is { } model)
        {
            model.Transform.LocalPosition = Vector3.Zero;
            model.Transform.LocalRotation = Quaternion.Identity;
        }
        view.TitleText = PopupTexts.Get(prop.Level == 1 ? "$buttons.unlock.text" : "$buttons.upgrade.text");
        // At or past the prop's level the price is all that stands between: the label says what to do now.
        if (PopupUnlockActivityViewController.HasReached(prop.PlayerLevel) && view.CurrentLevelLabel is { } level)
            level.Text = PopupTexts.Get(prop.Level == 1 ? PopupUnlockActivityViewController.UnlockNowKey : UpgradeNowKey);
    }

    private void Clear()
    {
        _itemDataModel = null;
        _wardrobeDataModel = null;
        _activityDataModel = null;
        _propDataModel = null;
    }
}
