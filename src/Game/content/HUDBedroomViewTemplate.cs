using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Content;

/// <summary>
/// The bedroom menu: the sleep and yoga cards above the room-switch bar, at its left, clear of the character. The
/// pair slides down with the bar.
/// </summary>
public static class HUDBedroomViewTemplate
{
    /// <summary>Drawing depth of the menu.</summary>
    public const int Depth = 13;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.kHUDBedroomView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        root.AddComponent<UIPanel>().Depth = Depth;
        var view = root.AddComponent<HUDBedroomViewPresenter>();
        var b = new UIBuilder(root);
        var band = HUDActivitiesViewTemplate.Row(b);
        using (b.Under(band))
        {
            var slide = HUDRoomKit.SlideNode(b, root, HUDActivitiesViewTemplate.SlideY);
            using (b.Under(slide))
            {
                HUDRoomKit.GameCard(b, view.Sleep, "Sleep", -258, 0, "$activity.sleep.name");
                HUDRoomKit.GameCard(b, view.Yoga, "Yoga", -86, 0, "$activity.yoga.name");
            }
        }
        root.SetLayerRecursively(Layers.NameToLayer("HUD"));
    }
}
