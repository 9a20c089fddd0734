using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>The powerup strip: tells its view which timed powerups run, at creation and whenever one starts or lengthens.</summary>
public sealed class HUDPowerupEffectsViewController : HUDBaseController
{
    private HUDPowerupEffectsViewController() { }

    /// <summary>The view.</summary>
    public HUDPowerupEffectsViewPresenter? PowerupEffectsView => HudView as HUDPowerupEffectsViewPresenter;

    /// <summary>Makes the strip on the HUD camera, shows what runs, and listens for powerups that start.</summary>
    public static HUDPowerupEffectsViewController Create()
    {
        var controller = new HUDPowerupEffectsViewController();
        controller.InstantiateHud(UIPaths.KHUDPowerupEffectsView, GUIManager.CameraType.HUDCamera);
        controller.InitButtons();
        GameEngine.Instance?.EventManager.AddListener<PowerupTemporaryConsumed>(controller.OnPowerupTemporaryConsumed);
        return controller;
    }

    /// <summary>A powerup runs while its time left is above 0, or without end (-1).</summary>
    public void InitButtons()
    {
        var powerups = PowerupItemsManager.Existing;
        PowerupEffectsView?.InitButtons(powerups?.HasNoWeightGain ?? false, powerups?.HasDoubleWeightLoss ?? false);
    }

    /// <inheritdoc />
    public override void Uninitialize() => GameEngine.Instance?.EventManager.RemoveListener<PowerupTemporaryConsumed>(OnPowerupTemporaryConsumed);

    private void OnPowerupTemporaryConsumed(PowerupTemporaryConsumed e) => InitButtons();
}
