using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// The selfie's share composition, the shared picture: the room's picture over the whole screen, the game's name, the
/// character's photo and a cream card with the weight, the weight lost and the days played. It appears at once (no
/// transition), as it is captured right after it opens.
/// </summary>
public static class PopupSelfieShareViewTemplate
{
    /// <summary>Drawing depth of the composition.</summary>
    public const int Depth = 20;

    /// <summary>Side of the character's photo, in UI units.</summary>
    public const int PictureSize = 460;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupSelfieShareView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupSelfieShareViewPresenter>(root, 680, 1200, Depth, shade: false);
        view.IsAnimated = false;
        view.HasScaleAnimation = false;
        view.BackgroundEnvironment = ShareComposition.Background(b);
        using (b.Under(popup))
        {
            ShareComposition.Title(b, 0, 540);
            view.ScreenshotTexture = SelfiePieces.Photo(b, "ScreenshotTexture", PictureSize, 0, 150, 4, out var photo);
            view.ScreenShotTransform = photo;
            b.Shadow(640, 300, 0, -390, depth: 3, alpha: 0.45f);
            b.Sprite("ValuesCard", "panel", 640, 300, UIPalette.Cream, 0, -390, depth: 4);
            SelfiePieces.Values(b, view.Labels, -340, 5);
        }
    }
}
