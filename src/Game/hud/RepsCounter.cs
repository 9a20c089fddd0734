using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// A big number in a badge (punches, jumps, repetitions): it writes its text only when the number changes and
/// punches the badge when the number grows.
/// </summary>
public sealed class RepsCounter
{
    private int shown = -1;

    /// <summary>The last number set; each game starts at 0.</summary>
    public int LastRep { get; private set; }

    /// <summary>Sets the number shown; returns true when it grew past the last one (the badge should punch).</summary>
    public bool Set(UILabel? label, int value)
    {
        if (label is not null && value != shown)
        {
            label.Text = CountText.Of(value);
            shown = value;
        }
        var grew = value > LastRep;
        LastRep = value;
        return grew;
    }

    /// <summary>Back to 0 without a punch (a new game).</summary>
    public void Reset(UILabel? label) => Set(label, 0);

    /// <summary>Punches a badge from 1 to 1.1 over 0.2 s on a view (with the badge's own reused timer, not a routine per punch).</summary>
    public static void Punch(HUDGymActivitiesViewPresenter view, SceneObject? badge)
    {
        if (badge.IsAlive() && view.SceneObject.ActiveInHierarchy) ScalePunchTimer.Punch(badge!, 1f, 1.1f, 0.2f);
    }
}
