using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.HUD;

/// <summary>The jump-rope HUD: the jumps so far in a badge.</summary>
public sealed class HUDJumpRopeViewPresenter : HUDGymActivitiesViewPresenter
{
    private readonly RepsCounter jumps = new();

    /// <summary>The jumps.</summary>
    public UILabel? JumpsNumberLabel { get; set; }

    /// <summary>The counter's badge, punched on each new jump.</summary>
    public SceneObject? RepsButton { get; set; }

    /// <summary>The last count set.</summary>
    public int LastRep => jumps.LastRep;

    /// <inheritdoc />
    public override void Show(Action? endAnimationCallback = null)
    {
        jumps.Reset(JumpsNumberLabel);
        base.Show(endAnimationCallback);
    }

    /// <summary>Shows the jumps so far; the badge punches when the count grows.</summary>
    public void SetJumpsNumber(int jumpsNumber)
    {
        if (jumps.Set(JumpsNumberLabel, jumpsNumber)) RepsCounter.Punch(this, RepsButton);
    }
}
