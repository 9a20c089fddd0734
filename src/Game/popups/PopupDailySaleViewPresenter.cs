using System.Globalization;
using System.Numerics;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>The daily sale's view: the offered item turning gently on its stand, its texts, old and new price and a buy button.</summary>
public sealed class PopupDailySaleViewPresenter : PopupViewPresenter
{
    /// <summary>Seconds of one swing of the item from one side to the other.</summary>
    public const float SwingSeconds = 1.6f;

    /// <summary>Buy the offer.</summary>
    public ButtonViewPresenter? BuyButton;

    /// <summary>The old price.</summary>
    public UILabel? CashOldLabel;

    /// <summary>The new price.</summary>
    public UILabel? CashNewLabel;

    /// <summary>How much the offer gives.</summary>
    public UILabel? OfferAmountLabel;

    /// <summary>The kind of offer.</summary>
    public UILabel? OfferTypeLabel;

    /// <summary>What the offer is.</summary>
    public UILabel? OfferDescriptionLabel;

    /// <summary>The holder the item's model stands on; it swings about the vertical axis.</summary>
    public SceneObject? PropDummy;

    /// <summary>The item's model of the current showing.</summary>
    public SceneObject? Model { get; private set; }

    /// <summary>Raised when the buy button is tapped.</summary>
    public event EventHandler? BuyButtonButtonClicked;

    /// <summary>Fills the offer: the model grows in on its stand, the texts and prices are written, the stand swings.</summary>
    public void SetButtons(string modelPath, int offerAmmount, string offerType, string offerDescription, float cashOld, float cashNew)
    {
        if (PropDummy is not null)
        {
            Model = Create3dModel(modelPath, PropDummy, true, true);
            if (Model is not null) ShowObject(Model);
            Swing(PropDummy, SwingAngle());
        }
        if (OfferAmountLabel is not null) OfferAmountLabel.Text = PopupTexts.Format("$buttons.offer.text", offerAmmount.ToString(CultureInfo.InvariantCulture));
        if (OfferTypeLabel is not null) OfferTypeLabel.Text = offerType;
        if (OfferDescriptionLabel is not null) OfferDescriptionLabel.Text = offerDescription;
        if (CashOldLabel is not null) CashOldLabel.Text = cashOld.ToString(CultureInfo.InvariantCulture);
        if (CashNewLabel is not null) CashNewLabel.Text = cashNew.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the view and its buy button.</summary>
    public override void Show(Action? endAnimationCallback)
    {
        base.Show(endAnimationCallback);
        PopupButtons.Bind(BuyButton, OnBuyClicked);
    }

    /// <summary>Hides the view and its buy button.</summary>
    public override void Hide(Action? endAnimationCallback)
    {
        base.Hide(endAnimationCallback);
        PopupButtons.Release(BuyButton, OnBuyClicked);
    }

    // The swing's width comes from the shop's settings, as the shop's own item cards swing.
    private static float SwingAngle() =>
        SettingsGlobalsManager.Existing?.GetSettings("ShopOscilationAngle")?.GetProperty(0f, "Food") ?? 0f;

    private static void Swing(SceneObject holder, float angle)
    {
        var start = holder.Transform.LocalEulerAngles;
        holder.Transform.LocalEulerAngles = new Vector3(start.X, -angle, start.Z);
        var swing = TweenRotation.Begin(holder, SwingSeconds, new Vector3(start.X, angle, start.Z));
        swing.Style = UITweenStyle.PingPong;
        swing.Method = UITweenMethod.EaseInOut;
    }

    private void OnBuyClicked(object? sender, ButtonPresenterEventArgs args) => BuyButtonButtonClicked?.Invoke(this, EventArgs.Empty);
}
