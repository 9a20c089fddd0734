using Quorvel.Activities;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>The boxing game's HUD: stop, how-to and the punches.</summary>
public sealed class HUDBoxingViewController : HUDGymActivityViewController
{
    private HUDBoxingViewController() : base(typeof(GameStateBoxing), "ActivityStopped") { }

    /// <summary>The view, or null once it is gone.</summary>
    public HUDBoxingViewPresenter? _boxingView => HudView as HUDBoxingViewPresenter;

    /// <summary>Makes the HUD with a new view, its buttons wired.</summary>
    public static HUDBoxingViewController Create()
    {
        var controller = new HUDBoxingViewController();
        controller.CreateView(UIPaths.KHUDBoxingView);
        return controller;
    }

    /// <summary>Shows the punches so far.</summary>
    public void SetPunchesNumber(int punches) => _boxingView?.SetPunchesNumber(punches);

    /// <inheritdoc />
    public override SceneObject? GetButtonElement(UIButtonType type) =>
        type == UIButtonType.BoxingTutorialButton ? _boxingView?.TutorialWidget : base.GetButtonElement(type);
}
