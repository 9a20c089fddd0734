using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.HUD;

/// <summary>The boxing HUD: the punches so far in a badge.</summary>
public sealed class HUDBoxingViewPresenter : HUDGymActivitiesViewPresenter
{
    private readonly RepsCounter punches = new();

    /// <summary>What the boxing how-to points at.</summary>
    public SceneObject? TutorialWidget { get; set; }

    /// <summary>The punches.</summary>
    public UILabel? PunchesNumberLabel { get; set; }

    /// <summary>The counter's badge, punched on each new punch.</summary>
    public SceneObject? RepsButton { get; set; }

    /// <summary>The last count set.</summary>
    public int LastRep => punches.LastRep;

    /// <inheritdoc />
    public override void Show(Action? endAnimationCallback = null)
    {
        punches.Reset(PunchesNumberLabel);
        base.Show(endAnimationCallback);
    }

    /// <summary>Shows the punches so far; the badge punches when the count grows.</summary>
    public void SetPunchesNumber(int punchesNumber)
    {
        if (punches.Set(PunchesNumberLabel, punchesNumber)) RepsCounter.Punch(this, RepsButton);
    }
}
