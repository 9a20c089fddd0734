using System.Globalization;
using System.Numerics;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>The item info's view: the model turning on its stand, the item's name and its coloured description.</summary>
public sealed class PopupInfoFoodViewPresenter : PopupViewPresenter
{
    /// <summary>Seconds of one swing of the model from one side to the other.</summary>
    public const float SwingSeconds = 1.8f;

    private const string Brown = "[5B4D41FF]";
    private const string End = "[-]";

    /// <summary>The item's name.</summary>
    public UILabel? PropNameLabel;

    /// <summary>What the item does.</summary>
    public UILabel? PropDescriptionLabel;

    /// <summary>The holder of the model; it swings about the vertical axis.</summary>
    public SceneObject? PropDummy;

    /// <summary>The model of the current showing.</summary>
    public SceneObject? Model { get; private set; }

    /// <summary>Fills the view: the stand swings, the model grows in, the name and the catalogue description are written.</summary>
    public void SetButtons(string modelPath, string propName, string propDescription)
    {
        if (PropDummy is not null)
        {
            Swing(PropDummy);
            if (Model.IsAlive()) HideObject(Model!);
            Model = Create3dModel(modelPath, PropDummy, true, true);
            if (Model is not null)
            {
                ShopModelFraming.Frame(Model, ShopItemViewPresenter.PlateName);
                ShowObject(Model);
            }
        }
        TitleText = PopupTexts.Get("$buttons.upgrade.text");
        if (PropNameLabel is not null) PropNameLabel.Text = PopupTexts.Get("$" + propName);
        if (PropDescriptionLabel is not null) PropDescriptionLabel.Text = PopupTexts.Get("$" + propDescription);
    }

    /// <summary>The food's kind, fat and hunger values.</summary>
    public void SetFood(FoodItemDataModel food)
    {
        if (PropDescriptionLabel is not null) PropDescriptionLabel.Text = FoodText(food);
    }

    /// <summary>The powerup's kind, amount and effect time.</summary>
    public void SetPowerup(PowerupDataModel powerup)
    {
        if (PropDescriptionLabel is not null) PropDescriptionLabel.Text = PowerupText(powerup);
    }

    /// <summary>Hides the view; the model shrinks away.</summary>
    public override void Hide(Action? endAnimationCallback = null)
    {
        base.Hide(endAnimationCallback);
        if (Model.IsAlive()) HideObject(Model!);
        Model = null;
    }

    /// <summary>The coloured description of a food: its kind, then its fat and hunger lines when above 0.</summary>
    public static string FoodText(FoodItemDataModel food)
    {
        var kind = food.EFoodType switch
        {
            FoodItemDataModel.EnumFoodType.FAST => "[FF0707FF]" + L("$shop.food.fast.text") + End,
            FoodItemDataModel.EnumFoodType.NORMAL => "[FE6327FF]" + L("$shop.food.normal.text") + End,
            FoodItemDataModel.EnumFoodType.HEALTHY => "[448400FF]" + L("$shop.food.healthy.text") + End,
            _ => string.Empty,
        };
        var text = Brown + L("$stat.foodtype.text") + End + " " + kind + "\n" + Brown;
        if (food.Fat > 0f) text += PopupTexts.Format("$stat.fat.text", food.Fat) + "\n";
        if (food.Food > 0) text += PopupTexts.Format("$stat.hunger.fill.text", food.Food) + "\n";
        return text + End;
    }

    /// <summary>The coloured description of a powerup: its kind, its amount, and its effect time unless it has none.</summary>
    public static string PowerupText(PowerupDataModel powerup)
    {
        var kind = powerup.EPowerupType switch
        {
            PowerupDataModel.EnumPowerupType.StaminaRefill => "[FF0707FF]" + L("$shop.powerup.stamina.refill.text") + End,
            PowerupDataModel.EnumPowerupType.HungerRefill => "[FE6327FF]" + L("$shop.powerup.hunger.refill.text") + End,
            PowerupDataModel.EnumPowerupType.NoWeightGain => "[448400FF]" + L("$shop.powerup.noweightgainl.text") + End,
            PowerupDataModel.EnumPowerupType.DoubleWeightLoss => "[448400FF]" + L("$shop.powerup.doubleweigthloss.text") + End,
            _ => string.Empty,
        };
        var text = Brown + L("$stat.foodtype.text") + End + " " + kind + "\n" + Brown;
        text += PopupTexts.Format("$stat.amount.text", powerup.PowerupAmount) + "\n";
        var time = powerup.PowerupEffectTime;
        if (time != 0)
            text += PopupTexts.Format("$stat.timeeffect.text", time == PowerupDataModel.Unlimited ? "∞" : TimeUtils.FormatTime((long)time)) + "\n";
        return text + End;
    }

    private static string L(string key) => PopupTexts.Get(key);

    private static void Swing(SceneObject holder)
    {
        var angle = SettingsGlobalsManager.Existing?.GetSettings("ShopOscilationAngle")?.GetProperty(0f, "Food") ?? 0f;
        var start = holder.Transform.LocalEulerAngles;
        holder.Transform.LocalEulerAngles = new Vector3(start.X, -angle, start.Z);
        var swing = TweenRotation.Begin(holder, SwingSeconds, new Vector3(start.X, angle, start.Z));
        swing.Style = UITweenStyle.PingPong;
        swing.Method = UITweenMethod.EaseInOut;
    }
}
