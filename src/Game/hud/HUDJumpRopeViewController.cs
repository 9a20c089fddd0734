using Quorvel.Activities;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>The jump-rope game's HUD: stop, how-to and the jumps.</summary>
public sealed class HUDJumpRopeViewController : HUDGymActivityViewController
{
    private HUDJumpRopeViewController() : base(typeof(GameStateJumpRope), "ActivityStopped") { }

    /// <summary>The view, or null once it is gone.</summary>
    public HUDJumpRopeViewPresenter? _jumpRopView => HudView as HUDJumpRopeViewPresenter;

    /// <summary>Makes the HUD with a new view, its buttons wired.</summary>
    public static HUDJumpRopeViewController Create()
    {
        var controller = new HUDJumpRopeViewController();
        controller.CreateView(UIPaths.KHUDJumpRopeView);
        return controller;
    }

    /// <summary>Shows the jumps so far.</summary>
    public void SetJumpsNumber(int jumps) => _jumpRopView?.SetJumpsNumber(jumps);
}
