using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// The stats' share composition, the shared stats picture: the room's picture over the whole screen, the game's name
/// and the character's photo at the top, the stats window (without its close and share buttons) a little smaller
/// below. It appears at once (no transition), so it can be captured as soon as it is shown.
/// </summary>
public static class PopupStatsShareViewTemplate
{
    /// <summary>Drawing depth of the composition.</summary>
    public const int Depth = 20;

    /// <summary>Side of the character's photo, in UI units.</summary>
    public const int PictureSize = 230;

    /// <summary>The stats window's scale in the composition.</summary>
    public const float WindowScale = 0.76f;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupStatsShareView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var view = PopupStatsViewTemplate.Build<PopupStatsShareViewPresenter>(root, Depth, shade: false);
        view.IsAnimated = false;
        view.HasScaleAnimation = false;
        view.ShareButton?.SceneObject.SetActive(false);
        var b = new UIBuilder(root);
        view.BackgroundEnvironment = ShareComposition.Background(b);
        // The photo on the left above the window, the game's name on the right.
        var top = b.Node("Top", 0, 440);
        using (b.Under(top))
        {
            view.ScreenshotTexture = SelfiePieces.Photo(b, "ScreenshotTexture", PictureSize, -170, 0, 4, out _);
            ShareComposition.Title(b, 165, 20, 330f);
        }
        var window = view.WidgetPopup!.Transform;
        window.LocalScale = new Vector3(WindowScale);
        window.LocalPosition = new Vector3(0f, -170f, 0f);
    }
}
