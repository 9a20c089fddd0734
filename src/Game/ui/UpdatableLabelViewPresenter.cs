using System.Collections;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>A label refreshed on a timer: a callback runs at once, then every tick, in game seconds.</summary>
public class UpdatableLabelViewPresenter : BaseViewPresenter
{
    private Routine? ticking;

    /// <summary>The label on this view's object.</summary>
    public UILabel? Label { get; private set; }

    /// <summary>Sets the label's text.</summary>
    public string Text
    {
        set { if (Label is not null) Label.Text = value; }
    }

    /// <summary>Finds the label.</summary>
    protected override void OnCreateMsg()
    {
        base.OnCreateMsg();
        Label = GetComponent<UILabel>();
    }

    /// <summary>Stops any running ticks, then (for a positive tick) calls the callback now and every tick.</summary>
    public void StartUpdating(float tickTime, Action<UpdatableLabelViewPresenter>? tick)
    {
        StopUpdating();
        if (tickTime <= 0f || !SceneObject.ActiveInHierarchy) return;
        ticking = StartRoutine(Tick(tickTime, tick));
    }

    /// <summary>Stops the running ticks, if any.</summary>
    public void StopUpdating()
    {
        StopRoutine(ticking);
        ticking = null;
    }

    private IEnumerator Tick(float tickTime, Action<UpdatableLabelViewPresenter>? tick)
    {
        var wait = new WaitForSeconds(tickTime);
        while (true)
        {
            tick?.Invoke(this);
            yield return wait;
        }
    }
}
