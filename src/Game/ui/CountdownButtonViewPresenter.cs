namespace Quorvel.UI;

/// <summary>A button with a ticking label that shows and hides with it.</summary>
public class CountdownButtonViewPresenter : ButtonViewPresenter
{
    /// <summary>The ticking label.</summary>
    public UpdatableLabelViewPresenter? CountDownLabel { get; set; }

    /// <summary>Shows the label (with the callback), then the button.</summary>
    public override void Show(Action? endAnimationCallback = null)
    {
        CountDownLabel?.Show(endAnimationCallback);
        base.Show();
    }

    /// <summary>Hides the label, then the button (with the callback).</summary>
    public override void Hide(Action? endAnimationCallback = null)
    {
        CountDownLabel?.Hide();
        base.Hide(endAnimationCallback);
    }
}
