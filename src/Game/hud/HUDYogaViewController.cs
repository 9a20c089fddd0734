using Quorvel.Activities;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>The yoga HUD: stop and how-to.</summary>
public sealed class HUDYogaViewController : HUDGymActivityViewController
{
    private HUDYogaViewController() : base(typeof(GameStateYoga), "YogaFinished") { }

    /// <summary>The view, or null once it is gone.</summary>
    public HUDYogaViewPresenter? _yogaView => HudView as HUDYogaViewPresenter;

    /// <summary>Makes the HUD with a new view, its buttons wired.</summary>
    public static HUDYogaViewController Create()
    {
        var controller = new HUDYogaViewController();
        controller.CreateView(UIPaths.KHUDYogaView);
        return controller;
    }
}
