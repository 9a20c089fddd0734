using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// The selfie popup, top to bottom: title ribbon and close button; the selfie in an instant-photo frame; the weight
/// and the weight lost in two pills with the days played under them; the share button.
/// </summary>
public static class PopupSelfieViewTemplate
{
    /// <summary>Drawing depth of the selfie popup.</summary>
    public const int Depth = 62;

    /// <summary>Side of the selfie's picture, in UI units; the small selfie is captured at this size.</summary>
    public const int PictureSize = 440;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupSelfieView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupSelfieViewPresenter>(root, 640, 1060, Depth);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            PopupFrame.Ribbon(b, popup, view, PopupTexts.Get("$selfiemenu.title.text"), "ic-button_blue");
            PopupFrame.CloseButton(b, popup, view);
            view.ScreenshotTexture = SelfiePieces.Photo(b, "ScreenshotTexture", PictureSize, 0, 170, 4, out var photo);
            view.ScreenShotTransform = photo;
            SelfiePieces.Values(b, view.Labels, -210, 4);
            var share = PopupFrame.CandyButton(b, "ShareButton", "ic-button_green", 300, 96, PopupTexts.Get("$selfiemenu.share.text"), 0, -430, textSize: 36f);
            share.SceneObject.GetComponent<UIButton>()!.Clicked += (_, _) => view.OnShareButtonClicked();
            view.ShareButton = share;
        }
    }
}
