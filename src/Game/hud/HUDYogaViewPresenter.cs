namespace Quorvel.HUD;

/// <summary>The yoga HUD: only the stop and how-to buttons.</summary>
public sealed class HUDYogaViewPresenter : HUDGymActivitiesViewPresenter
{
}
