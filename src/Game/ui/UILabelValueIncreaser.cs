using System.Collections;
using System.Globalization;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Tween;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>
/// A number label that counts to a new value with an easing curve over game time (the coin counters). While its
/// object is off nothing is drawn and the target waits for the next animated set.
/// </summary>
public sealed class UILabelValueIncreaser : Component
{
    private UILabel? _label;
    private int _currentValue, _targetValue, _drawnValue = int.MinValue;
    private string? _drawnFormat;
    private bool _transitionInProgress;

    /// <summary>The counting curve.</summary>
    public EaseType EaseType { get; set; } = EaseType.easeOutCubic;

    /// <summary>Seconds a count takes.</summary>
    public float TransitionDuration { get; set; } = 1.2f;

    /// <summary>Composite format of the shown value (argument 0).</summary>
    public string Format { get; set; } = "{0}";

    /// <summary>Raised before every redraw.</summary>
    public event EventHandler? LabelRefreshed;

    /// <summary>The value shown.</summary>
    public int CurrentValue => _currentValue;

    /// <summary>True while counting.</summary>
    public bool IsCounting => _transitionInProgress;

    /// <summary>The target value; writing it counts there from the value shown.</summary>
    public int Value
    {
        get => _targetValue;
        set
        {
            _targetValue = value;
            IncreaseLabelValueAnimated();
        }
    }

    /// <summary>The label's text, read and written as it stands.</summary>
    public string Text
    {
        get => Label?.Text ?? string.Empty;
        set
        {
            if (Label is null) return;
            Label.Text = value;
            _drawnValue = int.MinValue;
        }
    }

    /// <summary>The label on this object; an error when there is none.</summary>
    public UILabel? Label
    {
        get
        {
            if (_label.IsAlive()) return _label;
            _label = GetComponent<UILabel>();
            if (_label is null) Log.Error("[UILabelValueIncreaser] {0} needs a label component", Name);
            return _label;
        }
    }

    /// <summary>Shows a value at once.</summary>
    public void Init(int startValue)
    {
        _currentValue = _targetValue = startValue;
        RefreshLabel();
    }

    /// <summary>Counts from the value shown to the target (restarting a running count); nothing while the object is off.</summary>
    public void IncreaseLabelValueAnimated()
    {
        if (_transitionInProgress)
        {
            StopAllRoutines();
            _transitionInProgress = false;
        }
        if (SceneObject.ActiveInHierarchy) StartRoutine(Count(_currentValue, _targetValue));
    }

    /// <summary>Raises <see cref="LabelRefreshed"/>, then writes the value shown into the label.</summary>
    public void RefreshLabel()
    {
        LabelRefreshed?.Invoke(this, EventArgs.Empty);
        var label = Label;
        if (label is null) return;
        // Formatting only when the number changed keeps a count from making a new text every frame.
        if (_drawnValue == _currentValue && ReferenceEquals(_drawnFormat, Format)) return;
        _drawnValue = _currentValue;
        _drawnFormat = Format;
        label.Text = string.Format(CultureInfo.InvariantCulture, Format, _currentValue);
    }

    /// <summary>A count cut short by switching the object off leaves the last drawn value for the next one.</summary>
    protected override void OnDisable() => _transitionInProgress = false;

    private IEnumerator Count(int from, int to)
    {
        _transitionInProgress = true;
        var t = 0f;
        var d = TransitionDuration;
        while (t < d)
        {
            _currentValue = from + (int)((double)Easing.Ease(0f, 1f, t / d, EaseType) * ((long)to - from));
            RefreshLabel();
            yield return null;
            t += Clock.DeltaTime;
        }
        _currentValue = to;
        RefreshLabel();
        _transitionInProgress = false;
    }
}
