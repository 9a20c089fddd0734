using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// The daily sale: title ribbon and close button, the item on a round stand with the offer's amount, its kind and
/// name, the old price crossed out beside the new one, and the buy button.
/// </summary>
public static class PopupDailySaleViewTemplate
{
    /// <summary>Drawing depth of the daily sale.</summary>
    public const int Depth = 45;

    /// <summary>Size of the offered model on its stand, in UI units per model unit.</summary>
    public const float ModelScale = 800f;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupDailySaleView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupDailySaleViewPresenter>(root, 600, 760, Depth);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            PopupFrame.Ribbon(b, popup, view, PopupTexts.Get("$dailysale.title.text"), "ic-button_red");
            PopupFrame.CloseButton(b, popup, view);

            view.PropDummy = PopupPieces.ModelStand(b, 170, ModelScale, UIPalette.Yellow, glowSize: 360, face: new Color(1f, 0.93f, 0.78f));

            var badge = b.Sprite("AmountBadge", "badge", 110, 110, UIPalette.Red, 170, 260, depth: 8);
            using (b.Under(badge))
                view.OfferAmountLabel = b.Label("OfferAmountLabel", string.Empty, 34, 92, 56, Color.White, 0, 2, depth: 9, effect: UILabelEffect.Outline);

            view.OfferDescriptionLabel = b.Label("OfferDescriptionLabel", string.Empty, 44, 520, 60, UIPalette.Plum, 0, 0, depth: 5);
            view.OfferTypeLabel = b.Label("OfferTypeLabel", string.Empty, 30, 520, 44, UIPalette.Lilac, 0, -54, depth: 5);

            // Old price, crossed out, then an arrow to the new price.
            b.Sprite("OldCoin", "icon_coin", 50, 50, null, -176, -134, depth: 5);
            view.CashOldLabel = b.Label("CashOldLabel", string.Empty, 56, 70, 64, UIPalette.Gray, -118, -130, depth: 5);
            b.Sprite("Strike", "white", 76, 7, UIPalette.Red.WithAlpha(0.85f), -118, -132, depth: 6).Transform.LocalEulerAngles = new Vector3(0, 0, 14);
            b.Sprite("PriceArrow", "arrow_right", 56, 56, UIPalette.Orange, -20, -134, depth: 5);
            b.Sprite("NewCoin", "icon_coin", 66, 66, null, 74, -134, depth: 5);
            view.CashNewLabel = b.Label("CashNewLabel", string.Empty, 64, 80, 76, UIPalette.Green, 142, -130, depth: 5, effect: UILabelEffect.Outline);
            view.CashNewLabel.EffectColor = new Color(0.1f, 0.35f, 0.15f, 0.5f);

            view.BuyButton = PopupFrame.CandyButton(b, "BuyButton", "ic-button_green", 320, 104, PopupTexts.Get("$dailysale.buy.text"), 0, -276, textSize: 42f);
        }
    }
}
