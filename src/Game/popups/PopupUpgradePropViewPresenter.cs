using System.Globalization;
using System.Text;
using System.Numerics;
using Quorvel.Body;
using Quorvel.Economy;
using Quorvel.Platform.Animation;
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

    /// <summary>The price's pill with its label, when the template shows it apart (the outfit's).</summary>
    public SceneObject? PricePill;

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

    /// <summary>
    /// Shows an outfit on a copy of the character, facing the player, wearing it in the character's body shape.
    /// </summary>
    public void SetOutfitModel(string outfitId)
    {
        if (_modelObject.IsAlive()) World.Destroy(_modelObject!);
        _modelObject = null;
        if (PropDummy is null) return;
        PropDummy.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        _modelObject = Create3dModel(ShopItemViewPresenter.PlayerHUDPath, PropDummy, true, true);
        if (_modelObject is null) return;
        _modelObject.GetComponent<PlayerHUD>()?.SetWardrobe(outfitId);
        // The outfit's pieces join the copy after it was put on the popup's 3D layer.
        _modelObject.SetLayerRecursively(Layers.NameToLayer("Top3DHUD"));
        _modelObject.GetComponentInChildren<Animator>(includeInactive: true)?.SetLayerWeight(AnimationConstants.Layers.FatPose, Player.Existing?.FatBlend ?? 0f);
        ShowObject(_modelObject);
    }

    /// <summary>The main button's caption and face.</summary>
    public void SetUnlockButton(string caption, string sprite)
    {
        if (UnlockNowButton is null) return;
        UnlockNowButton.Text = caption;
        if (UnlockNowButton.GetComponent<UISprite>() is { } face) face.SpriteName = sprite;
        if (UnlockNowButton.Button is { } button) button.NormalSprite = sprite;
    }

    /// <summary>The main button's face.</summary>
    public string? UnlockButtonSprite => UnlockNowButton?.GetComponent<UISprite>()?.SpriteName;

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
