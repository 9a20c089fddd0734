using System.Globalization;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// One row of the inventory tray: the item's model on its stand, its name and the amount owned, and the button the
/// player taps or drags the item out of. The shop shortcut row is one too, without an item.
/// </summary>
public sealed class InventoryItemViewPresenter : BaseViewPresenter
{
    /// <summary>The item's name.</summary>
    public UILabel? ItemNameLabel;

    /// <summary>The amount owned.</summary>
    public UILabel? CoinsLabel;

    /// <summary>The row's button.</summary>
    public ButtonViewPresenter? ItemCoinsButton;

    /// <summary>Where the row's model stands.</summary>
    public SceneObject? PropDummy;

    /// <summary>The item id of the row; empty for the shop shortcut.</summary>
    public string ItemId { get; set; } = string.Empty;

    /// <summary>The food of a food row.</summary>
    public FoodItemDataModel? Food { get; set; }

    /// <summary>The powerup of a powerup row.</summary>
    public PowerupDataModel? Powerup { get; set; }

    /// <summary>Always true: a tray row does not follow the shop's events.</summary>
    public bool isInventoryItem => true;

    /// <summary>The row's model, once made.</summary>
    public SceneObject? Model { get; private set; }

    /// <summary>Makes the row's model from "Shop/{type}/{propName}", writes the name (when given) and the amount.</summary>
    public void SetButtons(string type, string displayName, string propName, int amount, string offerTag, string coinsReward)
    {
        if (PropDummy is not null && propName.Length > 0)
        {
            // The model takes the tray's layer, or the HUD camera would not draw it.
            Model = Create3dModel(string.Format(CultureInfo.InvariantCulture, "Shop/{0}/{1}", type, propName), PropDummy, true, true);
            if (Model is not null) ShowObject(Model);
        }
        if (ItemNameLabel is not null && displayName.Length > 0)
            ItemNameLabel.Text = LocalizationManager.Existing?.GetLocalizedEntry("$" + displayName) ?? displayName;
        SetAmount(amount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the name label, then fills the row like <see cref="SetButtons"/>.</summary>
    public void SetPowerupButtons(string type, string displayName, string propName, int amount)
    {
        ItemNameLabel?.SceneObject.SetActive(true);
        SetButtons(type, displayName, propName, amount, string.Empty, string.Empty);
    }

    /// <summary>Writes the amount owned.</summary>
    public void SetAmount(string text)
    {
        if (CoinsLabel is not null) CoinsLabel.Text = text;
    }

    /// <summary>Hides the model's own plate (true) for foods that come without one on the tray.</summary>
    public void SetFood(bool hidePlate)
    {
        if (Model?.Transform.Find("plate")?.SceneObject is { } plate) plate.SetActive(!hidePlate);
    }

    /// <summary>Shows or hides the row's stand while its item is dragged away.</summary>
    public void SetDummyVisible(bool visible) => PropDummy?.SetActive(visible);

    /// <summary>Shows the row and its button.</summary>
    public override void Show(Action? endAnimationCallback = null)
    {
        base.Show(endAnimationCallback);
        ItemCoinsButton?.Show(null);
    }

    /// <summary>Hides the row and its button.</summary>
    public override void Hide(Action? endAnimationCallback = null)
    {
        base.Hide(endAnimationCallback);
        ItemCoinsButton?.Hide(null);
    }
}
