using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Content;

/// <summary>The colour fade: one full-screen sprite on the top camera, over the game and its popups.</summary>
public static class HUDFadeInOutViewTemplate
{
    /// <summary>Drawing depth of the fade on the top camera: over the popups there, under the splash and the windows.</summary>
    public const int Depth = 55;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.HUDFadeInOutView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        root.AddComponent<UIPanel>().Depth = Depth;
        var view = root.AddComponent<HUDFadeInOutViewPresenter>();
        // No hit area: the faded-out view stays active and must let every tap through.
        view.BackgroundFade = UIBuilder.Fill(new UIBuilder(root).Sprite("BackgroundFade", "white", 10, 10, Color.Black));
        root.SetLayerRecursively(Layers.NameToLayer("TopHUD"));
    }
}
