using System.Globalization;
using System.Text;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The view of the upgrade popups (a prop, a food or an outfit to unlock): the model on its holder, what it improves,
/// its description, the level it needs, the price and the unlock-now button.
/// </summary>
public sealed class PopupUpgradePropViewPresenter : PopupViewPresenter
{
    /// <summary>Unlocks (or buys) the item now.</summary>
    public ButtonViewPresenter? UnlockNowButton;

    /// <summary>The price in coins.</summary>
    public UILabel? CoinsLabel;

    /// <summary>What the item is.</summary>
    public UILabel? PropDescriptionLabel;

    /// <summary>What the item improves.</summary>
    public UILabel? PropUpdgradeDescriptionLabel;

    /// <summary>The holder the model stands on.</summary>
    public SceneObject? PropDummy;

    /// <summary>The level the item needs.</summary>
    public UILabel? CurrentLevelLabel;

    private SceneObject? _modelObject;

    /// <summary>Raised when the unlock-now button is tapped.</summary>
    public event EventHandler? UnlockButtonButtonClicked;

    /// <summary>The model of the current showing.</summary>
    public SceneObject? Model => _modelObject;

    /// <summary>Fills the view: the model at its holder, the two texts (keys without "$"), the level and the price.</summary>
    public void SetButtons(string modelPath, string propUpgradeDescription, string propDescription, uint propLevel, uint coins)
    {
        if (_modelObject.IsAlive()) World.Destroy(_modelObject!);
        _modelObject = null;
        if (PropDummy is not null)
        {
            _modelObject = Create3dModel(modelPath, PropDummy, true, false);
            if (_modelObject is not null) ShowObject(_modelObject);
        }
        TitleText = PopupTexts.Get("$buttons.upgrade.text");
        if (PropUpdgradeDescriptionLabel is not null) PropUpdgradeDescriptionLabel.Text = PopupTexts.Get("$" + propUpgradeDescription);
        if (PropDescriptionLabel is not null) PropDescriptionLabel.Text = PopupTexts.Get("$" + propDescription);
        if (CurrentLevelLabel is not null) CurrentLevelLabel.Text = PopupTexts.Format("$buttons.unlocklevel.text", propLevel.ToString(CultureInfo.InvariantCulture));
        if (CoinsLabel is not null) CoinsLabel.Text = coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Writes a food's kind, fat and hunger in their colours in the description.</summary>
    public void SetFood(FoodItemDataModel food)
    {
        if (PropDescriptionLabel is not null) PropDescriptionLabel.Text = FoodStats(food);
    }

    /// <summary>The coloured lines of a food's kind, its fat (when above 0) and its hunger fill (when above 0).</summary>
    public static string FoodStats(FoodItemDataModel food)
    {
        var text = new StringBuilder();
        text.Append("[5B4D41FF]").Append(PopupTexts.Get("$stat.foodtype.text")).Append("[-] ");
        var kind = food.EFoodType switch
        {
            FoodItemDataModel.EnumFoodType.FAST => "[FF0707FF]" + PopupTexts.Get("$shop.food.fast.text") + "[-]",
            FoodItemDataModel.EnumFoodType.NORMAL => "[FE6327FF]" + PopupTexts.Get("$shop.food.normal.text") + "[-]",
            FoodItemDataModel.EnumFoodType.HEALTHY => "[448400FF]" + PopupTexts.Get("$shop.food.healthy.text") + "[-]",
            _ => string.Empty,
        };
        text.Append(kind).Append('\n').Append("[5B4D41FF]");
        if (food.Fat > 0f) text.Append(PopupTexts.Format("$stat.fat.text", food.Fat)).Append('\n');
        if (food.Food > 0) text.Append(PopupTexts.Format("$stat.hunger.fill.text", food.Food)).Append('\n');
        return text.Append("[-]").ToString();
    }

    /// <summary>Shows the view and its unlock-now button.</summary>
    public override void Show(Action? endAnimationCallback)
    {
        base.Show(endAnimationCallback);
        PopupButtons.Bind(UnlockNowButton, OnUnlockClicked);
    }

    /// <summary>Hides the view, its model and its unlock-now button.</summary>
    public override void Hide(Action? endAnimationCallback)
    {
        base.Hide(endAnimationCallback);
        if (_modelObject.IsAlive()) HideObject(_modelObject!);
        _modelObject = null;
        PopupButtons.Release(UnlockNowButton, OnUnlockClicked);
    }

    private void OnUnlockClicked(object? sender, ButtonPresenterEventArgs args) => UnlockButtonButtonClicked?.Invoke(this, EventArgs.Empty);
}
