using Quorvel.Activities;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>The dumbbell game's HUD: stop, how-to, the hands' bars and the repetitions.</summary>
public sealed class HUDDumbbellsViewController : HUDGymActivityViewController
{
    private HUDDumbbellsViewController() : base(typeof(GameStateDumbbells), "ActivityStopped") { }

    /// <summary>The view, or null once it is gone.</summary>
    public HUDDumbbellsViewPresenter? _dumbbellsView => HudView as HUDDumbbellsViewPresenter;

    /// <summary>Makes the HUD with a new view, its buttons wired.</summary>
    public static HUDDumbbellsViewController Create()
    {
        var controller = new HUDDumbbellsViewController();
        controller.CreateView(UIPaths.KHUDDumbbellsView);
        return controller;
    }

    /// <summary>Shows the active arm's lift and the repetitions.</summary>
    public void SetIndicator(float amount, GameStateDumbbells.HandState handState, int numReps) =>
        _dumbbellsView?.SetIndicator(amount, handState, numReps);

    /// <summary>Hides the hands' pulse overlays.</summary>
    public void ResetIndicators() => _dumbbellsView?.ResetIndicators();

    /// <inheritdoc />
    public override SceneObject? GetButtonElement(UIButtonType type) => type switch
    {
        UIButtonType.DumbbellsMetersButton => _dumbbellsView?.LeftHandProgressBar?.SceneObject,
        UIButtonType.DumbbellsRepsButton => _dumbbellsView?.NumRepsLabel?.SceneObject,
        _ => base.GetButtonElement(type),
    };
}
