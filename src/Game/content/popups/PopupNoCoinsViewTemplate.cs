using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// Not enough coins: the ribbon, an empty purse with one lonely coin, the friendly message, the price asked, the
/// green get-coins button (the shop's coins) and the yellow buy-now button (try again).
/// </summary>
public static class PopupNoCoinsViewTemplate
{
    /// <summary>Drawing depth of the popup, over the cards that open it.</summary>
    public const int Depth = 48;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupNoCoinsView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupNoCoinsViewPresenter>(root, 600, 700, Depth);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            PopupFrame.Ribbon(b, popup, view, PopupTexts.Get("$nocoins.title.text"), "ic-button_yellow", 460f);
            PopupFrame.CloseButton(b, popup, view);

            b.Sprite("PurseGlow", "glow", 300, 300, UIPalette.Yellow.WithAlpha(0.5f), 0, 160, depth: 3);
            b.Sprite("Purse", "icon_bag", 170, 170, UIPalette.Orange, 0, 160, depth: 4);
            b.Sprite("Coin", "icon_coin", 70, 70, null, 70, 100, depth: 5);

            PopupFrame.Message(b, "MessageLabel", PopupTexts.Get("$nocoins.message.text"), 500, 100, 0, size: 34f);
            b.Label("PriceCaption", PopupTexts.Get("$nocoins.price.text"), 28, 400, 40, UIPalette.Lilac, 0, -76, depth: 5);
            view.CoinsLabel = PopupPieces.PricePill(b, "CoinsLabel", 0, -130);
            view.WatchVideoButton = PopupFrame.CandyButton(b, "BuyMoreButton", "ic-button_green", 260, 96, PopupTexts.Get("$nocoins.buymore.text"), -138, -250, textSize: 36f);
            view.SkipVideoButton = PopupFrame.CandyButton(b, "BuyNowButton", "ic-button_yellow", 260, 96, PopupTexts.Get("$nocoins.buynow.text"), 138, -250, textSize: 36f);
        }
    }
}
