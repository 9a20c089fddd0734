using Quorvel.Activities;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>The treadmill game's HUD: stop, how-to and the speed meter.</summary>
public sealed class HUDTreadmillViewController : HUDGymActivityViewController
{
    private HUDTreadmillViewController() : base(typeof(GameStateTreadmill), "ActivityStopped") { }

    /// <summary>The view, or null once it is gone.</summary>
    public HUDTreadmillViewPresenter? _treadmillView => HudView as HUDTreadmillViewPresenter;

    /// <summary>Makes the HUD with a new view, its buttons wired.</summary>
    public static HUDTreadmillViewController Create()
    {
        var controller = new HUDTreadmillViewController();
        controller.CreateView(UIPaths.KHUDTreadmillView);
        return controller;
    }

    /// <summary>Places the speed arrow, in percent of the top speed.</summary>
    public void SetIndicator(float amount) => _treadmillView?.SetIndicator(amount);

    /// <summary>Sets the target band's width, in percent.</summary>
    public void SetRangeWidth(float range) => _treadmillView?.SetRangeWidth(range);

    /// <summary>Places the target band's lower edge, in percent.</summary>
    public void SetRangePosition(float amount) => _treadmillView?.SetRangePosition(amount);

    /// <summary>Starts or stops the how-to sweeps of the meter.</summary>
    public void SetTutorial(bool active) => _treadmillView?.SetTutorial(active);

    /// <inheritdoc />
    public override SceneObject? GetButtonElement(UIButtonType type) =>
        type == UIButtonType.TreadmillMetersButton ? _treadmillView?.MeterBackground : base.GetButtonElement(type);
}
