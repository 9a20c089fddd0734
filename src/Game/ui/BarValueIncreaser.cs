using Quorvel.Platform.Engine;
using Quorvel.Platform.Tween;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>
/// What the sprite and texture bars share: a fraction that grows or shrinks to its target with an easing curve over
/// game time, drawn by resizing the bar or setting its fill. One transition at a time; a new value starts from the
/// one drawn.
/// </summary>
public abstract class BarValueIncreaser : Component
{
    private protected float _currentValue, _targetValue;
    private protected int _barWidth, _barHeight;
    private bool _transitionInProgress;
    private float _from, _to, _elapsed;
    private long _startFrame;

    /// <summary>The growing curve.</summary>
    public EaseType EaseType { get; set; } = EaseType.easeOutCubic;

    /// <summary>Seconds a transition takes (set by <see cref="Init"/>).</summary>
    public float TransitionDuration { get; set; } = 1.2f;

    /// <summary>The bar grows in width (true) or in height.</summary>
    public bool isHorizontal { get; set; } = true;

    /// <summary>The fraction drawn.</summary>
    public float CurrentValue => _currentValue;

    /// <summary>True while a transition runs.</summary>
    public bool IsAnimating => _transitionInProgress;

    /// <summary>The target fraction; writing it animates there from the fraction drawn.</summary>
    public float Value
    {
        get => _targetValue;
        set
        {
            _targetValue = value;
            IncreaseLabelValueAnimated();
        }
    }

    /// <summary>Records the bar's widget and full size, shows a fraction at once and sets the transition time.</summary>
    public void Init(float startValue, float transitionDuration)
    {
        var widget = FindBar();
        _currentValue = _targetValue = startValue;
        TransitionDuration = transitionDuration;
        _barWidth = widget is null ? 0 : (int)widget.Width;
        _barHeight = widget is null ? 0 : (int)widget.Height;
        OnInit();
        RefreshBar();
    }

    /// <summary>Draws a fraction at once; ignored while a transition runs.</summary>
    public void SetValueWithoutAnimation(float value)
    {
        if (_transitionInProgress) return;
        _currentValue = value;
        RefreshBar();
    }

    /// <summary>Animates from the fraction drawn to the target (restarting a running one); nothing while the object is off.</summary>
    public void IncreaseLabelValueAnimated()
    {
        _transitionInProgress = false;
        if (!SceneObject.ActiveInHierarchy) return;
        // Stepped by Update rather than a routine, so a bar that moves every frame allocates nothing.
        _from = _currentValue;
        _to = _targetValue;
        _transitionInProgress = true;
        _startFrame = Clock.FrameCount;
        // The first drawn step is already one frame in.
        _elapsed = Clock.DeltaTime;
        StepTransition();
    }

    /// <summary>Shows (1) or hides (0) the bar by its alpha.</summary>
    public void ToggleShow2(bool show)
    {
        if (FindBar() is { } widget) widget.Alpha = show ? 1f : 0f;
    }

    /// <summary>Draws the fraction shown.</summary>
    public abstract void RefreshBar();

    /// <summary>The bar's widget on this object, recorded by <see cref="Init"/>.</summary>
    private protected abstract UIWidget? FindBar();

    /// <summary>Records what a subclass needs at <see cref="Init"/>.</summary>
    private protected virtual void OnInit() { }

    /// <summary>Runs when a transition has reached its target.</summary>
    private protected virtual void OnTransitionEnded() { }

    /// <summary>A transition cut short by switching the object off must not block later sets without animation.</summary>
    protected override void OnDisable() => _transitionInProgress = false;

    /// <summary>Moves a running transition on by the frame's time (not in the frame it started, already drawn).</summary>
    protected override void Update()
    {
        if (!_transitionInProgress || Clock.FrameCount == _startFrame) return;
        _elapsed += Clock.DeltaTime;
        StepTransition();
    }

    private void StepTransition()
    {
        var d = TransitionDuration;
        if (_elapsed < d)
        {
            _currentValue = _from + (_to - _from) * Easing.Ease(0f, 1f, _elapsed / d, EaseType);
            RefreshBar();
            return;
        }
        _currentValue = _to;
        RefreshBar();
        _transitionInProgress = false;
        OnTransitionEnded();
    }
}
