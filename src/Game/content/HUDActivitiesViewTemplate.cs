using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Content;

/// <summary>
/// The gym menu: a row of four rounded game cards above the room-switch bar (treadmill, jump rope, boxing,
/// dumbbells), each with its picture and name, a lock and price while not bought, and a green arrow to upgrade.
/// The row slides down with the bar.
/// </summary>
public static class HUDActivitiesViewTemplate
{
    /// <summary>Drawing depth of the menu.</summary>
    public const int Depth = 13;

    /// <summary>How far the row slides down when the bar is minimised.</summary>
    public const float SlideY = -420f;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KHUDActivitiesView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        root.AddComponent<UIPanel>().Depth = Depth;
        var view = root.AddComponent<HUDActivitiesViewPresenter>();
        var b = new UIBuilder(root);
        var band = Row(b);
        using (b.Under(band))
        {
            var slide = HUDRoomKit.SlideNode(b, root, SlideY);
            using (b.Under(slide))
            {
                HUDRoomKit.GameCard(b, view.Treadmill, "Treadmill", -258, 0, "$activity.treadmill.name");
                HUDRoomKit.GameCard(b, view.JumpRope, "JumpRope", -86, 0, "$activity.jump_rope.name");
                HUDRoomKit.GameCard(b, view.Boxing, "Boxing", 86, 0, "$activity.boxing.name");
                HUDRoomKit.GameCard(b, view.Dumbbells, "Dummbles", 258, 0, "$activity.dumbbells.name");
            }
        }
        root.SetLayerRecursively(Layers.NameToLayer("HUD"));
    }

    /// <summary>Room between the cards and the room-switch bar: a tutorial arrow pointing down at a room button fits there.</summary>
    public const float GapAboveBar = 56f;

    /// <summary>The band of the cards, above the room-switch bar.</summary>
    public static UIWidget Row(UIBuilder b)
    {
        var band = b.Widget("CardRow", 720, 200);
        band.LeftAnchor.Set(null, 0f, 0f);
        band.RightAnchor.Set(null, 1f, 0f);
        band.BottomAnchor.Set(null, 0f, 8f + HUDGameStatesViewTemplate.BandHeight + GapAboveBar);
        band.UpdateAnchors();
        return band;
    }
}
