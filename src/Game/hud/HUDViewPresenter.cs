using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// Base of the HUD views that carry button presenters of their own: when the view comes up and switches its buttons
/// on, a child button that is hidden (a "+" not needed, a powerup not running) stays untappable.
/// </summary>
public abstract class HUDViewPresenter : BaseViewPresenter
{
    /// <inheritdoc />
    public override void ActivateButtons()
    {
        base.ActivateButtons();
        foreach (var child in ChildPresenters)
            if (child is ButtonViewPresenter { IsHidden: true } button) button.DisableButtons();
    }

    /// <summary>Shows a child button (with its transition unless told otherwise); a view that is off shows it at once.</summary>
    protected static void ShowChild(BaseViewPresenter? child, bool animated = true)
    {
        if (child is null) return;
        if (animated) child.Show();
        else child.ShowWithoutTransition();
    }

    /// <summary>Hides a child button (with its transition unless told otherwise).</summary>
    protected static void HideChild(BaseViewPresenter? child, bool animated = true)
    {
        if (child is null) return;
        if (animated) child.Hide();
        else child.HideWithoutTransition();
    }
}
