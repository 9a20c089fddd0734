using System.Collections;
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Tween;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>
/// A ring that fills to a fraction in half a second (the experience and weight rings). A value past full fills the
/// ring, blinks it, empties it and carries the rest over; values given meanwhile wait.
/// </summary>
public class RadialProgressBarViewPresenter : BaseViewPresenter
{
    /// <summary>What the ring is doing.</summary>
    public enum EState
    {
        /// <summary>At rest; a new value starts a fill.</summary>
        Idle = 0,
        /// <summary>Filling.</summary>
        Update = 1,
        /// <summary>Blinking a full ring.</summary>
        Complete = 2,
    }

    private const float FillSeconds = 0.5f;
    private const float BlinkStepSeconds = 0.1f;
    private const float PulseScale = 1.02f, PulseSeconds = 0.1f, PulseHoldSeconds = 0.12f;
    private EState _state = EState.Idle;
    private float _timeUpdate, _initialValue, _endValue, _nextValue;
    private bool _flagComplete;
    private WaitForSeconds? blinkWait;

    /// <summary>The sprite drawn as a radial fill.</summary>
    public UISprite? RadialSprite { get; set; }

    /// <summary>A texture that always shows the same fill and alpha as the ring.</summary>
    public UITexture? RadialTexture2 { get; set; }

    /// <summary>Kept for templates; the fill time is fixed.</summary>
    public float kTimeUpdate { get; set; } = FillSeconds;

    /// <summary>Kept for templates; the blink time is fixed.</summary>
    public float kTimeIntermitent { get; set; } = BlinkStepSeconds;

    /// <summary>The ring's state; set it to <see cref="EState.Idle"/> to make the next value start at once.</summary>
    public EState State
    {
        get => _state;
        set => _state = value;
    }

    /// <summary>Fills to a value (past 1: fill, blink, carry the rest); while filling or blinking the value waits.</summary>
    public void SetProgress(float value)
    {
        _nextValue = value;
        if (_state != EState.Idle) return;
        _endValue = value;
        if (value > 1f)
        {
            _flagComplete = true;
            _nextValue = value - 1f;
            _endValue = 1f;
        }
        _timeUpdate = 0f;
        _initialValue = RadialSprite?.FillAmount ?? 0f;
        _state = EState.Update;
    }

    /// <summary>Steps a running fill.</summary>
    protected override void Update()
    {
        if (_state != EState.Update) return;
        _timeUpdate += Clock.DeltaTime;
        // The curve is clamped and the last drawn fill is the target, so a long frame cannot overshoot or fall short.
        var fill = _timeUpdate > FillSeconds ? _endValue : Easing.Ease(_initialValue, _endValue, Math.Clamp(2f * _timeUpdate, 0f, 1f), EaseType.easeOutSine);
        SetFill(fill);
        if (_timeUpdate <= FillSeconds) return;
        if (_flagComplete) StartRoutine(Blink());
        else _state = EState.Idle;
    }

    /// <summary>Shows (with a small pulse of the ring) or hides the second texture; nothing without one.</summary>
    public void ShowRadialBar2(bool active)
    {
        if (RadialTexture2 is null) return;
        RadialTexture2.SceneObject.SetActive(active);
        if (active && SceneObject.ActiveInHierarchy) StartRoutine(Pulse());
    }

    private IEnumerator Pulse()
    {
        TweenScale.BounceIn(SceneObject, PulseSeconds, new Vector3(PulseScale));
        yield return new WaitForSeconds(PulseHoldSeconds);
        Transform.LocalScale = new Vector3(PulseScale);
        TweenScale.BounceIn(SceneObject, PulseSeconds, Vector3.One);
    }

    /// <summary>A blink cut short by switching the ring off ends at once, so the ring never stays stuck in it.</summary>
    protected override void OnDisable()
    {
        if (_state == EState.Complete) EndBlink();
    }

    private IEnumerator Blink()
    {
        _state = EState.Complete;
        SetFill(1f);
        blinkWait ??= new WaitForSeconds(BlinkStepSeconds);
        for (var i = 0; i < 4; i++)
        {
            SetRingAlpha(RadialSprite is { Alpha: > 0f } ? 0f : 1f);
            yield return blinkWait;
        }
        EndBlink();
    }

    private void EndBlink()
    {
        SetRingAlpha(1f);
        SetFill(0f);
        _state = EState.Idle;
        if (!_flagComplete) return;
        _flagComplete = false;
        SetProgress(_nextValue);
    }

    private void SetFill(float fill)
    {
        if (RadialSprite is not null) RadialSprite.FillAmount = fill;
        if (RadialTexture2 is not null) RadialTexture2.FillAmount = fill;
    }

    private void SetRingAlpha(float alpha)
    {
        if (RadialSprite is not null) RadialSprite.Alpha = alpha;
        if (RadialTexture2 is not null) RadialTexture2.Alpha = alpha;
    }
}
